namespace Forecourt.Engine.Painting;

/// <summary>What a brush lays on the surfaces that it touches.</summary>
public sealed class Decal : Component
{
    public Texture? Texture { get; set; }
    public Texture? TileTexture { get; set; }
    public Texture? BlendTexture { get; set; }
}
