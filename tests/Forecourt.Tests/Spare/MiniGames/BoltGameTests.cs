/*
 * Plays tyre and engine bolts through simulated mouse input and checks the bolt, the tyre, the car
 * and the clip after each move. Most tests build a bolt with Fit, and the tyre tests wrap it in a
 * handler with Corner; Press or TapAndWait then posts pointer events and runs frames. The engine
 * handler is put in the service locator before its bolt is fitted. The last kind of test drives
 * the tyre animation directly, without a bolt.
 */
using Forecourt.Content.Screens.Kit;
using Forecourt.Game.Core.Services;
using Forecourt.Game.Core.Stage;
using Forecourt.Spare.MiniGames.BoltGames;
using Forecourt.Spare.MiniGames.EngineBolts;
using Forecourt.Spare.MiniGames.TyreBolts;

namespace Forecourt.Tests.Spare.MiniGames;

/// <summary>One bolt before the camera, on a corner that is made of bare objects.</summary>
public sealed class BoltGameTests : GameTest
{
    /// <summary>
    /// Shared with the handler that Corner builds, so a test can read the hold progress from it.
    /// </summary>
    private readonly Image _fill = new();

    public BoltGameTests()
    {
        // Press aims through Camera.Main, which needs this tagged camera; it stands 3 back from
        // the origin, where Fit leaves the bolt.
        Scene.Add(new SceneObject("Camera") { Tag = Tags.MainCamera, LocalPosition = new(0, 0, -3) }).Add(new Camera());
        // The rectangle gives the image an owner, whose Active flag shows whether the fill is
        // visible.
        new UiRect("Fill").Add(_fill);
    }

