namespace Forecourt.Engine.Ui;

/// <summary>
/// The root of a screen. An overlay covers the window and is at least 1920 x 1080 units, whatever the window's shape.
/// A canvas inside another keeps its own rectangle, and only takes its own place in the sort order.
/// </summary>
public sealed class Canvas : UiComponent
{
    public static readonly Vector2 ReferenceSize = new(1920, 1080);

    /// <summary>Higher numbers lie on top.</summary>
    public int SortOrder { get; set; }

    /// <summary>It stands in the scene, is read from its -Z side, and takes no touches.</summary>
    public bool InWorld { get; init; }

    /// <summary>A world canvas that walls and cars do not hide.</summary>
    public bool OnTop { get; set; }

    /// <summary>Pixels to an overlay's unit.</summary>
    public static float PixelsPerUnit => MathF.Min(Screen.Width / ReferenceSize.X, Screen.Height / ReferenceSize.Y);

    private bool _isNested;

    protected override void OnWake()
    {
        _isNested = Owner.Parent?.FindInParents<Canvas>() is not null;
        FitScreen();
    }

    protected override void OnEnable()
    {
        FitScreen();
        GameLoop.Current.Ui.Canvases.Add(this);
    }

    protected override void OnDisable() => GameLoop.Current.Ui.Canvases.Remove(this);

    internal void FitScreen()
    {
        float scale = PixelsPerUnit;
        if (InWorld || _isNested || scale <= 0)
            return;

        Rect.Resize(Screen.Size / scale);
        (Owner.Position, Owner.Rotation, Owner.Scale) = (new(Screen.Size * Rect.Pivot, 0), Quaternion.Identity, new(scale));
    }
}
