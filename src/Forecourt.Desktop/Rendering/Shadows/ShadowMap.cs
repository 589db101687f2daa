using Forecourt.Desktop.Rendering.World;

namespace Forecourt.Desktop.Rendering.Shadows;

/// <summary>A square depth picture of the world as the sun sees it.</summary>
internal sealed class ShadowMap
{
    private const float Depth = 400, SpareDepth = 100;
    private const int FewestTexelsToSlide = 64;

    // The sun sees the ground foreshortened, so the map need not be as tall as it is wide.
    private const float HeightOverWidth = 0.72f;

    private readonly uint _frame = Gl.GenFramebuffer(), _texture = NewTexture(GLEnum.Linear, GLEnum.ClampToEdge);
    private readonly int _side;
    private Vector3 _center;

    public ShadowMap(int side)
    {
        _side = side;
        ReserveTexels(Whole.Size, GLEnum.DepthComponent16, GLEnum.DepthComponent);
        Gl.TexParameter(GLEnum.Texture2D, GLEnum.TextureCompareMode, (int)GLEnum.CompareRefToTexture);
        Gl.BindFramebuffer(GLEnum.Framebuffer, _frame);
        Gl.FramebufferTexture2D(GLEnum.Framebuffer, GLEnum.DepthAttachment, GLEnum.Texture2D, _texture, 0);
        Gl.DrawBuffer(GLEnum.None);
        Gl.ReadBuffer(GLEnum.None);
    }

    public Rectangle Whole => new(0, 0, _side, _side);

    /// <summary>From the world to the map's clip space.</summary>
    public Matrix4x4 Matrix { get; set; }

    /// <summary>Moves by whole texels only, so that the edges of shadows do not crawl.</summary>
    /// <returns>How far what it showed has moved across it; nothing if its depths no longer hold.</returns>
    public Size? Aim(Vector3 focus, Vector3 sun, float width)
    {
        Matrix4x4 view =
            Matrix4x4.CreateLookToLeftHanded(Vector3.Zero, -sun, sun.Flat == default ? Vector3.Forward : Vector3.Up);
        var span = new Vector3(width, width * HeightOverWidth, Depth);
        Vector3 texel = span / _side, center = Vector3.Round(Vector3.Transform(focus, view) / texel), moved = _center - center;
        bool keepsDepths = MathF.Abs(moved.Z) * texel.Z < SpareDepth;
        _center = keepsDepths ? center with { Z = _center.Z } : center;
        Matrix = view * Matrix4x4.CreateTranslation(-_center * texel) * Matrix4x4.CreateScale(new Vector3(2) / span);
        return keepsDepths ? new Size((int)moved.X, (int)moved.Y) : null;
    }

    public void BindTo(int unit) => BindTexture(unit, _texture);

    public Rectangle Footprint(Bounds bounds) => Frustum.Footprint(bounds, Matrix, Whole.Size, margin: 2);

    public void Clear(Rectangle area)
    {
        Use(area);
        ClearDepth();
    }

    /// <summary>
    /// Moves what it shows across itself. A copy may not overlap what it copies from, so it goes in bands as deep as the
    /// move, each copied before the one that will cover its source.
    /// </summary>
    /// <returns>False if the move is too short to be worth so many bands, and nothing was moved.</returns>
    public bool Slide(Size by)
    {
        Rectangle whole = Whole, kept = Rectangle.Intersect(whole, whole with { Location = whole.Location + by });
        bool inRows = Math.Abs(by.Height) >= Math.Abs(by.Width);
        int move = inRows ? by.Height : by.Width, depth = Math.Abs(move);
        if (depth == 0)
            return true;
        if (depth < FewestTexelsToSlide)
            return false;

        Gl.BindFramebuffer(GLEnum.Framebuffer, _frame);
        Gl.Disable(GLEnum.ScissorTest);
        int start = inRows ? kept.Top : kept.Left, end = inRows ? kept.Bottom : kept.Right;
        for (int band = 0; band * depth < end - start; band++)
        {
            int from = move > 0 ? Math.Max(start, end - (band + 1) * depth) : start + band * depth;
            int to = Math.Min(from + depth, move > 0 ? end - band * depth : end);
            Rectangle area = inRows ? kept with { Y = from, Height = to - from } : kept with { X = from, Width = to - from };
            Rectangle source = area with { Location = area.Location - by };
            Gl.BlitFramebuffer(
                source.Left, source.Top, source.Right, source.Bottom, area.Left, area.Top, area.Right, area.Bottom,
                (uint)GLEnum.DepthBufferBit, GLEnum.Nearest);
        }

        return true;
    }

    public void DrawCasters(List<Drawable> drawables, Rectangle area, MeshDrawer drawer)
    {
        Use(area);
        drawer.Begin(Matrix);
        foreach (Drawable drawable in drawables)
        {
            bool casts = drawable is { CastsShadow: true, SimplestMesh.Indices.Count: > 0 };
            if (casts && Footprint(drawable.Bounds).IntersectsWith(area))
                drawer.Draw(drawable, drawable.SimplestMesh, Technique.Depth);
        }
    }

    private void Use(Rectangle area)
    {
        Gl.BindFramebuffer(GLEnum.Framebuffer, _frame);
        Gl.Viewport(Whole);
        Gl.Enable(GLEnum.ScissorTest);
        SetScissor(area);
    }
}
