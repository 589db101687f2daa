/*
 * Supplies the foam and primer textures and the glass of a clean car. Each is made by a Lazy on
 * first use and then handed out as the same instance, so a change to its texels shows wherever it
 * is used. Plain also serves other looks, which call it for clean wheels and as the base of dirty
 * glass.
 */
using Forecourt.Content.Art.Cars.Shapes;

namespace Forecourt.Content.Art.Cars.Looks;

/// <summary>What the workshop's tools leave on any car.</summary>
public static class Coatings
{
    /// <summary>Progress is measured on alpha: foam and primer have this, and everything else is opaque.</summary>
    private const float CoatAlpha = 128 / 255f;

    private const int TileSize = 256;

    private static readonly Lazy<Texture> MadeFoam =
        new(() => Mottled("Foam", Color.Hex(0xe2ecfb), Color.Hex(0xfcfeff), cells: 32));
    private static readonly Lazy<Texture> MadePrimer =
        new(() => Mottled("Primer", Color.Hex(0xa2a6aa), Color.Hex(0xaeb2b6), cells: 64));
    private static readonly Lazy<Texture> MadeGlass = new(() => Plain("Clean glass", Bodywork.GlassAtlasSize, GlassTint));
    private static readonly Lazy<Material> MadeGlassMaterial = new(() => Glass(CleanGlass));

    public static Texture Foam => MadeFoam.Value;
    public static Texture Primer => MadePrimer.Value;
    public static Texture CleanGlass => MadeGlass.Value;

    /// <summary>
    /// The clean texture is filled with the very colour the glass material is given, so the two
    /// have to stay equal for clean glass to be clear.
    /// </summary>
    internal static Color GlassTint => Color.Hex(0x0c2230);
    internal static Material CleanGlassMaterial => MadeGlassMaterial.Value;

    /// <summary>Clear wherever its texture has the tint of clean glass.</summary>
    internal static Material Glass(Texture texture) =>
        new(Shaders.Glass) { Name = texture.Name, Color = GlassTint, MainTexture = texture };

    internal static Texture Plain(string name, int size, Color color)
    {
        var texture = new Texture(size, size) { Name = name };
        Array.Fill(texture.Texels, color.Packed);
        return texture;
    }

    /// <summary>
    /// Scaling uv by the cell count gives primer, at 64, a grain half as wide as foam's at 32.
    /// </summary>
    private static Texture Mottled(string name, Color dark, Color light, int cells) =>
        new Texture(TileSize, TileSize) { Name = name, Repeats = true }
            .Fill(uv => Lerp(dark, light, Noise.Clouds(new(uv * cells, 0), cells)) with { A = CoatAlpha });
}
