namespace Forecourt.Engine.Ui.Drawing;

/// <summary>The straight cuts, from masks and fills, that apply to what is being drawn.</summary>
internal sealed class Cuts(Painter painter)
{
    /// <summary>Enough for a rectangle under several masks: each cut adds at most one.</summary>
    public const int MostCorners = 32;

    private readonly List<Plane> _planes = [];

    /// <summary>Keeps what lies on the <paramref name="inwards"/> side of a point of the object being drawn.</summary>
    public void Push(Vector2 point, Vector2 inwards)
    {
        Vector3 normal = Vector3.TransformNormal(new(inwards, 0), painter.Matrix);
        _planes.Add(new(normal, -Vector3.Dot(normal, painter.ToWorld(point))));
    }

    /// <summary>Adds four cuts.</summary>
    public void Push(UiArea area)
    {
        Push(area.Min, Vector2.UnitX);
        Push(area.Min, Vector2.UnitY);
        Push(area.Max, -Vector2.UnitX);
        Push(area.Max, -Vector2.UnitY);
    }

    public void Pop(int count = 1) => _planes.RemoveRange(_planes.Count - count, count);

    /// <summary>Cuts a convex polygon in place and returns how many corners are left.</summary>
    public int Apply(Span<Vertex> corners, int count)
    {
        if (_planes.Count == 0)
            return count;

        Span<Vertex> kept = stackalloc Vertex[MostCorners];
        foreach (Plane plane in _planes)
        {
            int keptCount = 0;
            for (int i = 0; i < count; i++)
            {
                Vertex from = corners[i], to = corners[(i + 1) % count];
                float here = Plane.DotCoordinate(plane, from.Position), there = Plane.DotCoordinate(plane, to.Position);
                if (here >= 0)
                    kept[keptCount++] = from;
                if (here >= 0 != there >= 0)
                    kept[keptCount++] = Between(from, to, here / (here - there));
            }

            count = keptCount;
            kept[..count].CopyTo(corners);
        }

        return count;
    }

    private static Vertex Between(Vertex from, Vertex to, float share) => new(
        Lerp(from.Position, to.Position, share),
        default,
        Lerp(from.Uv, to.Uv, share),
        Lerp(Color.Unpack(from.Color), Color.Unpack(to.Color), share).Packed);
}
