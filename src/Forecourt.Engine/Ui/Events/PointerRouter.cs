/*
 * Sorts raw mouse and touch input into calls on one TrackedPointer for the mouse and one per
 * finger, which is kept from TouchDown to TouchUp. Handle takes the events as they come, and
 * FollowMouse renews the mouse's hover without one. While the mouse is captured, its moves, left
 * presses and wheel are ignored here.
 */
namespace Forecourt.Engine.Ui.Events;

/// <summary>Follows the mouse and each finger over the overlay canvases.</summary>
internal sealed class PointerRouter
{
    private readonly TrackedPointer _mouse = new(PointerEvent.MouseId);
    private readonly Dictionary<int, TrackedPointer> _fingers = [];
    /// <summary>
    /// Until the first move the position is merely the default 0, 0, and hovering there would pick
    /// out whatever lies at that point.
    /// </summary>
    private bool _mouseHasMoved;

    public void Handle(InputEvent input)
    {
        switch (input.Kind)
        {
            case InputKind.MouseMove when !Mouse.Captured:
                _mouseHasMoved = true;
                _mouse.MoveTo(input.Position);
                break;
            case InputKind.MouseDown when !Mouse.Captured && input.Button == MouseButton.Left:
                _mouse.Press();
                break;
            // Not barred by capture, so that a press from before it still ends, though without a
            // click.
            case InputKind.MouseUp when input.Button == MouseButton.Left:
                _mouse.Release(mayClick: GameLoop.Current.HasFocus && !Mouse.Captured);
                break;
            case InputKind.Wheel when !Mouse.Captured:
                _mouse.Turn(input.Delta);
                break;
            case InputKind.TouchDown when !_fingers.ContainsKey(input.Finger):
                TrackedPointer landed = _fingers[input.Finger] = new(input.Finger);
                // The position must be set first, as Press looks for its target there.
                landed.MoveTo(input.Position);
                landed.Press();
                break;
            case InputKind.TouchMove when _fingers.TryGetValue(input.Finger, out TrackedPointer? moved):
                moved.MoveTo(input.Position);
                break;
            case InputKind.TouchUp when _fingers.Remove(input.Finger, out TrackedPointer? lifted):
                lifted.Release(mayClick: GameLoop.Current.HasFocus);
                lifted.Hover(null);
                break;
        }
    }

    /// <summary>Panels open and close under a mouse that lies still, and the game may capture it at any time.</summary>
    public void FollowMouse()
    {
        if (Mouse.Captured)
        {
            _mouse.Release(mayClick: false);
            _mouse.Hover(null);
        }
        else if (_mouseHasMoved)
        {
            _mouse.Hover(HitTest.At(_mouse.Position));
        }
    }
}
