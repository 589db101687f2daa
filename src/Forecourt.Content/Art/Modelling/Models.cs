namespace Forecourt.Content.Art.Modelling;

/// <summary>Finishing meshes and putting them on objects.</summary>
public static class Models
{
    /// <summary>Shows a mesh on this object, matt unless another material is given.</summary>
    public static Renderer Show(this SceneObject owner, Mesh mesh, Material? material = null) =>
        owner.Add(new Renderer { Mesh = mesh, Material = material ?? Materials.Lit });

    /// <summary>Makes a child on the same layer that shows a mesh.</summary>
    public static SceneObject AddModel(
        this SceneObject parent, string name, Mesh mesh, Material? material = null, Vector3 at = default, float yaw = 0)
    {
        SceneObject child = parent.AddChild(name, at, yaw);
        child.Layer = parent.Layer;
        child.Show(mesh, material);
        return child;
    }

    /// <summary>Bakes the shade that a mesh casts on itself, and that the ground casts if it stands at height 0.</summary>
    public static Mesh Shaded(this Mesh mesh, float cell, bool onGround = false, int steps = 6)
    {
        Bounds bounds = mesh.Bounds.Grown(cell);
        var occlusion = new Occlusion(bounds.Min, bounds.Max, cell, mesh) { Floor = onGround ? 0 : float.NegativeInfinity };
        occlusion.Bake(mesh, steps);
        return mesh;
    }

    public static Vertex WithAlpha(this Vertex vertex, float alpha) =>
        vertex with { Color = vertex.Color & 0xffffff | (Color.Clear with { A = alpha }).Packed };
}
