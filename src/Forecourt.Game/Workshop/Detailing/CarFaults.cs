using Forecourt.Game.Core.Entities;
using Forecourt.Game.Core.Vehicles;
using Forecourt.Game.Dealership.VehicleServices;
using Forecourt.Game.MiniGames;

namespace Forecourt.Game.Workshop.Detailing;

/// <summary>What a mechanic would find wrong with a car right now.</summary>
internal readonly record struct CarFaults(EngineRepairSnapshot Engine, TyreRepairSnapshot Tyres)
{
    // The engine and four tyres.
    private const float MostFaults = 5;

    public bool HasEngineIssue => Engine.NeedsRepair || Engine.NeedsReplacement;
    public bool Any => HasEngineIssue || Tyres.NeedsRepair;

    /// <summary>1 with no fault, 0 with all of them.</summary>
    public float Soundness => Clamp01(1 - ((HasEngineIssue ? 1 : 0) + FlatTyres().Count()) / MostFaults);

    public static CarFaults Of(EntityBinder car) =>
        new(car.Services.Get<IEngineRepairService>().GetSnapshot(), car.Services.Get<ITyreRepairService>().GetSnapshot());

    public IEnumerable<TyrePosition> FlatTyres() =>
        Tyres.NeedsRepair ? Tyres.FlatTyres.Where(tyre => tyre.Value).Select(tyre => tyre.Key).Order() : [];

    /// <summary>The games that mend these faults. An engine that is beyond repair gets none.</summary>
    public List<MiniGameType> MiniGames()
    {
        List<MiniGameType> games = Engine is { NeedsRepair: true, NeedsReplacement: false } ? [MiniGameType.PlugReplacement] : [];
        games.AddRange(FlatTyres().Select(position => MiniGameType.TyreReplacementFL + (int)position));
        return games;
    }
}
