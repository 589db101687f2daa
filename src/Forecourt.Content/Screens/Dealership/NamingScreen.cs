/*
 * Builds the naming card and, separately, the sign in the world that shows the name. Build lays
 * out the card first, collecting its field and button, then wraps it in a PanelFrame, and finally
 * attaches the input handler to the frame's root. Sign shares no state with Build; it returns a
 * binder that holds the sign's label.
 */
using Forecourt.Content.Art;
using Forecourt.Content.Scenes.Site;
using Forecourt.Content.Screens.Kit;
using Forecourt.Game.Core.Ui.Effects;
using Forecourt.Game.Core.Ui.Panels;
using Forecourt.Game.Dealership.Naming;
using static Forecourt.Content.Screens.Kit.Widgets;

namespace Forecourt.Content.Screens.Dealership;

/// <summary>The card on which the dealership is named, and the lettering on its sign.</summary>
public static class NamingScreen
{
    public static DealershipNameInputHandler Build(UiRect canvas)
    {
        // At the foot of the screen, so that the sign can be watched while typing.
        UiRect card = Card(
            Header("Name your dealership", Icons.Shop, Palette.Teal),
            820,
            Row(
                Theme.Spacing,
                InputField(out TextField name, "Up to 10 letters", Theme.LargeButtonHeight).Grown(),
                PrimaryButton("Confirm", out Button confirm, Key.Enter).Wide(310)))
            .Pin(Anchor.Bottom, 0, 2 * Theme.Margin)
            .Having(new HudClearance { HidesLabels = true });

        // The frame gets no dimmer because this screen has its own black backdrop. That one is a
        // child of the canvas, so the frame's fade and gate do not act on it.
        var frame = new PanelFrame("Naming", card, dimmed: false);
        canvas.With(Backdrop(Color.Black, out Image bg).Hidden(), frame.Root);
        // Attach appends the standard opening animations to this list, so the backdrop's fade
        // stays first.
        return frame.Attach(new DealershipNameInputHandler
        {
            NameInput = name,
            ConfirmButton = confirm,
            Bg = bg,
            OpenAnimations = [new ImageFadeAnimation { Image = bg, UseStartValue = true, StartAlpha = 1, Duration = 0.4f }],
        });
    }

    public static DealerShipNameUIBinder Sign()
    {
        // Layout units for each metre: a sign 6 metres wide would be laid out 600 units wide,
        // while its world width is still passed as 6.
        const float UnitsPerMetre = 100;
        UiRect sign = WorldCanvas(
            "Name sign",
            SitePlan.NameSignSize * UnitsPerMetre,
            SitePlan.NameSignSize.X,
            Text("", TextStyle.Display.At(124).Light.Centred.In(Palette.Yellow), out Label name).Stretch(new(24, 0)));
        // The name is free text, so anything in it that looks like a tag must show as plain
        // letters.
        name.ReadsTags = false;
        return sign.PlacedAt(SitePlan.NameSign).Add(new DealerShipNameUIBinder { DealershipName = name });
    }
}
