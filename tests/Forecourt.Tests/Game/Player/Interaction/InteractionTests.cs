/*
 * Drives the player with posted input and stepped time, and checks what happens to the things they
 * aim at, use, carry or spray. The tests about aiming and carrying set out boxes through Put, and
 * each box's Thing writes its callbacks into the one list, _calls. The spray test adds its own
 * listeners to the same list. Assertions compare that list in order, so a missing, repeated or
 * extra call fails the test, and time has to be stepped before the result of an input is read.
 */
using Forecourt.Content.Scenes.Site;
using Forecourt.Game.Core.Services;
using Forecourt.Game.Core.Stage;
using Forecourt.Game.Player.Holding;
using Forecourt.Game.Player.Interaction;
using Forecourt.Game.Player.Prompts;
using Forecourt.Game.Player.Teleport;
using Forecourt.Game.Player.Touch;
using Forecourt.Game.Workshop.Tools;

namespace Forecourt.Tests.Game.Player.Interaction;

public sealed class InteractionTests : PlayerTest
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so every case starts with an
    /// empty list.
    /// </summary>
    private readonly List<string> _calls = [];

    private static IPlayerInteractionSystem System => ServiceLocator.Get<IPlayerInteractionSystem>();
    private static ToastView Toast => Scene.Find<ToastView>()!;

    [Fact]
    public void What_is_aimed_at_is_hovered_once_and_used_when_the_key_comes_up()
    {
        Thing far = Put("far", 4);
        Seconds(0.5f);
        // Lands between the player and the far box, which is already hovered, so the hover has to
        // pass from one to the other.
        Put("near", 2);
        Post(InputEvent.KeyDown(Key.E), 0.5f);
        // E has been down for half a second by now and no "use" is in the list: pressing alone
        // does nothing.
        Assert.Equal(["enter far", "exit far", "enter near"], _calls);
        Assert.Equal(("near", true, false), (Toast.ToastText.Text, Toast.IsVisible, far.Outline!.Enabled));

        Post(InputEvent.KeyUp(Key.E));
        Assert.Equal("use near", _calls[^1]);
    }

    [Theory]
    [InlineData("blocked")]
    [InlineData("destroyed")]
    [InlineData("behind a wall")]
    public void It_is_let_go_with_its_toast_when_it_is(string fate)
    {
        // At 4 m there is room for the wall, which is centred at 2 m and reaches from 1.5 to 2.5
        // m.
        Thing thing = Put("thing", 4);
        Frames();
        if (fate == "blocked")
            System.BlockInteractionType(InteractionType.NPC);
        else if (fate == "destroyed")
            thing.Owner.DestroyNow();
        else
            Blocks.Box(new(0, 1.6f, 2), Vector3.One, Layers.Building);
        Tap(Key.E);

        // A destroyed thing gets no exit call, though its toast still goes. In no case does the
        // tap of E add a "use".
        Assert.Equal(fate == "destroyed" ? ["enter thing"] : ["enter thing", "exit thing"], _calls);
        Assert.False(Toast.IsVisible);
    }

    [Fact]
    public void A_locked_toast_is_not_replaced_by_a_hover_but_still_fades_by_itself()
    {
        IInteractionUIHandler prompts = ServiceLocator.Get<IInteractionUIHandler>();
        prompts.ShowToast("Task complete!", ToastType.Info);
        prompts.LockToast(3);
        Put("thing", 3);
        Seconds(1);
        Assert.Equal(("Task complete!", 1), (Toast.ToastText.Text, Toast.CanvasGroup.Alpha));

        // That makes 2.2 s in all, less than the 3 s lock: the lock keeps other toasts out but
        // does not hold this one on screen.
        Seconds(1.2f);
        Assert.Equal(0, Toast.CanvasGroup.Alpha);
    }

    [Theory]
    [InlineData("the key comes up")]
    [InlineData("focus is lost")]
    [InlineData("the tool is put away")]
    public void The_tool_button_repeats_while_held_and_is_released_when(string end)
    {
        JoystickActionControl tool = Player.Hud.Actions.Tool;
        tool.SwitchToolUI(JoystickActionControlType.Foam);
        tool.ActionControlBtn.ChangeState(ActionButtonType.Tool);
        tool.ActionControlBtn.AddActionButtonStateListener(ActionButtonType.Tool, () => _calls.Add("spray"));
        tool.ActionControlBtn.PointerUpAction.AddListener(() => _calls.Add("stop"));
        Post(InputEvent.MouseDown(), 0.3f);
        // Dragging with the button held also turns the body: 80 across comes out as the 10 degrees
        // checked at the end.
        Post(InputEvent.MouseMove(default, new(80, 0)));

        if (end == "focus is lost")
            Loop.SetFocus(false);
        else if (end == "the tool is put away")
            tool.SwitchToolUI(JoystickActionControlType.None);
        else
            Loop.Input.Post(InputEvent.MouseUp());
        // Time enough for further repeats, so a spray that went on after the end would show up in
        // the list.
        Seconds(0.5f);

        Assert.Equal(["spray", "spray", "spray", "stop"], _calls);
        Assert.Equal(10, Body.Euler.Y, 0.01f);
    }

    [Fact]
    public void One_item_is_carried_at_a_time_and_a_teleport_drops_it()
    {
        IPlayerHoldController hands = ServiceLocator.Get<IPlayerHoldController>();
        // Negative distances put both behind the player, so no hover calls mix with the picks and
        // drops.
        Thing tyre = Put("tyre", -3), gun = Put("gun", -5);
        hands.Pick(tyre);
        hands.Pick(gun);
        // The gun was refused while the tyre was held, so dropping it must leave the tyre in hand.
        hands.Drop(gun);
        Assert.True(hands.IsHolding(tyre));

        Assert.True(TeleportManager.Instance!.TeleportToCarMarket());
        Assert.Equal(["pick tyre", "drop tyre"], _calls);
        Assert.Equal(MarketPlan.Arrival.Position, Body.Position);
    }

    private Thing Put(string name, float ahead)
    {
        // The name serves as toast text and, through Owner, as the word logged after each call.
        SceneObject box = Scene.Add(new SceneObject(name) { Position = new(0, 1.6f, ahead), Layer = Layers.Interactable });
        box.Add(new BoxCollider());
        box.Add(new Outline());
        return box.Add(new Thing(_calls) { ToastText = name, InteractionType = InteractionType.NPC });
    }

    private sealed class Thing(List<string> calls) : BaseInteractive, IHoldable
    {
        public HoldableType HoldableType => HoldableType.Parts;

        public override void OnHoverEnter()
        {
            base.OnHoverEnter();
            calls.Add($"enter {Owner}");
        }

        public override void OnHoverExit()
        {
            base.OnHoverExit();
            calls.Add($"exit {Owner}");
        }

        public override void OnInteract() => calls.Add($"use {Owner}");

        public void OnPicked(IPlayerHoldController holdController) => calls.Add($"pick {Owner}");

        public void OnDropped() => calls.Add($"drop {Owner}");
    }
}
