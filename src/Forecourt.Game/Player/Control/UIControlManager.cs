/*
 * Switches the HUD between its walking and driving parts when PlayerControlManager asks through
 * the static instance. One flag remembers the mode, so that when a bay's progress panel closes,
 * the speedometer comes back only if the player is still driving.
 */
using Forecourt.Game.Core.Ui.Counters;
using Forecourt.Game.Player.Driving;
using Forecourt.Game.Workshop.Panels;

namespace Forecourt.Game.Player.Control;

/// <summary>Shows the walking or the driving HUD. The speedometer makes way for a bay's progress panel.</summary>
public sealed class UIControlManager : Component
{
    private bool _inVehicleMode;

    public static UIControlManager? Instance { get => field.OrNull(); private set; }

    public required IReadOnlyList<SceneObject> CharacterUI { get; init; }
    public required SceneObject VehicleUI { get; init; }
    public DigitalSpeedUI? SpeedometerWidget { get; init; }

    public void ShowVehicleModeUI(DrivloVehicleController vehicle) => Show(vehicle);

    public void ShowCharacterModeUI() => Show(null);

    protected override void OnWake()
    {
        // A second instance destroys its object and returns before subscribing. Its OnDestroy then
        // removes handlers that were never added, which C# events ignore.
        if (Instance is not null)
        {
            Owner.Destroy();
            return;
        }

        Instance = this;
        BayProgressPanelHandler.OnProgressShown += HideSpeedometer;
        BayProgressPanelHandler.OnProgressHidden += RestoreSpeedometer;
    }

    protected override void OnDestroy()
    {
        BayProgressPanelHandler.OnProgressShown -= HideSpeedometer;
        BayProgressPanelHandler.OnProgressHidden -= RestoreSpeedometer;
    }

    private void Show(DrivloVehicleController? vehicle)
    {
        _inVehicleMode = vehicle is not null;
        foreach (SceneObject part in CharacterUI)
            part.Active = !_inVehicleMode;
        VehicleUI.Active = _inVehicleMode;
        // Reads the mode flag, so it has to follow the assignment above.
        RestoreSpeedometer();
        SpeedometerWidget?.SetVehicle(vehicle);
    }

    private void HideSpeedometer() => SpeedometerWidget?.Owner.Active = false;

    private void RestoreSpeedometer() => SpeedometerWidget?.Owner.Active = _inVehicleMode;
}
