using Forecourt.Content.Art.Cars;
using Forecourt.Game.Core.Entities;
using Forecourt.Game.Core.Stage;
using Forecourt.Game.Core.StaticData;
using Forecourt.Game.Core.Vehicles;
using Forecourt.Game.Player.Driving;

namespace Forecourt.Tests.Content.Templates.Cars;

public sealed class DrivingTests : GameTest
{
    private readonly DrivloVehicleController _car;
    private readonly CameraBrain _brain;

    public DrivingTests()
    {
        Blocks.Ground();
        Camera camera = Place(new Camera());
        camera.Owner.Tag = Tags.MainCamera;
        _brain = camera.Owner.Add(new CameraBrain { Camera = camera });
        _car = TestCars.Spawn("sedan_1", Vector3.Up * CarModel.RideHeight);
    }

    [Fact]
    public void Leaving_stops_the_car_dead_and_switches_everything_off_unless_the_driver_gets_straight_back_in()
    {
        Speaker engine = _car.Owner.Get<AudioSystem>().EngineSound;
        Assert.False(engine.IsPlaying);
        _car.EnableControl();
        Hold(Key.W, seconds: 2);

        _car.DisableControl();
        _car.EnableControl();
        Frames(3);
        Assert.True(engine.IsPlaying);

        _car.DisableControl();
        Vector3 left = _car.Owner.Position;
        Seconds(1);
        Assert.Equal(left, _car.Owner.Position);
        Assert.False(engine.IsPlaying || _car.Enabled);
        Assert.Equal(0, _car.BoxCollider.Bounds.Min.Y, 0.03f);
    }

    // Getting back in within a second of getting out left the camera to be bound to the car's heading a second later:
    // for the rest of that drive it turned rigidly with the car, and where the player had swung it round it stayed.
    [Fact]
    public void Getting_straight_back_in_leaves_the_chase_camera_easing_back_behind_the_car()
    {
        _car.EnableControl();
        Seconds(1);
        _car.DisableControl();
        Seconds(0.4f);
        _car.EnableControl();
        Seconds(1.5f);
        _car.VirtualWorldCamera.Follow!.OrbitAngle = 90;

        Loop.Input.Post(InputEvent.KeyDown(Key.W));
        Seconds(1);
        Loop.Input.Post(InputEvent.KeyDown(Key.D));
        float worst = 0;
        for (int frame = 0; frame < 60; frame++)
        {
            Frames();
            worst = MathF.Max(worst, DegreesOffBehind());
        }

        Assert.True(worst < 12, $"{worst:0} degrees off the tail while turning.");
        Assert.Equal(FollowBinding.Trailing, _car.VirtualWorldCamera.Follow.Binding);
    }

    // Low enough for the chase camera to rise over it and stay back, but too high for it to see the car's middle past
    // it even risen: lower walls it rises until it sees the car over them.
    private BoxCollider WallBehindTheDrivenCar(float height = 3.2f)
    {
        _car.EnableControl();
        Seconds(1);
        return Blocks.Box(new(0, height / 2, -4), new(10, height, 0.2f), Layers.Building);
    }

    private float DegreesOffBehind() =>
        (_car.VirtualWorldCamera.Owner.Position - _car.Owner.Position).Flat.AngleTo(-_car.Owner.Forward);

    [Fact]
    public void The_on_screen_stick_drives_and_keys_count_only_while_allowed()
    {
        DrivingControls controls = Place(new DrivingControls { KeysAct = () => false });
        _car.EnableControl();

        Hold(Key.W, seconds: 1);
        Assert.Equal(0, _car.SpeedKph);

        controls.SetStick(new(0, -1));
        Seconds(1);
        Assert.True(_car.SpeedKph > 10 && _car.Owner.Position.Z < -1);
    }

