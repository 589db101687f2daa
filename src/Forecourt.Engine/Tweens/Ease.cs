namespace Forecourt.Engine.Tweens;

/// <summary>The standard easing curves. The default is <see cref="OutQuad"/>.</summary>
public enum Ease
{
    OutQuad, InQuad, InOutQuad,
    OutCubic, InCubic, InOutCubic,
    OutQuart, InQuart, InOutQuart,
    OutQuint, InQuint, InOutQuint,
    OutSine, InSine, InOutSine,
    OutExpo, InExpo, InOutExpo,
    OutCirc, InCirc, InOutCirc,
    OutBack, InBack, InOutBack,
    OutElastic, InElastic, InOutElastic,
    OutBounce, InBounce, InOutBounce,
    Linear,
}

public static class Easing
{
    private const float Overshoot = 1.70158f;

    /// <summary>The curve at a share of the time. Back and elastic curves leave 0..1 on the way.</summary>
    public static float At(this Ease ease, float t)
    {
        if (ease == Ease.Linear || t is <= 0 or >= 1)
            return Clamp01(t);

        // Each family is one curve: run backwards it eases out, and joined to that it eases in and out.
        var family = (Ease)((int)ease / 3 * 3 + 1);
        return ((int)ease % 3) switch
        {
            0 => 1 - In(family, 1 - t),
            1 => In(family, t),
            _ => t < 0.5f ? In(family, 2 * t) / 2 : 1 - In(family, 2 - 2 * t) / 2,
        };
    }

    /// <summary>The highest the curve goes on its way: above 1 for one that overshoots before it settles.</summary>
    public static float Highest(this Ease ease)
    {
        const int Samples = 1000;
        float highest = 1;
        for (int step = 1; step < Samples; step++)
            highest = MathF.Max(highest, ease.At(step / (float)Samples));
        return highest;
    }

    private static float In(Ease family, float t) => family switch
    {
        Ease.InQuad => t * t,
        Ease.InCubic => t * t * t,
        Ease.InQuart => t * t * t * t,
        Ease.InQuint => t * t * t * t * t,
        Ease.InSine => 1 - MathF.Cos(t * MathF.PI / 2),
        Ease.InExpo => MathF.Pow(2, 10 * t - 10),
        Ease.InCirc => 1 - MathF.Sqrt(1 - t * t),
        Ease.InBack => t * t * ((Overshoot + 1) * t - Overshoot),
        Ease.InElastic => -MathF.Pow(2, 10 * t - 10) * MathF.Sin((10 * t - 10.75f) * MathF.Tau / 3),
        _ => 1 - Bounces((1 - t) * 2.75f),
    };

    private static float Bounces(float t) => t switch
    {
        < 1 => t * t,
        < 2 => Square(t - 1.5f) + 0.75f,
        < 2.5f => Square(t - 2.25f) + 0.9375f,
        _ => Square(t - 2.625f) + 0.984375f,
    };
}
