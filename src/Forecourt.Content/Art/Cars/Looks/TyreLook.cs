using Forecourt.Content.Art.Cars.Parts;

namespace Forecourt.Content.Art.Cars.Looks;

/// <summary>
/// The wheels' materials and textures, the same on every model: rubber and metal are in the vertices, and white is
/// clean.
/// </summary>
public static class TyreLook
{
    private static readonly Lazy<Texture> Clean = new(() => Coatings.Plain("Clean wheel", Wheel.TextureSize, Color.White));
    private static readonly Lazy<Texture> Dirty = new(() =>
        new Texture(Wheel.TextureSize, Wheel.TextureSize) { Name = "Dirty wheel" }.Fill(MudAt));

    private static readonly Lazy<Material> Paintable = new(() => Rubber("Worn wheel"));
    private static readonly Lazy<Material> Final = new(() => Rubber("Clean wheel"));

    public static Texture CleanTexture => Clean.Value;
    public static Texture DirtyTexture => Dirty.Value;
    public static Material PaintableMaterial => Paintable.Value;
    public static Material FinalMaterial => Final.Value;

    private static Material Rubber(string name) =>
        new(Shaders.CarPaint) { Name = name, Color = Color.White, MainTexture = CleanTexture };

    private static Color MudAt(Vector2 uv) =>
        Lerp(Weathering.WetMud, Weathering.Dust, Smooth(0.35f, 0.8f, Noise.Clouds(new(uv * 12, 0))));
}
