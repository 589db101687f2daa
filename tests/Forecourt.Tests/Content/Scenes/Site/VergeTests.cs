using Forecourt.Content.Art.Site.Grounds;
using Forecourt.Content.Scenes.Site;
using Forecourt.Game.Player.Driving;
using Forecourt.Tests.Game.Workshop;
using static Forecourt.Content.Scenes.Site.RoadPlan;

namespace Forecourt.Tests.Content.Scenes.Site;

/// <summary>A car that strays off the road home at walking pace is steered back off the pavement and the hedge.</summary>
public sealed class VergeTests : BayTest
{
    private const float Pace = 1.7f;

    /// <summary>
    /// The largest and the smallest car set off from the homeward lane at walking pace, turned off it to the left or the
    /// right by 10 to 55 degrees, all along the west and north roads, from the end of the market's apron to the yard's
    /// fence. With W held each runs over the kerb and the pavement and stops where it meets the hedge; there the driver
    /// steers back for the road with W still held, and the car moves off. Where the town's side of the S-bend narrows
    /// again, over 8 m, a car run across the pavement into the hedge's slant stood there with the wheel on full lock.
    /// </summary>
    [Theory]
    [InlineData("truck_4")]
    [InlineData("hatchback_1")]
    public void A_car_run_onto_the_pavement_at_walking_pace_is_steered_back_off_it(string model)
    {
        DrivloVehicleController car = OnTheSite(model);
        List<string> held = [];
        var runs = from station in Enumerable.Range(0, 20).Select(step => 41 - 2 * step)
                   from side in (float[])[1, -1]
                   from slant in (float[])[10, 25, 40, 55]
                   select (station, side, slant);
        foreach (var (station, side, slant) in runs)
        {
            if (Stray(car, station, side, slant) is { } where)
                held.Add($"station {station}, {(side > 0 ? "left" : "right")} by {slant} degrees: {where}");
        }

        Assert.True(held.Count == 0, string.Join("\n", held));
    }

    /// <summary>Where the car stood and how little it moved once steered back, if it did not get off.</summary>
    private string? Stray(DrivloVehicleController car, int station, float side, float slant)
    {
        // Homeward is against the stations, so the driver's left is the stations' right.
        float yaw = Line[station].Yaw + 180 - side * slant;
        Vector3 at = RingRoad.Beside(station, side * LaneOffset);
        Lift(car, new Placement(at + Vector3.Up * SitePlan.CarHeight, yaw));
        Frames(2);
        using var keys = new HeldKeys(Loop.Input);
        float still = 0, worst = 0;
        for (float time = 0; time < 10; time += FrameTime)
        {
            float speed = car.Body.Velocity.Length();
            Vector3 here = car.Owner.Position.Flat;
            int nearest = BendTests.Nearest(here);
            float across = BendTests.Off(here, nearest);
            worst = MathF.Max(worst, MathF.Abs(across) - KerbAt(nearest, MathF.Sign(across)));
            keys.Hold(Key.W, speed < Pace);
            still = speed < 0.2f && time > 1 ? still + FrameTime : 0;
            if (still > 0.3f)
            {
                Vector3 stop = here;
                keys.Hold(side > 0 ? Key.D : Key.A, true);
                for (float since = 0; since < 3; since += FrameTime)
                {
                    keys.Hold(Key.W, car.Body.Velocity.Length() < Pace);
                    Frames();
                }
                float moved = Vector3.Distance(stop, car.Owner.Position.Flat);
                return moved < 1.5f ? $"held at {stop.X:0.0}, {stop.Z:0.0}, {worst:0.0} m past the kerb, moved {moved:0.0}" : null;
            }
            Frames();
        }
        return null;
    }

}
