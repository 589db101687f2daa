namespace Forecourt.Engine.Painting;

/// <summary>
/// Which texels of a paintable a brush can reach from a few places: those that a ray from one of them meets, or meets
/// so near that the brush takes them in all the same. It reads as a mask, white where a texel is reached.
/// </summary>
public static class SurfaceSight
{
    /// <summary>The texels are tried in blocks of this side, each by one of its own.</summary>
    private const int Block = 4;

    // A ray that only grazes a surface cannot be held on it: under about 12 degrees, as a sedan's roof is seen from
    // beside it, the surface is a sliver of the view, and players jumped to reach it.
    private const float SteepestGraze = 0.2f;

    private const uint White = uint.MaxValue, Black = 0xff000000;

    /// <summary>
    /// Works out which blocks of texels are reached, a mask being drawn from them, a number of blocks at a time as a
    /// frame can afford: a big surface takes many rays from each place. The surface must stay where it stands until the
    /// survey is done.
    /// </summary>
    public sealed class Survey
    {
        private readonly IEnumerator<int> _tries;

        /// <param name="surface">An active paintable, where it stands.</param>
        /// <param name="blockers">All that may stand between the places and it, itself included.</param>
        /// <param name="places">Where a brush is aimed from, in the world.</param>
        /// <param name="reach">How far a brush reaches from a place.</param>
        /// <param name="slack">How far from a texel a ray may land and still take it in.</param>
        public Survey(Paintable surface, IReadOnlyList<MeshCollider> blockers, Vector3[] places, float reach, float slack)
        {
            int blocks = surface.Buffer!.Size / Block;
            Reached = new bool[blocks * blocks];
            _tries = Tries(surface, blockers, places, reach, slack);
        }

        /// <summary>The blocks reached so far; all of them once <see cref="IsDone"/>.</summary>
        public bool[] Reached { get; }

        public bool IsDone { get; private set; }

        /// <summary>How many blocks have been tried so far.</summary>
        public int Tried { get; private set; }

        /// <summary>Tries up to this many more blocks, and tells whether all are now tried.</summary>
        public bool Step(int blocks)
        {
            while (!IsDone && blocks > 0)
            {
                if (_tries.MoveNext())
                    (Tried, blocks) = (Tried + 1, blocks - 1);
                else
                    IsDone = true;
            }
            return IsDone;
        }

        private IEnumerator<int> Tries(
            Paintable surface, IReadOnlyList<MeshCollider> blockers, Vector3[] places, float reach, float slack)
        {
            int size = surface.Buffer!.Size;
            var tried = new bool[Reached.Length];
            SceneObject owner = surface.Owner;
            foreach (SurfaceTile tile in surface.Map.Tiles)
            {
                foreach (SurfaceTexel texel in tile.Texels)
                {
                    int block = BlockOf(texel.Index, size);
                    if (texel.Depth != 0 || tried[block])
                        continue;

                    tried[block] = true;
                    Reached[block] = IsReached(owner.PointToWorld(texel.Position), blockers, places, reach, slack);
                    yield return block;
                }
            }
        }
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
