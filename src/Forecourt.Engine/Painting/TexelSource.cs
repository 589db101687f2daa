namespace Forecourt.Engine.Painting;

/// <summary>A tinted picture of any size, read by the texel indices of a square one. No picture reads as the tint.</summary>
internal readonly struct TexelSource(Texture? picture, Color tint, int size)
{
    private readonly uint _tint = tint.Packed;
    private readonly uint[]? _sameSized = picture?.Width == size && picture.Height == size ? picture.Texels : null;

    public uint this[int index] => Tinted(_sameSized is null ? Resampled(index) : _sameSized[index]);

    private uint Resampled(int index)
    {
        if (picture is null)
            return uint.MaxValue;

        var (y, x) = Math.DivRem(index, size);
        return picture.Texels[y * picture.Height / size * picture.Width + x * picture.Width / size];
    }

    private uint Tinted(uint texel)
    {
        if (_tint == uint.MaxValue)
            return texel;

        uint tinted = 0;
        for (int shift = 0; shift < 32; shift += 8)
            tinted |= (texel >> shift & 255) * (_tint >> shift & 255) / 255 << shift;
        return tinted;
    }
}
