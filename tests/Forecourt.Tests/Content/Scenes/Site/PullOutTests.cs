using Forecourt.Content.Art.Site.Grounds;
using Forecourt.Content.Scenes.Site;
using Forecourt.Game.Core.Stage;
using Forecourt.Game.Player.Driving;
using Forecourt.Tests.Game.Workshop;
using static Forecourt.Content.Scenes.Site.RoadPlan;

namespace Forecourt.Tests.Content.Scenes.Site;

/// <summary>A car pulling out of the market's gate for home is not stopped by the hedge across the road.</summary>
public sealed class PullOutTests : BayTest
{
    /// <summary>
    /// The largest and the smallest car drive out of the gate at 14 to 24 km/h, a little either side of its middle, and
    /// the driver turns right for home for 0.6 s or a second as it crosses the gate's line and lets the wheel go, as
    /// players do who turn at the sign. Only once the car stops, or 2.5 s later, does the driver steer for the lane
    /// ahead. Each gets round the bend west of the gate without standing against the hedge for more than a second:
    /// nosed into the short taper's slant, a car stood there however it was steered.
    /// </summary>
    /// <remarks>
    /// Others come down the market's aisle and out of the gate at up to 30 km/h, go straight on for up to two and a
    /// half seconds and only then hold right for about a second: with the hedge straight across at the apron's depth,
    /// the largest car stood nose first against it, square on, and with the bay across from the gate 3.5 m deep both
    /// cars did so after running on for 2.5 s at 30 km/h, and all but one of those turns at 27 km/h.
    /// </remarks>
    [Theory]
    [InlineData("truck_4")]
    [InlineData("hatchback_1")]
    public void A_car_turned_right_out_of_the_market_gate_early_or_late_gets_on_round_the_hedge(string model)
    {
        LayerRules.Apply();
        Scene.Add(Scenery.Build());
        var car = Car(clean: 1, paint: 1, model: model).Owner.Root.Get<DrivloVehicleController>();
        Seconds(1);
        List<string> held = [];

        var atTheGate = from x in (float[])[-2, 0, 2]
                        from pace in (float[])[4, 5.5f, 6.7f]
                        from turn in (float[])[0.6f, 1]
                        select (x, pace, straight: 0f, turn, runUp: 6f);
        var late = from pace in (float[])[5.5f, 6.7f, 7.5f, 8.3f]
                   from straight in (float[])[1, 1.5f, 2, 2.5f]
                   from turn in (float[])[0.8f, 1.2f]
                   select (x: 0f, pace, straight, turn, runUp: 20f);
        foreach (var (x, pace, straight, turn, runUp) in atTheGate.Concat(late))
        {
            if (PullOut(car, x, pace, straight, turn, runUp) is { } fault)
                held.Add($"from x {x} at {pace} m/s, straight for {straight} s, right for {turn} s: {fault}");
        }

        Assert.True(held.Count == 0, string.Join("\n", held));
    }

    /// <summary>Says how long the car stood and where it was, if it stood for long or did not get round in time.</summary>
    private string? PullOut(DrivloVehicleController car, float x, float pace, float straight, float turn, float runUp)
    {
        const float Reaction = 2.5f, Longest = 1;
        Lift(car, new Placement(new(x, SitePlan.CarHeight, MarketPlan.Entrance.Position.Z + runUp), 180));
        Frames(2);
        using var keys = new HeldKeys(Loop.Input);
        float crossed = -1, standing = 0, time = 0;
        bool correcting = false;
        for (int frame = 0; frame < RoundToInt(20 / FrameTime); frame++, time += FrameTime)
        {
            Vector3 at = car.Owner.Position;
            float speed = car.Body.Velocity.Length(), yaw = car.Owner.Rotation.Euler.Y;
            if (crossed < 0 && at.Z < MarketPlan.Entrance.Position.Z)
                crossed = time;
            float since = crossed < 0 ? -1 : time - crossed;
            standing = since > straight + turn && speed < 0.3f ? standing + FrameTime : 0;
            if (at.X < -20 && at.Z > MarketPlan.Entrance.Position.Z + 8)
                return null;
            if (standing > Longest)
                return $"stood {standing:0.0} s at {at.X:0.0}, {at.Z:0.0} facing {yaw:0}";

            // Homewards runs against the stations; its right-hand lane is on their left.
            correcting |= since > straight + turn + Reaction || standing > 0;
            float off = 0;
            if (correcting)
            {
                int nearest = Enumerable.Range(0, Line.Count).MinBy(station => Vector3.Distance(Line[station].Position, at.Flat));
                Vector3 aim = RingRoad.Beside((nearest + Line.Count - 2) % Line.Count, -LaneOffset);
                off = AngleDifference(yaw, Quaternion.Facing((aim - at).Flat).Euler.Y);
            }
            keys.Hold(Key.W, speed < pace);
            keys.Hold(Key.D, (since >= straight && since < straight + turn) || off > 5);
            keys.Hold(Key.A, off < -5);
            Frames();
        }

        return $"still at {car.Owner.Position.X:0.0}, {car.Owner.Position.Z:0.0}";
    }
}
