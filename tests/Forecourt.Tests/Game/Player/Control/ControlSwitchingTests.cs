using Forecourt.Content.Scenes.Site;
using Forecourt.Content.Screens.Kit;
using Forecourt.Game.Core.Entities;
using Forecourt.Game.Core.Saves;
using Forecourt.Game.Core.Services;
using Forecourt.Game.Core.Stage;
using Forecourt.Game.Core.Ui.Counters;
using Forecourt.Game.Core.Vehicles;
using Forecourt.Game.Player.Driving;
using Forecourt.Game.Player.Interaction;
using Forecourt.Game.Player.Views;
using Forecourt.Game.Workshop.Detailing;

namespace Forecourt.Tests.Game.Player.Control;

public sealed class ControlSwitchingTests : PlayerTest
{
    private readonly DrivloVehicleController _car;

    public ControlSwitchingTests()
    {
        _car = TestCars.Spawn("sedan_1", new(5, SitePlan.CarHeight, 0));
        Frames();
        Player.Control.SwitchToVehicle(_car);
        Seconds(1);
    }

    [Fact]
    public void Driving_swaps_camera_and_HUD_and_forbids_the_map_until_the_player_is_out()
    {
        Post(InputEvent.KeyDown(Key.W), 2);
        Assert.Same(_car.VirtualWorldCamera, Player.Cameras.BrainCamera.Live);
        Assert.InRange(int.Parse(Scene.Find<DigitalSpeedUI>()!.SpeedValueText.Text), 20, 50);
        Assert.False(Player.Map.OpenButton.IsActive || Player.Hud.Actions.Root.IsActive);

        Post(InputEvent.KeyUp(Key.W));
        int exits = 0;
        Player.Control.OnVehicleExited += () => exits++;
        Tap(Key.E);
        Tap(Key.E);
        Seconds(1);

        Assert.Equal(1, exits);
        Assert.Same(Player.Walker.FpsWorldCamera, Player.Cameras.BrainCamera.Live);
        Assert.True((Body.Position - _car.DriverExitPoint.Position).Flat.Length() < 0.05f);
        Assert.True(Player.Map.OpenButton.IsActive);
    }

    // Backed up to a wall, the car is seen from right over its tail, and its roof sank behind the speedometer.
    [Fact]
    public void The_speedometer_fades_while_the_car_backed_up_to_a_wall_is_behind_it()
    {
        UiGroup speedometer = Scene.Find<DigitalSpeedUI>()!.Owner.Get<UiGroup>();
        Post(InputEvent.KeyDown(Key.S), 1);
        Assert.Equal(1, speedometer.Alpha);

        Blocks.Box(new(5, 1.5f, -4.5f), new(10, 3, 0.3f), Layers.Building);
        Post(InputEvent.KeyUp(Key.S), 2);
        Assert.True(speedometer.Alpha < 0.5f, $"The speedometer over the car shows at {speedometer.Alpha:0.00}.");

        Post(InputEvent.KeyDown(Key.W), 2);
        Assert.Equal(1, speedometer.Alpha);
    }

    // From behind the car its front wheels are hidden: held at a standstill, A and D seemed to do nothing at all.
    [Fact]
    public void The_speedometers_wheel_turns_with_the_steering_while_the_car_stands()
    {
        Image wheel = Scene.Find<DigitalSpeedUI>()!.Wheel!;
        Sprite straight = Icons.SteeringTurns[Icons.SteeringTurns.Count / 2];
        Assert.Same(straight, wheel.Sprite);

        foreach (var (key, fullLock) in new[] { (Key.A, Icons.SteeringTurns[0]), (Key.D, Icons.SteeringTurns[^1]) })
        {
            Post(InputEvent.KeyDown(key), 0.5f);
            Assert.True(_car.SpeedKph < 1, $"The car moved off at {_car.SpeedKph:0.0} km/h on the steering alone.");
            Assert.Same(fullLock, wheel.Sprite);

            Post(InputEvent.KeyUp(key), 0.3f);
            Assert.Same(straight, wheel.Sprite);
        }
    }

    [Fact]
    public void Letting_go_of_the_key_that_got_out_does_not_get_back_in_though_the_car_is_aimed_at()
    {
        VehicleRuntimeData car = _car.Owner.Get<EntityBinder>().Vehicle();
        (car.Ownership.State, car.Market.IsOnSale) = (VehicleOwnershipState.PlayerOwned, false);
        Post(InputEvent.KeyDown(Key.E), 1);
        Post(InputEvent.MouseMove(default, new(720, -160)));
        Seconds(0.2f);
        IInteractable? aimed = Scene.Find<PlayerInteractionSystem>()!.CurrentInteractable;
        Assert.Same(_car.Owner.FindInChildren<VehicleInteract>(), aimed);

        Post(InputEvent.KeyUp(Key.E), 1);
        Assert.True(Player.Control.IsCharacterController);

        Tap(Key.E);
        Assert.False(Player.Control.IsCharacterController);
    }

