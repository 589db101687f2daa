namespace Forecourt.Game.Customers.Visits;

/// <summary>Keeps a canvas on its parent's spot and square to the camera.</summary>
public sealed class OfferCanvasBillboard : Component
{
    protected override void OnLateUpdate()
    {
        if (Camera.Main is { } camera)
            (Owner.Rotation, Owner.LocalPosition) = (camera.Owner.Rotation, Vector3.Zero);
    }
}
