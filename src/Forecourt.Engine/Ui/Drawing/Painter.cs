/*
 * Walks a canvas's objects depth first, parents before children, and adds textured polygons to a
 * draw list. For each object MoveTo sets the shared matrix, alpha and pixel scale, then its
 * visuals call back into Picture and Letter, which fetch cells from an atlas. Quad moves the
 * corners to world space, lets Cuts trim them and passes on what is left. That shared state
 * belongs to the object being drawn, so drawing calls are valid only during its turn. BeginFrame
 * must come before a frame's painting, because it may destroy atlas pages.
 */
using SkiaSharp;

namespace Forecourt.Engine.Ui.Drawing;

/// <summary>
/// Turns a canvas's tree into triangles. What stands upright and unscaled on an overlay is drawn pixel for pixel;
/// whatever is zoomed, turned or in the world is drawn from a picture that is large enough.
/// </summary>
internal sealed class Painter
{
    private const float WorldLetterSize = 64, WorldPictureSize = 256, LargestLetter = 400, SmallLetter = 36;
    /// <summary>
    /// Small letters are baked at offsets of 0, 1/3 and 2/3 of a pixel.
    /// </summary>
    private const int ShiftsPerPixel = 3;

    private static readonly Sprite Plain = new(4, 4, static canvas => canvas.DrawColor(SKColors.White));

    private readonly Atlas _overlayAtlas = new(mipmapped: false), _worldAtlas = new(mipmapped: true);
    /// <summary>
    /// Reused for each quad. It needs room for the corners that cutting adds, not just four.
    /// </summary>
    private readonly Vertex[] _corners = new Vertex[Cuts.MostCorners];
    private UiDrawList _list = null!;
    private Canvas _canvas = null!;
    private Matrix4x4 _matrix;
    private float _alpha;
    /// <summary>
    /// Texture pixels wanted for one unit of the current object; MoveTo raises or lowers it for a
    /// zoom.
    /// </summary>
    private float _pixelsPerUnit;
    private bool _isPixelExact;

    public Painter() => Cuts = new(this);

    public Cuts Cuts { get; }
    public ref readonly Matrix4x4 Matrix => ref _matrix;

    private Atlas Atlas => _canvas.InWorld ? _worldAtlas : _overlayAtlas;

    public void BeginFrame()
    {
        _overlayAtlas.Tidy();
        _worldAtlas.Tidy();
    }

    public void Paint(Canvas canvas, UiDrawList list)
    {
        (_canvas, _list) = (canvas, list);
        // Painting can start below other objects, so the alpha gathered from the parents comes in
        // here.
        Paint(canvas.Owner, UiReach.Of(canvas.Owner.Parent).Alpha);
    }

    public Vector3 ToWorld(Vector2 point) => Vector3.Transform(new Vector3(point, 0), _matrix);

    public void Picture(Sprite? sprite, UiArea area, Color top, Color bottom)
    {
        if (_isPixelExact)
            area = Snapped(area);

        if (sprite is null)
        {
            Cell plain = Atlas.Sprite(Plain, Plain.Size);
            // An area of no size at the centre makes all corners sample the same white spot, away
            // from the picture's edges.
            Quad(plain.Texture, area, UiArea.Around(plain.Uv.Centre, Vector2.Zero), top, bottom);
        }
        else if (sprite.Border > 0)
        {
            Slices(sprite, area, top, bottom);
        }
        else
        {
            Cell cell = CellOf(sprite, area.Size);
            Quad(cell.Texture, area, cell.Uv, top, bottom);
        }
    }

