using Forecourt.Game.Core.Services;
using Forecourt.Game.Core.Vehicles;
using Forecourt.Game.Player.Prompts;
using Forecourt.Game.Tutorial.Flow;
using Forecourt.Game.Workshop.Bays;

namespace Forecourt.Game.Dealership.Market;

/// <summary>
/// Says where a car just bought goes next. The seller walks off at once, and players left standing by the car did not
/// know it was theirs to drive or where to take it.
/// </summary>
public static class BoughtCarHint
{
    private const float HeldSeconds = 6;

    /// <summary>The workshop's order: wash, mechanic, body shop; a car with nothing to do goes on a lot.</summary>
    public static string For(VehicleConditionState condition) => "It's yours: get in (E) and drive it home to " + (
        condition.Cleanliness < 1 ? "the car wash."
        : condition.Mechanical < CarBayParking.RepairedFrom ? "the mechanic."
        : condition.Paint < 1 ? "the body shop."
        : "a sale lot.");

    /// <summary>Outside the tutorial, which gives its own steps after a purchase.</summary>
    public static void Show(VehicleConditionState condition)
    {
        if (FTUEBootstrap.Instance is { IsFlowDone: false } || ServiceLocator.Find<IInteractionUIHandler>() is not { } prompts)
            return;

        prompts.ShowToast(For(condition), ToastType.Info, HeldSeconds);
        prompts.LockToast(HeldSeconds);
    }
}
