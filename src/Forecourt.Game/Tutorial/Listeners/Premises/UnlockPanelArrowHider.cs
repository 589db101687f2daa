/*
 * Hides the world overlay while the unlock panel is open, and shows it again on closing only if
 * nothing was bought. The purchase must therefore be reported before the panel closes.
 */
using Forecourt.Game.Core.Services;
using Forecourt.Game.Dealership.Unlocks;
using Forecourt.Game.Tutorial.Rendering;

namespace Forecourt.Game.Tutorial.Listeners.Premises;

/// <summary>Keeps the arrows out of the picture while a building is on offer, and while it goes up.</summary>
public sealed class UnlockPanelArrowHider : TutorialListener
{
    private bool _purchaseCompleted;

    protected override void Listen()
    {
        UnlockUIPanel.OnPanelVisibilityChanged += OnPanelVisibilityChanged;
        UnlockUIPanel.OnPurchaseCompleted += OnPurchased;
    }

    protected override void StopListening()
    {
        UnlockUIPanel.OnPanelVisibilityChanged -= OnPanelVisibilityChanged;
        UnlockUIPanel.OnPurchaseCompleted -= OnPurchased;
    }

    private void OnPurchased() => _purchaseCompleted = true;

    private void OnPanelVisibilityChanged(bool panelOpen)
    {
        // Opening clears the flag, closing keeps it. Open and close without buying calls true,
        // then false; after a purchase the closing makes no call, and the overlay stays hidden.
        _purchaseCompleted &= !panelOpen;
        if (!_purchaseCompleted)
            ServiceLocator.Find<IFTUEWorldRenderer>()?.SetOverlayHidden(panelOpen);
    }
}
