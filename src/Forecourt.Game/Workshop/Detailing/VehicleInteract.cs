/*
 * Turns the walking player's hover, press and held tool button into hints, entry to the car and
 * detailing work. OnHoverEnter picks one hint from ownership, sale state, what the hands hold and
 * where the car is in the workshop, while OnInteract hands control to the car. With the right tool
 * in hand, hovering also hooks DoDetailing to the tool button, which tells the tool whether it may
 * work here. Ownership and sale state come from the data that Inject finds, so until then the car
 * counts as not owned. Separately from hovering, OnUpdate feeds the warning that a driver sees
 * when badly parked.
 */
using Forecourt.Game.Core.Entities;
using Forecourt.Game.Core.Events;
using Forecourt.Game.Core.Services;
using Forecourt.Game.Core.Sound;
using Forecourt.Game.Core.Vehicles;
using Forecourt.Game.Dealership.SaleLots;
using Forecourt.Game.Player.Control;
using Forecourt.Game.Player.Driving;
using Forecourt.Game.Player.Holding;
using Forecourt.Game.Player.Interaction;
using Forecourt.Game.Player.Prompts;
using Forecourt.Game.Player.Touch;
using Forecourt.Game.Tutorial.Flow;
using Forecourt.Game.Workshop.Bays;
using Forecourt.Game.Workshop.Panels;
using Forecourt.Game.Workshop.Tools;

namespace Forecourt.Game.Workshop.Detailing;

/// <summary>A car as the walking player meets it: gives a hint, lets them in, and lets a tool paint it.</summary>
public sealed class VehicleInteract : BaseInteractive, IEntityInjectable
{
    private readonly MisparkedWarning _misparked = new();
    private EntityBinder? _binder;
    private VehicleRuntimeData? _vehicleRuntime;
    /// <summary>
    /// Chosen once in OnStart, so it stays null for a car that starts after the tutorial's flow is
    /// done.
    /// </summary>
    private GameEventId? _carHoverEvent;
    private UIVirtualActionButton? _toolButton;
    private Func<string?>? _misparkedHint;

    public static event Action<bool>? OnCarHoverChanged;

    /// <summary>Published with whether a car is hovered, by the cars that started during the tutorial.</summary>
    public static GameEventId CarHoverEvent { get; } = new("CarHoverEvent");

    public required DrivloVehicleController VehicleController { get; init; }
    public VehicleConditionHoverPanel? ConditionHoverPanel { get; set; }

    /// <summary>Set by a sale lot while the car stands on it and is not yet on sale.</summary>
    public AISaleBuyerSpawner? SaleBuyerService { get => field.OrNull(); set; }

    public bool SetCollider { set => Owner.Get<Collider>().Enabled = value; }

    public bool IsPlayerOwner => _vehicleRuntime is { IsPlayerOwned: true };

    /// <summary>
    /// Narrower than the base check: a car that is being driven, is not the player's or is on sale
    /// can still be hovered for a hint, but not entered.
    /// </summary>
    public override bool CanInteract => base.CanInteract && !VehicleController.IsControlled && IsPlayerOwner && !IsOnSale;

    public override InteractionType InteractionType
    {
        get
        {
            if (!IsPlayerOwner)
                return InteractionType.Normal;
            // Full hands never give the Vehicle type; the tool type lasts only until the present
            // stage's job is done.
            if (Hands.HasHoldable)
                return Workshop.IsDetailingComplete ? InteractionType.Normal : InteractionType.DetailingTool;
            return AwaitsWork ? InteractionType.Normal : InteractionType.Vehicle;
        }
    }

    private ICarDetailingHandler Workshop => field ??= Owner.Get<ICarDetailingHandler>();
    private IPlayerHoldController Hands => field ??= ServiceLocator.Get<IPlayerHoldController>();
    private IDetailingToolHandler? HeldTool => Hands.CurrentHoldable as IDetailingToolHandler;
    private bool IsOnSale => _vehicleRuntime is { Market.IsOnSale: true };
    /// <summary>
    /// IsDetailingComplete follows the present stage, so moving from a finished cleaning to an
    /// unfinished body repair makes this true again.
    /// </summary>
    private bool AwaitsWork => Workshop.IsAtWorkShop && !Workshop.IsDetailingComplete;
    /// <summary>
    /// Empty hands or a holdable that is not a detailing tool give a null category, which equals no
    /// stage, so this is then false.
    /// </summary>
    private bool HoldsRightTool => HeldTool?.DetailingToolDatum.Category == Workshop.CarDetailingState;

