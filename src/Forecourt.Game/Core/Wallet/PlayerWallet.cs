/*
 * Holds the player's two balances, keeps them in the preferences and tells listeners of each
 * change. OnWake loads the balances, or grants the starting ones on a first run, and then
 * registers the wallet with the ServiceLocator. Add and AddPremium change a balance and announce
 * it to both audiences; the soft methods do one half each, so a caller of SoftAdd owes the HUD a
 * SoftUIPopup. Changes go to the preferences at once, but are saved only when the game pauses.
 */
using Forecourt.Game.Core.DevTools;
using Forecourt.Game.Core.Services;

namespace Forecourt.Game.Core.Wallet;

/// <summary>Why cash changed hands.</summary>
public enum CashType { Car, Unlock, LevelUp, Intro, Cheat, Task }

/// <summary>
/// The player's cash and gems. A change is announced twice, to the rules and to the HUD; the soft operations do the two
/// apart, so that a reward can reach the counters when its animation does.
/// </summary>
public sealed class PlayerWallet : Component
{
    private const string PrefsCash = "Wallet_Cash";
    private const string PrefsPremium = "Wallet_Premium";
    private const string PrefsInitialized = "Wallet_Init";
    private const int CheatAmount = 100_000;

    /// <summary>
    /// True while the preferences hold balances that Save has not yet written out.
    /// </summary>
    private bool _dirty;

    public event Action<int, CashType>? OnCashChanged;
    public event Action<int>? OnPremiumChanged;
    public event Action<int>? OnCashUIChanged;
    public event Action<int>? OnPremiumUIChanged;

    public int StartingCash { get; init; } = 200_000;
    public int StartingPremium { get; init; } = 20;

    public int Cash { get; private set; }
    public int PremiumBalance { get; private set; }

    /// <summary>
    /// Takes an amount to add, not a new balance. A negative one stops at zero: with 300 cash, -500
    /// takes 300.
    /// </summary>
    [DevTool(TabType.Progression, "Add Currency", FieldType.InputInt)]
    public int SetCurrency { set => Add(Math.Max(value, -Cash), CashType.Cheat); }

    [DevTool(TabType.Progression, "Add Gems", FieldType.InputInt)]
    public int SetPremium { set => AddPremium(Math.Max(value, -PremiumBalance)); }

    public bool CanAfford(int amount) => Cash >= amount;

    public bool TrySpend(int amount, CashType type)
    {
        if (!CanAfford(amount))
            return false;

        Add(-Math.Abs(amount), type);
        return true;
    }

    public void Add(int amount, CashType type)
    {
        // Cut to fit here as well as in SoftAdd, so that the HUD hears the amount that was really
        // added. With a balance of 2,147,483,600, adding 100 gives 47, which reaches int.MaxValue;
        // SoftAdd then finds nothing more to cut.
        amount = Fitting(amount, Cash);
        SoftAdd(amount, type);
        SoftUIPopup(amount);
    }

    public void SoftAdd(int amount, CashType type)
    {
        amount = Fitting(amount, Cash);
        Cash += amount;
        // Stored before the event, so that listeners find the balance and the preferences in
        // agreement.
        Store();
        OnCashChanged?.Invoke(amount, type);
    }

    public void SoftUIPopup(int amount) => OnCashUIChanged?.Invoke(amount);

    public bool CanAffordPremium(int amount) => PremiumBalance >= amount;

    public bool SpendPremium(int amount)
    {
        if (!CanAffordPremium(amount))
            return false;

        AddPremium(-Math.Abs(amount));
        return true;
    }

    public void AddPremium(int amount)
    {
        amount = Fitting(amount, PremiumBalance);
        SoftAddPremium(amount);
        SoftUIPopupPremium(amount);
    }

    public void SoftAddPremium(int amount)
    {
        amount = Fitting(amount, PremiumBalance);
        PremiumBalance += amount;
        Store();
        OnPremiumChanged?.Invoke(amount);
    }

    public void SoftUIPopupPremium(int amount) => OnPremiumUIChanged?.Invoke(amount);

    [DevTool(TabType.Progression, "Add 100k Cash", FieldType.Button)]
    public void AddCurrency() => Add(CheatAmount, CashType.Cheat);

    [DevTool(TabType.Progression, "Add 100k Gem", FieldType.Button)]
    public void AddGem() => AddPremium(CheatAmount);

    protected override void OnWake()
    {
        // The flag tells a new player from one who has spent everything: a stored balance of 0
        // must not bring the starting cash back.
        bool initialized = Preferences.GetInt(PrefsInitialized) == 1;
        Cash = initialized ? Preferences.GetInt(PrefsCash, StartingCash, least: 0) : StartingCash;
        PremiumBalance = initialized ? Preferences.GetInt(PrefsPremium, StartingPremium, least: 0) : StartingPremium;
        if (!initialized)
        {
            Store();
            Preferences.SetInt(PrefsInitialized, 1);
            Save();
        }

        // Comes last, so that whoever finds the wallet through the locator sees loaded balances.
        ServiceLocator.Register(this);
    }

    protected override void OnPause(bool paused)
    {
        // Skips the write when nothing has changed since the last one.
        if (paused && _dirty)
            Save();
    }

    /// <summary>As much of the amount as the balance can take without wrapping round.</summary>
    private static int Fitting(int amount, int balance) => int.CreateSaturating((long)balance + amount) - balance;

    private void Store()
    {
        Preferences.SetInt(PrefsCash, Cash);
        Preferences.SetInt(PrefsPremium, PremiumBalance);
        _dirty = true;
    }

    private void Save()
    {
        Preferences.Save();
        _dirty = false;
    }
}
