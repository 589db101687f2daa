/*
 * Holds the caps and bonus figures for haggling and passes gem spending on to its
 * NegotiationConfigBuilder. The first manager to wake becomes Instance, makes the builder from its
 * own figures and registers itself as a service.
 */
using Forecourt.Game.Core.Services;

namespace Forecourt.Game.Customers.Negotiation;

/// <summary>The tuning of all haggling. It needs an object to itself, which a second manager destroys.</summary>
public sealed class NegotiationConfigManager : Component
{
    public static NegotiationConfigManager? Instance { get => field.OrNull(); private set; }

    public float MinChanceCap { get; init; } = 0.2f;
    public float MaxChanceCap { get; init; } = 1;
    public float BasePremiumBonus { get; init; } = 0.1f;
    public float BonusPerPremiumSpent { get; init; } = 0.01f;
    public float MaxPremiumBonus { get; init; } = 0.5f;

    /// <summary>
    /// Null until OnWake has run, and it stays null in a manager that finds another in place, so
    /// the methods below work only on the registered one.
    /// </summary>
    public NegotiationConfigBuilder Builder { get; private set; } = null!;

    public float GetCurrentPremiumBonus() => Builder.CurrentPremiumBonus;

    public void RecordPremiumSpent(int amount) => Builder.AddPremiumSpent(amount);

    public int GetTotalPremiumSpent() => Builder.TotalPremiumSpent;

    public void ResetBonus() => Builder.Reset();

    protected override void OnWake()
    {
        if (Instance.Exists())
        {
            Owner.Destroy();
            return;
        }

        Instance = this;
        Builder = new NegotiationConfigBuilder(BasePremiumBonus, BonusPerPremiumSpent, MaxPremiumBonus);
        ServiceLocator.Register(this);
    }
}
