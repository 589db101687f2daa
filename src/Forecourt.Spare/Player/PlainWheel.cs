/*
 * Holds up one corner of a Body with a damped spring and stops it sliding sideways, using a sphere
 * cast down from the mount in each physics step.
 */
namespace Forecourt.Spare.Player;

/// <summary>A simpler corner than the arcade car's, for a cart with four: a linear spring, and grip that never slips.</summary>
public sealed class PlainWheel : Component
{
    public required Body Body { get; init; }
    public required float WheelRadius { get; init; }
    public required float SpringLength { get; init; }
    public float SpringForce { get; init; } = 30000;
    public float SpringDamper { get; init; } = 200;
    public float FrictionCoefficient { get; init; } = 1;

    protected override void OnPhysicsStep()
    {
        Vector3 mount = Owner.Position, up = Body.Owner.Up, velocity = Body.VelocityAt(mount);
        // A normal with Y of 0.5 is a 60 degree slope; anything as steep or steeper gives neither
        // spring nor grip.
        if (!Probe.Sphere(mount + up * WheelRadius, WheelRadius, -up, out Hit ground, SpringLength, skip: Body)
            || ground.Normal.Y <= 0.5f)
        {
            return;
        }

        Body.AddForce(up * ((SpringLength - ground.Distance) * SpringForce - SpringDamper * Vector3.Dot(up, velocity)), mount);
        Vector3 slide = velocity.Along(Owner.Right).OnPlane(ground.Normal);
        // Cancels the sideways speed within one step for a quarter of the mass, which is why it
        // suits four wheels.
        Body.AddForce(-slide / Time.PhysicsDelta * Body.Mass / 4 * FrictionCoefficient, mount);
    }
}
