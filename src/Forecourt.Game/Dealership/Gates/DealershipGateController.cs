using Forecourt.Game.Core.Services;
using Forecourt.Game.Core.Sound;
using Forecourt.Game.Player.Interaction;
using Forecourt.Game.Player.Prompts;
using Forecourt.Game.Tutorial.Definitions;
using Forecourt.Game.Tutorial.Flow;

namespace Forecourt.Game.Dealership.Gates;

/// <summary>A gate that swings about its Z axis. Using it opens or closes the whole dealership.</summary>
public sealed class DealershipGateController : BaseInteractive
{
    private const string OpeningStepId = "open_dealership";

    private IDealershipManager? _dealershipManager;
    private Tween? _activeTween;
    private Quaternion _closedRotation;
    private Quaternion _openRotation;

    public event Action<bool>? OnGateStateChanged;

    /// <summary>The gates stay dead until the tutorial asks for the first opening.</summary>
    public static bool IsFTUEBlocked =>
        FTUEBootstrap.Instance is { IsFlowDone: false } tutorial
        && !tutorial.IsStepReached(FTUEFlowDefinition.GameFlowId, OpeningStepId);

    /// <summary>The part that swings; the whole object unless authored.</summary>
    public SceneObject GateTransform { get => field ?? Owner; init; }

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

    private void OfferToggle() => UpdateToast(
        ToastType.Info,
        _dealershipManager is { IsOpen: true } ? "Tap to Close Dealership" : "Tap to Open Dealership",
        isWrong: false);

    private void Swing(bool open)
    {
        if (open == IsOpen)
            return;

        _activeTween?.Stop();
        _activeTween = Tween.LocalRotation(GateTransform, open ? _openRotation : _closedRotation, TweenDuration).Eased(Ease);
        IsOpen = open;
        OnGateStateChanged?.Invoke(open);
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
