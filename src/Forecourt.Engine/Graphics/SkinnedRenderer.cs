namespace Forecourt.Engine.Graphics;

/// <summary>A mesh whose vertices each follow one bone.</summary>
public sealed class SkinnedRenderer : Renderer
{
    public const int MaxBones = 32;

    public required SceneObject[] Bones { get; set; }

    /// <summary>For each bone, from the mesh's space to the bone's own in the pose that it was modelled in.</summary>
    public required Matrix4x4[] BindPoses { get; set; }

    /// <summary>With room for outstretched limbs.</summary>
    public override Bounds Bounds => base.Bounds.Grown(0.5f);

    /// <summary>From the mesh's space to the world, for the vertices of one bone.</summary>
    public Matrix4x4 BoneMatrix(int bone) => BindPoses[bone] * Bones[bone].Matrix;
}