    // Reverse pulled as hard as forward: a second and a half of S was 30 km/h backwards, and W with D then rolled the
    // car on backwards for over a second, its nose swinging the wrong way.
    [Fact]
    public void Reverse_eases_off_at_a_low_pace_so_that_forward_soon_takes_over()
    {
        _car.EnableControl();
        Hold(Key.W, seconds: 2);

        // Against the motion S still pulls in full, as a brake.
        Loop.Input.Post(InputEvent.KeyDown(Key.S));
        float stopping = SecondsUntil(() => _car.LocalVehicleVelocity.Z < 0);
        Assert.True(stopping < 1.5f, $"S took {stopping:0.0} s to stop the car.");
        Hold(Key.S, seconds: 3);
        Assert.True(_car.SpeedKph is > 12 and < 15.5f, $"Backing at {_car.SpeedKph:0} km/h.");

        float heading = _car.Owner.Euler.Y;
        Array.ForEach([Key.W, Key.D], key => Loop.Input.Post(InputEvent.KeyDown(key)));
        float rolledBack = SecondsUntil(() => _car.LocalVehicleVelocity.Z >= 0);

        Assert.True(rolledBack < 0.85f, $"Still rolling back {rolledBack:0.00} s after W.");
        float swing = AngleDifference(heading, _car.Owner.Euler.Y);
        Assert.True(swing > -20, $"The nose swung {-swing:0} degrees the wrong way.");
    }

    // A short press of the brake took a few km/h off, and the car coasted on past the lot it was meant to stop on.
    [Fact]
    public void A_tap_of_the_brake_with_the_pedals_up_stops_the_car_and_the_throttle_drives_on()
    {
        _car.EnableControl();
        Hold(Key.W, seconds: 2);
        float from = _car.SpeedKph;
        Vector3 braked = _car.Owner.Position;

        Hold(Key.Space, seconds: FrameTime);
        float stopping = SecondsUntil(() => _car.SpeedKph < 0.5f);
        float rolled = (_car.Owner.Position - braked).Flat.Length();
        Assert.True(rolled < 5, $"From {from:0} km/h the car rolled {rolled:0.0} m in {stopping:0.0} s after the tap.");

        Hold(Key.W, seconds: 1);
        Assert.True(_car.SpeedKph > 10, $"W after the stop made {_car.SpeedKph:0} km/h.");
    }

    [Fact]
    public void A_tap_of_the_brake_at_road_speed_takes_a_little_off_and_leaves_the_car_rolling()
    {
        _car.EnableControl();
        Hold(Key.W, seconds: 5);
        float from = _car.SpeedKph;
        Assert.True(from > 40, $"W for 5 s made {from:0} km/h.");

        Hold(Key.Space, seconds: FrameTime);
        Seconds(1);
        Assert.True(_car.SpeedKph > from / 2, $"From {from:0} km/h a tap left the car at {_car.SpeedKph:0} km/h a second on.");
    }

    // Judged only as the brake went down, half a second of it from 44 km/h let go at 25 km/h and rolled on 11 m across the
    // yard; and a press begun with W still down, W let go first, held nothing once the brake came up.
    [Theory]
    [InlineData(3, false)]
    [InlineData(2, true)]
    public void The_brake_held_into_a_lot_seeking_pace_with_the_pedals_up_stops_the_car(float driven, bool throttleLast)
    {
        _car.EnableControl();
        Loop.Input.Post(InputEvent.KeyDown(Key.W));
        Seconds(driven);
        if (!throttleLast)
            Loop.Input.Post(InputEvent.KeyUp(Key.W));
        float from = _car.SpeedKph;

        Loop.Input.Post(InputEvent.KeyDown(Key.Space));
        Seconds(0.1f);
        Loop.Input.Post(InputEvent.KeyUp(Key.W));
        Hold(Key.Space, seconds: throttleLast ? 0.1f : 0.4f);
        float released = _car.SpeedKph;
        Vector3 braked = _car.Owner.Position;
        SecondsUntil(() => _car.SpeedKph < 0.5f);

        float rolled = (_car.Owner.Position - braked).Flat.Length();
        Assert.True(rolled < 5, $"From {from:0} km/h, let go at {released:0} km/h, the car rolled on {rolled:0.0} m.");
    }

