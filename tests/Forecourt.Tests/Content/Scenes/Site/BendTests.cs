using Forecourt.Content.Art.Site.Grounds;
using Forecourt.Content.Scenes.Site;
using Forecourt.Game.Player.Driving;
using Forecourt.Tests.Game.Workshop;
using static Forecourt.Content.Scenes.Site.RoadPlan;

namespace Forecourt.Tests.Content.Scenes.Site;

/// <summary>A car driven home from the market along its lane keeps off the pavements round the bends.</summary>
public sealed class BendTests : BayTest
{
    /// <summary>
    /// The largest and the smallest car set off west along the homeward lane from outside the market and are held at 20
    /// to 45 km/h, the paces players drove home at, all the way to the yard's gate. The driver looks some metres down
    /// the lane and, as a player does, looks again only now and then, holding D or A until then while the lane lies
    /// more than a few degrees off the bonnet. No part of the car may cross a kerb on the way.
    /// </summary>
    /// <remarks>
    /// On a 9 m carriageway, round bends that pinched to a radius of 12 m at their apex, both cars put a wheel up to
    /// 0.7 m over the kerb on the bend west of the market at 20 to 45 km/h, and on the last one before the gate. On the
    /// 11 m carriageway, a slower driver, looking 6 m ahead every third of a second, swung the truck out of the tight
    /// bend west of the market and 1.1 to 1.7 m over the inside kerb of the S-bend north of it at 40 and 45 km/h.
    /// </remarks>
    [Theory]
    [InlineData("truck_4", 7, 0.2f)]
    [InlineData("hatchback_1", 7, 0.2f)]
    [InlineData("truck_4", 6, 0.35f)]
    public void A_car_driven_home_along_its_lane_keeps_off_the_pavements(string model, float lookAhead, float glance)
    {
        DrivloVehicleController car = OnTheSite(model);
        List<string> strayed = [];

        foreach (float kmh in (float[])[20, 30, 40, 45])
        {
            if (DriveHome(car, kmh / 3.6f, lookAhead, glance) is { } fault)
                strayed.Add($"at {kmh} km/h: {fault}");
        }

        Assert.True(strayed.Count == 0, string.Join("\n", strayed));
    }

    /// <summary>Says how far over the kerb the car went and where, or nothing if it kept to the carriageway.</summary>
    private string? DriveHome(DrivloVehicleController car, float pace, float lookAhead, float glance)
    {
        const float Dead = 4;
        int start = Nearest(new(-4, 0, -120));
        Placement setOff = Line[start];
        Lift(car, new Placement(RingRoad.Beside(start, -LaneOffset) + Vector3.Up * SitePlan.CarHeight, setOff.Yaw + 180));
        Frames(2);
        using var keys = new HeldKeys(Loop.Input);
        float worst = 0, sinceGlance = glance, halfWidth = car.BoxCollider.Size.X / 2;
        Vector3 worstAt = default;
        int steer = 0;
        for (float time = 0; time < 60; time += FrameTime)
        {
            Vector3 at = car.Owner.Position.Flat;
            if (at.X > -6 && at.Z > Line[0].Position.Z - Reach)
                break;

            int nearest = Nearest(at);
            float across = Off(at, nearest), over = MathF.Abs(across) + halfWidth - KerbAt(nearest, MathF.Sign(across));
            if (over > worst)
                (worst, worstAt) = (over, at);

            if ((sinceGlance += FrameTime) >= glance)
            {
                sinceGlance = 0;
                Vector3 aim = Ahead(nearest, at, lookAhead);
                float off = AngleDifference(car.Owner.Rotation.Euler.Y, Quaternion.Facing((aim - at).Flat).Euler.Y);
                steer = off > Dead ? 1 : off < -Dead ? -1 : 0;
            }
            keys.Hold(Key.W, car.Body.Velocity.Length() < pace);
            keys.Hold(Key.D, steer > 0);
            keys.Hold(Key.A, steer < 0);
            Frames();
        }

        Vector3 end = car.Owner.Position;
        if (end.X < -6 || end.Z < Line[0].Position.Z - Reach)
            return $"did not get home, stopped at {end.X:0.0}, {end.Z:0.0}";
        return worst > 0 ? $"{worst:0.0} m over the kerb at {worstAt.X:0.0}, {worstAt.Z:0.0}" : null;
    }

    internal static int Nearest(Vector3 at) =>
        Enumerable.Range(0, Line.Count).MinBy(station => Vector3.Distance(Line[station].Position, at.Flat));

    /// <summary>How far to the right of the road's middle, at right angles to it.</summary>
    internal static float Off(Vector3 at, int station) =>
        Vector3.Dot(at - Line[station].Position, Line[station].ToWorld(Vector3.Right) - Line[station].Position);

    /// <summary>The middle of the homeward lane so far on down the road, which runs against the stations.</summary>
    private static Vector3 Ahead(int station, Vector3 at, float distance)
    {
        int ahead = station;
        while (Vector3.Distance(Line[ahead].Position, at) < distance)
            ahead = (ahead + Line.Count - 1) % Line.Count;
        return RingRoad.Beside(ahead, -LaneOffset);
    }
}
