using System.Runtime.CompilerServices;
using System.Runtime.Intrinsics;
using Rectangle = System.Drawing.Rectangle;

namespace Forecourt.Engine.Painting;

/// <summary>A square texture that is being painted, which knows when each of its tiles last changed.</summary>
public sealed class PaintBuffer(Texture texture)
{
    /// <summary>The side of the squares that <see cref="CellAverages"/> averages.</summary>
    internal const int CellSize = 8;

    private const int TileSize = SurfaceMap.TileSize, CellArea = CellSize * CellSize;

    private readonly int[] _tileVersions = new int[texture.Texels.Length / (TileSize * TileSize)];
    private uint[] _cellAverages = [];
    private int _averagedVersion = -1;

    public Texture Texture => texture;
    public int Size => texture.Width;

    /// <summary>Covers it with a tinted picture, or with the tint alone.</summary>
    /// <param name="mask">When given, only texels whose red in it reaches the threshold are covered.</param>
    public void Fill(Texture? picture, Color tint, Texture? mask = null, int threshold = 0)
    {
        var source = new TexelSource(picture, tint, Size);
        if (mask is null || threshold <= 0)
            source.CopyTo(texture.Texels);
        else
            FillMasked(texture.Texels, source, new TexelSource(mask, Color.White, Size), threshold);

        texture.Changed();

        // A plain loop: the runtime's own fill of numbers is compiled when first used, in the frame that ends a stage.
        for (int i = 0; i < _tileVersions.Length; i++)
            _tileVersions[i] = texture.Version;
    }

    // A stage ends with several fills in one frame, the first time that this code runs at all.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void FillMasked(uint[] texels, in TexelSource source, in TexelSource allowed, int threshold)
    {
        for (int i = 0; i < texels.Length; i++)
        {
            if ((allowed[i] & 255) >= threshold)
                texels[i] = source[i];
        }
    }

    /// <summary>
    /// Each cell's average colour, packed, row by row. Only cells whose tiles have changed since it was last asked for
    /// are worked out again, so that counters on meshes that share the buffer share the work.
    /// </summary>
    // Counting runs flat out from the first frame of a stage, rather than once the runtime has seen it run.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    internal ReadOnlySpan<uint> CellAverages()
    {
        int cells = Size / CellSize;
        if (_cellAverages.Length == 0)
            _cellAverages = new uint[cells * cells];
        if (_averagedVersion == texture.Version)
            return _cellAverages;

        // Row by row: working out each cell's place by division would cost as much as averaging it.
        for (int y = 0, cell = 0; y < cells * CellSize; y += CellSize)
        {
            for (int x = 0; x < cells * CellSize; x += CellSize, cell++)
            {
                if (VersionAt(x, y) > _averagedVersion)
                    _cellAverages[cell] = Average(x, y);
            }
        }

        _averagedVersion = texture.Version;
        return _cellAverages;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private uint Average(int x, int y)
    {
        // Two channels are summed side by side in each number, and a cell's row of eight texels is two vectors. A lane
        // sums 16 texels, and the four lanes together the 64, so no channel's sum reaches its neighbour's bits.
        const uint Alternate = 0x00ff00ff, Halves = CellArea / 2 * 0x00010001;
        Vector128<uint> alternate = Vector128.Create(Alternate), redAndBlue = default, greenAndAlpha = default;
        ReadOnlySpan<uint> texels = texture.Texels;
        for (int row = y; row < y + CellSize; row++)
        {
            ReadOnlySpan<uint> cell = texels.Slice(row * Size + x, CellSize);
            Vector128<uint> left = Vector128.Create(cell), right = Vector128.Create(cell[4..]);
            redAndBlue += (left & alternate) + (right & alternate);
            greenAndAlpha += (left >> 8 & alternate) + (right >> 8 & alternate);
        }

        uint sumOfRedAndBlue = Vector128.Sum(redAndBlue) + Halves, sumOfGreenAndAlpha = Vector128.Sum(greenAndAlpha) + Halves;
        return (sumOfRedAndBlue / CellArea & Alternate) | (sumOfGreenAndAlpha / CellArea & Alternate) << 8;
    }

    internal void TileChanged(int x, int y)
    {
        texture.Changed(new Rectangle(x, y, TileSize, TileSize));
        _tileVersions[TileAt(x, y)] = texture.Version;
    }

    /// <summary>The texture's version when the tile round a texel last changed.</summary>
    internal int VersionAt(int x, int y) => _tileVersions[TileAt(x, y)];

    private int TileAt(int x, int y) => y / TileSize * (Size / TileSize) + x / TileSize;
}
