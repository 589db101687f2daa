using Forecourt.Content.Scenes.Site;
using Forecourt.Game.Core.Services;
using Forecourt.Game.Core.Stage;
using Forecourt.Game.Core.Ui.Hud;
using Forecourt.Game.Player.Control;
using Forecourt.Game.Player.Keys;
using Forecourt.Game.Player.Walker;
using Forecourt.Game.Player.Views;

namespace Forecourt.Tests.Game.Player.Walker;

public sealed class WalkerTests : PlayerTest
{
    [Theory]
    [InlineData(20, 4.55f, Key.W)]
    [InlineData(144, 4.55f, Key.W, Key.D)]
    [InlineData(60, 10, Key.Up, Key.LeftShift)]
    public void It_walks_and_sprints_at_its_speed_at_any_frame_rate(int framesPerSecond, float speed, params Key[] keys)
    {
        FrameTime = 1f / framesPerSecond;
        foreach (Key key in keys)
            Post(InputEvent.KeyDown(key));
        Seconds(1);
        Vector3 from = Body.Position;
        Seconds(1);

        Assert.Equal(speed, Vector3.Distance(from, Body.Position), 0.05f);
    }

    // The keys were read after the walker had stepped, so it started and stopped a frame after them: at 16 frames a
    // second that is up to 0.1 s behind the mouse.
    [Theory]
    [InlineData(16)]
    [InlineData(60)]
    public void A_key_starts_and_stops_the_walk_in_the_frame_it_goes_down_or_up(int framesPerSecond)
    {
        FrameTime = 1f / framesPerSecond;
        Vector3 from = Body.Position;
        Post(InputEvent.KeyDown(Key.W));
        Assert.True(Body.Position.Z > from.Z, "no step in the frame that W went down");

        Seconds(0.5f);
        Vector3 walking = Body.Position;
        Post(InputEvent.KeyUp(Key.W));
        Assert.Equal(walking, Body.Position);
    }

    /// <summary>
    /// Leaning into a wall at a slant, it goes along the wall at the pace of the walk's part along it: it eased its
    /// speed from how fast it had gone, which the wall had cut, and crawled along a wall met at 60° at a third of that.
    /// </summary>
    [Theory]
    [InlineData(30, 60)]
    [InlineData(60, 60)]
    [InlineData(60, 20)]
    [InlineData(75, 144)]
    public void Leaning_into_a_wall_at_a_slant_it_walks_along_it_at_the_pace_of_its_part_along_it(float slant, int framesPerSecond)
    {
        FrameTime = 1f / framesPerSecond;
        Blocks.Box(new(0.5f, 1.5f, 0), new(0.2f, 3, 40), Layers.Building);
        Body.SetPose(new(0, 0, -10), Quaternion.FromYaw(slant));
        Post(InputEvent.KeyDown(Key.W), 1);
        float from = Body.Position.Z;
        Seconds(1);

        // Against the wall, or, met more squarely, held off it by as much as the eye keeps from a face ahead.
        Assert.InRange(Body.Position.X, 0.4f - Body.Get<FirstPersonController>().EyeRoom, 0.11f);
        Assert.Equal(4.55f * MathF.Cos(Radians(slant)), Body.Position.Z - from, 0.1f);
    }

    [Fact]
    public void A_tap_shorter_than_a_frame_jumps_the_whole_height_and_lands()
    {
        Tap(Key.Space);
        float highest = 0;
        for (int i = 0; i < 60; i++, Frames())
            highest = MathF.Max(highest, Body.Position.Y);

        Assert.InRange(highest, 1.1f, 1.35f);
        Assert.InRange(Body.Position.Y, -0.01f, 0.1f);
    }

    [Fact]
    public void A_jump_beside_a_parked_car_does_not_catch_on_its_edge()
    {
        TestCars.Spawn("sedan_1", new(12.5f, SitePlan.CarHeight, 8));
        foreach (int framesPerSecond in (int[])[12, 27, 40, 60, 144])
        {
            FrameTime = 1f / framesPerSecond;
            Body.SetPose(new(10, 0, 7), Quaternion.FromYaw(80));
            Post(InputEvent.KeyDown(Key.W), 1);
            Post(InputEvent.KeyUp(Key.W), 0.5f);
            Tap(Key.Space);
            Seconds(2);

            Assert.InRange(Body.Position.Y, -0.01f, 0.1f);
        }
    }

