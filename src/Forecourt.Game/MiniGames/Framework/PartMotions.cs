namespace Forecourt.Game.MiniGames.Framework;

/// <summary>The flourishes that bolts, plugs and clips share.</summary>
public static class PartMotions
{
    private const float LongestSpin = 60;

    /// <summary>Swells from its resting scale and shrinks back, half of the time each way.</summary>
    /// <param name="overshoots">Whether an overshooting ease may carry it past the strength.</param>
    public static Tween Pop(SceneObject part, Vector3 rest, float strength, float seconds, Ease ease, bool overshoots = true)
    {
        float half = MathF.Max(seconds / 2, 0.01f), most = overshoots ? float.MaxValue : 1;
        part.LocalScale = rest;
        return Tween.Sequence(part)
            .Then(Tween.Value(part, 0, 1, half, t => part.LocalScale = rest * (1 + strength * MathF.Min(t, most))).Eased(ease))
            .Then(Tween.Scale(part, rest, half).Eased(Ease.InOutSine));
    }

    /// <summary>Rises to a local height, and pops there.</summary>
    public static void PopOut(
        SceneObject part, float height, float riseSeconds, float strength, float popSeconds, Ease ease, Action done) =>
        Tween.LocalHeight(part, height, riseSeconds).Eased(ease)
            .OnComplete(() => Pop(part, part.LocalScale, strength, popSeconds, ease).OnComplete(done));

    /// <summary>Turns about its own axes until the tween is stopped.</summary>
    public static Tween Spin(SceneObject part, Vector3 degreesPerSecond)
    {
        Quaternion start = part.LocalRotation;
        return Tween.Value(part, 0, LongestSpin, LongestSpin, Turn).Eased(Ease.Linear);

        void Turn(float seconds) => part.LocalRotation = start * Quaternion.FromEuler(degreesPerSecond * seconds);
    }
}
