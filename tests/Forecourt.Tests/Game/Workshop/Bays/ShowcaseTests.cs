/*
 * Finishing a job in a bay cuts the live camera to that bay for a moment and holds back queued
 * callbacks until it returns to the player's. The tests raise completion flags on parked cars, let
 * game time run, then read the camera brain and BayShowcaseController.
 */
using Forecourt.Game.Workshop.Bays;
using Forecourt.Game.Workshop.Detailing;

namespace Forecourt.Tests.Game.Workshop.Bays;

public sealed class ShowcaseTests : BayTest
{
    private CameraBrain Brain => Player.Cameras.BrainCamera;

    [Fact]
    public void A_finished_wash_cuts_to_its_own_bay_and_back_and_then_runs_what_waited()
    {
        float usualBlend = Brain.DefaultBlendSeconds;
        int ran = 0;
        Park(Car(), "bay_wash_2").IsWashingComplete = true;
        BayShowcaseController.RunAfterShowcase(() => ran++);

        Seconds(0.3f);
        Assert.Equal(("bay_wash_2", false, 0), (Brain.Live!.Owner.Parent!.Name, Brain.IsBlending, ran));

        Seconds(2.6f);
        Assert.Equal((Player.Walker.FpsWorldCamera, usualBlend, 1), (Brain.Live, Brain.DefaultBlendSeconds, ran));

        // A callback runs once: 1 + 10 gives 11, where a repeat of the first would give 12.
        BayShowcaseController.RunAfterShowcase(() => ran += 10);
        Scene.Find<BayShowcaseController>()!.TestShowcase();
        Seconds(3);
        Assert.Equal(11, ran);
    }

    [Fact]
    public void Two_at_once_are_played_in_turn()
    {
        int ended = 0;
        BayShowcaseController.OnShowcaseEnded += () => ended++;
        CarDetailing washed = Park(Car(), WashBay), painted = Park(Car(), BodyBay);

        (washed.IsWashingComplete, painted.IsBodyRepairComplete) = (true, true);
        // Room for two in a row, as one is over within 2.9 s above.
        Seconds(6);

        Assert.Equal((2, false), (ended, BayShowcaseController.IsShowcaseActive));
        Assert.Same(Player.Walker.FpsWorldCamera, Brain.Live);
    }
}
