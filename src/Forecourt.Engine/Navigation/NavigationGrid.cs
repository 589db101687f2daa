namespace Forecourt.Engine.Navigation;

/// <summary>Where on a level piece of ground someone may walk, in square cells, and the ways across it.</summary>
public sealed class NavigationGrid : Component
{
    private enum Cell : byte { Unknown, Open, Blocked }

    private Cell[] _cells = [];
    private PathSearch _search = null!;
    private float _bakedAt;

    /// <summary>In the world. Its floor is the ground; its height plays no part.</summary>
    public required Bounds Area { get; init; }

    /// <summary>The layers whose solid colliders stand in the way.</summary>
    public required LayerMask Obstacles { get; init; }

    /// <summary>Ground that is closed although nothing stands on it. Heights play no part.</summary>
    public IReadOnlyList<Bounds> Unwalkable { get; init; } = [];

    public float CellSize { get; init; } = 0.5f;
    public float WalkerRadius { get; init; } = 0.35f;
    public float WalkerHeight { get; init; } = 1.8f;

    /// <summary>Anything lower is stepped over.</summary>
    public float StepHeight { get; init; } = 0.25f;

    /// <summary>A cell is baked when a search first needs it, and again after this long, since things get built.</summary>
    public float StaleSeconds { get; init; } = 5;

    internal int Columns { get; private set; }
    internal int Rows { get; private set; }

    /// <summary>
    /// Fills <paramref name="corners"/> with the points to walk to in turn. For a goal that cannot be reached, they
    /// end as near to it as one can get.
    /// </summary>
    public void FindPath(Vector3 from, Vector3 to, List<Vector3> corners)
    {
        if (Time.Now - _bakedAt > StaleSeconds)
        {
            Array.Clear(_cells);
            _bakedAt = Time.Now;
        }

        Vector3 ground = Vector3.Up * Area.Min.Y;
        _search.Find(from.Flat + ground, to.Flat + ground, corners);
    }

    public bool IsWalkable(Vector3 point) => IsOpen(CellAt(point));

    protected override void OnWake()
    {
        (Columns, Rows) = (CeilingToInt(Area.Size.X / CellSize), CeilingToInt(Area.Size.Z / CellSize));
        _cells = new Cell[Columns * Rows];
        _search = new PathSearch(this);
    }

    internal (int X, int Z) CellAt(Vector3 point) =>
        (FloorToInt((point.X - Area.Min.X) / CellSize), FloorToInt((point.Z - Area.Min.Z) / CellSize));

    internal Vector3 CentreOf((int X, int Z) cell) => Area.Min + new Vector3(cell.X + 0.5f, 0, cell.Z + 0.5f) * CellSize;

    internal bool IsOpen((int X, int Z) at)
    {
        if (at.X < 0 || at.Z < 0 || at.X >= Columns || at.Z >= Rows)
            return false;

        ref Cell cell = ref _cells[at.Z * Columns + at.X];
        if (cell == Cell.Unknown)
            cell = IsBlocked(CentreOf(at)) ? Cell.Blocked : Cell.Open;
        return cell == Cell.Open;
    }

    private bool IsBlocked(Vector3 ground)
    {
        for (int i = 0; i < Unwalkable.Count; i++)
        {
            if (Unwalkable[i].Contains(ground with { Y = Unwalkable[i].Min.Y }))
                return true;
        }

        var size = new Vector3(WalkerRadius * 2, WalkerHeight - StepHeight, WalkerRadius * 2);
        Vector3 centre = ground + Vector3.Up * (StepHeight + size.Y / 2);
        return Probe.AnyInBox(centre, size / 2, Quaternion.Identity, Obstacles, Triggers.Ignore);
    }
}
