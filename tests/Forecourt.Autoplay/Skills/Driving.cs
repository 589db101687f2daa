/*
 * Brings the player's current car onto a placement by planning from where it stands, following the
 * plan, halting and checking again. Follow cuts a plan into runs of one gear, and DriveLeg sets
 * the keys frame by frame from SafeSpeed and Steer. A leg that strays or stalls is given up, since
 * DriveTo then plans anew from wherever the car stopped. Keys stay held from frame to frame until
 * Halt releases them. The player must be in a car before DriveTo is called.
 */
using Forecourt.Autoplay.Harness;
using Forecourt.Autoplay.Skills.Routes;
using Forecourt.Content.Scenes.Site;
using Forecourt.Game.Dealership.Gates;
using Forecourt.Game.MiniGames.Parts;
using Forecourt.Game.Player.Control;
using Forecourt.Game.Player.Driving;

namespace Forecourt.Autoplay.Skills;

/// <summary>Driving the car that the player is in to a spot, with W, A, S, D and the handbrake.</summary>
public static class Driving
{
    private const float StraightSpeed = 10, BendSpeed = 3, ReverseSpeed = 2, Deceleration = 3;

    public static DrivloVehicleController? Car => PlayerControlManager.Instance?.CurrentVehicle;

    /// <summary>Stops square on the spot, facing along it either way, and stays in the car.</summary>
    public static void DriveTo(this Playtest play, Placement spot)
    {
        DrivloVehicleController car = Car!;
        play.Until(() => Mouse.Captured);
        for (int attempt = 0; attempt < 24; attempt++)
        {
            if (ManoeuvrePlanner.IsOn(spot, PlaceOf(car), slack: 1.7f))
                return;

            var planner = new ManoeuvrePlanner(spot, car.BoxCollider.Size, solid => solid.Owner.IsWithin(car.Owner) || GivesWay(solid));
            if (planner.Plan(PlaceOf(car)) is { } plan)
                play.Follow(car, plan);
            else
                play.Shunt(attempt);
            play.Halt(car);
        }

        play.Expect(false, $"to drive from {PlaceOf(car)} to {spot}");
    }

    public static void GetOut(this Playtest play)
    {
        play.Press(Key.E);
        play.Until(() => Car is null && Walking.Walker.IsControlsActive, withinSeconds: 3);
    }

    /// <summary>Back and forth on opposite locks works a car out of a spot that is too tight to plan from.</summary>
    private static void Shunt(this Playtest play, int count)
    {
        bool forward = count % 2 == 1;
        // Even counts reverse and odd ones go forward. Counts 0 to 5 reverse with D and go forward
        // with A, so both strokes turn the car the same way; counts 6 to 11 swap the keys.
        Key steering = forward == (count % 12 < 6) ? Key.A : Key.D;
        play.Hold(steering);
        play.Press(forward ? Key.W : Key.S, 1);
        play.Release(steering);
    }

    // The boom lifts for the player's car, and a loose tyre is pushed aside.
    private static bool GivesWay(Collider solid) => solid.Owner.Find<DealershipGateController>() is not null
        || (solid.Owner.Find<VehiclePartInteract>() is not null && solid.Body is { IsKinematic: false });

    private static Placement PlaceOf(DrivloVehicleController car) => new(car.Owner.Position.Flat, car.Owner.Euler.Y);

    /// <summary>
    /// Plans are made of axle poses, so progress, straying and steering are measured from this
    /// point behind the car's own position.
    /// </summary>
    private static Vector3 AxleOf(DrivloVehicleController car) => PlaceOf(car).ToWorld(new Vector3(0, 0, -ManoeuvrePlanner.AxleToMiddle));

    private static void Follow(this Playtest play, DrivloVehicleController car, List<Manoeuvre> plan)
    {
        for (int start = 0, end; start < plan.Count; start = end)
        {
            int gear = plan[start].Gear;
            // For gears 1, 1, -1 the first leg ends at index 2. No change follows the second, so
            // FindIndex gives -1 and the leg runs to the plan's end.
            end = plan.FindIndex(start, move => move.Gear != gear) is >= 0 and int change ? change : plan.Count;
            bool arrived = play.DriveLeg(car, plan[start..end]);
            play.Halt(car);
            if (!arrived)
                return;
        }
    }

