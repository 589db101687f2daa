namespace Forecourt.Engine.Graphics;

/// <summary>Most of a surface's look lives in the vertex, so that a whole car or building is one draw.</summary>
/// <param name="Color">Packed colour. Alpha is ambient occlusion under lit shaders and opacity under unlit ones.</param>
/// <param name="Surface">Packed gloss, metal, glow, and how much of the material's colour it takes.</param>
/// <param name="Bone">The one bone that it follows in a <see cref="SkinnedRenderer"/>.</param>
public record struct Vertex(Vector3 Position, Vector3 Normal, Vector2 Uv, uint Color, uint Surface = 0, int Bone = 0);

/// <summary>Triangles, clockwise from the front.</summary>
public sealed class Mesh : Resource
{
    private Bounds? _bounds;

    public List<Vertex> Vertices { get; } = [];
    public List<int> Indices { get; } = [];

    /// <summary>Measured from the vertices after each change, unless set.</summary>
    public Bounds Bounds
    {
        get => _bounds ??= Measure();
        set => _bounds = value;
    }

    /// <summary>Call after changing a mesh that is already in use.</summary>
    public void Changed()
    {
        _bounds = null;
        NextVersion();
    }

    /// <summary>Gives back the room that it had left to grow in.</summary>
    public Mesh Trimmed()
    {
        Vertices.TrimExcess();
        Indices.TrimExcess();
        return this;
    }

    public void Clear()
    {
        Vertices.Clear();
        Indices.Clear();
        Changed();
    }

    private Bounds Measure()
    {
        Bounds bounds = Vertices.Count == 0 ? default : new(Vertices[0].Position, Vertices[0].Position);
        foreach (Vertex vertex in Vertices)
            bounds = bounds.Including(vertex.Position);
        return bounds;
    }
}
