/*
 * Hands the navigator the car's object as its controlled target when a vehicle is entered, and
 * PlayerTransform when it is left. It only reacts to the events, so a change made while it is
 * disabled is not caught up on enabling.
 */
using Forecourt.Game.Player.Control;
using Forecourt.Game.Player.Driving;

namespace Forecourt.Game.Player.Guidance;

/// <summary>Makes the arrows start from the car while the player drives.</summary>
public sealed class NavigatorVehicleSwitcher : Component
{
    public required RuntimeSplineNavigator Navigator { get; init; }
    public required SceneObject PlayerTransform { get; init; }

    protected override void OnEnable()
    {
        PlayerControlManager.OnVehicleEnteredStatic += OnVehicleEntered;
        PlayerControlManager.OnVehicleExitedStatic += OnVehicleExited;
    }

    protected override void OnDisable()
    {
        // Static events hold on to their subscribers, so without this a disabled switcher would
        // still be called.
        PlayerControlManager.OnVehicleEnteredStatic -= OnVehicleEntered;
        PlayerControlManager.OnVehicleExitedStatic -= OnVehicleExited;
    }

    private void OnVehicleEntered(DrivloVehicleController car) => Navigator.SetControlledTarget(car.Owner);

    private void OnVehicleExited() => Navigator.SetControlledTarget(PlayerTransform);
}
