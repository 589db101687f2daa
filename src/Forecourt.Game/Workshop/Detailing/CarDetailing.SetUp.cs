/*
 * Takes a car from its arrival in a bay to the point where work can start, and undoes the tie to
 * the bay when it leaves. Writing IsAtWorkShop calls BeginVisit or EndVisit; BeginVisit runs
 * SetUpForBay at once, or leaves it until the player is on foot. The kind of bay then decides
 * between a paint rig and mini-games. Both ways first fix the car in place, and both need the
 * workshop flag and the bay to be set beforehand.
 */
using Forecourt.Game.Core.Services;
using Forecourt.Game.Dealership.Looks;
using Forecourt.Game.MiniGames;
using Forecourt.Game.MiniGames.Framework;
using Forecourt.Game.Player.Control;
using Forecourt.Game.Workshop.Bays;
using Forecourt.Game.Workshop.Panels;
using Forecourt.Game.Workshop.Rigs;
using Forecourt.Game.Workshop.Tools;

namespace Forecourt.Game.Workshop.Detailing;

// Readying a docked car for its bay's work.
public sealed partial class CarDetailing
{
    // The visit was resumed from a save, so its start has been reported before.
    private bool _fromStart;

    /// <summary>The paint rig of the cleaning bay.</summary>
    public required Template<ICarPaintHandler> CarWashing { get; init; }

    /// <summary>The paint rig of the body-repair bay.</summary>
    public required Template<ICarPaintHandler> CarBodyRepair { get; init; }

    public void SetCarForDetailing()
    {
        // In a detailing bay the current stage decides whether work is left: a finished stage
        // spawns no rig and leaves the car free to move.
        if (!_isAtWorkShop || IsDetailingComplete)
            return;

        Immobilise();
        // An existing rig means that the set-up has been done. SetUpForBay can run again each time
        // the player gets out of a car, and without this test it would spawn a second rig.
        if (CarBayParking is not { } bay || CarPaintHandler is not null)
            return;

        CarPaintHandler = CarDetailingState.IsBodyRepair ? PrepareBodyRepair() : PrepareCleaning();
        CarPaintHandler.Initialize(this);
        Occupy(bay);
    }

    public void SetCarForMechanic()
    {
        if (!_isAtWorkShop)
            return;

        Immobilise();
        if (Binder is not { } binder)
        {
            Log.Warning("[CarDetailing] No EntityBinder found, cannot check mechanical conditions");
            Markers.HideAll();
            return;
        }

        // Reported before the faults are counted, so a car without any still reports a start.
        // Without a binder nothing is reported.
        ReportStart(JobReport.Mechanic);
        List<MiniGameType> games = CarFaults.Of(binder).MiniGames();
        Markers.Show(games);
        if (games.Count == 0)
        {
            // With nothing to mend, the mini-games are not initialised and the bay is not marked
            // as occupied.
            Log.Info("[CarDetailing] No mechanical issues detected");
            return;
        }

        Log.Info($"[CarDetailing] Mechanical issues: {string.Join(", ", games)}");
        MiniGameManager.Initialize(games);
        if (CarBayParking is { } bay)
            Occupy(bay);
    }

    private void BeginVisit()
    {
        if (CarBayParking is null)
            return;

        PlayerControlManager? player = PlayerControlManager.Instance;
        // Removed before it may be added again, so that repeated writes of IsAtWorkShop leave at
        // most one subscription.
        player?.OnSwitchToCharacter -= SetUpForBay;
        ServiceLocator.Get<IBayProgressPanelHandler>().Initialize(this);
        // While the player is still driving, the car must not be frozen and snapped under them.
        // With no player manager the set-up runs straight away.
        if (player is { IsCharacterController: false })
            player.OnSwitchToCharacter += SetUpForBay;
        else
            SetUpForBay();
    }

