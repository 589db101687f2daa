namespace Forecourt.Engine.Ui;

/// <summary>A run of a draw list's indices that shares one texture.</summary>
public readonly record struct UiBatch(Texture Texture, int FirstIndex, int IndexCount);

/// <summary>
/// Triangles to draw in order: texture times vertex colour, alpha blended, both sides, without writing depth. Masks have
/// already been cut out of the geometry.
/// </summary>
public sealed class UiDrawList
{
    public Mesh Mesh { get; } = new() { Name = "Interface" };
    public List<UiBatch> Batches { get; } = [];

    internal void Clear()
    {
        Mesh.Clear();
        Batches.Clear();
    }

    /// <summary>Adds a convex polygon.</summary>
    internal void Add(Texture texture, ReadOnlySpan<Vertex> corners)
    {
        int first = Mesh.Vertices.Count, added = (corners.Length - 2) * 3;
        if (Batches is [.., var last] && last.Texture == texture)
            Batches[^1] = last with { IndexCount = last.IndexCount + added };
        else
            Batches.Add(new(texture, Mesh.Indices.Count, added));

        Mesh.Vertices.AddRange(corners);
        for (int i = 2; i < corners.Length; i++)
            Mesh.Indices.AddRange(first, first + i - 1, first + i);
    }
}
