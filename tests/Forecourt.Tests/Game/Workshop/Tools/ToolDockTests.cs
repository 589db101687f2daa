using Forecourt.Content.Scenes.Site;
using Forecourt.Game.Core.Services;
using Forecourt.Game.Core.Stage;
using Forecourt.Game.Player.Interaction;
using Forecourt.Game.Player.Prompts;
using Forecourt.Game.Player.Touch;
using Forecourt.Game.Tutorial.Anchors;
using Forecourt.Game.Workshop.Bays;
using Forecourt.Game.Workshop.Detailing;
using Forecourt.Game.Workshop.Tools;

namespace Forecourt.Tests.Game.Workshop.Tools;

public sealed class ToolDockTests : BayTest
{
    private const string Free = "Interact to Pick Tool";

    [Theory]
    [InlineData(WashBay, DetailingToolCategory.Foam, "Finish Foaming First", "Foam Already Applied")]
    [InlineData(BodyBay, DetailingToolCategory.Rust, "Finish Rusting First", "Rust Already Removed")]
    public void Only_the_dock_of_the_stage_is_open_until_the_car_is_released(
        string bay, DetailingToolCategory first, string tooEarly, string tooLate)
    {
        CarDetailing car = Park(Car(), bay);
        Assert.Equal((Free, tooEarly), Hints());
        Assert.Equal(Free, Hover(DockOf("bay_wash_2", DetailingToolCategory.Wash)).ToastText);

        car.CarDetailingState = first + 1;
        Assert.Equal((tooLate, Free), Hints());

        car.IsAtWorkShop = false;
        Assert.Equal((Free, Free), Hints());

        (string, string) Hints() => (Hover(DockOf(bay, first)).ToastText, Hover(DockOf(bay, first + 1)).ToastText);
    }

    [Fact]
    public void A_locked_dock_gives_nothing_but_takes_its_own_tool_back()
    {
        CarDetailing car = Park(Car(), WashBay);
        ToolDockHandler foam = DockOf(WashBay, DetailingToolCategory.Foam), wash = DockOf(WashBay, DetailingToolCategory.Wash);
        wash.OnInteract();
        Assert.False(Hands.HasHoldable);

        foam.OnInteract();
        car.CarDetailingState = DetailingToolCategory.Wash;
        Assert.Equal("Place tool at right Dock", Hover(wash).ToastText);
        wash.OnInteract();
        Assert.Same(foam.DetailingTool, Hands.CurrentHoldable);
        Assert.All(foam.DetailingTool.ToolArt, part => Assert.Equal(Layers.Held, part.Layer));

        foam.OnInteract();
        Seconds(0.3f);
        Assert.False(Hands.HasHoldable);
        Assert.Equal(0, Vector3.Distance(foam.DetailingTool.Owner.Position, foam.ToolDockPoint.Position), 0.001f);
        Assert.All(foam.DetailingTool.ToolArt, part => Assert.Equal(Layers.Default, part.Layer));
    }

    [Fact]
    public void A_gun_carried_out_of_the_bay_goes_home_the_toast_says_why_and_the_step_points_back_at_the_dock()
    {
        CarDetailing car = Park(Car(), WashBay);
        WorldAnchorRegistry.Register("owned_car", car.Owner);
        SceneObject target = WorldAnchorRegistry.Resolve("foam_target")!;
        ToolDockHandler foam = DockOf(WashBay, DetailingToolCategory.Foam);
        Vector3 inside = SitePlan.Bay(WashBay).Origin.ToWorld(new Vector3(3, 0, 0));
        StandAt(inside);
        foam.OnInteract();
        Frames();
        Assert.Same(foam.DetailingTool, Hands.CurrentHoldable);
        Assert.Equal(car.Owner.Position, target.Position);

        StandAt(inside - Vector3.Forward * 12);
        Seconds(0.3f);
        ToastView toast = Scene.Find<ToastView>()!;
        Assert.Equal((false, BayAreaTrriger.ToolLeftBehind, true), (Hands.HasHoldable, toast.ToastText.Text, toast.IsVisible));
        Assert.Equal(0, Vector3.Distance(foam.DetailingTool.Owner.Position, foam.ToolDockPoint.Position), 0.001f);
        Assert.Equal(WorldAnchorRegistry.Resolve("foam_dock")!.Position.Flat, target.Position.Flat);
    }

