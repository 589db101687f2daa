using Forecourt.Content.Art;
using Forecourt.Content.Screens.Kit;
using Forecourt.Game.Customers.Feedback;
using Forecourt.Game.Customers.Pricing;
using Forecourt.Game.Tutorial.Anchors;
using static Forecourt.Content.Screens.Kit.Widgets;

namespace Forecourt.Content.Screens.Customers;

/// <summary>The card on which a car is put on sale.</summary>
public static class AskingPriceScreen
{
    public static UiRect Build()
    {
        var frame = new PriceCard("Set your price", Icons.Tag, Palette.Teal);
        UiRect price = Column(
            0,
            Text("ASKING PRICE", TextStyle.Caption.Centred),
            Text("", TextStyle.Display.At(80).Centred, out Label asking)).Padded(new(0, 14, 0, 0));
        UiRect figures = EvenRow(
            Stat("Suggested", out Label suggested), Stat("Profit", out Label profit), Stat("Listing fee", out Label fee));
        UiRect confirm = PrimaryButton("Put on sale", out Button confirmButton, Key.E).Having(new UIButtonAnimator());

        frame.Slider.Owner.Add(new UIAnchorRegistrar { AnchorId = "price_slider" });
        SuggestedMark(frame.Slider);
        confirm.Add(new UIAnchorRegistrar { AnchorId = "price_confirm" });

        var panel = new CarSalePriceSettingPanel
        {
            Car = frame.Car,
            AskingPriceText = asking,
            SuggestedPriceText = suggested,
            ProfitPriceText = profit,
            GemsCostText = fee,
            PriceSlider = frame.Slider,
            ConfirmButton = confirmButton,
            ProfitColor = Theme.Gain,
            LossColor = Theme.Loss,
        };
        PriceCard.OnHold(frame.Plus, panel.OnPlusPointerDown, panel.OnPointerUp);
        PriceCard.OnHold(frame.Minus, panel.OnMinusPointerDown, panel.OnPointerUp);

        UiRect hint = Text(
            $"Up to {panel.Fees.GemThresholds[0]}% over the suggested price is free.", TextStyle.Caption.At(22).Centred);
        return frame.Assemble("Asking price", panel, price, frame.Stepper, figures, hint, confirm);
    }

    /// <summary>
    /// A notch where the suggested price lies, under the thumb. The slider is long and a step of the plus and minus
    /// hardly moves the thumb, so this shows at a glance whether the price is below the car's value or above it.
    /// </summary>
    private static void SuggestedMark(Slider slider)
    {
        const float Share = (1 - CarSalePriceSettingPanel.LowestShare)
            / (CarSalePriceSettingPanel.HighestShare - CarSalePriceSettingPanel.LowestShare);
        UiRect mark = Plate(Theme.Gain, 3).Named("Suggested mark").Sized(8, 44).Pin(new(Share, 0.5f));
        mark.Pivot = Anchor.Centre;
        ((UiRect)slider.Handle!.Parent!).AddChild(mark).SiblingIndex = 0;
    }
}
