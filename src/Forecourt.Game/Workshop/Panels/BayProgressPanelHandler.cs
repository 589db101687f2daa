/*
 * Drives the HUD bar for the job of one car at a time. Initialize picks the bay and the starting
 * fill; after that CheckStage, CountGame and CompleteDetailing set _targetFill, and OnUpdate moves
 * the drawn bar towards it. A finished job also queues a completion effect, which plays when the
 * showcase starts or after a fallback delay, whichever comes first. Leaving a bay normally just
 * hides the row and keeps the car, while HideFully lets go of the car, its games and a queued
 * effect together.
 */
using Forecourt.Game.Core.Services;
using Forecourt.Game.Core.Ui.Effects;
using Forecourt.Game.MiniGames;
using Forecourt.Game.MiniGames.Framework;
using Forecourt.Game.Player.Control;
using Forecourt.Game.Workshop.Bays;
using Forecourt.Game.Workshop.Detailing;

namespace Forecourt.Game.Workshop.Panels;

public interface IBayProgressPanelHandler
{
    /// <summary>Follows this car from now on, in place of any other.</summary>
    void Initialize(ICarDetailingHandler car);

    void RefreshStepHighlight();

    /// <summary>A car has left the workshop. A full bar stays up a moment, or until the player leaves too.</summary>
    void Hide();

    void QueueCompletionEffect();
}

/// <summary>The icon and bar of one job.</summary>
public sealed record BayProgressStep(UiGroup Group, Image Fill);

/// <summary>Shows how far the docked car's job has come: from its starting condition, by way of half the rest, to full.</summary>
public sealed class BayProgressPanelHandler : Component, IBayProgressPanelHandler
{
    private const float CompletionFallbackDelay = 6;

    // The bar stands at the top of the view, where a wheel rises as the player stands over it or looks up at its arch,
    // and it hid the arch and the hub under it: it fades while it covers a wheel of the car that still waits for work.
    private const float OverWheelAlpha = 0.2f, FadePerSecond = 4;
    private static readonly Vector3 WheelBox = new(0.6f);

    // A finished job's bar stays full for a moment after its words have risen, and then goes: kept up for as long as
    // the player stood by the car, it read as a job still under way.
    private const float FullBarHold = 3;

    private ICarDetailingHandler? _car;
    private MiniGameManager? _followedGames;
    private ActiveBay _activeBay;
    /// <summary>
    /// The stage seen at the last check, so that CheckStage can tell a change from a stage that
    /// merely goes on.
    /// </summary>
    private DetailingToolCategory _lastStage;
    private float _initialFill;
    private float _targetFill;
    private float _heldFull;
    private bool _waitingToHide;
    private bool _hiddenByPlayerExit;
    private Routine? _pendingCompletion;

    public static event Action? OnProgressShown;
    public static event Action? OnProgressHidden;

    private enum ActiveBay { None, Cleaning, Mechanic, BodyRepair }

    public required SceneObject StepsRow { get; init; }
    public required BayProgressStep StepClean { get; init; }
    public required BayProgressStep StepRepair { get; init; }
    public required BayProgressStep StepPaint { get; init; }
    public BayCompletionEffect? CompletionEffect { get; init; }
    public MechBayTaskProgressBar? MechBayTaskBar { get; init; }
    public float ActiveAlpha { get; init; } = 1;

    /// <summary>Whole bars a second.</summary>
    public float FillSpeed { get; init; } = 0.6f;

    private BayProgressStep? ActiveStep => _activeBay switch
    {
        ActiveBay.Cleaning => StepClean,
        ActiveBay.Mechanic => StepRepair,
        ActiveBay.BodyRepair => StepPaint,
        _ => null,
    };

