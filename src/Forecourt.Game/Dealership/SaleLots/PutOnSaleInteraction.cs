using Forecourt.Game.Core.Entities;

namespace Forecourt.Game.Dealership.SaleLots;

/// <summary>The button that puts the car in view on sale.</summary>
public sealed class PutOnSaleInteraction : Component
{
    public required Button PutOnSaleButton { get; init; }
    public (EntityBinder Car, AISaleBuyerSpawner Lot)? Offer { get; private set; }

    public void PutOnSale(bool isParked) => PutOnSaleButton.Owner.Active = isParked;

    public void SetPutOnSaleButtonInteractable(EntityBinder binder, AISaleBuyerSpawner aiSaleBuyerSpawner) =>
        Offer = (binder, aiSaleBuyerSpawner);
}
