namespace Forecourt.Game.Workshop.Sprays;

public enum SurfaceType { Floor, Wall, Ceiling }

/// <summary>An extra turn, in Euler degrees, for an effect that lands on each kind of surface.</summary>
public sealed record SurfaceOffsets(Vector3 Floor = default, Vector3 Wall = default, Vector3 Ceiling = default)
{
    public float FloorCeilingDotThreshold { get; init; } = 0.8f;

    public SurfaceType GetSurfaceType(Vector3 normal) =>
        normal.Normalized.Y >= FloorCeilingDotThreshold ? SurfaceType.Floor
        : normal.Normalized.Y <= -FloorCeilingDotThreshold ? SurfaceType.Ceiling
        : SurfaceType.Wall;

    public Quaternion For(Vector3 normal) => Quaternion.FromEuler(GetSurfaceType(normal) switch
    {
        SurfaceType.Floor => Floor,
        SurfaceType.Ceiling => Ceiling,
        _ => Wall,
    });
}

/// <summary>The geometry that the sprays share.</summary>
public static class Surfaces
{
    /// <summary>Casts a sphere, or a thin ray when it has no radius.</summary>
    public static bool Cast(Ray ray, float radius, float length, LayerMask layers, out Hit hit) => radius > 0
        ? Probe.Sphere(ray.Origin, radius, ray.Direction, out hit, length, layers)
        : Probe.Ray(ray, out hit, length, layers);

    public static Ray JitteredRay(SceneObject nozzle, float jitter) =>
        new(nozzle.Position, nozzle.DirectionToWorld(new(Dice.Range(-jitter, jitter), Dice.Range(-jitter, jitter), 1)));

    /// <summary>The direction along a surface that is nearest to a given one.</summary>
    // Written out rather than a loop over the two choices: the first foam blob of a game comes here, and making the
    // runtime's code for a little list of vectors cost that frame a third of a millisecond.
    public static Vector3 Tangent(Vector3 normal, Vector3 towards)
    {
        Vector3 along = towards.OnPlane(normal);
        if (along.LengthSquared() < 1e-4f)
            along = Vector3.Forward.OnPlane(normal);
        if (along.LengthSquared() < 1e-4f)
            along = Vector3.Right.OnPlane(normal);
        return along.Normalized;
    }

    /// <summary>Faces a direction, with a second choice of up for when the first nearly lies along it.</summary>
    public static Quaternion Facing(Vector3 direction, Vector3 up, Vector3 otherUp) =>
        Quaternion.Facing(direction, MathF.Abs(Vector3.Dot(direction, up)) > 0.95f ? otherUp : up);
}
