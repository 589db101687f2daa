/*
 * Removes one plug through a chain of tweens, each begun when the one before completes. Move
 * brings the wrench over, and Loosen then starts a ratchet that repeats itself while the plug
 * rises to its first height. LiftOut stops the ratchet, sends the wrench home and raises the plug
 * to its hanging place, where Finish tells the step.
 */
using Forecourt.Game.Core.Sound;

namespace Forecourt.Game.MiniGames.SparkPlugs;

/// <summary>An old plug: a wrench slides over and ratchets it loose, and it rises out of its socket.</summary>
public sealed class SparkPlugHandler : SparkPlugBase
{
    private const float WrenchSlideSeconds = 0.15f, SnapTimeShare = 0.45f;

    private Vector3 _wrenchInitialPosition;
    private Tween? _spinTween;

    /// <summary>A sibling of this object, active only while it works.</summary>
    public required Animator Wrench { get; init; }

    /// <summary>How far the wrench lifts the plug.</summary>
    public required SceneObject PlugInitialMovement { get; init; }

    public float FirstLiftDuration { get; init; } = 0.12f;
    public Ease FirstLiftEase { get; init; } = Ease.OutCubic;
    public bool StartPop { get; init; }
    public float RatchetDegreesPerStep { get; init; } = 30;
    public float RatchetStepDuration { get; init; } = 0.06f;
    public float RatchetResetPause { get; init; } = 0.05f;
    public float RatchetBackSnapRatio { get; init; } = 0.12f;
    public Ease RatchetTurnEase { get; init; } = Ease.OutCubic;
    public Ease RatchetSnapEase { get; init; } = Ease.OutSine;

    /// <summary>
    /// Read once at wake, so it still gives the socket after the disposal step has moved this
    /// object away, when the new plug takes it as its target.
    /// </summary>
    public Vector3 SocketLocalPosition { get; private set; }

    protected override void OnWake()
    {
        base.OnWake();
        (_wrenchInitialPosition, SocketLocalPosition) = (Wrench.Owner.LocalPosition, Owner.LocalPosition);
    }

    protected override void Move()
    {
        SoundType.SparkRemoval.Play();
        Tween.StopAll(SparkPlug);
        if (StartPop)
            DoPop(overshoots: true);

        Wrench.Owner.Active = true;
        // X and Z come from the plug and only the height from the wrench's rest pose.
        SlideWrench(Owner.LocalPosition with { Y = _wrenchInitialPosition.Y }).OnComplete(Loosen);
    }

    private void Loosen()
    {
        Wrench.Play("Work");
        Ratchet();
        Tween.LocalPosition(SparkPlug, PlugInitialMovement.LocalPosition, FirstLiftDuration)
            .Eased(FirstLiftEase).OnComplete(LiftOut);
    }

    private void Ratchet()
    {
        // Each stroke starts from where the last one ended. By default it turns 30 degrees and
        // slips back 3.6, a gain of 26.4.
        Quaternion turned = SparkPlug.LocalRotation * Quaternion.FromYaw(-RatchetDegreesPerStep);
        TweenSequence stroke = Tween.Sequence(SparkPlug)
            .Then(Tween.LocalRotation(SparkPlug, turned, RatchetStepDuration).Eased(RatchetTurnEase));
        if (RatchetBackSnapRatio > 0.0001f)
        {
            Quaternion snapped = turned * Quaternion.FromYaw(RatchetDegreesPerStep * RatchetBackSnapRatio);
            stroke.Then(Tween.LocalRotation(SparkPlug, snapped, RatchetStepDuration * SnapTimeShare).Eased(RatchetSnapEase));
        }

        // Has no end of its own. The field is renewed with each stroke so that LiftOut stops the
        // current one.
        _spinTween = stroke.Pause(RatchetResetPause).OnComplete(Ratchet);
    }

    private void LiftOut()
    {
        _spinTween?.Stop();
        SlideWrench(_wrenchInitialPosition).OnComplete(() => Wrench.Owner.Active = false);
        Tween.LocalPosition(SparkPlug, PlugFinalMovement.LocalPosition, SecondLiftDuration).Eased(SecondLiftEase).OnComplete(() =>
        {
            // The step's callback runs inside this call, while the collider that Initialize turned
            // off is still off.
            Finish();
            PlugCollider.Enabled = true;
        });
    }

    private Tween SlideWrench(Vector3 to) => Tween.LocalPosition(Wrench.Owner, to, WrenchSlideSeconds);
}
