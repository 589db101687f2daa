/*
 * Sizes and places the children of a rectangle in a row or column, including stacks nested in it.
 * A change calls Invalidate, which queues only the outermost stack; UiSystem.Arrange later empties
 * that queue through ArrangeNow. Arrange then fits the outermost stack to its content, shares out
 * the spare length and goes down into nested stacks. Widths are settled before heights throughout,
 * because the height of a label or stack is measured for a given width.
 */
namespace Forecourt.Engine.Ui;

public enum StackAlign { Start, Centre, End, Stretch }

/// <summary>
/// Lays its active children out in a column from the top, or a row from the left. A side whose size is given as 0 is
/// as large as its content, for the children and for the stack itself.
/// </summary>
public sealed class UiStack : UiComponent
{
    /// <summary>
    /// Resizing children during a layout calls Invalidate again; this flag on the outermost stack
    /// keeps it from queueing itself anew.
    /// </summary>
    private bool _arranging;

    public bool IsRow { get; init; }
    public float Spacing { get; init; }

    public Insets Padding
    {
        get;
        set
        {
            field = value;
            Invalidate();
        }
    }

    /// <summary>Across the stack. Stretch centres the children that have a size of their own.</summary>
    public StackAlign Align { get; set; } = StackAlign.Stretch;

    /// <summary>Along the stack, when no child grows.</summary>
    public StackAlign Justify { get; set; }

    /// <summary>
    /// Set by Invalidate and cleared by UiSystem when it takes the stack out, so a stack waits in
    /// the queue at most once.
    /// </summary>
    internal bool IsQueued { get; set; }

    private int Along => IsRow ? 0 : 1;
    private int Across => 1 - Along;
    private UiStack Outermost => Rect.ArrangedBy?.Outermost ?? this;

    /// <summary>Changes are laid out at the end of the frame; this is for when the result is needed sooner.</summary>
    public void ArrangeNow() => Outermost.Arrange(fitContent: true);

    protected override void OnEnable()
    {
        if (Outermost == this)
            ArrangeNow();
        else
            Invalidate();
    }

    internal void Invalidate()
    {
        // Padding can be set before there is an owner, and Outermost reads the owner, so that is
        // tested first.
        if (Owner is null || Outermost is not { IsRunning: true, IsQueued: false, _arranging: false } outermost)
            return;

        outermost.IsQueued = true;
        GameLoop.Current.Ui.StaleStacks.Enqueue(outermost);
    }

    /// <summary>
    /// Reads WantedSize, not Size, because Resize overwrites the latter and an earlier layout would
    /// otherwise pass for a request.
    /// </summary>
    private static float WidthOf(UiRect rect) => rect.WantedSize.X > 0
        ? rect.WantedSize.X
        : rect.Find<UiStack>()?.ContentWidth() ?? rect.Find<Label>()?.Measure(0).X ?? 0;

    private static float HeightOf(UiRect rect, float width) => rect.WantedSize.Y > 0
        ? rect.WantedSize.Y
        : rect.Find<UiStack>()?.ContentHeight(width) ?? rect.Find<Label>()?.Measure(width).Y ?? 0;

    private static float Share(StackAlign align) => align switch { StackAlign.Start => 0, StackAlign.End => 1, _ => 0.5f };

    private static UiRect? Item(SceneObject child) => child is UiRect { Active: true, IgnoresLayout: false } item ? item : null;

    private float ContentWidth()
    {
        // Starts one gap short, as each item adds a gap: three items of 50 with a spacing of 10
        // give 170. With no items the Max below lifts -10 to 0.
        float width = IsRow ? -Spacing : 0;
        foreach (SceneObject child in Owner.Children)
        {
            if (Item(child) is { } item)
                width = IsRow ? width + Spacing + WidthOf(item) : MathF.Max(width, WidthOf(item));
        }

        return MathF.Max(width, 0) + Padding.Total.X;
    }

