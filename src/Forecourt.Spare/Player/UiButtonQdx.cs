namespace Forecourt.Spare.Player;

/// <summary>Says whether a finger is on its object.</summary>
public sealed class UiButtonQdx : Component, IPressListener
{
    public bool IsPressed { get; private set; }

    public void OnPress(PointerEvent pointer) => IsPressed = true;

    public void OnRelease(PointerEvent pointer) => IsPressed = false;
}
