using Jitter2.Collision;
using Jitter2.LinearMath;

namespace Forecourt.Engine.Physics;

/// <summary>Where two shapes come nearest: the point and outward normal on one, and the distance to the other.</summary>
internal readonly record struct Gap(float Distance, Vector3 Point, Vector3 Normal);

/// <summary>
/// A placed convex shape: a core, grown by a radius. The core is a hull of points or else a box, which shrinks to a line
/// for a capsule and to a point for a sphere. Boxes are measured exactly, because a general solver gives noisy normals on
/// a slab the size of a town, and wheels and feet would show it.
/// </summary>
/// <param name="Extents">Half the size of the box, or the scale of the points.</param>
internal readonly record struct Convex(
    Vector3 Center, Quaternion Rotation, Vector3 Extents, float Radius = 0, ArraySegment<Vector3> Points = default)
    : ISupportMappable
{
    public bool IsHull => Points.Count > 0;

    public Bounds Bounds => new(
        new(Farthest(-Vector3.UnitX).X, Farthest(-Vector3.UnitY).Y, Farthest(-Vector3.UnitZ).Z),
        new(Farthest(Vector3.UnitX).X, Farthest(Vector3.UnitY).Y, Farthest(Vector3.UnitZ).Z));

    private bool IsBall => !IsHull && Extents == Vector3.Zero;

    public static Convex Ball(Vector3 center, float radius) => new(center, Quaternion.Identity, Vector3.Zero, radius);

    // The generated comparison boxes the segment, which has no typed equality of its own, and a collider that moves has
    // its shape compared in every frame.
    public bool Equals(Convex other) =>
        Center.Equals(other.Center) && Rotation.Equals(other.Rotation) && Extents.Equals(other.Extents)
        && Radius.Equals(other.Radius) && Points.Equals(other.Points);

    public override int GetHashCode() =>
        HashCode.Combine(Center, Rotation, Extents, Radius, Points.Array, Points.Offset, Points.Count);

    public Convex Placed(Vector3 position, Quaternion rotation) =>
        this with { Center = position + rotation * Center, Rotation = rotation * Rotation };

    public bool Overlaps(in Convex other)
    {
        if (other.IsBall)
            return GapTo(other.Center).Distance <= other.Radius;
        return IsBall ? other.Overlaps(this) : NarrowPhase.Overlap(this, other, JQuaternion.Identity, JVector.Zero);
    }

    /// <summary>The gap to a point. The normal is zero when the point lies in the core.</summary>
    public Gap GapTo(Vector3 point)
    {
        Vector3 offset = OffsetFromCore(point), normal = offset.Normalized;
        return new(offset.Length() - Radius, point - offset + normal * Radius, normal);
    }

    /// <summary>The gap to an upright line that reaches this far above and below its middle.</summary>
    public Gap GapTo(Vector3 middle, float reach)
    {
        if (reach == 0)
            return GapTo(middle);

        // The distance to a convex shape has one low point along a line, so its slope says which way to look.
        float low = -reach, high = reach;
        if (OffsetFromCore(middle + Vector3.Up * low).Y > 0)
            return GapTo(middle + Vector3.Up * low);

        for (int i = 0; i < 18; i++)
        {
            float between = (low + high) / 2;
            (low, high) = OffsetFromCore(middle + Vector3.Up * between).Y < 0 ? (between, high) : (low, between);
        }

        return GapTo(middle + Vector3.Up * high);
    }

    public void SupportMap(in JVector direction, out JVector result) => result = Farthest(direction);

    public void GetCenter(out JVector point)
    {
        Vector3 sum = Vector3.Zero;
        foreach (Vector3 corner in Points.AsSpan())
            sum += corner;
        point = Center + Rotation * (sum * Extents / Math.Max(Points.Count, 1));
    }

    private Vector3 OffsetFromCore(Vector3 point)
    {
        if (IsHull)
        {
            bool apart = NarrowPhase.Distance(
                this, SupportPrimitives.CreatePoint(), JQuaternion.Identity, point, out JVector nearest, out _, out _, out _);
            return apart ? point - (Vector3)nearest : Vector3.Zero;
        }

        Vector3 local = Rotation.Inverted * (point - Center);
        return Rotation * (local - Vector3.Clamp(local, -Extents, Extents));
    }

    private Vector3 Farthest(Vector3 direction)
    {
        Vector3 local = Rotation.Inverted * direction, corner = Vector3.CopySign(Extents, local);
        float best = float.MinValue;
        foreach (Vector3 point in Points.AsSpan())
        {
            float reach = Vector3.Dot(point * Extents, local);
            if (reach > best)
                (best, corner) = (reach, point * Extents);
        }

        return Center + Rotation * corner + (Radius > 0 ? direction.Normalized * Radius : Vector3.Zero);
    }
}
