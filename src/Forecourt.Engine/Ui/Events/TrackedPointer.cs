/*
 * Turns one pointer's moves, presses and releases into events for listening objects. Press looks
 * up who gets the press, click and drag, and these are kept for later moves and the release, so a
 * drag goes on outside its object. Hover is tracked apart from them.
 */
namespace Forecourt.Engine.Ui.Events;

/// <summary>One pointer, with the objects that it hovers over, presses and drags.</summary>
internal sealed class TrackedPointer(int id)
{
    /// <summary>In pixels: how far a press must move before a scrolling list takes it from a button.</summary>
    private const float DragThreshold = 10;

    private SceneObject? _hovered, _pressed, _clicked, _dragged;
    private Vector2 _pressedAt;

    public Vector2 Position { get; private set; }

    private PointerEvent Event => new(id, Position);

    public void MoveTo(Vector2 position)
    {
        Vector2 delta = position - Position;
        Position = position;
        Hover(HitTest.At(position));
        if (_dragged is null || delta == Vector2.Zero)
            return;

        // True while the press or click belongs to another object than the drag, such as a button
        // in a scrolling list. With moves of 4 pixels in one direction, nothing is dragged at 4
        // and 8; at 12 the button is released without a click, and the list gets the last 4.
        if ((_pressed ?? _clicked ?? _dragged) != _dragged)
        {
            if (Vector2.Distance(position, _pressedAt) < DragThreshold)
                return;

            Listeners.Release(_pressed, Event);
            _pressed = _clicked = null;
        }

        Listeners.Drag(_dragged, Event with { Delta = delta });
    }

    public void Hover(SceneObject? hit)
    {
        SceneObject? hovered = Listeners.Nearest<IHoverListener>(hit);
        if (hovered == _hovered)
            return;

        Listeners.Exit(_hovered, Event);
        _hovered = hovered;
        Listeners.Enter(hovered, Event);
    }

    public void Press()
    {
        Release(mayClick: false);
        UiRect? hit = HitTest.At(Position);
        if (GameLoop.Current.Ui.Keys.Focused is { } field && hit?.IsWithin(field.Owner) != true)
            field.Unfocus();

        _pressedAt = Position;
        _pressed = Listeners.Nearest<IPressListener>(hit);
        _clicked = Listeners.Nearest<IClickListener>(hit);
        _dragged = Listeners.Nearest<IDragListener>(hit);
        Listeners.Press(_pressed, Event);
    }

    public void Release(bool mayClick)
    {
        var (pressed, clicked) = (_pressed, _clicked);
        // Cleared before listeners are told, so that one which leads back here finds nothing to
        // release twice.
        _pressed = _clicked = _dragged = null;
        // Settled before OnRelease runs, since a listener may change what lies under the pointer.
        bool clicks = mayClick && clicked is not null && Listeners.Nearest<IClickListener>(HitTest.At(Position)) == clicked;
        Listeners.Release(pressed, Event);
        if (clicks)
            Listeners.Click(clicked, Event);
    }

    public void Turn(Vector2 wheel) =>
        Listeners.Wheel(Listeners.Nearest<IWheelListener>(HitTest.At(Position)), Event with { Delta = wheel });
}
