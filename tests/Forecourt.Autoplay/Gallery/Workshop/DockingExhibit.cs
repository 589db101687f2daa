/*
 * Drives the starter car into the cleaning bay and then tries the bay's docks on foot. DriveIn
 * stops halfway to see the car refused, parks it properly and docks it; TryTheDocks relies on that
 * docked, still unfoamed car. Both read the game's own state, such as the parking particles, the
 * hints and what the player holds, and not only the screenshots.
 */
using Forecourt.Autoplay.Harness;
using Forecourt.Autoplay.Skills;
using Forecourt.Autoplay.Staging;
using Forecourt.Content.Scenes.Site;
using Forecourt.Game.Core.Services;
using Forecourt.Game.Player.Driving;
using Forecourt.Game.Player.Holding;
using Forecourt.Game.Player.Prompts;
using Forecourt.Game.Player.Views;
using Forecourt.Game.Workshop.Bays;
using Forecourt.Game.Workshop.Detailing;
using Forecourt.Game.Workshop.Panels;
using Forecourt.Game.Workshop.Tools;

namespace Forecourt.Autoplay.Gallery.Workshop;

/// <summary>The starter car is driven into the cleaning bay, and the bay's docks are tried.</summary>
public sealed class DockingExhibit : IExhibit
{
    public string Name => "workshop-docking";

    public bool HasBackdrop => false;

    public void Show(Playtest play)
    {
        SceneObject car = WorkshopStage.Load(play).Owner;
        BayPlan bay = SitePlan.Bay("bay_wash_1");
        play.View(bay.Origin.ToWorld(new Vector3(1, 2.6f, -9)), bay.Origin.Position, fov: 55);
        play.Shot("empty");
        play.EndView();

        DriveIn(play, car, bay);
        TryTheDocks(play, car, bay);
    }

    private static void DriveIn(Playtest play, SceneObject car, BayPlan bay)
    {
        var spot = (CarBayParking)BayRegistry.Resolve(bay.Id)!;
        play.Approach(Docking.WorkshopStateOf(car).Owner);
        play.ReadHint("Press Interact to drive", "hover");

        play.GetIn(car);
        play.DriveTo(bay.Origin.ToWorld(new Placement(new(0, 0, -11))));
        // The car first lines up 11 out from the bay's origin, then stops 5.4 short of it: far
        // enough in for the bay to react, but not parked.
        play.DriveTo(bay.Origin.ToWorld(new Placement(new(0, 0, -5.4f))));
        play.Seconds(0.8f);
        play.Expect(spot.CurrentParticleState == ParkingParticleState.Wrong);
        // Being partly in is enough for the view to pass to the car's bay camera.
        play.Expect(ServiceLocator.Get<ICameraManager>().BrainCamera.Live == car.Get<DrivloVehicleController>().VehicleBayCamera);
        play.Expect(
            Scene.Find<ToastView>() is { IsVisible: true, ToastText.Text: "Park Car At Right Position" },
            "the driver told to park at the right position");
        play.Shot("half-in");

        play.DriveTo(bay.Origin);
        play.Seconds(0.8f);
        play.Expect(spot.CurrentParticleState == ParkingParticleState.Right);
        play.Shot("parked");

        play.Dock(car, bay);
        // The heading is measured against world forward and not the bay's own, so this check suits
        // only a bay that faces that way.
        play.Expect((car.Position - bay.Origin.Position).Flat.Length() < 0.001f && car.Forward.AngleTo(Vector3.Forward) < 0.1f);
        play.Approach(Docking.WorkshopStateOf(car).Owner);
        play.ReadHint("Pick Tool for Detailing", "docked");
    }

    private static void TryTheDocks(Playtest play, SceneObject car, BayPlan bay)
    {
        IPlayerHoldController hands = ServiceLocator.Get<IPlayerHoldController>();
        SceneObject bar = Scene.Find<BayProgressPanelHandler>()!.StepsRow;
        ToolDockHandler foam = Docking.DockOf(bay, DetailingToolCategory.Foam);
        SurfacePainter gate = foam.DetailingTool.DetailingInput!;

        // Nothing has been foamed yet, so the wash dock must give its hint and leave the hands
        // empty.
        play.Use(Docking.DockOf(bay, DetailingToolCategory.Wash).Owner);
        play.ReadHint("Finish Foaming First", "locked-dock");
        play.Expect(!hands.HasHoldable);

        play.TakeTool(bay, DetailingToolCategory.Foam);
        // Taking, returning and taking again shows that a returned tool can be picked up once
        // more.
        play.ReturnTool();
        play.TakeTool(bay, DetailingToolCategory.Foam);
        play.Approach(Docking.WorkshopStateOf(car).Owner);
        play.Hold(MouseButton.Left);
        play.ReadHint("Interact to foam the car", "spraying");
        // The tool counts as valid only while the trigger is held on the car; after the release
        // one frame is played before the check that it no longer does, though it stays in the
        // hands.
        play.Expect(gate.IsValidTool);
        play.Release(MouseButton.Left);
        play.Frames();
        play.Expect(!gate.IsValidTool && hands.HasHoldable && bar.Active);

        // One unit beyond the bay's half length plus its reach on foot. Leaving must put the gun
        // back under its dock point and hide the steps bar.
        play.WalkTo(bay.Origin.ToWorld(new Vector3(-2, 0, -BayPlan.Length / 2 - BayPlan.OnFootReach - 1)));
        play.Expect(!hands.HasHoldable && foam.DetailingTool.Owner.Parent == foam.ToolDockPoint && !bar.Active);
        // Back inside, the bar must return, though no tool has been taken again.
        play.WalkTo(bay.Origin.ToWorld(new Vector3(-2, 0, -4)));
        play.Expect(bar.Active);
    }
}
