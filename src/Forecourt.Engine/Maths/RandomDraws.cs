namespace Forecourt.Engine.Maths;

/// <summary>Draws for art and effects, which keep a generator of their own so as not to disturb the <see cref="Dice"/>.</summary>
public static class RandomDraws
{
    public static float Range(this Random random, float from, float to) => Lerp(from, to, random.NextSingle());

    public static Vector3 Direction(this Random random)
    {
        float y = random.Range(-1, 1), radius = MathF.Sqrt(1 - y * y);
        var (sin, cos) = MathF.SinCos(random.Range(0, MathF.Tau));
        return new(radius * cos, y, radius * sin);
    }
}
