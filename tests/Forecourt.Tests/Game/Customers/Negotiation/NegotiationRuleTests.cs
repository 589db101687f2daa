/*
 * Pins the arithmetic of negotiation with worked cases: the chance that an offer is accepted, and
 * the bonus earned by spending gems.
 */
using Forecourt.Game.Customers.Negotiation;

namespace Forecourt.Tests.Game.Customers.Negotiation;

public class NegotiationRuleTests : GameTest
{
    /// <summary>
    /// Halfway from 8000 to 10000, a buying offer gives 0.2 + 0.5 * 0.8 = 0.6. At 9900 the same
    /// line gives 0.96, which the high cap cuts to 0.9. Selling runs the other way, so 8500 gives
    /// 0.8. With crossed caps the low one wins.
    /// </summary>
    [Theory]
    [InlineData(NegotiationMode.Buying, 9000, 10000, 0.2f, 1, 0.6f)]
    [InlineData(NegotiationMode.Buying, 7000, 10000, 0.2f, 1, 0.2f)]
    [InlineData(NegotiationMode.Buying, 9900, 10000, 0.2f, 0.9f, 0.9f)]
    [InlineData(NegotiationMode.Selling, 8500, 10000, 0.2f, 1, 0.8f)]
    [InlineData(NegotiationMode.Selling, 11000, 10000, 0.2f, 1, 0.2f)]
    [InlineData(NegotiationMode.Selling, 12345, 10000, 0.2f, 0.9f, 1)] // the outright price
    [InlineData(NegotiationMode.Buying, 5000, 8000, 0.2f, 0.9f, 0.9f)] // a slider of no length
    [InlineData(NegotiationMode.Buying, 9000, 10000, 0.7f, 0.5f, 0.7f)] // crossed caps
    public void The_chance_runs_along_the_slider_within_the_caps(
        NegotiationMode mode, int offer, int top, float lowCap, float highCap, float expected) =>
        Assert.Equal(expected, NegotiationMath.CalculateChance(new(mode, 8000, top, 12345, lowCap, highCap, 0), offer), 1e-5f);

    /// <summary>
    /// The bonus starts at 0.1 and grows by 0.01 a gem: 25 give 0.35, while 60 would give 0.7 and
    /// are held at 0.5.
    /// </summary>
    [Theory]
    [InlineData(0, 0.1f)]
    [InlineData(25, 0.35f)]
    [InlineData(60, 0.5f)]
    public void Gems_spent_raise_the_bonus_up_to_a_limit(int gems, float bonus)
    {
        var manager = Place(new NegotiationConfigManager());

        manager.RecordPremiumSpent(gems);

        Assert.Equal(bonus, manager.GetCurrentPremiumBonus(), 1e-5f);
    }
}