    public void Letter(char character, FontWeight weight, float size, float outline, Vector2 baseline, Color color)
    {
        if (char.IsWhiteSpace(character))
            return;

        float wanted = _canvas.InWorld ? WorldLetterSize : size * _pixelsPerUnit;
        // Rounding to quarter pixels limits how many sizes are baked. Beyond the largest letter
        // the picture is stretched through unitsPerPixel.
        float pixels = Clamp(MathF.Round(wanted * 4) / 4, 1, LargestLetter), unitsPerPixel = size / pixels, shift = 0;
        if (_isPixelExact && wanted <= LargestLetter)
        {
            Vector2 exact = ToWorld(baseline).AsVector2();
            // Counts in thirds of a pixel. At x 10.4 a small letter gets 31, so pixel 10 and a
            // shift of 1/3; a large one gets 30, so pixel 10 and no shift.
            float x = pixels < SmallLetter ? MathF.Round(exact.X * ShiftsPerPixel) : MathF.Round(exact.X) * ShiftsPerPixel;
            var whole = new Vector2(MathF.Floor(x / ShiftsPerPixel), MathF.Round(exact.Y));
            (unitsPerPixel, shift) = (1 / _pixelsPerUnit, (x - whole.X * ShiftsPerPixel) / ShiftsPerPixel);
            // Moves the baseline onto the whole pixel; the fraction is already in the baked
            // picture.
            baseline += (whole - exact) * unitsPerPixel;
        }

        Cell cell = Atlas.Letter(new(character, weight, pixels, MathF.Round(outline / unitsPerPixel * 4) / 4, shift));
        Quad(cell.Texture, new(baseline + cell.Pixels.Min * unitsPerPixel, baseline + cell.Pixels.Max * unitsPerPixel),
            cell.Uv, color, color);
    }

    private void Paint(SceneObject subject, float alpha)
    {
        if (!subject.Active || UiReach.IsCollapsed(subject))
            return;

        bool masks = false;
        foreach (Component component in subject.Components)
        {
            // A canvas further down is left out with all its children, since it is painted by a
            // call of its own.
            if (component is Canvas && component != _canvas)
                return;
            // Groups multiply on the way down: 0.5 inside 0.5 gives 0.25.
            if (component is UiGroup { Enabled: true } group)
                alpha *= group.Alpha;
            masks |= component is UiMask { Enabled: true };
        }

        if (alpha <= 0)
            return;

        // Must follow the alpha loop and precede both drawing and the mask, which use the matrix
        // it sets.
        MoveTo(subject, alpha);
        foreach (Component component in subject.Components)
        {
            if (component is UiVisual { Enabled: true } visual)
                visual.Draw(this);
        }

        // Pushed after the object's own visuals, so a mask cuts only its children. The planes are
        // in world space and stay right while the children change the matrix.
        if (masks)
            Cuts.Push(((UiRect)subject).Area);
        foreach (SceneObject child in subject.Children)
            Paint(child, alpha);
        // Matches the four cuts of one area. Several masks on an object still push just one area.
        if (masks)
            Cuts.Pop(4);
    }

    private void MoveTo(SceneObject subject, float alpha)
    {
        (_matrix, _alpha, _pixelsPerUnit) = (subject.Matrix, alpha, Canvas.PixelsPerUnit);
        // Turning or scaling changes the matrix diagonal, so both entries must match the overlay's
        // scale closely.
        _isPixelExact = !_canvas.InWorld
            && MathF.Abs(_matrix.M11 / _pixelsPerUnit - 1) < 1e-4f
            && MathF.Abs(_matrix.M22 / _pixelsPerUnit - 1) < 1e-4f;
        if (_isPixelExact || _canvas.InWorld)
            return;

        // Whole doublings, so that a zoom needs only a few sizes of each picture.
        float zoom = MathF.Max(float.Hypot(_matrix.M11, _matrix.M12), float.Hypot(_matrix.M21, _matrix.M22)) / _pixelsPerUnit;
        // A zoom of 1.1 stays at 1 and one of 1.5 goes to 2. The 0.2 allows slight enlarging
        // before the next doubling, and the factor stays within 0.5 and 4.
        _pixelsPerUnit *= float.Exp2(Clamp(MathF.Ceiling(MathF.Log2(zoom) - 0.2f), -1, 2));
    }

