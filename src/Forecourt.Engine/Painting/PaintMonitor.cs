using System.Runtime.CompilerServices;

namespace Forecourt.Engine.Painting;

public enum Channel { Red, Green, Blue, Alpha }

/// <summary>Reads the paintable on its object in averaged cells, with a mask, at the end of each frame that changed it.</summary>
public abstract class PaintMonitor : Component
{
    private const int CellSize = PaintBuffer.CellSize, CellArea = CellSize * CellSize;

    private Paintable _paintable = null!;
    private uint[] _pixels = [];
    private byte[] _mask = [];
    private int _readVersion = -1;

    /// <summary>Without one, the mask is white wherever the mesh uses the texture.</summary>
    public Texture? MaskTexture { get; set => (field, _mask) = (value, []); }

    public Channel MaskChannel { get; set => (field, _mask) = (value, []); } = Channel.Alpha;

    /// <summary>Each cell's average colour, packed. Empty before the first read.</summary>
    protected ReadOnlySpan<uint> Pixels => _pixels;

    /// <summary>Each cell's average of the mask's channel.</summary>
    protected ReadOnlySpan<byte> Mask => _mask;

    /// <summary>How much of the mesh each cell covers, in the mesh's own square metres: a cell is worth what it covers.</summary>
    protected ReadOnlySpan<float> Areas => _paintable.Map.CellAreas;

    /// <summary>How many cells it reads; none before its surface has a buffer.</summary>
    public int Cells => _paintable?.Buffer is { } buffer ? buffer.Size / CellSize * (buffer.Size / CellSize) : 0;

    /// <summary>Where on the mesh a cell lies, in the world; null for a cell that holds none of it.</summary>
    public Vector3? PlaceOfCell(int cell)
    {
        Vector3[] places = _paintable.Map.CellPlaces;
        return cell < places.Length && places[cell] is var place && !float.IsNaN(place.X)
            ? _paintable.Owner.PointToWorld(place)
            : null;
    }

    /// <summary>How much of the mesh a cell covers, in the mesh's own square metres.</summary>
    public float AreaOfCell(int cell) => cell < Areas.Length ? Areas[cell] : 0;

    /// <summary>After each read.</summary>
    protected abstract void HandleComplete();

    protected override void OnStart() => _paintable = Owner.Get<Paintable>();

    // Counting runs flat out from the first frame of a stage, rather than once the runtime has seen it run.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    protected internal override void OnLateUpdate()
    {
        if (_paintable.Buffer is not { } buffer || (buffer.Texture.Version == _readVersion && _mask.Length > 0))
            return;

        int cells = buffer.Size / CellSize;
        if (_mask.Length == 0)
            _mask = ReadMask(buffer.Size);
        if (_pixels.Length == 0)
            _pixels = new uint[cells * cells];

        buffer.CellAverages().CopyTo(_pixels);
        _readVersion = buffer.Texture.Version;
        HandleComplete();
    }

    private byte[] ReadMask(int size)
    {
        var sums = new int[size * size / CellArea];
        var image = new TexelSource(MaskTexture, Color.White, size);
        if (MaskTexture is null)
        {
            foreach (SurfaceTile tile in _paintable.Map.Tiles)
            {
                foreach (SurfaceTexel texel in tile.Texels)
                    sums[CellOf(texel.Index)] += texel.Depth == 0 ? 255 : 0;
            }
        }
        else
        {
            for (int i = 0; i < size * size; i++)
                sums[CellOf(i)] += (int)(image[i] >> 8 * (int)MaskChannel & 255);
        }

        return Array.ConvertAll(sums, static sum => (byte)((sum + CellArea / 2) / CellArea));

        int CellOf(int texel) => texel / size / CellSize * (size / CellSize) + texel % size / CellSize;
    }
}