    /// <summary>Follows moves that are all in one gear. False if it strayed or got stuck.</summary>
    private static bool DriveLeg(this Playtest play, DrivloVehicleController car, List<Manoeuvre> leg)
    {
        int gear = leg[0].Gear, next = 0;
        for (int stuckFrames = 0; stuckFrames < 240;)
        {
            Vector3 axle = AxleOf(car);
            // In the pose's own frame, Z is negative until a forward car reaches it and positive
            // until a reversing one does, so the gear evens out the sign. A pose counts as passed
            // from 0.05 short of it, and one frame may pass several.
            while (gear * (leg[next].Axle.Rotation.Inverted * (axle - leg[next].Axle.Position)).Z > -0.05f)
            {
                if (++next == leg.Count)
                    return true;
            }

            if (Vector3.Distance(axle, leg[next].Axle.Position) > 2.2f)
                return false;

            float speed = gear * car.LocalVehicleVelocity.Z, wanted = SafeSpeed(leg, next);
            // Speed is positive along the leg's gear. Up to 0.7 too fast the car coasts, and
            // beyond that the opposite key brakes it, which is W when reversing.
            int pedal = speed < wanted ? gear : speed > wanted + 0.7f ? -gear : 0;
            play.SetKey(Key.W, pedal > 0);
            play.SetKey(Key.S, pedal < 0);
            play.Steer(car, LookAhead(leg, next, 1.8f + 0.35f * speed));
            play.Frames();
            // Only an unbroken run of slow frames counts as stuck, so pulling away from rest is
            // tolerated.
            stuckFrames = speed < 0.2f ? stuckFrames + 1 : 0;
        }

        return false;
    }

    private static float SafeSpeed(List<Manoeuvre> leg, int next)
    {
        float speed = leg[0].Gear > 0 ? StraightSpeed : ReverseSpeed;
        for (int i = next; i < leg.Count; i++)
        {
            float limit = i == leg.Count - 1 ? 1.2f : Lerp(StraightSpeed, BendSpeed, MathF.Sqrt(MathF.Abs(leg[i].Steer)));
            // Poses count as 0.9 apart, and v² = limit² + 2ad gives the speed from which the car
            // can still brake in time. Five poses before the end, that is the root of 1.44 + 27,
            // about 5.3.
            speed = MathF.Min(speed, MathF.Sqrt(limit * limit + 2 * Deceleration * 0.9f * (i - next)));
        }

        return speed;
    }

    /// <summary>Beyond the leg's end, it goes on in a straight line.</summary>
    private static Vector3 LookAhead(List<Manoeuvre> leg, int next, float distance)
    {
        // With 10 poses, next at 8 and a distance of 4, wanted is 12 and last is 9, so the point
        // lies 2.7 past the final pose, behind it in reverse.
        int wanted = next + (int)(MathF.Max(distance, 0) / 0.9f), last = Math.Min(wanted, leg.Count - 1);
        return leg[last].Axle.ToWorld(new Vector3(0, 0, leg[0].Gear * 0.9f * (wanted - last)));
    }

    // Keys are all or nothing, so part of a turn is made by tapping them.
    private static void Steer(this Playtest play, DrivloVehicleController car, Vector3 towards)
    {
        Vector3 local = car.Owner.DirectionToLocal(towards - AxleOf(car)).Flat;
        // The first value is the curvature of the circle that leaves the axle along the car's
        // heading and meets the point; the second is the tightest that full lock allows. Their
        // ratio, corrected for speed, is the share of lock to aim for.
        float curvature = 2 * local.X / local.LengthSquared(), tightest = MathF.Tan(Radians(car.MaxTurnAngle)) / (2 * ManoeuvrePlanner.AxleToMiddle);
        float wanted = curvature / (tightest * car.TurnCurve.Evaluate(car.LocalVehicleVelocity.Z / car.MaxSpeed));
        play.SetKey(Key.D, wanted > 0.03f && car.SteerInput < wanted);
        play.SetKey(Key.A, wanted < -0.03f && car.SteerInput > wanted);
    }

    private static void Halt(this Playtest play, DrivloVehicleController car)
    {
        foreach (Key key in (Key[])[Key.W, Key.A, Key.S, Key.D])
            play.Release(key);
        play.Hold(Key.Space);
        play.Until(() => car.SpeedKph < 0.5f, withinSeconds: 5);
        play.Release(Key.Space);
        play.Frames();
    }
}
