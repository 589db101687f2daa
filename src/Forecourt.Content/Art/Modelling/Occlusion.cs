/*
 * Measures how open the space around each vertex is and stores that in the vertex's alpha. The
 * constructor first samples the meshes' triangles into a grid of solid cells. Bake then asks
 * Openness about each vertex, which walks a fan of rays through that finished grid.
 */
namespace Forecourt.Content.Art.Modelling;

/// <summary>Bakes soft shade into vertices, by marching short rays through a grid of the cells that meshes fill.</summary>
public sealed class Occlusion
{
    private const float GoldenAngle = 2.39996f;

    private readonly Vector3[] _rays;
    private readonly Vector3 _min;
    private readonly Vector3 _cells;
    private readonly float _cell;
    private readonly bool[] _solid;

    public Occlusion(Vector3 min, Vector3 max, float cell, params Mesh[] meshes)
        : this(new Bounds(min, max), cell, rays: 32, meshes)
    {
    }

    public Occlusion(Bounds bounds, float cell, int rays, IEnumerable<Mesh> meshes)
    {
        _rays = [.. Enumerable.Range(0, rays).Select(ray => OnSpiral(ray, rays))];
        (_min, _cell, _cells) = (bounds.Min, cell, Vector3.Round(bounds.Size / cell));
        // Rounding can leave the grid up to half a cell short of the bounds; whatever falls past
        // its edge is ignored.
        _solid = new bool[(int)_cells.X * (int)_cells.Y * (int)_cells.Z];
        foreach (Mesh mesh in meshes)
        {
            // Triangles may share cells, but threads only ever write true, so their order does not
            // matter.
            Parallel.For(
                0, mesh.Indices.Count / 3, triangle => Fill(Corner(triangle, 0), Corner(triangle, 1), Corner(triangle, 2)));
            Vector3 Corner(int triangle, int corner) => mesh.Vertices[mesh.Indices[triangle * 3 + corner]].Position;
        }
    }

    /// <summary>The height of the ground, which also casts shade; minus infinity for a thing in mid-air.</summary>
    public float Floor { get; init; }

    /// <summary>1 under open sky, 0 when enclosed, looking <paramref name="steps"/> cells far.</summary>
    public float Openness(Vector3 point, Vector3 normal, int steps)
    {
        float blocked = 0;
        // Starts clear of the cells that the vertex's own surface fills, which would otherwise
        // block its rays.
        point += normal * _cell * 1.6f;
        foreach (Vector3 ray in _rays)
        {
            // Rays have length 1, so a normal weighted 1.1 keeps each one on the outer side of the
            // surface.
            Vector3 stride = Unit(normal * 1.1f + ray) * _cell;
            for (int step = 1; step <= steps; step++)
            {
                if (IsSolid(point + stride * step))
                {
                    // Near hits count most: with 6 steps, a hit at step 1 adds 0.97, at step 3
                    // 0.75 and at step 6 nothing.
                    blocked += 1 - Square((float)step / steps);
                    break;
                }
            }
        }
        return 1 - blocked / _rays.Length;
    }

    public void Bake(Mesh mesh, int steps) => Parallel.For(0, mesh.Vertices.Count, i =>
    {
        Vertex vertex = mesh.Vertices[i];
        mesh.Vertices[i] = vertex.WithAlpha(Openness(vertex.Position, vertex.Normal, steps));
    });

    /// <summary>
    /// Equal steps in height cover equal areas of the sphere, so the directions are spread evenly.
    /// </summary>
    private static Vector3 OnSpiral(int ray, int rays)
    {
        float height = 1 - 2 * (ray + 0.5f) / rays, reach = Sqrt(1 - height * height);
        return new(reach * Cos(ray * GoldenAngle), height, reach * Sin(ray * GoldenAngle));
    }

    private void Fill(Vector3 a, Vector3 b, Vector3 c)
    {
        Vector3 u = b - a, v = c - a;
        float longest = Max(u.Length(), v.Length());
        // The cross product over the longer side is the triangle's width, so long ones thinner
        // than a quarter cell cast no shade.
        bool isWire = longest > 3 * _cell && Vector3.Cross(u, v).Length() < 0.25f * _cell * longest;
        if (isWire)
            return;

        // Keeps samples under a cell apart: a side of 2 cells gets 4 intervals of half a cell.
        int samples = (int)(longest / _cell * 1.5f) + 1;
        for (int i = 0; i <= samples; i++)
        {
            for (int j = 0; i + j <= samples; j++)
            {
                if (CellAt(a + (u * i + v * j) / samples) is >= 0 and int cell)
                    _solid[cell] = true;
            }
        }
    }

    private bool IsSolid(Vector3 point) => point.Y < Floor || CellAt(point) is >= 0 and int cell && _solid[cell];

    /// <summary>
    /// Returns -1 outside the grid, which callers treat as empty. X runs fastest, then Y, then Z.
    /// </summary>
    private int CellAt(Vector3 point)
    {
        point = (point - _min) / _cell;
        return Vector3.GreaterThanOrEqualAll(point, Vector3.Zero) && Vector3.LessThanAll(point, _cells)
            ? ((int)point.Z * (int)_cells.Y + (int)point.Y) * (int)_cells.X + (int)point.X
            : -1;
    }
}
