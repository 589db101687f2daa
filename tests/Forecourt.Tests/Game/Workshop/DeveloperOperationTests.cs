/*
 * Drives the operations meant for developers rather than players: breaking and mending a car,
 * finishing a job at once, restarting the bay showcase, refilling the tyre rack and taking the
 * brush off the wash gun. Each test calls the operation directly and then checks that the game is
 * left in a consistent state. Where an operation only reports to the log, Said collects the lines
 * it wrote.
 */
using Forecourt.Game.Core.Progression;
using Forecourt.Game.Core.Services;
using Forecourt.Game.Core.Vehicles;
using Forecourt.Game.MiniGames.Parts;
using Forecourt.Game.MiniGames.Supplies;
using Forecourt.Game.Player.Interaction;
using Forecourt.Game.Workshop.Bays;
using Forecourt.Game.Workshop.Detailing;
using Forecourt.Game.Workshop.Rigs;
using Forecourt.Game.Workshop.Sprays;
using Forecourt.Game.Workshop.Tools;

namespace Forecourt.Tests.Game.Workshop;

public sealed class DeveloperOperationTests : BayTest
{
    [Fact]
    public void A_car_can_be_broken_inspected_and_mended_again()
    {
        CarDetailing car = Car();
        car.DamageEngine();
        car.FlattenAllTyres();
        // Undoes one of the four flats, so the report must list just the other three.
        car.SetTyreFlat(TyrePosition.FrontRight, false);
        Assert.Equal(
            [
                "[Engine] NeedsRepair=True, NeedsReplacement=False, PendingSteps=1", "[Tyres] NeedsRepair=True",
                "  - FrontLeft is FLAT", "  - RearLeft is FLAT", "  - RearRight is FLAT",
            ],
            Said(car.PrintMechanicalStatus));

        car.ResetMechanics();
        Assert.Equal(
            ["[Engine] NeedsRepair=False, NeedsReplacement=False, PendingSteps=0", "[Tyres] NeedsRepair=False"],
            Said(car.PrintMechanicalStatus));
        // One OK line is expected for each of the four tyres.
        Assert.Equal(4, Said(car.ValidateIndicators).Count(line => line.Contains("OK: TyreReplacement")));
    }

    [Fact]
    public void A_rig_can_call_its_job_done_without_any_experience()
    {
        CarDetailing washed = Park(Car(), WashBay), painted = Park(Car(clean: 1), BodyBay);

        ((CarPaintProgress)washed.CarPaintHandler!.CarPaintProgress).TestWashComplete();
        ((CarPaintProgress)painted.CarPaintHandler!.CarPaintProgress).TestPaintComplete();
        // The results are read after a second of play, not straight after the calls. Both
        // conditions must then be full while experience stays at zero.
        Seconds(1);

        Assert.Equal((1, 1), (DataOf(washed).Condition.Cleanliness, DataOf(painted).Condition.Paint));
        Assert.Equal(0, ServiceLocator.Get<PlayerProgression>().CurrentXP);
    }

    [Fact]
    public void A_showcase_that_is_restarted_at_any_moment_still_gives_view_and_hud_back()
    {
        BayShowcaseController showcase = Scene.Find<BayShowcaseController>()!;
        CameraBrain brain = Player.Cameras.BrainCamera;
        // Read before the first start, while the value is still the usual one. If a restart took
        // the showcase's own blend for the usual one, the comparison at the end would fail.
        float usualBlend = brain.DefaultBlendSeconds;

        // Each start is cut short by the next after 5, 6 and so on up to 19 frames, so that the
        // restart falls at fifteen different moments. The last run is then given time to finish.
        for (int frames = 5; frames < 20; frames++)
        {
            showcase.TestShowcase();
            Frames(frames);
        }
        Seconds(4);

        Assert.Equal((Player.Walker.FpsWorldCamera, usualBlend), (brain.Live, brain.DefaultBlendSeconds));
        Assert.False(BayShowcaseController.IsShowcaseActive || ServiceLocator.Get<IPlayerInteractionSystem>().PauseInteraction);
    }

    [Fact]
    public void The_rack_can_be_refilled_early()
    {
        TyreShopInventory rack = Scene.Find<TyreShopInventory>()!;
        VehiclePartInteract taken = rack.Tyres[0], left = rack.Tyres[1];
        // Taking one tyre off the rack separates the two cases: a refill replaces the tyres still
        // on the rack, but must leave the one taken by the player in existence.
        taken.OnInteract();

        rack.DebugForceRespawn();
        Frames();

        Assert.Equal((4, true, false), (rack.Tyres.Count, taken.Exists(), left.Exists()));
    }

    [Fact]
    public void The_wash_gun_can_lose_its_brush_and_be_given_one_again()
    {
        ToolDockHandler dock = DockOf(WashBay, DetailingToolCategory.Wash);
        DetailingToolHandler gun = dock.DetailingTool;
        RaycastWaterStepVFX spray = gun.Owner.Get<RaycastWaterStepVFX>();
        var (brush, painter) = (gun.DetailingBrush!, gun.DetailingInput!);

        // The brush was kept in a local above, as it has to be handed back later. Without it, even
        // a tool declared valid neither shows a brush nor paints.
        spray.ClearToolBrush();
        dock.Pick();
        gun.SetValidTool(true);
        Assert.False(brush.Active || painter.IsValidTool);

        // The gun is dropped and picked again around the assignment, so the restored brush goes
        // through the same pick as at the start.
        dock.Drop();
        spray.AssignToolBrush(brush);
        dock.Pick();
        gun.SetValidTool(true);
        Assert.True(brush.Active && painter.IsValidTool);
    }

    private List<string> Said(Action operation)
    {
        // Empties the log first, so that lines written during the set-up are not taken for the
        // operation's own.
        TakeLog(LogLevel.Info);
        operation();
        return TakeLog(LogLevel.Info);
    }
}
