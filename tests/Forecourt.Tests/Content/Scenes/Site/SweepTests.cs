using Forecourt.Content.Scenes.Site;
using Forecourt.Game.Player.Driving;
using Forecourt.Tests.Game.Workshop;

namespace Forecourt.Tests.Content.Scenes.Site;

/// <summary>A car that has just come through the gate and is turned at once, either way, is not held there.</summary>
public sealed class SweepTests : BayTest
{
    /// <summary>
    /// The largest and the smallest car, just through the gate at a slant, held at 18 km/h and steered hard right or
    /// left for a second and a half, then straight on: each keeps moving, over the beds by the fence if it comes to
    /// them, and is not held by what stands on them.
    /// </summary>
    [Theory]
    [InlineData("truck_4")]
    [InlineData("hatchback_1")]
    public void A_car_turned_at_once_inside_the_gate_is_not_held_there(string model)
    {
        var car = OnTheSite(model);

        // The starter car parked by the lots is another car, not the yard's to mend.
        List<Collider> parked = [];
        Probe.AllInBox(SitePlan.StarterCar.Position, new(1), Quaternion.Identity, parked, LayerMask.All, Triggers.Ignore);
        foreach (Collider other in parked.Where(other => other.Owner.Root != car.Owner.Root && other.Owner.Name == "Car"))
            other.Owner.Active = false;
        List<string> stopped = [];

        var runs =
            from x in (float[])[-5, 0, 5]
            from slant in (float[])[-30, 0, 30]
            from turn in (float[])[1, -1]
            select (x, slant, turn);
        foreach (var (x, slant, turn) in runs)
        {
            if (Sweep(car, new Placement(new(x, SitePlan.CarHeight, GatePlan.Middle.Z + 1.5f), slant), turn) is { } held)
                stopped.Add($"from {x}, facing {slant}, turning {(turn > 0 ? "right" : "left")}: {held}");
        }

        Assert.True(stopped.Count == 0, string.Join("\n", stopped));
    }

    /// <summary>W held to a pace, the wheel hard over one way for 1.5 s and then let go; says where the car stopped.</summary>
    private string? Sweep(DrivloVehicleController car, Placement start, float turn)
    {
        Lift(car, start);
        Frames(2);
        Key steer = turn > 0 ? Key.D : Key.A;
        bool driving = false, steering = true;
        string? fault = null;
        Loop.Input.Post(InputEvent.KeyDown(steer));
        for (int frame = 0; frame < RoundToInt(4 / FrameTime); frame++)
        {
            float speed = car.Body.Velocity.Length();
            if (frame * FrameTime > 1 && speed < 0.2f)
            {
                Vector3 at = car.Owner.Position;
                fault = $"stopped at {at.X:0.0}, {at.Z:0.0} facing {car.Owner.Rotation.Euler.Y:0}";
                List<Collider> near = [];
                Probe.AllInBox(at + Vector3.Up, new(3, 1, 4), car.Owner.Rotation, near, LayerMask.All, Triggers.Ignore);
                fault += " near " + string.Join("; ", near.Where(c => c.Owner.Root != car.Owner.Root).Select(c => $"{c.Owner.Name}@{c.Owner.Layer} {c.Bounds.Min} {c.Bounds.Max}"));
                break;
            }

            if (steering && frame * FrameTime > 1.5f)
            {
                Loop.Input.Post(InputEvent.KeyUp(steer));
                steering = false;
            }
            if (speed < 5 != driving)
            {
                driving = !driving;
                Loop.Input.Post(driving ? InputEvent.KeyDown(Key.W) : InputEvent.KeyUp(Key.W));
            }
            Frames();
        }

        if (steering)
            Loop.Input.Post(InputEvent.KeyUp(steer));
        if (driving)
            Loop.Input.Post(InputEvent.KeyUp(Key.W));
        Frames(2);
        return fault;
    }
}
