/*
 * Connects the wallet's change events to the two HUD counters, and their optional add buttons to
 * gifts for the wallet. The start step sets the opening balances, after which the counters follow
 * the reported changes.
 */
using Forecourt.Game.Core.Services;
using Forecourt.Game.Core.Stage;
using Forecourt.Game.Core.Wallet;

namespace Forecourt.Game.Core.Ui.Counters;

/// <summary>Keeps the HUD's cash and gem counters in step with the wallet.</summary>
public sealed class WalletUIBinder : Component
{
    private const int DeveloperGift = 1000;

    private PlayerWallet? _wallet;

    public required CurrencyCounter Cash { get; init; }
    public required CurrencyCounter Premium { get; init; }

    protected override int StartOrder => StartOrders.Services;

    public void OnCashAddButtonClicked()
    {
        Log.Info($"[WalletUIBinder] Cash add button clicked - adding {DeveloperGift} cash");
        // The gift goes to the wallet alone; this handler leaves the counter's figure as it is.
        _wallet?.Add(DeveloperGift, CashType.Cheat);
        Cash.OnAddClicked.Raise();
    }

    public void OnPremiumAddButtonClicked()
    {
        Log.Info($"[WalletUIBinder] Premium add button clicked - adding {DeveloperGift} premium");
        _wallet?.AddPremium(DeveloperGift);
        Premium.OnAddClicked.Raise();
    }

    protected override void OnStart()
    {
        _wallet = ServiceLocator.Find<PlayerWallet>();
        if (_wallet is null)
        {
            Log.Error("PlayerWallet not found");
            return;
        }

        // The counters must hold the opening balances before they subscribe, because Change adds a
        // difference to the figure already shown and does not read the wallet again.
        Cash.Show(_wallet.Cash);
        Premium.Show(_wallet.PremiumBalance);
        _wallet.OnCashUIChanged += Cash.Change;
        _wallet.OnPremiumUIChanged += Premium.Change;
        Cash.AddButton?.OnClick.AddListener(OnCashAddButtonClicked);
        Premium.AddButton?.OnClick.AddListener(OnPremiumAddButtonClicked);
    }

    protected override void OnDestroy()
    {
        // The wallet is null when the start step did not find one, and then there is nothing to
        // unsubscribe.
        _wallet?.OnCashUIChanged -= Cash.Change;
        _wallet?.OnPremiumUIChanged -= Premium.Change;
        Cash.AddButton?.OnClick.RemoveListener(OnCashAddButtonClicked);
        Premium.AddButton?.OnClick.RemoveListener(OnPremiumAddButtonClicked);
    }
}
