namespace Forecourt.Spare.Workshop;

/// <summary>Fires a tube of water, level with the ground, towards whatever is clicked.</summary>
public sealed class WaterTubeController : Component
{
    public required SceneObject CreationPoint { get; init; }
    public required Template<SceneObject> WaterTubePrefab { get; init; }

    /// <summary>Whether it listens to the mouse.</summary>
    public bool Update { get; set; }

    public void InstantiateWaterTube(Vector3 hitPoint) =>
        WaterTubePrefab.Spawn(CreationPoint.Position, Quaternion.Facing((hitPoint - CreationPoint.Position).Flat));

    protected override void OnUpdate()
    {
        if (Update && Mouse.WasPressed(MouseButton.Left) && Camera.Main is { } camera
            && Probe.Ray(camera.RayThrough(Mouse.Position), out Hit hit))
        {
            InstantiateWaterTube(hit.Point);
        }
    }
}
