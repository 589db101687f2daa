using Forecourt.Game.Core.Events;
using Forecourt.Game.Dealership.SaleLots;
using Forecourt.Game.Player.Control;
using Forecourt.Game.Player.Driving;
using Forecourt.Game.Tutorial.Definitions;
using Forecourt.Game.Tutorial.Flow;

namespace Forecourt.Game.Tutorial.Switches;

/// <summary>
/// Once the tutorial has taught the sale lots, shows the free ones below it only while the player drives, or while a car
/// stands half on one.
/// </summary>
public sealed class SaleLotActivationController : Component
{
    private List<VehicleSaleParkingTrigger> _slots = [];
    private IDisposable? _eventSub;

    public string FlowId { get; init; } = FTUEFlowDefinition.GameFlowId;
    public string ActivationStepId { get; init; } = "drive_to_sale_2";
    public GameEventId? StepCompleteEvent { get; init; }

    protected override void OnStart()
    {
        _slots = Owner.FindAllInChildren<VehicleSaleParkingTrigger>(includeInactive: true);
        if (FTUEBootstrap.Instance?.IsStepComplete(FlowId, ActivationStepId) == true)
            Run(ManageAfterRestore());
        else
            _eventSub = StepCompleteEvent.Subscribe(_ => Manage());
    }

    protected override void OnDestroy()
    {
        PlayerControlManager.OnVehicleEnteredStatic -= OnVehicleEntered;
        PlayerControlManager.OnVehicleExitedStatic -= OnVehicleExited;
        _eventSub?.Dispose();
    }

    // Saved cars can only return to lots that are switched on.
    private IEnumerator<Wait> ManageAfterRestore()
    {
        ShowFreeSlots(true);
        yield return Wait.Frame;
        yield return Wait.Frame;
        Manage();
    }

    private void Manage()
    {
        _eventSub?.Dispose();
        PlayerControlManager.OnVehicleEnteredStatic += OnVehicleEntered;
        PlayerControlManager.OnVehicleExitedStatic += OnVehicleExited;
        ShowFreeSlots(PlayerControlManager.Instance is { IsCharacterController: false });
    }

    private void OnVehicleEntered(DrivloVehicleController car) => ShowFreeSlots(true);

    private void OnVehicleExited() => ShowFreeSlots(false);

    private void ShowFreeSlots(bool shown)
    {
        foreach (VehicleSaleParkingTrigger slot in _slots)
        {
            // One that a car stands half on stays, red, to say why it did not take the car.
            if (shown || (slot.CurrentBinder is null && slot.Marking?.IsStraddled != true))
                slot.Owner.Active = shown;
        }
    }
}
