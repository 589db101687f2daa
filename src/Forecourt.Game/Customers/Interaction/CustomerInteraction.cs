using Forecourt.Game.Core.Entities;
using Forecourt.Game.Customers.Visits;
using Forecourt.Game.Dealership.Market;
using Forecourt.Game.Dealership.SaleLots;
using Forecourt.Game.Player.Interaction;

namespace Forecourt.Game.Customers.Interaction;

/// <summary>What the customer wants of the player: to sell a car, or to buy one.</summary>
public enum CustomerAIInteractionType { None, Talking, Negotiation, Selling, Buying }

/// <summary>The point on a customer that the player uses to start haggling.</summary>
public sealed class CustomerInteraction : BaseInteractive
{
    public CustomerAgent CustomerAgent { get; set; } = null!;
    public CustomerAIInteractionType SetingInteractionType { get; set; }
    public bool SetCollider { set => Owner.Get<Collider>().Enabled = value; }

    /// <summary>The car being haggled over.</summary>
    public EntityBinder? TargetVehicle { get => field.OrNull(); private set; }

    public void SetTargetVehicle(EntityBinder? binder)
    {
        CanInteract = binder.Exists();
        if (CanInteract)
            TargetVehicle = binder;
        else
            Log.Error("[AIInteraction] Binder is null");
    }

    public void SetupInteractionForSale(NPCCarSellerSetup npcCarSellerSetup) =>
        SetTargetVehicle(npcCarSellerSetup.SpawnedBinder);

    public void SetupInteractionForBuy(AISaleBuyerSpawner aiSaleBuyerSpawner) =>
        SetTargetVehicle(aiSaleBuyerSpawner.CurrentBinder);

    public override void OnInteract() => RefreshInteraction();
}
