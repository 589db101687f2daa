namespace Forecourt.Game.Player.Guidance;

/// <summary>A square of the grid: X runs along the world's X, and Y along its Z.</summary>
internal readonly record struct Cell(int X, int Y);

/// <summary>A square grid laid over the level for one search, with cell (0, 0) in its middle.</summary>
internal readonly record struct GuidanceGrid(Vector3 Origin, float CellSize, int Half)
{
    private const int Margin = 8;

    public int Size => 2 * Half + 1;

    /// <summary>Its origin lies midway between the two ends, each rounded to a whole number of cells in the world.</summary>
    public static GuidanceGrid Between(ref Vector3 start, ref Vector3 goal, float planeY, float cellSize, int leastHalf)
    {
        float edge = MathF.Max(cellSize, 0.05f);
        start = (Vector3.Round(start / edge) * edge) with { Y = start.Y };
        goal = (Vector3.Round(goal / edge) * edge) with { Y = goal.Y };
        int half = Math.Max(leastHalf, CeilingToInt(Vector3.Distance(start, goal) / 2 / edge) + Margin);
        return new(((start + goal) / 2) with { Y = planeY }, edge, half);
    }

    public bool Contains(Cell cell) => Math.Abs(cell.X) <= Half && Math.Abs(cell.Y) <= Half;

    public int CellToIndex(Cell cell) => cell.X + Half + Size * (cell.Y + Half);

    public Cell IndexToCell(int index) => new(index % Size - Half, index / Size - Half);

    public Vector3 CellToWorld(Cell cell) => Origin + new Vector3(cell.X, 0, cell.Y) * CellSize;

    public Cell WorldToCell(Vector3 point) => new(Steps(point.X - Origin.X), Steps(point.Z - Origin.Z));

    private int Steps(float metres) => Clamp(RoundToInt(metres / CellSize), -Half, Half);
}
