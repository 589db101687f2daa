using Forecourt.Game.Player.Control;

namespace Forecourt.Game.Player.Touch;

/// <summary>An area that turns a finger's travel into a 2D value, and lets go cleanly when a panel takes the screen.</summary>
public abstract class TouchControl : Component, IPressListener, IDragListener
{
    public required UiRect ContainerRect { get; init; }
    public required UiRect HandleRect { get; init; }
    public float MagnitudeMultiplier { get; init; } = 1;
    public bool InvertXOutputValue { get; init; }
    public bool InvertYOutputValue { get; init; }

    public Signal<Vector2> TouchZoneOutputEvent { get; } = new();

    /// <summary>Drags are ignored until the finger lifts.</summary>
    protected bool IsControllOff { get; set; }

    protected bool IsPointerDown { get; set; }

    /// <summary>Whether a finger that came down here is still on the screen.</summary>
    protected bool IsStillHeld => IsPointerDown && Pointer.IsHeld;

    public abstract void OnPress(PointerEvent pointer);

    public abstract void OnDrag(PointerEvent pointer);

    public virtual void OnRelease(PointerEvent pointer)
    {
        IsControllOff = IsPointerDown = false;
        TouchZoneOutputEvent.Raise(Vector2.Zero);
    }

    protected abstract void OnControlsSwitched(bool active);

    protected override void OnEnable() => ControlSwitch.OnMovementSwitch += OnControlsSwitched;

    protected override void OnDisable() => ControlSwitch.OnMovementSwitch -= OnControlsSwitched;

    protected Vector2 ToOutput(Vector2 travel) =>
        travel * new Vector2(InvertXOutputValue ? -1 : 1, InvertYOutputValue ? -1 : 1) * MagnitudeMultiplier;

    protected void MoveHandle(Vector2 inContainer) => HandleRect.Position = ContainerRect.PointToWorld(new(inContainer, 0));
}
