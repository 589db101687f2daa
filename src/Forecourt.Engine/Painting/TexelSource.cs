using System.Runtime.CompilerServices;

namespace Forecourt.Engine.Painting;

/// <summary>A tinted picture of any size, read by the texel indices of a square one. No picture reads as the tint.</summary>
internal readonly struct TexelSource
{
    private readonly uint[]? _texels;
    private readonly uint _tint;
    private readonly int _size, _width, _height;
    private readonly bool _isSameSize;

    // A brush reads a texel for every one that it paints, and shifts cost far less than the divisions they stand for.
    private readonly bool _isByShifts;
    private readonly int _sizeBits, _widthBits, _heightBits;

    public TexelSource(Texture? picture, Color tint, int size)
    {
        (_texels, _tint, _size) = (picture?.Texels, tint.Packed, size);
        if (picture is null)
            return;

        (_width, _height) = (picture.Width, picture.Height);
        _isSameSize = _width == size && _height == size;
        _isByShifts = BitOperations.IsPow2(size) && BitOperations.IsPow2(_width) && BitOperations.IsPow2(_height);
        (_sizeBits, _widthBits, _heightBits) = (Bits(size), Bits(_width), Bits(_height));
    }

    public uint this[int index]
    {
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        get
        {
            uint texel = _texels is null ? uint.MaxValue : _texels[_isSameSize ? index : Resampled(index)];
            return _tint == uint.MaxValue ? texel : Tinted(texel);
        }
    }

    /// <summary>Writes the whole square, a row at a time, for a fill.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void CopyTo(Span<uint> square)
    {
        if (_texels is null)
        {
            square.Fill(_tint);
            return;
        }

        if (_isSameSize && _tint == uint.MaxValue)
        {
            _texels.CopyTo(square);
            return;
        }

        int size = _size;
        Span<int> columns = stackalloc int[size];
        for (int x = 0; x < size; x++)
            columns[x] = x * _width / size;

        // A smaller picture's row serves several rows of the square, which take the first one's copy.
        for (int y = 0, read = -1; y < size; y++)
        {
            Span<uint> row = square.Slice(y * size, size);
            if (y * _height / size == read)
            {
                square.Slice((y - 1) * size, size).CopyTo(row);
                continue;
            }

            read = y * _height / size;
            ReadOnlySpan<uint> from = _texels.AsSpan(read * _width, _width);
            for (int x = 0; x < row.Length; x++)
                row[x] = from[columns[x]];
            if (_tint != uint.MaxValue)
            {
                foreach (ref uint texel in row)
                    texel = Tinted(texel);
            }
        }
    }

    private static int Bits(int length) => BitOperations.Log2((uint)length);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private int Resampled(int index)
    {
        if (_isByShifts)
        {
            int row = index >> _sizeBits, column = index & (_size - 1);
            return (row << _heightBits >> _sizeBits) * _width + (column << _widthBits >> _sizeBits);
        }

        var (y, x) = Math.DivRem(index, _size);
        return y * _height / _size * _width + x * _width / _size;
    }

    private uint Tinted(uint texel)
    {
        uint tinted = 0;
        for (int shift = 0; shift < 32; shift += 8)
            tinted |= (texel >> shift & 255) * (_tint >> shift & 255) / 255 << shift;
        return tinted;
    }
}
