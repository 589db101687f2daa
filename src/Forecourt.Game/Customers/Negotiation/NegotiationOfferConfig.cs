namespace Forecourt.Game.Customers.Negotiation;

/// <summary>Which side the player is on.</summary>
public enum NegotiationMode { Buying, Selling }

/// <summary>How an offer is judged.</summary>
/// <param name="MinPrice">The lower end of the slider.</param>
/// <param name="BaseAutoSuccessPrice">The price that the other side accepts outright.</param>
public readonly record struct NegotiationOfferConfig(
    NegotiationMode Mode,
    int MinPrice,
    int MaxPrice,
    int BaseAutoSuccessPrice,
    float MinChanceCap,
    float MaxChanceCap,
    float PremiumBonus);

/// <summary>The judgement of one offer. A chance of 1 is certain.</summary>
public readonly record struct NegotiationOfferEvaluation(
    int OfferedPrice,
    float BaseChance,
    float FinalChance,
    bool IsAutoSuccess,
    int AttemptsLeft);
