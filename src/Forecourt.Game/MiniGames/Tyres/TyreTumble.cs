/*
 * Builds one tween sequence that carries a tyre from its hub to the floor. Three moves come first,
 * forward, up and down, then the turns that lay it on its back, and last the wobble if there is
 * one. Each part waits for the one before, so the default durations add up to 1.23 seconds, and
 * the caller can hang its own completion on the returned tween.
 */
namespace Forecourt.Game.MiniGames.Tyres;

/// <summary>How a tyre slides off its hub, hops, falls on its back and wobbles.</summary>
public sealed record TyreTumble
{
    /// <summary>
    /// A wobble of this many degrees or fewer, negative ones included, is left out altogether.
    /// </summary>
    private const float SettleSeconds = 0.08f, LeastWobble = 0.01f;

    public enum Axis { X, Y, Z }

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

    public bool Wobbles => WobbleDegrees > LeastWobble;

    public static Quaternion AxisToQuat(Axis axis, float degrees) =>
        Quaternion.Around(axis switch { Axis.X => Vector3.Right, Axis.Y => Vector3.Up, _ => Vector3.Forward }, degrees);

    /// <param name="onHop">Called at the top of the hop.</param>
    public Tween Play(SceneObject tyre, Action? onHop = null, Action? onLanding = null)
    {
        // Read once, before anything moves, so all three moves aim at fixed points. With the
        // defaults a tyre at height 0 rises to 0.15 and lands at -0.3, because both heights count
        // from the start and not from each other. The sign of LandDrop is ignored.
        Vector3 off = (UseLocalSpace ? tyre.LocalPosition : tyre.Position) + ForwardOffset;
        Quaternion lying = Quaternion.FromEuler(LayOnBackEuler);
        TweenSequence fall = Tween.Sequence(tyre)
            .Then(Move(off, ForwardDuration, ForwardEase))
            .Then(Move(off + Vector3.Up * HopHeight, HopUpDuration, HopUpEase).OnComplete(onHop))
            .Then(Move(off + Vector3.Down * MathF.Abs(LandDrop), HopDownDuration, HopDownEase).OnComplete(onLanding))
            .Then(Turn(lying * Quaternion.FromEuler(FlipExtraSpinEuler), FlipDuration, FlipEase))
            .Then(Turn(lying, SettleSeconds, Ease.OutCubic));

        if (Wobbles)
        {
            // Swings to one side, then the other, then back to rest, a third of the time each: by
            // default 6, -6 and 0 degrees at 0.08 seconds apiece. The last turn must end at the
            // lying pose, or the tyre would stay tilted.
            fall.Then(Turn(lying * AxisToQuat(WobbleAxis, WobbleDegrees), WobbleDuration / 3, Ease.OutCubic))
                .Then(Turn(lying * AxisToQuat(WobbleAxis, -WobbleDegrees), WobbleDuration / 3, Ease.InOutSine))
                .Then(Turn(lying, WobbleDuration / 3, Ease.OutCubic));
        }

        return fall;

        Tween Move(Vector3 to, float seconds, Ease ease) =>
            (UseLocalSpace ? Tween.LocalPosition(tyre, to, seconds) : Tween.Position(tyre, to, seconds)).Eased(ease);

        Tween Turn(Quaternion to, float seconds, Ease ease) => Tween.Rotation(tyre, to, seconds).Eased(ease);
    }
}
