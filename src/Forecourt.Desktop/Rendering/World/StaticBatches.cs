/*
 * Merges the geometry of static drawables into shared meshes, so that many can go out in one draw.
 * Add cuts a member into pieces by ground square and appends each to the batch for its material,
 * shadow casting and square; Remove takes the pieces out again. Collect has to follow such
 * changes, because it refreshes the batches' bounds and discards the empty ones.
 */
namespace Forecourt.Desktop.Rendering.World;

/// <summary>Joins static renderers into one mesh for each material in each square of the ground.</summary>
internal sealed class StaticBatches
{
    private readonly Dictionary<(Material Material, bool CastsShadow, int X, int Z), Batch> _batches = [];

    /// <summary>
    /// A batch has no Source, so it is drawn with its one mesh at any distance; a renderer with a
    /// FarMesh would lose its simpler form.
    /// </summary>
    public static bool Accepts(Drawable drawable) =>
        drawable is { Technique.IsOpaque: true, IsOverlay: false }
        && drawable.Source is { FarMesh: null } and not (SkinnedRenderer or InstancedRenderer);

    public void Add(Drawable member)
    {
        foreach (var (cell, piece) in MeshCells.Cut(member.Mesh, member.Matrix))
        {
            var key = (member.Material, member.CastsShadow, cell.X, cell.Z);
            if (!_batches.TryGetValue(key, out Batch? batch))
                _batches[key] = batch = new Batch(new Drawable(new Mesh(), member.Material, member.CastsShadow));
            batch.Add(member, piece);
        }
    }

    public void Remove(Drawable member)
    {
        // Asks every batch, since a member may span several squares. Its key cannot be worked out
        // again either: by now Refresh may have given it another material or matrix.
        foreach (Batch batch in _batches.Values)
            batch.Remove(member);
    }

    /// <summary>Adds the batches as they now stand to a list.</summary>
    public void Collect(List<Drawable> into)
    {
        foreach (var (key, batch) in _batches)
        {
            if (batch.Drawable.Mesh.Indices.Count > 0)
            {
                batch.Drawable.Bounds = batch.Drawable.Mesh.Bounds;
                into.Add(batch.Drawable);
            }
            else
            {
                batch.Drawable.Mesh.Destroy();
                _batches.Remove(key);
            }
        }
    }

    /// <summary>Its members' vertices and indices lie one after another, so one can be taken out again.</summary>
    private sealed class Batch(Drawable drawable)
    {
        private readonly List<(Drawable Member, int Vertices, int Indices)> _runs = [];

        public Drawable Drawable => drawable;

        public void Add(Drawable member, Mesh piece)
        {
            Mesh mesh = drawable.Mesh;
            // The indices go in before the vertices, while the vertex count is still the piece's
            // offset: with 100 vertices present, index 3 becomes 103.
            foreach (int index in piece.Indices)
                mesh.Indices.Add(mesh.Vertices.Count + index);
            mesh.Vertices.AddRange(piece.Vertices);
            mesh.Changed();
            _runs.Add((member, piece.Vertices.Count, piece.Indices.Count));
        }

        public void Remove(Drawable member)
        {
            int at = 0, firstVertex = 0, firstIndex = 0;
            for (; at < _runs.Count && _runs[at].Member != member; at++)
                (firstVertex, firstIndex) = (firstVertex + _runs[at].Vertices, firstIndex + _runs[at].Indices);
            if (at == _runs.Count)
                return;

            Mesh mesh = drawable.Mesh;
            mesh.Vertices.RemoveRange(firstVertex, _runs[at].Vertices);
            mesh.Indices.RemoveRange(firstIndex, _runs[at].Indices);
            // Later runs have moved down. With runs of 4, 8 and 4 vertices, taking out the second
            // turns the third's indices from 12..15 into 4..7.
            for (int i = firstIndex; i < mesh.Indices.Count; i++)
                mesh.Indices[i] -= _runs[at].Vertices;
            mesh.Changed();
            _runs.RemoveAt(at);
        }
    }
}
