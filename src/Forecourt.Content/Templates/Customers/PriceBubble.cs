using Forecourt.Content.Art;
using Forecourt.Content.Screens.Kit;
using Forecourt.Game.Core.Ui.Effects;
using Forecourt.Game.Customers.Visits;
using static Forecourt.Content.Screens.Kit.Widgets;

namespace Forecourt.Content.Templates.Customers;

/// <summary>The speech bubble in which a customer names a price.</summary>
internal static class PriceBubble
{
    private static readonly Vector2 Size = new(330, 140);

    public static SceneObject Build()
    {
        UiRect tail = Plate(Color.White, 6).Sized(36, 36).CentredOn(new(0.5f, 0), 0, 2);
        tail.LocalEuler = new(0, 0, 45);
        UiRect bubble = Holder(
            "Popup",
            Plate(Color.White, 36).Stretch(),
            tail,
            Plate(Theme.Ink, 30).Stretch(6),
            Text("", TextStyle.Strong.Centred.In(Palette.Yellow), out Label title).Sized(280, 40).CentredOn(Anchor.Centre, 0, 36),
            Text("", TextStyle.Display.Centred.Light.At(56), out Label price).Sized(300, 70).CentredOn(Anchor.Centre, -6, -18))
            .Sized(Size.X, Size.Y);

        // The billboard keeps its canvas at its parent's origin, so the height belongs to an anchor above it. Close to
        // the customer the bubble stands high in the view, and comes down from under the pills to be read; no wider
        // than it looks from a couple of metres, so that it stays over the head instead of across the face.
        // A buyer's offer stops shrinking at the size it has from about 8 m, where it can still be read.
        // Nor does it stand above the top of the picture, where it was cut off between the pills. Brought down over the
        // face, it goes beside the head.
        var framing = new KeepInView
        {
            Max = new(float.PositiveInfinity, 0.98f),
            KeepsUnderHud = true,
            HeadBelowPivot = new(0.3f, 0.7f),
            ComesForward = 0.6f,
            WidestShare = 0.2f,
        };
        var anchor = new SceneObject("PopupAnchor");
        anchor.AddChild(WorldCanvas("Canvas", Size, metresWide: 0.95f, bubble).Having(new OfferCanvasBillboard()).Having(framing));
        anchor.Add(new CustomerPricePopup
        {
            Popup = bubble,
            TitleText = title,
            PriceText = price,
            Framing = framing,
            BuyerNarrowestShare = 0.06f,
        });
        return anchor;
    }
}
