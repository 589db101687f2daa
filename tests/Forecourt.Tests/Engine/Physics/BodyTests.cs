/*
 * Drops, pushes and slides 10 kg crates on a ground plane to check contacts, forces, friction and
 * drawn motion. Crate makes the body, and the tests set forces or velocity before running frames
 * or seconds of simulation.
 */
namespace Forecourt.Tests.Engine.Physics;

public sealed class BodyTests : GameTest
{
    private readonly BoxCollider _ground;

    public BodyTests() => _ground = Blocks.Ground();

    [Fact]
    public void A_dropped_box_reports_its_landing_rests_and_falls_when_the_ground_goes()
    {
        Body body = Crate(height: 1.5f);
        // Disabled on purpose: the listener must still hear of the collision.
        Bumps bumps = body.Owner.Add(new Bumps { Enabled = false });

        Seconds(4);

        Collision landing = bumps.Entered[0];
        Assert.Equal(0.5f, body.Owner.Position.Y, 0.02f);
        Assert.Same(_ground, landing.Other);
        // The underside falls 1 m, which under ordinary gravity ends at about 4.4 m/s; impulse
        // over mass gives that change of speed.
        Assert.InRange(landing.Impulse.Y / body.Mass, 4.2f, 5.2f);
        Assert.Equal(0, landing.Point.Y, 0.15f);

        // The crate is at rest by now, so losing its support has to set it moving again.
        _ground.Enabled = false;
        Seconds(1);
        Assert.True(body.Position.Y < -3);
    }

    [Fact]
    public void Forces_act_in_the_same_step_and_turning_kinematic_discards_them()
    {
        // Makes one frame exactly one physics step.
        FrameTime = Time.PhysicsDelta;
        Body body = Crate(height: 5);
        body.Locks = BodyLocks.Roll;
        body.AddForce(-Body.Gravity * body.Mass + Vector3.Right * 500, body.Position + new Vector3(0, 1, 1));
        Frames();

        Assert.True(Vector3.Distance(body.Velocity, Vector3.Right) < 1e-4f);
        // The 500 N push, 1 m off centre, turns a cube whose inertia is 10 / 6: 500 / 1.667 * 0.02
        // s = 6. The same push would roll it about Z, which the lock holds at 0.
        Assert.Equal(6, body.AngularVelocity.Y, 0.05f);
        Assert.Equal(0, body.AngularVelocity.Z, 1e-4f);

        body.AddImpulse(Vector3.Right * 100);
        // Drops the waiting impulse; the velocity set while kinematic must not survive the switch
        // back either.
        body.IsKinematic = true;
        body.Velocity = Vector3.Right;
        body.IsKinematic = false;
        Frames();
        Assert.Equal(0, body.Velocity.X);
    }

    [Theory]
    [InlineData(0.1f, 1f)]
    [InlineData(1f, 0.1f)]
    public void The_lower_friction_counts(float ground, float crate)
    {
        Body body = Crate(height: 0.5f);
        (_ground.Friction, body.Owner.Get<Collider>().Friction) = (ground, crate);
        body.Velocity = Vector3.Right * 3;

        Seconds(1);

        // The lower value, 0.1, slows it by about 1 m/s in a second, from 3 to 2.
        Assert.Equal(2, body.Velocity.X, 0.1f);
    }

    [Fact]
    public void A_moving_body_is_drawn_evenly_between_steps()
    {
        FrameTime = 1 / 144f;
        Body body = Crate(height: 0.5f);
        _ground.Friction = 0;
        body.Velocity = Vector3.Right * 14.4f;
        Seconds(1);

        float worst = 0;
        for (int i = 0; i < 100; i++)
        {
            float from = body.Owner.Position.X;
            Frames();
            // At 14.4 m/s and 144 frames a second the crate should advance 0.1 m a frame, though
            // physics steps are longer than frames.
            worst = MathF.Max(worst, MathF.Abs(body.Owner.Position.X - from - 0.1f));
        }

        Assert.True(worst < 1e-3f, $"{worst}");
    }

    private static Body Crate(float height)
    {
        SceneObject crate = Blocks.Box(Vector3.Up * height, Vector3.One).Owner;
        return crate.Add(new Body { Mass = 10 });
    }

    private sealed class Bumps : Component, ICollisionListener
    {
        public List<Collision> Entered { get; } = [];

        public void OnCollisionEnter(Collision collision) => Entered.Add(collision);
    }
}
