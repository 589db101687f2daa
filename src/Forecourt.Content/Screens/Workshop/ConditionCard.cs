/*
 * Builds the world-space card that shows a car's value above three gauges, for cleanliness, repair
 * and paint. Build lays out the widgets first, collecting through out parameters the label and
 * gauges that change later, then wraps them in a canvas and hands those same objects to the panel
 * component, which is what it returns. Gauge makes one row and ties its bar to its percent label.
 */
using Forecourt.Content.Screens.Kit;
using Forecourt.Game.Core.Ui.Effects;
using Forecourt.Game.Workshop.Panels;
using static Forecourt.Content.Screens.Kit.Widgets;

namespace Forecourt.Content.Screens.Workshop;

/// <summary>The card that floats over the player's car while it is aimed at.</summary>
internal static class ConditionCard
{
    private static readonly Vector2 Size = new(470, 240);

    /// <summary>It starts inactive, and stands on its parent's origin.</summary>
    public static VehicleConditionHoverPanel Build()
    {
        UiRect price = Text("", TextStyle.Title.Right.In(Theme.BrightGain), out Label value).Grown();
        UiRect card = Slab(
            Row(12, Icon(Icons.Tag, 42), Text("Value", TextStyle.Strong.In(Theme.Mist)), price),
            Gauge("Clean", Icons.Drop, out ConditionGauge cleanliness),
            Gauge("Repair", Icons.Wrench, out ConditionGauge mechanical),
            Gauge("Paint", Icons.Paint, out ConditionGauge paint)).Wide(Size.X);

        // The card takes its width from the same Size as the canvas: 470 units over 1.5 m, or
        // about 3.2 mm a unit.
        UiRect canvas = WorldCanvas("Condition", Size, metresWide: 1.5f, card)
            .Having(new KeepInView
            {
                Min = new(0.1f, 0.2f),
                Max = new(0.9f, 0.92f),
                KeepsUnderHud = true,
                GivesWayToLabels = true,
            })
            .Having(new WorldCanvasOverlay { ReferenceDistance = 4 })
            .Hidden();
        canvas.Pivot = Anchor.Bottom;
        return canvas.Add(new VehicleConditionHoverPanel
        {
            ValueText = value,
            Cleanliness = cleanliness,
            Mechanical = mechanical,
            Paint = paint,
        });
    }

    /// <summary>
    /// The name and percent columns have fixed widths and only the bar grows, so the three bars
    /// line up.
    /// </summary>
    private static UiRect Gauge(string name, Sprite icon, out ConditionGauge gauge)
    {
        TextStyle style = TextStyle.Strong.At(26).Light;
        UiRect row = Row(
            12,
            Icon(icon, 36),
            Text(name, style).Wide(90),
            Bar(Color.White, out Image fill, 20, Theme.Night).Grown(),
            Text("", style.Right, out Label percent).Wide(76));
        gauge = new(fill, percent);
        return row;
    }
}
