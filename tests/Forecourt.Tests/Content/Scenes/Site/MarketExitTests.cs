using Forecourt.Content.Art.Site.Grounds;
using Forecourt.Content.Scenes.Site;
using Forecourt.Game.Core.Entities;
using Forecourt.Game.Core.Saves;
using Forecourt.Game.Core.Services;
using Forecourt.Game.Core.Vehicles;
using Forecourt.Game.Dealership.Spawning;
using Forecourt.Game.Player.Driving;
using Forecourt.Game.Player.Guidance;
using Forecourt.Tests.Game.Dealership;

namespace Forecourt.Tests.Content.Scenes.Site;

/// <summary>A car just bought at the market gets out of its gate, with the other places full and their sellers by them.</summary>
public sealed class MarketExitTests : TradeTest
{
    private readonly SceneObject _road = new("Out of the gate");

    public MarketExitTests()
    {
        Scene.Add(Scenery.Build());
        Scene.Add(_road);
        _road.Position = MarketPlan.Entrance.ToWorld(new Vector3(0, 0, -8));
    }

    /// <summary>
    /// From each place, the largest and the smallest car back out for no time, one second or two, and the driver then
    /// creeps on, at a walking pace or a little over, steering at full lock for the chevrons a few metres ahead or for
    /// the middle of the gateway, as players do who see it over their shoulder. Each reaches the road without standing
    /// for more than a second and a half: backed off a first place and turned for the gate, a car came round into the
    /// wedge between the fence's slant and the arch's foot and stood there nose-on.
    /// </summary>
    [Theory]
    [InlineData("truck_4")]
    [InlineData("hatchback_1")]
    public void A_car_backed_out_of_any_place_and_steered_for_the_gate_reaches_the_road(string model)
    {
        var trials =
            from place in Enumerable.Range(0, MarketPlan.Places.Count)
            from back in (float[])[0, 1, 2]
            from pace in (float[])[1.2f, 2.5f]
            from forGate in (bool[])[false, true]
            select (place, back, pace, forGate);
        List<string> held = [];
        foreach (var (place, back, pace, forGate) in trials)
        {
            if (LeaveBy(model, place, back, pace, forGate) is { } fault)
                held.Add($"place {place + 1}, backed {back} s, at {pace} m/s for the {(forGate ? "gate" : "chevrons")}: {fault}");
        }

        Assert.True(held.Count == 0, string.Join("\n", held));
    }

    /// <summary>
    /// Off either first place, beside the gate, the largest and the smallest car back out for up to two seconds with the
    /// wheel turned either way, as players do who swing the nose round for the gate, and the driver then creeps for the
    /// gate at full lock. Each reaches the road: with the fence's knee a metre short of the first place, the largest car
    /// backed off it with the wheel turned to swing its nose round for the gate came round with the corner of its nose
    /// caught on the knee, its flank along the slant, and stood there however it was steered.
    /// </summary>
    [Theory]
    [InlineData("truck_4")]
    [InlineData("hatchback_1")]
    public void A_car_backed_off_a_first_place_with_the_wheel_turned_reaches_the_road(string model)
    {
        var trials =
            from place in (int[])[0, 1]
            from back in (float[])[0.8f, 1.3f, 1.8f]
            from swing in (Key[])[Key.A, Key.D]
            from pace in (float[])[1.2f, 2.5f]
            select (place, back, swing, pace);
        List<string> held = [];
        foreach (var (place, back, swing, pace) in trials)
        {
            if (LeaveBy(model, place, back, pace, forGate: true, swing) is { } fault)
                held.Add($"place {place + 1}, backed {back} s with {swing} held, at {pace} m/s: {fault}");
        }

        Assert.True(held.Count == 0, string.Join("\n", held));
    }

