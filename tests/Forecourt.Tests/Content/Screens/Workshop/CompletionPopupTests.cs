/*
 * Plays the bay's completion popup for three seconds and, at each frame, compares the screen boxes
 * of all its visible lines and icons pair by pair. Text is measured by its ink and not by its
 * label's box, since boxes may overlap where the words do not.
 */
using Forecourt.Content.Screens.Workshop;
using Forecourt.Game.Core.Ui.Effects;

namespace Forecourt.Tests.Content.Screens.Workshop;

public sealed class CompletionPopupTests : UiTest
{
    // The name of the work and "Value up" stood on one spot and crossfaded there: for a moment each was drawn over the
    // other, and neither could be read.
    [Theory]
    [InlineData(1280, 720, BayCompletionType.Mechanical)]
    [InlineData(1280, 720, BayCompletionType.Clean)]
    [InlineData(640, 400, BayCompletionType.Repair)]
    public void No_line_or_icon_of_the_popup_is_drawn_over_another_while_it_plays(int width, int height, BayCompletionType work)
    {
        Loop.ScreenSize = new(width, height);
        BayCompletionEffect popup = CompletionPopup.Build();
        Overlay.AddChild((UiRect)popup.Owner);
        Frames();
        popup.Play(work);

        int together = 0;
        for (float played = 0; played < 3; played += FrameTime)
        {
            Frames();
            (string Name, UiArea Box)[] shown = [.. Shown(popup)];
            together = Math.Max(together, shown.Length);
            for (int i = 0; i < shown.Length; i++)
            {
                // Starting after i takes each pair once: four pieces make six pairs.
                for (int j = i + 1; j < shown.Length; j++)
                    Assert.False(Overlap(shown[i].Box, shown[j].Box), $"{shown[i].Name} and {shown[j].Name} overlap at {played:0.00} s.");
            }
        }

        // Both icons, one name of work and the value line must have been up at once. Fewer would
        // let the overlap check pass on too little; more would mean a second name was showing.
        Assert.Equal(4, together);
    }

    /// <summary>What is drawn, each where its ink is on the screen.</summary>
    private static IEnumerable<(string, UiArea)> Shown(BayCompletionEffect popup)
    {
        foreach ((string name, Image icon) in new[] { ("The tick", popup.LabelIcon), ("The arrow", popup.ValueIcon) })
        {
            // An icon scaled to nothing is not drawn, even at full alpha.
            if (icon.Alpha > 0 && icon.Rect.Scale.X > 0)
                yield return (name, OnScreen(icon.Rect, icon.Rect.Area));
        }

        foreach (Label label in new[] { popup.LabelTextClean, popup.LabelTextMechanic, popup.LabelTextRepair, popup.ValueText })
        {
            if (label.Alpha <= 0)
                continue;
            UiArea area = label.Rect.Area;
            // Places the text inside its label by the alignment. In an area 200 wide, text 80 wide
            // aligned at 0.5 begins 60 in and ends at 140.
            Vector2 size = label.Measure(0), from = area.Min + (area.Size - size) * label.Alignment;
            yield return (label.Text, OnScreen(label.Rect, new(from, from + size)));
        }
    }

    private static bool Overlap(UiArea a, UiArea b) =>
        a.Min.X < b.Max.X && b.Min.X < a.Max.X && a.Min.Y < b.Max.Y && b.Min.Y < a.Max.Y;

    /// <summary>
    /// The corners are sorted after conversion, so that Overlap can rely on Min lying below Max on
    /// both axes.
    /// </summary>
    private static UiArea OnScreen(UiRect rect, UiArea local)
    {
        Vector2 a = rect.LocalToScreen(local.Min), b = rect.LocalToScreen(local.Max);
        return new(Vector2.Min(a, b), Vector2.Max(a, b));
    }
}
