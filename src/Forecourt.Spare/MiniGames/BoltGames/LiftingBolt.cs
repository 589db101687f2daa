/*
 * Moves a bolt out of its seat and back with tweens, and tracks whether it is in, out or on the
 * way. A press seen in OnUpdate leads to OnPressed while the bolt is in, and to PlayReverse once
 * it is out. A subclass removes it either with Unscrew, which runs by itself, or with
 * BeginRemoval, SetFirstLift and LeaveThread, which let it drive the first lift. Either way, and
 * on the way back, ComeToRest sets the final state before the subclass is told. Every move counts
 * from the recorded seat, so that must be set first.
 */
using Forecourt.Game.Core.Stage;
using Forecourt.Game.MiniGames.Framework;

namespace Forecourt.Spare.MiniGames.BoltGames;

/// <summary>
/// A bolt that watches the pointer for itself. It spins out of its thread, lifts clear and drops, and can go back the same way.
/// Its box collider is off once it has been pressed, so it needs a second one to land on.
/// </summary>
public abstract class LiftingBolt : Component
{
    private const float Reach = 1000, StraightenSeconds = 0.15f;

    private Vector3 _initialScale;
    /// <summary>
    /// Null until the first move, then recorded afresh at each removal.
    /// </summary>
    private Vector3? _seat;
    private Quaternion _rotBeforeFirstLift;
    private Tween? _spinTween;

    public bool CanTap { get; set; }
    public bool BoltRemoved { get; private set; }
    public bool BoltAnimationCompleted { get; private set; }

    public int ClickableLayer { get; init; } = Layers.Clickable;
    public Camera? RayCamera { get => field.OrNull() ?? Camera.Main; init; }
    public bool IgnoreClicksOverUI { get; init; } = true;
    public Body? TargetRigidbody { get => field ?? Owner.Find<Body>(); init; }
    public bool PlayOnEnable { get; init; }

    /// <summary>Whether the two offsets, which both count from its seat, are in its parent's space.</summary>
    public bool UseLocalSpace { get; init; }

    public bool UseTwoStepLift { get; init; } = true;
    public bool SpinDuringFirstStep { get; init; } = true;
    public Vector3 FirstLiftOffset { get; init; } = new(0, 0.15f, 0);
    public float FirstLiftDuration { get; init; } = 0.12f;
    public Ease FirstLiftEase { get; init; } = Ease.OutCubic;
    public Vector3 LiftOffset { get; init; } = new(0, 0.5f, 0);
    public float LiftDuration { get; init; } = 0.18f;
    public Ease LiftEase { get; init; } = Ease.OutCubic;

    public bool PopOnStart { get; init; } = true;
    public bool PopBetweenSteps { get; init; } = true;
    public bool PopOnEnd { get; init; } = true;
    public float PopDuration { get; init; } = 0.18f;
    public float PopStrength { get; init; } = 0.12f;
    public Ease PopEase { get; init; } = Ease.OutBack;

    protected bool IsBusy { get; private set; }

    /// <summary>Degrees a second about its own axes, on the way out.</summary>
    protected abstract Vector3 SpinRate { get; }

    /// <summary>
    /// Seat and offsets go through this one property, so they stay in the same space. An offset of
    /// (0, 0.5, 0) is half a unit along the parent's up axis in local space, and along the world's
    /// otherwise.
    /// </summary>
    private Vector3 Place
    {
        get => UseLocalSpace ? Owner.LocalPosition : Owner.Position;
        set
        {
            if (UseLocalSpace)
                Owner.LocalPosition = value;
            else
                Owner.Position = value;
        }
    }

    /// <summary>Takes it out.</summary>
    public abstract void Play();

    /// <summary>Puts it back.</summary>
    public virtual void PlayReverse()
    {
        IsBusy = true;
        Grip();
        // A bolt sent back without having been taken out treats its present place as the seat.
        _seat ??= Place;
        Tween.LocalRotation(Owner, Quaternion.Identity, StraightenSeconds).Eased(Ease.InOutSine);
        // With the default times the bolt goes to 0.5 above its seat in 0.18 s, down to 0.15 in
        // another 0.18 s, then spins home in 0.12 s. The straightening takes 0.15 s, so it is over
        // before the spin starts turning the same object.
        Tween.Sequence(Owner)
            .Then(MoveTo(LiftOffset, LiftDuration, LiftEase))
            .Then(MoveTo(FirstLiftOffset, LiftDuration, LiftEase))
            .Call(() =>
            {
                PopIf(PopBetweenSteps);
                StartSpin(-1);
            })
            .Then(MoveTo(Vector3.Zero, FirstLiftDuration, FirstLiftEase))
            .OnComplete(() =>
            {
                // The spin is not part of the sequence, so it has to be stopped separately.
                StopSpin();
                ComeToRest(removed: false);
                OnPutBack();
            });
    }

