/*
 * Hands lists of definitions to a data set, one source component for each kind of definition. The
 * generic base does the registering, and the sealed classes only fix its type.
 */
using Forecourt.Game.Core.Vehicles;

namespace Forecourt.Game.Core.StaticData;

/// <summary>Supplies definitions to the <see cref="StaticDataManager"/>.</summary>
public abstract class StaticDataSource : Component
{
    public abstract void Register(IStaticDataSet dataSet);
}

public abstract class AssetStaticDataSource<T> : StaticDataSource where T : StaticDataSO
{
    public required IReadOnlyList<T?> Definitions { get; init; }

    public override void Register(IStaticDataSet dataSet)
    {
        // OfType skips null entries, so an empty slot in the list does no harm. A repeated id
        // still throws from the set's Add.
        foreach (T definition in Definitions.OfType<T>())
            dataSet.Add(definition);
    }
}

public sealed class VehicleStaticDataSource : AssetStaticDataSource<VehicleStaticDataSO>;

public sealed class VehicleVisualStaticDataSource : AssetStaticDataSource<VehicleVisualStaticDataSO>;

public sealed class TyreVisualStaticDataSource : AssetStaticDataSource<TyreVisualStaticDataSO>;

public sealed class EngineStaticDataSource : AssetStaticDataSource<EngineStaticDataSO>;

public sealed class TyresStaticDataSource : AssetStaticDataSource<TyresStaticDataSO>;
