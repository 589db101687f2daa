/*
 * Passes the unlock kiosk's hover, interaction and purchase on to the tutorial as events. It keeps
 * no state and overrides no HasHappened, so each signal is forwarded as it comes and none is
 * remembered here for a later step.
 */
using Forecourt.Game.Core.Events;
using Forecourt.Game.Dealership.Building;
using Forecourt.Game.Dealership.Unlocks;

namespace Forecourt.Game.Tutorial.Listeners.Premises;

/// <summary>Follows a building's purchase. It cannot tell one kiosk from another.</summary>
public class MechBayListener : TutorialListener
{
    public GameEventId? HoverEvent { get; init; }
    public GameEventId? InteractedEvent { get; init; }
    public GameEventId? PurchasedEvent { get; init; }
    public float PurchaseCompletionDelay { get; init; } = 2;

    protected override void Listen()
    {
        BayUnlockerInteraction.OnHoverChanged += OnHoverChanged;
        BayUnlockerInteraction.OnInteracted += OnInteracted;
        UnlockUIPanel.OnPurchaseCompleted += OnPurchased;
    }

    protected override void StopListening()
    {
        BayUnlockerInteraction.OnHoverChanged -= OnHoverChanged;
        BayUnlockerInteraction.OnInteracted -= OnInteracted;
        UnlockUIPanel.OnPurchaseCompleted -= OnPurchased;
    }

    private void OnHoverChanged(bool isHovering) => HoverEvent.Publish(isHovering);

    private void OnInteracted() => InteractedEvent.Publish();

    /// <summary>
    /// Hover and interaction go out at once, but the purchase is held back by
    /// PurchaseCompletionDelay, 2 unless set otherwise, so a step waiting for it does not move on
    /// at the instant of payment.
    /// </summary>
    private void OnPurchased() => After(PurchaseCompletionDelay, () => PurchasedEvent.Publish());
}