    [Theory]
    [InlineData("sedan_1")]
    [InlineData("truck_4")] // its mirrors stand out the furthest, at the height of the eye
    public void Pressed_against_a_parked_car_the_view_stays_outside_its_body(string model)
    {
        // Near the car the view looks down through its side windows onto the seats, which is as it should be;
        // what must never happen is the near plane cutting into the roof or the doors.
        SceneObject car = TestCars.Spawn(model, new(0, SitePlan.CarHeight, 0)).Owner;
        List<Vector3> shell =
        [
            .. car.FindAllInChildren<Renderer>()
                .Where(renderer => renderer.Owner.Name is "Skin" or "Glass" or "Trim" && renderer.Mesh is not null)
                .SelectMany(renderer => renderer.Mesh!.Vertices.Select(vertex => renderer.Owner.PointToWorld(vertex.Position))),
        ];
        Assert.NotEmpty(shell);

        foreach (float heading in (float[])[0, 35, 90, 145, 180, 235, 270, 325])
        {
            Vector3 away = Quaternion.FromYaw(heading) * Vector3.Forward;
            Body.SetPose(away * -5, Quaternion.FromYaw(heading));
            Post(InputEvent.KeyDown(Key.W), 2);
            Post(InputEvent.KeyUp(Key.W), 0.2f);

            Camera eye = Camera.Main!;
            float reach = eye.Lens.Near * MathF.Sqrt(1 + Square(MathF.Tan(Radians(eye.Lens.FieldOfView) / 2)) * (1 + Square(21 / 9f)));
            // Up to the car, with the eye held off its end as from any face ahead.
            Assert.True(Vector3.Distance(eye.Owner.Position.Flat, Vector3.Zero) < 3.7f, $"walked past the car at {heading}°");
            Assert.All(shell, point => Assert.True(Vector3.Distance(point, eye.Owner.Position) > reach, $"{heading}°"));
        }
    }

    /// <summary>
    /// Only the mouse turns the view on foot: walking, strafing and backing into a parked car, along its sides and round
    /// its corners, and into the wall behind it, the walker is pushed out and slides, but keeps its heading.
    /// </summary>
    [Fact]
    public void Keys_alone_never_turn_the_view_against_a_car_or_a_wall()
    {
        TestCars.Spawn("sedan_1", new(0, SitePlan.CarHeight, 0));
        Blocks.Box(new(0, 1.5f, -4.5f), new(12, 3, 0.2f), Layers.Building);
        Key[][] holds = [[Key.W], [Key.A], [Key.S], [Key.D], [Key.W, Key.A], [Key.W, Key.D], [Key.S, Key.A]];
        foreach (float heading in (float[])[0, 30, 90, 160, 237, 270, 315])
        {
            foreach (Key[] keys in holds)
            {
                Vector3 away = Quaternion.FromYaw(heading) * Vector3.Forward;
                Body.SetPose(away * -2.2f + Vector3.Right * 0.4f, Quaternion.FromYaw(heading));
                Vector3 from = Body.Position;
                foreach (Key key in keys)
                    Loop.Input.Post(InputEvent.KeyDown(key));
                Seconds(1.5f);
                foreach (Key key in keys)
                    Post(InputEvent.KeyUp(key));
                Seconds(0.3f);

                string walk = $"{string.Join('+', keys)} from {heading}°, {Vector3.Distance(from, Body.Position):F1} m";
                float turned = Wrap(Body.Euler.Y - heading + 180, 360) - 180;
                Assert.True(MathF.Abs(turned) < 0.01f, $"{walk}: turned to {Body.Euler.Y:F2}°");
            }
        }
    }