    public void Inject(EntityBinder binder)
    {
        (_binder, _vehicleRuntime) = (binder, binder.Entity.Find<VehicleRuntimeData>());
        // Without runtime data neither ownership nor sale state can be known, so the component
        // turns itself off.
        if (_vehicleRuntime is not null)
            return;

        Log.Error("[VehicleInteract] VehicleRuntimeData missing");
        Enabled = false;
    }

    public override void OnHoverEnter()
    {
        if (IsPlayerOwner && !Workshop.IsAtWorkShop)
            ConditionHoverPanel?.Show();
        // Asks the base, not this class's override, which would return early for cars not owned or
        // on sale and leave their warnings below unreachable.
        if (!base.CanInteract)
            return;

        // The order of the tests below is the priority of the hints: an owned car on a sale lot
        // offers the sale even if the player's hands are full.
        RaiseHover(true);
        if (!IsPlayerOwner)
            Hint(ToastType.Warning, "You do not own this vehicle");
        else if (IsOnSale)
            Hint(ToastType.Warning, "Vehicle is on Sale");
        else if (SaleBuyerService is { } lot)
            OfferSale(lot);
        else if (Hands.HasHoldable)
            HintWithFullHands();
        else if (!AwaitsWork)
            HintToDrive();
        else if (Workshop.CarBayParking?.ParkingArea != ParkingArea.MechanicBay)
            Hint(ToastType.Info, "Pick Tool for Detailing");
        else
            Hint(ToastType.Info, FTUEBootstrap.MechBayHoverHint is { Length: > 0 } hint ? hint : GetMechBayWorkHint());
    }

    public override void OnHoverExit()
    {
        ConditionHoverPanel?.Hide();
        ServiceLocator.Find<PutOnSaleInteraction>()?.PutOnSale(false);
        RaiseHover(false);
        // Mirrors the guard in DoDetailing: a tool is told that it has left the car only where it
        // could have been told that it was on it.
        if (AwaitsWork)
            HeldTool?.SetValidTool(false);
        base.OnHoverExit();
    }

    public override void OnInteract()
    {
        // A car at the workshop cannot be entered, even when its job is done, until IsAtWorkShop
        // is released.
        if (!CanInteract || Hands.HasHoldable || Workshop.IsAtWorkShop)
            return;

        RefreshInteraction();
        SoundType.CarEnter.Play();
        PlayerControlManager.Instance?.SwitchToVehicle(VehicleController);
        // Stops on-foot interaction while the player drives; nothing in this class lifts the pause
        // again.
        InteractionSystem.PauseInteraction = true;
    }

    /// <summary>Called again and again while the tool button is held.</summary>
    public void DoDetailing()
    {
        if (AwaitsWork)
            HeldTool?.SetValidTool(HoldsRightTool);
    }

    public string GetMechBayWorkHint()
    {
        // The engine is looked at before the tyres, so a car with both faults reports only the
        // engine.
        RuntimeEntity? entity = _binder?.Entity;
        if (entity?.Find<EngineRuntimeData>()?.Repair is { NeedsRepair: true } or { NeedsReplacement: true })
            return "Engine needs attention";

        // Null when the car has no tyre data, which ends in the same general hint as sound tyres
        // do.
        bool? worn = entity?.Find<TyresRuntimeData>()?.Tyres.Values
            .Any(tyre => tyre.Repair.HasPuncture || tyre.Repair.NeedsReplacement);
        return worn is true ? "Tyre needs replacing" : "Inspect vehicle for repairs";
    }

    protected override void OnStart()
    {
        if (FTUEBootstrap.Instance is { IsFlowDone: false })
            _carHoverEvent = CarHoverEvent;
        ConditionHoverPanel ??= Owner.Root.FindInChildren<VehicleConditionHoverPanel>(includeInactive: true);
    }

