namespace Forecourt.Engine.Input;

/// <summary>The primary pointer: the first finger on the screen, or else the mouse with its left button.</summary>
public static class Pointer
{
    public static bool IsFinger => Queue.FirstFinger is not null;

    public static Vector2 Position => Queue.FirstFinger?.Position ?? Mouse.Position;

    public static bool IsHeld =>
        WasPressed || (Queue.FirstFinger is { } finger ? Queue.Fingers.Held.Contains(finger.Id) : Mouse.IsHeld(MouseButton.Left));

    public static bool WasPressed =>
        Queue.FirstFinger is { } finger ? Queue.Fingers.Pressed.Contains(finger.Id) : Mouse.WasPressed(MouseButton.Left);

    private static InputQueue Queue => GameLoop.Current.Input;
}