    [Fact]
    public void The_mouse_turns_the_view_in_the_same_frame_and_no_further()
    {
        Post(InputEvent.MouseMove(default, new(80, 40)));
        Assert.Equal((10, -5), (RoundToInt(Body.Euler.Y), Player.Walker.CameraTargetPitch));
        Assert.True(Camera.Main!.Owner.Forward.AngleTo(Player.Walker.CameraTarget.Forward) < 0.01f);

        Seconds(0.2f);
        Assert.Equal(10, Body.Euler.Y, 0.01f);
    }

    /// <summary>
    /// Players found one long flick turning less than the same travel in short steps. Travel alone decides the turn:
    /// however it is split, whether it comes in one frame or over many, and at any frame rate.
    /// </summary>
    [Theory]
    [InlineData(60, 1, 800, 0, false)]
    [InlineData(60, 2, 400, 0, true)]
    [InlineData(60, 8, 100, 0, true)]
    [InlineData(60, 8, 100, 0, false)]
    [InlineData(10, 1, 800, 0, false)]
    [InlineData(10, 8, 100, 0, true)]
    [InlineData(144, 160, 1, 0, true)]
    [InlineData(30, 1, -1350, 0, false)]
    [InlineData(30, 6, -225, 0, true)]
    [InlineData(60, 1, 0, -160, false)]
    [InlineData(20, 8, 0, -20, true)]
    public void The_same_mouse_travel_turns_the_view_the_same_however_it_comes(
        int framesPerSecond, int moves, float countsRight, float countsUp, bool framePerMove)
    {
        FrameTime = 1f / framesPerSecond;
        for (int i = 0; i < moves; i++)
        {
            Loop.Input.Post(InputEvent.MouseMove(default, new(countsRight, countsUp)));
            if (framePerMove)
                Frames();
        }

        Seconds(0.5f);
        Assert.Equal(AngleDifference(0, moves * countsRight / 8), AngleDifference(0, Body.Euler.Y), 0.01f);
        Assert.Equal(-moves * countsUp / 8, Player.Walker.CameraTargetPitch, 0.01f);
    }

    /// <summary>
    /// While the view eased back from a close-up the mouse was thrown away, so a turn begun as the wheel's close-up ended
    /// came out short by half a second of it; while another camera has the screen it still counts for nothing.
    /// </summary>
    [Fact]
    public void The_mouse_turns_the_view_as_it_eases_back_from_another_camera_and_not_before()
    {
        VirtualCamera closeUp = Scene.Add(new SceneObject("Close-up") { Position = new(3, 0.7f, 3) })
            .Add(new VirtualCamera { Priority = CameraPriorities.MiniGame });
        Frames();
        Post(InputEvent.MouseMove(default, new(80, 0)), 0.2f);
        Assert.Equal(0, Body.Euler.Y, 0.01f);

        closeUp.Priority = CameraPriorities.Off;
        Frames();
        Assert.True(Player.Cameras.BrainCamera.IsBlending);
        Post(InputEvent.MouseMove(default, new(80, 0)));
        Assert.Equal(10, Body.Euler.Y, 0.01f);
    }

    [Theory]
    [InlineData("a panel")]
    [InlineData("the map")]
    [InlineData("a cut-scene")]
    [InlineData("a splash")]
    public void A_held_key_stops_walking_while_the_screen_is_taken_and_goes_on_after(string taker)
    {
        InputBlocker blocker = Place(new InputBlocker { Enabled = false });
        Action<bool> play = taker switch
        {
            "a panel" => ControlSwitch.SwitchControls,
            "the map" => _ => Tap(Key.M),
            "a cut-scene" => on => ServiceLocator.Get<IUIManager>().EnableCanvas(CanvasType.Controls, on),
            _ => on => blocker.Enabled = !on,
        };
        Post(InputEvent.KeyDown(Key.W), 0.5f);

        play(false);
        Seconds(0.5f);
        Vector3 stopped = Body.Position;
        Seconds(0.5f);
        Assert.Equal((stopped, false), (Body.Position, Mouse.Captured));

        play(true);
        Seconds(1);
        Assert.True(Mouse.Captured && Body.Position.Z > stopped.Z + 2);
    }

