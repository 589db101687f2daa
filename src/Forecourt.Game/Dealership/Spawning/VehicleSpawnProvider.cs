namespace Forecourt.Game.Dealership.Spawning;

/// <summary>Decides which car comes next. The request's runtime id counts only in a scene without a vehicle save.</summary>
public abstract class VehicleSpawnProvider : DataAsset
{
    public abstract bool TryGetNext(out VehicleSpawnRequest request);
}
