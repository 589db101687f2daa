using Forecourt.Game.Core.Vehicles;
using Forecourt.Game.Customers.Negotiation;
using Forecourt.Game.Dealership.Prices;

namespace Forecourt.Game.Customers.Visits;

/// <summary>A buyer's first offer: what the player paid plus a margin, but always somewhat under the asking price.</summary>
public static class BuyerOffer
{
    public const int LeastUnderAsking = 200, MostUnderAsking = 1000;

    public static int Draw(VehicleStaticDataSO model, NegotiationSnapshot negotiation, IVehiclePriceManager prices)
    {
        VehiclePriceDatum? row = prices.GetVehiclePriceDatum(model.VehicleType, model.Tier);
        float margin = prices.GetCustomerMargin(CustomerType.Buyer);
        int offer = row?.AddPercentageOfBasePrice(negotiation.BoughtPrice, margin) ?? negotiation.BoughtPrice;
        return Math.Min(offer, negotiation.SellerAskingPrice - Dice.Range(LeastUnderAsking, MostUnderAsking + 1));
    }
}
