namespace Forecourt.Game.Player.Guidance;

/// <summary>
/// Ground that the path keeps out of unless it starts or ends there, such as the floor of a drive-through bay: open at
/// both ends, it was the shortest way between its doors, and a car led through caught on the fittings inside.
/// </summary>
public sealed class NavKeepOut : Component
{
    private static readonly List<NavKeepOut> AllZones = [];

    /// <summary>In the owner's space; the ground it covers is this box turned into the world's axes.</summary>
    public required Bounds Box { get; init; }

    public Bounds InWorld => Box.Transformed(Owner.Matrix);

    /// <summary>Fills the list with the zones that a way from one point to the other keeps out of: those that hold neither end.</summary>
    public static void Between(Vector3 from, Vector3 to, List<Bounds> into)
    {
        into.Clear();
        foreach (NavKeepOut zone in AllZones)
        {
            Bounds box = zone.InWorld;
            if (!HoldsFlat(box, from) && !HoldsFlat(box, to))
                into.Add(box);
        }
    }

    /// <summary>Whether the point is over the box or under it, whatever its height.</summary>
    public static bool HoldsFlat(Bounds box, Vector3 point) =>
        point.X >= box.Min.X && point.X <= box.Max.X && point.Z >= box.Min.Z && point.Z <= box.Max.Z;

    /// <summary>Whether a straight line across the ground, seen from above, passes over any part of the box.</summary>
    public static bool Crosses(Bounds box, Vector3 from, Vector3 to)
    {
        float enter = 0, leave = 1;
        foreach (var (start, way, min, max) in (ReadOnlySpan<(float, float, float, float)>)
            [(from.X, to.X - from.X, box.Min.X, box.Max.X), (from.Z, to.Z - from.Z, box.Min.Z, box.Max.Z)])
        {
            if (MathF.Abs(way) < 1e-6f)
            {
                if (start < min || start > max)
                    return false;

                continue;
            }

            float near = (min - start) / way, far = (max - start) / way;
            (enter, leave) = (MathF.Max(enter, MathF.Min(near, far)), MathF.Min(leave, MathF.Max(near, far)));
            if (enter > leave)
                return false;
        }

        return true;
    }

    protected override void OnEnable() => AllZones.Add(this);

    protected override void OnDisable() => AllZones.Remove(this);
}
