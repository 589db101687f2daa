namespace Forecourt.Content.Art.Modelling;

/// <summary>Gathers shapes into a mesh. Triangles are wound to suit their normals, so mirroring needs no care.</summary>
public sealed partial class MeshBuilder(string name = "")
{
    private Matrix4x4 _transform = Matrix4x4.Identity;
    private Matrix4x4 _normalTransform = Matrix4x4.Identity;

    /// <summary>The mesh being built; hand it on only once it is finished.</summary>
    public Mesh Mesh { get; } = new() { Name = name };

    public List<Vertex> Vertices => Mesh.Vertices;
    public List<int> Indices => Mesh.Indices;

    /// <summary>The bone that new vertices follow.</summary>
    public int Bone { get; set; }

    /// <summary>Gives a UV to vertices that have none, from their final position.</summary>
    public Func<Vector3, Vector2>? AutoUv { get; set; }

    /// <summary>From the space that shapes are now described in to the mesh's own.</summary>
    public Matrix4x4 Transform
    {
        get => _transform;
        private set
        {
            _transform = value;
            _normalTransform = Matrix4x4.Invert(value, out Matrix4x4 inverse) ? Matrix4x4.Transpose(inverse) : value;
        }
    }

    /// <summary>Builds a whole mesh in one expression.</summary>
    public static Mesh Build(string name, Action<MeshBuilder> shapes)
    {
        var builder = new MeshBuilder(name);
        shapes(builder);
        return builder.Mesh.Trimmed();
    }

    /// <summary>Transforms all that is added until the scope is disposed. Scopes nest.</summary>
    public Scope With(Matrix4x4 transform)
    {
        var scope = new Scope(this, Transform);
        Transform = transform * Transform;
        return scope;
    }

    public Scope At(Vector3 at, float yaw = 0, float pitch = 0, float roll = 0) => With(Place(at, yaw, pitch, roll));

    /// <summary>Mirrors left and right when the side is -1.</summary>
    public Scope Mirror(float side) => With(Matrix4x4.CreateScale(side, 1, 1));

    /// <summary>Adds one vertex and returns its index.</summary>
    public int Add(Vector3 position, Vector3 normal, Finish finish, Vector2? uv = null)
    {
        position = Vector3.Transform(position, _transform);
        normal = Unit(Vector3.TransformNormal(normal, _normalTransform));
        Vertices.Add(
            new(
                position,
                normal,
                uv ?? AutoUv?.Invoke(position) ?? default,
                finish.Color.Packed,
                finish.PackedSurface,
                Bone));
        return Vertices.Count - 1;
    }

    /// <summary>Adds a copy of a whole mesh.</summary>
    public void Add(Mesh mesh)
    {
        int first = Vertices.Count;
        foreach (Vertex vertex in mesh.Vertices)
        {
            Vertices.Add(vertex with
            {
                Position = Vector3.Transform(vertex.Position, _transform),
                Normal = Unit(Vector3.TransformNormal(vertex.Normal, _normalTransform)),
            });
        }

        for (int i = 0; i < mesh.Indices.Count; i += 3)
            Triangle(first + mesh.Indices[i], first + mesh.Indices[i + 1], first + mesh.Indices[i + 2]);
    }

    /// <summary>Sets the last vertex's alpha: its openness to the sky, or its opacity under an unlit shader.</summary>
    public void Fade(float alpha) => Vertices[^1] = Vertices[^1].WithAlpha(alpha);

    /// <summary>Joins three vertices in whichever order faces the way of their normals. Slivers are dropped.</summary>
    public void Triangle(int a, int b, int c)
    {
        Vertex first = Vertices[a], second = Vertices[b], third = Vertices[c];
        Vector3 face = Vector3.Cross(second.Position - first.Position, third.Position - first.Position);
        if (face.LengthSquared() < 1e-17f)
            return;

        bool inOrder = Vector3.Dot(face, first.Normal + second.Normal + third.Normal) > 0;
        Indices.AddRange(a, inOrder ? b : c, inOrder ? c : b);
    }

    /// <summary>Undoes a transform of the builder when disposed.</summary>
    public readonly struct Scope(MeshBuilder builder, Matrix4x4 previous) : IDisposable
    {
        public void Dispose() => builder.Transform = previous;
    }
}