    [Fact]
    public void A_wall_that_stays_in_the_way_brings_the_close_camera_until_it_is_gone()
    {
        BoxCollider wall = WallBehindTheDrivenCar();

        Seconds(0.1f);
        Assert.Same(_car.VirtualWorldCamera, _brain.Live);
        Seconds(1);
        Assert.Same(_car.VehicleCloseCamera, _brain.Live);

        wall.Enabled = false;
        Seconds(0.3f);
        Assert.Same(_car.VirtualWorldCamera, _brain.Live);
    }

    // Looked at from where the chase camera would have been, behind the wall, a car backed up to a wall brought in the
    // close camera, which stood lower and nearer still, just over the roof.
    [Fact]
    public void A_tall_wall_behind_the_car_keeps_the_chase_camera_live_in_front_of_it()
    {
        WallBehindTheDrivenCar(height: 4);
        Seconds(1);
        Assert.Same(_car.VirtualWorldCamera, _brain.Live);
        Assert.True(_brain.Owner.Position.Z > -3.9f, $"The camera stands at {_brain.Owner.Position:0.##}.");
    }

    [Fact]
    public void The_mouse_swings_the_close_camera_too_and_the_usual_one_comes_back_at_the_same_swing()
    {
        BoxCollider wall = WallBehindTheDrivenCar();
        Seconds(1);
        Assert.Same(_car.VehicleCloseCamera, _brain.Live);

        var look = _car.VirtualWorldCamera.Owner.Get<VehicleCameraLookController>();
        float before = _brain.Owner.Euler.Y;
        for (int frame = 0; frame < 10; frame++)
        {
            look.ApplyLook(new(6 / (look.Sensitivity * FrameTime), 0));
            Frames();
        }

        Assert.Same(_car.VehicleCloseCamera, _brain.Live);
        Assert.Equal(60, AngleDifference(before, _brain.Owner.Euler.Y), 3f);

        wall.Enabled = false;
        Seconds(1);
        Assert.Same(_car.VirtualWorldCamera, _brain.Live);
        Assert.Equal(60, AngleDifference(before, _brain.Owner.Euler.Y), 3f);
    }

    [Fact]
    public void The_close_camera_is_not_left_raised_by_its_last_check()
    {
        WallBehindTheDrivenCar();
        FrameTime = 0.04f;
        Frames(3);
        Place(new Leaver { Car = _car });

        Hold(Key.E, seconds: 0.5f);

        Assert.Equal(0, _car.VehicleCloseCamera.Priority);
    }

    [Theory]
    [InlineData(new float[0], 1, 0.8f)]
    [InlineData(new float[] { 10, 20 }, 3, 2)]
    public void A_gearbox_with_few_gears_still_sounds(float[] thresholds, int topGear, float pitch)
    {
        var data = new StaticDataSet();
        data.Add(new VehicleStaticDataSO { Id = "sedan_1", GearSpeedThresholds = thresholds });
        StaticDataRegistry.Initialize(data);
        GearSystem gears = _car.Owner.Get<GearSystem>();
        gears.Inject(_car.Owner.Get<EntityBinder>());
        _car.EnableControl();

        Hold(Key.W, seconds: 4);

        Assert.Equal((topGear, pitch), (gears.CurrentGear, gears.AudioSystem.EngineSound.Pitch));
        string[] errors = thresholds.Length == 0 ? ["[GearSystem] GearSpeedThresholds missing"] : [];
        Assert.Equal(errors, TakeLog(LogLevel.Error));
    }

    private float SecondsUntil(Func<bool> condition)
    {
        float waited = 0;
        for (; !condition() && waited < 10; waited += FrameTime)
            Frames();
        return waited;
    }

    private void Hold(Key key, float seconds)
    {
        Loop.Input.Post(InputEvent.KeyDown(key));
        Seconds(seconds);
        Loop.Input.Post(InputEvent.KeyUp(key));
        Frames();
    }

    /// <summary>Gets out in the middle of a frame, as the player does.</summary>
    private sealed class Leaver : Component
    {
        public required DrivloVehicleController Car { get; init; }

        protected override void OnUpdate()
        {
            if (Keyboard.WasPressed(Key.E))
                Car.DisableControl();
        }
    }
}
