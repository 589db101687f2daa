/*
 * Runs one series of wallet and car changes and checks the figures that a day or a level reports
 * when it is reset. Both progress wallets live in the loaded scene and listen to the same
 * PlayerWallet; the theory's row picks whose figures are set, reset and read back from the log.
 * Two resets in a row give two reports, the second showing the defaults that the first left
 * behind.
 */
using Forecourt.Game.Core.Progression;
using Forecourt.Game.Core.Services;
using Forecourt.Game.Core.Wallet;
using Forecourt.Game.Dealership.Days;

namespace Forecourt.Tests.Game.Core.Wallet;

public class ProgressWalletTests : GameTest
{
    [Theory]
    [InlineData("Day", "day_completed", 1)]
    [InlineData("Level", "dealership_level_started", 2)]
    public void A_stretch_of_play_is_counted_reported_and_begun_afresh(string stretch, string eventName, int day)
    {
        PlainCars.Load();
        Frames();
        var (days, levels) = (Scene.Find<PlayerPlayerDayProgressWallet>()!, Scene.Find<PlayerLevelProgressWallet>()!);
        ProgressWallet figures = stretch == "Day" ? days : levels;
        Action reset = stretch == "Day" ? days.ResetToDefaults : levels.ResetToDefaults;
        var wallet = ServiceLocator.Get<PlayerWallet>();

        wallet.TrySpend(8000, CashType.Car);
        wallet.TrySpend(5000, CashType.Unlock);
        wallet.Add(12000, CashType.Car);
        // A car sale for nothing still counts as a sale, hence car_sold: 2 with cash_earned:
        // 12000. The cheat cash below is left out of the earnings, though it does bring the
        // balance back to 200,000.
        wallet.Add(0, CashType.Car);
        wallet.Add(1000, CashType.Cheat);
        wallet.AddPremium(7);
        wallet.SpendPremium(2);
        (figures.MaxCarOwned, figures.MaxCarOwned) = (5, 3);
        (figures.CarTier, figures.CarName) = (3, "Crag");
        (figures.CarTier, figures.CarName) = (2, "Fell");
        // After this same increment the day's report is expected to name day 1 and the level's day
        // 2.
        days.DayNumber++;
        Assert.Equal(13000, Preferences.GetInt($"{stretch}Expenses"));
        reset();
        reset();

        string start =
            $"dealership_level: 1, day_count: {day}, currency_balance_cash: 200000, currency_balance_gems: 25, playtime: 0";
        Assert.Equal(
            [
                $"{start}, car_bought: 1, car_sold: 2, gems_spent: 2, gems_earned: 7, cash_earned: 12000, cash_spent: 13000, "
                    + "max_cars_owned_peak: 5, top_car_tier_purchased: 3, top_car_id_purchased: Crag",
                $"{start}, car_bought: 0, car_sold: 0, gems_spent: 0, gems_earned: 0, cash_earned: 0, cash_spent: 0, "
                    + "max_cars_owned_peak: 1, top_car_tier_purchased: -1, top_car_id_purchased: None",
            ],
            TakeLog(LogLevel.Info).Where(line => line.Contains(eventName)).Select(line => line.Split("params: ")[1]));
    }
}
