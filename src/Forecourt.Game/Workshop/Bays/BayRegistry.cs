namespace Forecourt.Game.Workshop.Bays;

/// <summary>The docking spots that are switched on, by their bay's id.</summary>
public static class BayRegistry
{
    private static readonly Dictionary<string, ICarBayParking> Bays = [];

    public static void Register(string? id, ICarBayParking bay)
    {
        if (!string.IsNullOrEmpty(id))
            Bays[id] = bay;
    }

    public static void Unregister(string? id) => Bays.Remove(id ?? "");

    public static ICarBayParking? Resolve(string? id) => Bays.GetValueOrDefault(id ?? "");

    /// <summary>Every spot switched on: those of the bays that are built.</summary>
    public static IEnumerable<ICarBayParking> All => Bays.Values;
}
