namespace Forecourt.Engine.Ui;

/// <summary>A number chosen by dragging from left to right. Changing its bounds neither clamps the value nor notifies.</summary>
public sealed class Slider : UiControl, IDragListener
{
    private float _value;

    /// <summary>Slides across its parent.</summary>
    public UiRect? Handle { get; init; }

    /// <summary>Is filled as far as the value.</summary>
    public Image? FillImage { get; init; }

    public bool WholeNumbers { get; set; }

    public float Min
    {
        get;
        set
        {
            field = value;
            Show();
        }
    }

    public float Max
    {
        get;
        set
        {
            field = value;
            Show();
        }
    } = 1;

    /// <summary>Writing clamps it, and notifies if that changes it.</summary>
    public float Value
    {
        get => _value;
        set
        {
            float before = _value;
            SetSilently(value);
            if (_value != before)
                OnChanged.Raise(_value);
        }
    }

    /// <summary>The value as 0..1 between the bounds.</summary>
    public float Share => InverseLerp(Min, Max, _value);

    public Signal<float> OnChanged { get; } = new();

    public void SetSilently(float value)
    {
        value = Clamp(value, Min, Max);
        _value = WholeNumbers ? MathF.Round(value) : value;
        Show();
    }

    public override void OnPress(PointerEvent pointer)
    {
        base.OnPress(pointer);
        OnDrag(pointer);
    }

    public void OnDrag(PointerEvent pointer)
    {
        if (!IsUsable)
            return;

        UiRect track = Handle?.Parent as UiRect ?? Rect;
        Value = Lerp(Min, Max, InverseLerp(track.Area.Min.X, track.Area.Max.X, track.ScreenToLocal(pointer.Position).X));
    }

    protected override void OnWake() => Show();

    private void Show()
    {
        FillImage?.Fill = Share;
        Handle?.AnchorMin = Handle.AnchorMin with { X = Share };
        Handle?.AnchorMax = Handle.AnchorMax with { X = Share };
    }
}
