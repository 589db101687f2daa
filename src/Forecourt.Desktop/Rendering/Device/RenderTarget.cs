/*
 * Wraps a framebuffer with its colour and, if asked for, its depth. Use allocates on the first
 * call and whenever the size changes, then directs drawing to it. Without samples the colour is a
 * texture, for BindAsImage or Read; with samples it is a renderbuffer, which ResolveInto copies
 * into another target.
 */
namespace Forecourt.Desktop.Rendering.Device;

/// <summary>A picture off the screen, which makes itself anew when it is asked for at another size.</summary>
/// <param name="samples">Above 0 it is multisampled, and must be resolved into another before it can be read.</param>
internal sealed unsafe class RenderTarget(bool hasDepth, int samples = 0)
{
    private uint _frame, _texture, _colorBuffer, _depthBuffer;

    public Size Size { get; private set; }

    /// <summary>Sends drawing here.</summary>
    public void Use(Size size)
    {
        if (size != Size)
            Allocate(size);
        Gl.BindFramebuffer(GLEnum.Framebuffer, _frame);
        Gl.Viewport(size);
    }

    public void BindAsImage() => BindTexture(TextureUnits.Image, _texture);

    public void ResolveInto(RenderTarget other)
    {
        // Use binds the other target for both reading and drawing, so the read side must be
        // pointed back here afterwards. Drawing stays directed at the other target.
        other.Use(Size);
        Gl.BindFramebuffer(GLEnum.ReadFramebuffer, _frame);
        Gl.BlitFramebuffer(
            0, 0, Size.Width, Size.Height, 0, 0, Size.Width, Size.Height, (uint)GLEnum.ColorBufferBit, GLEnum.Nearest);
    }

    public Texture Read()
    {
        // OpenGL reads from the bottom row up, so the picture's first row of texels is the lowest.
        var picture = new Texture(Size.Width, Size.Height);
        Use(Size);
        fixed (uint* texels = picture.Texels)
            Gl.ReadPixels(0, 0, (uint)Size.Width, (uint)Size.Height, GLEnum.Rgba, GLEnum.UnsignedByte, texels);
        return picture;
    }

    private void Allocate(Size size)
    {
        // Names still 0, as on the first call or for a part this target lacks, are ignored by
        // OpenGL.
        Gl.DeleteFramebuffer(_frame);
        Gl.DeleteTexture(_texture);
        Gl.DeleteRenderbuffers([_colorBuffer, _depthBuffer]);

        // Set before the attachments are made, since AttachBuffer reads it.
        Size = size;
        Gl.BindFramebuffer(GLEnum.Framebuffer, _frame = Gl.GenFramebuffer());
        if (hasDepth)
            _depthBuffer = AttachBuffer(GLEnum.DepthComponent24, GLEnum.DepthAttachment);
        if (samples > 0)
        {
            _colorBuffer = AttachBuffer(GLEnum.Rgba8, GLEnum.ColorAttachment0);
            return;
        }

        _texture = NewTexture(GLEnum.Linear, GLEnum.ClampToEdge);
        // Relies on NewTexture having left the texture bound.
        ReserveTexels(size);
        Gl.FramebufferTexture2D(GLEnum.Framebuffer, GLEnum.ColorAttachment0, GLEnum.Texture2D, _texture, 0);
    }

    private uint AttachBuffer(GLEnum format, GLEnum attachment)
    {
        uint buffer = Gl.GenRenderbuffer();
        Gl.BindRenderbuffer(GLEnum.Renderbuffer, buffer);
        // With 0 samples this gives ordinary storage, so one call serves both kinds.
        Gl.RenderbufferStorageMultisample(GLEnum.Renderbuffer, (uint)samples, format, (uint)Size.Width, (uint)Size.Height);
        Gl.FramebufferRenderbuffer(GLEnum.Framebuffer, attachment, GLEnum.Renderbuffer, buffer);
        return buffer;
    }
}
