using Forecourt.Content.Screens.Kit;
using Forecourt.Game.Core.Ui.Effects;
using static Forecourt.Content.Screens.Kit.Widgets;

namespace Forecourt.Content.Screens.Workshop;

/// <summary>The words that rise when a stage of a car's repair is finished.</summary>
public static class CompletionPopup
{
    /// <summary>Place its object with <c>Pin</c>.</summary>
    public static BayCompletionEffect Build()
    {
        TextStyle style = TextStyle.Display.At(60).Outlined.Centred;
        UiRect popup = Holder(
            "Completion",
            Icon(Icons.Tick, 104, out Image labelIcon).CentredOn(Anchor.Centre, 0, 44),
            Icon(Icons.Rise, 104, out Image valueIcon).CentredOn(Anchor.Centre, 0, 44),
            Line("Cleaned!", style, out Label cleaned),
            Line("Repaired!", style, out Label repaired),
            Line("Painted!", style, out Label painted),
            Line("Value up", style.In(Theme.BrightGain), out Label value));
        popup.CentredOn(Anchor.Centre).Sized(400, 200).Having(new UiGroup());
        return popup.Add(new BayCompletionEffect
        {
            LabelIcon = labelIcon,
            ValueIcon = valueIcon,
            LabelTextClean = cleaned,
            LabelTextMechanic = repaired,
            LabelTextRepair = painted,
            ValueText = value,

            // Long enough to read both lines, and over before the showcase is.
            PopInDuration = 0.6f,
            HoldDuration = 0.8f,
        });
    }

    private static UiRect Line(string text, TextStyle style, out Label label) =>
        Text(text, style, out label).CentredOn(Anchor.Centre, 0, -50);
}
