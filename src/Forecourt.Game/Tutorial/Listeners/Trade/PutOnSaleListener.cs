/*
 * Reports the three stages of putting a car on sale: panel opened, price changed, listing
 * confirmed. Opening and confirming are published each time, the price change once per opening.
 */
using Forecourt.Game.Core.Events;
using Forecourt.Game.Customers.Pricing;
using Forecourt.Game.Tutorial.Flow;

namespace Forecourt.Game.Tutorial.Listeners.Trade;

/// <summary>Follows the asking-price panel, and confirms every listing with a toast.</summary>
public sealed class PutOnSaleListener : TutorialListener
{
    private bool _priceEventPublished;

    public GameEventId? PanelOpenedEvent { get; init; }
    public GameEventId? SalePriceSetEvent { get; init; }
    public GameEventId? CarPutOnSaleEvent { get; init; }

    protected override void Listen()
    {
        CarSalePriceSettingPanel.OnPanelOpened += OnPanelOpened;
        CarSalePriceSettingPanel.OnPriceChanged += OnPriceChanged;
        CarSalePriceSettingPanel.OnConfirmed += OnConfirmed;
    }

    protected override void StopListening()
    {
        CarSalePriceSettingPanel.OnPanelOpened -= OnPanelOpened;
        CarSalePriceSettingPanel.OnPriceChanged -= OnPriceChanged;
        CarSalePriceSettingPanel.OnConfirmed -= OnConfirmed;
    }

    private void OnPanelOpened()
    {
        // Each opening starts afresh, so a player who closes the panel and returns can trigger the
        // price event again.
        _priceEventPublished = false;
        PanelOpenedEvent.Publish();
    }

    private void OnPriceChanged(int price)
    {
        // The handler may run for each movement of the price: changes to 9000, 9200 and 9500 in
        // one opening publish a single event, and the amount is not passed on.
        if (_priceEventPublished)
            return;

        _priceEventPublished = true;
        SalePriceSetEvent.Publish();
    }

    private void OnConfirmed()
    {
        CarPutOnSaleEvent.Publish();
        TutorialToast.Hold("Car successfully placed on sale.");
    }
}
