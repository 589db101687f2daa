/*
 * Bakes sprites and letters into bitmaps with Skia and packs them into shared texture pages, one
 * cached Cell for each distinct key. A lookup that misses goes through BakeSprite or BakeLetter to
 * Bake, which draws, reserves a place, copies the texels and returns the cell. Pages fill shelf by
 * shelf, and only the last one takes new pictures. Cells refer to their pages, so Tidy drops pages
 * and caches together and cells from before it must not be used again.
 */
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Forecourt.Engine.Ui.Drawing;

/// <summary>A picture's place in a texture.</summary>
/// <param name="Pixels">Its rectangle in pixels; for a letter, measured from the start of its baseline.</param>
internal readonly record struct Cell(Texture Texture, UiArea Uv, UiArea Pixels);

/// <param name="Shift">A fraction of a pixel to the right, which keeps small text evenly spaced.</param>
internal readonly record struct LetterKey(char Character, FontWeight Weight, float Size, float Outline, float Shift);

/// <summary>Draws letters and sprites, at the sizes asked for, into a few shared textures.</summary>
internal sealed class Atlas(bool mipmapped)
{
    /// <summary>
    /// With the wider gutter on both sides this makes 1012 pixels, which still fits a page of 1024.
    /// </summary>
    public const int LargestPicture = 1000;

    /// <summary>
    /// MostPages is a threshold for Tidy, not a cap: Reserve adds pages beyond it whenever it needs
    /// room.
    /// </summary>
    private const int PageSize = 1024, MostPages = 8;
    private const uint ClearWhite = 0x00ffffff, ColorBits = 0x00ffffff;

    private readonly List<Texture> _pages = [];
    private readonly Dictionary<LetterKey, Cell> _letters = [];
    private readonly Dictionary<(Sprite, Vector2), Cell> _sprites = [];
    /// <summary>
    /// The next free spot on the last page, and the height of the tallest picture on the current
    /// shelf.
    /// </summary>
    private int _x, _y, _shelfHeight;

    /// <summary>
    /// Clear texels around each picture keep filtering from reaching its neighbour. Mipmaps average
    /// over wider areas and need more.
    /// </summary>
    private int Gutter => mipmapped ? 6 : 1;

    /// <summary>Starts afresh when resizing or zooming has left too many sizes behind. Call it between frames.</summary>
    public void Tidy()
    {
        if (_pages.Count <= MostPages)
            return;

        foreach (Texture page in _pages)
            page.Destroy();
        // The shelf position can stay as it is, since Reserve resets it when it finds no pages.
        _pages.Clear();
        _letters.Clear();
        _sprites.Clear();
    }

    public Cell Sprite(Sprite sprite, Vector2 pixels) =>
        _sprites.TryGetValue((sprite, pixels), out Cell cell) ? cell : _sprites[(sprite, pixels)] = BakeSprite(sprite, pixels);

    public Cell Letter(LetterKey key) => _letters.TryGetValue(key, out Cell cell) ? cell : _letters[key] = BakeLetter(key);

    private Cell BakeSprite(Sprite sprite, Vector2 pixels) => Bake(new(Vector2.Zero, pixels), canvas =>
    {
        // The drawing works in the sprite's own units, and this stretches it to the pixels asked
        // for. The sprite must have a Drawing.
        canvas.Scale(pixels.X / sprite.Size.X, pixels.Y / sprite.Size.Y);
        sprite.Drawing!(canvas);
    });

