namespace Forecourt.Content.Art.Modelling;

// Shapes with an inside.
public sealed partial class MeshBuilder
{
    /// <summary>A box: 12 triangles, or 108 with a bevel.</summary>
    /// <param name="cell">Cuts large faces into pieces of this size, so that they can hold baked occlusion.</param>
    public void Box(Vector3 centre, Vector3 size, Finish finish, float bevel = 0, float cell = 1e3f)
    {
        Vector3 half = size / 2, core = Vector3.Max(half - new Vector3(bevel), Vector3.Zero);
        for (int face = 0; face < 6; face++)
        {
            int axis = face / 2, uAxis = (axis + 1) % 3, vAxis = (axis + 2) % 3, side = face % 2 * 2 - 1;
            float[] us = Cuts(uAxis), vs = Cuts(vAxis);
            Lattice(us.Length, vs.Length, (u, v) =>
            {
                Vector3 point = default, normal = default;
                (point[axis], point[uAxis], point[vAxis], normal[axis]) = (side * half[axis], us[u], vs[v], side);
                if (bevel > 0)
                {
                    Vector3 inner = Vector3.Clamp(point, -core, core);
                    normal = Unit(point - inner);
                    point = inner + normal * bevel;
                }
                Add(centre + point, normal, finish);
            });
        }

        float[] Cuts(int axis)
        {
            float[] inner = Steps(-core[axis], core[axis], (int)(size[axis] / cell) + 1);
            return bevel > 0 ? [-half[axis], .. inner, half[axis]] : inner;
        }
    }

    /// <summary>
    /// Revolves pairs of radius and height, bottom to top on the outside, about Y. Repeat a pair for a hard edge.
    /// </summary>
    public void Lathe(Finish finish, int sides, params float[] profile)
    {
        int rows = profile.Length / 2;
        Lattice(sides + 1, rows, (side, row) =>
        {
            Vector2 point = Pair(row), slope = Pair(row + 1) - Pair(row - 1);
            var (sin, cos) = SinCos(Tau * side / sides);
            Add(new(point.X * cos, point.Y, point.X * sin), new(slope.Y * cos, -slope.X, slope.Y * sin), finish);
        });

        Vector2 Pair(int row) => new(profile.AsSpan(Clamp(row, 0, rows - 1) * 2));
    }

    /// <summary>An ellipsoid; a <paramref name="square"/> below 1 pushes it towards a rounded box.</summary>
    public void Ball(Vector3 centre, Vector3 radii, Finish finish, int sides = 12, float square = 1)
    {
        int rings = sides * 2 / 3;
        Lattice(sides + 1, rings + 1, (side, ring) =>
        {
            float around = Tau * side / sides, up = PI * ring / rings;
            Vector3 direction = new(Sin(up) * Cos(around), -Cos(up), Sin(up) * Sin(around));
            Add(centre + Raise(direction, square) * radii, Raise(direction, 2 - square) / radii, finish);
        });

        static Vector3 Raise(Vector3 v, float power) =>
            Vector3.CopySign(new(Pow(Abs(v.X), power), Pow(Abs(v.Y), power), Pow(Abs(v.Z), power)), v);
    }

    /// <summary>A pipe with open ends.</summary>
    /// <param name="taper">Scales the radius by the share of the way along.</param>
    public void Tube(Vector3[] path, float radius, Finish finish, int sides = 6, Func<float, float>? taper = null)
    {
        // Any direction that no path is likely to start in; carrying it along keeps the pipe from twisting.
        Vector3 across = Unit(new(0.31f, 0.17f, 0.93f));
        Lattice(path.Length, sides + 1, (step, side) =>
        {
            Vector3 along = Unit(path[Math.Min(step + 1, path.Length - 1)] - path[Math.Max(step - 1, 0)]);
            across = Unit(across.OnPlane(along));
            Vector3 normal = across * Cos(Tau * side / sides) + Vector3.Cross(along, across) * Sin(Tau * side / sides);
            Add(path[step] + normal * radius * (taper?.Invoke(step / (path.Length - 1f)) ?? 1), normal, finish);
        });
    }

    /// <summary>Upright, closed at the top and open at its foot.</summary>
    public void Cylinder(Vector3 foot, float radius, float height, Finish finish, int sides = 12)
    {
        using (At(foot))
            Lathe(finish, sides, radius, 0, radius, height, radius, height, 0, height);
    }

    /// <summary>An outline in X and Y, which may be concave, given a thickness that is centred on Z = 0.</summary>
    public void Extrude(Vector2[] outline, float depth, Finish finish)
    {
        (int A, int B, int C)[] triangles = [.. Polygon.Triangulate(outline)];
        foreach (float side in (ReadOnlySpan<float>)[-1, 1])
        {
            int first = Vertices.Count;
            foreach (Vector2 corner in outline)
                Add(new(corner, side * depth / 2), Vector3.Forward * side, finish);
            foreach (var (a, b, c) in triangles)
                Triangle(first + a, first + b, first + c);
        }

        float turn = SignOf(Polygon.Area(outline));
        for (int i = 0; i < outline.Length; i++)
        {
            Vector2 from = outline[i], to = outline[(i + 1) % outline.Length];
            Vector3 outward = new Vector3(to.Y - from.Y, from.X - to.X, 0) * turn;
            Fan(outward, finish, new(from, -depth / 2), new(to, -depth / 2), new(to, depth / 2), new(from, depth / 2));
        }
    }
}