    private float ContentHeight(float width)
    {
        var room = new Vector2(width - Padding.Total.X, 0);
        float perGrow = IsRow ? Spare(room).PerGrow : 0, height = IsRow ? 0 : -Spacing;
        foreach (SceneObject child in Owner.Children)
        {
            if (Item(child) is not { } item)
                continue;

            float own = HeightOf(item, WidthIn(item, room, perGrow));
            height = IsRow ? MathF.Max(height, own) : height + Spacing + own;
        }

        return MathF.Max(height, 0) + Padding.Total.Y;
    }

    /// <summary>The length that nothing takes, and what each unit of growth gets.</summary>
    private (float Unused, float PerGrow) Spare(Vector2 room)
    {
        // One gap extra, as each item takes one. In a row of 300 with spacing 10, a fixed item of
        // 100 and two with Grow 1 and 3 leave 180, so 45 per unit: 45 and 135 wide. Without growth
        // the result can be negative, and the content then overflows.
        float spare = room[Along] + Spacing, growth = 0;
        foreach (SceneObject child in Owner.Children)
        {
            if (Item(child) is not { } item)
                continue;

            growth += item.Grow;
            spare -= Spacing + (item.Grow > 0 ? 0 : IsRow ? WidthOf(item) : HeightOf(item, WidthIn(item, room, 0)));
        }

        return growth > 0 ? (0, MathF.Max(spare, 0) / growth) : (spare, 0);
    }

    private float WidthIn(UiRect item, Vector2 room, float perGrow)
    {
        if (IsRow)
            return item.Grow > 0 ? item.Grow * perGrow : WidthOf(item);
        if (item.WantedSize.X > 0)
            return item.WantedSize.X;
        return Align == StackAlign.Stretch ? room.X : MathF.Min(WidthOf(item), room.X);
    }

    private Vector2 SizeIn(UiRect item, Vector2 room, float perGrow)
    {
        float width = WidthIn(item, room, perGrow);
        if (!IsRow && item.Grow > 0)
            return new(width, item.Grow * perGrow);
        // A child with its own height keeps it even under Stretch, and Share then centres it.
        return new(width, IsRow && Align == StackAlign.Stretch && item.WantedSize.Y <= 0 ? room.Y : HeightOf(item, width));
    }

    private void Arrange(bool fitContent)
    {
        _arranging = true;
        // Only the outermost stack fits itself; a nested one has just been given its size by its
        // parent.
        if (fitContent)
            FitContent();

        UiArea inside = Rect.Area.Shrunk(Padding);
        var (unused, perGrow) = Spare(inside.Size);
        Vector2 offset = default;
        offset[Along] = unused * Share(Justify);
        foreach (SceneObject child in Owner.Children)
        {
            if (Item(child) is not { } item)
                continue;

            Vector2 size = SizeIn(item, inside.Size, perGrow);
            offset[Across] = (inside.Size[Across] - size[Across]) * Share(Align);
            item.Resize(size);
            // Comes after Resize, which rewrites the position from the anchors. Offsets count down
            // from the top while y points up: with the top at 100, an offset of 30 and a height of
            // 20, the bottom is at 50 and a middle pivot at 60.
            item.LocalPosition = new(
                new Vector2(inside.Min.X + offset.X, inside.Max.Y - offset.Y - size.Y) + size * item.Pivot, 0);
            // Needs the item's new size, since the nested stack lays out inside its own Area.
            item.Find<UiStack>()?.Arrange(fitContent: false);
            offset[Along] += size[Along] + Spacing;
        }

        _arranging = false;
    }

    private void FitContent()
    {
        // A side whose anchors lie apart follows the parent and keeps its size; only one with
        // equal anchors shrinks or grows to its content.
        float width = Rect.AnchorMin.X == Rect.AnchorMax.X ? WidthOf(Rect) : Rect.Size.X;
        Rect.Resize(new(width, Rect.AnchorMin.Y == Rect.AnchorMax.Y ? HeightOf(Rect, width) : Rect.Size.Y));
    }
}
