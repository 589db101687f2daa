/*
 * Keeps a running total of gems spent and works out the bonus from it at each reading, so Reset
 * only has to clear the total. Constructing a builder also makes it the shared Instance in place
 * of the one before.
 */
namespace Forecourt.Game.Customers.Negotiation;

/// <summary>Adds up the gems spent on haggling, and turns them into a bonus on the chance.</summary>
public sealed class NegotiationConfigBuilder
{
    private readonly float _basePremiumBonus;
    private readonly float _bonusPerPremiumSpent;
    private readonly float _maxPremiumBonus;

    public NegotiationConfigBuilder(float basePremiumBonus, float bonusPerPremiumSpent, float maxPremiumBonus)
    {
        (_basePremiumBonus, _bonusPerPremiumSpent, _maxPremiumBonus) = (basePremiumBonus, bonusPerPremiumSpent, maxPremiumBonus);
        Instance = this;
    }

    /// <summary>The one made last.</summary>
    public static NegotiationConfigBuilder? Instance { get; private set; }

    public int TotalPremiumSpent { get; private set; }

    public float CurrentPremiumBonus => CalculatePremiumBonus();

    /// <summary>
    /// With a base of 0.1, 0.01 a gem and a maximum of 0.5, 20 gems give 0.3, and 40 or more give
    /// 0.5.
    /// </summary>
    public float CalculatePremiumBonus() =>
        Clamp(_basePremiumBonus + _bonusPerPremiumSpent * TotalPremiumSpent, _basePremiumBonus, _maxPremiumBonus);

    public void AddPremiumSpent(int amount)
    {
        TotalPremiumSpent += amount;
        Log.Info($"[NegotiationConfigBuilder] Premium spent: {amount}, Total: {TotalPremiumSpent}, "
            + $"New Bonus: {CurrentPremiumBonus:P0}");
    }

    public void Reset() => TotalPremiumSpent = 0;
}
