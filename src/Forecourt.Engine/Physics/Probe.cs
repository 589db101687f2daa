/*
 * Answers queries in two stages: the collider index gives those whose bounds reach into a region,
 * then exact tests run on their shapes. Casts shorten their distance with each hit, so the nearest
 * one is left at the end, while overlap tests need no order. Concave meshes are tested by their
 * triangles, other colliders by their one convex shape. The lists behind this are shared and
 * reused, so each result must be used up before the next search.
 */
namespace Forecourt.Engine.Physics;

public enum Triggers { Hit, Ignore }

/// <summary>What a probe met.</summary>
/// <param name="Distance">How far the ray, or the sphere's centre, travelled.</param>
/// <param name="Uv">Only from a ray that met a concave mesh.</param>
public readonly record struct Hit(Collider Collider, Vector3 Point, Vector3 Normal, float Distance, Vector2 Uv = default)
{
    /// <summary>The collider's own object, not its body's.</summary>
    public SceneObject Owner => Collider.Owner;
}

/// <summary>Asks what lies along a path or in a place. A cast passes out of any shape that it starts in.</summary>
public static class Probe
{
    /// <summary>All but layer 2, which is kept for volumes that are only there to be walked into.</summary>
    public static readonly LayerMask DefaultMask = LayerMask.All.Without(2);

    /// <summary>
    /// Endless caps the distance, so the searched region stays finite even if a caller passes
    /// infinity.
    /// </summary>
    private const float Endless = 10_000, ShortRay = 8;

    /// <summary>
    /// Refilled for each collider, so a caller must be done with one collider's pieces before it
    /// asks for the next.
    /// </summary>
    private static readonly List<Convex> Pieces = [];

    private static ColliderIndex Index => PhysicsWorld.Current.Colliders;

    public static bool Ray(
        Ray ray, out Hit hit, float distance = Endless, LayerMask? mask = null, Triggers triggers = Triggers.Hit)
    {
        hit = default;
        distance = MathF.Min(distance, Endless);
        // The slight growth gives the region some thickness, as a ray along an axis would
        // otherwise span a flat box.
        Bounds region = Swept(ray, distance, 1e-3f);
        // A long slanting ray has a huge box: 100 units diagonally over the ground span about 71
        // by 71. Following the ray through the tree passes by most of that, and the region then
        // drops what lies beyond the ray's end. A ray without direction can't be followed, so it
        // searches its box.
        List<ColliderLink> links = distance > ShortRay && ray.Direction != Vector3.Zero
            ? Index.Along(ray, region, mask ?? DefaultMask, triggers)
            : Index.Near(region, mask ?? DefaultMask, triggers);

        foreach (ColliderLink link in links)
        {
            if (link.Collider is MeshCollider { Convex: false } mesh)
            {
                // The hit becomes the new limit, so a later collider counts only if it is nearer:
                // with surfaces at 9, 4 and 6, the one at 4 remains.
                if (mesh.Cast(ray, distance, out Hit found))
                    (hit, distance) = (found, found.Distance);
            }
            else if (Sweeps.Ray(link.Shape, ray, distance, out Gap gap))
            {
                (hit, distance) = (new(link.Collider, gap.Point, gap.Normal, gap.Distance), gap.Distance);
            }
        }

        // A default hit has no collider, which is how a miss shows.
        return hit.Collider is not null;
    }

    public static bool Ray(
        Vector3 origin, Vector3 direction, out Hit hit, float distance = Endless, LayerMask? mask = null,
        Triggers triggers = Triggers.Hit) => Ray(new Ray(origin, direction), out hit, distance, mask, triggers);

    public static bool Line(Vector3 from, Vector3 to, out Hit hit, LayerMask? mask = null, Triggers triggers = Triggers.Hit) =>
        Ray(from, to - from, out hit, Vector3.Distance(from, to), mask, triggers);

    /// <summary>Moves a sphere until it touches something that is not part of the body to <paramref name="skip"/>.</summary>
    public static bool Sphere(
        Vector3 origin, float radius, Vector3 direction, out Hit hit, float distance = Endless, LayerMask? mask = null,
        Triggers triggers = Triggers.Hit, Body? skip = null)
    {
        hit = default;
        distance = MathF.Min(distance, Endless);
        var path = new Ray(origin, direction);
        Bounds region = Swept(path, distance, radius);
        foreach (ColliderLink link in Index.Near(region, mask ?? DefaultMask, triggers))
        {
            // A cheap test against the bounds, made before any triangles are collected. It uses
            // the shortened distance, so an early near hit spares work on those behind it.
            if ((skip is not null && link.Body == skip) || !Sweeps.MayReach(link.Bounds, path, distance, radius))
                continue;

            foreach (Convex piece in PiecesOf(link, region))
            {
                // A piece already within the radius at the start is passed over: at radius 0.5,
                // one with a gap of 0.3 is ignored. This goes by piece, so a mesh's other
                // triangles can still stop the sphere. A capsule with a reach of 0 is a sphere.
                if (piece.GapTo(origin).Distance > radius && Sweeps.Capsule(piece, path, distance, radius, 0, out Gap gap))
                    (hit, distance) = (new(link.Collider, gap.Point, gap.Normal, gap.Distance), gap.Distance);
            }
        }

        return hit.Collider is not null;
    }

    public static bool AnyInSphere(Vector3 center, float radius, LayerMask? mask = null, Triggers triggers = Triggers.Hit) =>
        Overlap(Convex.Ball(center, radius), null, mask, triggers);

    public static bool AnyInBox(
        Vector3 center, Vector3 extents, Quaternion rotation, LayerMask? mask = null, Triggers triggers = Triggers.Hit) =>
        Overlap(new Convex(center, rotation, extents), null, mask, triggers);

    /// <summary>Replaces the list's contents.</summary>
    public static bool AllInBox(
        Vector3 center, Vector3 extents, Quaternion rotation, List<Collider> into, LayerMask? mask = null,
        Triggers triggers = Triggers.Hit) => Overlap(new Convex(center, rotation, extents), into, mask, triggers);

    private static bool Overlap(in Convex shape, List<Collider>? into, LayerMask? mask, Triggers triggers)
    {
        // Cleared before the search, so a list from an earlier call ends up empty when nothing is
        // met.
        into?.Clear();
        Bounds region = shape.Bounds;
        foreach (ColliderLink link in Index.Near(region, mask ?? DefaultMask, triggers))
        {
            foreach (Convex piece in PiecesOf(link, region))
            {
                if (!piece.Overlaps(shape))
                    continue;
                // Without a list only the answer matters, so the first overlap settles it.
                if (into is null)
                    return true;

                into.Add(link.Collider);
                // One touching piece is enough; going on would list a mesh once for each triangle
                // that overlaps.
                break;
            }
        }

        // With no list the comparison with null gives false, which is right here because an
        // overlap would have returned already.
        return into?.Count > 0;
    }

    private static List<Convex> PiecesOf(ColliderLink link, Bounds region)
    {
        Pieces.Clear();
        if (link.Collider is MeshCollider { Convex: false } mesh)
            mesh.TrianglesIn(region, Pieces);
        else
            Pieces.Add(link.Shape);
        return Pieces;
    }

    /// <summary>
    /// The box around both ends of the path, widened by the radius: 10 units along X from the
    /// origin with radius 0.5 gives -0.5 to 10.5 in X and -0.5 to 0.5 in Y and Z.
    /// </summary>
    private static Bounds Swept(Ray path, float distance, float radius) =>
        new Bounds(path.Origin, path.Origin).Including(path.At(distance)).Grown(radius);
}
