/*
 * Keeps one state per wheel position, made up of condition, pressure, repair and type id. The
 * states are structs, so TryGet hands out a copy, and a change to it counts only once it is passed
 * back to Set. SetDirty and SetFlat do that round trip for one flag each.
 */
namespace Forecourt.Game.Core.Vehicles;

public enum TyrePosition { FrontLeft, FrontRight, RearLeft, RearRight }

/// <summary>The state of a car's tyres, in the order in which they were first set.</summary>
public sealed class TyresRuntimeData : DefinedRuntimeData
{
    /// <summary>
    /// Setting a position again replaces its state but keeps its place in the order.
    /// </summary>
    private readonly OrderedDictionary<TyrePosition, TyreState> _tyres = [];

    public IReadOnlyDictionary<TyrePosition, TyreState> Tyres => _tyres;

    public bool TryGet(TyrePosition position, out TyreState state) => _tyres.TryGetValue(position, out state);

    public void Set(TyrePosition position, TyreState state) => _tyres[position] = state;

    public void SetDirty(TyrePosition position, bool isDirty)
    {
        // A position that was never set is left out, so that marking it dirty does not create a
        // tyre with blank values.
        if (TryGet(position, out TyreState state))
            Set(position, state with { Condition = state.Condition with { IsDirty = isDirty } });
    }

    public void SetFlat(TyrePosition position, bool isFlat)
    {
        if (TryGet(position, out TyreState state))
            Set(position, state with { Condition = state.Condition with { IsFlat = isFlat } });
    }
}

public record struct TyreState
{
    public TyreConditionState Condition;
    public TyrePressureState Pressure;
    public TyreRepairState Repair;
    public string? TyreTypeId;
}

public record struct TyreConditionState(bool IsFlat, bool IsDirty);

public record struct TyrePressureState(float CurrentPsi, float OptimalPsi);

public record struct TyreRepairState(bool HasPuncture, bool NeedsReplacement, int PendingFixes);
