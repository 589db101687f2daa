/*
 * Outlines one object and its descendants in two steps. Their meshes are drawn into a mask as
 * large as the scene, then a full-screen triangle, cut down to the object's surroundings, colours
 * the scene by reading that mask. The mask and the list of shapes are reused, so each call clears
 * both.
 */
using Forecourt.Desktop.Rendering.Device;
using Forecourt.Desktop.Rendering.World;

namespace Forecourt.Desktop.Rendering.Passes;

/// <summary>Draws an object's silhouette into a mask and colours the pixels just outside it, which suits any mesh.</summary>
internal sealed class OutlinePass(MeshDrawer drawer)
{
    private const float ReferenceHeight = 1080;

    private readonly RenderTarget _mask = new(hasDepth: false);
    private readonly ScreenPass _edge = new("outline", Blend.Alpha);
    private readonly List<Drawable> _shapes = [];

    public void Draw(Outline outline, DrawableSet world, in Matrix4x4 viewProjection, RenderTarget scene)
    {
        // Gather asks the drawer what is in view, so the drawer needs this matrix first.
        drawer.Begin(viewProjection);
        _shapes.Clear();
        Gather(outline.Owner, world);
        if (_shapes.Count == 0 || outline.Width <= 0)
            return;

        Size size = scene.Size;
        // Widths are given for a picture 1080 high: 3 becomes 4 pixels at 1440. The floor of 1
        // keeps thin outlines visible in small pictures.
        float pixels = MathF.Max(outline.Width * size.Height / ReferenceHeight, 1);
        Bounds bounds = _shapes[0].Bounds;
        _mask.Use(size);
        Gl.ClearColor(0, 0, 0, 0);
        Gl.Clear((uint)GLEnum.ColorBufferBit);
        foreach (Drawable shape in _shapes)
        {
            bounds = bounds.Including(shape.Bounds);
            shape.Distance = Vector3.Distance(shape.Bounds.Center, drawer.Lighting.Eye);
            drawer.Draw(shape, shape.MeshInView, Technique.Mask);
        }

        scene.Use(size);
        _mask.BindAsImage();
        ShaderProgram program = _edge.Begin(testsDepth: !outline.ShowsThrough);
        program.Set("uColor", outline.Color);
        program.Set("uReach", new Vector2(pixels / size.Width, pixels / size.Height));
        Gl.Enable(GLEnum.ScissorTest);
        // The outline lies outside the silhouette, so the box grows by its width and two pixels
        // more.
        SetScissor(Frustum.Footprint(bounds, viewProjection, size, margin: (int)pixels + 2));
        float depth = Frustum.DepthInFrontOf(bounds, drawer.Lighting.Eye, viewProjection);
        // Gives the flat triangle the object's own depth, so that nearer things can hide the
        // outline. The range is global state and is put back after the draw.
        Gl.DepthRange(depth, depth);
        _edge.Draw();
        Gl.DepthRange(0, 1);
        Gl.Disable(GLEnum.ScissorTest);
    }

    private void Gather(SceneObject parent, DrawableSet world)
    {
        foreach (Component component in parent.Components)
        {
            if (component is Renderer renderer && world.Find(renderer) is { } shape && IsSolid(shape) && drawer.Sees(shape.Bounds))
                _shapes.Add(shape);
        }

        foreach (SceneObject child in parent.Children)
            Gather(child, world);
    }

    /// <summary>
    /// Glass and holograms count although they are not opaque. Other see-through parts add nothing
    /// to the silhouette.
    /// </summary>
    private static bool IsSolid(Drawable shape) =>
        shape.Technique.IsOpaque || shape.Material.Shader is Shaders.Glass or Shaders.Hologram;
}
