namespace Forecourt.Engine.Maths;

/// <summary>A function drawn through keys in rising order, flat beyond the first and the last.</summary>
public sealed class Curve(params (float At, float Value)[] keys)
{
    /// <summary>Whether it levels off at every key instead of running straight between them.</summary>
    public bool Eased { get; init; }

    public static Curve Constant(float value) => new((0, value));

    public float Evaluate(float at)
    {
        for (int i = 1; i < keys.Length; i++)
        {
            var (from, to) = (keys[i - 1], keys[i]);
            if (at < to.At)
                return Lerp(from.Value, to.Value, Eased ? Smooth(from.At, to.At, at) : InverseLerp(from.At, to.At, at));
        }

        return keys[^1].Value;
    }
}
