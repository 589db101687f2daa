/*
 * Keeps the state of one car in the workshop and carries finished jobs over into its entity's
 * condition and price. On start it reads the entity's condition to see which jobs are already
 * done, then resumes a visit that was restored with the car. From there the properties do the
 * work: writing IsAtWorkShop begins or ends a visit, and writing true to a completion property
 * stores the result. Set CarBayParking before IsAtWorkShop, since a visit without a bay does
 * nothing. The private flags behind the properties are written directly where no such effects are
 * wanted.
 */
using Forecourt.Game.Core.Entities;
using Forecourt.Game.Core.Services;
using Forecourt.Game.Core.StaticData;
using Forecourt.Game.Core.Vehicles;
using Forecourt.Game.Dealership.Looks;
using Forecourt.Game.Dealership.Prices;
using Forecourt.Game.Dealership.VehicleServices;
using Forecourt.Game.MiniGames;
using Forecourt.Game.MiniGames.Framework;
using Forecourt.Game.Player.Control;
using Forecourt.Game.Player.Culling;
using Forecourt.Game.Workshop.Bays;
using Forecourt.Game.Workshop.Culling;
using Forecourt.Game.Workshop.Rigs;
using Forecourt.Game.Workshop.Tools;

namespace Forecourt.Game.Workshop.Detailing;

public readonly record struct DetailingType(DetailingToolCategory DetailingName, ParticleEmitter DetailingEndParticle);

/// <summary>One car's way through the workshop: its bay, its stage, and which of its three jobs are done.</summary>
public sealed partial class CarDetailing : Component, ICarDetailingHandler
{
    // The starting condition that fills a bar of the bay panel.
    private const float FullBarCondition = 0.8f;

    private bool _isAtWorkShop;
    /// <summary>
    /// ReadStartingCondition writes these flags directly: a car that arrives clean has finished no
    /// job here, so it must neither raise OnStepCompleted nor have its price worked out again.
    /// </summary>
    private bool _isWashingComplete;
    private bool _isBodyRepairComplete;
    private bool _isMechanicComplete;

    /// <summary>Raised on every write of the stage, changed or not.</summary>
    public static event Action<ICarDetailingHandler, DetailingToolCategory>? OnDetailingStateChanged;

    /// <summary>
    /// Raised on every write, after the flag has changed but before the visit begins or ends. A
    /// listener told false can therefore still read the bay from the car.
    /// </summary>
    public static event Action<ICarDetailingHandler, bool>? OnIsAtWorkShopChanged;

    /// <summary>With Wash when the cleaning is done and with Paint when the body repair is; never for the mechanic.</summary>
    public static event Action<ICarDetailingHandler, DetailingToolCategory>? OnStepCompleted;

    public required VehicleVisualController VehicleVisualController { get; init; }
    public required TyreVisualController TyreVisualController { get; init; }
    public required CarMeshPaintData CarMeshPaintData { get; init; }
    public required MiniGameManager MiniGameManager { get; init; }
    public DetailingType[] DetailingDetails { get; init; } = [];
    public MiniGameMarkers Markers { get; init; } = new();

    public ICarBayParking? CarBayParking { get => field.OrNull(); set; }
    public ICarPaintHandler? CarPaintHandler { get => field.OrNull(); set; }
    public string? ParkingHint { get; set; }

    /// <summary>
    /// These three are filled once, when the component starts, and do not follow later work.
    /// Without a bound entity they stay 0.
    /// </summary>
    public float InitialCleanlinessRatio { get; private set; }
    public float InitialPaintHealthRatio { get; private set; }
    public float InitialMechanicRatio { get; private set; }

    public DetailingToolCategory CarDetailingState
    {
        get;
        set
        {
            field = value;
            OnDetailingStateChanged?.Invoke(this, value);
        }
    }

    public bool IsAtWorkShop
    {
        get => _isAtWorkShop;
        set
        {
            // The flag comes first because the set-up started by BeginVisit returns at once while
            // it is false.
            _isAtWorkShop = value;
            OnIsAtWorkShopChanged?.Invoke(this, value);
            KeepWhollyVisible(value);
            if (value)
                BeginVisit();
            else
                EndVisit();
        }
    }

    public bool IsWashingComplete
    {
        get => _isWashingComplete;
        set
        {
            // Assigns and then tests the new value. Every write of true runs the whole finish
            // again, price included, so write it once per finished job; false only lowers the flag
            // and takes nothing back from the entity.
            if (_isWashingComplete = value)
                FinishDetailing("cleanliness", new() { Cleanliness = 1 }, DetailingToolCategory.Wash);
        }
    }

