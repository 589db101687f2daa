using Forecourt.Game.Core.Services;
using Forecourt.Game.Core.Stage;
using Forecourt.Game.Player.Driving;
using Forecourt.Game.Player.Holding;
using Forecourt.Game.Player.Prompts;
using Forecourt.Game.Workshop.Tools;

namespace Forecourt.Game.Workshop.Bays;

public enum BayAreaType { Detailing, Mechanic }

/// <summary>The room of a bay: tells who comes and goes, keeps its tools inside, and switches the driving camera.</summary>
public sealed class BayAreaTrriger : Component, ITriggerListener
{
    public const string ToolLeftBehind = "Tools stay in the bay.";

    private const float ToolLeftBehindSeconds = 2.5f;

    public static event Action<BayAreaType>? OnPlayerCarEnteredBay;
    public static event Action<BayAreaType>? OnPlayerEnteredBay;
    public static event Action<BayAreaType>? OnPlayerExitedBay;

    public required BayAreaType BayAreaType { get; init; }

    /// <summary>
    /// A room for cars hears only them, and switches the driven one's camera; any other hears only the player on foot.
    /// The two end at different lines out of the doors.
    /// </summary>
    public bool IsForCars { get; init; }

    public void OnTriggerEnter(Collider other)
    {
        if (!IsForCars && other.Owner.Tag == Tags.Player)
        {
            OnPlayerEnteredBay?.Invoke(BayAreaType);
        }
        else if (IsForCars && other.Owner.Tag == Tags.PlayerCar)
        {
            OnPlayerCarEnteredBay?.Invoke(BayAreaType);
            SwitchCamera(other, VehicleCamType.BayCam);
        }
    }

    public void OnTriggerExit(Collider other)
    {
        if (!IsForCars && other.Owner.Tag == Tags.Player)
        {
            OnPlayerExitedBay?.Invoke(BayAreaType);
            IPlayerHoldController hands = ServiceLocator.Get<IPlayerHoldController>();
            if (!hands.IsHolding<DetailingToolHandler>())
                return;

            hands.Drop(null);
            // Otherwise the gun is simply gone from the hand, while the job still asks for it.
            if (ServiceLocator.Find<IInteractionUIHandler>() is { } prompts)
            {
                prompts.ShowToast(ToolLeftBehind, ToastType.Warning);
                prompts.LockToast(ToolLeftBehindSeconds);
            }
        }
        else if (IsForCars && other.Owner.Tag == Tags.PlayerCar)
        {
            SwitchCamera(other, VehicleCamType.WorldCam);
        }
    }

    // Every car carries the tag, and one that is only pushed in must not take the view from the driven one.
    private static void SwitchCamera(Collider car, VehicleCamType camera)
    {
        if (car.Owner.FindInParents<DrivloVehicleController>() is { IsControlled: true } driven)
            driven.SwitchVirtualCam(camera);
    }
}
