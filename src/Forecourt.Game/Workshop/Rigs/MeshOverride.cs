/*
 * Holds one mesh's settings for the automatic fill. CarPaintAutoComplete picks the last row for a
 * paintable, asks TextureFor for a texture, then calls ApplyMaterialChanges. A null texture makes
 * it fall back to the brush's own.
 */
namespace Forecourt.Game.Workshop.Rigs;

/// <summary>What one mesh is given in place of the brush's own result when a stage is filled in.</summary>
public sealed class MeshOverride
{
    public PaintPart Part { get; init; }
    public required Paintable Paintable { get; init; }
    public bool UseOverrideTextures { get; init; } = true;
    public Texture? AlbedoOverride { get; init; }
    public Texture? NormalOverride { get; init; }
    public Texture? MetallicOverride { get; init; }
    public bool ApplySolidParams { get; init; } = true;
    public float BumpScale { get; init; } = 1;
    public float Metallic { get; init; }
    public float Smoothness { get; init; } = 1;
    public bool ApplyFinalMaterial { get; init; }
    public Material? FinalMaterial { get; set; }
    public bool UseSharedMaterialWhenApplying { get; init; } = true;

    internal static bool IsNormal(string group) => group.Contains("Normal");

    internal static bool IsAlbedo(string group) => group.Contains("Albedo");

    internal static bool IsMetallic(string group) =>
        group.Contains("Metallic") || group.Contains("Occlusion") || group.Contains("Smoothness");

    /// <summary>
    /// Matching is case-sensitive and the first match wins, Normal before Albedo. Metallic,
    /// Occlusion and Smoothness groups share one texture, and any other group gets null.
    /// </summary>
    internal Texture? TextureFor(string group) =>
        IsNormal(group) ? NormalOverride : IsAlbedo(group) ? AlbedoOverride : IsMetallic(group) ? MetallicOverride : null;

    internal void ApplyMaterialChanges()
    {
        if (Paintable.Owner.FindInParents<Renderer>() is not { } renderer)
            return;

        // The final material goes on first, so that the numbers below are written to it and not to
        // the one it replaces.
        if (ApplyFinalMaterial && FinalMaterial.Exists())
            renderer.Material = FinalMaterial;
        if (!ApplySolidParams)
            return;

        // Changes to a shared material show on everything that uses it; OwnMaterial confines them
        // to this renderer.
        Material material = UseSharedMaterialWhenApplying ? renderer.Material : renderer.OwnMaterial;
        (string, float)[] settings = [("_BumpScale", BumpScale), ("_Metallic", Metallic), ("_GlossMapScale", Smoothness)];
        foreach (var (property, value) in settings)
        {
            if (material.Has(property))
                material.SetFloat(property, value);
        }
    }
}