    /// <summary>
    /// The view blends from the car's camera to the walker's for half a second after getting out. The mouse turns the
    /// walker all through it, and the blend ends on where the player turned to: each move made in it was thrown away.
    /// </summary>
    [Fact]
    public void Mouse_moves_made_while_the_view_blends_out_of_the_car_turn_the_walker()
    {
        CameraBrain brain = Player.Cameras.BrainCamera;
        Tap(Key.E);
        Until(() => brain.Live == Player.Walker.FpsWorldCamera, withinSeconds: 1);
        float facing = Body.Euler.Y;
        int moves = 0;
        for (; brain.IsBlending; moves++)
            Post(InputEvent.MouseMove(default, new(16, 0)));
        Seconds(0.2f);

        Assert.InRange(moves, 10, 40);
        Assert.Equal(AngleDifference(facing, Body.Euler.Y), moves * 2, 0.5f);
        Assert.True(Camera.Main!.Owner.Forward.AngleTo(Player.Walker.CameraTarget.Forward) < 0.01f);
    }

    [Fact]
    public void After_a_drive_a_story_camera_still_takes_the_screen_and_hands_it_back_to_the_walker()
    {
        CameraManager cameras = Player.Cameras;
        Tap(Key.E);
        Seconds(1);

        cameras.LiveThisCam(CamType.LevelDayCam, ICameraManager.Cut);
        Seconds(0.5f);
        Assert.Same(cameras.LiveCamera, cameras.BrainCamera.Live);
        Assert.NotSame(Player.Walker.FpsWorldCamera, cameras.LiveCamera);

        cameras.LivePreviousCam(ICameraManager.Cut);
        Seconds(0.5f);
        Assert.Same(Player.Walker.FpsWorldCamera, cameras.BrainCamera.Live);
    }

    [Theory]
    [InlineData(0.1f)]
    [InlineData(3)]
    public void Parked_hard_against_a_wall_the_driver_is_saved_and_gets_out_on_the_other_side(float thickness)
    {
        Blocks.Box(new(3.95f - thickness / 2, 1.5f, 0), new(thickness, 3, 20), Layers.Building);
        ServiceLocator.Get<PlayerPositionPersistence>().Save();
        Tap(Key.E);
        Seconds(1);

        Assert.InRange(Body.Position.X, 6.2f, 7);
        Assert.InRange(Preferences.GetFloat("PlayerPos_X"), 6.2f, 7);
    }

    // Against a hedge, the player stood on top of it: what was below the height that the check for room looked at, a
    // planter or the bar along a hedge's foot, went unseen, and the player was pushed up onto it.
    [Theory]
    [InlineData(0, 0.5f, 1.2f)]
    [InlineData(0.1f, 0.45f, 0.8f)]
    public void Beside_something_low_the_driver_is_set_down_on_the_ground_on_the_other_side(float bottom, float height, float width)
    {
        Blocks.Box(new(4.05f - width / 2, bottom + height / 2, 0), new(width, height, 20));
        Tap(Key.E);
        Seconds(1);

        Assert.True(Body.Position.Y < 0.1f && Body.Position.X is > 6.2f and < 7, $"The player stands at {Body.Position:0.##}.");
    }

    [Fact]
    public void Stopped_along_a_doorway_with_the_nose_at_its_jamb_the_driver_gets_out_where_forward_leads_on()
    {
        // The doorway lines the driver's side; the exit point is in it, half a step short of the jamb.
        Blocks.Box(new(3.4f, 1.5f, -11.25f), new(0.4f, 3, 17.5f), Layers.Building);
        Blocks.Box(new(3.4f, 1.5f, 5.9f), new(0.4f, 3, 10), Layers.Building);
        Tap(Key.E);
        Seconds(1);
        Vector3 start = Body.Position;

        Post(InputEvent.KeyDown(Key.W), 1);
        Post(InputEvent.KeyUp(Key.W));

        Assert.True(Body.Position.Z - start.Z > 1, $"{start} -> {Body.Position}");
    }

    [Fact]
    public void A_car_that_fell_through_the_world_is_lifted_back_upright()
    {
        _car.Owner.SetPose(new(5, -3.5f, 0), Quaternion.FromEuler(60, 0, 0));
        Seconds(3);

        Assert.Equal(SitePlan.CarHeight, _car.Owner.Position.Y, 0.1f);
        Assert.True(_car.Owner.Up.Y > 0.99f);
    }
}
