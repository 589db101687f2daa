using Forecourt.Game.Core.Services;
using Forecourt.Game.Customers.Interaction;
using Forecourt.Game.Customers.Paths;
using Forecourt.Game.Customers.States;

namespace Forecourt.Game.Customers.Visits;

/// <summary>A seller waits for the player.</summary>
[StateMapping(typeof(CustomerStateType), (int)CustomerStateType.SellingCar)]
public sealed class SellingCarState : StateBase<CustomerAgent>
{
    public override void Enter()
    {
        Agent.SetInteractionType(CustomerAIInteractionType.Selling);
        Agent.EnableInteraction(true);
    }
}

/// <summary>A buyer appears at the gate, on its first update, when the lot has handed over its points.</summary>
[StateMapping(typeof(CustomerStateType), (int)CustomerStateType.GoingDealership)]
public sealed class GoingToDealershipState : StateBase<CustomerAgent>
{
    // A seller who was cleared away without a sale comes back from the pool still usable and still showing a price.
    public override void Enter()
    {
        Agent.EnableInteraction(false);
        Agent.HideOffer(instant: true);
    }

    public override void Update()
    {
        if ((Agent.SaleBuyerApproachPoint.OrNull() ?? Agent.SaleBuyerSpawnPoint.OrNull()) is { } start)
            Agent.Owner.SetPose(start.Position, start.Rotation);
        Agent.ChangeState(CustomerStateType.EnteringDealership);
    }
}

/// <summary>A buyer walks to its spot and turns the way that the spot faces.</summary>
[StateMapping(typeof(CustomerStateType), (int)CustomerStateType.EnteringDealership)]
public sealed class EnteringDealershipState : StateBase<CustomerAgent>
{
    private bool _rotationAdjusted;

    public override void Enter()
    {
        Agent.StopMovement();
        Agent.SwitchToAStarMovement();
        Agent.MoveTo(Agent.SaleBuyerSpawnPoint);
        Agent.PlayWalking();
    }

    public override void Update()
    {
        if (Agent.HasReachedDestination && !_rotationAdjusted)
        {
            _rotationAdjusted = true;
            Agent.StopMovement();
            Agent.AdjustRotation();
        }

        if (Agent.HasReachedDestination)
            Agent.ChangeState(CustomerStateType.BuyingCar);
    }

    public override void Reset()
    {
        _rotationAdjusted = false;
        base.Reset();
    }
}

/// <summary>A buyer makes its offer and waits for the player.</summary>
[StateMapping(typeof(CustomerStateType), (int)CustomerStateType.BuyingCar)]
public sealed class BuyingCarState : StateBase<CustomerAgent>
{
    public override void Enter()
    {
        Agent.PlayIdle();
        Agent.SetInteractionType(CustomerAIInteractionType.Buying);
        Agent.EnableInteraction(true);
        Agent.ActivateSelling();
    }
}

/// <summary>A buyer who has given up finds its way between the cars to the start of an exit route.</summary>
[StateMapping(typeof(CustomerStateType), (int)CustomerStateType.LeavingDealershipParkingLot)]
public sealed class LeavingDealershipParkingLotState : StateBase<CustomerAgent>
{
    public override void Enter()
    {
        Agent.EnableInteraction(false);
        Agent.HideOffer(instant: true);
        Agent.Path = ServiceLocator.Get<IPathManager>().GetExitPath();
        if (Agent.Path is [_, var first, ..])
        {
            Agent.PlayWalking();
            Agent.MoveTo(first);
            return;
        }

        Log.Error($"[CustomerAgent] {Agent.Owner.Name} has no exit route to leave by.");
        Agent.EndVisit();
    }

    public override void Update()
    {
        if (Agent.HasReachedDestination)
            Agent.ChangeState(CustomerStateType.LeavingDealership);
    }
}

/// <summary>A buyer walks the exit route out of sight.</summary>
[StateMapping(typeof(CustomerStateType), (int)CustomerStateType.LeavingDealership)]
public sealed class LeavingDealershipState : StateBase<CustomerAgent>
{
    public override void Enter()
    {
        Agent.StopMovement();
        Agent.SwitchToSimpleMovement();
        Agent.MoveTo(Agent.Path);
    }

    public override void Update()
    {
        if (Agent.HasReachedDestination)
            Agent.EndVisit();
    }
}
