using System.Runtime.InteropServices;

namespace Forecourt.Desktop.Rendering.World;

/// <summary>One draw: a renderer as it stood when last looked at, or a batch of static ones.</summary>
internal sealed class Drawable
{
    private static int _made;

    private int _meshVersion, _instancesHash;

    public Drawable(Renderer source)
    {
        Source = source;
        Refresh();
    }

    /// <summary>For a mesh that is already in the world's space.</summary>
    public Drawable(Mesh mesh, Material material, bool castsShadow) =>
        (Mesh, Material, Technique, CastsShadow) = (mesh, material, Technique.Of(material), castsShadow);

    /// <summary>Settles the order of draws that are otherwise equal, so that they do not flicker.</summary>
    public int Serial { get; } = _made++;

    public Renderer? Source { get; }
    public Mesh Mesh { get; private set; } = null!;
    public Material Material { get; private set; } = null!;
    public Technique Technique { get; private set; } = null!;
    public Matrix4x4 Matrix { get; set; } = Matrix4x4.Identity;
    public Bounds Bounds { get; set; }
    public bool CastsShadow { get; private set; }
    public bool IsOverlay { get; private set; }

    /// <summary>From the camera to its middle, this frame.</summary>
    public float Distance { get; set; }

    public int LastSeen { get; set; }
    public Mesh SimplestMesh => Source?.FarMesh.OrNull() ?? Mesh;

    public Mesh MeshInView =>
        Source?.DistantMesh is { } distant && Distance >= Source.DistantFrom ? distant
        : Distance >= Source?.FarDistance ? SimplestMesh
        : Mesh;

    /// <summary>Catches up with its renderer, and tells whether anything that it keeps had changed.</summary>
    public bool Refresh()
    {
        Renderer source = Source!;
        Technique technique = Technique.Of(source.Material);
        bool isOverlay = source.Owner.Layer == Visuals.OverlayLayer;
        bool castsShadow = source.CastsShadow && technique.IsOpaque && !isOverlay && !IsFadedOut(source.Material);
        int instancesHash = source is InstancedRenderer instanced ? HashOf(instanced.Instances) : 0;
        bool changed = Mesh != source.Mesh || _meshVersion != Mesh.Version || Matrix != source.Owner.Matrix
            || Material != source.Material || !ReferenceEquals(Technique, technique)
            || CastsShadow != castsShadow || IsOverlay != isOverlay || _instancesHash != instancesHash;
        if (!changed)
            return false;

        (Mesh, _meshVersion, _instancesHash) = (source.Mesh!, source.Mesh!.Version, instancesHash);
        (Material, Technique, CastsShadow, IsOverlay) = (source.Material, technique, castsShadow, isOverlay);
        (Matrix, Bounds) = (source.Owner.Matrix, source.Bounds);
        return true;
    }

    private static bool IsFadedOut(Material material) =>
        material.Shader == Shaders.Fade && material.GetFloat(ShaderProperties.FadeAmount, 1) < 0.5f;

    private static int HashOf(List<Matrix4x4> instances)
    {
        var hash = new HashCode();
        hash.AddBytes(MemoryMarshal.AsBytes(CollectionsMarshal.AsSpan(instances)));
        return hash.ToHashCode();
    }
}
