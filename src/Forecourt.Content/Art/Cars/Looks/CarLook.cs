using Forecourt.Content.Art.Cars.Designs;
using Forecourt.Game.Core.Vehicles;

namespace Forecourt.Content.Art.Cars.Looks;

/// <summary>The looks of all the models.</summary>
public static class CarLooks
{
    private static readonly Dictionary<string, CarLook> ById =
        CarDesigns.All.ToDictionary(design => design.Id, design => new CarLook(design));

    public static CarLook For(string id) => ById[CarDesigns.Get(id).Id];
}

/// <summary>One model's materials and textures in every condition. Each is made when it is first asked for.</summary>
public sealed class CarLook : IVehicleSurfaces
{
    private const float UnpolishedGloss = 0.75f;

    // One colour needs no more.
    private const int PlainSize = 64;

    // In texels. Any wider, and the primer of neighbouring patches runs together over the sound paint between them.
    private const int RustMargin = 3;

    private readonly Lazy<Weathering> _weathering;
    private readonly Lazy<Texture> _final, _rusty, _dirtyAndRusty, _dirty, _rustMask, _rustProgressionMask;
    private readonly Lazy<Material> _paintMaterial, _finalMaterial, _dirtyGlass;

    internal CarLook(CarDesign design)
    {
        CarColor = design.Color;
        _weathering = new(() => new(CarMeshes.Of(design)));
        _final = new(() => Coatings.Plain($"{design.Id} fresh", PlainSize, CarColor));
        _rusty = new(() => _weathering.Value.Paint(CarColor, rusty: true, muddy: false));
        _dirtyAndRusty = new(() => _weathering.Value.Paint(CarColor, rusty: true, muddy: true));
        _dirty = new(() => _weathering.Value.Paint(CarColor, rusty: false, muddy: true));
        _rustMask = new(() => _weathering.Value.RustMask(grownBy: RustMargin));
        _rustProgressionMask = new(() => _weathering.Value.RustMask(grownBy: 0));
        _paintMaterial = new(() => Glossy($"{design.Id} worn").SetFloat(ShaderProperties.Gloss, UnpolishedGloss));
        _finalMaterial = new(() => Glossy($"{design.Id} fresh"));
        _dirtyGlass = new(() => Coatings.Glass(Weathering.DirtyGlass(CarMeshes.Of(design).Glass.Near)));
    }

    public Color CarColor { get; }

    /// <summary>Shows whichever texture it is given: matt, but for a sheen where that is the car's own colour.</summary>
    public Material PaintMaterial => _paintMaterial.Value;

    public Material FinalMaterial => _finalMaterial.Value;
    public Texture FinalTexture => _final.Value;
    public Texture CleanedWithRustTexture => _rusty.Value;
    public Texture DirtyTextureWithRust => _dirtyAndRusty.Value;
    public Texture DirtyTextureWithoutRust => _dirty.Value;

    /// <summary>The rust patches with a margin round them.</summary>
    public Texture RustMask => _rustMask.Value;

    /// <summary>The rust patches exactly.</summary>
    public Texture RustProgressionMask => _rustProgressionMask.Value;

    public Material WindShieldCleanMaterial => Coatings.CleanGlassMaterial;
    public Material WindShieldDirtyMaterial => _dirtyGlass.Value;

    /// <summary>
    /// Makes the meshes and the patterns; a texture then takes next to no time, so none is kept before it is
    /// needed.
    /// </summary>
    internal void Prepare() => _ = (_weathering.Value, _dirtyGlass.Value);

    private Material Glossy(string name) => new(Shaders.CarPaint) { Name = name, Color = CarColor, MainTexture = FinalTexture };
}
