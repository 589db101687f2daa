using Jitter2.Collision;
using Jitter2.LinearMath;

namespace Forecourt.Engine.Physics;

/// <summary>Moves rays, balls and upright capsules at one convex shape. A hit's distance is how far they travelled.</summary>
internal static class Sweeps
{
    private const float Touching = 1e-4f;

    public static bool Ray(in Convex shape, Ray ray, float length, out Gap hit)
    {
        hit = default;
        if (shape.Radius > 0)
            return shape.GapTo(ray.Origin).Distance > 0 && Capsule(shape, ray, length, 0, 0, out hit);

        float distance;
        Vector3 normal;
        if (shape.IsHull)
        {
            if (!NarrowPhase.RayCast(shape, ray.Origin, ray.Direction, out distance, out JVector found))
                return false;
            normal = found;
        }
        else
        {
            Quaternion toLocal = shape.Rotation.Inverted;
            var box = new Bounds(-shape.Extents, shape.Extents);
            if (!CrossesBox(box, toLocal * (ray.Origin - shape.Center), toLocal * ray.Direction, out distance, out normal))
                return false;
            normal = shape.Rotation * normal;
        }

        hit = new(distance, ray.At(distance), normal);
        return distance > 0 && distance <= length;
    }

    /// <summary>One that starts in touch hits at once if it heads inwards, and is free to leave or to slide.</summary>
    public static bool Capsule(in Convex shape, Ray path, float length, float radius, float reach, out Gap hit)
    {
        // A convex shape lies wholly behind its nearest tangent plane, so it is always safe to advance to that plane.
        float travelled = 0;
        for (int i = 0; i < 32 && travelled <= length; i++)
        {
            Gap gap = shape.GapTo(path.At(travelled), reach);
            float closing = -Vector3.Dot(gap.Normal, path.Direction), room = gap.Distance - radius;
            if (closing < 1e-4f)
                break;

            if (room < Touching)
            {
                hit = gap with { Distance = travelled };
                return true;
            }

            travelled += room / closing;
        }

        hit = default;
        return false;
    }

    /// <summary>A quick test that rules out most of what a long, slanting sweep passes by.</summary>
    public static bool MayReach(Bounds box, Ray path, float length, float radius)
    {
        Vector3 half = path.Direction * (length / 2), offset = box.Center - path.Origin - half;
        Vector3 room = box.Extents + new Vector3(radius + 10 * Touching);
        return MathF.Abs(offset.X) <= room.X + MathF.Abs(half.X)
            && MathF.Abs(offset.Z) <= room.Z + MathF.Abs(half.Z)
            && MathF.Abs(offset.X * half.Z - offset.Z * half.X) <= room.X * MathF.Abs(half.Z) + room.Z * MathF.Abs(half.X);
    }

    /// <summary>The entry is counted in lengths of the direction, and is negative from inside.</summary>
    public static bool CrossesBox(Bounds box, Vector3 origin, Vector3 direction, out float entry, out Vector3 normal)
    {
        (entry, normal) = (float.MinValue, Vector3.Zero);
        float exit = float.MaxValue;
        for (int axis = 0; axis < 3; axis++)
        {
            float low = box.Min[axis] - origin[axis], high = box.Max[axis] - origin[axis], pace = direction[axis];
            if (pace == 0)
            {
                if (low > 0 || high < 0)
                    return false;
                continue;
            }

            var (near, far) = pace > 0 ? (low / pace, high / pace) : (high / pace, low / pace);
            exit = MathF.Min(exit, far);
            if (near > entry)
                (entry, normal) = (near, Vector3.Zero.WithElement(axis, -SignOf(pace)));
        }

        return entry <= exit && exit >= 0;
    }
}