    public void Initialize(ICarDetailingHandler car)
    {
        // Comes first, since it resets the bay that is chosen next, and drops the last car's games
        // and queued effect.
        Track(car);
        (_activeBay, _initialFill) = car switch
        {
            { CarBayParking: null } => (ActiveBay.None, 0),
            { CarBayParking.ParkingArea: ParkingArea.MechanicBay } =>
                (ActiveBay.Mechanic, car.IsMechanicComplete ? 1 : car.InitialMechanicRatio),
            { CarDetailingState.IsBodyRepair: true } =>
                (ActiveBay.BodyRepair, car.IsBodyRepairComplete ? 1 : car.InitialPaintHealthRatio),
            _ => (ActiveBay.Cleaning, car.IsWashingComplete ? 1 : car.InitialCleanlinessRatio),
        };
        (_targetFill, _lastStage) = (_initialFill, car.CarDetailingState);
        if (_activeBay == ActiveBay.Mechanic)
            FollowGames(car.MiniGameManager);

        ActiveStep?.Fill.Fill = _initialFill;
        ShowActiveStep();
        RefreshStepHighlight();
        ShowRow(true);
    }

    /// <summary>
    /// Undoes the wheel fade for the moment: in the mechanic's bay the next update starts it again
    /// if a wheel is still covered.
    /// </summary>
    public void RefreshStepHighlight() => StepClean.Group.Alpha = StepRepair.Group.Alpha = StepPaint.Group.Alpha = ActiveAlpha;

    public void Hide()
    {
        FollowGames(null);
        // The bay is checked too, because _targetFill keeps its value when Track lets a car go.
        if (_activeBay != ActiveBay.None && _targetFill >= 1)
            _waitingToHide = true;
        else
            HideFully();
    }

    public void QueueCompletionEffect()
    {
        // Starts the delay over, so two completions close together give one effect.
        DropCompletionEffect();
        _pendingCompletion = After(CompletionFallbackDelay, FlushCompletionEffect);
    }

    protected override void OnWake()
    {
        ServiceLocator.Register<IBayProgressPanelHandler>(this);
        StepsRow.Active = false;
        // These events are static and would hold on to a destroyed panel, so OnDestroy takes off
        // each handler added here.
        BayAreaTrriger.OnPlayerEnteredBay += ShowOnReturn;
        BayAreaTrriger.OnPlayerExitedBay += HideOnExit;
        BayShowcaseController.OnShowcaseStarted += FlushCompletionEffect;
        CarDetailing.OnStepCompleted += CompleteDetailing;
    }

    protected override void OnUpdate()
    {
        if (_hiddenByPlayerExit || _car is null)
            return;

        if (ActiveStep?.Fill is { } bar)
        {
            bar.Fill = MoveTowards(bar.Fill, _targetFill, FillSpeed * Time.Delta);
            // A waiting effect holds the count at 0, so the three seconds run only once it has
            // played or been dropped and the bar is full. The count starts over if either stops
            // being so.
            _heldFull = bar.Fill >= 1 && _pendingCompletion is null ? _heldFull + Time.Delta : 0;
            if (_heldFull >= FullBarHold)
            {
                HideFully();
                return;
            }
        }

        if (_activeBay == ActiveBay.Mechanic)
        {
            UiGroup repair = StepRepair.Group;
            repair.Alpha = MoveTowards(repair.Alpha, CoversWheel() ? OverWheelAlpha : ActiveAlpha, FadePerSecond * Time.Delta);
        }

        // Once the car has left, its stage is no longer read: the row goes when the hold above
        // runs out, or sooner if the control manager reports no character controller.
        if (!_waitingToHide)
            CheckStage(_car.CarDetailingState);
        else if (PlayerControlManager.Instance is { IsCharacterController: false })
            HideFully();
    }

    protected override void OnDestroy()
    {
        FollowGames(null);
        BayAreaTrriger.OnPlayerEnteredBay -= ShowOnReturn;
        BayAreaTrriger.OnPlayerExitedBay -= HideOnExit;
        BayShowcaseController.OnShowcaseStarted -= FlushCompletionEffect;
        CarDetailing.OnStepCompleted -= CompleteDetailing;
    }

    private void Track(ICarDetailingHandler? car)
    {
        FollowGames(null);
        DropCompletionEffect();
        (_car, _activeBay, _waitingToHide, _hiddenByPlayerExit, _heldFull) = (car, ActiveBay.None, false, false, 0);
    }

