/*
 * Watches the tutorial step in progress and publishes its completion event once the state of the
 * game shows that its goal is met. Entering a step sets _entered, and Arm sets _awaited when the
 * step's last stage begins to wait for its event. With both set, OnUpdate looks up the player's
 * car each frame and asks IsAchieved about the step. Completing a step clears both and runs Leave,
 * which saves the vehicles and undoes what some steps had switched.
 */
using Forecourt.Game.Core.Entities;
using Forecourt.Game.Core.Events;
using Forecourt.Game.Core.Saves;
using Forecourt.Game.Core.Services;
using Forecourt.Game.Core.Vehicles;
using Forecourt.Game.Customers.Bargaining;
using Forecourt.Game.Dealership.Market;
using Forecourt.Game.Dealership.Unlocks;
using Forecourt.Game.Player.Control;
using Forecourt.Game.Tutorial.Coaches;
using Forecourt.Game.Tutorial.Definitions;
using Forecourt.Game.Tutorial.Flow;
using Forecourt.Game.Tutorial.Switches;
using Forecourt.Game.Workshop.Bays;
using Forecourt.Game.Workshop.Detailing;

namespace Forecourt.Content.Scenes.Tutorial;

/// <summary>
/// Completes a step whose goal already holds. The listeners hear moments and forget them at a restart, so alone they
/// would strand a player who acts early or quits; this looks at how things stand instead.
/// </summary>
public sealed class FTUEStateGuard : Component
{
    private const string MechanicBay = "bay_mechanic";

    private readonly List<IDisposable?> _subscriptions = [];
    private FTUEStepDefinition? _entered;
    private GameEventId? _awaited;
    private EntityBinder? _car;

    public required FTUEBootstrap Tutorial { get; init; }
    public required BriefCase Briefcase { get; init; }

    private static bool IsOnFoot => PlayerControlManager.Instance is { IsCharacterController: true };

    /// <summary>
    /// This and the properties below read _car, which OnUpdate refreshes just before IsAchieved
    /// uses them.
    /// </summary>
    private VehicleRuntimeData? Vehicle => _car?.Entity.Get<VehicleRuntimeData>();
    private ICarDetailingHandler? Workshop => _car?.Owner.FindInChildren<ICarDetailingHandler>(includeInactive: true);
    /// <summary>
    /// Searched for once and then kept. Inactive objects count too, and First throws if no kiosk
    /// has this id.
    /// </summary>
    private UnlockableObject Kiosk =>
        field ??= Scene.FindAll<UnlockableObject>(includeInactive: true).First(site => site.UnlockId == MechanicBay);
    private bool NoCar => _car is null;
    /// <summary>
    /// The negated pattern also holds when there is no car or no vehicle data, so a car already
    /// sold counts as listed and the steps before its sale still complete.
    /// </summary>
    private bool Listed => Vehicle is not { Market.IsOnSale: false };
    private bool Clean => Vehicle is { Condition.Cleanliness: >= 1 };
    private bool Docked => Workshop is { IsAtWorkShop: true } && IsOnFoot;
    private bool OnLot => Vehicle is { Market.IsParked: true } && IsOnFoot;
    /// <summary>
    /// Requires the car to have left the workshop, so finished repairs alone do not count while it
    /// is still in the bay.
    /// </summary>
    private bool Repaired => Workshop is { IsMechanicComplete: true, IsAtWorkShop: false };

    protected override void OnStart()
    {
        FTUEStep.OnCompletionSubscribed += Arm;
        foreach (FTUEStepDefinition step in Tutorial.FlowDefinition.Steps)
        {
            _subscriptions.Add(step.OnStepEnterEvent.Subscribe(_ => _entered = step));
            _subscriptions.Add(step.OnStepCompleteEvent.Subscribe(_ => Leave(step.StepId)));
        }
    }