    [Fact]
    public void A_held_bolt_pauses_when_let_go_and_resumes_from_there()
    {
        var bolt = new TyreBolt { FirstLiftDuration = 1 };
        PellixTyreReplacementHandler corner = Corner(bolt);

        // Half of the one-second lift fills half the image. The height has eased out further: 1 -
        // 0.5³ = 0.875 of the 0.15 rise. The two seconds of waiting would finish the lift if
        // letting go did not pause it.
        Press(bolt, 0.5f);
        Seconds(2);
        Assert.Equal(0.5f, _fill.Fill, 0.001f);
        Assert.Equal(0.875f * 0.15f, bolt.Owner.Position.Y, 0.001f);
        Assert.False(_fill.Owner.Active);

        // Only 0.5 s of the lift is left, so 0.55 s completes it; a lift that began again from
        // zero would not get there.
        Press(bolt, 0.55f);
        Seconds(0.3f);
        Assert.True(corner.IsTyreRemoved);
        Assert.Equal(0.5f, bolt.Owner.Position.Y, 0.001f);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Going_back_does_not_lower_the_car_but_coming_out_again_does(bool twoSteps)
    {
        var bolt = new TyreBolt { UseTapAndHold = false, UseTwoStepLift = twoSteps };
        PellixTyreReplacementHandler corner = Corner(bolt);
        corner.LiftCar();
        TapAndWait(bolt);
        Vector3 landed = corner.CurrentTyre.Owner.Position;
        Assert.InRange(Vector3.Distance(new(0, -0.3f, 0.6f), landed), 0, 0.001f);

        // The tyre has already landed after the first tap. In two-step mode this second tap
        // finishes the bolt; in the other mode the bolt must simply still be out.
        TapAndWait(bolt);
        Assert.True(bolt.BoltRemoved);

        // From here a tap puts the bolt back. The car must stay tilted at 5 until the next tap
        // takes the bolt out again, which lowers it to 0 and drops the tyre on the same spot as
        // before.
        corner.BeginReverse();
        TapAndWait(bolt);
        Assert.Equal((false, Vector3.Zero), (bolt.BoltRemoved, bolt.Owner.Position));
        Assert.Equal(5, corner.Car.LocalEuler.Z, 0.01f);

        TapAndWait(bolt);
        Assert.Equal(0, corner.Car.LocalEuler.Z, 0.01f);
        Assert.Equal(37, corner.CarJackHandle.LocalEuler.Z, 0.01f);
        Assert.Equal(landed, corner.CurrentTyre.Owner.Position);
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void A_press_over_a_screen_reaches_only_a_bolt_that_allows_it(bool ignoresOverUi, bool removed)
    {
        var bolt = new TyreBolt { UseTapAndHold = false, IgnoreClicksOverUI = ignoresOverUi };
        Corner(bolt);
        // The stretched image covers the whole view, so the press lands on the screen as well as
        // on the bolt behind it.
        Scene.Add(Widgets.OverlayCanvas("Screen", 0, new UiRect("Cover").Stretch().Add(new Image()).Rect));

        TapAndWait(bolt);
        Assert.Equal(removed, bolt.BoltRemoved);
    }

    [Fact]
    public void An_engine_bolt_opens_its_clip_and_shuts_it_on_the_way_back()
    {
        // The clip starts at 30 and not at 0, so the way back proves that the bolt remembers the
        // starting angle.
        SceneObject clip = Scene.Add("Mount").AddChild("Clip", yaw: 30);
        var bolt = new EngineBolt { DedicatedClipTargetRotation = new(0, 120, 0), ClipRotationSpeed = 0.2f };
        // The second bolt is never tapped, so the engine's set of bolts is never completely out.
        ServiceLocator.Register(new EngineReplacementHandler { CurrentEngine = clip, Bolts = [bolt, new()], Clips = [] });
        Fit(bolt).SetDedicatedClip(clip);

        TapAndWait(bolt);
        Assert.Equal(120, clip.LocalEuler.Y, 0.01f);

        bolt.PlayReverse();
        Seconds(1);
        Assert.Equal(30, clip.LocalEuler.Y, 0.01f);
        Assert.Equal((false, Vector3.Zero, Vector3.One), (bolt.BoltRemoved, bolt.Owner.Position, bolt.Owner.LocalScale));
        ServiceLocator.Unregister<EngineReplacementHandler>();
    }

    [Fact]
    public void The_suspension_always_works_from_its_first_rest_pose()
    {
        SceneObject arm = Scene.Add("Arm"), shock = Scene.Add("Shock");
        TyreReplacementAnimation rig = Place(new TyreReplacementAnimation
        {
            Suspensions = [arm],
            ShocksList = [shock],
            SuspensionDropY = -0.03f,
        });
        // Two presses without a reset between them must give the same pose; if each worked from
        // the current pose, the arm would sink to -0.06.
        for (int press = 0; press < 2; press++)
        {
            rig.PlaySuspensionCompression(0);
            Frames(2);
            Assert.Equal((-0.03f, 0.88f), (arm.Position.Y, shock.LocalScale.Y));
        }

        rig.ResetSuspensionRigImmediate();
        Assert.Equal((0, 1), (arm.Position.Y, shock.LocalScale.Y));

        // Down takes 0.5 s and up another 0.5 s. At 0.45 s the arm is nearly at the bottom, and at
        // 1.15 s it is back at rest.
        rig.PlaySuspensionCompressAndRebound(0.5f, 0.5f);
        Seconds(0.45f);
        Assert.InRange(arm.Position.Y, -0.03f, -0.025f);
        Seconds(0.7f);
        Assert.Equal((0, 1), (arm.Position.Y, shock.LocalScale.Y));
    }

    [Fact]
    public void A_bolt_that_plays_on_enable_comes_out_unasked_and_opens_the_clip_that_it_was_built_with()
    {
        SceneObject clip = Scene.Add("Clip");
        ServiceLocator.Register(new EngineReplacementHandler { CurrentEngine = clip, Bolts = [new(), new()], Clips = [] });
        // No input is posted in this test. The clip and its target are set in the initializer
        // because the bolt may start as soon as Fit adds it to the scene.
        EngineBolt bolt = Fit(new EngineBolt
        {
            PlayOnEnable = true,
            DedicatedClip = clip,
            DedicatedClipTargetRotation = new(0, 90, 0),
        });

        Seconds(1);

        Assert.True(bolt.BoltRemoved);
        Assert.Equal(90, clip.LocalEuler.Y, 0.01f);
        ServiceLocator.Unregister<EngineReplacementHandler>();
    }

    [Fact]
    public void A_tumble_in_world_space_ignores_its_parents_turn_and_is_reset_to_where_it_began()
    {
        // The hub is at height 1 and turned by 90. The tyre should end 0.3 lower and 0.6 along
        // world Z, at (0, 0.7, 0.6); in the hub's space the 0.6 would run along X instead.
        SceneObject tyre = Scene.Add("Car").AddChild("Hub", Vector3.Up, yaw: 90).AddChild("Tyre");
        TyreReplacementAnimation fall = tyre.Add(new TyreReplacementAnimation { Tumble = new() { UseLocalSpace = false } });

        fall.Play();
        Seconds(1.5f);
        Assert.InRange(Vector3.Distance(new(0, 0.7f, 0.6f), tyre.Position), 0, 0.001f);

        fall.ResetTyreToInitial(stopSmoke: true, clearSmoke: true);
        Assert.InRange(tyre.LocalPosition.Length(), 0, 0.001f);
    }

    /// <summary>
    /// Adds the bolt last, once its colliders and outline are in place on an object already in the
    /// scene. Body and child shape are both on the clickable layer.
    /// </summary>
    private static T Fit<T>(T bolt) where T : LiftingBolt
    {
        var owner = new SceneObject("Bolt") { Layer = Layers.Clickable };
        owner.Add(new BoxCollider { Size = new(0.1f) });
        owner.AddChild(new SceneObject("Shape") { Layer = Layers.Clickable }).Add(new SphereCollider { Radius = 0.03f });
        owner.Add(new Outline());
        return Scene.Add(owner).Add(bolt);
    }

    /// <summary>
    /// The bolt is the only one in the list, so taking it out is enough to free the tyre. The tilt
    /// of 5 is the angle that the tests expect of a lifted car.
    /// </summary>
    private PellixTyreReplacementHandler Corner(TyreBolt bolt) => Place(new PellixTyreReplacementHandler
    {
        Bolts = [Fit(bolt)],
        CurrentTyre = Place(new TyreReplacementAnimation()),
        Car = Scene.Add("Car"),
        CarJack = Scene.Add("Jack"),
        CarJackHandle = Scene.Add("Handle"),
        JackMovPos = Scene.Add("Sill"),
        CarRotationValue = new(0, 0, 5),
        HoldFillImage = _fill,
    });

    /// <summary>The pointer wanders off as soon as it is down.</summary>
    private void Press(LiftingBolt bolt, float seconds)
    {
        // The pointer is moved and pressed in one frame, then sent to the corner, so the hold must
        // last without the pointer on the bolt. The release is only queued here and takes effect
        // in the next frame that the caller runs.
        Frames();
        Loop.Input.Post(InputEvent.MouseMove(Camera.Main!.WorldToScreen(bolt.Owner.Position).AsVector2(), Vector2.Zero));
        Loop.Input.Post(InputEvent.MouseDown());
        Frames();
        Loop.Input.Post(InputEvent.MouseMove(Vector2.One, Vector2.Zero));
        Seconds(seconds);
        Loop.Input.Post(InputEvent.MouseUp());
    }

    private void TapAndWait(LiftingBolt bolt)
    {
        // Zero seconds still gives one frame with the button down, which makes a tap; the two
        // seconds then let the motion finish.
        Press(bolt, 0);
        Seconds(2);
    }
}
