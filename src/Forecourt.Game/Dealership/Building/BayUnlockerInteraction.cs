using Forecourt.Game.Core.Services;
using Forecourt.Game.Core.Stage;
using Forecourt.Game.Core.Ui.Hud;
using Forecourt.Game.Dealership.Unlocks;
using Forecourt.Game.Player.Control;
using Forecourt.Game.Player.Interaction;
using Forecourt.Game.Player.Teleport;

namespace Forecourt.Game.Dealership.Building;

/// <summary>The kiosk at a building site: it previews the building, sells it, and starts its construction.</summary>
public sealed class BayUnlockerInteraction : BaseInteractive, ICutsceneOverlay
{
    private UnlockableObject _unlockableObject = null!;
    private IUnlockUIPanel _unlockUIPanel = null!;
    private IUIManager _uiManager = null!;
    /// <summary>
    /// Set from the interaction until the callback or the change to Purchased clears it. The
    /// purchase event must arrive before that change, or this kiosk ignores it and the camera's
    /// timed return is not started here.
    /// </summary>
    private bool _isSelected;

    /// <summary>With true when a kiosk that is on offer is aimed at, and false when the aim leaves any kiosk.</summary>
    public static event Action<bool>? OnHoverChanged;

    /// <summary>A kiosk has opened the unlock panel.</summary>
    public static event Action? OnInteracted;

    public required BayUnlockCameraController CameraController { get; init; }
    public required SceneObject Hologram { get; init; }
    public required SceneObject LockedObject { get; init; }
    public required SceneObject AvailableObject { get; init; }
    public required SceneObject ConstructionObject { get; init; }
    public SceneObject? PlayerSnapPoint { get; init; }

    protected override int StartOrder => StartOrders.Unlocks;

    /// <summary>
    /// Also false when there is no control manager, so hover and interaction then do nothing but
    /// clear the toast.
    /// </summary>
    private static bool IsOnFoot => PlayerControlManager.Instance is { IsCharacterController: true };

    public List<HUDPanelType> GetAffectedHUDs() =>
    [
        HUDPanelType.TopBar, HUDPanelType.TopBarEconomy, HUDPanelType.TopBarsProgression, HUDPanelType.TopBarsNotification,
        HUDPanelType.BottomBar, HUDPanelType.ActionControls, HUDPanelType.MovementControls, HUDPanelType.FTUE,
    ];

    public override void OnHoverEnter()
    {
        if (_unlockableObject.GetState() == UnlockState.Purchased || !IsOnFoot)
        {
            UpdateToast("");
            return;
        }

        // A locked building is previewed too; only the toast differs, and the hover event is kept
        // for one that can be bought.
        Hologram.Active = true;
        if (_unlockableObject.GetState() == UnlockState.Unlocked)
        {
            ShowOffer("Interact to Unlock");
            OnHoverChanged?.Invoke(true);
        }
        else
        {
            ShowRefusal($"Unlocked at Level {_unlockableObject.UnlockLevel}");
        }
    }

    public override void OnHoverExit()
    {
        OnHoverChanged?.Invoke(false);
        // The aim can leave the kiosk while its panel is in use, so the preview stays until
        // ResetInteraction or a state change hides it.
        if (!_isSelected)
            Hologram.Active = false;
        base.OnHoverExit();
    }

    public override void OnInteract()
    {
        // Checked again here because being aimed at does not mean being for sale: a locked kiosk
        // is hovered as well.
        if (!IsOnFoot || _unlockableObject.GetState() != UnlockState.Unlocked)
            return;

        if (PlayerSnapPoint is not null)
            TeleportManager.Instance?.TeleportTo(PlayerSnapPoint);
        _isSelected = true;
        CameraController.Activate();
        _unlockUIPanel.InitializeAndOpen(_unlockableObject, ResetInteraction);
        OnInteracted?.Invoke();
    }

    protected override void OnWake()
    {
        base.OnWake();
        _unlockableObject = Owner.Get<UnlockableObject>();
        _unlockableObject.OnUnlockStateChanged += OnUnlockStatusChange;
        UnlockUIPanel.OnPurchaseCompleted += OnPurchaseCompleted;
    }

    protected override void OnStart()
    {
        _unlockUIPanel = ServiceLocator.Get<IUnlockUIPanel>();
        _uiManager = ServiceLocator.Get<IUIManager>();
        // Puts the objects into the right state at once, since no change need ever be raised for a
        // building that was loaded as bought or locked.
        OnUnlockStatusChange(_unlockableObject.GetState());
    }

    /// <summary>
    /// A static event outlives the scene object and would go on calling a destroyed kiosk.
    /// </summary>
    protected override void OnDestroy() => UnlockUIPanel.OnPurchaseCompleted -= OnPurchaseCompleted;

    private void OnUnlockStatusChange(UnlockState state)
    {
        bool isBought = state == UnlockState.Purchased;
        Hologram.Active = false;
        LockedObject.Active = state == UnlockState.Locked;
        AvailableObject.Active = state == UnlockState.Unlocked;
        // One value drives both: the construction shows, and interaction stops, exactly when the
        // building is bought.
        ConstructionObject.Active = StopInteraction = isBought;
        if (isBought)
        {
            _isSelected = false;
            // The kiosk stays for as long as the camera lingers, 3 seconds by default, and then
            // switches off its whole object.
            After(CameraController.PurchaseReturnDelay, () => Owner.Active = false);
        }
        else
        {
            Owner.Active = true;
        }
    }

    private void ResetInteraction()
    {
        _isSelected = false;
        Hologram.Active = false;
        CameraController.Deactivate();
    }

    private void OnPurchaseCompleted()
    {
        if (!_isSelected)
            return;

        // The overlay spans the camera's stay at the site, and the callback lifts it once the
        // camera has been released.
        _uiManager.RegisterOverlay(this, clearInteraction: false);
        CameraController.DeactivateAfterPurchase(() => _uiManager.UnregisterOverlay(this));
    }
}
