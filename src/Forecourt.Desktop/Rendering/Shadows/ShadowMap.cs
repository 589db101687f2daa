using Forecourt.Content.Art.Cars.Designs;
using Forecourt.Desktop.Rendering.World;

namespace Forecourt.Desktop.Rendering.Shadows;

/// <summary>A square depth picture of the world as the sun sees it.</summary>
internal sealed class ShadowMap
{
    private const float Depth = 400, SpareDepth = 100;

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

    public void CopyFrom(ShadowMap other, Rectangle area, Size movedBy = default)
    {
        Rectangle from = area with { Location = area.Location - movedBy };
        Gl.BindFramebuffer(GLEnum.DrawFramebuffer, _frame);
        Gl.BindFramebuffer(GLEnum.ReadFramebuffer, other._frame);
        Gl.Disable(GLEnum.ScissorTest);
        Gl.BlitFramebuffer(
            from.Left, from.Top, from.Right, from.Bottom, area.Left, area.Top, area.Right, area.Bottom,
            (uint)GLEnum.DepthBufferBit, GLEnum.Nearest);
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
