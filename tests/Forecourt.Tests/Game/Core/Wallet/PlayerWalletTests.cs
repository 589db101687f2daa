/*
 * Checks a PlayerWallet by the exact sequence of events it raises for spends, soft rewards and
 * cheats. The handlers attached in the constructor write each event into _events, so one list
 * comparison covers amounts, balances and order together. The expected figures rest on a new
 * wallet holding 200,000 cash and 20 gems.
 */
using Forecourt.Game.Core.Wallet;

namespace Forecourt.Tests.Game.Core.Wallet;

public class PlayerWalletTests : GameTest
{
    private readonly PlayerWallet _wallet;
    private readonly List<string> _events = [];

    public PlayerWalletTests()
    {
        _wallet = Place(new PlayerWallet());
        // The balance is read while the event is being raised, so the recorded text also proves
        // that Cash was updated before listeners were told.
        _wallet.OnCashChanged += (amount, type) => _events.Add($"{type} {amount} to {_wallet.Cash}");
        _wallet.OnCashUIChanged += amount => _events.Add($"show {amount}");
        _wallet.OnPremiumChanged += amount => _events.Add($"gems {amount} to {_wallet.PremiumBalance}");
        _wallet.OnPremiumUIChanged += amount => _events.Add($"show gems {amount}");
    }

    [Fact]
    public void It_spends_down_to_nothing_but_no_further_and_remembers()
    {
        Assert.False(_wallet.TrySpend(200_001, CashType.Car));
        Assert.False(_wallet.SpendPremium(21));
        Assert.True(_wallet.TrySpend(200_000, CashType.Car));
        Assert.True(_wallet.SpendPremium(5));
        Assert.Equal(["Car -200000 to 0", "show -200000", "gems -5 to 15", "show gems -5"], _events);

        Restart();
        var reopened = Place(new PlayerWallet());
        Assert.Equal((0, 15), (reopened.Cash, reopened.PremiumBalance));
    }

    [Fact]
    public void A_soft_reward_reaches_the_counters_only_with_its_popup()
    {
        _wallet.SoftAdd(5000, CashType.LevelUp);
        _wallet.SoftAddPremium(5);
        _wallet.SoftUIPopup(5000);

        Assert.Equal(["LevelUp 5000 to 205000", "gems 5 to 25", "show 5000"], _events);
    }

    [Fact]
    public void Cheats_stop_at_nothing_and_at_the_largest_balance()
    {
        // The events carry the change really made, not the value asked for: 2,147,483,647 -
        // 200,000 = 2,147,283,647, and a premium far below zero takes just the 20 gems held.
        _wallet.SetCurrency = int.MaxValue;
        _wallet.SetPremium = -999_999_999;

        Assert.Equal(["Cheat 2147283647 to 2147483647", "show 2147283647", "gems -20 to 0", "show gems -20"], _events);
    }
}
