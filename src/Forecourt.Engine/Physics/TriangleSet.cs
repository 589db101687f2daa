using System.Runtime.CompilerServices;

namespace Forecourt.Engine.Physics;

/// <summary>A mesh's triangles in boxed runs, so that a probe skips most of them. All colliders of a mesh share one.</summary>
internal sealed class TriangleSet
{
    private const int CornersInRun = 3 * 32;

    private static readonly ConditionalWeakTable<Mesh, TriangleSet> Known = [];

    private readonly Mesh _mesh;
    private readonly int _version;
    private readonly Vector3[] _triangles;
    private readonly Bounds[] _runs;

    private TriangleSet(Mesh mesh)
    {
        (_mesh, _version) = (mesh, mesh.Version);
        _triangles = [.. mesh.Indices.Select(index => mesh.Vertices[index].Position)];
        _runs = [.. _triangles.Chunk(CornersInRun).Select(BoundsOf)];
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
        for (int run = 0; run < _runs.Length; run++)
        {
            if (!Sweeps.CrossesBox(_runs[run], origin, direction, out float entry, out _) || entry > length)
                continue;

            for (int i = run * CornersInRun; i < EndOf(run); i += 3)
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
                nearest = (distance, normal, UvOf(i) * (1 - u - v) + UvOf(i + 1) * u + UvOf(i + 2) * v);
            }
        }

        return nearest;
    }

    /// <summary>Adds the triangles that may lie in a region of the mesh, each as a hull in the given placing.</summary>
    public void Collect(Bounds region, Convex placing, List<Convex> into)
    {
        for (int run = 0; run < _runs.Length; run++)
        {
            if (!_runs[run].Overlaps(region))
                continue;

            for (int i = run * CornersInRun; i < EndOf(run); i += 3)
            {
                var corners = new ArraySegment<Vector3>(_triangles, i, 3);
                if (new Bounds(corners[0], corners[0]).Including(corners[1]).Including(corners[2]).Overlaps(region))
                    into.Add(placing with { Points = corners });
            }
        }
    }

    private static Bounds BoundsOf(Vector3[] points) =>
        new Bounds(points.Aggregate(Vector3.Min), points.Aggregate(Vector3.Max)).Grown(1e-4f);

    private int EndOf(int run) => Math.Min((run + 1) * CornersInRun, _triangles.Length);

    private Vector2 UvOf(int corner) => _mesh.Vertices[_mesh.Indices[corner]].Uv;
}
