namespace Forecourt.Engine.Ui;

/// <summary>
/// An object with a rectangle, anchored in its parent's. Its origin is its pivot. On an overlay canvas its world
/// position is in screen pixels. Sizes and positions are always up to date, in drafts too.
/// </summary>
public class UiRect(string name) : SceneObject(name)
{
    private Vector2 _anchorMin = Anchor.Centre, _anchorMax = Anchor.Centre, _pivot = Anchor.Centre;
    private Vector2 _sizeDelta;
    private Vector2 _anchoredPosition;

    /// <summary>The point of the parent that the anchored position counts from.</summary>
    private Vector2 _origin;

    public Vector2 AnchorMin
    {
        get => _anchorMin;
        set => Reshape(ref _anchorMin, value);
    }

    public Vector2 AnchorMax
    {
        get => _anchorMax;
        set => Reshape(ref _anchorMax, value);
    }

    public Vector2 Pivot
    {
        get => _pivot;
        set => Reshape(ref _pivot, value);
    }

    /// <summary>From the anchors to the pivot. It and the local position are two views of one thing.</summary>
    public Vector2 AnchoredPosition
    {
        // The stored value is exact; the difference is for when the pose has been written since.
        get => LocalPosition.AsVector2() == _origin + _anchoredPosition
            ? _anchoredPosition
            : LocalPosition.AsVector2() - _origin;
        set
        {
            _anchoredPosition = value;
            LocalPosition = new(_origin + value, LocalPosition.Z);
        }
    }

    /// <summary>
    /// How much larger it is than the space between its anchors. For a <see cref="UiStack"/>, 0 leaves that side open.
    /// </summary>
    public Vector2 SizeDelta
    {
        get => _sizeDelta;
        set
        {
            WantedSize = value;
            Reshape(ref _sizeDelta, value);
            InvalidateLayout();
        }
    }

    public Vector2 Size { get; private set; }

    /// <summary>Its share of the room that a stack has to spare.</summary>
    public float Grow { get; set; }

    /// <summary>A stack leaves it where its anchors put it.</summary>
    public bool IgnoresLayout { get; set; }

    /// <summary>In its own space.</summary>
    public UiArea Area => new(-_pivot * Size, (Vector2.One - _pivot) * Size);

    /// <summary>The middle of its rectangle, in the world.</summary>
    public Vector3 Centre => PointToWorld(new(Area.Centre, 0));

    /// <summary>The size that was asked for, as opposed to the one that a stack has given it.</summary>
    internal Vector2 WantedSize { get; private set; }

    internal UiStack? ArrangedBy => !IgnoresLayout && Parent?.Find<UiStack>() is { Enabled: true } stack ? stack : null;

    /// <summary>For overlay canvases, as are the two below.</summary>
    public Vector2 ScreenToLocal(Vector2 screenPoint) => PointToLocal(new(screenPoint, 0)).AsVector2();

    public Vector2 LocalToScreen(Vector2 localPoint) => PointToWorld(new(localPoint, 0)).AsVector2();

    public bool ContainsScreenPoint(Vector2 screenPoint) => Area.Contains(ScreenToLocal(screenPoint));

    /// <summary>Fills the parent, less the margins.</summary>
    public UiRect Stretch(Insets margins = default)
    {
        (AnchorMin, AnchorMax, SizeDelta, IgnoresLayout) = (Vector2.Zero, Vector2.One, -margins.Total, true);
        AnchoredPosition = new Vector2(margins.Left, margins.Bottom) - margins.Total * _pivot;
        return this;
    }

    /// <summary>Puts its own such place on that place of the parent, and then moves it by x and y.</summary>
    public UiRect Pin(Vector2 anchor, float x = 0, float y = 0)
    {
        (AnchorMin, AnchorMax, Pivot, AnchoredPosition, IgnoresLayout) = (anchor, anchor, anchor, new(x, y), true);
        return this;
    }

    public UiRect Sized(float width, float height)
    {
        SizeDelta = new(width, height);
        return this;
    }

    /// <summary>Gives it a size without changing what it asks for.</summary>
    internal void Resize(Vector2 size) => Reshape(ref _sizeDelta, size - ParentArea.Size * (_anchorMax - _anchorMin));

    internal void InvalidateLayout() => (ArrangedBy ?? Find<UiStack>())?.Invalidate();

    private protected override void OnParentChanged(bool keptWorldPose)
    {
        Vector3 position = LocalPosition;
        Refresh();
        if (keptWorldPose)
            LocalPosition = position;
    }

    private protected override void OnChildrenChanged() => Find<UiStack>()?.Invalidate();

    private UiArea ParentArea => (Parent as UiRect)?.Area ?? default;

    private void Reshape(ref Vector2 part, Vector2 value)
    {
        if (part == value)
            return;

        part = value;
        Refresh(reshaped: true);
    }

    private void Refresh(bool reshaped = false)
    {
        UiArea parent = ParentArea;
        Vector2 anchored = AnchoredPosition, span = _anchorMax - _anchorMin, size = parent.Size * span + _sizeDelta;
        _origin = parent.At(_anchorMin + span * _pivot);
        AnchoredPosition = anchored;
        if (size == Size && !reshaped)
            return;

        Size = size;
        Find<UiStack>()?.Invalidate();
        foreach (SceneObject child in Children)
            (child as UiRect)?.Refresh();
    }
}

/// <summary>A component of a <see cref="UiRect"/>.</summary>
public abstract class UiComponent : Component
{
    public UiRect Rect => (UiRect)Owner;
}
