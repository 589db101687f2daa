namespace Forecourt.Engine.Ui;

/// <param name="Id">The finger's number, <see cref="MouseId"/> or <see cref="KeyId"/>.</param>
/// <param name="Position">In screen pixels, as is the <paramref name="Delta"/> since the last event.</param>
public readonly record struct PointerEvent(int Id, Vector2 Position, Vector2 Delta = default)
{
    public const int MouseId = -1;

    /// <summary>A press that was sent to the control, as for a key.</summary>
    public const int KeyId = -2;
}

// An event goes to the nearest object, from the one that was hit upwards, that listens for it, and to all listeners there.

public interface IPressListener
{
    void OnPress(PointerEvent pointer);

    /// <summary>Follows every press, wherever the pointer is by then.</summary>
    void OnRelease(PointerEvent pointer) { }
}

/// <summary>Hears of a press and a release on the same object.</summary>
public interface IClickListener
{
    void OnClicked(PointerEvent pointer);
}

/// <summary>Hears of every move of a pointer that came down on it.</summary>
public interface IDragListener
{
    void OnDrag(PointerEvent pointer);
}

public interface IHoverListener
{
    void OnEnter(PointerEvent pointer) { }

    void OnExit(PointerEvent pointer);
}

public interface IWheelListener
{
    void OnWheel(float notchesUp);
}
