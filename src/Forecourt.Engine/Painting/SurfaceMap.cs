namespace Forecourt.Engine.Painting;

/// <summary>Where each texel of a square texture lies on a mesh, in tiles that a brush can reject at a glance.</summary>
public sealed class SurfaceMap
{
    /// <summary>How many texels each island is grown by, so that filtering shows no seams.</summary>
    public const int Gutter = 8;

    public const int TileSize = 16;

    // Enough for the surfaces of a few cars; each car's come to some megabytes.
    private const int MostKept = 16;

    private static readonly OrderedDictionary<(Mesh, int Size), Lazy<SurfaceMap>> Recent = [];

    /// <summary>Bakes meshes that share one texture, each moved by its offset.</summary>
    public SurfaceMap(int size, params ReadOnlySpan<(Mesh Mesh, Vector3 Offset)> parts)
    {
        using var bake = new SurfaceBake(size);
        foreach (var (mesh, offset) in parts)
            bake.Draw(mesh, offset);
        bake.Grow(Gutter);
        Tiles = bake.CutIntoTiles(TileSize);
        CellPlaces = FirstPlaceInEachCell(size);
        CellAreas = bake.AreaOfEachCell(PaintBuffer.CellSize);
    }

    /// <summary>Only those that hold any texels.</summary>
    public SurfaceTile[] Tiles { get; }

    /// <summary>
    /// One texel of the mesh in each cell that the paint's counters average, in the mesh's own space; NaN in a cell
    /// that holds none of it. Found with the bake, off the frame, since it walks every texel.
    /// </summary>
    public Vector3[] CellPlaces { get; }

    /// <summary>
    /// How much of the mesh each cell that the counters average covers, in the mesh's own square metres. Panels are
    /// laid out on the texture at different sizes, so a texel of one may stand for several times the surface of another.
    /// </summary>
    public float[] CellAreas { get; }

    /// <summary>Baked on any thread, unless it was asked for lately. The mesh must not change afterwards.</summary>
    public static SurfaceMap Of(Mesh mesh, int size)
    {
        Lazy<SurfaceMap>? map;
        lock (Recent)
        {
            if (!Recent.Remove((mesh, size), out map))
                map = new(() => new(size, (mesh, Vector3.Zero)));
            Recent.Add((mesh, size), map);
            if (Recent.Count > MostKept)
                Recent.RemoveAt(0);
        }

        return map.Value;
    }

    private Vector3[] FirstPlaceInEachCell(int size)
    {
        int cells = size / PaintBuffer.CellSize;
        var places = new Vector3[cells * cells];
        Array.Fill(places, new Vector3(float.NaN));
        foreach (SurfaceTile tile in Tiles)
        {
            foreach (SurfaceTexel texel in tile.Texels)
            {
                int cell = texel.Index / size / PaintBuffer.CellSize * cells + texel.Index % size / PaintBuffer.CellSize;
                if (texel.Depth == 0 && float.IsNaN(places[cell].X))
                    places[cell] = texel.Position;
            }
        }
        return places;
    }
}

/// <summary>A square of a <see cref="SurfaceMap"/>.</summary>
/// <param name="X">Its first column in the texture.</param>
/// <param name="Y">Its first row.</param>
/// <param name="Bounds">Round its texels' positions. A tile across two islands has huge bounds.</param>
public readonly record struct SurfaceTile(int X, int Y, Bounds Bounds, SurfaceTexel[] Texels);

/// <summary>One texel's place on a mesh, in the mesh's own space.</summary>
public readonly struct SurfaceTexel(int index, Vector3 position, Vector3 normal, int depth)
{
    private const float NormalScale = sbyte.MaxValue;

    private readonly sbyte _x = (sbyte)(normal.X * NormalScale);
    private readonly sbyte _y = (sbyte)(normal.Y * NormalScale);
    private readonly sbyte _z = (sbyte)(normal.Z * NormalScale);

    /// <summary>0 on the mesh itself, otherwise how many texels deep in the gutter.</summary>
    public byte Depth { get; } = (byte)depth;

    /// <summary>Into <see cref="Texture.Texels"/>.</summary>
    public int Index { get; } = index;

    public Vector3 Position { get; } = position;
    public Vector3 Normal => new Vector3(_x, _y, _z) / NormalScale;
}
