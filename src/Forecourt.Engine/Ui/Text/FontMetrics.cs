/*
 * Measures how far a character moves the pen, once per weight, and keeps the result for layout at
 * any size.
 */
using System.Collections.Concurrent;
using SkiaSharp;

namespace Forecourt.Engine.Ui.Text;

/// <summary>Measures of the font, as shares of its size.</summary>
internal static class FontMetrics
{
    public const float CapHeight = 0.727f;

    private const float MeasuredAt = 256;

    private static readonly ConcurrentDictionary<(char Character, FontWeight Weight), float> Advances = [];

    public static float Advance(char character, FontWeight weight) => Advances.GetOrAdd((character, weight), static key =>
    {
        // With linear metrics and no hinting the advance grows evenly with the size: 128 at 256 is
        // 0.5, hence 14 at size 28.
        using var font = new SKFont(Fonts.Of(key.Weight), MeasuredAt) { LinearMetrics = true, Hinting = SKFontHinting.None };
        return font.MeasureText([key.Character]) / MeasuredAt;
    });
}
