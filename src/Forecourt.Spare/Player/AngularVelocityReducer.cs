/*
 * Slows a body's spin about one axis and leaves the rest of its spin alone. The three local
 * methods turn a body axis by the body's rotation and hand it to CancelLocalAxisAngularSpeed.
 */
namespace Forecourt.Spare.Player;

/// <summary>Takes a share of a body's spin away, about one axis.</summary>
public sealed class AngularVelocityReducer : Component
{
    public Body? Body { get; set; }

    private Quaternion Axes => Body?.Rotation ?? Quaternion.Identity;

    public void CancelAngularSpeedLocalX(float amount) => CancelLocalAxisAngularSpeed(amount, Axes * Vector3.Right);

    public void CancelAngularSpeedLocalY(float amount) => CancelLocalAxisAngularSpeed(amount, Axes * Vector3.Up);

    public void CancelAngularSpeedLocalZ(float amount) => CancelLocalAxisAngularSpeed(amount, Axes * Vector3.Forward);

    public void CancelLocalAxisAngularSpeed(float percentage, Vector3 axis)
    {
        // A share of 0.25 turns a spin of 8 along the axis into 6. The clamp keeps a share above 1
        // from reversing the spin.
        if (Body.Exists())
            Body.AngularVelocity -= Body.AngularVelocity.Along(axis) * Clamp01(percentage);
        else
            Log.Error("Rigidbody not assigned or found!");
    }

    protected override void OnStart() => Body ??= Owner.Find<Body>();
}
