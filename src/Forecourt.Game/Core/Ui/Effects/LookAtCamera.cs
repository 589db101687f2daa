namespace Forecourt.Game.Core.Ui.Effects;

/// <summary>Turns its object so that a canvas on it can be read from the camera.</summary>
public sealed class LookAtCamera : Component
{
    private const float NearestSquared = 0.0001f;

    public Camera? TargetCamera { get; set; }

    /// <summary>Turns about the vertical only, and with its +Z towards the camera instead of away from it.</summary>
    public bool OnlyYaw { get; init; }

    public bool LockX { get; init; }
    public bool LockY { get; init; }
    public bool LockZ { get; init; }

    protected override void OnLateUpdate()
    {
        TargetCamera = TargetCamera.OrNull() ?? Camera.Main;
        if (TargetCamera is null)
            return;

        Vector3 toCamera = TargetCamera.Owner.Position - Owner.Position;
        Vector3 look = OnlyYaw ? toCamera with { Y = 0 } : -toCamera;
        if (look.LengthSquared() < NearestSquared)
            return;

        Vector3 now = Owner.Euler, facing = Quaternion.Facing(look).Euler;
        Owner.Euler = new(LockX ? now.X : facing.X, LockY ? now.Y : facing.Y, LockZ ? now.Z : facing.Z);
    }
}
