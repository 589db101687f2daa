/*
 * Listens to the PlayerWallet and adds each change of cash or gems to running figures, while other
 * code writes the car peak, top tier and car name through the properties. Each Figure reads and
 * writes its preference directly, so no copy in memory can go stale. A subclass chooses the key
 * prefix and decides when a stretch ends by calling ReportAndReset, which sends the figures and
 * then starts them afresh. OnStart subscribes and OnDestroy unsubscribes, so counting lasts as
 * long as the component does.
 */
using Forecourt.Game.Core.Progression;
using Forecourt.Game.Core.Saves;
using Forecourt.Game.Core.Services;
using Forecourt.Game.Core.Stage;
using Forecourt.Game.Monetization.Analytics;

namespace Forecourt.Game.Core.Wallet;

/// <summary>
/// Counts what the player earns, spends, buys and sells over a stretch of play, such as a day or a level, and reports it
/// when the stretch ends. The figures live in the preferences, so a stretch outlasts a restart.
/// </summary>
public abstract class ProgressWallet(string keyPrefix) : Component
{
    private const int NoTier = -1;
    private const string NoCar = "None";

    /// <summary>
    /// All keys start with the prefix, so two kinds of stretch need different prefixes, or they
    /// would write over each other's figures.
    /// </summary>
    private readonly string _carNameKey = keyPrefix + "CarName";
    private readonly Figure _maxCarOwned = new(keyPrefix + "MaxCarOwned", 1);
    /// <summary>
    /// Passes -1 as the least value too, since the usual least of 0 would leave no room for the
    /// mark for no tier. Starting below 0 also lets tier 0 count as a rise.
    /// </summary>
    private readonly Figure _carTier = new(keyPrefix + "CarTier", NoTier, least: NoTier);
    private readonly Figure _gemIncome = new(keyPrefix + "GemIncome");
    private readonly Figure _gemExpenses = new(keyPrefix + "GemExpenses");
    private PlayerWallet? _playerWallet;
    /// <summary>
    /// Carries the outcome of a CarTier write over to the CarName write that follows it.
    /// </summary>
    private bool _tierChanged;

    public int GemIncome { get => _gemIncome.Value; set => _gemIncome.Value = value; }
    public int GemExpenses { get => _gemExpenses.Value; set => _gemExpenses.Value = value; }

    /// <summary>Keeps the highest value written.</summary>
    public int MaxCarOwned
    {
        get => _maxCarOwned.Value;
        set => _maxCarOwned.RaiseTo(value);
    }

    /// <summary>Keeps the highest value written; -1 for none.</summary>
    public int CarTier
    {
        get => _carTier.Value;
        // RaiseTo runs in any case, and a rise already noted is kept until a name is written.
        set => _tierChanged |= _carTier.RaiseTo(value);
    }

    /// <summary>Takes a name only right after <see cref="CarTier"/> has risen.</summary>
    public string CarName
    {
        get => Preferences.GetString(_carNameKey, NoCar);
        set
        {
            // Callers write the tier first and the name second. After tier 3 with "A", writing
            // tier 1 with "B" leaves "A" in place, as the tier did not rise.
            if (_tierChanged)
                Preferences.SetString(_carNameKey, value);
            _tierChanged = false;
        }
    }

    protected Figure Income { get; } = new(keyPrefix + "Income");
    protected Figure Expenses { get; } = new(keyPrefix + "Expenses");
    protected Figure CarsBought { get; } = new(keyPrefix + "CarBought");
    protected Figure CarsSold { get; } = new(keyPrefix + "CarSold");

    protected override int StartOrder => StartOrders.Services;

    protected override void OnStart()
    {
        _playerWallet = ServiceLocator.Get<PlayerWallet>();
        // Follows the events for the rules and not those for the HUD, so a reward counts when it
        // is granted, not when its animation arrives.
        _playerWallet.OnCashChanged += CountCash;
        _playerWallet.OnPremiumChanged += CountGems;
    }

    protected override void OnDestroy()
    {
        // The wallet is still null if the component is destroyed before OnStart has run.
        _playerWallet?.OnCashChanged -= CountCash;
        _playerWallet?.OnPremiumChanged -= CountGems;
    }

    /// <summary>
    /// Must send before it resets, as the event is filled from the same figures that are cleared
    /// below.
    /// </summary>
    protected void ReportAndReset(string eventName, int dayCount)
    {
        var wallet = ServiceLocator.Get<PlayerWallet>();
        AnalyticsManager.SendEvent(eventName, new()
        {
            ["dealership_level"] = ServiceLocator.Get<PlayerProgression>().CurrentLevel,
            ["day_count"] = dayCount,
            ["currency_balance_cash"] = wallet.Cash,
            ["currency_balance_gems"] = wallet.PremiumBalance,
            ["playtime"] = EventParameters.TotalPlayTime,
            ["car_bought"] = CarsBought.Value,
            ["car_sold"] = CarsSold.Value,
            ["gems_spent"] = GemExpenses,
            ["gems_earned"] = GemIncome,
            ["cash_earned"] = Income.Value,
            ["cash_spent"] = Expenses.Value,
            ["max_cars_owned_peak"] = MaxCarOwned,
            ["top_car_tier_purchased"] = CarTier,
            ["top_car_id_purchased"] = CarName,
        });

        foreach (Figure counter in new[] { CarsBought, CarsSold, Income, Expenses, _gemIncome, _gemExpenses })
            counter.Value = 0;
        // Written to the figure itself, because the MaxCarOwned property could only raise it. The
        // new stretch starts from the present total, not from 0.
        _maxCarOwned.Value = ServiceLocator.Get<VehicleSaveController>().TotalCarsPurchased;
        // Back to no tier, again past the property, so that the next car bought can set both tier
        // and name.
        _carTier.Value = NoTier;
        Preferences.SetString(_carNameKey, NoCar);
    }

    private void CountCash(int amount, CashType type)
    {
        // Cheat money would distort the reported income and expenses.
        if (type == CashType.Cheat)
            return;

        // The sign tells a purchase from a sale. A car bought for 5,000 arrives as -5,000 and adds
        // 1 to CarsBought here, then 5,000 to Expenses below.
        if (type == CashType.Car)
            (amount < 0 ? CarsBought : CarsSold).Add(1);
        (amount < 0 ? Expenses : Income).Add(Math.Abs(amount));
    }

    private void CountGems(int amount) => (amount < 0 ? _gemExpenses : _gemIncome).Add(Math.Abs(amount));

    /// <summary>A number under a key of the preferences.</summary>
    protected sealed class Figure(string key, int fallback = 0, int least = 0)
    {
        public int Value
        {
            get => Preferences.GetInt(key, fallback, least);
            set => Preferences.SetInt(key, value);
        }

        /// <summary>
        /// Sums as long and stops at the limits of int, so a very large total stays put and does
        /// not turn negative.
        /// </summary>
        public void Add(int amount) => Value = int.CreateSaturating((long)Value + amount);

        /// <returns>Whether it rose.</returns>
        public bool RaiseTo(int value)
        {
            // An equal value is no rise, so a second car of the top tier does not replace the
            // first one's name.
            bool rises = value > Value;
            if (rises)
                Value = value;
            return rises;
        }
    }
}
