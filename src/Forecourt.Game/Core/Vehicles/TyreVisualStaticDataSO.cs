using Forecourt.Game.Core.StaticData;

namespace Forecourt.Game.Core.Vehicles;

/// <summary>The materials and textures of a wheel.</summary>
public sealed record TyreSurfaces(Material PaintableMaterial, Material FinalMaterial, Texture CleanTexture, Texture DirtyTexture)
{
    public Texture? FlatTexture { get; init; }
}

/// <summary>The look of a model's tyres, under the model's own id. Its surfaces are made when a car first needs them.</summary>
public sealed class TyreVisualStaticDataSO : StaticDataSO
{
    public required Lazy<TyreSurfaces> Surfaces { private get; init; }

    public Material PaintableMaterial => Surfaces.Value.PaintableMaterial;
    public Material FinalMaterial => Surfaces.Value.FinalMaterial;
    public Texture CleanTexture => Surfaces.Value.CleanTexture;
    public Texture DirtyTexture => Surfaces.Value.DirtyTexture;
    public Texture? FlatTexture => Surfaces.Value.FlatTexture;
}
