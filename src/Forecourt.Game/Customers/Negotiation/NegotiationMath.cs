/*
 * Works out the odds of an offer: CalculateChance places the price between the ends of the slider,
 * and ApplyPremium can then add the gem bonus.
 */
namespace Forecourt.Game.Customers.Negotiation;

/// <summary>Turns an offered price into its chance of being accepted.</summary>
public static class NegotiationMath
{
    public static float CalculateChance(NegotiationOfferConfig config, int offeredPrice)
    {
        if (offeredPrice == config.BaseAutoSuccessPrice)
            return 1;
        // A range without width would make the division below divide by zero.
        if (config.MinPrice == config.MaxPrice)
            return Capped(1, config);

        // From 1000 to 2000 with a MinChanceCap of 0.2, an offer of 1250 gives t = 0.25, so 0.8
        // when selling and 0.4 when buying, before capping.
        float t = Clamp01((float)(offeredPrice - config.MinPrice) / (config.MaxPrice - config.MinPrice));
        float chance = config.Mode == NegotiationMode.Selling
            ? LerpUnclamped(1, config.MinChanceCap, t)
            : LerpUnclamped(config.MinChanceCap, 1, t);
        return Capped(chance, config);
    }

    public static float ApplyPremium(float baseChance, NegotiationOfferConfig config, bool usePremium)
    {
        if (!usePremium)
            return baseChance;

        float boosted = baseChance + config.PremiumBonus;
        Log.Info($"{baseChance},{boosted},{config.MinChanceCap},{config.MaxChanceCap}");
        return Capped(boosted, config);
    }

    // Should the caps cross, the lower one wins.
    private static float Capped(float chance, NegotiationOfferConfig config) =>
        MathF.Max(MathF.Min(chance, config.MaxChanceCap), config.MinChanceCap);
}
