using Forecourt.Autoplay.Harness;
using Forecourt.Content.Scenes.Site;
using Forecourt.Game.Core.Services;
using Forecourt.Game.Player.Holding;
using Forecourt.Game.Workshop.Bays;
using Forecourt.Game.Workshop.Detailing;
using Forecourt.Game.Workshop.Tools;

namespace Forecourt.Autoplay.Skills;

/// <summary>Getting into a car, leaving it in a bay, and taking and returning the bay's tools.</summary>
public static class Docking
{
    public static CarDetailing WorkshopStateOf(SceneObject car) => car.Root.FindInChildren<CarDetailing>()!;

    public static ToolDockHandler DockOf(BayPlan bay, DetailingToolCategory tool) =>
        BayRegistry.Resolve(bay.Id)!.DetailingBayHandler!.GetToolDockHandler(tool)!;

    /// <summary>Walks to the car and takes the wheel, first leaving any other car or tool.</summary>
    public static void GetIn(this Playtest play, SceneObject car)
    {
        if (Driving.Car?.Owner == car.Root)
            return;
        if (Driving.Car is not null)
            play.GetOut();

        play.ReturnTool();
        play.Use(WorkshopStateOf(car).Owner);
        play.Until(() => Driving.Car?.Owner == car.Root, withinSeconds: 2);
    }

    /// <summary>Leaves the car docked in the bay, and the player on foot.</summary>
    public static void Dock(this Playtest play, SceneObject car, BayPlan bay)
    {
        CarDetailing state = WorkshopStateOf(car);
        if (state.CarBayParking?.BayId != bay.Id)
        {
            play.GetIn(car);
            play.DriveTo(bay.Origin);
            play.Until(() => state.CarBayParking?.BayId == bay.Id, withinSeconds: 2);
        }

        if (Driving.Car is not null)
            play.GetOut();
        play.WaitUntilFree();
    }

    public static void TakeTool(this Playtest play, BayPlan bay, DetailingToolCategory tool)
    {
        ToolDockHandler dock = DockOf(bay, tool);
        IPlayerHoldController hands = ServiceLocator.Get<IPlayerHoldController>();
        if (hands.IsHolding(dock.DetailingTool))
            return;

        play.ReturnTool();
        play.Use(dock.Owner);
        play.Until(() => hands.IsHolding(dock.DetailingTool), withinSeconds: 1);
    }

    /// <summary>Puts the detailing tool that is held, if any, back on its dock.</summary>
    public static void ReturnTool(this Playtest play)
    {
        IPlayerHoldController hands = ServiceLocator.Get<IPlayerHoldController>();
        if (hands.CurrentHoldable is not DetailingToolHandler tool)
            return;

        play.Use(tool.DetailingBayHandler.GetToolDockHandler(tool.DetailingToolDatum.Category)!.Owner);
        play.Until(() => !hands.HasHoldable, withinSeconds: 1);
    }
}
