/*
 * Takes a snapshot of the rendered scene's triangles in world space, then answers two questions
 * about it: what lies near a point, and what cuts a line. The constructor walks the renderers and
 * files each kept triangle under the grid cells its bounding box touches. Both queries turn their
 * region into cell keys the same way, gather candidate triangles from those cells and settle each
 * with an exact geometric test. Anything that moves after construction is still found at its old
 * place, so a changed scene needs a new instance.
 */
namespace Forecourt.Tests.Content.Scenes.Site;

/// <summary>
/// Every triangle drawn at this moment, bar those of the objects left out, sorted into metre cells so that a camera can
/// ask what is close around it.
/// </summary>
internal sealed class DrawnSurfaces
{
    private const float Cell = 1;

    private readonly Dictionary<(int, int, int), List<int>> _cells = [];
    private readonly List<(Vector3 A, Vector3 B, Vector3 C)> _triangles = [];
    /// <summary>
    /// Runs parallel to _triangles: one index, the one stored in the cells, picks a triangle and
    /// its name, so the two lists must grow together.
    /// </summary>
    private readonly List<string> _names = [];

    public DrawnSurfaces(Func<SceneObject, bool> leaveOut)
    {
        foreach (Renderer renderer in GameLoop.Current.Visuals.Renderers)
        {
            // The filter is given the root object, so leaving out a root drops the meshes of its
            // children too.
            if (renderer.Mesh is not { } mesh || leaveOut(renderer.Owner.Root))
                continue;

            Matrix4x4 matrix = renderer.Owner.Matrix;
            for (int i = 0; i + 2 < mesh.Indices.Count; i += 3)
            {
                Vector3 a = Vector3.Transform(mesh.Vertices[mesh.Indices[i]].Position, matrix);
                Vector3 b = Vector3.Transform(mesh.Vertices[mesh.Indices[i + 1]].Position, matrix);
                Vector3 c = Vector3.Transform(mesh.Vertices[mesh.Indices[i + 2]].Position, matrix);
                Add(a, b, c, $"{renderer.Owner.Root.Name}/{mesh.Name}");
            }
        }
    }

    /// <summary>What is drawn within <paramref name="radius"/> of the point, by name, or null where nothing is.</summary>
    public string? Within(Vector3 point, float radius)
    {
        // Cells only narrow the search; the distance decides, and a surface exactly at the radius
        // does not count. The first hit is returned, which need not be the nearest.
        foreach (int index in Near(Bounds.Around(point, new(2 * radius))))
        {
            var (a, b, c) = _triangles[index];
            Vector3 closest = ClosestOnTriangle(point, a, b, c);
            if (Vector3.Distance(closest, point) < radius)
                return $"{_names[index]} at {closest:0.##}";
        }

        return null;
    }

    /// <summary>What is drawn across the line between the points, by name, or null where nothing is.</summary>
    public string? Across(Vector3 from, Vector3 to)
    {
        foreach (int index in Near(new Bounds(from, from).Including(to)))
        {
            var (a, b, c) = _triangles[index];
            if (Crosses(from, to, a, b, c))
                return _names[index];
        }

        return null;
    }

    /// <summary>
    /// Solves from + t * line = a + u * ab + v * ac. A determinant near zero means a line parallel
    /// to the triangle, or a triangle without area. Either face counts, but a touch at the line's
    /// very ends does not.
    /// </summary>
    private static bool Crosses(Vector3 from, Vector3 to, Vector3 a, Vector3 b, Vector3 c)
    {
        Vector3 line = to - from, ab = b - a, ac = c - a;
        Vector3 across = Vector3.Cross(line, ac);
        float determinant = Vector3.Dot(ab, across);
        if (MathF.Abs(determinant) < 1e-9f)
            return false;

        Vector3 ap = from - a;
        float u = Vector3.Dot(ap, across) / determinant;
        Vector3 up = Vector3.Cross(ap, ab);
        float v = Vector3.Dot(line, up) / determinant, t = Vector3.Dot(ac, up) / determinant;
        return u >= 0 && v >= 0 && u + v <= 1 && t > 0 && t < 1;
    }

    private void Add(Vector3 a, Vector3 b, Vector3 c, string name)
    {
        Bounds around = new Bounds(a, a).Including(b).Including(c);

        // Ground and sky reach across far more cells than a camera ever stands in; the ground is met as a solid.
        if (around.Size.Flat.Length() > 40)
            return;

        int index = _triangles.Count;
        _triangles.Add((a, b, c));
        _names.Add(name);
        foreach ((int, int, int) key in Keys(around))
        {
            if (!_cells.TryGetValue(key, out List<int>? list))
                _cells[key] = list = [];
            list.Add(index);
        }
    }

    /// <summary>
    /// A triangle spanning several cells is listed in each, so repeats are dropped before testing.
    /// </summary>
    private IEnumerable<int> Near(Bounds region) =>
        Keys(region).SelectMany(key => _cells.GetValueOrDefault(key) ?? []).Distinct();

    /// <summary>
    /// Rounds down rather than towards zero, so -0.2 to 1.3 gives cells -1, 0 and 1. Both ends are
    /// included, so a flat box still gets a layer of cells.
    /// </summary>
    private static IEnumerable<(int, int, int)> Keys(Bounds region)
    {
        for (int x = FloorToInt(region.Min.X / Cell); x <= FloorToInt(region.Max.X / Cell); x++)
            for (int y = FloorToInt(region.Min.Y / Cell); y <= FloorToInt(region.Max.Y / Cell); y++)
                for (int z = FloorToInt(region.Min.Z / Cell); z <= FloorToInt(region.Max.Z / Cell); z++)
                    yield return (x, y, z);
    }

    private static Vector3 ClosestOnTriangle(Vector3 p, Vector3 a, Vector3 b, Vector3 c)
    {
        Vector3 ab = b - a, ac = c - a, ap = p - a;
        float d1 = Vector3.Dot(ab, ap), d2 = Vector3.Dot(ac, ap);
        if (d1 <= 0 && d2 <= 0)
            return a;

        Vector3 bp = p - b;
        float d3 = Vector3.Dot(ab, bp), d4 = Vector3.Dot(ac, bp);
        if (d3 >= 0 && d4 <= d3)
            return b;

        // At or below zero, the point lies beyond edge ab. With ab 4 long and the point 1 along
        // it, d1 is 4 and d3 is -12, giving 4 / 16, a quarter of the way.
        float vc = d1 * d4 - d3 * d2;
        if (vc <= 0 && d1 >= 0 && d3 <= 0)
            return a + ab * (d1 / (d1 - d3));

        Vector3 cp = p - c;
        float d5 = Vector3.Dot(ab, cp), d6 = Vector3.Dot(ac, cp);
        if (d6 >= 0 && d5 <= d6)
            return c;

        float vb = d5 * d2 - d1 * d6;
        if (vb <= 0 && d2 >= 0 && d6 <= 0)
            return a + ac * (d2 / (d2 - d6));

        float va = d3 * d6 - d5 * d4;
        if (va <= 0 && d4 - d3 >= 0 && d5 - d6 >= 0)
            return b + (c - b) * ((d4 - d3) / (d4 - d3 + (d5 - d6)));

        // Corners and edges are ruled out by now, so the point projects inside, and va, vb and vc,
        // scaled to sum to one, weight the corners.
        float denominator = 1 / (va + vb + vc);
        return a + ab * (vb * denominator) + ac * (vc * denominator);
    }
}
