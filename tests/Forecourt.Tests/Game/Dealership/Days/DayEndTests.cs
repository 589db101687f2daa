/*
 * Ends a day by key and follows it through the summary panel to the next day and a relaunch. Each
 * key is tapped twice where it should work, to show that one day is ended and not two.
 */
using Forecourt.Game.Core.Services;
using Forecourt.Game.Core.Ui;
using Forecourt.Game.Core.Wallet;
using Forecourt.Game.Dealership.Days;

namespace Forecourt.Tests.Game.Dealership.Days;

public sealed class DayEndTests : PremisesTest
{
    private static string DayLabel => Scene.Find<DayEndHudUI>()!.DayEndTxt.Text;

    [Theory]
    [InlineData(1500, 250, "+$1250.00")]
    [InlineData(100, 250, "-$150.00")]
    public void The_key_ends_one_day_only_while_its_button_shows(int income, int expenses, string profit)
    {
        DayEndPanel summary = Scene.Find<DayEndPanel>()!;
        int completions = 0;
        summary.OnDayCompleted += () => completions++;
        Economy.Wallet.Add(income, CashType.Car);
        Economy.Wallet.TrySpend(expenses, CashType.Car);

        // The day-end button has not been opened yet, so the key must do nothing.
        Tap(Key.N);
        Seconds(0.5f);
        Assert.False(summary.IsPanelActive);

        ServiceLocator.Get<IDayEndButtonHandler>().InitializeAndOpen();
        Seconds(0.5f);
        Tap(Key.N);
        Tap(Key.N);
        Seconds(0.6f);
        Assert.Equal(("DAY 1 COMPLETED!", "01", "DAY 1"), (summary.DayEndTxt.Text, summary.CarSoldTxt.Text, DayLabel));
        // The panel shows an inline icon for the currency, swapped here for a dollar sign; 100 in
        // and 250 out gives -$150.00, in the colour of the expenses.
        Assert.Equal(profit, summary.ProfitTxt.Text.Replace(InlineIcons.Cash, "$"));
        Assert.Equal((income < expenses ? summary.ExpensesTxt : summary.IncomeTxt).Color, summary.ProfitTxt.Color);

        Tap(Key.E);
        Tap(Key.E);
        Seconds(1);
        AssertBackInPlay();
        // A second completion would show as 2 here, or as DAY 3.
        Assert.Equal((1, "DAY 2"), (completions, DayLabel));

        Relaunch();
        Assert.Equal(("DAY 2", 0), (DayLabel, ServiceLocator.Get<IPlayerDayProgressWallet>().DayIncome));
    }
}
