namespace Forecourt.Spare.Workshop;

/// <summary>Describes what a brush fills a surface with.</summary>
public sealed class BrushFillData : Component
{
    public Texture? FillTexture { get; init; }
    public Color FillTint { get; init; } = Color.White;
    public bool IsNormalBrush { get; init; }
}
