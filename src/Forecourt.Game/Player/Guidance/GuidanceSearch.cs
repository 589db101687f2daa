namespace Forecourt.Game.Player.Guidance;

/// <summary>A* over a temporary grid whose cells are probed as they are reached, a limited number in each frame.</summary>
public sealed class GuidanceSearch
{
    private readonly PriorityQueue<int, float> _open = new();
    private readonly List<Vector3> _route = [];
    private Node[] _nodes = [];
    private GuidanceGrid _grid;
    private GuidanceProbes _probes = null!;
    private int _probesThisFrame;

    /// <summary>The least number of cells on each side of the grid's middle.</summary>
    public int GridHalfSize { get; init; } = 30;

    public int MaxExpandedNodes { get; init; } = 12000;
    public bool AllowDiagonals { get; init; } = true;
    public float DiagonalCost { get; init; } = 1.4142f;

    /// <summary>How many rings of cells are tried round an end that stands in an obstacle.</summary>
    public int NearestFreeSearchRadius { get; init; } = 12;

    public int PhysicsCallsPerFrame { get; init; } = 150;

    /// <summary>The middles of the cells from start to goal; empty when the last search found no way.</summary>
    internal List<Vector3> Route => _route;

    internal IEnumerator<Wait> Find(Vector3 from, Vector3 to, float planeY, float cellSize, GuidanceProbes probes)
    {
        Prepare(GuidanceGrid.Between(ref from, ref to, planeY, cellSize, GridHalfSize), probes);
        Cell start = FindNearestFreeCell(_grid.WorldToCell(from)), goal = FindNearestFreeCell(_grid.WorldToCell(to));
        Reach(start, cost: 0, cameFrom: -1, goal);
        _probesThisFrame = 0;

        int expansionsLeft = Math.Max(MaxExpandedNodes, _grid.Size * _grid.Size / 2);
        while (_open.TryDequeue(out int index, out _))
        {
            if (_nodes[index].IsClosed)
                continue;

            _nodes[index].IsClosed = true;
            if (index == _grid.CellToIndex(goal))
            {
                TraceBack(index);
                yield break;
            }

            if (--expansionsLeft < 0)
                yield break;

            Expand(index, goal);
            if (_probesThisFrame >= PhysicsCallsPerFrame)
            {
                _probesThisFrame = 0;
                yield return Wait.Frame;
            }
        }
    }

    private void Prepare(GuidanceGrid grid, GuidanceProbes probes)
    {
        (_grid, _probes) = (grid, probes);
        int total = grid.Size * grid.Size;
        if (_nodes.Length < total)
            _nodes = new Node[total];
        else
            Array.Clear(_nodes, 0, total);
        _open.Clear();
        _route.Clear();
    }

    private void Expand(int index, Cell goal)
    {
        Cell cell = _grid.IndexToCell(index);
        for (int dy = -1; dy <= 1; dy++)
        {
            for (int dx = -1; dx <= 1; dx++)
            {
                var next = new Cell(cell.X + dx, cell.Y + dy);
                bool diagonal = dx != 0 && dy != 0;
                if (next == cell || (diagonal && !AllowDiagonals) || !IsWalkable(next))
                    continue;

                // The route never cuts a blocked corner.
                if (!diagonal || (IsWalkable(cell with { X = next.X }) && IsWalkable(cell with { Y = next.Y })))
                    Reach(next, _nodes[index].Cost + (diagonal ? DiagonalCost : 1), index, goal);
            }
        }
    }

    private void Reach(Cell cell, float cost, int cameFrom, Cell goal)
    {
        int index = _grid.CellToIndex(cell);
        ref Node node = ref _nodes[index];
        if (node.IsClosed || (node.IsReached && cost >= node.Cost))
            return;

        (node.IsReached, node.Cost, node.CameFrom) = (true, cost, cameFrom);
        int dx = Math.Abs(cell.X - goal.X), dy = Math.Abs(cell.Y - goal.Y);
        _open.Enqueue(index, cost + (AllowDiagonals ? DiagonalCost * Math.Min(dx, dy) + Math.Abs(dx - dy) : dx + dy));
    }

    private void TraceBack(int goal)
    {
        for (int index = goal; index >= 0; index = _nodes[index].CameFrom)
            _route.Add(_grid.CellToWorld(_grid.IndexToCell(index)));
        _route.Reverse();
    }

    private bool IsWalkable(Cell cell)
    {
        if (!_grid.Contains(cell))
            return false;

        ref Node node = ref _nodes[_grid.CellToIndex(cell)];
        if (node.IsFree is null)
            _probesThisFrame++;
        return node.IsFree ??= _probes.IsFree(_grid.CellToWorld(cell), _grid.Origin.Y);
    }

    private Cell FindNearestFreeCell(Cell cell)
    {
        for (int ring = 0; ring <= NearestFreeSearchRadius; ring++)
        {
            (Cell Cell, int Distance)? best = null;
            for (int dy = -ring; dy <= ring; dy++)
            {
                for (int dx = -ring; dx <= ring; dx += Math.Abs(dy) == ring ? 1 : 2 * ring)
                {
                    var candidate = new Cell(cell.X + dx, cell.Y + dy);
                    if (!(dx * dx + dy * dy >= best?.Distance) && IsWalkable(candidate))
                        best = (candidate, dx * dx + dy * dy);
                }
            }

            if (best is { } found)
                return found.Cell;
        }

        return cell;
    }

    private struct Node
    {
        public float Cost;
        public int CameFrom;
        public bool IsReached;
        public bool IsClosed;
        public bool? IsFree;
    }
}
