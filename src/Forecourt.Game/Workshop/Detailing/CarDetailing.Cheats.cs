/*
 * Changes the faults stored on a car's bound entity and can run the mechanic's set-up on them.
 * DamageEngine and SetTyreFlat write only runtime data and a log line; the markers and mini-games
 * follow when SetCarForMechanic next reads the faults, which ForceMechanicGames brings about.
 * Without a bound binder the methods that write faults log an error and leave the data alone.
 */
using Forecourt.Game.Core.Vehicles;

namespace Forecourt.Game.Workshop.Detailing;

// For developers: breaking and mending a car at will. The game itself calls none of this.
public sealed partial class CarDetailing
{
    public void ValidateIndicators() => Markers.Validate();

    public void DamageEngine()
    {
        if (DataOrError<EngineRuntimeData>() is not { } engine)
            return;

        // Replaces the whole repair record, so a pending replacement is dropped too; oil and
        // temperature stay as they were.
        engine.Repair = new(NeedsRepair: true, NeedsReplacement: false, PendingRepairSteps: 1);
        Log.Info("[CarDetailing] Engine damage set: NeedsRepair=true, PendingRepairSteps=1");
    }

    public void SetTyreFlat(TyrePosition position, bool isFlat)
    {
        if (DataOrError<TyresRuntimeData>() is not { } tyres)
            return;

        tyres.SetFlat(position, isFlat);
        Log.Info($"[CarDetailing] Tyre {position} set to flat={isFlat}");
    }

    public void FlattenFrontLeftTyre() => SetTyreFlat(TyrePosition.FrontLeft, true);

    public void FlattenAllTyres()
    {
        foreach (TyrePosition position in Enum.GetValues<TyrePosition>())
            SetTyreFlat(position, true);
    }

    public void PrintMechanicalStatus()
    {
        if (Binder is not { } binder)
        {
            Log.Error("[CarDetailing] No EntityBinder/Services found");
            return;
        }

        var faults = CarFaults.Of(binder);
        var (needsRepair, needsReplacement, steps) = faults.Engine;
        Log.Info($"[Engine] NeedsRepair={needsRepair}, NeedsReplacement={needsReplacement}, PendingSteps={steps}");
        Log.Info($"[Tyres] NeedsRepair={faults.Tyres.NeedsRepair}");
        foreach (TyrePosition position in faults.FlatTyres())
            Log.Info($"  - {position} is FLAT");
    }

    public void ForceMechanicGames()
    {
        // The faults must be in place first, since SetCarForMechanic picks the games from them. It
        // also returns at once unless the car counts as at the workshop, and the silent write sets
        // that without raising the event or beginning a visit.
        DamageEngine();
        FlattenFrontLeftTyre();
        SetAtWorkShopSilent(true);
        SetCarForMechanic();
    }

    public void ResetMechanics()
    {
        if (Binder?.Entity is not { } entity)
        {
            Log.Error("[CarDetailing] No EntityBinder found");
            return;
        }

        // Data that the entity lacks is passed over. The mechanic's completion flag is not touched
        // here.
        if (entity.Find<EngineRuntimeData>() is { } engine)
        {
            engine.Repair = default;
            engine.Condition = new(EngineConditionState.FullHealth, OilLevel: 1, EngineConditionState.RestingTemperature);
        }

        foreach (TyrePosition position in Enum.GetValues<TyrePosition>())
            entity.Find<TyresRuntimeData>()?.SetFlat(position, false);

        Markers.HideAll();
        Log.Info("[CarDetailing] All mechanical conditions reset to healthy");
    }

    /// <summary>
    /// Null stands for both a missing binder and missing data; only the logged error tells them
    /// apart.
    /// </summary>
    private T? DataOrError<T>() where T : DefinedRuntimeData
    {
        T? data = Binder?.Entity.Find<T>();
        if (Binder is null)
            Log.Error("[CarDetailing] No EntityBinder found on vehicle");
        else if (data is null)
            Log.Error($"[CarDetailing] No {typeof(T).Name} found on entity");
        return data;
    }
}
