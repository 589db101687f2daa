using System.Runtime.CompilerServices;

namespace Forecourt.Engine.Physics;

/// <summary>
/// A mesh's triangles in a tree of boxes, so that a probe visits only those near its path. All colliders of a mesh share
/// one. The triangles are reordered so that each box's lie together; each remembers where it was in the mesh.
/// </summary>
internal sealed class TriangleSet
{
    private const int MostInLeaf = 8;

    private static readonly ConditionalWeakTable<Mesh, TriangleSet> Known = [];

    private readonly Mesh _mesh;
    private readonly int _version;
    private readonly Vector3[] _triangles;
    private readonly int[] _firstCorners;
    private readonly Node[] _nodes;

    private TriangleSet(Mesh mesh)
    {
        (_mesh, _version) = (mesh, mesh.Version);
        int count = mesh.Indices.Count / 3;
        _firstCorners = InSpaceOrder(count, out uint[] places);
        _triangles = new Vector3[3 * count];
        for (int i = 0; i < _triangles.Length; i++)
            _triangles[i] = CornerOf(_firstCorners[i / 3] + i % 3);

        List<Node> nodes = [];
        if (count > 0)
            Split(nodes, places, 0, count);

        // Children come after their branch, so from the end backwards each branch finds its children's boxes made.
        _nodes = [.. nodes];
        for (int i = _nodes.Length - 1; i >= 0; i--)
            _nodes[i] = _nodes[i] with { Box = BoxOf(_nodes[i]) };
    }

    public Vector3[] Corners => field ??= [.. _triangles.Distinct()];

    public static TriangleSet Of(Mesh mesh)
    {
        if (!Known.TryGetValue(mesh, out TriangleSet? set) || set._version != mesh.Version)
            Known.AddOrUpdate(mesh, set = new TriangleSet(mesh));
        return set;
    }

    public (float Distance, Vector3 Normal, Vector2 Uv)? Cast(Vector3 origin, Vector3 direction, float length)
    {
        (float, Vector3, Vector2)? nearest = null;
        Vector3 inverse = Vector3.One / direction;
        if (_nodes.Length == 0 || EntryInto(_nodes[0].Box, origin, inverse, length) is not (>= 0 and var entry))
            return nearest;

        // The nearer child first, and each box only while it starts before the nearest hit so far: once the ray has met
        // the near side of a mesh, the boxes behind it are passed over.
        Span<int> pending = stackalloc int[64];
        Span<float> entries = stackalloc float[64];
        int waiting = 0;
        (pending[waiting], entries[waiting++]) = (0, entry);
        while (waiting > 0)
        {
            if (entries[--waiting] > length)
                continue;

            ref readonly Node node = ref _nodes[pending[waiting]];
            if (!node.IsLeaf)
            {
                float first = EntryInto(_nodes[node.First].Box, origin, inverse, length);
                float second = EntryInto(_nodes[node.Second].Box, origin, inverse, length);
                bool isFirstNearer = first <= second || second < 0;
                (int Node, float Entry) near = isFirstNearer ? (node.First, first) : (node.Second, second);
                (int Node, float Entry) far = isFirstNearer ? (node.Second, second) : (node.First, first);
                if (far.Entry >= 0)
                    (pending[waiting], entries[waiting++]) = far;
                if (near.Entry >= 0)
                    (pending[waiting], entries[waiting++]) = near;
                continue;
            }

            for (int i = 3 * node.First; i < 3 * (node.First + node.Count); i += 3)
            {
                Vector3 first = _triangles[i + 1] - _triangles[i], second = _triangles[i + 2] - _triangles[i];
                Vector3 normal = Vector3.Cross(first, second), offset = origin - _triangles[i];
                float facing = -Vector3.Dot(direction, normal);
                if (facing <= 0)
                    continue;

                Vector3 across = Vector3.Cross(offset, direction) / facing;
                float u = Vector3.Dot(second, across), v = -Vector3.Dot(first, across);
                float distance = Vector3.Dot(offset, normal) / facing;
                if (u < -1e-5f || v < -1e-5f || u + v > 1 + 1e-5f || distance <= 0 || distance > length)
                    continue;

                length = distance;
                int corner = _firstCorners[i / 3];
                nearest = (distance, normal, UvOf(corner) * (1 - u - v) + UvOf(corner + 1) * u + UvOf(corner + 2) * v);
            }
        }

        return nearest;
    }

    /// <summary>Adds the triangles that may lie in a region of the mesh, each as a hull in the given placing.</summary>
    public void Collect(Bounds region, Convex placing, List<Convex> into)
    {
        if (_nodes.Length == 0)
            return;

        Span<int> pending = stackalloc int[64];
        int waiting = 0;
        pending[waiting++] = 0;
        while (waiting > 0)
        {
            ref readonly Node node = ref _nodes[pending[--waiting]];
            if (!node.Box.Overlaps(region))
                continue;

            if (!node.IsLeaf)
            {
                pending[waiting++] = node.Second;
                pending[waiting++] = node.First;
                continue;
            }

            for (int i = 3 * node.First; i < 3 * (node.First + node.Count); i += 3)
            {
                var corners = new ArraySegment<Vector3>(_triangles, i, 3);
                if (new Bounds(corners[0], corners[0]).Including(corners[1]).Including(corners[2]).Overlaps(region))
                    into.Add(placing with { Points = corners });
            }
        }
    }

