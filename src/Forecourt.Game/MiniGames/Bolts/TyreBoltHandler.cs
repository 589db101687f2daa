using Forecourt.Game.Core.Sound;
using Forecourt.Game.MiniGames.Framework;

namespace Forecourt.Game.MiniGames.Bolts;

/// <summary>What a bolt is waiting for.</summary>
public enum TyreBoltState { None, Removal, Replacement }

/// <summary>A wheel bolt that spins out and drops, or flies back and spins in. It moves in its parent's space.</summary>
public sealed class TyreBoltHandler : Component
{
    private const float StraightenSeconds = 0.15f;

    private Vector3 _seat;
    private Quaternion _seatRotation;
    private Vector3 _initialScale;
    private Tween? _spinTween;
    private bool _isPlaying;

    /// <summary>Just clear of the thread.</summary>
    public required Vector3 BoltFirstPosition { get; init; }

    /// <summary>Clear of the wheel.</summary>
    public required Vector3 BoltSecondPosition { get; init; }

    /// <summary>The generous target, on only while the bolt waits for a tap.</summary>
    public required Collider BoxCollider { get; init; }

    /// <summary>Its true shape, on once it has come out.</summary>
    public required Collider MeshCollider { get; init; }

    public required Outline Outline { get; init; }
    public float FirstLiftDuration { get; init; } = 0.12f;
    public Ease FirstLiftEase { get; init; } = Ease.OutCubic;
    public float SecondLiftDuration { get; init; } = 0.18f;
    public Ease SecondLiftEase { get; init; } = Ease.OutCubic;
    public float PopDuration { get; init; } = 0.18f;
    public float PopStrength { get; init; } = 0.12f;
    public Ease PopEase { get; init; } = Ease.OutBack;
    public Vector3 SpinDegreesPerSecond { get; init; } = new(0, 0, 720);

    /// <summary>The height that it lands at, not a distance.</summary>
    public float FallY { get; init; } = -0.08f;

    public float FallDuration { get; init; } = 0.22f;
    public Ease FallEase { get; init; } = Ease.InCubic;
    public float FallSidewaysMin { get; init; } = 0.03f;
    public float FallSidewaysMax { get; init; } = 0.08f;
    public float FallWobble { get; init; } = 0.3f;
    public float RandomRotationDuration { get; init; } = 0.35f;
    public Ease RandomRotationEase { get; init; } = Ease.OutCubic;

    public TyreBoltState State { get; private set; }

    /// <summary>True when it has nothing left to do.</summary>
    public bool GetState() => State == TyreBoltState.None;

    public void Initialize(TyreBoltState state)
    {
        State = state;
        if (state != TyreBoltState.None)
            BoxCollider.Enabled = Outline.Enabled = true;
    }

    /// <summary>Ignored while it moves, and when it has nothing to do.</summary>
    public void Play(Action onComplete)
    {
        if (_isPlaying || GetState())
            return;

        (_isPlaying, Outline.Enabled) = (true, false);
        Tween.StopAll(Owner);
        PartMotions.Pop(Owner, _initialScale, PopStrength, PopDuration, PopEase);
        if (State == TyreBoltState.Removal)
            BoltRemoval(Finish);
        else
            BoltReplacement(Finish);

        void Finish()
        {
            (State, _isPlaying, BoxCollider.Enabled) = (TyreBoltState.None, false, false);
            onComplete();
        }
    }

    protected override void OnWake() => _initialScale = Owner.LocalScale;

    private void BoltRemoval(Action finish)
    {
        SoundType.UnScrewBolt.Play();
        (_seat, _seatRotation) = (Owner.LocalPosition, Owner.LocalRotation);
        _spinTween = PartMotions.Spin(Owner, -SpinDegreesPerSecond);
        Tween.Sequence(Owner)
            .Then(Move(BoltFirstPosition, FirstLiftDuration, FirstLiftEase))
            .Then(Move(BoltSecondPosition, SecondLiftDuration, SecondLiftEase))
            .OnComplete(() => Fall().OnComplete(finish));
    }

    private Tween Fall()
    {
        _spinTween?.Stop();
        SoundType.BoltFalling.Play();

        Vector3 from = Owner.LocalPosition.Flat;
        Vector3 outward = from.LengthSquared() < 0.0001f ? Vector3.Right : from.Normalized;
        float distance = Dice.Range(FallSidewaysMin, FallSidewaysMax), turn = Dice.Range(-FallWobble, FallWobble);
        Vector3 direction = (outward + new Vector3(-outward.Z, 0, outward.X) * turn).Normalized;
        return Move((from + direction * distance) with { Y = FallY }, FallDuration, FallEase).OnComplete(() =>
        {
            Vector3 tumble = new(Dice.Range(0f, 360), Dice.Range(0f, 360), Dice.Range(0f, 360));
            Tween.LocalRotation(Owner, tumble, RandomRotationDuration).Eased(RandomRotationEase);
            MeshCollider.Enabled = true;
        });
    }

    private void BoltReplacement(Action finish)
    {
        SoundType.ScrewBolt.Play();
        Tween.LocalRotation(Owner, _seatRotation, StraightenSeconds).Eased(Ease.InOutSine);
        Tween.Sequence(Owner)
            .Then(Move(BoltSecondPosition, SecondLiftDuration, SecondLiftEase))
            .Then(Move(BoltFirstPosition, SecondLiftDuration, SecondLiftEase))
            .Call(() => _spinTween = PartMotions.Spin(Owner, SpinDegreesPerSecond))
            .Then(Move(_seat, FirstLiftDuration, FirstLiftEase))
            .Call(() => _spinTween?.Stop())
            .OnComplete(finish);
    }

    private Tween Move(Vector3 to, float seconds, Ease ease) => Tween.LocalPosition(Owner, to, seconds).Eased(ease);
}
