namespace Forecourt.Game.Customers.Negotiation;

public enum NegotiationResult { None, Accepted, Rejected, Countered }

public enum NegotiationFailReason { None, NegotiationClosed, NoAttemptsLeft, InvalidOffer, OfferTooLow }

/// <summary>A copy of where the haggling over a car stands.</summary>
/// <param name="SellerAskingPrice">The seller's at the market, the player's on a sale lot.</param>
/// <param name="SoldPrice">What the player asks while the car is on sale.</param>
public readonly record struct NegotiationSnapshot(
    int SellerAskingPrice,
    int SellerBasePrice,
    int BoughtPrice,
    int SoldPrice,
    int BuyerOfferPrice,
    int AttemptsLeft,
    int AttemptsUsed,
    bool IsOpen);
