namespace Forecourt.Engine.Painting;

/// <summary>
/// Which texels of a paintable a brush can reach from a few places: those that a ray from one of them meets, or meets
/// so near that the brush takes them in all the same. It reads as a mask, white where a texel is reached.
/// </summary>
public static class SurfaceSight
{
    /// <summary>The texels are tried in blocks of this side, each by one of its own.</summary>
    private const int Block = 4;

    // A ray that only grazes a surface cannot be held on it.
    private const float SteepestGraze = 0.1f;

    private const uint Reached = uint.MaxValue, Unreached = 0xff000000;

    /// <param name="surface">An active paintable, where it stands.</param>
    /// <param name="blockers">All that may stand between the places and it, itself included.</param>
    /// <param name="places">Where a brush is aimed from, in the world.</param>
    /// <param name="reach">How far a brush reaches from a place.</param>
    /// <param name="slack">How far from a texel a ray may land and still take it in.</param>
    public static Texture Mask(
        Paintable surface, IReadOnlyList<MeshCollider> blockers, ReadOnlySpan<Vector3> places, float reach, float slack)
    {
        int size = surface.Buffer!.Size, blocks = size / Block;
        var mask = new Texture(size, size) { Name = $"{surface.Owner.Name} in sight" };
        Array.Fill(mask.Texels, Unreached);
        var tried = new bool[blocks * blocks];
        var reached = new bool[blocks * blocks];
        SceneObject owner = surface.Owner;
        foreach (SurfaceTile tile in surface.Map.Tiles)
        {
            foreach (SurfaceTexel texel in tile.Texels)
            {
                if (texel.Depth != 0)
                    continue;

                int block = BlockOf(texel.Index, size);
                if (!tried[block])
                {
                    tried[block] = true;
                    reached[block] = IsReached(owner.PointToWorld(texel.Position), blockers, places, reach, slack);
                }
                if (reached[block])
                    mask.Texels[texel.Index] = Reached;
            }
        }

        mask.Changed();
        return mask;
    }

    /// <summary>The share of a surface's texels that a mask marks reached, for measuring.</summary>
    public static float ShareReached(Paintable surface, Texture mask)
    {
        int all = 0, reached = 0;
        foreach (SurfaceTile tile in surface.Map.Tiles)
        {
            foreach (SurfaceTexel texel in tile.Texels)
            {
                if (texel.Depth != 0)
                    continue;
                all++;
                reached += (mask.Texels[texel.Index] & 255) > 127 ? 1 : 0;
            }
        }
        return all == 0 ? 0 : (float)reached / all;
    }

    private static int BlockOf(int texel, int size) => texel / size / Block * (size / Block) + texel % size / Block;

    private static bool IsReached(
        Vector3 point, IReadOnlyList<MeshCollider> blockers, ReadOnlySpan<Vector3> places, float reach,
        float slack)
    {
        foreach (Vector3 place in places)
        {
            Vector3 way = point - place;
            float distance = way.Length();
            if (distance > reach)
                continue;

            var ray = new Ray(place, way / distance);
            float nearest = distance + slack;
            Hit first = default;
            foreach (MeshCollider blocker in blockers)
            {
                if (blocker.Cast(ray, nearest, out Hit hit))
                    (first, nearest) = (hit, hit.Distance);
            }

            if (first.Collider is not null && Vector3.Distance(first.Point, point) <= slack
                && -Vector3.Dot(ray.Direction, first.Normal) >= SteepestGraze)
                return true;
        }
        return false;
    }
}
