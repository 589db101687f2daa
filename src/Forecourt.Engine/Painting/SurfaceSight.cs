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

    private const uint White = uint.MaxValue, Black = 0xff000000;

    /// <summary>Which blocks of texels are reached; a mask is drawn from them.</summary>
    /// <param name="surface">An active paintable, where it stands.</param>
    /// <param name="blockers">All that may stand between the places and it, itself included.</param>
    /// <param name="places">Where a brush is aimed from, in the world.</param>
    /// <param name="reach">How far a brush reaches from a place.</param>
    /// <param name="slack">How far from a texel a ray may land and still take it in.</param>
    public static bool[] Reached(
        Paintable surface, IReadOnlyList<MeshCollider> blockers, ReadOnlySpan<Vector3> places, float reach, float slack)
    {
        int size = surface.Buffer!.Size, blocks = size / Block;
        var tried = new bool[blocks * blocks];
        var reached = new bool[blocks * blocks];
        SceneObject owner = surface.Owner;
        foreach (SurfaceTile tile in surface.Map.Tiles)
        {
            foreach (SurfaceTexel texel in tile.Texels)
            {
                int block = BlockOf(texel.Index, size);
                if (texel.Depth != 0 || tried[block])
                    continue;

                tried[block] = true;
                reached[block] = IsReached(owner.PointToWorld(texel.Position), blockers, places, reach, slack);
            }
        }
        return reached;
    }

    /// <summary>White on the surface's texels whose blocks are reached, black elsewhere.</summary>
    public static Texture Mask(Paintable surface, bool[] reached)
    {
        int size = surface.Buffer!.Size;
        var mask = new Texture(size, size) { Name = $"{surface.Owner.Name} in sight" };
        Array.Fill(mask.Texels, Black);
        foreach (SurfaceTile tile in surface.Map.Tiles)
        {
            foreach (SurfaceTexel texel in tile.Texels)
            {
                if (texel.Depth == 0 && reached[BlockOf(texel.Index, size)])
                    mask.Texels[texel.Index] = White;
            }
        }

        mask.Changed();
        return mask;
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
