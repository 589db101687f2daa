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
}
