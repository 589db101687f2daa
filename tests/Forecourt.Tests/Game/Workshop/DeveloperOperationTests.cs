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
    public void ACarCanBeBrokenInspectedAndMendedAgain()
    {
        CarDetailing car = Car();
        car.DamageEngine();
        car.FlattenAllTyres();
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
        Assert.Equal(4, Said(car.ValidateIndicators).Count(line => line.Contains("OK: TyreReplacement")));
    }

    [Fact]
    public void ARigCanCallItsJobDoneWithoutAnyExperience()
    {
        CarDetailing washed = Park(Car(), WashBay), painted = Park(Car(clean: 1), BodyBay);

        ((CarPaintProgress)washed.CarPaintHandler!.CarPaintProgress).TestWashComplete();
        ((CarPaintProgress)painted.CarPaintHandler!.CarPaintProgress).TestPaintComplete();
        Seconds(1);

        Assert.Equal((1, 1), (DataOf(washed).Condition.Cleanliness, DataOf(painted).Condition.Paint));
        Assert.Equal(0, ServiceLocator.Get<PlayerProgression>().CurrentXP);
    }

    [Fact]
    public void AShowcaseThatIsRestartedAtAnyMomentStillGivesViewAndHudBack()
    {
        BayShowcaseController showcase = Scene.Find<BayShowcaseController>()!;
        CameraBrain brain = Player.Cameras.BrainCamera;
        float usualBlend = brain.DefaultBlendSeconds;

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
    public void TheRackCanBeRefilledEarly()
    {
        TyreShopInventory rack = Scene.Find<TyreShopInventory>()!;
        VehiclePartInteract taken = rack.Tyres[0], left = rack.Tyres[1];
        taken.OnInteract();

        rack.DebugForceRespawn();
        Frames();

        Assert.Equal((4, true, false), (rack.Tyres.Count, taken.Exists(), left.Exists()));
    }

    [Fact]
    public void TheWashGunCanLoseItsBrushAndBeGivenOneAgain()
    {
        ToolDockHandler dock = DockOf(WashBay, DetailingToolCategory.Wash);
        DetailingToolHandler gun = dock.DetailingTool;
        RaycastWaterStepVFX spray = gun.Owner.Get<RaycastWaterStepVFX>();
        var (brush, painter) = (gun.DetailingBrush!, gun.DetailingInput!);

        spray.ClearToolBrush();
        dock.Pick();
        gun.SetValidTool(true);
        Assert.False(brush.Active || painter.IsValidTool);

        dock.Drop();
        spray.AssignToolBrush(brush);
        dock.Pick();
        gun.SetValidTool(true);
        Assert.True(brush.Active && painter.IsValidTool);
    }

    private List<string> Said(Action operation)
    {
        TakeLog(LogLevel.Info);
        operation();
        return TakeLog(LogLevel.Info);
    }
}
