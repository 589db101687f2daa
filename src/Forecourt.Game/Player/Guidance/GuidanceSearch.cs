namespace Forecourt.Game.Player.Guidance;

/// <summary>
/// A* over a temporary grid whose cells are probed as they are reached, a limited number in each frame. A search is
/// laid out by <see cref="Prepare"/>, begun by <see cref="Begin"/>, and carried on by <see cref="Advance"/> in each
/// frame.
/// </summary>
public sealed class GuidanceSearch
{
    private const int LeastCells = 4096;

    private readonly List<Vector3> _route = [];
    private Node[] _nodes = [];
    private (int Index, float Cost)[] _heap = [];
    private int _heapCount;
    private GuidanceGrid _grid;
    private GuidanceProbes _probes = null!;
    private RoadLane? _lane;
    private int _probesThisFrame;
    private Vector3 _from, _to;
    private Cell _goal;
    private int _expansionsLeft;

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

    /// <summary>
    /// Lays the grid between the two ends. Whether it had to make larger arrays: a grid larger than any before is new
    /// memory, which takes a frame of its own to clear, so the search should begin in the next frame.
    /// </summary>
    internal bool Prepare(Vector3 from, Vector3 to, float planeY, float cellSize, GuidanceProbes probes)
    {
        GuidanceGrid grid = GuidanceGrid.Between(ref from, ref to, planeY, cellSize, GridHalfSize);
        (_grid, _probes, _lane, _heapCount, _from, _to) = (grid, probes, probes.Zone?.Lane, 0, from, to);
        _route.Clear();
        int total = grid.Size * grid.Size;
        if (_nodes.Length >= total)
        {
            Array.Clear(_nodes, 0, total);
            return false;
        }

        _nodes = new Node[Math.Max(total, LeastCells)];
        _heap = new (int, float)[4 * _nodes.Length];
        return true;
    }

    internal void Begin()
    {
        Cell start = FindNearestFreeCell(_grid.WorldToCell(_from));
        _goal = FindNearestFreeCell(_grid.WorldToCell(_to));
        Reach(start, cost: 0, cameFrom: -1, _goal);
        _probesThisFrame = 0;
        _expansionsLeft = Math.Max(MaxExpandedNodes, _grid.Size * _grid.Size / 2);
    }

    /// <summary>Expands cells until the frame's share of probes is spent. Whether the search has ended.</summary>
    internal bool Advance()
    {
        while (_heapCount > 0)
        {
            int index = HeapPop();
            if (_nodes[index].IsClosed)
                continue;

            _nodes[index].IsClosed = true;
            if (index == _grid.CellToIndex(_goal))
            {
                TraceBack(index);
                return true;
            }

            if (--_expansionsLeft < 0)
                return true;

            Expand(index, _goal);
            if (_probesThisFrame >= PhysicsCallsPerFrame)
            {
                _probesThisFrame = 0;
                return false;
            }
        }

        return true;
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
                    Reach(next, _nodes[index].Cost + ((diagonal ? DiagonalCost : 1) * StepWeight(cell, next)), index, goal);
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
        HeapPush(index, cost + (AllowDiagonals ? DiagonalCost * Math.Min(dx, dy) + Math.Abs(dx - dy) : dx + dy));
    }

    // A cell that is reached again more cheaply is pushed again; its older entry stays, keeping its own cost.
    private void HeapPush(int index, float cost)
    {
        if (_heapCount == _heap.Length)
            Array.Resize(ref _heap, 2 * _heap.Length);

        int at = _heapCount++;
        for (int parent; at > 0 && _heap[parent = (at - 1) / 2].Cost > cost; at = parent)
            _heap[at] = _heap[parent];
        _heap[at] = (index, cost);
    }

    private int HeapPop()
    {
        int top = _heap[0].Index;
        (int Index, float Cost) last = _heap[--_heapCount];
        int at = 0;
        while (true)
        {
            int left = 2 * at + 1, right = left + 1, smallest = at;
            float cost = last.Cost;
            if (left < _heapCount && _heap[left].Cost < cost)
                (smallest, cost) = (left, _heap[left].Cost);
            if (right < _heapCount && _heap[right].Cost < cost)
                smallest = right;
            if (smallest == at)
                break;

            _heap[at] = _heap[smallest];
            at = smallest;
        }

        _heap[at] = last;
        return top;
    }

    private void TraceBack(int goal)
    {
        for (int index = goal; index >= 0; index = _nodes[index].CameFrom)
            _route.Add(_grid.CellToWorld(_grid.IndexToCell(index)));
        _route.Reverse();
    }

    // A driven way is found as it will be laid, along the lane of any road that it runs along; no step counts for less
    // than its length, so the estimate that leads the search still never overshoots.
    private float StepWeight(Cell from, Cell to)
    {
        if (_lane is null)
            return 1;

        ref Node node = ref _nodes[_grid.CellToIndex(to)];
        node.OnRoad ??= _lane.Nearest(_grid.CellToWorld(to));
        return _lane.StepWeight(_grid.CellToWorld(from), _grid.CellToWorld(to), node.OnRoad.Value);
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

        /// <summary>Where the cell lies against the road, once asked.</summary>
        public (float Station, float Off)? OnRoad;
    }
}
