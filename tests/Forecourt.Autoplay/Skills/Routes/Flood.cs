/*
 * Spreads a shortest-path search over a square grid around the source, taking cells in order of
 * distance and asking Clearance which are free. Both queries advance the same search through
 * SettleNext, so later calls reuse what is settled. WayToNearest tests only cells that it settles
 * itself, so cells reached by an earlier call are not offered again.
 */
namespace Forecourt.Autoplay.Skills.Routes;

/// <summary>Walking distances from one point, spread outwards only as far as they are asked for.</summary>
internal sealed class Flood
{
    private const float Farthest = 400;

    private readonly Dictionary<(int X, int Z), (float Distance, (int, int) From)> _settled = [];
    private readonly PriorityQueue<((int X, int Z) Cell, (int, int) From), float> _front = new();
    private readonly Clearance _clearance;
    private readonly Vector3 _source;
    private readonly float _cellSize;

    public Flood(Vector3 source, float cellSize, Clearance clearance)
    {
        (_source, _cellSize, _clearance) = (source.Flat, cellSize, clearance);
        _front.Enqueue(((0, 0), (0, 0)), 0);
    }

    /// <summary>Infinite for a point that cannot be reached.</summary>
    public float DistanceTo(Vector3 point)
    {
        var cell = (RoundToInt((point.X - _source.X) / _cellSize), RoundToInt((point.Z - _source.Z) / _cellSize));
        // A blocked target is turned down at once, as the search would otherwise spread to its
        // limit before giving up. Settled cells come first because the source is settled without a
        // check.
        if (!_settled.ContainsKey(cell) && !_clearance.IsFree(Middle(cell)))
            return float.PositiveInfinity;

        while (!_settled.ContainsKey(cell))
        {
            if (SettleNext() is null)
                return float.PositiveInfinity;
        }

        return _settled[cell].Distance;
    }

    /// <summary>The way from the source to the nearest point that will do, or null.</summary>
    public List<Vector3>? WayToNearest(Func<Vector3, bool> willDo)
    {
        while (SettleNext() is { } cell)
        {
            if (!willDo(Middle(cell)))
                continue;

            List<Vector3> way = [Middle(cell)];
            // Each settled cell knows the one it was reached from. The source names itself, so the
            // walk back must stop there.
            for (; cell != (0, 0); way.Add(Middle(cell)))
                cell = _settled[cell].From;
            way.Reverse();
            return way;
        }

        return null;
    }

    private Vector3 Middle((int X, int Z) cell) => _source + new Vector3(cell.X, 0, cell.Z) * _cellSize;

    private (int X, int Z)? SettleNext()
    {
        while (_front.TryDequeue(out var next, out float distance) && distance < Farthest)
        {
            // A cell may be queued from several neighbours. The shortest entry comes out first and
            // settles it, and the rest are dropped here.
            if (!_settled.TryAdd(next.Cell, (distance, next.From)))
                continue;

            for (int way = 0; way < 9; way++)
            {
                // Way 5 gives (1, 0), a straight step, and way 8 gives (1, 1), which costs √2
                // cells. Way 4 is the cell itself, already settled.
                var (dx, dz) = (way % 3 - 1, way / 3 - 1);
                var neighbour = (next.Cell.X + dx, next.Cell.Z + dz);
                if (!_settled.ContainsKey(neighbour) && _clearance.IsFree(Middle(neighbour)))
                    _front.Enqueue((neighbour, next.Cell), distance + _cellSize * MathF.Sqrt(dx * dx + dz * dz));
            }

            return next.Cell;
        }

        return null;
    }
}
