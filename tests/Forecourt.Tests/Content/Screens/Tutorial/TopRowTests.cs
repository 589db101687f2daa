/*
 * Builds the bay's panel and the instruction card on one screen stack, then slides the card in and
 * out and measures it on the screen frame by frame. At no moment may it overlap the Repairs bar or
 * the counter, at several screen shapes. Boxes are compared in screen pixels, because the pieces
 * have different parents.
 */
using Forecourt.Content.Screens;
using Forecourt.Content.Screens.Tutorial;
using Forecourt.Content.Screens.Workshop;
using Forecourt.Game.Core.Ui.Effects;
using Forecourt.Game.Core.Ui.Hud;
using Forecourt.Game.Tutorial.Rendering;
using Forecourt.Game.Workshop.Panels;

namespace Forecourt.Tests.Content.Screens.Tutorial;

/// <summary>The step card at the top left and the bay's bar and counter in the middle of the same row.</summary>
public sealed class TopRowTests : GameTest
{
    // The card overshoots as it slides in and swells as it slides out, and its right end ran under the Repairs bar.
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    [InlineData(1024, 768)]
    [InlineData(720, 900)]
    [InlineData(2560, 1080)]
    public void The_step_card_meets_neither_the_repairs_bar_nor_the_counter_all_through_its_slides(int width, int height)
    {
        Loop.ScreenSize = new(width, height);
        ScreenStack screens = ScreenStack.Build(Scene.Add(new SceneObject("Screens")));
        BayProgressPanelHandler bay = BayHud.Build(Scene.Add(new SceneObject("Bay")), screens);
        UIPopupView popup = InstructionPopup.Build();
        screens.Region(HUDPanelType.FTUE).AddChild(popup.Owner);
        popup.SetInstructionText("Aim at the engine and press E.");
        Frames();
        // No car is being worked on here, so the pieces are switched on by hand to take their
        // places in the row.
        bay.StepsRow.Active = bay.StepRepair.Group.Owner.Active = bay.MechBayTaskBar!.BarRoot.Active = true;
        UiRect card = popup.Owner.FindInChildren<HudClearance>()!.Rect, repairs = (UiRect)bay.StepRepair.Group.Owner;
        var counter = (UiRect)bay.MechBayTaskBar.BarRoot;

        List<string> met = [];
        float widest = 0, settled = 0;
        foreach (Action slide in (Action[])[popup.SlideIn, () => popup.SlideOut()])
        {
            // Taken anew before each slide, so after the loop it holds the card's right end at
            // rest between sliding in and sliding out.
            settled = OnScreen(card).Max.X;
            slide();
            // Runs 0.1 s past the slide's own length, so that its last frame is measured too.
            for (float seconds = 0; seconds < popup.SlideDuration + 0.1f; seconds += FrameTime, Frames())
            {
                widest = MathF.Max(widest, OnScreen(card).Max.X);
                foreach (UiRect piece in (UiRect[])[repairs, counter])
                {
                    if (Meet(OnScreen(card), OnScreen(piece)))
                        met.Add($"{piece.Name} at {seconds:0.00} s");
                }
            }
        }

        Assert.Empty(met);
        // Guards the check above: if the card never went beyond its resting place, the slides were
        // not really put to the test.
        Assert.True(widest > settled + 1, "the card did not overshoot");
        UiArea bar = OnScreen(repairs);
        // Within a twentieth of the width from the middle: 576 to 704 on a screen 1280 wide.
        Assert.InRange(bar.Centre.X / width, 0.45f, 0.55f);
        Assert.True(OnScreen(counter).Min.X > bar.Max.X, "the counter is not beside the bar");
    }

    private static UiArea OnScreen(UiRect rect)
    {
        Vector2 one = rect.LocalToScreen(rect.Area.Min), other = rect.LocalToScreen(rect.Area.Max);
        return new(Vector2.Min(one, other), Vector2.Max(one, other));
    }

    /// <summary>
    /// Edges that merely touch do not count as meeting.
    /// </summary>
    private static bool Meet(UiArea one, UiArea other) =>
        one.Min.X < other.Max.X && other.Min.X < one.Max.X && one.Min.Y < other.Max.Y && other.Min.Y < one.Max.Y;
}
