using Forecourt.Content.Screens.Kit;
using Forecourt.Game.Core.Ui.Effects;
using static Forecourt.Content.Screens.Kit.Widgets;

namespace Forecourt.Content.Screens.Workshop;

/// <summary>The words that rise when a stage of a car's repair is finished.</summary>
public static class CompletionPopup
{
    private const float IconSize = 104, IconX = -150, TextWidth = 300;

    // The text starts a little past the icon's edge.
    private const float TextX = IconX + (IconSize / 2) + 18 + (TextWidth / 2);

    // Far enough apart for the tick to pop out past its size without touching the arrow.
    private const float WorkY = 60, ValueY = -60;

    /// <summary>Place its object with <c>Pin</c>.</summary>
    public static BayCompletionEffect Build()
    {
        // The work's name fades as "Value up" comes in beneath it, each behind its icon: on one spot the two were
        // drawn over each other while they crossed.
        // Each line on a dark ground of its own: pale green with a thin edge was lost on the cream walls of the bays,
        // above all while it faded.
        TextStyle style = TextStyle.Display.At(60).Outlined;
        UiRect popup = Holder(
            "Completion",
            Ground(WorkY, out Image workGround),
            Ground(ValueY, out Image valueGround),
            Icon(Icons.Tick, IconSize, out Image labelIcon).CentredOn(Anchor.Centre, IconX, WorkY),
            Icon(Icons.Rise, IconSize, out Image valueIcon).CentredOn(Anchor.Centre, IconX, ValueY),
            Line("Cleaned!", style, WorkY, out Label cleaned),
            Line("Repaired!", style, WorkY, out Label repaired),
            Line("Painted!", style, WorkY, out Label painted),
            Line("Value up", style.In(Theme.BrightGain), ValueY, out Label value));
        popup.CentredOn(Anchor.Centre).Sized(440, 240).Having(new UiGroup());
        return popup.Add(new BayCompletionEffect
        {
            LabelIcon = labelIcon,
            ValueIcon = valueIcon,
            LabelTextClean = cleaned,
            LabelTextMechanic = repaired,
            LabelTextRepair = painted,
            ValueText = value,
            LabelGround = workGround,
            ValueGround = valueGround,

            // Long enough to read both lines, and over before the showcase is.
            PopInDuration = 0.6f,
            HoldDuration = 0.8f,
        });
    }

    private static UiRect Ground(float y, out Image image) =>
        Plate(Theme.Night.Faded(0.72f), 50, out image).CentredOn(Anchor.Centre, 0, y).Sized(440, 116);

    private static UiRect Line(string text, TextStyle style, float y, out Label label) =>
        Text(text, style, out label).CentredOn(Anchor.Centre, TextX, y).Sized(TextWidth, 100);
}
