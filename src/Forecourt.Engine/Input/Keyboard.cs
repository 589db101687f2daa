namespace Forecourt.Engine.Input;

/// <summary>The keys as the game sees them: all up while a text field is taking the typing.</summary>
public static class Keyboard
{
    public static bool IsTyping => Queue.IsTyping;

    /// <summary>W A S D and the arrows as a direction: x right, y forward, each -1, 0 or 1.</summary>
    public static Vector2 Steering =>
        new(Either(Key.D, Key.Right) - Either(Key.A, Key.Left), Either(Key.W, Key.Up) - Either(Key.S, Key.Down));

    private static InputQueue Queue => GameLoop.Current.Input;

    /// <summary>Down now, or tapped within this frame.</summary>
    public static bool IsHeld(Key key) => WasPressed(key) || (!IsTyping && Queue.Keys.Held.Contains(key));

    public static bool WasPressed(Key key) => !IsTyping && Queue.Keys.Pressed.Contains(key);

    private static float Either(Key letter, Key arrow) => IsHeld(letter) || IsHeld(arrow) ? 1 : 0;
}
