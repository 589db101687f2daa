using SkiaSharp;

namespace Forecourt.Content.Art.Site.Kit;

/// <summary>One picture of the atlas.</summary>
/// <param name="Aspect">Its height over its width.</param>
public readonly record struct Sign(Vector4 Uv, float Aspect);

/// <summary>A line of text or a pictogram on a sign. Its place and size are shares of the sign's width and height.</summary>
public readonly record struct Mark(
    string Text, Color Color, float Size, float Y = 0.5f, float X = 0.5f, bool IsPath = false);

/// <summary>Packs signs into one texture, shelf by shelf, so that all of them are one draw.</summary>
public sealed class SignAtlas
{
    // Tall enough for a whole site's signs at the sizes that keep them sharp close to: at 2048 square the page was
    // full before each bay's ways in could be named.
    private const int Width = 2048, Height = 4096, Gutter = 8;

    private readonly List<(SKRect Area, Color Ground, Mark[] Marks)> _signs = [];
    private int _x, _y, _shelfHeight;

    public Sign Add(int width, int height, Color ground, params Mark[] marks)
    {
        if (_x + width + 2 * Gutter > Width)
            (_x, _y, _shelfHeight) = (0, _y + _shelfHeight, 0);

        SKRect area = SKRect.Create(_x + Gutter, _y + Gutter, width, height);
        if (area.Bottom > Height)
            throw new InvalidOperationException("The sign atlas is full.");

        _x += width + 2 * Gutter;
        _shelfHeight = Math.Max(_shelfHeight, height + 2 * Gutter);
        _signs.Add((area, ground, marks));
        return new(
            new(area.Left / Width, 1 - area.Bottom / Height, area.Right / Width, 1 - area.Top / Height),
            (float)height / width);
    }

    public Texture Draw() => Drawing.Draw(Width, Height, canvas =>
    {
        canvas.Clear(SKColors.Gray);
        foreach (var (area, ground, marks) in _signs)
        {
            canvas.Plate(SKRect.Inflate(area, Gutter, Gutter), 0, ground);
            foreach (Mark mark in marks)
                Draw(canvas, area, mark);
        }
    });

    private static void Draw(SKCanvas canvas, SKRect area, Mark mark)
    {
        float x = area.Left + mark.X * area.Width, y = area.Top + mark.Y * area.Height, size = mark.Size * area.Height;
        if (!mark.IsPath)
        {
            canvas.Lettering(mark.Text, Fonts.Bold, x, y, size, mark.Color, area.Width * Min(mark.X, 1 - mark.X) * 1.76f);
            return;
        }

        using SKPath path = SKPath.ParseSvgPathData(mark.Text);
        using SKPaint ink = Drawing.Ink(mark.Color);
        canvas.Save();
        canvas.Translate(x - size / 2, y - size / 2);
        canvas.Scale(size / 100);
        canvas.DrawPath(path, ink);
        canvas.Restore();
    }
}
