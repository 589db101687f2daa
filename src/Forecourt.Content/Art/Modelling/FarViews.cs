using System.Runtime.CompilerServices;

namespace Forecourt.Content.Art.Modelling;

/// <summary>Saves the renderer the details that nobody could make out from a distance.</summary>
public static class FarViews
{
    private const float ThinnestFace = 0.03f;

    private static readonly ConditionalWeakTable<Mesh, Mesh> Broad = [];

    /// <summary>From here on, what <see cref="BroadFaces"/> leaves out is thinner than a pixel of a 720-line picture.</summary>
    public const float PlainFrom = 28;

    public static Mesh Nothing { get; } = new() { Name = "Nothing" };

    /// <summary>Shows only its broad faces from afar.</summary>
    public static Renderer PlainFromAfar(this Renderer renderer)
    {
        (renderer.DistantMesh, renderer.DistantFrom) = (renderer.Mesh!.BroadFaces(), PlainFrom);
        return renderer;
    }

    /// <summary>Leaves out beads, bars and bevels. Made once for each mesh.</summary>
    public static Mesh BroadFaces(this Mesh mesh) => Broad.GetValue(mesh, static mesh => mesh.Keeping((first, second) =>
        Vector3.Cross(first, second).Length() > ThinnestFace * Max(first.Length(), second.Length())));

    /// <summary>A copy with only the triangles that pass a test, which is given two of their sides.</summary>
    public static Mesh Keeping(this Mesh mesh, Func<Vector3, Vector3, bool> passes)
    {
        var kept = new Mesh { Name = mesh.Name };
        var copies = new int?[mesh.Vertices.Count];
        for (int first = 0; first < mesh.Indices.Count; first += 3)
        {
            if (!passes(Corner(first + 1) - Corner(first), Corner(first + 2) - Corner(first)))
                continue;

            for (int corner = first; corner < first + 3; corner++)
                kept.Indices.Add(copies[mesh.Indices[corner]] ??= Copy(mesh.Indices[corner]));
        }

        return kept.Trimmed();

        Vector3 Corner(int corner) => mesh.Vertices[mesh.Indices[corner]].Position;

        int Copy(int vertex)
        {
            kept.Vertices.Add(mesh.Vertices[vertex]);
            return kept.Vertices.Count - 1;
        }
    }
}