    protected override void OnUpdate()
    {
        // An event is awaited only after Arm has accepted it, so a goal that is met earlier waits
        // here until the step's last stage is listening.
        if (_awaited is not { } awaited || _entered is null)
            return;

        _car = FirstOwnedCar();
        if (!IsAchieved(_entered.StepId))
            return;

        // Only once: every repeat would put the step's completion off again.
        (_entered, _awaited) = (null, null);
        // Published from the local copy after the fields are cleared, so that anything a handler
        // sets for the next step is not wiped afterwards.
        awaited.Publish();
    }

    protected override void OnDestroy()
    {
        FTUEStep.OnCompletionSubscribed -= Arm;
        _subscriptions.ForEach(subscription => subscription?.Dispose());
    }

    private static EntityBinder? FirstOwnedCar()
    {
        // Keeps the lowest RuntimeId, so the choice does not hang on the order of the roots: with
        // ids 7, 4 and 9, 7 is taken, 4 replaces it and 9 is passed over. While first is null the
        // comparison is false, and its negation lets the first car in.
        EntityBinder? first = null;
        foreach (SceneObject root in Scene.Roots)
        {
            if (root.Find<EntityBinder>() is { IsBound: true } car
                && car.Entity.Find<VehicleRuntimeData>() is { IsPlayerOwned: true }
                && !(first?.Entity.RuntimeId < car.Entity.RuntimeId))
            {
                first = car;
            }
        }

        return first;
    }

    /// <summary>
    /// Steps also accept states that come later: a car already on sale satisfies "foam_car" and
    /// "wash_car" without being washed again. A step not named here gives false and is left to its
    /// own listeners.
    /// </summary>
    private bool IsAchieved(string stepId) => stepId switch
    {
        "collect_briefcase" => Briefcase.IsCollected,
        "car_enter" or "drive_accelerate" or "drive_steer" or "drive_to_wash_bay" => Docked || Clean || Listed,
        "foam_car" => Workshop is { CarDetailingState: DetailingToolCategory.Wash } || Clean || Listed,
        "wash_car" => Clean || Listed,
        "drive_to_sale_1" or "drive_to_sale_2" => OnLot || Listed,
        "put_on_sale" or "put_on_sale_2" => Listed,
        "greet_customer" or "sell_car" => NoCar,
        "unlock_mech_bay" => Kiosk.GetState() == UnlockState.Purchased,
        "go_to_market" or "buy_car_from_market" => !NoCar,
        "drive_to_mech_bay" => Docked || Repaired || Listed,
        "do_spark_plug" => _car?.Entity.Find<EngineRuntimeData>() is not { Repair.NeedsRepair: true } || Listed,
        "do_tyre" => (Repaired && Scene.Find<TyreFTUEListener>() is not { IsAskingForBin: true }) || Listed,
        _ => false,
    };

    private void Arm(string stepId, GameEventId awaited)
    {
        // A step with sub-steps is armed only by the last one's event, so the earlier stages are
        // not skipped; with none, the step itself is its last stage.
        FTUEStageDefinition? lastStage = _entered is { SubSteps: [.., var last] } ? last : _entered;
        if (awaited == lastStage?.CompletionEvent)
            _awaited = awaited;
    }

    /// <summary>This comes before the progress is written, so a crash never leaves it ahead of the cars.</summary>
    private void Leave(string stepId)
    {
        (_entered, _awaited) = (null, null);
        ServiceLocator.Get<VehicleSaveController>().Flush();
        switch (stepId)
        {
            case "sell_car":
                ServiceLocator.Get<ISellingPanel>().SetSellButtonInteractable(true);
                break;
            case "drive_to_mech_bay":
                CarBayParking.FtueBypassWashCheck = false;
                break;
            case "do_spark_plug" or "do_tyre":
                FTUEBootstrap.MechBayHoverHint = null;
                break;
            case "end_day":
                ServiceLocator.Get<ICarMarketHandler>().Refresh();
                break;
        }
    }
}
