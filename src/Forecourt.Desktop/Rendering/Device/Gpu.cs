/*
 * Holds the process's OpenGL entry point and the small state changes that the rest of the
 * rendering shares. Connect must run before anything else here that touches Gl, which is null
 * until then. The helpers change global OpenGL state and do not restore it, so callers set what
 * they need before each draw. TextureUnits fixes which unit each sampler reads.
 */
using GL = Silk.NET.OpenGL.GL;

namespace Forecourt.Desktop.Rendering.Device;

internal enum Blend { Opaque, Alpha, Additive }

/// <summary>The process's one OpenGL context.</summary>
internal static class Gpu
{
    private static readonly string[] SoftwareRenderers = ["llvmpipe", "softpipe", "swiftshader", "software", "basic render"];

    public static GL Gl { get; private set; } = null!;

    /// <summary>Whether the processor does the drawing, for want of a graphics card.</summary>
    public static bool IsSoftware { get; private set; }

    /// <summary>System.Numerics projects depth to 0..1, and OpenGL wants -1..1.</summary>
    public static Matrix4x4 ToGlDepth { get; } = Matrix4x4.CreateScale(1, 1, 2) * Matrix4x4.CreateTranslation(0, 0, -1);

    /// <summary>
    /// Running totals, which GpuMesh adds to with each draw.
    /// </summary>
    public static int DrawCount { get; set; }
    public static int TriangleCount { get; set; }

    public static void Connect(Func<string, nint> findFunction)
    {
        Gl = GL.GetApi(findFunction);
        string driver = Gl.GetStringS(GLEnum.Renderer);
        // Judged by the driver's name for its renderer: one that contains "llvmpipe" in any case
        // counts as software.
        IsSoftware = SoftwareRenderers.Any(name => driver.Contains(name, StringComparison.OrdinalIgnoreCase));
    }

    public static void Switch(GLEnum feature, bool on)
    {
        if (on)
            Gl.Enable(feature);
        else
            Gl.Disable(feature);
    }

    /// <summary>Only opaque things write depth.</summary>
    public static void SetDrawState(Blend blend, bool testsDepth, bool cullsBacks)
    {
        Switch(GLEnum.Blend, blend != Blend.Opaque);
        Switch(GLEnum.DepthTest, testsDepth);
        Switch(GLEnum.CullFace, cullsBacks);
        Gl.DepthMask(blend == Blend.Opaque);
        // Colour is weighted by the source's alpha, and added to the whole of what is there or to
        // the rest of it. The alpha factors of zero and one leave the target's own alpha as it
        // was.
        Gl.BlendFuncSeparate(
            GLEnum.SrcAlpha, blend == Blend.Additive ? GLEnum.One : GLEnum.OneMinusSrcAlpha, GLEnum.Zero, GLEnum.One);
    }

    public static void ClearDepth()
    {
        // A clear obeys the depth mask, which the last blended draw may have left off.
        Gl.DepthMask(true);
        Gl.Clear((uint)GLEnum.DepthBufferBit);
    }

    public static void BindTexture(int unit, uint texture)
    {
        Gl.ActiveTexture(GLEnum.Texture0 + unit);
        Gl.BindTexture(GLEnum.Texture2D, texture);
    }

    /// <summary>Leaves it bound, on a unit that no shader reads.</summary>
    public static uint NewTexture(GLEnum filter, GLEnum wrap)
    {
        uint texture = Gl.GenTexture();
        // Using the scratch unit leaves the textures bound for the shaders in place.
        BindTexture(TextureUnits.Scratch, texture);
        Gl.TexParameter(GLEnum.Texture2D, GLEnum.TextureMinFilter, (int)filter);
        Gl.TexParameter(GLEnum.Texture2D, GLEnum.TextureWrapS, (int)wrap);
        Gl.TexParameter(GLEnum.Texture2D, GLEnum.TextureWrapT, (int)wrap);
        return texture;
    }

    /// <summary>Makes room for the texels of the texture that is bound.</summary>
    public static unsafe void ReserveTexels(Size size, GLEnum storage = GLEnum.Rgba8, GLEnum channels = GLEnum.Rgba) =>
        Gl.TexImage2D(
            GLEnum.Texture2D, 0, (int)storage, (uint)size.Width, (uint)size.Height, 0, channels, GLEnum.UnsignedByte, null);

    public static void SetScissor(Rectangle area) => Gl.Scissor(area.X, area.Y, (uint)area.Width, (uint)area.Height);
}

/// <summary>Where each of the shaders' samplers is bound.</summary>
internal static class TextureUnits
{
    /// <summary>
    /// The first five are also indexes into SamplerNames, since ShaderProgram gives each sampler
    /// its place in that array as its unit. Reordering one means reordering the other.
    /// </summary>
    public const int Image = 0, Grain = 1, Reflection = 2, WideShadow = 3, NearShadow = 4, Scratch = 5, FirstOfMaterial = 6;

    public static readonly string[] SamplerNames = ["tImage", "tGrain", "tReflection", "tWideShadow", "tNearShadow"];
}
