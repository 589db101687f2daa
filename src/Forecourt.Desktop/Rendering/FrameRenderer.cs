/*
 * Draws a frame in a fixed order. The interface runs first. If there is a main camera, the shadow
 * maps are brought up to date and the world goes into an offscreen target. A full-screen pass then
 * puts that picture into the window or the photograph's target, with vignettes and the overlay
 * interface on top. Window and photograph share this path and differ in destination and in how
 * thoroughly shadows are redrawn. One MeshDrawer serves the shadow, world, outline and interface
 * passes, so lighting set on it for a frame reaches whatever is drawn after.
 */
using Forecourt.Content.Art;
using Forecourt.Desktop.Rendering.Device;
using Forecourt.Desktop.Rendering.Passes;
using Forecourt.Desktop.Rendering.Shadows;
using Forecourt.Desktop.Rendering.World;

namespace Forecourt.Desktop.Rendering;

/// <summary>Draws a run's current frame: shadows, the world, the finishing passes, and the interface on top.</summary>
public sealed class FrameRenderer
{
    // At low quality a larger window shows an enlarged world under a sharp interface.
    private const float MostPixelsAtLowQuality = 1366 * 768;

    /// <summary>
    /// The first access starts the painting and later ones get the same task, so the pictures are
    /// painted once however many renderers there are. The constructor waits for the task if it is
    /// still running.
    /// </summary>
    private static readonly Lazy<Task<(Texture Sky, Texture Grain, Texture Reflection)>> Pictures =
        new(() => Task.Run(() => (SkyPictures.Sky(), SkyPictures.Grain(), SkyPictures.Reflection())));

    private readonly Texture _grain, _reflection;
    private readonly RenderTarget _scene, _resolved = new(hasDepth: false), _photograph = new(hasDepth: false);
    private readonly ScreenPass _finish, _vignette = new("vignette", Blend.Alpha);
    private readonly MeshDrawer _drawer;
    private readonly SunShadows _shadows;
    private readonly WorldPass _worldPass;
    private readonly OutlinePass _outlines;
    private readonly InterfacePass _interface;
    private DrawableSet? _world;

    /// <summary>Needs an open window.</summary>
    public FrameRenderer(Quality quality)
    {
        Quality = quality;
        GpuTexture.FiltersFinely = quality == Quality.High;
        // The sky is drawn at depth 1, which is also what a cleared buffer holds by default, so a
        // strict less-than test would reject it.
        Gl.DepthFunc(GLEnum.Lequal);
        _scene = new RenderTarget(hasDepth: true, samples: quality == Quality.High ? 4 : 0);
        // High quality smooths edges with the four samples above, so its last pass only copies.
        // Low quality has no samples and runs an edge shader instead.
        _finish = new ScreenPass(quality == Quality.High ? "copy" : "smooth-edges", Blend.Opaque);
        _drawer = new MeshDrawer(quality);
        _shadows = new SunShadows(quality, _drawer);
        _outlines = new OutlinePass(_drawer);
        _interface = new InterfacePass(_drawer);
        (Texture sky, _grain, _reflection) = Pictures.Value.Result;
        _worldPass = new WorldPass(_drawer, new SkyDome(sky));
    }

    public Quality Quality { get; }

    /// <summary>In the last frame, shadows and interface included.</summary>
    public int DrawCalls => DrawCount;

    public int Triangles => TriangleCount;

    /// <summary>Starts painting the sky on another thread, to be ready when the window is.</summary>
    public static void WarmUp() => _ = Pictures.Value;

    /// <summary>Fills the picture with the colour that shows while there is no camera.</summary>
    public static void Clear()
    {
        Gl.ClearColor(Palette.Navy.R, Palette.Navy.G, Palette.Navy.B, 1);
        Gl.Clear((uint)GLEnum.ColorBufferBit);
    }

    public void DrawToWindow(GameLoop loop) => Draw(loop, destination: null);

    public Texture Photograph(GameLoop loop)
    {
        Draw(loop, _photograph);
        return _photograph.Read();
    }

