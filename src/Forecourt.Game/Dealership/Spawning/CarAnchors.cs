namespace Forecourt.Game.Dealership.Spawning;

/// <summary>The ids under which the tutorial finds cars. The latest car to be registered has the id.</summary>
internal static class CarAnchors
{
    public const string Owned = "owned_car";
    public const string Purchased = "purchased_car";

    /// <summary>The first seller, and from the first haggling on the car being haggled over.</summary>
    public const string Market = "market_car";
}