    /// <summary>
    /// Runs each frame, so the delegate is made once and kept; it reads MisparkedHint afresh on
    /// each call, and the warning calls it only when it needs the text.
    /// </summary>
    protected override void OnUpdate() => _misparked.Update(VehicleController, _misparkedHint ??= () => MisparkedHint);

    /// <summary>
    /// The button is shared through the service locator and can outlive the car, so a destroyed car
    /// must not stay among its listeners.
    /// </summary>
    protected override void OnDestroy() => _toolButton?.RemoveActionButtonStateListener(ActionButtonType.Tool, DoDetailing);

    private void OfferSale(AISaleBuyerSpawner lot)
    {
        PutOnSaleInteraction button = ServiceLocator.Get<PutOnSaleInteraction>();
        // Shown before it is bound to this car and lot; OnHoverExit hides it again.
        button.PutOnSale(true);
        button.SetPutOnSaleButtonInteractable(_binder!, lot);
        Hint(ToastType.Info, "Press Put on Sale to Sell", lit: true);
    }

    /// <summary>Why the bay or lot the car stands in will not take it, if it will not.</summary>
    private string? MisparkedHint => Workshop.ParkingHint
        ?? (_binder is not null && SaleLotRegistry.FindStraddled(_binder) is not null ? "Park Car Fully On The Lot" : null);

    private void HintToDrive()
    {
        // Read once, so the test and the toast use the same text.
        string? misparked = MisparkedHint;
        if (misparked is null)
        {
            Hint(ToastType.Info, "Press Interact to drive", lit: true);
            return;
        }

        // Red like the bay or lot beside it, but not refused: getting in is how to park it again.
        SwitchOutLine(true);
        SwitchOutlineColor(OutlineType.Red);
        UpdateToast(ToastType.Warning, misparked, isWrong: false);
    }

    private void HintWithFullHands()
    {
        // Each branch assumes that those before it failed: the job is unfinished, then the car is
        // in place, then the tool fits. With a foam tool at the Wash stage, for example, the
        // answer is "Pick Right Tool".
        if (Workshop.IsDetailingComplete)
        {
            Refuse("Drop tool to Ride");
        }
        else if (!Workshop.IsAtWorkShop)
        {
            Refuse(Workshop.ParkingHint ?? "Park Car At Right Position");
        }
        else if (!HoldsRightTool)
        {
            Refuse("Pick Right Tool");
        }
        else
        {
            _toolButton ??= ServiceLocator.Get<IJoystickActionControl>().ActionControlBtn;
            // Hovering again comes through here again, so the old listener goes first; otherwise
            // one press could call DoDetailing twice.
            _toolButton.RemoveActionButtonStateListener(ActionButtonType.Tool, DoDetailing);
            _toolButton.AddActionButtonStateListener(ActionButtonType.Tool, DoDetailing);

            // A sweep that comes back onto the car with the trigger held paints from there, not from the button's next
            // repeat a tenth of a second on: each row across a car that runs past its ends began a hand's width late.
            if (_toolButton.IsPressed)
                DoDetailing();
            Hint(ToastType.Info, Workshop.CarDetailingState switch
            {
                DetailingToolCategory.Foam => "Interact to foam the car",
                DetailingToolCategory.Wash => "Start Washing the Car!",
                _ => "Start Detailing",
            });
        }
    }

    private void Refuse(string text) => Hint(ToastType.Warning, text, isWrong: true);

    /// <summary>
    /// Unlit hints switch the outline off yet still set it to red, so no green is left over from an
    /// earlier lit hint.
    /// </summary>
    private void Hint(ToastType type, string text, bool lit = false, bool isWrong = false)
    {
        SwitchOutLine(lit);
        SwitchOutlineColor(lit ? OutlineType.Green : OutlineType.Red);
        UpdateToast(type, text, isWrong);
    }

    private void RaiseHover(bool hovering)
    {
        _carHoverEvent.Publish(hovering);
        OnCarHoverChanged?.Invoke(hovering);
    }
}
