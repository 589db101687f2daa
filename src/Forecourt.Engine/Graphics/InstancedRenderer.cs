namespace Forecourt.Engine.Graphics;

/// <summary>Shows one mesh many times in a single draw.</summary>
public sealed class InstancedRenderer : Renderer
{
    /// <summary>From the mesh's space to the world; the object's own pose plays no part.</summary>
    public List<Matrix4x4> Instances { get; } = [];

    public override Bounds Bounds
    {
        get
        {
            if (Mesh is null || Instances.Count == 0)
                return default;

            Bounds all = Mesh.Bounds.Transformed(Instances[0]);
            foreach (Matrix4x4 instance in Instances)
                all = all.Including(Mesh.Bounds.Transformed(instance));
            return all;
        }
    }
}