    [Fact]
    public void Two_fingers_walk_and_look_at_once_and_lifting_them_stops_both()
    {
        Post(InputEvent.Touch(InputKind.TouchDown, 1, new(200, 300)));
        Post(InputEvent.Touch(InputKind.TouchDown, 2, new(700, 400)));
        Post(InputEvent.Touch(InputKind.TouchMove, 1, new(200, 330)));
        for (int x = 705; x <= 900; x += 5)
            Post(InputEvent.Touch(InputKind.TouchMove, 2, new(x, 400)));

        TrailheadInputs relay = Player.Walker.GetTrailheadInputs();
        Assert.Equal(0.5f, relay.Move.Y, 0.01f);
        Assert.InRange(Body.Euler.Y, 30, 90);

        Post(InputEvent.Touch(InputKind.TouchUp, 1, new(200, 330)));
        Post(InputEvent.Touch(InputKind.TouchUp, 2, new(900, 400)));
        Assert.Equal((Vector2.Zero, Vector2.Zero), (relay.Move, relay.Look));
    }

    [Theory]
    [InlineData(10, 11.6f, 90, -45)]
    [InlineData(0.05f, 30, 90, -80)]
    public void It_can_be_turned_towards_a_target_and_then_has_its_controls_back(float x, float y, float yaw, float pitch)
    {
        Player.Walker.RotateTowardTarget(Scene.Add(new SceneObject("Target") { Position = new(x, y, 0) }), 0.5f);
        Assert.False(Player.Walker.IsControlsActive);
        Seconds(0.6f);

        Assert.Equal(yaw, Body.Euler.Y, 0.1f);
        Assert.Equal(pitch, Player.Walker.CameraTargetPitch, 0.3f);
        Assert.True(Player.Walker.IsControlsActive);
    }

    [Fact]
    public void A_mouse_move_in_the_frame_that_a_guided_turn_hands_back_the_controls_turns_the_view()
    {
        Player.Walker.RotateTowardTarget(Scene.Add(new SceneObject("Target") { Position = new(10, 1.6f, 0) }), 0.3f);
        bool wasActive;
        do
        {
            wasActive = Player.Walker.IsControlsActive;
            Post(InputEvent.MouseMove(default, new(16, 0)));
        }
        while (wasActive || !Player.Walker.IsControlsActive);

        Assert.Equal(92, Body.Euler.Y, 0.1f);
    }

    [Theory]
    [InlineData(20)]
    [InlineData(60)]
    [InlineData(144)]
    public void Running_and_jumping_into_a_thin_corner_it_stays_on_its_side_and_walks_away(int framesPerSecond)
    {
        FrameTime = 1f / framesPerSecond;
        Blocks.Box(new(0, 0.9f, 3), new(6, 1.8f, 0.05f), Layers.Building);
        Blocks.Box(new(1, 0.9f, 1.5f), new(0.05f, 1.8f, 3), Layers.Building);
        Post(InputEvent.KeyDown(Key.LeftShift));
        Post(InputEvent.KeyDown(Key.W));
        Post(InputEvent.KeyDown(Key.D));
        for (int jump = 0; jump < 4; jump++)
        {
            Post(InputEvent.KeyDown(Key.Space), 0.1f);
            Post(InputEvent.KeyUp(Key.Space), 0.7f);
        }
        Vector3 cornered = Body.Position;
        Post(InputEvent.KeyUp(Key.W));
        Post(InputEvent.KeyUp(Key.D));

        Assert.True(cornered.Z < 3 - 0.2f && cornered.X < 1 - 0.2f, $"{cornered}");
        Post(InputEvent.KeyDown(Key.S), 1);
        Assert.True(Body.Position.Z < cornered.Z - 3, "Stuck in the corner.");
    }

    [Fact]
    public void Off_the_edge_of_the_world_it_falls_and_comes_back_to_its_start_looking_level()
    {
        Body.SetPose(new(1003, 2, 0), Quaternion.Identity);
        Post(InputEvent.MouseMove(default, new(0, 200)));
        Seconds(3);

        Assert.Equal((SitePlan.PlayerStart.Position, 0), (Body.Position, Player.Walker.CameraTargetPitch));
    }
}
