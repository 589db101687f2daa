/*
 * Sends mouse, key and text events to real controls on an overlay canvas and checks what they do
 * and what they leave to the game. Controls are built with the Widgets helpers, which hand back
 * the component through an out parameter. Tests then aim at a control's rectangle with Click, or
 * with Send for a press, drag and release in steps, and read the control's state or the
 * notifications it gave.
 */
using Forecourt.Content.Screens.Kit;
using static Forecourt.Content.Screens.Kit.Widgets;

namespace Forecourt.Tests.Engine.Ui;

public sealed class ControlTests : UiTest
{
    /// <summary>
    /// The flags are: a click acts, the key acts, and the pointer counts as over the UI. They
    /// differ on purpose: a faded button still takes clicks but not its key, a captured mouse stops
    /// clicks but not the key, and a button that is not interactable still shields what lies behind
    /// it.
    /// </summary>
    [Theory]
    [InlineData("nothing", true, true, true)]
    [InlineData("faded out", true, false, true)]
    [InlineData("scaled to nothing", false, false, false)]
    [InlineData("group not interactable", false, false, true)]
    [InlineData("group lets hits through", false, false, false)]
    [InlineData("not interactable", false, false, true)]
    [InlineData("disabled", false, false, true)]
    [InlineData("canvas off", false, false, false)]
    [InlineData("covered", false, false, true)]
    [InlineData("mouse captured", false, true, false)]
    public void What_keeps_the_mouse_and_the_key_from_a_button(string obstacle, bool clicks, bool keyActs, bool isOverUi)
    {
        UiRect holder = Overlay.AddChild(
            Holder("Holder", PrimaryButton("Go", out Button button, Key.E)).Grouped(out UiGroup group));
        Action obstruct = obstacle switch
        {
            "faded out" => () => group.Alpha = 0,
            "scaled to nothing" => () => holder.LocalScale = Vector3.Zero,
            "group not interactable" => () => group.Interactable = false,
            "group lets hits through" => () => group.BlocksHits = false,
            "not interactable" => () => button.Interactable = false,
            "disabled" => () => button.Enabled = false,
            "canvas off" => () => Overlay.Get<Canvas>().Enabled = false,
            "covered" => () => Scene.Add(OverlayCanvas("Above", 1, Backdrop(Color.Clear, out _))),
            "mouse captured" => () => Mouse.Captured = true,
            _ => () => { }
            ,
        };
        obstruct();
        int count = 0;
        button.OnClick.Bind(() => count++);

        Click(button.Rect);
        Assert.Equal((clicks, isOverUi), (count == 1, UiInput.IsPointerOverUi));

        // Cleared so that the key is judged apart from the click.
        count = 0;
        Tap(Key.E);
        // A key that the button acted on is used up and hidden from the game; one it ignored must
        // still reach the game.
        Assert.Equal((keyActs, !keyActs), (count == 1, Keyboard.WasPressed(Key.E)));
    }

    [Theory]
    [InlineData("moved off")]
    [InlineData("focus lost")]
    [InlineData("mouse captured")]
    public void An_abandoned_press_is_released_without_a_click(string how)
    {
        Overlay.AddChild(PrimaryButton("Go", out Button button));
        button.OnClick.Bind(() => Log.Error("Clicked"));
        Send(MoveTo(button.Rect), InputEvent.MouseDown());
        Assert.Equal(ControlState.Pressed, button.State);

        Loop.SetFocus(how != "focus lost");
        Mouse.Captured = how == "mouse captured";
        // Only the first case releases the mouse. In the other two the press must be dropped with
        // no release event at all.
        Send(how == "moved off" ? [MoveTo(button.Rect, 500), InputEvent.MouseUp()] : []);
        Assert.NotEqual(ControlState.Pressed, button.State);
    }

    [Fact]
    public void Dragging_a_button_in_a_list_scrolls_the_list_and_the_mask_hides_the_rest_from_the_pointer()
    {
        UiRect column = Column(0, PrimaryButton("First", out Button first), Holder("Rest").Tall(400));
        Scroller list = Overlay.AddChild(ScrollArea(column).Sized(300, 200)).Get<Scroller>();
        first.OnClick.Bind(() => Log.Error("Clicked"));

        // The press begins on the button but moves 120 up, so it becomes a scroll of 120 and its
        // release is no click.
        Send(MoveTo(first.Rect), InputEvent.MouseDown(), MoveTo(first.Rect, 0, 120), InputEvent.MouseUp());
        Assert.Equal(120, list.Offset);
        // The button has now scrolled out of the 200 high window, so a click at its place must not
        // reach it.
        Click(first.Rect);

        Send(MoveTo(list.Rect), InputEvent.Wheel(-50));
        // The wheel asks for far more than there is, and the offset stops at the content's height
        // less the window's.
        Assert.Equal(column.Size.Y - 200, list.Offset);
    }

    [Fact]
    public void A_slider_notifies_of_drags_and_writes_but_not_of_new_bounds()
    {
        Overlay.AddChild(SliderBar(out Slider slider).Wide(460));
        List<float> heard = [];
        slider.OnChanged.Bind(heard.Add);
        (slider.Min, slider.Max) = (100, 500);
        // New bounds leave the value alone even when it lies outside them.
        Assert.Equal(0, slider.Value);

        slider.SetSilently(200);
        // Writing the value it already has is no change, so nothing is heard.
        slider.Value = 200;
        // The middle of the range is 300, and 100 to the right of it reads 400. The drag goes on
        // outside the bar and stops at 500; the move after the release does nothing.
        Send(MoveTo(slider.Rect, 100), InputEvent.MouseDown(), MoveTo(slider.Rect, 900, 400), InputEvent.MouseUp(),
            MoveTo(slider.Rect));
        // A write is held within the bounds too and is heard as 100.
        slider.Value = -5;
        Assert.Equal([400, 500, 100], heard);
    }

    [Fact]
    public void A_set_keeps_exactly_one_toggle_on()
    {
        Overlay.AddChild(Row(10, Switch(out Toggle left), Switch(out Toggle right)));
        left.Group = right.Group = Overlay.Add(new ToggleSet());

        Click(left.Rect);
        Click(right.Rect);
        // A second click on the toggle that is on must not leave the set with none.
        Click(right.Rect);
        Assert.Equal((false, true), (left.IsOn, right.IsOn));
    }

    [Fact]
    public void A_text_field_edits_within_its_limit_and_keeps_the_keys_until_it_is_done()
    {
        UiRect holder = Overlay.AddChild(Holder("Holder", InputField(out TextField field).Wide(400)));
        field.CharacterLimit = 4;
        List<string> heard = [];
        field.OnSubmit.Bind(text => heard.Add($"submit {text}"));
        field.OnEndEdit.Bind(text => heard.Add($"end {text}"));

        Click(field.Rect);
        // The limit of 4 cuts the text to "whee".
        Send([InputEvent.KeyDown(Key.W), .. "wheels".Select(InputEvent.Text)]);
        Assert.False(Keyboard.IsHeld(Key.W));
        Tap(Key.Left);
        Tap(Key.Backspace);
        Send(InputEvent.Text('o'));
        Tap(Key.Enter);
        // Left puts the caret before the last e, Backspace makes "whe", and the o goes in at the
        // caret: "whoe".
        Assert.Equal(["submit whoe", "end whoe"], heard);
        Assert.False(Keyboard.WasPressed(Key.Enter));

        Click(field.Rect);
        // A field that can no longer be reached must give the keyboard back without waiting for
        // Enter.
        holder.LocalScale = Vector3.Zero;
        Frames();
        Assert.False(Keyboard.IsTyping);
    }
}
