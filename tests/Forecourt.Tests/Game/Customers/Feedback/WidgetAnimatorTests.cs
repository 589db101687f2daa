/*
 * Sends pointer events to real widgets and reads the scale that their animators have reached once
 * the motion has had time to settle. ScaleAfter does the sending, the waiting and the reading, so
 * its calls build on each other: pointer position and button state carry over from one to the
 * next.
 */
using Forecourt.Content.Screens.Kit;
using Forecourt.Game.Customers.Feedback;

namespace Forecourt.Tests.Game.Customers.Feedback;

public sealed class WidgetAnimatorTests : UiTest
{
    [Fact]
    public void A_button_shrinks_under_a_press_and_comes_back_to_rest_even_while_time_stands_still()
    {
        UiRect face = Overlay.AddChild(Widgets.PrimaryButton("Go", out Button button).Wide(300).Having(new UIButtonAnimator()));
        // With the time scale at zero, an animator that counted scaled time would never leave its
        // first scale.
        Time.Scale = 0;

        Assert.Equal(0.92f, ScaleAfter(face, MoveTo(face), InputEvent.MouseDown()), 3);
        Assert.Equal(1.03f, ScaleAfter(face, InputEvent.MouseUp()), 3);
        button.Interactable = false;
        Assert.Equal(1, ScaleAfter(face, MoveTo(face, y: 300)), 3);
        face.Get<UIButtonAnimator>().PlayPulse();
        Seconds(0.05f);
        Assert.InRange(face.LocalScale.X, 1.05f, 1.1f);
        // The button is still not interactable here, so hovering and pressing must leave it at 1.
        Assert.Equal(1, ScaleAfter(face, MoveTo(face), InputEvent.MouseDown()), 3);
    }

    [Fact]
    public void A_sliders_handle_is_back_at_rest_after_a_quick_drag_and_its_fill_shows_the_value()
    {
        var animator = new UISliderAnimator();
        UiRect bar = Overlay.AddChild(Widgets.SliderBar(out Slider slider).Wide(400).Having(animator));
        Assert.Equal(1.2f, ScaleAfter(slider.Handle!, MoveTo(bar, x: -190), InputEvent.MouseDown()), 3);

        // The moves follow each other with no frames run in between, and the last one, 200 from
        // the centre of a 400 wide bar, is its right end.
        for (int x = -160; x <= 200; x += 40)
            Send(MoveTo(bar, x));

        Assert.Equal(1, ScaleAfter(slider.Handle!, InputEvent.MouseUp()), 3);
        Assert.Equal(animator.HighValueColor.G, slider.FillImage!.Color.G, 3);
    }

    private float ScaleAfter(UiRect rect, params InputEvent[] events)
    {
        Send(events);
        Seconds(0.4f);
        return rect.LocalScale.X;
    }
}
