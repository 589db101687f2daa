using Forecourt.Content.Art.Site.Kit;

namespace Forecourt.Desktop.Rendering.World;

/// <summary>Cuts a mesh up by the squares of a grid on the ground, so that most of a town can be left undrawn.</summary>
public static class MeshCells
{
    public const float CellSide = 20;

    // Below this a mesh costs less to draw whole than in several calls.
    private const int FewestIndicesWorthCutting = 900;

    /// <summary>The pieces are in the world's space. A triangle goes whole to the square that holds its middle.</summary>
    public static Dictionary<(int X, int Z), Mesh> Cut(Mesh mesh, in Matrix4x4 matrix)
    {
        Vertex[] placed = Place(mesh, matrix);
        Bounds bounds = mesh.Bounds.Transformed(matrix);
        bool staysWhole = mesh.Indices.Count < FewestIndicesWorthCutting || bounds.Size.Flat.Length() < CellSide / 2;
        ReadOnlySpan<int> winding = matrix.GetDeterminant() < 0 ? [0, 2, 1] : [0, 1, 2];

        Dictionary<(int X, int Z), Mesh> pieces = [];
        var copies = new (Mesh? Piece, int Index)[placed.Length];
        for (int first = 0; first < mesh.Indices.Count; first += 3)
        {
            Vector3 middle = staysWhole ? bounds.Center : (Corner(first) + Corner(first + 1) + Corner(first + 2)) / 3;
            var cell = (FloorToInt(middle.X / CellSide), FloorToInt(middle.Z / CellSide));
            if (!pieces.TryGetValue(cell, out Mesh? piece))
                pieces[cell] = piece = new Mesh();

            foreach (int corner in winding)
            {
                int index = mesh.Indices[first + corner];
                if (copies[index].Piece != piece)
                {
                    copies[index] = (piece, piece.Vertices.Count);
                    piece.Vertices.Add(placed[index]);
                }

                piece.Indices.Add(copies[index].Index);
            }
        }

        return pieces;

        Vector3 Corner(int at) => placed[mesh.Indices[at]].Position;
    }

    /// <summary>
    /// What turns normals as a matrix turns points, even under an uneven or flattening scale. Not of unit length.
    /// </summary>
    public static Matrix4x4 ForNormals(in Matrix4x4 matrix)
    {
        Vector3 x = matrix.X.AsVector3(), y = matrix.Y.AsVector3(), z = matrix.Z.AsVector3();
        float sign = SignOf(Vector3.Dot(Vector3.Cross(x, y), z));
        return Matrix4x4.Create(Row(y, z), Row(z, x), Row(x, y), Vector4.UnitW);

        Vector4 Row(Vector3 a, Vector3 b) => new(Vector3.Cross(a, b) * sign, 0);
    }

    private static Vertex[] Place(Mesh mesh, in Matrix4x4 matrix)
    {
        Matrix4x4 forNormals = ForNormals(matrix);
        Vertex[] placed = [.. mesh.Vertices];
        foreach (ref Vertex vertex in placed.AsSpan())
        {
            vertex.Position = Vector3.Transform(vertex.Position, matrix);
            vertex.Normal = Vector3.TransformNormal(vertex.Normal, forNormals);
        }

        return placed;
    }
}
