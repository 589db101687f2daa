using Forecourt.Game.Player.Driving;

namespace Forecourt.Spare.MiniGames.BoltGames;

/// <summary>Switches a car to its bay camera while G is held.</summary>
public sealed class CamSwitcher : Component
{
    public required DrivloVehicleController TargetCarCam { get; init; }

    protected override void OnUpdate()
    {
        if (Keyboard.IsHeld(Key.G))
            TargetCarCam.SwitchVirtualCam(VehicleCamType.EngineCam);
    }
}
