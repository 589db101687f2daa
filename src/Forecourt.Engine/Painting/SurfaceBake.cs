using System.Buffers;

namespace Forecourt.Engine.Painting;

/// <summary>The full grid of texels from which a <see cref="SurfaceMap"/> keeps those in use.</summary>
internal sealed class SurfaceBake(int size) : IDisposable
{
    // Texel centres that lie exactly on a shared edge must not be lost to rounding.
    private const float EdgeSlack = -1e-4f;

    private readonly SurfaceTexel[] _texels = ArrayPool<SurfaceTexel>.Shared.Rent(size * size);
    private readonly bool[] _used = new bool[size * size];

    // How much of the mesh each texel of it covers, in the mesh's own square metres; none in the gutter.
    private readonly float[] _areas = new float[size * size];
    private List<int> _newest = [];

    public void Dispose() => ArrayPool<SurfaceTexel>.Shared.Return(_texels);

    public void Draw(Mesh mesh, Vector3 offset)
    {
        for (int i = 0; i < mesh.Indices.Count; i += 3)
            Draw(
                mesh.Vertices[mesh.Indices[i]], mesh.Vertices[mesh.Indices[i + 1]], mesh.Vertices[mesh.Indices[i + 2]],
                offset);
    }

    /// <summary>Adds rings of texels round every island, each at the place of its neighbour further in.</summary>
    public void Grow(int rings)
    {
        for (int depth = 1; depth <= rings; depth++)
        {
            (List<int> ring, _newest) = (_newest, []);
            foreach (int from in ring)
            {
                var (y, x) = Math.DivRem(from, size);
                Spread(from, x - 1, y, depth);
                Spread(from, x + 1, y, depth);
                Spread(from, x, y - 1, depth);
                Spread(from, x, y + 1, depth);
            }
        }
    }

    /// <summary>How much of the mesh each square of cells covers, row by row.</summary>
    public float[] AreaOfEachCell(int cellSize)
    {
        int cells = size / cellSize;
        var sums = new float[cells * cells];
        for (int i = 0; i < size * size; i++)
            sums[i / size / cellSize * cells + i % size / cellSize] += _areas[i];
        return sums;
    }

    public SurfaceTile[] CutIntoTiles(int tileSize)
    {
        var tiles = new List<SurfaceTile>();
        var texels = new List<SurfaceTexel>();
        for (int y = 0; y < size; y += tileSize)
        {
            for (int x = 0; x < size; x += tileSize)
            {
                Collect(x, y, tileSize, texels);
                if (texels.Count == 0)
                    continue;

                var bounds = new Bounds(texels[0].Position, texels[0].Position);
                foreach (SurfaceTexel texel in texels)
                    bounds = bounds.Including(texel.Position);
                tiles.Add(new(x, y, bounds, [.. texels]));
            }
        }
        return [.. tiles];
    }

    private void Draw(Vertex a, Vertex b, Vertex c, Vector3 offset)
    {
        Vector2 start = a.Uv * size, toB = b.Uv * size - start, toC = c.Uv * size - start;
        float area = Vector2.Cross(toB, toC);
        if (area == 0)
            return;

        // A panel laid out small on the texture covers more of the car with each texel.
        float perTexel = Vector3.Cross(b.Position - a.Position, c.Position - a.Position).Length() / Math.Abs(area);
        Vector2 min = Vector2.Max(Vector2.Min(a.Uv, Vector2.Min(b.Uv, c.Uv)) * size, Vector2.Zero);
        Vector2 max = Vector2.Min(Vector2.Max(a.Uv, Vector2.Max(b.Uv, c.Uv)) * size, new(size - 1));
        for (int y = (int)min.Y; y <= max.Y; y++)
        {
            for (int x = (int)min.X; x <= max.X; x++)
            {
                Vector2 centre = new Vector2(x + 0.5f, y + 0.5f) - start;
                float ofB = Vector2.Cross(centre, toC) / area, ofC = Vector2.Cross(toB, centre) / area, ofA = 1 - ofB - ofC;
                if (ofA < EdgeSlack || ofB < EdgeSlack || ofC < EdgeSlack)
                    continue;

                Vector3 position = a.Position * ofA + b.Position * ofB + c.Position * ofC + offset;
                if (Claim(y * size + x, position, (a.Normal * ofA + b.Normal * ofB + c.Normal * ofC).Normalized, 0))
                    _areas[y * size + x] = perTexel;
            }
        }
    }

    private void Spread(int from, int x, int y, int depth)
    {
        if (x >= 0 && y >= 0 && x < size && y < size && !_used[y * size + x])
            Claim(y * size + x, _texels[from].Position, _texels[from].Normal, depth);
    }

    private bool Claim(int index, Vector3 position, Vector3 normal, int depth)
    {
        if (_used[index])
            return false;

        _used[index] = true;
        _texels[index] = new(index, position, normal, depth);
        _newest.Add(index);
        return true;
    }

    private void Collect(int left, int bottom, int tileSize, List<SurfaceTexel> texels)
    {
        texels.Clear();
        for (int y = bottom; y < Math.Min(bottom + tileSize, size); y++)
        {
            for (int x = left; x < Math.Min(left + tileSize, size); x++)
            {
                if (_used[y * size + x])
                    texels.Add(_texels[y * size + x]);
            }
        }
    }
}