    public bool IsBodyRepairComplete
    {
        get => _isBodyRepairComplete;
        set
        {
            if (_isBodyRepairComplete = value)
                FinishDetailing("paint", new() { Paint = 1 }, DetailingToolCategory.Paint);
        }
    }

    public bool IsMechanicComplete
    {
        get => _isMechanicComplete;
        set
        {
            // Unlike the other two jobs, this one refreshes no visuals and raises no
            // OnStepCompleted; only the entity's condition and price change.
            if (_isMechanicComplete = value)
                WriteBack("mechanical", new() { Mechanical = 1 });
        }
    }

    /// <summary>
    /// Answers for the current stage only. A washed car whose paint is unfinished reads as complete
    /// until its stage moves on to body repair, and then as incomplete.
    /// </summary>
    public bool IsDetailingComplete => CarDetailingState.IsBodyRepair ? _isBodyRepairComplete : _isWashingComplete;

    /// <summary>The dock of the gun that the car's bay work goes on with, while it stands docked in a detailing bay.</summary>
    public ToolDockHandler? DockOfStage =>
        _isAtWorkShop && !IsDetailingComplete
            ? CarBayParking?.DetailingBayHandler?.GetToolDockHandler(CarDetailingState)
            : null;

    /// <summary>
    /// Looked up anew on each read, and null until the binder is bound, so callers take it into a
    /// local once and test that.
    /// </summary>
    private EntityBinder? Binder => Owner.FindInParents<EntityBinder>() is { IsBound: true } binder ? binder : null;

    /// <summary>
    /// False without a bay too, so SetUpForBay then takes the detailing way.
    /// </summary>
    private bool IsInMechanicBay => CarBayParking?.ParkingArea == ParkingArea.MechanicBay;

    /// <summary>
    /// Sets the flag without the event, the culling change or the visit. If this and the bay are
    /// set before OnStart, the visit is resumed there.
    /// </summary>
    public void SetAtWorkShopSilent(bool value) => _isAtWorkShop = value;

    // A loop over an array rather than a query: the rows are values, and code for a query over them would be compiled
    // on its first use, in a stage's last frame.
    public ParticleEmitter? GetDetailingParticle(DetailingToolCategory detailingName)
    {
        foreach (DetailingType row in DetailingDetails)
        {
            if (row.DetailingName == detailingName)
                return row.DetailingEndParticle;
        }
        return null;
    }

    public void ShowIndicatorsForMiniGames(IEnumerable<MiniGameType> types) => Markers.Show(types);

    public void HideIndicatorForMiniGame(MiniGameType type) => Markers.Hide(type);

    public void HideAllMiniGameIndicators() => Markers.HideAll();

    protected override void OnEnable()
    {
        MiniGameManager.OnMiniGameStarted += HideMarkersDuringGame;
        MiniGameManager.OnMiniGameCompleted += MarkRemainingGames;
    }

    protected override void OnDisable()
    {
        MiniGameManager.OnMiniGameStarted -= HideMarkersDuringGame;
        MiniGameManager.OnMiniGameCompleted -= MarkRemainingGames;
    }

    protected override void OnStart()
    {
        // The cullers are added before the visit is resumed, because KeepWhollyVisible looks for
        // the TyreSideCuller on this object.
        if (Owner.Find<BoltProximityToggle>() is null)
            Owner.Add(new BoltProximityToggle());
        if (Owner.Find<TyreSideCuller>() is null)
            Owner.Add(new TyreSideCuller());

        // Must come before the resume, which decides by the completion flags read here. The marker
        // map is also rebuilt first, as a resumed mechanic's visit shows markers.
        ReadStartingCondition();
        Markers.RebuildIndicatorPointMap();
        if (_isAtWorkShop && CarBayParking is not null)
            ResumeRestoredVisit();
    }

    /// <summary>
    /// A car destroyed while it waits for the player to get out would otherwise stay subscribed and
    /// be set up after its end.
    /// </summary>
    protected override void OnDestroy() => PlayerControlManager.Instance?.OnSwitchToCharacter -= SetUpForBay;