    private void EndVisit()
    {
        PlayerControlManager.Instance?.OnSwitchToCharacter -= SetUpForBay;
        ServiceLocator.Find<IBayProgressPanelHandler>()?.Hide();
        Markers.HideAll();
        // The bay has to let go of the car before the car forgets the bay, as it is reached
        // through the same property.
        CarBayParking?.CarDetailingHandler = null;
        CarBayParking = null;
    }

    private void SetUpForBay()
    {
        if (IsInMechanicBay)
            SetCarForMechanic();
        else
            SetCarForDetailing();
    }

    private ICarPaintHandler PrepareCleaning()
    {
        ReportStart(JobReport.Cleaning);
        Log.Info($"[CarDetailing]: Setting up detailing for {CarDetailingState}");

        // Washing uncovers the paint as it is, rust and all.
        DetailingToolHandler? washer = ToolOfBay(DetailingToolCategory.Wash);
        washer?.UpdateBrush(PaintPart.Tyre, TyreVisualController.GetCleanTexture());
        washer?.UpdateBrush(PaintPart.Body, VehicleVisualController.GetRustTexture());
        return SpawnRig(CarWashing);
    }

    private ICarPaintHandler PrepareBodyRepair()
    {
        ReportStart(JobReport.Painting);
        VehicleVisualController look = VehicleVisualController;
        DetailingToolHandler? painter = ToolOfBay(DetailingToolCategory.Paint);
        painter?.UpdateBrush(PaintPart.Body, look.GetCleanTexture());
        painter?.UpdateParticleColor(look.GetCarColor());

        ICarPaintHandler rig = SpawnRig(CarBodyRepair);
        // Automatic completion goes by the rust progression mask, and so does the completion mask
        // of both parts below, while the local mask of each mesh is the rust mask.
        rig.CarPaintAutoComplete.UseMaskedAutoComplete = true;
        rig.CarPaintAutoComplete.MaskTexture = look.GetRustProgressionMask();
        foreach (PaintPart part in (PaintPart[])[PaintPart.Body, PaintPart.Windshield])
        {
            rig.UpdateMeshLocalMask(part, look.GetRustMask());
            rig.UpdateCompletionMask(part, look.GetRustProgressionMask());
        }
        return rig;
    }

    private static ICarPaintHandler SpawnRig(Template<ICarPaintHandler> template)
    {
        ICarPaintHandler rig = template.Spawn();
        rig.FetchPaintAbleData();
        return rig;
    }

    /// <summary>
    /// Null if the car has no bay, the bay has no docks or the category has no dock; the callers
    /// then skip the brush set-up.
    /// </summary>
    private DetailingToolHandler? ToolOfBay(DetailingToolCategory category) =>
        CarBayParking?.DetailingBayHandler?.GetToolDockHandler(category)?.DetailingTool;

    private void Occupy(ICarBayParking bay)
    {
        bay.SetParticle(false);
        bay.CarDetailingHandler = this;
    }

    private void Immobilise()
    {
        // A kinematic body has no velocity left to carry it off the park point.
        Owner.FindInParents<Body>()?.IsKinematic = true;
        // The namespace is spelt out because the property CarBayParking hides the class of that
        // name. With snapping off, the car is still made kinematic but stays where it was parked.
        if (!Bays.CarBayParking.BaySnappingEnabled)
            return;

        if (CarBayParking?.ParkPoint is not { } point)
        {
            Log.Warning("[CarDetailing] Cannot snap - no park point available");
            return;
        }

        SceneObject car = Owner.Root;
        // Only the height is the car's own: a car at Y 0.3 and a park point at (4, 0, 7) give (4,
        // 0.3, 7), so the car is neither sunk nor lifted.
        car.SetPose(point.Position with { Y = car.Position.Y }, point.Rotation);
        Log.Info($"[CarDetailing] Snapped vehicle {car.Name} to park point");
    }

    private void ReportStart(JobReport job)
    {
        // The mark of a resumed visit silences one report and is then cleared, so the next job on
        // the same car reports its start.
        if (!_fromStart)
            job.SendStart();
        _fromStart = false;
    }
}
