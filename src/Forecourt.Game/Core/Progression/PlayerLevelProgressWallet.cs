/*
 * Registers itself on waking as the wallet of the level under way, which PlayerProgression then
 * tells to report at each rise in level, before the delayed announcement.
 */
using Forecourt.Game.Core.Services;
using Forecourt.Game.Core.Wallet;
using Forecourt.Game.Dealership.Days;

namespace Forecourt.Game.Core.Progression;

/// <summary>The figures of the level under way, reported when the next one starts.</summary>
public sealed class PlayerLevelProgressWallet() : ProgressWallet("Level"), IPlayerLevelProgressWallet
{
    public int LevelIncome => Income.Value;
    public int LevelExpenses => Expenses.Value;
    public int LevelCarBought => CarsBought.Value;
    public int LevelCarSold => CarsSold.Value;

    /// <summary>
    /// A rise of three levels at once makes one call and so one report, with the day number read at
    /// that moment.
    /// </summary>
    public void ResetToDefaults() =>
        ReportAndReset("dealership_level_started", ServiceLocator.Get<IPlayerDayProgressWallet>().DayNumber);

    protected override void OnWake() => ServiceLocator.Register<IPlayerLevelProgressWallet>(this);
}
