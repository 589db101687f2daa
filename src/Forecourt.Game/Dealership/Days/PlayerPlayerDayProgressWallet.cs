/*
 * Keeps the day number in preferences, where a first read gives 1, and passes the four daily
 * figures through to counters inherited from the base class. On waking it registers itself, which
 * is how deal code finds it.
 */
using Forecourt.Game.Core.Services;
using Forecourt.Game.Core.Wallet;

namespace Forecourt.Game.Dealership.Days;

/// <summary>Counts the days, and what happens in each until the player ends it.</summary>
public sealed class PlayerPlayerDayProgressWallet() : ProgressWallet("Day"), IPlayerDayProgressWallet
{
    private const string PrefsDayNumber = "DayNumber";

    public int DayNumber
    {
        get => Preferences.GetInt(PrefsDayNumber, 1, least: 1);
        set => Preferences.SetInt(PrefsDayNumber, value);
    }

    public int DayCarBought { get => CarsBought.Value; set => CarsBought.Value = value; }
    public int DayCarSold { get => CarsSold.Value; set => CarsSold.Value = value; }
    public int DayIncome { get => Income.Value; set => Income.Value = value; }
    public int DayExpenses { get => Expenses.Value; set => Expenses.Value = value; }

    /// <summary>
    /// DayNumber has moved on by now, so the day being reported is one less: at 5, the report is
    /// for day 4.
    /// </summary>
    public void ResetToDefaults() => ReportAndReset("day_completed", DayNumber - 1);

    protected override void OnWake() => ServiceLocator.Register<IPlayerDayProgressWallet>(this);
}
