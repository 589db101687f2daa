namespace Forecourt.Game.Player.Guidance;

public enum HeightMode { FixedY, UseStartY, RaycastToGround }

/// <summary>How the guidance feels out the ground and what stands on it.</summary>
public sealed class GuidanceProbes
{
    public HeightMode HeightMode { get; init; } = HeightMode.RaycastToGround;
    public bool UseGroundRaycastSnap { get; init; } = true;
    public float FixedY { get; init; }
    public LayerMask GroundMask { get; init; } = LayerMask.All;
    public float RayStartHeight { get; init; } = 20;
    public float RayLength { get; init; } = 60;
    public float GroundOffset { get; init; } = 0.02f;
    public LayerMask ObstacleMask { get; init; } = LayerMask.All;
    public float AgentRadius { get; init; } = 0.25f;
    public float CheckHeight { get; init; } = 0.5f;
    public Triggers QueryTriggers { get; init; } = Triggers.Ignore;

    /// <summary>The zone that the player is in, which may ask for probes of another size.</summary>
    internal NavOverrideZone? Zone { get; set; }

    /// <summary>The ground that the way being built keeps out of, set for each build.</summary>
    internal List<Bounds> KeepOut { get; } = [];

    private bool Snaps => HeightMode == HeightMode.RaycastToGround && UseGroundRaycastSnap;
    private float ActiveAgentRadius => Zone is { AgentRadius: > 0 } ? Zone.AgentRadius : AgentRadius;
    private float ActiveCheckHeight => Zone is { CheckHeight: > 0 } ? Zone.CheckHeight : CheckHeight;

    public float ResolvePlaneY(Vector3 start) => HeightMode == HeightMode.FixedY ? FixedY : start.Y;

    public Vector3 ApplyHeight(Vector3 point, float planeY) =>
        Snaps && TryGetGroundPoint(point, out Vector3 ground)
            ? ground
            : point with { Y = HeightMode == HeightMode.FixedY ? FixedY : planeY };

    /// <summary>Whatever the height mode. A point with no ground under it stays.</summary>
    public Vector3 SnapToGround(Vector3 point) => TryGetGroundPoint(point, out Vector3 ground) ? ground : point;

    /// <summary>Only in the mode that follows the ground.</summary>
    public Vector3 SnapIfAsked(Vector3 point) => Snaps ? SnapToGround(point) : point;

    public bool IsFree(Vector3 point, float planeY)
    {
        foreach (Bounds box in KeepOut)
        {
            if (NavKeepOut.HoldsFlat(box, point))
                return false;
        }

        return !Probe.AnyInSphere(
            ApplyHeight(point, planeY) + Vector3.Up * ActiveCheckHeight, ActiveAgentRadius, ObstacleMask, QueryTriggers);
    }

    /// <summary>Tested level, at the two ends' mean height.</summary>
    public bool HasLineOfSight(Vector3 from, Vector3 to)
    {
        Vector3 way = (to - from).Flat, origin = new(from.X, (from.Y + to.Y) / 2 + ActiveCheckHeight, from.Z);
        return !CrossesKeptOut(from, to) && (way.Length() <= 0.0001f
            || !Probe.Sphere(origin, ActiveAgentRadius, way.Normalized, out _, way.Length(), ObstacleMask, QueryTriggers));
    }

    /// <summary>Whether a straight line passes over ground that the way being built keeps out of.</summary>
    public bool CrossesKeptOut(Vector3 from, Vector3 to)
    {
        foreach (Bounds box in KeepOut)
        {
            if (NavKeepOut.Crosses(box, from, to))
                return true;
        }

        return false;
    }

    private bool TryGetGroundPoint(Vector3 point, out Vector3 ground)
    {
        Vector3 above = point + Vector3.Up * RayStartHeight;
        bool found = Probe.Ray(above, Vector3.Down, out Hit hit, RayLength, GroundMask, QueryTriggers);
        ground = hit.Point + Vector3.Up * GroundOffset;
        return found;
    }
}
