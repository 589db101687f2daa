using Forecourt.Desktop.Rendering.World;

namespace Forecourt.Desktop.Rendering.Passes;

/// <summary>
/// Draws what the camera sees: solid things from near to far, the sky, then see-through things from far to near.
/// </summary>
internal sealed class WorldPass(MeshDrawer drawer, SkyDome sky)
{
    private const float SmallestPixelsDrawn = 2.5f;
    private const int TrianglesBetweenFlushes = 25_000;

    private readonly List<Drawable> _solid = [], _seeThrough = [], _overlay = [];
    private Matrix4x4 _viewProjection;
    private int _flushedAt;

    public void Draw(DrawableSet world, Camera camera, in Matrix4x4 viewProjection, int pixelsHigh)
    {
        drawer.Begin(_viewProjection = viewProjection);
        _solid.Clear();
        _seeThrough.Clear();
        _overlay.Clear();
        float pixelAngle = 2 * MathF.Tan(Radians(camera.Lens.FieldOfView) / 2) / pixelsHigh;
        Cull(world.Fixed, camera.Owner.Position, pixelAngle);
        Cull(world.Movable, camera.Owner.Position, pixelAngle);

        DrawInOrder(_solid);
        sky.Draw(drawer, camera);

        // Decals lie flat on what they mark.
        Gl.Enable(GLEnum.PolygonOffsetFill);
        Gl.PolygonOffset(-1, -2);
        DrawInOrder(_seeThrough);
        Gl.Disable(GLEnum.PolygonOffsetFill);
    }

    public void DrawOverlayLayer()
    {
        if (_overlay.Count == 0)
            return;

        ClearDepth();
        drawer.Begin(_viewProjection);
        DrawInOrder(_overlay);
    }

    private static int Compare(Drawable a, Drawable b)
    {
        if (a.Technique.Order != b.Technique.Order)
            return a.Technique.Order - b.Technique.Order;
        if (a.Distance == b.Distance)
            return a.Serial - b.Serial;
        return a.Technique.IsOpaque ? a.Distance.CompareTo(b.Distance) : b.Distance.CompareTo(a.Distance);
    }

    private void Cull(List<Drawable> drawables, Vector3 eye, float pixelAngle)
    {
        foreach (Drawable drawable in drawables)
        {
            drawable.Distance = Vector3.Distance(drawable.Bounds.Center, eye);
            bool isSpeck = drawable.Bounds.Size.Length() <= drawable.Distance * pixelAngle * SmallestPixelsDrawn;

            // Small parts show nothing from afar, and an unseen draw still costs the renderer its material and pose.
            bool isHidden = drawable.Source is { IsShutIn: true } || drawable.MeshInView.Indices.Count == 0;
            if (!isSpeck && !isHidden && drawer.Sees(drawable.Bounds))
                (drawable.IsOverlay ? _overlay : drawable.Technique.IsOpaque ? _solid : _seeThrough).Add(drawable);
        }
    }

    private void DrawInOrder(List<Drawable> drawables)
    {
        drawables.Sort(Compare);
        foreach (Drawable drawable in drawables)
        {
            drawer.Draw(drawable, drawable.MeshInView, drawable.Technique);
            if (Math.Abs(TriangleCount - _flushedAt) < TrianglesBetweenFlushes)
                continue;

            // A software renderer places triangles on this thread and fills them on the others, but only once told to start.
            Gl.Flush();
            _flushedAt = TriangleCount;
        }
    }
}
