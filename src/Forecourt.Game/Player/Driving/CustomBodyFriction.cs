/*
 * Swaps the friction of the car's body collider as contacts begin and end. A new contact picks the
 * lower or upper value; the end of a contact, or the car's grounded event, restores the lower one.
 */
namespace Forecourt.Game.Player.Driving;

/// <summary>Makes a driven car's body slippery, so that it glances off walls, except when it lands on its roof.</summary>
public sealed class CustomBodyFriction : Component, ICollisionListener
{
    public required DrivloVehicleController Car { get; init; }
    public required Collider BodyCollider { get; init; }
    public required float LowerBodyFriction { get; init; }
    public float UpperBodyFriction { get; init; } = 0.5f;

    public void OnCollisionEnter(Collision collision)
    {
        // With the wheels down every contact counts as low; otherwise only points below the
        // owner's origin do.
        bool low = Car.VehicleIsGrounded || Owner.PointToLocal(collision.Point).Y < 0;
        if (Enabled)
            BodyCollider.Friction = low ? LowerBodyFriction : UpperBodyFriction;
    }

    public void OnCollisionExit(Collider other)
    {
        if (Enabled)
            ResetFriction();
    }

    protected override void OnEnable() => ResetFriction();

    protected override void OnStart() => Car.VehicleEvents.OnGrounded.AddListener(ResetFriction);

    protected override void OnDisable() => BodyCollider.Friction = 1;

    private void ResetFriction() => BodyCollider.Friction = LowerBodyFriction;
}
