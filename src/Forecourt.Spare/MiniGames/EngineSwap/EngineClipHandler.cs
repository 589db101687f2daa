/*
 * Plays one job on an engine clip, either taking its bolt out or putting it back. Initialize sets
 * the job and makes the clip tappable, and Play runs Release or Fasten, then clears the job and
 * calls back. It reads no input itself, so a caller has to turn a tap into a call to Play. Release
 * records the bolt's place and Fasten returns to it, which ties the two jobs together on the same
 * component.
 */
using Forecourt.Game.Core.Stage;
using Forecourt.Game.MiniGames.Framework;

namespace Forecourt.Spare.MiniGames.EngineSwap;

/// <summary>What a clip is waiting for.</summary>
public enum EngineClipState { None, Removal, Replacement }

public interface IEngineClipHandler
{
    void Initialize(EngineClipState state);

    /// <summary>True when it has nothing left to do.</summary>
    bool GetState();
}

/// <summary>A clip that holds an engine down. Its bolt spins out and drops, or flies back and spins in.</summary>
public sealed class EngineClipHandler : Component, IEngineClipHandler
{
    private const float StraightenSeconds = 0.15f;

    private EngineClipState _state;
    /// <summary>
    /// Written only by Release, in the space of the bolt's parent.
    /// </summary>
    private Vector3 _boltInitialPosition;
    private Vector3 _initialScale;
    /// <summary>
    /// Runs beside the move sequence and not within it, so Play has to stop it separately.
    /// </summary>
    private Tween? _spinTween;
    private bool _isPlaying;

    public required SceneObject EngineBolt { get; init; }
    public required Body EngineBoltRigidbody { get; init; }

    /// <summary>The part that swings open.</summary>
    public required SceneObject EngineClipPoint { get; init; }

    /// <summary>The tap target.</summary>
    public required Collider EngineClipCollider { get; init; }

    /// <summary>On only while the bolt lies loose.</summary>
    public required Collider BoltCollider { get; init; }

    public required Outline Outline { get; init; }
    public int ClickableLayer { get; init; } = Layers.Clickable;

    /// <summary>A sibling of the bolt, just clear of the thread.</summary>
    public required SceneObject BoltInitialMovement { get; init; }

    /// <summary>A sibling of the bolt, from where it drops.</summary>
    public required SceneObject BoltFinalMovement { get; init; }

    public bool StartPop { get; init; }
    public float PopStrength { get; init; } = 0.12f;
    public float PopDuration { get; init; } = 0.18f;
    public Ease PopEase { get; init; } = Ease.OutBack;
    public float FirstLiftDuration { get; init; } = 0.12f;
    public Ease FirstLiftEase { get; init; } = Ease.OutCubic;
    public float SecondLiftDuration { get; init; } = 0.18f;
    public Ease SecondLiftEase { get; init; } = Ease.OutCubic;
    public Vector3 SpinDegreesPerSecond { get; init; } = new(0, 0, 720);

    /// <summary>In seconds.</summary>
    public required float ClipRotationSpeed { get; init; }

    /// <summary>Open.</summary>
    public required Vector3 DedicatedClipTargetRotation { get; init; }

    /// <summary>Shut.</summary>
    public Vector3 DedicatedClipInitialRotation { get; init; }

    /// <summary>
    /// Also true before Initialize is first called, since None is the enum's default, so Play is
    /// ignored until then.
    /// </summary>
    public bool GetState() => _state == EngineClipState.None;

    public void Initialize(EngineClipState state)
    {
        _state = state;
        // With no job, the colliders, outline and layers are left as they are.
        if (state == EngineClipState.None)
            return;

        // A bolt lying loose must be taken from physics before tweens can carry it back.
        if (state == EngineClipState.Replacement)
            SetBoltLoose(false);

        (EngineClipCollider.Enabled, BoltCollider.Enabled, Outline.Enabled) = (true, false, true);
        // Clip and bolt share the layer, so a ray limited to it can find either.
        Owner.Layer = EngineBolt.Layer = ClickableLayer;
    }