    private Cell BakeLetter(LetterKey key)
    {
        using var font = new SKFont(Fonts.Of(key.Weight), key.Size) { Subpixel = true, Hinting = SKFontHinting.Slight };
        using var ink = new SKPaint { Color = SKColors.White, IsAntialias = true };
        string text = key.Character.ToString();
        font.MeasureText(text, out SKRect bounds);
        // The extra pixel leaves room for soft edges and for the shift, which moves the ink to the
        // right after it was measured.
        bounds.Inflate(key.Outline + 1, key.Outline + 1);
        // A stroke is centred on the letter's edge, so only half its width shows outside: an
        // outline of 2 needs a stroke of 4.
        if (key.Outline > 0)
            (ink.Style, ink.StrokeWidth, ink.StrokeJoin) = (SKPaintStyle.StrokeAndFill, key.Outline * 2, SKStrokeJoin.Round);

        SKRectI box = SKRectI.Ceiling(bounds, outwards: true);
        // Skia counts Y downwards and the cell upwards, so top and bottom swap signs: a box from
        // -20 to 5 becomes -5 to 20.
        return Bake(new(new(box.Left, -box.Bottom), new(box.Right, -box.Top)),
            canvas => canvas.DrawText(text, key.Shift - box.Left, -box.Top, SKTextAlign.Left, font, ink));
    }

    private Cell Bake(UiArea pixels, Action<SKCanvas> draw)
    {
        int width = (int)pixels.Width + 2 * Gutter, height = (int)pixels.Height + 2 * Gutter;
        using var bitmap = new SKBitmap(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear();
            canvas.Translate(Gutter, Gutter);
            draw(canvas);
        }

        var (page, x, y) = Reserve(width, height);
        Store(MemoryMarshal.Cast<byte, uint>(bitmap.GetPixelSpan()), width, page, x, y);
        page.Changed(new(x, y, width, height));
        var corner = new Vector2(x + Gutter, y + Gutter);
        // The texture coordinates leave out the gutter: a 4 pixel wide picture at x 0 with a
        // gutter of 1 spans 1/1024 to 5/1024.
        return new(page, new(corner / PageSize, (corner + pixels.Size) / PageSize), pixels);
    }

    private (Texture Page, int X, int Y) Reserve(int width, int height)
    {
        // A picture too wide for the rest of the shelf opens a new one above the tallest picture
        // so far.
        if (_x + width > PageSize)
            (_x, _y, _shelfHeight) = (0, _y + _shelfHeight, 0);
        if (_pages.Count == 0 || _y + height > PageSize)
        {
            _pages.Add(new Texture(PageSize, PageSize) { Name = "Interface atlas", HasMipmaps = mipmapped });
            Array.Fill(_pages[^1].Texels, ClearWhite);
            (_x, _y, _shelfHeight) = (0, 0, 0);
        }

        (_x, _shelfHeight) = (_x + width, Math.Max(_shelfHeight, height));
        return (_pages[^1], _x - width, _y);
    }

    // Filtering blends in the colour of clear texels, so they take that of the nearest paint in their row or column.
    private static void Store(ReadOnlySpan<uint> premultiplied, int width, Texture page, int left, int bottom)
    {
        int height = premultiplied.Length / width;
        for (int y = 0; y < height; y++)
        {
            // The bitmap's first row is its top, so it goes to the highest row of the reserved
            // place.
            Span<uint> row = page.Texels.AsSpan((bottom + height - 1 - y) * PageSize + left, width);
            for (int x = 0; x < width; x++)
            {
                int at = y * width + x;
                row[x] = premultiplied[at] != 0 ? Straight(premultiplied[at]) : Beside(premultiplied, at, width) & ColorBits;
            }
        }
    }

    private static uint Beside(ReadOnlySpan<uint> premultiplied, int at, int width)
    {
        // Nearest steps come first. The cast to uint turns a negative index into a huge one, so
        // one comparison rejects both ends.
        foreach (int step in (ReadOnlySpan<int>)[1, -1, width, -width, 2, -2, 2 * width, -2 * width])
        {
            if ((uint)(at + step) < premultiplied.Length && premultiplied[at + step] != 0)
                return Straight(premultiplied[at + step]);
        }

        return ClearWhite;
    }

    private static uint Straight(uint texel)
    {
        uint alpha = texel >> 24;
        return alpha is 0 or 255 ? texel : Channel(0) | Channel(8) | Channel(16) | alpha << 24;

        // Undoes the premultiplying: 64 at alpha 128 becomes 127. The limit of 255 keeps a channel
        // from spilling into the next.
        uint Channel(int shift) => Math.Min((texel >> shift & 255) * 255 / alpha, 255) << shift;
    }
}
