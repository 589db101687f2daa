namespace Forecourt.Engine.Ui;

/// <summary>Slides tall content up and down, by wheel or by dragging. Its object needs a mask and something to hit.</summary>
public sealed class Scroller : UiComponent, IDragListener, IWheelListener
{
    private const float UnitsPerNotch = 90;

    /// <summary>A child whose anchors and pivot are at the top.</summary>
    public required UiRect Content { get; init; }

    /// <summary>Spans the part of its parent's height that is in view, and hides when everything is.</summary>
    public UiRect? Thumb { get; init; }

    /// <summary>How far down the content has been scrolled.</summary>
    public float Offset
    {
        get => Content.AnchoredPosition.Y;
        set => Content.AnchoredPosition = Content.AnchoredPosition with { Y = Clamp(value, 0, Overhang) };
    }

    private float Overhang => MathF.Max(Content.Size.Y - Rect.Size.Y, 0);

    public void OnDrag(PointerEvent pointer) => Offset += pointer.Delta.Y / Canvas.PixelsPerUnit;

    public void OnWheel(float notchesUp) => Offset -= notchesUp * UnitsPerNotch;

    protected internal override void OnLateUpdate()
    {
        Offset = MathF.Min(Offset, Overhang);
        Thumb?.Active = Overhang > 0;
        if (Thumb is not { Active: true })
            return;

        Thumb.AnchorMax = Thumb.AnchorMax with { Y = 1 - Offset / Content.Size.Y };
        Thumb.AnchorMin = Thumb.AnchorMin with { Y = (Overhang - Offset) / Content.Size.Y };
    }
}
