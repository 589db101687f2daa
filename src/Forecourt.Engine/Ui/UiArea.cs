namespace Forecourt.Engine.Ui;

/// <summary>An upright rectangle, y up.</summary>
public readonly record struct UiArea(Vector2 Min, Vector2 Max)
{
    public Vector2 Size => Max - Min;
    public Vector2 Centre => (Min + Max) / 2;
    public float Width => Max.X - Min.X;
    public float Height => Max.Y - Min.Y;

    public static UiArea Around(Vector2 centre, Vector2 size) => new(centre - size / 2, centre + size / 2);

    /// <summary>(0, 0) is the bottom left corner and (1, 1) the top right.</summary>
    public Vector2 At(Vector2 share) => Min + Size * share;

    public bool Contains(Vector2 point) => point.X >= Min.X && point.X < Max.X && point.Y >= Min.Y && point.Y < Max.Y;

    public UiArea Shrunk(Insets by) => new(Min + new Vector2(by.Left, by.Bottom), Max - new Vector2(by.Right, by.Top));
}

/// <summary>Distances inwards from the four edges of a rectangle.</summary>
public readonly record struct Insets(float Left, float Top, float Right, float Bottom)
{
    public Insets(float across, float down) : this(across, down, across, down) { }

    public Vector2 Total => new(Left + Right, Top + Bottom);

    public static implicit operator Insets(float all) => new(all, all);
}

/// <summary>The nine usual places in a rectangle, for anchors, pivots and alignment.</summary>
public static class Anchor
{
    public static readonly Vector2 TopLeft = new(0, 1), Top = new(0.5f, 1), TopRight = new(1, 1);
    public static readonly Vector2 Left = new(0, 0.5f), Centre = new(0.5f, 0.5f), Right = new(1, 0.5f);
    public static readonly Vector2 BottomLeft = new(0, 0), Bottom = new(0.5f, 0), BottomRight = new(1, 0);
}