    /// <summary>
    /// How far along the ray it enters a box, or 0 if it starts inside; -1 if it misses the box within its length. A
    /// level part of the ray divides into infinities, which work.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static float EntryInto(in Bounds box, Vector3 origin, Vector3 inverse, float length)
    {
        Vector3 near = (box.Min - origin) * inverse, far = (box.Max - origin) * inverse;
        Vector3 entries = Vector3.Min(near, far), exits = Vector3.Max(near, far);
        float entry = MathF.Max(MathF.Max(entries.X, entries.Y), MathF.Max(entries.Z, 0));
        float exit = MathF.Min(MathF.Min(exits.X, exits.Y), MathF.Min(exits.Z, length));
        return entry <= exit ? entry : -1;
    }

    /// <summary>Each triangle's first corner, sorted along a curve that keeps near triangles near in the order.</summary>
    private int[] InSpaceOrder(int count, out uint[] codes)
    {
        const int Steps = 1023;
        var centres = new Vector3[count];
        for (int i = 0; i < count; i++)
            centres[i] = (CornerOf(3 * i) + CornerOf(3 * i + 1) + CornerOf(3 * i + 2)) / 3;

        Bounds box = count > 0 ? new(centres.Aggregate(Vector3.Min), centres.Aggregate(Vector3.Max)) : default;
        Vector3 scale = new Vector3(Steps) / Vector3.Max(box.Size, new(1e-6f));
        codes = new uint[count];
        int[] firsts = new int[count];
        for (int i = 0; i < count; i++)
        {
            Vector3 cell = Vector3.Clamp((centres[i] - box.Min) * scale, Vector3.Zero, new(Steps));
            codes[i] = Spread((uint)cell.X) | Spread((uint)cell.Y) << 1 | Spread((uint)cell.Z) << 2;
            firsts[i] = 3 * i;
        }

        Array.Sort(codes, firsts);
        return firsts;
    }

    /// <summary>Puts two zero bits between each of the ten lowest bits.</summary>
    private static uint Spread(uint bits)
    {
        bits = (bits | bits << 16) & 0x030000FF;
        bits = (bits | bits << 8) & 0x0300F00F;
        bits = (bits | bits << 4) & 0x030C30C3;
        return (bits | bits << 2) & 0x09249249;
    }

    /// <summary>
    /// Parts a run of triangles, which the order has already grouped by place, until few are left in each: where the
    /// highest bit of their places changes, so that each part keeps to its own half of the space, or in the middle of
    /// triangles that share one place.
    /// </summary>
    private static int Split(List<Node> nodes, uint[] places, int start, int count)
    {
        int index = nodes.Count;
        nodes.Add(new(default, start, count, 0));
        if (count <= MostInLeaf)
            return index;

        int half = SplitPoint(places, start, count);
        int first = Split(nodes, places, start, half), second = Split(nodes, places, start + half, count - half);
        nodes[index] = new(default, first, 0, second);
        return index;
    }

    private static int SplitPoint(uint[] places, int start, int count)
    {
        uint differs = places[start] ^ places[start + count - 1];
        if (differs == 0)
            return count / 2;

        // The run is sorted, so the triangles with the bit set are all at its end.
        uint bit = 1u << (31 - BitOperations.LeadingZeroCount(differs));
        int low = start, high = start + count - 1;
        while (high - low > 1)
        {
            int middle = (low + high) / 2;
            (low, high) = (places[middle] & bit) != 0 ? (low, middle) : (middle, high);
        }

        return high - start;
    }

    /// <summary>A leaf's box holds its triangles; a branch's holds both of its children, which come after it.</summary>
    private Bounds BoxOf(Node node) => node.IsLeaf
        ? BoundsOf(new ArraySegment<Vector3>(_triangles, 3 * node.First, 3 * node.Count))
        : _nodes[node.First].Box.Including(_nodes[node.Second].Box);

    private static Bounds BoundsOf(ArraySegment<Vector3> points)
    {
        var bounds = new Bounds(points[0], points[0]);
        foreach (Vector3 point in points)
            bounds = bounds.Including(point);
        return bounds.Grown(1e-4f);
    }

    private Vector3 CornerOf(int corner) => _mesh.Vertices[_mesh.Indices[corner]].Position;

    private Vector2 UvOf(int corner) => _mesh.Vertices[_mesh.Indices[corner]].Uv;

    /// <summary>A leaf holds <see cref="Count"/> triangles from <see cref="First"/>; a branch has two children.</summary>
    private readonly record struct Node(Bounds Box, int First, int Count, int Second)
    {
        public bool IsLeaf => Count > 0;
    }
}
