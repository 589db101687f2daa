namespace Forecourt.Game.Customers.Feedback;

/// <summary>The small movements that the widget animators are made of, as routines.</summary>
public static class Flourish
{
    /// <summary>Calls back once a frame with an eased share that never overshoots; the last call gets 1.</summary>
    public static IEnumerator<Wait> Blend(float seconds, Action<float> show, Ease ease = Ease.OutCubic, bool unscaled = false) =>
        Routine.Over(seconds, t => show(Clamp01(ease.At(t))), unscaled);

    public static IEnumerator<Wait> Scale(
        SceneObject target, Vector3 from, Vector3 to, float seconds, Ease ease = Ease.OutCubic, bool unscaled = false) =>
        Blend(seconds, share => target.LocalScale = Lerp(from, to, share), ease, unscaled);

    /// <summary>Out to a multiple of the resting scale in half the time, and back in the other half.</summary>
    public static IEnumerator<Wait> Punch(
        SceneObject target, Vector3 rest, float factor, float seconds, Ease back = Ease.OutCubic, bool unscaled = false)
    {
        yield return Wait.Through(Scale(target, rest, rest * factor, seconds / 2, unscaled: unscaled));
        yield return Wait.Through(Scale(target, rest * factor, rest, seconds / 2, back, unscaled));
    }
}
