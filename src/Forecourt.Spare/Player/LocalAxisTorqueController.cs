/*
 * Reads two keys on each physics step and speeds up the body's spin about its object's up axis,
 * which tilts with the object. The left key is tested first, so it wins when both are held.
 */
namespace Forecourt.Spare.Player;

/// <summary>Spins a body about its own up axis with two keys.</summary>
public sealed class LocalAxisTorqueController : Component
{
    public Body? Body { get; set; }
    public Key RotateLeftKey { get; init; } = Key.Q;
    public Key RotateRightKey { get; init; } = Key.E;
    public float TorqueAmount { get; init; } = 10;

    public void ApplyTorque(float amount) => Body?.AddAngularAcceleration(Owner.Up * amount);

    protected override void OnWake() => Body ??= Owner.Find<Body>();

    protected override void OnPhysicsStep()
    {
        if (Keyboard.IsHeld(RotateLeftKey))
            ApplyTorque(-TorqueAmount);
        else if (Keyboard.IsHeld(RotateRightKey))
            ApplyTorque(TorqueAmount);
    }
}