    // Walked, not put there: players strafing along the car walked on out of the open end, eyes on the car, and lost the
    // gun. The doorway holds them and says why; one who goes on pushing gets through, and the gun stays behind as before.
    // Backing away from the car's end with S, eyes on it, is held the same way, and the words stay up for as long as the
    // key does nothing: gone after the toast's usual moment, the last second and more was S doing nothing, unexplained.
    [Theory]
    [InlineData(Key.W, 180)]
    [InlineData(Key.S, 0)]
    public void A_player_walking_out_with_a_gun_is_held_at_the_door_told_why_and_let_through_on_pushing_on(Key key, float facing)
    {
        Park(Car(), WashBay);
        Placement bay = SitePlan.Bay(WashBay).Origin;
        ToolDockHandler foam = DockOf(WashBay, DetailingToolCategory.Foam);
        StandAt(bay.ToWorld(new Vector3(3, 0, -3)));
        foam.Pick();
        Player.Walker.Owner.Rotation = Quaternion.FromYaw(bay.Yaw + facing);
        Loop.Input.Post(InputEvent.KeyDown(key));
        Seconds(1.2f);

        float door = BayPlan.Length / 2 - BayPlan.WallThickness;
        ToastView toast = Scene.Find<ToastView>()!;
        Assert.Equal(
            (true, true, HoseReach.HeldAtDoor),
            (Hands.IsHolding(foam.DetailingTool), -Along() < door, toast.ToastText.Text));

        for (float held = 0; -Along() < door; held += FrameTime)
        {
            Assert.True(toast.IsVisible, $"Held at the door for {held:F2} s with nothing said.");
            Assert.True(held < HoseReach.HoldSeconds, "Never let through.");
            Frames();
        }

        Seconds(3);
        Loop.Input.Post(InputEvent.KeyUp(key));
        Assert.Equal((false, true), (Hands.HasHoldable, -Along() > door + BayPlan.OnFootReach));

        float Along() => Vector3.Dot(Player.Walker.Owner.Position - bay.Position, bay.Rotation * Vector3.Forward);
    }

    // Letting go of the trigger uses what is aimed at, which is how a gun goes back on its cart: players who swept the
    // spray past the cart and let go there lost the gun and had to take it again, and so did those who began spraying
    // with the crosshair still on the cart they had just taken the gun from.
    [Fact]
    public void Letting_go_over_the_cart_puts_the_gun_back_only_if_it_was_aimed_at_all_along()
    {
        CarDetailing car = Park(Car(), WashBay);
        ToolDockHandler foam = DockOf(WashBay, DetailingToolCategory.Foam);
        UIVirtualActionButton trigger = ServiceLocator.Get<IJoystickActionControl>().ActionControlBtn;
        var aimed = (PlayerInteractionSystem)ServiceLocator.Get<IPlayerInteractionSystem>();
        Vector3 cart = foam.Owner.Position, body = car.Owner.Position + Vector3.Up * 0.5f;
        StandAt(Vector3.Lerp(cart, body, 0.4f) with { Y = SitePlan.Bay(WashBay).Origin.Position.Y });
        foam.Pick();
        Frames();

        Aim(body);
        Assert.NotSame(foam, aimed.CurrentInteractable);
        UiInput.Press(trigger.Owner);
        Seconds(0.3f);
        Aim(cart);
        Assert.Same(foam, aimed.CurrentInteractable);
        UiInput.Release(trigger.Owner);
        Frames();
        Assert.Same(foam.DetailingTool, Hands.CurrentHoldable);

        UiInput.Press(trigger.Owner);
        Frames();
        Aim(body);
        Seconds(0.3f);
        Aim(cart);
        UiInput.Release(trigger.Owner);
        Frames();
        Assert.Same(foam.DetailingTool, Hands.CurrentHoldable);

        UiInput.Press(trigger.Owner);
        Frames();
        UiInput.Release(trigger.Owner);
        Frames();
        Assert.False(Hands.HasHoldable);
    }

    // Between two carts, rinsing the floor beyond one of them, the crosshair went over the top of the cart, where the
    // air above the trolley counted as the cart: the whole sweep stayed on it, and letting go put the gun back.
    [Fact]
    public void A_spray_swept_over_the_top_of_the_cart_keeps_the_gun_and_a_gun_on_its_cart_can_be_aimed_at()
    {
        CarDetailing car = Park(Car(), WashBay);
        car.CarDetailingState = DetailingToolCategory.Wash;
        ToolDockHandler wash = DockOf(WashBay, DetailingToolCategory.Wash);
        UIVirtualActionButton trigger = ServiceLocator.Get<IJoystickActionControl>().ActionControlBtn;
        var aimed = (PlayerInteractionSystem)ServiceLocator.Get<IPlayerInteractionSystem>();
        StandAt(wash.Owner.PointToWorld(new(0.86f, 0, -0.03f)));
        wash.Pick();
        Frames();

        UiInput.Press(trigger.Owner);
        foreach (float yaw in (float[])[-85, -69, -53, -69, -85])
        {
            Player.Walker.Owner.Rotation = Quaternion.FromYaw(wash.Owner.Euler.Y + yaw);
            Player.Walker.SetLookPitch(14);
            Seconds(0.3f);
        }

        UiInput.Release(trigger.Owner);
        Frames();
        Assert.Same(wash.DetailingTool, Hands.CurrentHoldable);

        // Where the gun lies on its cart, which is nothing while it is in hand.
        Vector3 cradled = wash.Owner.PointToWorld(new(-0.3f, 1.35f, 0.1f));
        Aim(cradled);
        Assert.NotSame(wash, aimed.CurrentInteractable);

        Aim(wash.Owner.PointToWorld(new(0, 0.5f, 0)));
        UiInput.Press(trigger.Owner);
        Frames();
        UiInput.Release(trigger.Owner);
        Seconds(0.3f);
        Assert.False(Hands.HasHoldable);

        Aim(cradled);
        Assert.Same(wash, aimed.CurrentInteractable);
    }

    private void Aim(Vector3 at)
    {
        Vector3 way = at - Player.Walker.CameraTarget.Position;
        Player.Walker.Owner.Rotation = Quaternion.Facing(way with { Y = 0 });
        Player.Walker.SetLookPitch(-MathF.Atan2(way.Y, way.Flat.Length()) * 180 / MathF.PI);
        Frames(3);
    }
}
