namespace Forecourt.Engine.Maths;

/// <summary>Repeatable noise in 0..1.</summary>
public static class Noise
{
    private const int NoTiling = 1 << 20;

    public static float Hash(int x, int y, int z)
    {
        uint hash = (uint)(x * 374761393 + y * 668265263 + z * 1440662683);
        hash = (hash ^ hash >> 13) * 1274126177;
        return ((hash ^ hash >> 16) & 0xffff) / 65535f;
    }

    /// <summary>Smooth, with features a unit across. Tiles in X and Y every <paramref name="period"/>, a power of two.</summary>
    public static float Value(Vector3 point, int period = NoTiling)
    {
        int x = FloorToInt(point.X), y = FloorToInt(point.Y), z = FloorToInt(point.Z), mask = period - 1;
        Vector3 t = point - new Vector3(x, y, z);
        t = t * t * (new Vector3(3) - 2 * t);
        return LerpUnclamped(Layer(z), Layer(z + 1), t.Z);

        float Layer(int k) => LerpUnclamped(Row(y & mask, k), Row(y + 1 & mask, k), t.Y);
        float Row(int j, int k) => LerpUnclamped(Hash(x & mask, j, k), Hash(x + 1 & mask, j, k), t.X);
    }

    /// <summary>Three octaves of <see cref="Value"/>.</summary>
    public static float Clouds(Vector3 point, int period = NoTiling) =>
        Value(point, period) * 0.55f + Value(point * 2, period * 2) * 0.3f + Value(point * 4, period * 4) * 0.15f;
}
