using Forecourt.Content.Art;
using Forecourt.Content.Screens.Kit;
using Forecourt.Game.Core.Ui.Effects;
using Forecourt.Game.Core.Ui.Panels;
using Forecourt.Game.Dealership.Days;
using Forecourt.Game.Tutorial.Anchors;
using static Forecourt.Content.Screens.Kit.Widgets;

namespace Forecourt.Content.Screens.Dealership;

/// <summary>The day's label, the button that ends the day, and the summary.</summary>
public static class DayScreens
{
    // The lesson's one-line card ends about 250 from the top.
    private const float HandSpot = 24, ButtonWidth = 420, ButtonFromTop = 250 + Theme.Spacing + Theme.LargeButtonHeight / 2;

    public static DayEndHudUI Label() =>
        Pill(Text("", TextStyle.Strong.At(34).Light.Centred, out Label day))
            .Named("Day")
            .Padded(new(62, 0, 32, 0))
            .CentredOn(Anchor.Top, 0, -66)
            .With(Icon(Icons.Sun, 84).CentredOn(Anchor.Left, 12))
            .Having(new HudClearance())
            .Add(new DayEndHudUI { DayEndTxt = day });

    public static DayEndButtonHandler EndButton(UiRect parent)
    {
        // It stands under the card that says to end the day, clear of the middle, where a car's value card floats over
        // the car. The tutorial's hand taps a spot at its right end, since a hand and its ripple a half-height further in
        // lay over the last letters of its words.
        UiRect button = ToneButton("End Day", Palette.Violet, out Button end, Key.N, Icons.Moon, Theme.LargeButtonHeight)
            .Wide(ButtonWidth)
            .CentredOn(Anchor.TopLeft, Theme.Margin + ButtonWidth / 2, -ButtonFromTop)
            .With(Holder("Hand spot").Sized(HandSpot, HandSpot).CentredOn(Anchor.Right, -HandSpot / 2)
                .Having(new UIAnchorRegistrar { AnchorId = "day_end_button" }))
            .Having(new HudClearance());

        // Two groups: the frame's opens and closes the button, and the outer one fades with the action controls.
        var frame = new PanelFrame("Frame", button, dimmed: false);
        parent.AddChild(Holder("Day end button", frame.Root).Stretch().Grouped(out UiGroup group));
        return frame.Attach(new DayEndButtonHandler { DayEndBtn = end, CanvasGroup = group });
    }

    public static DayEndPanel Summary(UiRect canvas)
    {
        UiRect card = Card(
            Header("", out Label title, Icons.Moon, Palette.Violet),
            720,
            EvenRow(Count("CARS SOLD", Icons.Tag, out Label sold), Count("CARS BOUGHT", Icons.CarKey, out Label bought)),
            Fact("Income", out Label income, Icons.Rise),
            Fact("Expenses", out Label expenses, Icons.Fall),
            Tile(Text("PROFIT", TextStyle.Caption.Centred), Text("", TextStyle.Display.Centred, out Label profit)),
            PrimaryButton("Keep Playing", out Button proceed, Key.E));
        (income.Color, expenses.Color) = (Theme.Gain, Theme.Loss);

        var frame = new PanelFrame("Day summary", card, dimmed: false);
        canvas.With(Backdrop(Color.Black, out Image bg).Hidden(), frame.Root);
        return frame.Attach(new DayEndPanel
        {
            DayEndTxt = title,
            CarSoldTxt = sold,
            CarBoughtTxt = bought,
            IncomeTxt = income,
            ExpensesTxt = expenses,
            ProfitTxt = profit,
            KeepPlayingBtn = proceed,
            Bg = bg,
            OpenAnimations = [new ImageFadeAnimation { Image = bg, EndAlpha = 0, Duration = 0.3f }],
        });
    }

    private static UiRect Count(string caption, Sprite icon, out Label count) => Tile(Row(
        20, Icon(icon, 76), Column(0, Text(caption, TextStyle.Caption), Text("", TextStyle.Title.At(52), out count)).Grown()));
}
