/*
 * Plays touches and mouse input through the on-screen sticks and reads the result from the
 * walker's input relay, its pose and the buttons. The tests cover a thumb held while the controls
 * are off, moving and acting switched separately, and the mouse standing in for a finger once Tab
 * has freed the cursor. Input is posted in the order a hand would give it, since a press counts
 * where the pointer already is.
 */
using Forecourt.Game.Player.Control;
using Forecourt.Game.Player.Keys;
using Forecourt.Game.Player.Walker;

namespace Forecourt.Tests.Game.Player.Touch;

public sealed class TouchControlTests : PlayerTest
{
    private static readonly Vector2 OnStick = new(200, 300), OnLookZone = new(700, 400);

    [Theory]
    [InlineData(true, 0, true)]
    [InlineData(true, 500, false)]
    [InlineData(false, 0, true)]
    [InlineData(false, -500, false)]
    public void A_thumb_held_through_a_panel_goes_on_without_a_jump_unless_it_left_its_area(bool stick, float strays, bool goesOn)
    {
        TrailheadInputs relay = Player.Walker.GetTrailheadInputs();
        // A function, so that each assertion reads the relay as it is then.
        Vector2 Output() => stick ? relay.Move : relay.Look;
        Vector2 thumb = stick ? OnStick : OnLookZone;
        Post(InputEvent.Touch(InputKind.TouchDown, 1, thumb));
        Post(InputEvent.Touch(InputKind.TouchMove, 1, thumb += new Vector2(0, 40)));

        ControlSwitch.SwitchControls(false);
        // The thumb moves while the controls are off. Straying by 500 takes the stick's thumb from
        // x 200 to 700, onto the look zone, and by -500 the other way round.
        Post(InputEvent.Touch(InputKind.TouchMove, 1, thumb += new Vector2(strays, 60)));
        ControlSwitch.SwitchControls(true);
        Frames();
        // Switching back on must not replay what the thumb travelled meanwhile: the output stays
        // zero until it moves again.
        Assert.Equal(Vector2.Zero, Output());

        Post(InputEvent.Touch(InputKind.TouchMove, 1, thumb + new Vector2(0, 20)));
        Assert.Equal(goesOn, Output() != Vector2.Zero);
        // Only the last 20 units may count. WalkerTests gets 0.5 from a drag of 30 on the stick,
        // so the whole 120 since the touch began would break the limit of 0.4.
        Assert.True(Output().Length() < (stick ? 0.4f : 3.1f), "The drag counts from where the panel closed.");
    }

    [Fact]
    public void Moving_and_acting_can_be_switched_apart()
    {
        UiGroup actions = Scene.Find<ActionPanelManager>()!.ActionCanvasGroup;
        ControlSwitch.SwitchActions(false);
        Assert.Equal((0, true), (actions.Alpha, Player.Walker.IsControlsActive));

        ControlSwitch.SwitchControlsAndActions(true);
        ControlSwitch.SetControlsActive(move: false, look: true);
        Post(InputEvent.KeyDown(Key.W), 0.3f);
        Post(InputEvent.MouseMove(default, new(80, 0)));
        // W was held for 0.3 s without a step, while 80 counts of mouse travel still turned the
        // view by 10°.
        Assert.Equal((1, Vector3.Zero, 10), (actions.Alpha, Body.Position.Flat, RoundToInt(Body.Euler.Y)));
    }

    [Fact]
    public void With_the_cursor_freed_the_mouse_is_one_finger_on_the_sticks_and_the_buttons()
    {
        CursorCapture cursor = Scene.Find<CursorCapture>()!;
        UiGroup stickPicture = cursor.Sticks[0];
        Assert.Equal((true, 0, "Cursor"), (Mouse.Captured, stickPicture.Alpha, cursor.TabWords[0].Text));
        Tap(Key.Tab);
        Assert.Equal((false, 1), (Mouse.Captured, stickPicture.Alpha));
        Assert.All(cursor.TabWords, words => Assert.Equal("Mouse look", words.Text));

        Post(InputEvent.MouseMove(OnLookZone, new(80, 0)));
        Assert.Equal(0, Body.Euler.Y, 0.01f);

        Drag(OnStick, OnStick + new Vector2(0, 30), seconds: 1);
        // The walker gets half a second to come to rest, because the two positions are then
        // compared exactly.
        Seconds(0.5f);
        Vector3 walked = Body.Position;
        Seconds(0.5f);
        Assert.True(walked.Z > 0.5f && Body.Position == walked, "The stick walks while held and stops when let go.");

        Drag(OnLookZone, OnLookZone + new Vector2(200, 0), seconds: 0.5f);
        Assert.InRange(Body.Euler.Y, 30, 90);

        Post(InputEvent.MouseMove(Player.Map.OpenButton.Centre.AsVector2(), default));
        Post(InputEvent.MouseDown());
        Post(InputEvent.MouseUp(), 1);
        Assert.True(UiInput.WouldTakeTouch(Player.Map.MarketButton));
        Tap(Key.M);
        Seconds(1);
        Assert.False(UiInput.WouldTakeTouch(Player.Map.MarketButton));

        // Captured again, the sticks are hidden but still take a touch.
        Tap(Key.Tab);
        SceneObject stick = Scene.Find<KeyboardAndMouse>()!.MoveStick;
        Assert.Equal((true, 0, true), (Mouse.Captured, stickPicture.Alpha, UiInput.WouldTakeTouch(stick)));
        Assert.Equal("Cursor", cursor.TabWords[0].Text);
    }

    /// <summary>Presses the left button at one point and moves the mouse to another in even steps.</summary>
    private void Drag(Vector2 from, Vector2 to, float seconds)
    {
        Post(InputEvent.MouseMove(from, default));
        Post(InputEvent.MouseDown());
        // The loop runs from 1 to the step count, so the last move lands on the end point: half a
        // second at 60 frames a second makes 30 moves.
        int steps = RoundToInt(seconds / FrameTime);
        for (int i = 1; i <= steps; i++)
            Post(InputEvent.MouseMove(Vector2.Lerp(from, to, (float)i / steps), (to - from) / steps));
        Post(InputEvent.MouseUp());
    }
}