    private void ReadStartingCondition()
    {
        if (Binder is not { } binder)
        {
            Log.Warning("[CarDetailing] No EntityBinder found, using default progression values");
            return;
        }

        CarBuySnapshot condition = binder.Services.Get<ICarBuyService>().GetSnapshot();
        // A condition of 0.4 fills half the bar, and 0.8 or more fills it. The job itself counts
        // as done only at 1, so a car at 0.9 shows a full bar with work left.
        InitialCleanlinessRatio = Clamp01(condition.Cleanliness / FullBarCondition);
        InitialPaintHealthRatio = Clamp01(condition.PaintHealth / FullBarCondition);
        (_isWashingComplete, _isBodyRepairComplete) = (condition.Cleanliness >= 1, condition.PaintHealth >= 1);
        Log.Info($"[CarDetailing] Initialized from entity - Washing:{_isWashingComplete}, BodyRepair:{_isBodyRepairComplete}");

        var faults = CarFaults.Of(binder);
        InitialMechanicRatio = faults.Soundness;
        // Both must hold: a flat tyre keeps the job open even at a stored condition of 1, and so
        // does a condition of 0.9 without any fault.
        _isMechanicComplete = !faults.Any && condition.MechenicalHealth >= 1;
        Log.Info($"[CarDetailing] Mechanical status - EngineIssues:{faults.HasEngineIssue}, "
            + $"TyreIssues:{faults.Tyres.NeedsRepair}, Condition.Mechanical:{condition.MechenicalHealth:F2}, "
            + $"MechanicComplete:{_isMechanicComplete}");
    }

    private void ResumeRestoredVisit()
    {
        // Saved just after its last repair, it has no game left that would ever finish the job.
        if (IsInMechanicBay && !_isMechanicComplete && Binder is { } binder && !CarFaults.Of(binder).Any)
            IsMechanicComplete = true;

        // With work left, this writes true and the visit begins again without a second start
        // report. With the job done, it writes false, which ends the visit and frees the bay.
        _fromStart = !(IsInMechanicBay ? _isMechanicComplete : IsDetailingComplete);
        IsAtWorkShop = _fromStart;
    }

    private void KeepWhollyVisible(bool keep)
    {
        Owner.Find<TyreSideCuller>()?.SetSuppressed(keep);
        if (keep)
            DistanceCullerRunner.Instance.OrNull()?.SkipCar(Owner.Root);
        else
            DistanceCullerRunner.Instance.OrNull()?.UnSkipCar(Owner.Root);
    }

    private void FinishDetailing(string aspect, VehicleConditionState finished, DetailingToolCategory step)
    {
        // The look is refreshed only if the entity took the new condition, and before listeners
        // hear of the step. The step is announced even if nothing could be stored.
        if (WriteBack(aspect, finished))
            VehicleVisualController.RefreshVisualState();
        OnStepCompleted?.Invoke(this, step);
    }

    /// <param name="finished">1 in the aspect whose job is done, and 0 in the others.</param>
    private bool WriteBack(string aspect, VehicleConditionState finished)
    {
        RuntimeEntity? entity = Binder?.Entity;
        if (entity?.Find<VehicleRuntimeData>() is not { } vehicle)
        {
            string missing = entity is null ? nameof(EntityBinder) : nameof(VehicleRuntimeData);
            Log.Warning($"[CarDetailing] Cannot update {aspect} - no {missing} found");
            return false;
        }

        // The parts go by position, in the order paint, mechanical, cleanliness, here and in the
        // constructor. With cleanliness finished, (0.4, 0.7, 0.3) becomes (0.4, 0.7, 1).
        var (paint, mechanical, cleanliness) = vehicle.Condition;
        vehicle.Condition = new(
            Raised(paint, finished.Paint), Raised(mechanical, finished.Mechanical), Raised(cleanliness, finished.Cleanliness));

        // Without a model or price data the price stays as it is, but the condition has been
        // written and the method still returns true.
        if (StaticDataRegistry.Get<VehicleStaticDataSO>(entity.DefinitionId) is { } model
            && ServiceLocator.Get<IVehiclePriceManager>().GetVehiclePriceDatum(model.VehicleType, model.Tier) is { } prices)
        {
            // The new price is worked out from the present one, so the gains of several finished
            // jobs build on each other.
            int price = vehicle.Negotiation.SuggestedSalePrice;
            vehicle.Negotiation.SuggestedSalePrice = prices.CalculateUpdatedBoughtPrice(finished, price);
        }

        Log.Info($"[CarDetailing] Updated vehicle {aspect} to 1.0");
        return true;

        static float Raised(float now, float done) => done >= 1 ? 1 : now;
    }

    private void HideMarkersDuringGame(MiniGameType type)
    {
        Markers.HideAll();
        Markers.Trace($"MiniGame Started: {type} - All indicators hidden");
    }

    private void MarkRemainingGames(MiniGameType type)
    {
        Markers.Trace($"MiniGame Completed: {type}");
        // With no games left nothing is shown, and the markers stay hidden as they have been since
        // the game started.
        if (MiniGameManager.GetIncompleteMiniGames() is { Count: > 0 } remaining)
            Markers.Show(remaining);
    }
}
