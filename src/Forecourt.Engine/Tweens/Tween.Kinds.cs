/*
 * Builds concrete tweens from a target, an end value and a length. The property factories end in a
 * PropertyTween, which holds a read delegate, a write delegate and a blend function. Making a
 * tween already registers it with the current game loop, so the caller need not start it. When its
 * delay has passed, Begin reads the start value once, and Write then sets a blend of start and end
 * on each advance.
 */
namespace Forecourt.Engine.Tweens;

public abstract partial class Tween
{
    /// <summary>
    /// Starting a second tween on the same position does not stop the first. Outside sequences both
    /// write each frame, and the one made later wins because the runner goes through them in order.
    /// </summary>
    public static Tween Position(SceneObject target, Vector3 to, float seconds) =>
        Property(target, () => target.Position, value => target.Position = value, to, seconds);

    public static Tween LocalPosition(SceneObject target, Vector3 to, float seconds) =>
        Property(target, () => target.LocalPosition, value => target.LocalPosition = value, to, seconds);

    /// <summary>Leaves X and Z to whatever else moves them.</summary>
    public static Tween LocalHeight(SceneObject target, float to, float seconds) => Property(
        target, () => target.LocalPosition.Y, y => target.LocalPosition = target.LocalPosition with { Y = y }, to, seconds);

    /// <summary>Takes the shortest arc.</summary>
    public static Tween Rotation(SceneObject target, Quaternion to, float seconds) =>
        new PropertyTween<Quaternion>(
            target, () => target.Rotation, value => target.Rotation = value, to, seconds, Quaternion.Slerp);

    public static Tween LocalRotation(SceneObject target, Quaternion to, float seconds) => new PropertyTween<Quaternion>(
        target, () => target.LocalRotation, value => target.LocalRotation = value, to, seconds, Quaternion.Slerp);

    /// <summary>
    /// The angles become one quaternion here, so whole extra turns in them are lost.
    /// </summary>
    public static Tween LocalRotation(SceneObject target, Vector3 euler, float seconds) =>
        LocalRotation(target, Quaternion.FromEuler(euler), seconds);

    public static Tween Scale(SceneObject target, Vector3 to, float seconds) =>
        Property(target, () => target.LocalScale, value => target.LocalScale = value, to, seconds);

    public static Tween Scale(SceneObject target, float to, float seconds) => Scale(target, new Vector3(to), seconds);

    /// <summary>Swells and swings back to rest, about <paramref name="vibrato"/> times a second.</summary>
    public static Tween PunchScale(SceneObject target, float strength, float seconds, int vibrato = 1) =>
        new PunchTween(target, strength, seconds, vibrato);

    /// <summary>Any number. The target, if given, is only there to stop it or to end it by being destroyed.</summary>
    public static Tween Value(IDestructible? target, float from, float to, float seconds, Action<float> write) =>
        Property(target, () => from, write, to, seconds);

    /// <summary>
    /// The blend is unclamped because back and elastic curves leave 0..1: from 0 to 10, an eased
    /// share of 1.1 writes 11.
    /// </summary>
    public static Tween Property(IDestructible? target, Func<float> read, Action<float> write, float to, float seconds) =>
        new PropertyTween<float>(target, read, write, to, seconds, LerpUnclamped);

    public static Tween Property(IDestructible? target, Func<Vector2> read, Action<Vector2> write, Vector2 to, float seconds) =>
        new PropertyTween<Vector2>(target, read, write, to, seconds, Vector2.Lerp);

    public static Tween Property(IDestructible? target, Func<Vector3> read, Action<Vector3> write, Vector3 to, float seconds) =>
        new PropertyTween<Vector3>(target, read, write, to, seconds, Vector3.Lerp);

    public static Tween Property(IDestructible? target, Func<Color> read, Action<Color> write, Color to, float seconds) =>
        new PropertyTween<Color>(target, read, write, to, seconds, Color.LerpUnclamped);

    /// <summary>Only takes time.</summary>
    public static Tween Delay(IDestructible? target, float seconds, Action? onComplete = null) =>
        Value(target, 0, 0, seconds, static _ => { }).OnComplete(onComplete);

    /// <summary>
    /// Fill it before the next advance. Empty and without a delay it has length 0 and completes at
    /// once; parts added after that have left the runner and would not play.
    /// </summary>
    public static TweenSequence Sequence(IDestructible? target = null) => new(target);

    /// <summary>Stops every tween on this object or component, also inside sequences.</summary>
    public static void StopAll(IDestructible target) => GameLoop.Current.Tweens.StopAllOn(target);

    private sealed class PropertyTween<T>(
        IDestructible? target, Func<T> read, Action<T> write, T to, float seconds, Func<T, T, float, T> blend)
        : Tween(target, seconds)
    {
        private T _from = default!;

        /// <summary>
        /// Read once for all cycles, so a looped tween starts each cycle from the same value.
        /// </summary>
        private protected override void Begin() => _from = read();

        /// <summary>
        /// At exactly 1 the end value itself is written, free of blending error. A back-and-forth
        /// tween of two cycles finishes with eased at 0 instead, and so returns to the start value.
        /// </summary>
        private protected override void Write(float eased, float share) => write(eased == 1 ? to : blend(_from, to, eased));
    }
}
