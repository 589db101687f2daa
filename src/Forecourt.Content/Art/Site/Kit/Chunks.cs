namespace Forecourt.Content.Art.Site.Kit;

/// <summary>Regroups triangles by square of the map: few enough meshes to draw cheaply, small enough to cull.</summary>
public static class Chunks
{
    public static Dictionary<(int X, int Z), Mesh> Split(IEnumerable<Mesh> meshes, float size)
    {
        var chunks = new Dictionary<(int X, int Z), Mesh>();
        foreach (Mesh mesh in meshes)
        {
            // Where each vertex was last copied to; one on a border is copied to both sides.
            var copies = new (Mesh? Chunk, int Index)[mesh.Vertices.Count];
            for (int first = 0; first < mesh.Indices.Count; first += 3)
            {
                Vector3 at = mesh.Vertices[mesh.Indices[first]].Position / size;
                (int, int) square = (RoundToInt(at.X), RoundToInt(at.Z));
                if (!chunks.TryGetValue(square, out Mesh? chunk))
                    chunks[square] = chunk = new() { Name = $"Chunk {square}" };

                for (int corner = first; corner < first + 3; corner++)
                {
                    int vertex = mesh.Indices[corner];
                    if (copies[vertex].Chunk != chunk)
                    {
                        copies[vertex] = (chunk, chunk.Vertices.Count);
                        chunk.Vertices.Add(mesh.Vertices[vertex]);
                    }
                    chunk.Indices.Add(copies[vertex].Index);
                }
            }
        }
        return chunks.ToDictionary(chunk => chunk.Key, chunk => chunk.Value.Trimmed());
    }

    /// <summary>A copy without the triangles that would cover only a few pixels from across the town.</summary>
    public static Mesh Coarse(Mesh mesh)
    {
        const float SmallestArea = 0.13f;
        return mesh.Keeping((first, second) => Vector3.Cross(first, second).Length() / 2 > SmallestArea);
    }
}
