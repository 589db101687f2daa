/*
 * Turns a thumb's travel from where it came down into a stick value, raised through
 * TouchZoneOutputEvent. A press brings the handle to the thumb, drags measure from that point, and
 * a release sends handle and knob home. Switching the controls zeroes the output and either
 * re-anchors a held thumb or goes home.
 */
namespace Forecourt.Game.Player.Touch;

/// <summary>A stick that appears under the thumb.</summary>
public sealed class UIVirtualTouchZone : TouchControl
{
    private Vector2 _handleDefaultPos;
    private Vector2 _pointerDownPosition;

    /// <summary>The knob.</summary>
    public required UiRect HandleRectChild { get; init; }

    public float JoystickRange { get; init; } = 50;

    public override void OnPress(PointerEvent pointer)
    {
        IsPointerDown = true;
        _pointerDownPosition = ContainerRect.ScreenToLocal(pointer.Position);
        HandleRect.Active = true;
        MoveHandle(_pointerDownPosition);
    }

    public override void OnDrag(PointerEvent pointer)
    {
        if (IsControllOff)
            return;

        // With a range of 50, a 25-unit drag gives 0.5, and a 100-unit one is held to 1, so the
        // knob stops 50 from its centre.
        Vector2 tilt = ((ContainerRect.ScreenToLocal(pointer.Position) - _pointerDownPosition) / JoystickRange).LimitedTo(1);
        TouchZoneOutputEvent.Raise(ToOutput(tilt));
        HandleRectChild.AnchoredPosition = tilt * JoystickRange;
    }

    public override void OnRelease(PointerEvent pointer)
    {
        base.OnRelease(pointer);
        GoHome();
    }

    protected override void OnWake() => _handleDefaultPos = HandleRect.AnchoredPosition;

    protected override void OnControlsSwitched(bool active)
    {
        Vector2 thumb = ContainerRect.ScreenToLocal(Pointer.Position);
        if (IsStillHeld && ContainerRect.Area.Contains(thumb))
        {
            _pointerDownPosition = thumb;
            MoveHandle(thumb);
            HandleRectChild.AnchoredPosition = Vector2.Zero;
        }
        else
        {
            // Once set, the flag stays set here, and OnDrag ignores the finger while it is.
            IsControllOff |= IsStillHeld ? active : IsPointerDown && !active;
            GoHome();
        }

        TouchZoneOutputEvent.Raise(Vector2.Zero);
    }

    private void GoHome()
    {
        HandleRect.AnchoredPosition = _handleDefaultPos;
        HandleRectChild.AnchoredPosition = Vector2.Zero;
        // Read after the handle has moved back, so the anchor matches its resting place.
        _pointerDownPosition = ContainerRect.PointToLocal(HandleRect.Position).AsVector2();
    }
}
