namespace Forecourt.Desktop.Rendering.Device;

/// <summary>A texture's texels on the card. After the first upload only the changed rectangle is sent.</summary>
internal sealed unsafe class GpuTexture : GpuCopy<Texture>
{
    // Texels let go are freed only by a full collection, which a steady game may not make for minutes.
    private const long BytesWorthCollecting = 1 << 20;

    private static long _bytesLetGo;
    private uint _id;

    /// <summary>Blending between mipmaps and along a slant is nearly free on a card, and costly in software.</summary>
    public static bool FiltersFinely { get; set; }

    /// <summary>Once much has been let go, begins a full collection in the background, so that its space is used again.
    /// </summary>
    public static void FreeWhatWasLetGo()
    {
        if (_bytesLetGo < BytesWorthCollecting)
            return;

        _bytesLetGo = 0;
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: false);
    }

    public void Bind(int unit) => BindTexture(unit, _id);

    public override void Upload(Texture source)
    {
        var whole = new Rectangle(0, 0, source.Width, source.Height);
        Rectangle area = Rectangle.Intersect(source.TakeChanges(), whole);
        if (_id == 0 || area.Width * area.Height == 0)
            area = whole;
        if (_id == 0)
            Allocate(source);

        Bind(TextureUnits.Scratch);
        Gl.PixelStore(GLEnum.UnpackRowLength, source.Width);
        fixed (uint* first = &source.Texels[area.Y * source.Width + area.X])
        {
            Gl.TexSubImage2D(
                GLEnum.Texture2D, 0, area.X, area.Y, (uint)area.Width, (uint)area.Height,
                GLEnum.Rgba, GLEnum.UnsignedByte, first);
        }

        if (source.HasMipmaps)
            Gl.GenerateMipmap(GLEnum.Texture2D);
        if (!source.KeepsTexels)
        {
            source.LetGoOfTexels();
            (IsOnlyCopy, _bytesLetGo) = (true, _bytesLetGo + source.Width * source.Height * sizeof(uint));
        }
    }

    public override void Dispose() => Gl.DeleteTexture(_id);

    private void Allocate(Texture source)
    {
        GLEnum mipmapped = FiltersFinely ? GLEnum.LinearMipmapLinear : GLEnum.LinearMipmapNearest;
        _id = NewTexture(source.HasMipmaps ? mipmapped : GLEnum.Linear, source.Repeats ? GLEnum.Repeat : GLEnum.ClampToEdge);

        // In software, filtering along a slant can take many seconds over one sliver of a car's trim.
        if (source.HasMipmaps && FiltersFinely && !IsSoftware && Gl.IsExtensionPresent("GL_EXT_texture_filter_anisotropic"))
            Gl.TexParameter(GLEnum.Texture2D, GLEnum.TextureMaxAnisotropy, 8f);
        ReserveTexels(new(source.Width, source.Height));
    }
}
