namespace Forecourt.Game.Monetization.Ads;

/// <summary>An advertising network and its units.</summary>
public sealed class AdNetworkController(params AdUnit[] adUnits)
{
    public bool IsInitialized { get; set; }

    /// <summary>The first unit of a format. Having none is logged.</summary>
    public T? GetAdType<T>(bool evenWithoutId = false) where T : AdUnit
    {
        T? found = adUnits.OfType<T>().FirstOrDefault(unit => evenWithoutId || !unit.IsAdUnitEmpty);
        if (found is null)
            Log.Warning($"No ad found for type : {typeof(T).FullName}");
        return found;
    }
}
