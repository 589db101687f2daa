using System.Runtime.CompilerServices;
using Rectangle = System.Drawing.Rectangle;

namespace Forecourt.Engine.Painting;

/// <summary>A square texture that is being painted, which knows when each of its tiles last changed.</summary>
public sealed class PaintBuffer(Texture texture)
{
    private const int TileSize = SurfaceMap.TileSize;

    private readonly int[] _tileVersions = new int[texture.Texels.Length / (TileSize * TileSize)];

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

    internal void TileChanged(int x, int y)
    {
        texture.Changed(new Rectangle(x, y, TileSize, TileSize));
        _tileVersions[TileAt(x, y)] = texture.Version;
    }

    /// <summary>The texture's version when the tile round a texel last changed.</summary>
    internal int VersionAt(int x, int y) => _tileVersions[TileAt(x, y)];

    private int TileAt(int x, int y) => y / TileSize * (Size / TileSize) + x / TileSize;
}