    private UiArea Snapped(UiArea area)
    {
        Vector2 origin = _matrix.Translation.AsVector2();
        // The size is rounded apart from the position, so equal areas stay equal wherever they
        // lie, and a thin line keeps at least one pixel.
        Vector2 size = Vector2.Max(Vector2.Round(area.Size * _pixelsPerUnit), Vector2.One);
        Vector2 min = Vector2.Round(origin + area.Min * _pixelsPerUnit) - origin;
        return new(min / _pixelsPerUnit, (min + size) / _pixelsPerUnit);
    }

    private Cell CellOf(Sprite sprite, Vector2 units)
    {
        // A ready texture is used whole, with no baking. Callers here read only the texture and
        // its coordinates, so the pixel area can stay empty.
        if (sprite.Texture is { } texture)
            return new(texture, new(Vector2.Zero, Vector2.One), default);

        Vector2 pixels = _canvas.InWorld
            ? sprite.Size * (WorldPictureSize / MathF.Max(sprite.Size.X, sprite.Size.Y))
            : units * _pixelsPerUnit;
        // Larger pictures are baked at the limit and stretched.
        return Atlas.Sprite(sprite, Vector2.Clamp(Vector2.Round(pixels), Vector2.One, new(Atlas.LargestPicture)));
    }

    private void Slices(Sprite sprite, UiArea area, Color top, Color bottom)
    {
        // In a small area the borders shrink until they meet: a border of 10 in a height of 12
        // becomes 6, and the picture is baked at 60 percent to match.
        float border = MathF.Min(sprite.Border, MathF.Min(area.Width, area.Height) / 2);
        Cell cell = CellOf(sprite, sprite.Size * (border / sprite.Border));
        Vector2 uvBorder = cell.Uv.Size * sprite.Border / sprite.Size;
        for (int row = 0; row < 3; row++)
        {
            for (int column = 0; column < 3; column++)
            {
                UiArea piece = Slice(area, new(border), column, row);
                // The middle is empty where borders meet. Skipping it also keeps an area without
                // height from reaching the division below.
                if (piece.Width <= 0 || piece.Height <= 0)
                    continue;

                // Each piece takes its share of the whole gradient, so the colours run on across
                // the seams.
                Color upper = Lerp(bottom, top, (piece.Max.Y - area.Min.Y) / area.Height);
                Color lower = Lerp(bottom, top, (piece.Min.Y - area.Min.Y) / area.Height);
                Quad(cell.Texture, piece, Slice(cell.Uv, uvBorder, column, row), upper, lower);
            }
        }
    }

    private static UiArea Slice(UiArea whole, Vector2 border, int column, int row)
    {
        ReadOnlySpan<Vector2> lines = [whole.Min, whole.Min + border, whole.Max - border, whole.Max];
        return new(new(lines[column].X, lines[row].Y), new(lines[column + 1].X, lines[row + 1].Y));
    }

    private void Quad(Texture texture, UiArea area, UiArea uv, Color top, Color bottom)
    {
        uint upper = (top with { A = top.A * _alpha }).Packed, lower = (bottom with { A = bottom.A * _alpha }).Packed;
        // The corners go round the edge in order, as Cuts needs to find each side between
        // neighbours.
        _corners[0] = new(ToWorld(area.Min), default, uv.Min, lower);
        _corners[1] = new(ToWorld(new(area.Min.X, area.Max.Y)), default, new(uv.Min.X, uv.Max.Y), upper);
        _corners[2] = new(ToWorld(area.Max), default, uv.Max, upper);
        _corners[3] = new(ToWorld(new(area.Max.X, area.Min.Y)), default, new(uv.Max.X, uv.Min.Y), lower);
        // Fewer than three corners means that nothing is left to fill.
        if (Cuts.Apply(_corners, 4) is >= 3 and var count)
            _list.Add(texture, _corners.AsSpan(0, count));
    }
}
