using Forecourt.Desktop.Rendering.Device;

namespace Forecourt.Desktop.Rendering.World;

/// <summary>How one of the engine's named shaders is drawn.</summary>
/// <param name="File">Its fragment shader in the Glsl folder.</param>
/// <param name="Order">Lower goes first: the wide ground comes after whatever hides it.</param>
internal sealed record Technique(string File, int Order, Blend Blend = Blend.Opaque)
{
    private const int Blended = 10;

    public static readonly Technique Lit = new("lit", 2);
    public static readonly Technique Unlit = new("unlit", Blended, Blend.Alpha) { IsTwoSided = true };
    public static readonly Technique Depth = new("depth", 0) { IsTwoSided = true, IsShapeOnly = true };
    public static readonly Technique Mask = new("mask", 0) { TestsDepth = false, IsShapeOnly = true };
    public static readonly Technique Sky = new("unlit", 0) { IsTwoSided = true };

    private static readonly Dictionary<string, Technique> ByName = new()
    {
        [Shaders.CarPaint] = new("car-paint", 0),
        [Shaders.Shiny] = new("shiny", 1),
        [Shaders.Lit] = Lit,
        [Shaders.Fade] = new("fade", 3),
        [Shaders.Sign] = new("sign", 4),
        [Shaders.Ground] = new("ground", 5),
        [Shaders.Glass] = new("glass", Blended, Blend.Alpha),
        [Shaders.Hologram] = new("hologram", Blended, Blend.Alpha),
        [Shaders.Unlit] = Unlit,
        [Shaders.Additive] = Unlit with { Blend = Blend.Additive },
        [Shaders.AlwaysOnTop] = Unlit with { Order = Blended + 1, TestsDepth = false },
    };

    public bool IsTwoSided { get; init; }
    public bool TestsDepth { get; init; } = true;

    /// <summary>It needs no material, and nothing from the vertices but their positions.</summary>
    public bool IsShapeOnly { get; init; }

    public bool IsOpaque => Blend == Blend.Opaque;

    public static Technique Of(Material material)
    {
        if (ByName.TryGetValue(material.Shader, out Technique? technique))
            return technique;

        Log.Error($"[Rendering] There is no shader \"{material.Shader}\".");
        return ByName[material.Shader] = Lit;
    }
}
