using Forecourt.Game.Core.Services;
using Forecourt.Game.Core.Sound;
using Forecourt.Game.Core.Stage;
using Forecourt.Game.Player.Interaction;
using Forecourt.Game.Player.Prompts;
using Forecourt.Game.Tutorial.Definitions;
using Forecourt.Game.Tutorial.Flow;

namespace Forecourt.Game.Dealership.Gates;

/// <summary>A gate that swings about its Z axis. Using it opens or closes the whole dealership.</summary>
public sealed class DealershipGateController : BaseInteractive
{
    private const string OpeningStepId = "open_dealership";

    private static readonly LayerMask Cars = LayerMask.Of(Layers.Car);

    private IDealershipManager? _dealershipManager;
    private Tween? _activeTween;
    private Quaternion _closedRotation;
    private Quaternion _openRotation;
    private bool _isRaised;
    private bool _isAtRest;

    public event Action<bool>? OnGateStateChanged;

    /// <summary>The gates stay dead until the tutorial asks for the first opening.</summary>
    public static bool IsFTUEBlocked =>
        FTUEBootstrap.Instance is { IsFlowDone: false } tutorial
        && !tutorial.IsStepReached(FTUEFlowDefinition.GameFlowId, OpeningStepId);

    /// <summary>The part that swings; the whole object unless authored.</summary>
    public SceneObject GateTransform { get => field ?? Owner; init; }

    /// <summary>What it takes up in the world when closed. It stays raised while a car is there, rather than crush it.</summary>
    public Bounds? Span { get; init; }

    /// <summary>What keeps a walker back from the arm while it is down; raised, it would stand up beside the pier.</summary>
    public Collider? WalkersRoom { get; init; }

    public float OpenAngle { get; init; } = 270;
    public float TweenDuration { get; init; } = 1.2f;
    public Ease Ease { get; init; } = Ease.OutCubic;
    public bool IsOpen { get; private set; }

    public override bool StopInteraction
    {
        get => IsFTUEBlocked || base.StopInteraction;
        set => base.StopInteraction = value;
    }

    public void OpenGate() => Swing(open: true);

    public void CloseGate() => Swing(open: false);

    public void ToggleGate() => Swing(!IsOpen);

    public override void OnHoverEnter()
    {
        base.OnHoverEnter();
        OfferToggle();
    }

    public override void OnInteract()
    {
        if (!CanInteract)
            return;

        SoundType.OfficeOpenClose.Play(HapticForce.Medium);
        _dealershipManager?.ToggleDealership();
        Pop();

        // The toast is shown again after every use, and must not offer what has just been done.
        OfferToggle();
    }

    protected override void OnWake()
    {
        base.OnWake();
        _closedRotation = GateTransform.LocalRotation;
        _openRotation = Quaternion.FromEuler(_closedRotation.Euler + new Vector3(0, 0, OpenAngle));
    }

    protected override void OnStart() => _dealershipManager = ServiceLocator.Find<IDealershipManager>();

    // Once it is down, a car that pushes against it does not lift it.
    protected override void OnPhysicsStep()
    {
        if (IsOpen || _isAtRest)
            return;

        Raise(Span is { } span && Probe.AnyInBox(span.Center, span.Extents, Quaternion.Identity, Cars, Triggers.Ignore));
        _isAtRest = !_isRaised && _activeTween is not { IsRunning: true };
    }

    private void OfferToggle() => UpdateToast(
        ToastType.Info,
        _dealershipManager is { IsOpen: true } ? "Tap to Close Dealership" : "Tap to Open Dealership",
        isWrong: false);

    private void Swing(bool open)
    {
        if (open == IsOpen)
            return;

        Raise(open);
        (IsOpen, _isAtRest) = (open, false);
        OnGateStateChanged?.Invoke(open);
    }

    private void Raise(bool up)
    {
        if (up == _isRaised)
            return;

        _isRaised = up;
        WalkersRoom?.Enabled = !up;
        _activeTween?.Stop();
        _activeTween = Tween.LocalRotation(GateTransform, up ? _openRotation : _closedRotation, TweenDuration).Eased(Ease);
    }
}

/// <summary>Swings several gates at once, skipping any that have been destroyed.</summary>
internal static class GateLists
{
    public static void OpenAll(this IEnumerable<DealershipGateController> gates)
    {
        foreach (DealershipGateController gate in gates)
            gate.OrNull()?.OpenGate();
    }

    public static void CloseAll(this IEnumerable<DealershipGateController> gates)
    {
        foreach (DealershipGateController gate in gates)
            gate.OrNull()?.CloseGate();
    }
}
