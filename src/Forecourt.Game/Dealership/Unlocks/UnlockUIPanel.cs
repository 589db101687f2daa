/*
 * Shows one unlockable object at a time and lets the player pay for it. InitializeAndOpen keeps
 * the object and the callback, fills in the labels and takes the controls away; PurchaseUnlock has
 * the object pay and, if that works, goes on to Close. Close gives the controls back before the
 * panel has finished closing, and only then does CheckPurchasedSuccessfully change the object's
 * state and call back. OnStart has to have fetched the UI manager before the panel is first
 * opened.
 */
using Forecourt.Game.Core.Services;
using Forecourt.Game.Core.Sound;
using Forecourt.Game.Core.Ui;
using Forecourt.Game.Core.Ui.Hud;
using Forecourt.Game.Core.Ui.Panels;
using Forecourt.Game.Player.Control;

namespace Forecourt.Game.Dealership.Unlocks;

public interface IUnlockUIPanel
{
    /// <param name="onClosed">Called once the panel has finished closing, bought or not.</param>
    void InitializeAndOpen(UnlockableObject unlockableObject, Action? onClosed);
}

/// <summary>The panel on which a building is bought.</summary>
public sealed class UnlockUIPanel : UIPanelBaseHandler, IUIOverlay, IUnlockUIPanel
{
    private IUIManager _uiManager = null!;
    private UnlockableObject _unlockableObject = null!;
    private Action? _onClosed;
    private bool _isPurchasedSuccessfully;

    /// <summary>With the id of an unlock that has just been paid for.</summary>
    public static event Action<string>? OnPurchasedUnlock;

    public static event Action? OnPurchaseCompleted;

    /// <summary>With true as it opens, and false as it starts to close.</summary>
    public static event Action<bool>? OnPanelVisibilityChanged;

    public required Image UnlockIcon { get; init; }
    public required Label UnlockNameTxt { get; init; }
    public required Label UnlockCostTxt { get; init; }
    public required Button PurchaseButton { get; init; }
    public required Button CloseButton { get; init; }

    /// <summary>Everything but the money.</summary>
    public List<HUDPanelType> GetAffectedHUDs() =>
    [
        HUDPanelType.TopBar, HUDPanelType.TopBarsProgression, HUDPanelType.TopBarsNotification, HUDPanelType.BottomBar,
        HUDPanelType.ActionControls, HUDPanelType.MovementControls, HUDPanelType.FTUE,
    ];

    public void InitializeAndOpen(UnlockableObject unlockableObject, Action? onClosed)
    {
        // While the panel is active another call changes nothing: the first object stays, and the
        // new onClosed is dropped without ever being called.
        if (IsPanelActive)
            return;

        (_unlockableObject, _onClosed, _isPurchasedSuccessfully) = (unlockableObject, onClosed, false);
        UnlockNameTxt.Text = unlockableObject.UnlockName;
        UnlockIcon.Sprite = unlockableObject.UnlockIcon;
        // An object without a cost leaves the label empty, and PurchaseUnlock refuses it as well.
        // N0 groups the digits, so 12500 reads 12,500 in an English culture.
        UnlockCostTxt.Text = unlockableObject.GetCost() is { } cost
            ? $"{(cost.CostType == CostType.Cash ? InlineIcons.Cash : InlineIcons.Gem)}{cost.Value:N0}"
            : "";

        _uiManager.RegisterOverlay(this);
        ControlSwitch.SwitchControls(false);
        OnPanelVisibilityChanged?.Invoke(true);
        OpenPanel();
    }

    public void PurchaseUnlock()
    {
        // The object stays on offer until the panel has faded, so a second click would pay again.
        if (!IsPanelActive || !_unlockableObject.PurchaseUnlock())
            return;

        // The object is still Unlocked while both events are raised. A listener that needs the
        // Purchased state must wait for the object's own OnUnlockStateChanged.
        _isPurchasedSuccessfully = true;
        OnPurchasedUnlock?.Invoke(_unlockableObject.UnlockId);
        OnPurchaseCompleted?.Invoke();
        SoundType.BayCreation.Play();
        Close();
    }

    public void Close()
    {
        if (!IsPanelActive)
            return;

        SoundType.BtnClick.Play();
        // This undoes what InitializeAndOpen set up: the overlay, the controls and the visibility.
        // Anything added there needs its counterpart here.
        _uiManager.UnregisterOverlay(this);
        ControlSwitch.SwitchControls(true);
        OnPanelVisibilityChanged?.Invoke(false);
        ClosePanel(CheckPurchasedSuccessfully);
    }

    protected override void OnWake()
    {
        ServiceLocator.Register<IUnlockUIPanel>(this);
        CloseButton.OnClick.AddListener(Close);
        PurchaseButton.OnClick.AddListener(PurchaseUnlock);
    }

    protected override void OnStart() => _uiManager = ServiceLocator.Get<IUIManager>();

    private void CheckPurchasedSuccessfully()
    {
        // The state changes before the callback runs, so after a purchase onClosed already finds
        // the object Purchased.
        if (_isPurchasedSuccessfully)
            _unlockableObject.ChangeState(UnlockState.Purchased);
        _onClosed?.Invoke();
    }
}
