using Forecourt.Game.Core.Sound;
using Forecourt.Game.MiniGames.Framework;

namespace Forecourt.Game.MiniGames.Tyres;

/// <summary>The old tyre slides off the hub, hops, falls on its back and wobbles.</summary>
public sealed class TyreRemovalStep : MiniGameSteps
{
    private const float SettleSeconds = 0.08f, LeastWobble = 0.01f;

    private TweenSequence? _seq;

    public enum Axis { X, Y, Z }

    public required SceneObject TyreRoot { get; init; }
    public ParticleEmitter? TyreDropParticles { get; init; }

    /// <summary>For the moves. The turns are always in the world.</summary>
    public bool UseLocalSpace { get; init; } = true;

    public Vector3 ForwardOffset { get; init; } = new(0, 0, 0.6f);
    public float ForwardDuration { get; init; } = 0.35f;
    public Ease ForwardEase { get; init; } = Ease.OutCubic;
    public float HopHeight { get; init; } = 0.15f;
    public float HopUpDuration { get; init; } = 0.1f;
    public float HopDownDuration { get; init; } = 0.18f;
    public Ease HopUpEase { get; init; } = Ease.OutCubic;
    public Ease HopDownEase { get; init; } = Ease.InCubic;
    public float LandDrop { get; init; } = 0.3f;
    public Vector3 LayOnBackEuler { get; init; } = new(90, 0, 0);
    public Vector3 FlipExtraSpinEuler { get; init; } = new(0, 0, 360);
    public float FlipDuration { get; init; } = 0.28f;
    public Ease FlipEase { get; init; } = Ease.OutCubic;
    public float WobbleDegrees { get; init; } = 6;
    public Axis WobbleAxis { get; init; } = Axis.Z;
    public float WobbleDuration { get; init; } = 0.24f;

    public override void StartStep()
    {
        Vector3 off = (UseLocalSpace ? TyreRoot.LocalPosition : TyreRoot.Position) + ForwardOffset;
        Quaternion lying = Quaternion.FromEuler(LayOnBackEuler);

        _seq?.Stop();
        _seq = Tween.Sequence(this)
            .Then(Move(off, ForwardDuration, ForwardEase))
            .Then(Move(off + Vector3.Up * HopHeight, HopUpDuration, HopUpEase).OnComplete(() => TyreDropParticles?.Play()))
            .Then(Move(off + Vector3.Down * MathF.Abs(LandDrop), HopDownDuration, HopDownEase))
            .Then(Turn(lying * Quaternion.FromEuler(FlipExtraSpinEuler), FlipDuration, FlipEase))
            .Then(Turn(lying, SettleSeconds, Ease.OutCubic));

        if (WobbleDegrees > LeastWobble)
        {
            SoundType.TyreFall.Play(HapticForce.Medium);
            _seq.Then(Turn(lying * AxisToQuat(WobbleAxis, WobbleDegrees), WobbleDuration / 3, Ease.OutCubic))
                .Then(Turn(lying * AxisToQuat(WobbleAxis, -WobbleDegrees), WobbleDuration / 3, Ease.InOutSine))
                .Then(Turn(lying, WobbleDuration / 3, Ease.OutCubic));
        }

        _seq.OnComplete(EndStep);
    }

    private static Quaternion AxisToQuat(Axis axis, float degrees) =>
        Quaternion.Around(axis switch { Axis.X => Vector3.Right, Axis.Y => Vector3.Up, _ => Vector3.Forward }, degrees);

    private Tween Move(Vector3 to, float seconds, Ease ease) =>
        (UseLocalSpace ? Tween.LocalPosition(TyreRoot, to, seconds) : Tween.Position(TyreRoot, to, seconds)).Eased(ease);

    private Tween Turn(Quaternion to, float seconds, Ease ease) => Tween.Rotation(TyreRoot, to, seconds).Eased(ease);
}
