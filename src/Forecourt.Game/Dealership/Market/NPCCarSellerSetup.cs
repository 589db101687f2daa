using Forecourt.Game.Core.Entities;

namespace Forecourt.Game.Dealership.Market;

/// <summary>A place at the market, with a car and the seller who stands beside it.</summary>
public sealed class NPCCarSellerSetup : Component
{
    public required SceneObject SellerSpawnPoint { get; init; }

    public EntityBinder? SpawnedBinder { get; set; }
}
