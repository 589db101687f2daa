/*
 * Picks the body and windscreen materials from two figures in the car's runtime data, cleanliness
 * and paint. Inject must succeed first, as it supplies the data, the authored look and this car's
 * own paint material. After that, each change of a figure is written to the runtime data and the
 * whole look is worked out again from there.
 */
using Forecourt.Game.Core.Entities;
using Forecourt.Game.Core.StaticData;
using Forecourt.Game.Core.Vehicles;

namespace Forecourt.Game.Dealership.Looks;

/// <summary>Shows a car's body and glass as dirty, rusty or finished, and gives the workshop's tools its surfaces.</summary>
public sealed class VehicleVisualController : Component, IEntityInjectable
{
    /// <summary>
    /// A copy made for this car, so that changing its texture leaves the authored material alone.
    /// This class owns it and destroys it with the component.
    /// </summary>
    private Material _runtimePaintMaterial = null!;
    private VehicleRuntimeData _runtime = null!;
    private VehicleVisualStaticDataSO _visualStatic = null!;

    public required IReadOnlyList<Renderer> CarParts { get; init; }
    public required Renderer CarWindShield { get; init; }

    public VehicleType VehicleType => Model?.VehicleType ?? default;
    public VehicleTier VehicleTier => Model?.Tier ?? default;

    /// <summary>
    /// Searched for again at each read, by the visual definition that the model names. Without a
    /// match, the type and tier above fall back to their defaults.
    /// </summary>
    private VehicleStaticDataSO? Model =>
        StaticDataRegistry.GetAll<VehicleStaticDataSO>().FirstOrDefault(model => model.VisualDefinitionId == _visualStatic?.Id);

    /// <summary>
    /// Paint must reach 1 in full: at 0.99 the car is still shown with rust.
    /// </summary>
    private bool IsPainted => _runtime.Condition.Paint >= 1;

    public void Inject(EntityBinder binder)
    {
        if (binder.Entity.Find<VehicleRuntimeData>() is not { } runtime)
        {
            Fail("VehicleRuntimeData missing");
        }
        else if (VehicleVisualStaticDataSO.OfModel(binder.Entity.DefinitionId) is not { } look)
        {
            Fail("VehicleVisualStaticDataSO missing");
        }
        else
        {
            (_runtime, _visualStatic, _runtimePaintMaterial) = (runtime, look, look.PaintMaterial.Copy());
            RefreshVisualState();
        }
    }

    public void RefreshVisualState()
    {
        bool clean = _runtime.Condition.Cleanliness >= 1;
        // With cleanliness 0.4, paint 0.5 gives dirt over rust and paint 1 gives dirt alone. With
        // cleanliness 1, paint 0.5 gives clean rust and paint 1 the final material.
        if (!clean)
            ApplyPaintTexture(IsPainted ? _visualStatic.DirtyWithoutRustTexture : _visualStatic.DirtyWithRustTexture);
        else if (!IsPainted)
            ApplyPaintTexture(_visualStatic.CleanedWithRustTexture);
        else
            CoverBody(_visualStatic.FinalMaterial);

        CarWindShield.Material = clean ? _visualStatic.GetWindShieldCleanMaterial() : _visualStatic.GetWindShieldDirtyMaterial();
    }

    public void OnCleanlinessChanged(float cleanliness)
    {
        // Written first, because the refresh reads the figure back from the runtime data.
        _runtime.Condition.Cleanliness = cleanliness;
        RefreshVisualState();
    }

    public void OnPaintHealthChanged(float paintHealth)
    {
        _runtime.Condition.Paint = paintHealth;
        RefreshVisualState();
    }

    public void ApplyPaintTexture(Texture? texture)
    {
        // Without a texture the body keeps whatever it is wearing.
        if (!texture.Exists())
            return;

        _runtimePaintMaterial.MainTexture = texture;
        CoverBody(_runtimePaintMaterial);
    }

    public Material GetRustyBodyMaterial() => IsPainted
        ? _visualStatic.FinalMaterial
        : _visualStatic.PaintMaterial.SetTexture(ShaderProperties.MainTexture, _visualStatic.CleanedWithRustTexture);

    public Material GetFinalBoydMaterial() => _visualStatic.FinalMaterial;

    public Material GetFinalWindShieldMaterial() => _visualStatic.GetWindShieldCleanMaterial();

    /// <summary>
    /// Once painted there is no rust left to show, so the finished texture takes its place.
    /// </summary>
    public Texture GetRustTexture() => IsPainted ? _visualStatic.FinalTexture : _visualStatic.CleanedWithRustTexture;

    public Texture GetCleanTexture() => _visualStatic.FinalTexture;

    public Texture GetRustMask() => _visualStatic.RustMask;

    public Texture GetRustProgressionMask() => _visualStatic.RustProgressionMask;

    public Color GetCarColor() => _visualStatic.CarColor;

    /// <summary>
    /// The copy is still null if injection failed or never ran.
    /// </summary>
    protected override void OnDestroy() => _runtimePaintMaterial?.Destroy();

    private void CoverBody(Material material)
    {
        foreach (Renderer part in CarParts)
            part.Material = material;
    }

    private void Fail(string reason)
    {
        Log.Error($"[VehicleVisualController] {reason}");
        Enabled = false;
    }
}
