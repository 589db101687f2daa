using Rectangle = System.Drawing.Rectangle;

namespace Forecourt.Tests.Desktop.Support;

/// <summary>What was on the screen at one moment, as 0xRRGGBB from the top left.</summary>
public sealed class Picture(uint[] pixels, int width)
{
    private const float Tolerance = 0.12f;

    /// <summary>A blank window has one, and a drawn world has thousands.</summary>
    public Color this[int x, int y] => Color.Hex(pixels[y * width + x]);

    /// <summary>How much of an area is about this colour, from 0 to 1.</summary>
    public float ShareOf(Color color, Rectangle area) => Share(area, (x, y) => AreAlike(this[x, y], color));

    /// <summary>How much of an area looks plainly different in another picture, from 0 to 1.</summary>
    public float ShareUnlike(Picture other, Rectangle area) => Share(area, (x, y) => !AreAlike(this[x, y], other[x, y]));

    private static bool AreAlike(Color a, Color b) => Vector4.Distance(a.Channels, b.Channels) < Tolerance;

    private static float Share(Rectangle area, Func<int, int, bool> counts) =>
        Enumerable.Range(0, area.Width * area.Height)
            .Average(i => counts(area.X + i % area.Width, area.Y + i / area.Width) ? 1f : 0);
}
