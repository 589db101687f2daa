/*
 * Forwards four signals on the way to a market seller: nearing the gate, opening the map, choosing
 * the market and aiming at a seller. They are independent and no order is enforced, so a player
 * who walks there can skip the map.
 */
using Forecourt.Game.Core.Events;
using Forecourt.Game.Customers.Interaction;
using Forecourt.Game.Player.Teleport;

namespace Forecourt.Game.Tutorial.Listeners.Trade;

/// <summary>Follows the player to the car market, by the map or on foot, and up to a seller.</summary>
public sealed class CarMarketFTUEListener : TutorialListener
{
    public GameEventId? PlayerNearGateEvent { get; init; }
    public GameEventId? MapOpenedEvent { get; init; }
    public GameEventId? CarMarketClickedEvent { get; init; }
    public GameEventId? MarketSellerHoveredEvent { get; init; }

    protected override void Listen()
    {
        FTUEPlayerProximityTrigger.OnPlayerEntered += OnNearGate;
        TeleportButtonBinder.OnMapOpened += OnMapOpened;
        TeleportButtonBinder.OnCarMarketClicked += OnMarketClicked;
        CustomerInteraction.OnMarketSellerHovered += OnSellerHovered;
    }

    protected override void StopListening()
    {
        FTUEPlayerProximityTrigger.OnPlayerEntered -= OnNearGate;
        TeleportButtonBinder.OnMapOpened -= OnMapOpened;
        TeleportButtonBinder.OnCarMarketClicked -= OnMarketClicked;
        CustomerInteraction.OnMarketSellerHovered -= OnSellerHovered;
    }

    /// <summary>
    /// FTUEPlayerProximityTrigger raises this once per trigger, so walking back to the gate does
    /// not repeat it.
    /// </summary>
    private void OnNearGate() => PlayerNearGateEvent.Publish(true);

    private void OnMapOpened() => MapOpenedEvent.Publish(true);

    private void OnMarketClicked() => CarMarketClickedEvent.Publish(true);

    /// <summary>
    /// The source event carries no hover state, so only true is ever published and looking away
    /// withdraws nothing.
    /// </summary>
    private void OnSellerHovered() => MarketSellerHoveredEvent.Publish(true);
}
