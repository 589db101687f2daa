/*
 * Gives access to a car model's prefab and to the surfaces that the body and glass are drawn with.
 * The surfaces come from an IVehicleSurfaces, which the data object keeps to itself and forwards
 * to member by member. OfModel is the way in for code that knows only the id of the model.
 */
using Forecourt.Game.Core.StaticData;

namespace Forecourt.Game.Core.Vehicles;

/// <summary>The materials and textures of a car's body and glass. Each is costly, so made when first asked for.</summary>
public interface IVehicleSurfaces
{
    Material PaintMaterial { get; }
    Material FinalMaterial { get; }
    Texture DirtyTextureWithoutRust { get; }
    Texture DirtyTextureWithRust { get; }
    Texture CleanedWithRustTexture { get; }
    Texture RustMask { get; }
    Texture RustProgressionMask { get; }
    Texture FinalTexture { get; }
    Color CarColor { get; }
    Material WindShieldDirtyMaterial { get; }
    Material WindShieldCleanMaterial { get; }
}

/// <summary>The look of a car model.</summary>
public sealed class VehicleVisualStaticDataSO : StaticDataSO
{
    public required Template<SceneObject> VehiclePrefab { get; init; }
    /// <summary>
    /// Only the getter is private: whoever creates the object must supply the surfaces, but readers
    /// go through the members below.
    /// </summary>
    public required IVehicleSurfaces Surfaces { private get; init; }

    /// <summary>
    /// Like the properties after it, this asks the surfaces on each read and does not copy the
    /// value at creation, which would force the costly making of materials that may never be
    /// needed.
    /// </summary>
    public Material PaintMaterial => Surfaces.PaintMaterial;
    public Material FinalMaterial => Surfaces.FinalMaterial;
    public Texture DirtyWithoutRustTexture => Surfaces.DirtyTextureWithoutRust;
    public Texture DirtyWithRustTexture => Surfaces.DirtyTextureWithRust;
    public Texture CleanedWithRustTexture => Surfaces.CleanedWithRustTexture;
    public Texture RustMask => Surfaces.RustMask;
    public Texture RustProgressionMask => Surfaces.RustProgressionMask;
    public Texture FinalTexture => Surfaces.FinalTexture;
    public Color CarColor => Surfaces.CarColor;

    /// <summary>
    /// Takes the id of the model, not of the look, and goes from one to the other by two lookups.
    /// An id without a model gives null, so callers must be ready for a model that has no look.
    /// </summary>
    public static VehicleVisualStaticDataSO? OfModel(string definitionId) =>
        StaticDataRegistry.Get<VehicleStaticDataSO>(definitionId) is { } model
            ? StaticDataRegistry.Get<VehicleVisualStaticDataSO>(model.VisualDefinitionId)
            : null;

    public Material GetWindShieldDirtyMaterial() => Surfaces.WindShieldDirtyMaterial;

    public Material GetWindShieldCleanMaterial() => Surfaces.WindShieldCleanMaterial;
}
