namespace Forecourt.Game.Workshop.Sprays;

/// <summary>Keeps an object on the surface under the crosshair.</summary>
public sealed class SurfaceFollowerMover : Component
{
    public SceneObject Target { get => field ?? Owner; init; }
    public Vector3 InternalPosition { get; private set; }
    public Vector3 InternalRotation { get; private set; }
}
