namespace Forecourt.Engine.Graphics.Particles;

/// <summary>Draws where a particle begins and which way it flies, in its emitter's space.</summary>
public delegate (Vector3 Position, Vector3 Direction) EmitterShape(Random random);

public static class EmitterShapes
{
    /// <summary>From the origin, along +Z.</summary>
    public static readonly EmitterShape Point = static _ => (Vector3.Zero, Vector3.Forward);

    /// <summary>From a disc, within some degrees of +Z.</summary>
    public static EmitterShape Cone(float degrees, float radius = 0) => random =>
    {
        Vector3 outward = Around(random);
        float share = MathF.Sqrt(random.NextSingle());
        var (sin, cos) = MathF.SinCos(Radians(degrees) * share);
        return (outward * radius * share, outward * sin + Vector3.Forward * cos);
    };

    /// <summary>From inside a ball, outwards.</summary>
    public static EmitterShape Ball(float radius) => random =>
    {
        Vector3 outward = random.Direction();
        return (outward * radius * MathF.Cbrt(random.NextSingle()), outward);
    };

    /// <summary>From inside a box, upwards.</summary>
    public static EmitterShape Box(Vector3 size) => random =>
        (size * new Vector3(random.Range(-0.5f, 0.5f), random.Range(-0.5f, 0.5f), random.Range(-0.5f, 0.5f)), Vector3.Up);

    /// <summary>From a circle on the ground, outwards and a little up.</summary>
    public static EmitterShape Ring(float radius, float rise = 0) => random =>
    {
        Vector3 around = Around(random), outward = new(around.X, 0, around.Y);
        return (outward * radius, (outward + Vector3.Up * rise).Normalized);
    };

    /// <summary>From the edge of a rectangle on the ground, upwards.</summary>
    public static EmitterShape Border(Vector2 size) => random =>
    {
        float along = random.Range(0, size.X + size.Y), side = random.Next(2) - 0.5f;
        return along < size.X
            ? (new(along - size.X / 2, 0, side * size.Y), Vector3.Up)
            : (new(side * size.X, 0, along - size.X - size.Y / 2), Vector3.Up);
    };

    private static Vector3 Around(Random random)
    {
        var (sin, cos) = MathF.SinCos(random.Range(0, MathF.Tau));
        return new(cos, sin, 0);
    }
}
