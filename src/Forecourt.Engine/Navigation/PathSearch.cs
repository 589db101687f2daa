/*
 * Finds a walkable route between two points by snapping the start to an open cell, searching cell
 * by cell, then dropping every point the walker can skip in a straight line. Find drives it:
 * Explore leaves a back-link in each cell it reaches, Find follows those links from the end to the
 * start, and Straighten turns the reversed trail into corners. The working arrays are reused by
 * each call, so searches on one instance must not overlap.
 */
using Cell = (int X, int Z);

namespace Forecourt.Engine.Navigation;

/// <summary>A* over a grid's cells and their eight neighbours, pulled straight afterwards.</summary>
internal sealed class PathSearch(NavigationGrid grid)
{
    private static readonly Cell[] Steps = [(1, 0), (-1, 0), (0, 1), (0, -1), (1, 1), (1, -1), (-1, 1), (-1, -1)];

    /// <summary>
    /// Sized once, so the grid must know its columns and rows before this is constructed.
    /// </summary>
    private readonly float[] _cost = new float[grid.Columns * grid.Rows];
    private readonly Cell[] _cameFrom = new Cell[grid.Columns * grid.Rows];
    private readonly bool[] _settled = new bool[grid.Columns * grid.Rows];
    private readonly PriorityQueue<Cell, float> _frontier = new();
    private readonly List<Vector3> _trail = [];

    public void Find(Vector3 from, Vector3 to, List<Vector3> corners)
    {
        corners.Clear();
        // With no open cell at all, the corners stay empty.
        if (NearestOpen(grid.CellAt(from)) is not { } start)
            return;

        Cell goal = grid.CellAt(to), end = Explore(start, goal);
        _trail.Clear();
        if (end == goal)
            _trail.Add(to);
        for (Cell at = end; at != start; at = _cameFrom[Index(at)])
            _trail.Add(grid.CentreOf(at));
        _trail.Add(grid.CentreOf(start));
        _trail.Reverse();
        Straighten(from, corners);
    }

    /// <summary>Gives the goal, or else the reachable cell nearest to it.</summary>
    private Cell Explore(Cell start, Cell goal)
    {
        // Back-links need no clearing: a cell's link is read only after this search has given it a
        // finite cost and a new link.
        Array.Fill(_cost, float.PositiveInfinity);
        Array.Clear(_settled);
        _frontier.Clear();
        _cost[Index(start)] = 0;
        _frontier.Enqueue(start, 0);

        // Stopping beside a closed goal saves flooding the whole grid to learn that nothing is nearer.
        float nearEnough = NearestOpen(goal) is { } beside ? Distance(beside, goal) : 0;
        Cell nearest = start;
        while (Distance(nearest, goal) > nearEnough && _frontier.TryDequeue(out Cell at, out _))
        {
            // A cell is queued again whenever a cheaper way to it turns up, so later copies are
            // dropped here.
            if (_settled[Index(at)])
                continue;

            _settled[Index(at)] = true;
            if (Distance(at, goal) < Distance(nearest, goal))
                nearest = at;
            foreach (Cell step in Steps)
                TryStep(at, (at.X + step.X, at.Z + step.Z), goal);
        }

        return nearest;
    }

    private void TryStep(Cell from, Cell to, Cell goal)
    {
        // From (2, 3) to (3, 4), cells (2, 4) and (3, 3) must be open too, so a diagonal never
        // cuts a blocked corner. For a straight step these are just the two ends.
        if (!grid.IsOpen(to) || !grid.IsOpen((from.X, to.Z)) || !grid.IsOpen((to.X, from.Z)))
            return;

        float cost = _cost[Index(from)] + Distance(from, to);
        if (cost >= _cost[Index(to)])
            return;

        _cost[Index(to)] = cost;
        _cameFrom[Index(to)] = from;
        _frontier.Enqueue(to, cost + Distance(to, goal));
    }

    private void Straighten(Vector3 from, List<Vector3> corners)
    {
        for (int i = 0; i < _trail.Count; i++)
        {
            // A point is kept only when the one after it cannot be seen from the last corner kept;
            // the final point always is.
            if (i == _trail.Count - 1 || !IsClear(from, _trail[i + 1]))
                corners.Add(from = _trail[i]);
        }
    }

    private bool IsClear(Vector3 from, Vector3 to)
    {
        // The extra one avoids dividing zero by zero when both points coincide.
        int samples = CeilingToInt(Vector3.Distance(from, to) / grid.CellSize * 4) + 1;
        for (int i = 0; i <= samples; i++)
        {
            if (!grid.IsWalkable(Vector3.Lerp(from, to, (float)i / samples)))
                return false;
        }

        return true;
    }

    /// <summary>Looks in growing squares round a cell, which may lie off the grid.</summary>
    private Cell? NearestOpen(Cell cell)
    {
        Cell middle = (Clamp(cell.X, 0, grid.Columns - 1), Clamp(cell.Z, 0, grid.Rows - 1));
        Cell? nearest = null;
        for (int reach = 0; nearest is null && reach < Math.Max(grid.Columns, grid.Rows); reach++)
        {
            for (int x = -reach; x <= reach; x++)
            {
                // Inner columns visit only the square's two edges: at reach 2 and x 0, z is -2 and
                // then 2.
                for (int z = -reach; z <= reach; z += Math.Abs(x) == reach ? 1 : reach * 2)
                {
                    Cell at = (middle.X + x, middle.Z + z);
                    if (grid.IsOpen(at) && (nearest is null || Distance(at, cell) < Distance(nearest.Value, cell)))
                        nearest = at;
                }
            }
        }

        return nearest;
    }

    private int Index(Cell cell) => cell.Z * grid.Columns + cell.X;

    private static float Distance(Cell a, Cell b) => new Vector2(a.X - b.X, a.Z - b.Z).Length();
}
