using Rectangle = System.Drawing.Rectangle;

namespace Forecourt.Engine.Graphics;

/// <summary>Packed RGBA8 texels, not premultiplied. Row 0 lies at v = 0.</summary>
public sealed class Texture(int width, int height) : Resource
{
    private uint[]? _texels = new uint[width * height];
    private Rectangle _changed;

    public int Width => width;
    public int Height => height;
    public uint[] Texels => _texels ?? LetGo();
    public bool Repeats { get; init; }
    public bool HasMipmaps { get; init; }

    /// <summary>
    /// False for a picture that is made once and then only shown. Once the host holds its own copy, the texels are let
    /// go, and the host keeps that copy until the texture is destroyed; reading or changing them after that is a fault.
    /// </summary>
    public bool KeepsTexels { get; init; } = true;

    /// <summary>For the host, once it holds its own copy of the texels.</summary>
    public void LetGoOfTexels()
    {
        if (!KeepsTexels)
            _texels = null;
    }

    public Color this[int x, int y]
    {
        get => Color.Unpack(Texels[y * width + x]);
        set => Texels[y * width + x] = value.Packed;
    }

    /// <summary>Sets every texel from the UV of its middle, on all cores.</summary>
    public Texture Fill(Func<Vector2, Color> texel)
    {
        Parallel.For(0, height, y =>
        {
            for (int x = 0; x < width; x++)
                this[x, y] = texel(new((x + 0.5f) / width, (y + 0.5f) / height));
        });
        Changed();
        return this;
    }

    public Texture Copy()
    {
        var copy = new Texture(width, height)
        {
            Name = Name,
            Repeats = Repeats,
            HasMipmaps = HasMipmaps,
            KeepsTexels = KeepsTexels,
        };
        Texels.CopyTo(copy.Texels, 0);
        return copy;
    }

    /// <summary>Call after writing texels of a texture that is already in use.</summary>
    public void Changed() => Changed(new Rectangle(0, 0, width, height));

    public void Changed(Rectangle area)
    {
        if (_texels is null)
            LetGo();
        _changed = _changed.IsEmpty ? area : Rectangle.Union(_changed, area);
        NextVersion();
    }

    /// <summary>The area changed since the last call: all that the host must upload.</summary>
    public Rectangle TakeChanges()
    {
        Rectangle area = _changed;
        _changed = default;
        return area;
    }

    private uint[] LetGo() =>
        throw new InvalidOperationException(
            $"The texture '{Name}' let go of its texels once it was shown: they can no longer be read or changed.");
}
