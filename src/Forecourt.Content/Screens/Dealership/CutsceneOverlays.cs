/*
 * Builds two full-screen canvases for the opening cut-scene, a black fade at 999 and a skip prompt
 * at 1000, so that the prompt stays above the black.
 */
using Forecourt.Content.Screens.Kit;
using Forecourt.Game.Dealership.Opening;
using static Forecourt.Content.Screens.Kit.Widgets;

namespace Forecourt.Content.Screens.Dealership;

/// <summary>What lies over the opening cut-scene.</summary>
public static class CutsceneOverlays
{
    public static UiGroup Fade() =>
        OverlayCanvas("CutsceneFade", 999, Backdrop(Color.Black, out _).Named("Black")).Add(new UiGroup { Alpha = 0 });

    public static SkipOverlay Skip()
    {
        var hint = new UiGroup { Alpha = 0 };
        UiRect area = Backdrop(Color.Clear, out _).Named("SkipButton");
        UiRect text = Pill(Text("", TextStyle.Strong.At(28).Centred.In(Color.White.Faded(0.7f)), out Label words))
            .Named("SkipText")
            .Pin(Anchor.Bottom, 0, 60)
            .Having(hint);
        // The button sits on the clear backdrop and not on the words, so a press anywhere on the
        // screen reaches it, even while the hint is at zero alpha.
        return OverlayCanvas("CutsceneSkip", 1000, area, text)
            .Add(new SkipOverlay { Button = area.Add(new Button()), Hint = hint, HintText = words });
    }
}