    /// <summary>Ignored while it moves, and when it has nothing to do.</summary>
    public void Play(Action onComplete)
    {
        if (_isPlaying || GetState())
            return;

        (_isPlaying, Outline.Enabled) = (true, false);
        // Any tween left on the bolt would compete with the new sequence for its place and
        // rotation.
        Tween.StopAll(EngineBolt);
        if (StartPop)
            PartMotions.Pop(EngineBolt, _initialScale, PopStrength, PopDuration, PopEase);

        (_state == EngineClipState.Removal ? Release() : Fasten()).OnComplete(() =>
        {
            _spinTween?.Stop();
            (_state, _isPlaying) = (EngineClipState.None, false);
            // Called after the state is cleared, so the caller already sees GetState as true and
            // may give a new job from inside the callback.
            onComplete();
        });
    }

    protected override void OnWake() => _initialScale = EngineBolt.LocalScale;

    private Tween Release()
    {
        // Must be read before the first move, while the bolt is still in its seat.
        _boltInitialPosition = EngineBolt.LocalPosition;
        // Out is the negative direction and in the positive. At 720 degrees a second the default
        // 0.12 s and 0.18 s legs turn it by 216 degrees in all.
        _spinTween = PartMotions.Spin(EngineBolt, -SpinDegreesPerSecond);
        return Tween.Sequence(EngineBolt)
            .Then(MoveBolt(BoltInitialMovement.LocalPosition, FirstLiftDuration, FirstLiftEase))
            .Then(MoveBolt(BoltFinalMovement.LocalPosition, SecondLiftDuration, SecondLiftEase))
            .OnComplete(() =>
            {
                // The clip is left shut until the bolt has reached its final point, and only then
                // is the bolt given to physics to fall.
                SwingClip(DedicatedClipTargetRotation);
                SetBoltLoose(true);
            });
    }

    /// <summary>
    /// Retraces the way out: to the final point, down to the thread, then spinning into the seat.
    /// The default times make 0.18 + 0.18 + 0.12 = 0.48 s, as the second lift's time serves for the
    /// first two legs. The clip begins to shut at once, while the bolt is still on its way.
    /// </summary>
    private TweenSequence Fasten()
    {
        SwingClip(DedicatedClipInitialRotation);
        // Runs beside the first legs and takes 0.15 s. With the default times it is over well
        // before the spin starts at 0.36 s, so the two do not fight over the rotation.
        Tween.LocalRotation(EngineBolt, Quaternion.Identity, StraightenSeconds).Eased(Ease.InOutSine);
        return Tween.Sequence(EngineBolt)
            .Then(MoveBolt(BoltFinalMovement.LocalPosition, SecondLiftDuration, SecondLiftEase))
            .Then(MoveBolt(BoltInitialMovement.LocalPosition, SecondLiftDuration, SecondLiftEase))
            .Call(() => _spinTween = PartMotions.Spin(EngineBolt, SpinDegreesPerSecond))
            .Then(MoveBolt(_boltInitialPosition, FirstLiftDuration, FirstLiftEase));
    }

    /// <summary>
    /// The three switch together: a loose bolt collides and falls, while a held one is kinematic
    /// and has no collider in the way of the tap target.
    /// </summary>
    private void SetBoltLoose(bool loose) =>
        (BoltCollider.Enabled, EngineBoltRigidbody.IsKinematic, EngineBoltRigidbody.UsesGravity) = (loose, !loose, loose);

    private void SwingClip(Vector3 euler) =>
        Tween.LocalRotation(EngineClipPoint, euler, ClipRotationSpeed).Eased(Ease.InOutSine);

    private Tween MoveBolt(Vector3 to, float seconds, Ease ease) => Tween.LocalPosition(EngineBolt, to, seconds).Eased(ease);
}
