using SkiaSharp;

namespace Forecourt.Engine.Ui;

/// <summary>
/// A picture for the interface. A drawing is redrawn for each size that it is shown at, so it is always sharp.
/// </summary>
public sealed class Sprite
{
    /// <param name="draw">Draws within 0..width and 0..height, y down.</param>
    public Sprite(float width, float height, Action<SKCanvas> draw) => (Size, Drawing) = (new(width, height), draw);

    public Sprite(Texture texture) => (Size, Texture) = (new(texture.Width, texture.Height), texture);

    public string Name { get; init; } = "";
    public Vector2 Size { get; }

    /// <summary>A frame this wide keeps its size while the middle stretches.</summary>
    public float Border { get; init; }

    public Action<SKCanvas>? Drawing { get; }
    public Texture? Texture { get; }

    public override string ToString() => Name;
}