    private void Draw(GameLoop loop, RenderTarget? destination)
    {
        (DrawCount, TriangleCount) = (0, 0);
        var size = new Size((int)loop.ScreenSize.X, (int)loop.ScreenSize.Y);
        _shadows.IsThorough = destination == _photograph;
        // Comes before the interface's lists are read: DrawWorld takes World and WorldOnTop, and
        // Overlay is drawn last.
        loop.Ui.Draw();
        RenderTarget? picture = Camera.Main is { } camera ? DrawWorld(loop, camera, SceneSize(size)) : null;

        // DrawWorld leaves an offscreen target bound. Zero is the window, and a destination, if
        // given, replaces it.
        Gl.BindFramebuffer(GLEnum.Framebuffer, 0);
        Gl.Viewport(size);
        destination?.Use(size);
        Finish(picture, loop.Visuals);
        var fromPixels = Matrix4x4.CreateOrthographicOffCenter(0, size.Width, 0, size.Height, -1, 1);
        _interface.Draw(loop.Ui.Overlay, fromPixels, testsDepth: false);
        _drawer.Meshes.EndFrame();
        _drawer.Textures.EndFrame();
        GpuTexture.FreeWhatWasLetGo();
    }

    private Size SceneSize(Size window)
    {
        // The root spreads the cut in area over both sides. 1920 by 1080 gives a scale of about
        // 0.711 and a scene of 1366 by 769, as sides round up. Smaller windows keep their size.
        float scale =
            Quality == Quality.High ? 1 : MathF.Min(1, MathF.Sqrt(MostPixelsAtLowQuality / (window.Width * window.Height)));
        return new(CeilingToInt(window.Width * scale), CeilingToInt(window.Height * scale));
    }

    private RenderTarget DrawWorld(GameLoop loop, Camera camera, Size size)
    {
        DrawableSet world = WorldOf(loop.Visuals);
        Matrix4x4 viewProjection = camera.View * camera.Projection * ToGlDepth;
        world.Update(camera);
        _shadows.Update(world, camera.Owner, new Frustum(viewProjection));
        // Must follow the shadows' update, which may aim the maps anew. Matrices read earlier
        // would not match what the maps hold.
        _drawer.Lighting = new(camera.Owner.Position, loop.Visuals.Sun, _shadows.WideMatrix, _shadows.NearMatrix, Time.Now);
        _drawer.Textures[_grain].Bind(TextureUnits.Grain);
        _drawer.Textures[_reflection].Bind(TextureUnits.Reflection);

        _scene.Use(size);
        ClearDepth();
        _worldPass.Draw(world, camera, viewProjection, size.Height);
        foreach (Outline outline in loop.Visuals.Outlines)
            _outlines.Draw(outline, world, viewProjection, _scene);
        _interface.Draw(loop.Ui.World, viewProjection, testsDepth: true);
        _interface.Draw(loop.Ui.WorldOnTop, viewProjection, testsDepth: false);
        // Goes last because it clears the depth that the outlines and the world's interface are
        // tested against.
        _worldPass.DrawOverlayLayer();
        if (Quality == Quality.Low)
            return _scene;

        // A multisampled picture has to be resolved to one sample a pixel before the finishing
        // pass can read it as an ordinary image.
        _scene.ResolveInto(_resolved);
        return _resolved;
    }

    private DrawableSet WorldOf(Visuals visuals)
    {
        if (_world?.Visuals == visuals)
            return _world;

        // A different Visuals means another world, so what was stored for the old one is dropped.
        // DrawWorld looks up the grain and reflection textures after this, in every frame.
        _drawer.Meshes.Clear();
        _drawer.Textures.Clear();
        return _world = new DrawableSet(visuals);
    }

    private void Finish(RenderTarget? picture, Visuals visuals)
    {
        if (picture is null)
        {
            Clear();
            return;
        }

        picture.BindAsImage();
        _finish.Begin();
        _finish.Draw();
        foreach (Vignette vignette in visuals.Vignettes)
        {
            if (vignette.Weight <= 0)
                continue;

            // Weight scales the colour's opacity and is capped at 1: an alpha of 0.5 with a weight
            // of 1.4 stays 0.5.
            _vignette.Begin().Set("uColor", vignette.Color with { A = vignette.Color.A * Clamp01(vignette.Weight) });
            _vignette.Draw();
        }
    }
}
