using Forecourt.Game.Core.Services;
using Forecourt.Game.Core.Vehicles;
using Forecourt.Game.Player.Control;
using Forecourt.Game.Player.Driving;
using Forecourt.Game.Player.Prompts;
using Forecourt.Game.Tutorial.Flow;
using Forecourt.Game.Workshop.Bays;
using Forecourt.Game.Workshop.Detailing;

namespace Forecourt.Game.Dealership.Market;

/// <summary>
/// Says where a car just bought goes next, until the player gets in. The seller walks off at once, and players left
/// standing by the car did not know it was theirs to drive or where to take it; nor, once the first words had faded,
/// did one who looked again a few seconds later, for neither the task card nor the map says it.
/// </summary>
public sealed class BoughtCarHint : Component
{
    private const float HeldSeconds = 6;

    // Once the first words have gone, they come back as a hint whenever nothing else is up, until the player gets in or
    // walks away from the car: what is under the crosshair and any message still take their place while they are up.
    private const float Within = 30;

    public required string Text { get; init; }

    public required DrivloVehicleController Car { get; init; }

    /// <summary>Which of the workshop's bays are built.</summary>
    public readonly record struct Built(bool Wash, bool Mechanic, bool BodyShop)
    {
        public static Built All { get; } = new(true, true, true);

        public static Built Now => new(
            Has(bay => bay.IsDetailingParkingArea && !bay.DetailingToolCategory.IsBodyRepair),
            Has(bay => !bay.IsDetailingParkingArea),
            Has(bay => bay.IsDetailingParkingArea && bay.DetailingToolCategory.IsBodyRepair));

        private static bool Has(Func<CarBayParking, bool> kind) => BayRegistry.All.OfType<CarBayParking>().Any(kind);
    }

    /// <summary>
    /// The workshop's order: wash, mechanic, body shop; a car with nothing to do, or nothing left that a built bay does,
    /// goes on a lot. A rusty car was sent to a body shop not yet built, whose plot only says to buy it.
    /// </summary>
    public static string For(VehicleConditionState condition, Built built) => "It's yours: get in (E) and drive it home to " + (
        condition.Cleanliness < 1 && built.Wash ? "the car wash."
        : condition.Mechanical < CarBayParking.RepairedFrom && built.Mechanic ? "the mechanic."
        : condition.Paint < 1 && built.BodyShop ? "the body shop."
        : "a sale lot.");

    /// <summary>Outside the tutorial, which gives its own steps after a purchase.</summary>
    public static void Show(SceneObject car, VehicleConditionState condition)
    {
        if (FTUEBootstrap.Instance is { IsFlowDone: false } || ServiceLocator.Find<IInteractionUIHandler>() is not { } prompts
            || car.FindInChildren<DrivloVehicleController>() is not { } controller)
            return;

        string text = For(condition, Built.Now);
        prompts.ShowToast(text, ToastType.Info, HeldSeconds);
        prompts.LockToast(HeldSeconds);
        car.Add(new BoughtCarHint { Text = text, Car = controller });
    }

    protected override void OnEnable() => PlayerControlManager.OnVehicleEnteredStatic += OnEntered;

    protected override void OnDisable() => PlayerControlManager.OnVehicleEnteredStatic -= OnEntered;

    protected override void OnUpdate()
    {
        if (ServiceLocator.Find<IInteractionUIHandler>() is not { } prompts || PlayerControlManager.Instance is not { } player)
            return;

        bool isNear = Vector3.Distance(player.CharacterTransform.Position, Owner.Position) <= Within;
        if (isNear && prompts.ToastUp is null)
            prompts.ShowHint(Text, ToastType.Info);
        else if (!isNear)
            HideOwn(prompts);
    }

    private void OnEntered(DrivloVehicleController car)
    {
        if (car != Car)
            return;

        if (ServiceLocator.Find<IInteractionUIHandler>() is { } prompts)
            HideOwn(prompts);

        // It goes only at the end of the frame, and would put the words up again before then.
        Enabled = false;
        Destroy();
    }

    private void HideOwn(IInteractionUIHandler prompts)
    {
        if (prompts.ToastUp == Text)
            prompts.HideHint(instantly: false);
    }
}
