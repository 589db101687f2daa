/*
 * Turns a held pointer into progress along the bolt's first lift. A press calls Play, which starts
 * or resumes the hold, and OnUpdate then ticks it until the share reaches 1 and LeaveThread takes
 * over. Letting go stops the spin but keeps _heldSeconds, so the next press goes on from the same
 * height. Removal is reported to the handler, which also shows the outline and the fill.
 */
using Forecourt.Game.Core.Services;
using Forecourt.Spare.MiniGames.BoltGames;

namespace Forecourt.Spare.MiniGames.TyreBolts;

/// <summary>
/// A wheel bolt that unscrews about its own X axis for as long as it is held, and keeps its progress when let go.
/// </summary>
public sealed class TyreBolt : LiftingBolt
{
    private PellixTyreReplacementHandler? _handler;
    private bool _holdingThisBolt;

    // Null until the first lift has been begun.
    private float? _heldSeconds;

    /// <summary>Otherwise one tap takes it all the way out.</summary>
    public bool UseTapAndHold { get; init; } = true;

    public float SpinSpeedDegPerSec { get; init; } = 1440;

    protected override Vector3 SpinRate => Vector3.Right * SpinSpeedDegPerSec;

    /// <summary>A held bolt follows only the eases that never overshoot, and moves evenly under any other.</summary>
    public static float Ease01(Ease ease, float t) =>
        (ease is Ease.InOutSine or Ease.InCubic or Ease.OutCubic or Ease.InOutCubic ? ease : Ease.Linear).At(Clamp01(t));

    public override void Play()
    {
        if (BoltRemoved)
            return;

        OfferTap(false);
        _handler?.SetBoltOutline(Owner, false);
        if (UseTapAndHold)
        {
            StartOrResumeHoldForward();
            return;
        }

        EndHold(fill: 0);
        Unscrew();
    }

    public override void PlayReverse()
    {
        CanTap = false;
        _handler?.SetBoltOutline(Owner, false);
        EndHold(fill: 0);
        base.PlayReverse();
    }

    protected override void OnWake()
    {
        base.OnWake();
        CanTap = true;
    }

    protected override void OnStart() => _handler = ServiceLocator.Get<PellixTyreReplacementHandler>();

    protected override void OnUpdate()
    {
        // A hold takes the place of the inherited update, which runs only while this bolt is not
        // held.
        if (!_holdingThisBolt)
        {
            base.OnUpdate();
        }
        else if (Pointer.IsHeld)
        {
            TickHoldStep1();
        }
        else
        {
            EndHold();
            OfferTap(true);
        }
    }

    protected override void OnPressed() => Play();

    protected override void OnRemoved() => _handler?.NotifyBoltCompleted(this);

    protected override void OnPutBack()
    {
        // Null makes the next hold call BeginRemoval again and start from zero.
        _heldSeconds = null;
        OfferTap(true);
    }

    private void StartOrResumeHoldForward()
    {
        _holdingThisBolt = true;
        // A resumed hold skips this, as its removal has already begun.
        if (_heldSeconds is null)
            BeginRemoval(straighten: true);

        _heldSeconds ??= 0;
        _handler?.ShowHoldFill(true);
        ShowProgress();
        StartSpin(1);
    }

    private void TickHoldStep1()
    {
        // Without the two-step lift there is nothing to time, so the first held frame goes
        // straight to LeaveThread.
        if (UseTwoStepLift)
        {
            _heldSeconds += Time.Delta;
            if (ShowProgress() < 1)
                return;
        }

        EndHold(fill: 1);
        LeaveThread();
    }

    private float ShowProgress()
    {
        // With a duration of 0.5, 0.2 seconds held gives 0.4. The lower bound keeps a duration of
        // zero from dividing by zero.
        float share = Clamp01(_heldSeconds.GetValueOrDefault() / MathF.Max(FirstLiftDuration, 0.0001f));
        _handler?.SetHoldFill(share);
        SetFirstLift(Ease01(FirstLiftEase, share));
        // The share is returned without its ease, so the hold ends by time alone.
        return share;
    }

    /// <summary>
    /// A null fill leaves the shown amount alone, as when a hold is broken off halfway.
    /// </summary>
    private void EndHold(float? fill = null)
    {
        _holdingThisBolt = false;
        StopSpin();
        _handler?.ShowHoldFill(false);
        if (fill is { } share)
            _handler?.SetHoldFill(share);
    }
}
