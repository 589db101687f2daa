using Forecourt.Game.Core.StaticData;

namespace Forecourt.Game.Core.Vehicles;

/// <summary>The materials and textures of a car's body and glass, in every condition.</summary>
public sealed class VehicleSurfaces
{
    public required Material PaintMaterial { get; init; }
    public required Material FinalMaterial { get; init; }
    public required Texture DirtyWithoutRustTexture { get; init; }
    public required Texture DirtyWithRustTexture { get; init; }
    public required Texture CleanedWithRustTexture { get; init; }
    public required Texture RustMask { get; init; }
    public required Texture RustProgressionMask { get; init; }
    public required Texture FinalTexture { get; init; }
    public required Color CarColor { get; init; }
    public required Material WindShieldDirtyMaterial { get; init; }
    public required Material WindShieldCleanMaterial { get; init; }
}

/// <summary>The look of a car model. Its surfaces are costly to make, so that waits until a car needs them.</summary>
public sealed class VehicleVisualStaticDataSO : StaticDataSO
{
    public required Template<SceneObject> VehiclePrefab { get; init; }
    public required Lazy<VehicleSurfaces> Surfaces { private get; init; }

    public Material PaintMaterial => Surfaces.Value.PaintMaterial;
    public Material FinalMaterial => Surfaces.Value.FinalMaterial;
    public Texture DirtyWithoutRustTexture => Surfaces.Value.DirtyWithoutRustTexture;
    public Texture DirtyWithRustTexture => Surfaces.Value.DirtyWithRustTexture;
    public Texture CleanedWithRustTexture => Surfaces.Value.CleanedWithRustTexture;
    public Texture RustMask => Surfaces.Value.RustMask;
    public Texture RustProgressionMask => Surfaces.Value.RustProgressionMask;
    public Texture FinalTexture => Surfaces.Value.FinalTexture;
    public Color CarColor => Surfaces.Value.CarColor;

    public static VehicleVisualStaticDataSO? OfModel(string definitionId) =>
        StaticDataRegistry.Get<VehicleStaticDataSO>(definitionId) is { } model
            ? StaticDataRegistry.Get<VehicleVisualStaticDataSO>(model.VisualDefinitionId)
            : null;

    public Material GetWindShieldDirtyMaterial() => Surfaces.Value.WindShieldDirtyMaterial;

    public Material GetWindShieldCleanMaterial() => Surfaces.Value.WindShieldCleanMaterial;
}
