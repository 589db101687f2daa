namespace Forecourt.Engine.Input;

public static class Mouse
{
    /// <summary>A captured mouse is hidden, reads as the middle of the screen, and is not seen by the interface.</summary>
    public static bool Captured
    {
        get => Queue.MouseCaptured;
        set => Queue.MouseCaptured = value;
    }

    public static Vector2 Position => Captured ? Screen.Size / 2 : Queue.MousePosition;

    /// <summary>This frame's motion in counts, y up.</summary>
    public static Vector2 Delta => Queue.MouseDelta;

    private static InputQueue Queue => GameLoop.Current.Input;

    /// <summary>Down now, or clicked within this frame.</summary>
    public static bool IsHeld(MouseButton button) => WasPressed(button) || Queue.Buttons.Held.Contains(button);

    public static bool WasPressed(MouseButton button) => Queue.Buttons.Pressed.Contains(button);
}
