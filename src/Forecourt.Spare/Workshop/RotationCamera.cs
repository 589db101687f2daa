namespace Forecourt.Spare.Workshop;

/// <summary>Turns with the mouse while the left button is held.</summary>
public sealed class RotationCamera : Component
{
    /// <summary>Units of mouse travel in one count.</summary>
    internal const float MouseScale = 0.1f;

    private float _yaw, _pitch;

    public float MinX { get; init; }
    public float MaxX { get; init; } = 80;
    public float Speed { get; init; } = 1;

    protected override void OnStart() => (_pitch, _yaw) = (Owner.Euler.X, Owner.Euler.Y);

    protected override void OnUpdate()
    {
        if (Mouse.IsHeld(MouseButton.Left))
        {
            Vector2 travel = Mouse.Delta * MouseScale;
            _yaw += travel.X * Speed;

            // Outside its range, the pitch can only move back in.
            if ((_pitch > MinX || travel.Y < 0) && (_pitch < MaxX || travel.Y > 0))
                _pitch -= travel.Y * Speed;
        }

        Owner.Euler = new(_pitch, _yaw, 0);
    }
}