    protected override void OnWake() => _initialScale = Owner.LocalScale;

    protected override void OnEnable()
    {
        if (PlayOnEnable)
            Play();
    }

    protected override void OnUpdate()
    {
        // The press test comes last, so no ray is cast while the bolt is moving or may not be
        // tapped.
        if (!CanTap || IsBusy || !IsPressed())
            return;

        if (BoltRemoved)
            PlayReverse();
        else
            OnPressed();
    }

    /// <summary>A press has begun on it while it is in.</summary>
    protected abstract void OnPressed();

    /// <summary>It has left its thread.</summary>
    protected virtual void OnLoosened() { }

    protected abstract void OnRemoved();

    protected virtual void OnPutBack() { }

    protected void OfferTap(bool offered)
    {
        // Both are needed: the flag gates OnUpdate, and the collider gives the ray something to
        // hit.
        CanTap = offered;
        Owner.Find<BoxCollider>()?.Enabled = offered;
    }

    /// <summary>The whole way out, by itself.</summary>
    protected void Unscrew()
    {
        IsBusy = true;
        BeginRemoval(straighten: UseTwoStepLift);
        if (!UseTwoStepLift)
        {
            // Without the first step LeaveThread is never reached, so there is no spin and no
            // OnLoosened call.
            LiftClear();
            return;
        }

        StartSpin(1);
        MoveTo(FirstLiftOffset, FirstLiftDuration, FirstLiftEase).OnComplete(LeaveThread);
    }

    /// <summary>Where it stands now is the seat that it will come back to.</summary>
    protected void BeginRemoval(bool straighten)
    {
        // Tweens and physics must let go before the seat is read, or a bolt still in motion would
        // give a wrong one.
        Grip();
        PopIf(PopOnStart);
        (_seat, _rotBeforeFirstLift) = (Place, Owner.LocalRotation);
        if (straighten)
            Owner.LocalRotation = Quaternion.Identity;
    }

    /// <summary>
    /// A share of 0 is the seat and 1 the full first lift, so 0.5 with the default offset raises it
    /// by 0.075. BeginRemoval must have set the seat.
    /// </summary>
    protected void SetFirstLift(float share) => Place = _seat!.Value + FirstLiftOffset * share;

    protected void LeaveThread()
    {
        IsBusy = true;
        StopSpin();
        // Undoes both the straightening and whatever angle the spin stopped at.
        Owner.LocalRotation = _rotBeforeFirstLift;
        OnLoosened();
        PopIf(PopBetweenSteps);
        LiftClear();
    }

    protected void StartSpin(int direction)
    {
        // Otherwise an earlier spin would run on with nothing left to stop it by.
        StopSpin();
        if (SpinDuringFirstStep)
            _spinTween = PartMotions.Spin(Owner, SpinRate * direction);
    }

    protected void StopSpin() => _spinTween?.Stop();

    private bool IsPressed() =>
        Pointer.WasPressed
        && !(IgnoreClicksOverUI && UiInput.IsPointerOverUi)
        && RayCamera is { } camera
        && Probe.Ray(camera.RayThrough(Pointer.Position), out Hit hit, Reach, LayerMask.Of(ClickableLayer))
        && hit.Owner.IsWithin(Owner);

    private void Grip()
    {
        Tween.StopAll(Owner);
        SetLoose(false);
        // Stopping the tweens can leave a pop half done, with the bolt at the wrong size.
        Owner.LocalScale = _initialScale;
    }

    private void LiftClear() => MoveTo(LiftOffset, LiftDuration, LiftEase).OnComplete(() =>
    {
        // State comes before the hook: EngineReplacementHandler.NotifyBoltCompleted, reached from
        // OnRemoved, ignores a bolt that is not yet marked as completed.
        ComeToRest(removed: true);
        OnRemoved();
    });

    private void ComeToRest(bool removed)
    {
        (BoltRemoved, BoltAnimationCompleted, IsBusy) = (removed, removed, false);
        SetLoose(removed);
        PopIf(PopOnEnd);
    }

    private void SetLoose(bool loose)
    {
        if (TargetRigidbody is { } body)
            (body.IsKinematic, body.UsesGravity) = (!loose, loose);
    }

    private void PopIf(bool wanted)
    {
        if (wanted)
            PartMotions.Pop(Owner, _initialScale, PopStrength, PopDuration, PopEase);
    }

    /// <summary>
    /// Offsets do not add up, as each counts from the seat: after a first lift to 0.15, a lift
    /// offset of 0.5 moves the bolt only 0.35 further.
    /// </summary>
    private Tween MoveTo(Vector3 offset, float seconds, Ease ease) =>
        Tween.Property(Owner, () => Place, place => Place = place, _seat!.Value + offset, seconds).Eased(ease);
}
