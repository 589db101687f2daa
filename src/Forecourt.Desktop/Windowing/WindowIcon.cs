/*
 * Draws the window's icon with Skia, back to front on a 128-pixel square, and passes its pixels to
 * the window.
 */
using Forecourt.Content.Art;
using SkiaSharp;

namespace Forecourt.Desktop.Windowing;

/// <summary>A yellow car on a navy tile.</summary>
internal static class WindowIcon
{
    private const int Side = 128;

    public static void PutOn(GameWindow window)
    {
        using var bitmap = new SKBitmap(Side, Side, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        using var canvas = new SKCanvas(bitmap);
        using var paint = new SKPaint { IsAntialias = true };
        // Clears to transparent, so the corners outside the rounded tile stay see-through.
        canvas.Clear();
        canvas.DrawRoundRect(4, 4, 120, 120, 26, 26, Ink(Palette.Navy));
        canvas.DrawRoundRect(32, 36, 60, 44, 18, 18, Ink(Palette.Yellow));
        canvas.DrawRoundRect(14, 60, 100, 28, 11, 11, Ink(Palette.Yellow));
        foreach (int left in (int[])[40, 64])
            canvas.DrawRoundRect(left, 44, 20, 16, 5, 5, Ink(Palette.Teal));
        foreach (int axle in (int[])[39, 89])
        {
            canvas.DrawCircle(axle, 87, 15, Ink(Palette.Navy));
            canvas.DrawCircle(axle, 87, 10, Ink(Palette.Cream));
        }

        // The span points into the bitmap's own memory, which is freed when this method returns.
        window.SetIcon(Side, bitmap.GetPixelSpan());

        // Recolours the one shared paint, so a result holds only until the next call.
        SKPaint Ink(Color color)
        {
            paint.ColorF = new(color.R, color.G, color.B);
            return paint;
        }
    }
}
