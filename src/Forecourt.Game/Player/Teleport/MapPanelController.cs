/*
 * Shows and hides the map as an overlay known to the UI manager. Open answers the map button's
 * event from TeleportButtonBinder; Close answers a vehicle being entered, and the binder also
 * calls it directly. The object stays active throughout, and only its group's alpha and usability
 * change.
 */
using Forecourt.Game.Core.Services;
using Forecourt.Game.Core.Ui.Hud;
using Forecourt.Game.Core.Ui.Panels;
using Forecourt.Game.Player.Control;
using Forecourt.Game.Player.Driving;

namespace Forecourt.Game.Player.Teleport;

/// <summary>The map, on which the player picks a place to go.</summary>
public sealed class MapPanelController : UIPanelBaseHandler, IUIOverlay
{
    private IUIManager _uiManager = null!;

    public List<HUDPanelType> GetAffectedHUDs() =>
        [HUDPanelType.ActionControls, HUDPanelType.MovementControls, HUDPanelType.FTUE, HUDPanelType.TopBarsNotification];

    public void Open()
    {
        if (IsPanelActive)
            return;

        OpenPanel();
        _uiManager.RegisterOverlay(this);
        Show(true);
    }

    public void Close()
    {
        // Close is also called when the map is shut, as on entering a vehicle, and must then not
        // touch the overlay list.
        if (!IsPanelActive)
            return;

        _uiManager.UnregisterOverlay(this);
        ClosePanel();
        Show(false);
    }

    /// <summary>
    /// Only the look is set, as no overlay is registered yet and _uiManager is not fetched until
    /// OnStart.
    /// </summary>
    protected override void OnWake() => Show(false);

    protected override void OnStart()
    {
        _uiManager = ServiceLocator.Get<IUIManager>();
        TeleportButtonBinder.OnMapOpened += Open;
        PlayerControlManager.OnVehicleEnteredStatic += OnVehicleEntered;
    }

    protected override void OnDestroy()
    {
        // These events are static, so without this they would keep calling a destroyed panel.
        TeleportButtonBinder.OnMapOpened -= Open;
        PlayerControlManager.OnVehicleEnteredStatic -= OnVehicleEntered;
    }

    private void OnVehicleEntered(DrivloVehicleController vehicle) => Close();

    private void Show(bool visible)
    {
        UiGroup group = Owner.Get<UiGroup>();
        group.Alpha = visible ? 1 : 0;
        group.SetUsable(visible);
    }
}
