namespace Forecourt.Engine.Graphics;

/// <summary>The shaders that a host must be able to draw.</summary>
public static class Shaders
{
    /// <summary>Opaque, matt and sunlit: vertex colour times the main texture, tinted where the vertex asks for it.</summary>
    public const string Lit = "Lit";

    /// <summary><see cref="Lit"/> with reflections, by the vertex's gloss and metal.</summary>
    public const string Shiny = "Shiny";

    /// <summary>Opaque bodywork that shows the main texture's colour, glossy where that is the base colour.</summary>
    public const string CarPaint = "CarPaint";

    /// <summary>See-through, but for where the main texture differs from the base colour.</summary>
    public const string Glass = "Glass";

    /// <summary><see cref="Lit"/> with grit, for asphalt, paving and grass.</summary>
    public const string Ground = "Ground";

    /// <summary>Lettering and pictures: kept sharp at a slant and legible in the shade.</summary>
    public const string Sign = "Sign";

    /// <summary>Blended and two-sided: vertex colour times main texture times base colour. For particles and decals.</summary>
    public const string Unlit = "Unlit";

    /// <summary><see cref="Unlit"/>, adding its light to what lies behind.</summary>
    public const string Additive = "Additive";

    /// <summary>A see-through shape in the base colour, bright at its rim.</summary>
    public const string Hologram = "Hologram";

    /// <summary><see cref="Lit"/>, dithered away as <see cref="ShaderProperties.FadeAmount"/> falls from 1 to 0.</summary>
    public const string Fade = "BRWK/NPC_Fade";

    /// <summary><see cref="Unlit"/>, never hidden by the scene.</summary>
    public const string AlwaysOnTop = "UI/AlwaysOnTop";
}

public static class ShaderProperties
{
    public const string MainTexture = "_MainTex";

    /// <summary>Another name for the main texture; it wins when both are set.</summary>
    public const string BaseMap = "_BaseMap";

    public const string BaseColor = "_BaseColor";

    /// <summary>Scales the vertices' gloss; 1 unless set.</summary>
    public const string Gloss = "_Gloss";

    public const string FadeAmount = "_FadeAmount";

    /// <summary>Light that a surface gives off while the keyword <see cref="Emission"/> is on.</summary>
    public const string EmissionColor = "_EmissionColor";

    public const string Emission = "_EMISSION";
}
