using SkiaSharp;

namespace Forecourt.Content.Screens.Kit;

/// <summary>One shape of an icon: an SVG path on a grid of 32, y down. With a width it is a line, else it is filled.</summary>
public readonly record struct IconLayer(string Path, uint Rgb, float Width = 0);

/// <summary>Makes icons in the game's manner: flat shapes, lit from above, with one navy edge around them all.</summary>
public static class IconArt
{
    public const float Grid = 32;
    public const string SpeechBubble = "M7 4H25Q29.5 4 29.5 8.5V18.5Q29.5 23 25 23H15L8 29V23H7Q2.5 23 2.5 18.5V8.5Q2.5 4 7 4Z";

    private const float EdgeWidth = 2.6f;

    public static Sprite Outlined(params IconLayer[] layers) => Turned(0, layers);

    /// <summary>As <see cref="Outlined"/>, turned clockwise about the grid's middle.</summary>
    public static Sprite Turned(float degrees, params IconLayer[] layers) => new(Grid, Grid, canvas =>
    {
        canvas.RotateDegrees(degrees, Grid / 2, Grid / 2);
        foreach (IconLayer layer in layers)
            Draw(canvas, layer.Path, layer.Width + EdgeWidth, Theme.Ink, Theme.Ink);
        foreach (var (path, rgb, width) in layers)
            Draw(canvas, path, width, Color.Hex(rgb).Lighter(0.2f), Color.Hex(rgb).Darker(0.08f));
    });

    /// <summary>Plain white lines, for an image to tint.</summary>
    public static Sprite Lines(string path, float width = 4.5f) =>
        new(Grid, Grid, canvas => Draw(canvas, path, width, Color.White, Color.White));

    public static IconLayer Fill(uint rgb, string path) => new(path, rgb);

    public static IconLayer Line(uint rgb, float width, string path) => new(path, rgb, width);

    public static string Circle(float x, float y, float r) => $"M{x - r} {y}a{r} {r} 0 1 0 {2 * r} 0a{r} {r} 0 1 0 {-2 * r} 0Z";

    public static string Block(float x, float y, float width, float height, float r = 1) =>
        $"M{x + r} {y}h{width - 2 * r}q{r} 0 {r} {r}v{height - 2 * r}q0 {r} {-r} {r}"
        + $"h{2 * r - width}q{-r} 0 {-r} {-r}v{2 * r - height}q0 {-r} {r} {-r}Z";

    /// <summary>A four-pointed glint.</summary>
    public static string Glint(float x, float y, float r) =>
        $"M{x} {y - r}Q{x + r / 6} {y - r / 6} {x + r} {y}Q{x + r / 6} {y + r / 6} {x} {y + r}"
        + $"Q{x - r / 6} {y + r / 6} {x - r} {y}Q{x - r / 6} {y - r / 6} {x} {y - r}Z";

    /// <summary>Lines that point away from the middle of the grid.</summary>
    public static string Spokes(int count, float from, float to) => string.Concat(Enumerable.Range(0, count).Select(i =>
    {
        var (sin, cos) = SinCos(Tau * i / count);
        return $"M{16 + sin * from:F2} {16 - cos * from:F2}L{16 + sin * to:F2} {16 - cos * to:F2}";
    }));

    private static void Draw(SKCanvas canvas, string svg, float width, Color top, Color bottom)
    {
        using var path = SKPath.ParseSvgPathData(svg);
        using var shader = SKShader.CreateLinearGradient(
            new(0, 0), new(0, Grid), [ToSkia(top), ToSkia(bottom)], SKShaderTileMode.Clamp);
        using var paint = new SKPaint
        {
            Shader = shader,
            IsAntialias = true,
            IsStroke = width > 0,
            StrokeWidth = width,
            StrokeJoin = SKStrokeJoin.Round,
            StrokeCap = SKStrokeCap.Round,
        };
        canvas.DrawPath(path, paint);
    }

    private static SKColor ToSkia(Color color) => (SKColor)new SKColorF(color.R, color.G, color.B);
}