    /// <summary>
    /// Off either first place, the three cars back out for one and a half seconds or nearly two with the wheel turned to
    /// swing the tail away from the gate, and come round facing the front fence behind the place. The driver puts W down
    /// at once and keeps the wheel straight for a second or two, as players do who only then look round for the gate,
    /// and then steers for it at full lock. Each reaches the road: with the fence straight across behind the place, the
    /// car ran into it square on and stood there, the wheel on full lock for the gate.
    /// </summary>
    [Theory]
    [InlineData("truck_4")]
    [InlineData("hatchback_1")]
    [InlineData("sedan_1")]
    public void A_car_backed_round_to_face_the_front_fence_and_driven_on_reaches_the_road(string model)
    {
        var trials =
            from place in (int[])[0, 1]
            from back in (float[])[1.5f, 1.8f]
            from straight in (float[])[1, 1.5f, 2]
            from pace in (float[])[2.5f, 7]
            select (place, back, straight, pace);
        List<string> held = [];
        foreach (var (place, back, straight, pace) in trials)
        {
            Key away = place == 0 ? Key.A : Key.D;
            if (LeaveBy(model, place, back, pace, forGate: true, away, straight) is { } fault)
                held.Add($"place {place + 1}, backed {back} s with {away} held, straight on for {straight} s at {pace} m/s: {fault}");
        }

        Assert.True(held.Count == 0, string.Join("\n", held));
    }

    /// <summary>Where the car stood, if it stood for long or did not reach the road in time.</summary>
    /// <param name="swing">Held with S while backing, if the wheel is turned.</param>
    /// <param name="straight">How long the wheel is left straight once S is let go, before the driver steers.</param>
    private string? LeaveBy(
        string model, int place, float back, float pace, bool forGate, Key? swing = null, float straight = 0)
    {
        const float Longest = 1.5f;
        DrivloVehicleController car = Bought(model, place);
        RuntimeSplineNavigator chevrons = Scene.Find<RuntimeSplineNavigator>()!;
        Scene.Find<NavigationPathActivator>()!.ActivatePlayerPath(_road);
        Seconds(0.5f);

        string? fault = null;
        using (var keys = new HeldKeys(Loop.Input))
        {
            keys.Hold(Key.S, true);
            if (swing is { } wheel)
                keys.Hold(wheel, true);
            Seconds(back);
            keys.Hold(Key.S, false);
            if (swing is { } turned)
                keys.Hold(turned, false);
            float standing = 0, time = 0;
            for (; time < 40; time += FrameTime)
            {
                Vector3 at = car.Owner.Position;
                float speed = car.Body.Velocity.Length(), yaw = car.Owner.Rotation.Euler.Y;
                if (at.Z < MarketPlan.Entrance.Position.Z - 2)
                    break;

                standing = speed < 0.3f && time > 1 ? standing + FrameTime : 0;
                if (standing > Longest)
                {
                    fault = $"stood at {at.X:0.0}, {at.Z:0.0} facing {yaw:0}";
                    break;
                }

                Vector3? aim = forGate ? _road.Position
                    : chevrons.PathPoints.Count >= 2 ? WayInTests.Along(chevrons.PathPoints, at, 3) : null;
                float off = aim is { } point && time >= straight
                    ? AngleDifference(yaw, Quaternion.Facing((point - at).Flat).Euler.Y) : 0;
                keys.Hold(Key.W, speed < pace);
                keys.Hold(Key.D, off > 5);
                keys.Hold(Key.A, off < -5);
                Frames();
            }

            fault ??= time >= 40 ? $"still at {car.Owner.Position.X:0.0}, {car.Owner.Position.Z:0.0}" : null;
        }

        Control.ExitVehicle();
        Seconds(0.3f);
        car.Owner.Destroy();
        Frames(2);
        return fault;
    }

    /// <summary>The market refilled, and the car on this place taken away with its seller for one of the player's.</summary>
    private DrivloVehicleController Bought(string model, int place)
    {
        Market.Refresh();
        Frames(3);
        Placement spot = MarketPlan.Places[place];
        Market.Sellers.FirstOrDefault(seller => Vector3.Distance(seller.VehicleSpawnPoint.Position, spot.Position) < 0.5f)
            ?.DespawnVehicle();
        EntityBinder binder = Scene.Find<VehicleSpawnManager>()!.SpawnForSale(model, spot.Position);
        VehicleRuntimeData data = binder.Vehicle();
        (data.Ownership.State, data.Market.IsOnSale) = (VehicleOwnershipState.PlayerOwned, false);
        ServiceLocator.Get<VehicleSaveController>().RegisterVehicle(binder);
        binder.Owner.PlacedAt(spot);
        Frames(2);
        var car = binder.Owner.Get<DrivloVehicleController>();
        Control.SwitchToVehicle(car);
        Frames(3);
        return car;
    }
}
