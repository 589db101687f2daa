namespace Forecourt.Game.Tutorial.Rendering;

/// <summary>Stops its object from growing on the screen as the camera comes close, so that it never fills the view.</summary>
public sealed class ShrinkWhenNear : Component
{
    public required float FullSizeFrom { get; init; }

    protected override void OnLateUpdate()
    {
        if (Camera.Main is { } camera)
            Owner.LocalScale = new(Clamp(Vector3.Distance(camera.Owner.Position, Owner.Position) / FullSizeFrom, 0.1f, 1));
    }
}