    private void FollowGames(MiniGameManager? games)
    {
        // Comes off the old manager first, so that following the same one again cannot count a
        // game twice.
        _followedGames?.OnMiniGameCompleted -= CountGame;
        _followedGames = games;
        _followedGames?.OnMiniGameCompleted += CountGame;
    }

    private bool CoversWheel()
    {
        // Without a camera, followed games or a clearance on the bar, nothing counts as covered
        // and the bar returns to ActiveAlpha.
        if (Camera.Main is not { } camera || _followedGames is not { } games
            || StepRepair.Group.Owner.Find<HudClearance>() is not { } bar)
        {
            return false;
        }

        for (int index = 0; index < games.Games.Count; index++)
        {
            IMiniGameHandler game = games.Games[index];
            if (game.MiniGameType.IsTyreType && !game.IsGameComplete && bar.Hides(camera, game.MiniGameObject.Position, WheelBox))
            {
                return true;
            }
        }

        return false;
    }

    private void CheckStage(DetailingToolCategory stage)
    {
        // Only the change itself counts, and it closes half the gap to full: a car that began at
        // 0.2 goes to 0.6.
        if ((_activeBay, _lastStage, stage) is (ActiveBay.Cleaning, DetailingToolCategory.Foam, DetailingToolCategory.Wash)
            or (ActiveBay.BodyRepair, DetailingToolCategory.Rust, DetailingToolCategory.Paint))
            _targetFill = Lerp(_targetFill, 1, 0.5f);
        _lastStage = stage;
    }

    private void CountGame(MiniGameType type)
    {
        bool isLast = _followedGames!.GetIncompleteMiniGames().Count == 0;
        // Measured from the starting fill, not the present target, so a car that began at 0.2
        // stands at 0.6 after its first game and stays there until the last one is done.
        _targetFill = isLast ? 1 : Lerp(_initialFill, 1, 0.5f);
        if (isLast)
            QueueCompletionEffect();
    }

    private void CompleteDetailing(ICarDetailingHandler car, DetailingToolCategory step)
    {
        if (car != _car)
            return;

        // A step of the other kind of job leaves the bar alone but still queues the effect.
        if (_activeBay == (step.IsBodyRepair ? ActiveBay.BodyRepair : ActiveBay.Cleaning))
            _targetFill = 1;
        QueueCompletionEffect();
    }

    private void FlushCompletionEffect()
    {
        if (_pendingCompletion is null)
            return;

        // Cleared before playing, so the showcase and the fallback delay cannot both play the same
        // effect.
        DropCompletionEffect();
        CompletionEffect?.Play(_activeBay switch
        {
            ActiveBay.Mechanic => BayCompletionType.Mechanical,
            ActiveBay.BodyRepair => BayCompletionType.Repair,
            _ => BayCompletionType.Clean,
        });
    }

    private void DropCompletionEffect()
    {
        _pendingCompletion?.Stop();
        _pendingCompletion = null;
    }

    private void HideOnExit(BayAreaType area)
    {
        if (_waitingToHide)
        {
            HideFully();
        }
        else if (_car is not null)
        {
            // OnUpdate stands still while this is set, but the events still move _targetFill, so
            // the bar catches up when the player returns.
            _hiddenByPlayerExit = true;
            ShowRow(false);
        }
    }

    private void ShowOnReturn(BayAreaType area)
    {
        if (!_hiddenByPlayerExit)
            return;

        _hiddenByPlayerExit = false;
        ShowRow(true);
    }

    private void HideFully()
    {
        // Track clears the bay, so ShowActiveStep after it finds no active step and switches all
        // three off.
        Track(null);
        ShowActiveStep();
        ShowRow(false);
    }

    private void ShowActiveStep()
    {
        foreach (BayProgressStep step in (BayProgressStep[])[StepClean, StepRepair, StepPaint])
            step.Group.Owner.Active = step == ActiveStep;
    }

    private void ShowRow(bool shown)
    {
        StepsRow.Active = shown;
        // Showing the row does not bring the task bar back; that waits for the next plug step or
        // tyre game to begin.
        if (!shown)
            MechBayTaskBar?.ForceHide();
        (shown ? OnProgressShown : OnProgressHidden)?.Invoke();
    }
}
