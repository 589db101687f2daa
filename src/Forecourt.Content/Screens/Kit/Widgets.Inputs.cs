/*
 * Builds the slider, switch, dropdown, text field and scroll window. Each method assembles the
 * visible parts first, then adds the control component and hands it the parts it is to drive, such
 * as a handle, fill, caret or mark. Pictures from the kit ignore touches, so each control switches
 * hits on for one image or adds a clear one. Dropdown and text field share InputBox for their
 * looks and LightUp for their frame colour.
 */
using Forecourt.Content.Art;

namespace Forecourt.Content.Screens.Kit;

// Controls that hold a value. All but the switch are as wide as their column, unless sized or grown.
public static partial class Widgets
{
    private const float InputHeight = 56, InputRadius = 14;

    public static UiRect SliderBar(out Slider slider, float height = 60)
    {
        // At the default height of 60 the handle is 56 across and its dot is inset by 15 a side,
        // leaving 26. The first disc reaches past the white one at the sides and below, as a soft
        // shadow.
        UiRect handle = Holder(
            "Handle",
            Picture(UiShapes.Disc, Theme.Night.Faded(0.22f), out _).Stretch(new(-1.5f, 0, -1.5f, -4)),
            Picture(UiShapes.Disc, Color.White, out _).Stretch(),
            Picture(UiShapes.Disc, Theme.Amber, out Image dot).Stretch(height * 0.25f)).Sized(height - 4, height - 4);
        // The track is inset by half the height, so a 56-unit handle centred on either end stays
        // inside the bar with 2 units to spare.
        UiRect bar = Holder(
            "Slider",
            Bar(Palette.Yellow, out Image fill).Stretch(new(height * 0.3f, height * 0.3f)),
            Holder("Track", handle).Stretch(new(height / 2, 0))).Tall(height);
        bar.Add(new Image { Color = Color.Clear });

        slider = bar.Add(new Slider { Handle = handle, FillImage = fill });
        slider.OnStateChanged.Bind(state => dot.Color = state switch
        {
            ControlState.Disabled => Theme.Steel,
            ControlState.Normal => Theme.Amber,
            _ => Palette.Yellow,
        });
        return bar;
    }

    public static UiRect Switch(out Toggle toggle)
    {
        // The mark is a whole green switch with its knob on the right. Added after the grey knob,
        // it covers the off look entirely while it shows. The knob's inset of 5 is (46 - 36) / 2,
        // equal on all sides.
        UiRect on = Plate(Palette.Green, UiShapes.FullyRound).Stretch().With(Icon(UiShapes.Disc, 36).Pin(Anchor.Right, -5));
        UiRect track = Plate(Theme.Steel, UiShapes.FullyRound, out Image image).Named("Switch").Sized(84, 46)
            .With(Icon(UiShapes.Disc, 36).Pin(Anchor.Left, 5), on);
        image.TakesHits = true;
        toggle = track.Add(new Toggle { Mark = on });
        return track;
    }

    public static UiRect Choice(out Dropdown dropdown, float height = InputHeight)
    {
        // The caption stops 52 short of the right edge: the arrow takes 16 + 26 = 42, which leaves
        // a gap of 10.
        UiRect box = InputBox("Choice", height, out Image frame).With(
            Text("", TextStyle.Strong.At(24), out Label caption).Stretch(new(18, 0, 52, 0)),
            Icon(Glyphs.Down, 26, Theme.Muted).Pin(Anchor.Right, -16));
        dropdown = box.Add(new Dropdown { Caption = caption, ListTemplate = OptionList, OptionTemplate = Option });
        LightUp(dropdown, frame);
        return box;
    }

    public static UiRect InputField(out TextField field, string placeholder = "", float height = InputHeight)
    {
        TextStyle style = TextStyle.Strong.At(Round(height * 0.44f));
        // The caret is a child of the typed text's rectangle, so it moves along with it, and the
        // mask cuts off what runs past the window.
        UiRect box = InputBox("Field", height, out Image frame).With(
            Holder(
                "Window",
                Text(placeholder, style.In(Theme.Steel)).Stretch().Out(out UiRect hint),
                Text("", style, out Label display).Stretch()
                    .With(Picture(null, Palette.Blue, out Image caret).Pin(Anchor.Left).Sized(3, height * 0.56f)))
            .Stretch(new(18, 0))
            .Having(new UiMask()));
        // Write turns shrinking on for all labels; left on, a long entry would get smaller instead
        // of running past the window.
        display.ShrinksToFit = false;
        field = box.Add(new TextField { Display = display, Caret = caret, Placeholder = hint });
        LightUp(field, frame);
        return box;
    }

    /// <summary>A window, which needs a height or growth, on a column of any length.</summary>
    public static UiRect ScrollArea(UiRect column)
    {
        const float BarWidth = 8;
        // Once the anchors below span the window's width, this width counts relative to it: 24
        // narrower and shifted 12 left, so the column starts flush left and leaves 24 on the right
        // for the 8-unit thumb. The anchors are set after Pin, which places the column at a single
        // point.
        column.Pin(Anchor.Top, -1.5f * BarWidth).Wide(-3 * BarWidth);
        (column.AnchorMin, column.AnchorMax) = (Anchor.TopLeft, Anchor.TopRight);
        UiRect thumb = Plate(Theme.Steel, UiShapes.FullyRound).Pin(Anchor.Right).Wide(BarWidth);
        return Holder("Scroll", column, thumb)
            .Having(new Image { Color = Color.Clear })
            .Having(new UiMask())
            .Having(new Scroller { Content = column, Thumb = thumb });
    }

    private static UiRect InputBox(string name, float height, out Image frame)
    {
        UiRect box = Plate(Color.White, InputRadius, out Image paper).Named(name).Tall(height);
        paper.TakesHits = true;
        return box.With(Picture(UiShapes.Frame(InputRadius, 3), Theme.Track, out frame).Stretch());
    }

    /// <summary>
    /// Only hover and press light the frame; a disabled control looks like one at rest.
    /// </summary>
    private static void LightUp(UiControl control, Image frame) => control.OnStateChanged.Bind(state =>
        frame.Color = state is ControlState.Hovered or ControlState.Pressed ? Palette.Blue : Theme.Track);

    /// <summary>
    /// Handed to the dropdown as a method, not a finished list. The plate goes on before the shadow
    /// so that the shadow ends up behind it.
    /// </summary>
    private static UiStack OptionList() => Column(0).Padded(6).Over(Plate(Color.White, InputRadius)).Shadowed().Get<UiStack>();

    private static Button Option()
    {
        UiRect row = Plate(Color.Clear, 10, out Image highlight).Named("Option").Tall(46)
            .With(Text("", TextStyle.Strong.At(24)).Stretch(new(12, 0)));
        // The plate is clear at rest but must still take hits, or the option could not be pointed
        // at.
        highlight.TakesHits = true;
        Button button = row.Add(new Button());
        button.OnStateChanged.Bind(state => highlight.Color = state == ControlState.Normal ? Color.Clear : Theme.Tile);
        return button;
    }
}
