using SkiaSharp;

namespace Forecourt.Content.Art.Modelling;

/// <summary>Textures drawn with vector shapes and lettering.</summary>
public static class Drawing
{
    /// <summary>
    /// The canvas starts clear, with its origin at the top left; its top ends up at v = 1. The picture is only shown,
    /// so unless asked to keep them it lets go of its texels once the host holds them (see
    /// <see cref="Texture.KeepsTexels"/>).
    /// </summary>
    public static Texture Draw(
        int width, int height, Action<SKCanvas> draw, bool repeats = false, bool keepsTexels = false)
    {
        using var bitmap = new SKBitmap(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        bitmap.Erase(SKColors.Transparent);
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Translate(0, height);
            canvas.Scale(1, -1);
            draw(canvas);
        }

        var texture = new Texture(width, height) { HasMipmaps = true, Repeats = repeats, KeepsTexels = keepsTexels };
        System.Runtime.InteropServices.MemoryMarshal.Cast<byte, uint>(bitmap.GetPixelSpan()).CopyTo(texture.Texels);
        return texture;
    }

    /// <summary>A smooth-edged paint that fills, or draws lines if given their width.</summary>
    public static SKPaint Ink(Color color, float lineWidth = 0) => new()
    {
        ColorF = new(color.R, color.G, color.B, color.A),
        IsAntialias = true,
        IsStroke = lineWidth > 0,
        StrokeWidth = lineWidth,
        StrokeCap = SKStrokeCap.Round,
        StrokeJoin = SKStrokeJoin.Round,
    };

    public static void Plate(this SKCanvas canvas, SKRect area, float cornerRadius, Color color)
    {
        using SKPaint ink = Ink(color);
        canvas.DrawRoundRect(area, cornerRadius, cornerRadius, ink);
    }

    /// <summary>One line of text centred on a point, made smaller if it would be wider than allowed.</summary>
    public static void Lettering(
        this SKCanvas canvas, string text, SKTypeface face, float x, float y, float size, Color color, float maxWidth = 1e6f)
    {
        using var font = new SKFont(face, size) { Subpixel = true, Hinting = SKFontHinting.None };
        font.Size *= Min(1, maxWidth / font.MeasureText(text));
        using SKPaint ink = Ink(color);
        canvas.DrawText(text, x, y + font.Metrics.CapHeight / 2, SKTextAlign.Center, font, ink);
    }
}
