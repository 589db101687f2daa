namespace Forecourt.Content.Art.Modelling;

// Open surfaces, seen from one side.
public sealed partial class MeshBuilder
{
    /// <summary>Stitches a grid of vertices together; <paramref name="addVertex"/> must add exactly one each call.</summary>
    public void Lattice(int columns, int rows, Action<int, int> addVertex)
    {
        int first = Vertices.Count;
        for (int column = 0; column < columns; column++)
        {
            for (int row = 0; row < rows; row++)
                addVertex(column, row);
        }

        for (int column = 0; column < columns - 1; column++)
        {
            for (int row = 0; row < rows - 1; row++)
            {
                int corner = first + column * rows + row;
                Triangle(corner, corner + rows, corner + rows + 1);
                Triangle(corner, corner + rows + 1, corner + 1);
            }
        }
    }

    /// <summary>A smooth sheet that faces along the cross product of its column and row directions.</summary>
    public void Sheet(
        int columns, int rows, Func<int, int, Vector3> point, Finish finish, Func<int, int, Vector2>? uv = null)
    {
        var points = new Vector3[columns * rows];
        for (int i = 0; i < points.Length; i++)
            points[i] = point(i / rows, i % rows);

        Lattice(columns, rows, (column, row) =>
        {
            Vector3 across = Near(column + 1, row) - Near(column - 1, row);
            Vector3 along = Near(column, row + 1) - Near(column, row - 1);
            Add(Near(column, row), Vector3.Cross(across, along) * 1e4f, finish, uv?.Invoke(column, row));
        });

        Vector3 Near(int column, int row) => points[Clamp(column, 0, columns - 1) * rows + Clamp(row, 0, rows - 1)];
    }

    /// <summary>The part of a parametric surface where <paramref name="keep"/> is positive: how openings are cut.</summary>
    public void Trimmed(float[] us, float[] vs, Func<Vector2, float> keep, Func<Vector2, int> addVertex)
    {
        var kept = new bool[us.Length * vs.Length];
        for (int i = 0; i < kept.Length; i++)
            kept[i] = keep(Node(i)) > 0;

        var made = new Dictionary<Vector2, int>();
        var ring = new List<int>();
        for (int column = 0; column < us.Length - 1; column++)
        {
            for (int row = 0; row < vs.Length - 1; row++)
                AddCell(column * vs.Length + row);
        }

        Vector2 Node(int node) => new(us[node / vs.Length], vs[node % vs.Length]);

        int VertexAt(Vector2 point) => made.TryGetValue(point, out int index) ? index : made[point] = addVertex(point);

        void AddCell(int node)
        {
            ReadOnlySpan<int> corners = [node, node + vs.Length, node + vs.Length + 1, node + 1, node];
            ring.Clear();
            for (int side = 0; side < 4; side++)
            {
                int from = corners[side], to = corners[side + 1];
                if (kept[from])
                    ring.Add(VertexAt(Node(from)));
                if (kept[from] != kept[to])
                    ring.Add(
                        VertexAt(kept[from] ? FindEdge(Node(from), Node(to), keep) : FindEdge(Node(to), Node(from), keep)));
            }

            for (int i = 2; i < ring.Count; i++)
                Triangle(ring[0], ring[i - 1], ring[i]);
        }
    }

    /// <summary>A flat face, all of whose outline can be seen from its first corner.</summary>
    public void Fan(Vector3 normal, Finish finish, params Vector3[] outline)
    {
        int first = Vertices.Count;
        foreach (Vector3 corner in outline)
            Add(corner, normal, finish);
        for (int i = 2; i < outline.Length; i++)
            Triangle(first, first + i - 1, first + i);
    }

    /// <summary>An upright rectangle of texture, readable from -Z.</summary>
    /// <param name="uv">Left, bottom, right and top in the texture; all of it unless given.</param>
    public void Picture(Vector3 centre, Vector2 size, Vector4? uv = null)
    {
        Vector4 area = uv ?? new(0, 0, 1, 1);
        Lattice(2, 2, (right, top) => Add(
            centre + new Vector3((right - 0.5f) * size.X, (top - 0.5f) * size.Y, 0),
            -Vector3.Forward,
            Color.White,
            new(right == 0 ? area.X : area.Z, top == 0 ? area.Y : area.W)));
    }

    private static Vector2 FindEdge(Vector2 inside, Vector2 outside, Func<Vector2, float> keep)
    {
        for (int halving = 0; halving < 8; halving++)
        {
            Vector2 middle = (inside + outside) / 2;
            if (keep(middle) > 0)
                inside = middle;
            else
                outside = middle;
        }
        return inside;
    }
}
