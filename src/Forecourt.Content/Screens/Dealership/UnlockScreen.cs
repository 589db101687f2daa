/*
 * Lays out the purchase card and hands its widgets to an UnlockUIPanel, which sits on the root of
 * a PanelFrame. The name, picture and price are built blank, and the panel holds references to
 * them so that one card can serve for different buildings.
 */
using Forecourt.Content.Art;
using Forecourt.Content.Screens.Kit;
using Forecourt.Game.Dealership.Unlocks;
using Forecourt.Game.Tutorial.Anchors;
using static Forecourt.Content.Screens.Kit.Widgets;

namespace Forecourt.Content.Screens.Dealership;

/// <summary>The card on which a building is bought. It hangs at the side, clear of the hologram.</summary>
public static class UnlockScreen
{
    public static UnlockUIPanel Build(UiRect canvas)
    {
        // The anchor id on the buy button is a plain string, so whatever looks the button up must
        // spell it the same way.
        UiRect card = Card(
            Header("", out Label name, tone: Palette.Teal).With(CloseButton(out Button close)),
            540,
            Tile(Icon(null, 220, out Image icon)),
            Column(0, Text("PRICE", TextStyle.Caption.Centred), Text("", TextStyle.Display.Centred, out Label cost)),
            PrimaryButton("Buy", out Button buy, Key.E, Icons.Hammer).Having(new UIAnchorRegistrar { AnchorId = "unlock_buy" }))
            .Pin(Anchor.TopRight, -Theme.Margin, -Theme.TopBarHeight);

        // Without a dimmer, the frame neither darkens the screen beside the card nor catches
        // touches there.
        var frame = new PanelFrame("Unlock", card, dimmed: false);
        canvas.AddChild(frame.Root);
        return frame.Attach(new UnlockUIPanel
        {
            UnlockIcon = icon,
            UnlockNameTxt = name,
            UnlockCostTxt = cost,
            PurchaseButton = buy,
            CloseButton = close,
        });
    }
}
