namespace Forecourt.Engine.Maths;

/// <summary>Colours blended through keys in rising order, flat beyond the first and the last.</summary>
public sealed class Gradient(params (float At, Color Color)[] keys)
{
    /// <summary>A colour that appears by one moment and begins to vanish at another, both in 0..1.</summary>
    public static Gradient Fading(Color color, float shownBy, float leavesAt) =>
        new((0, color with { A = 0 }), (shownBy, color), (leavesAt, color), (1, color with { A = 0 }));

    public Color Evaluate(float at)
    {
        for (int i = 1; i < keys.Length; i++)
        {
            var (from, to) = (keys[i - 1], keys[i]);
            if (at < to.At)
                return Lerp(from.Color, to.Color, InverseLerp(from.At, to.At, at));
        }

        return keys[^1].Color;
    }
}
