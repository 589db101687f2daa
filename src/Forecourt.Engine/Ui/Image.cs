using Forecourt.Engine.Ui.Drawing;

namespace Forecourt.Engine.Ui;

/// <summary>From the left, from the bottom, or clockwise from the top.</summary>
public enum FillMode { Horizontal, Vertical, Radial }

/// <summary>A sprite or, without one, a plain rectangle.</summary>
public sealed class Image : UiVisual
{
    public Image() => TakesHits = true;

    public Sprite? Sprite { get; set; }

    /// <summary>Multiplies the colour at the bottom edge, for a gradient.</summary>
    public Color Shade { get; set; } = Color.White;

    /// <summary>The share that shows. A bordered sprite is shortened rather than cut, and so keeps its ends.</summary>
    public float Fill { get; set => field = float.IsNaN(value) ? 0 : Clamp01(value); } = 1;

    public FillMode FillMode { get; set; }
    public bool KeepsAspect { get; set; }

    internal override void Draw(Painter painter)
    {
        UiArea area = Rect.Area;
        if (Color.A <= 0 || Fill <= 0 || area.Width <= 0 || area.Height <= 0)
            return;

        if (KeepsAspect && Sprite is { Size: var size })
            area = UiArea.Around(area.Centre, size * MathF.Min(area.Width / size.X, area.Height / size.Y));

        if (Fill >= 1)
            DrawWhole(painter, area);
        else if (FillMode == FillMode.Radial)
            DrawSector(painter, area);
        else
            DrawPart(painter, area, FillMode == FillMode.Horizontal ? Vector2.UnitX : Vector2.UnitY);
    }

    private void DrawWhole(Painter painter, UiArea area) => painter.Picture(Sprite, area, Color, Color * Shade);

    private void DrawPart(Painter painter, UiArea area, Vector2 direction)
    {
        Vector2 end = area.Max - area.Size * direction * (1 - Fill);
        if (Sprite is { Border: > 0 })
        {
            DrawWhole(painter, area with { Max = end });
            return;
        }

        painter.Cuts.Push(end, -direction);
        DrawWhole(painter, area);
        painter.Cuts.Pop();
    }

    // Two straight cuts make at most half a turn, so each half of the picture is drawn apart.
    private void DrawSector(Painter painter, UiArea area)
    {
        for (float from = 0; from < Fill; from += 0.5f)
        {
            painter.Cuts.Push(area.Centre, Clockwise(from));
            painter.Cuts.Push(area.Centre, -Clockwise(MathF.Min(Fill, from + 0.5f)));
            DrawWhole(painter, area);
            painter.Cuts.Pop(2);
        }

        static Vector2 Clockwise(float turns) => new(float.CosPi(2 * turns), -float.SinPi(2 * turns));
    }
}
