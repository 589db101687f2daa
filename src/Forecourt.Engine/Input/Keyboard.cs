namespace Forecourt.Engine.Input;

/// <summary>The keys as the game sees them: all up while a text field is taking the typing.</summary>
public static class Keyboard
{
    public static bool IsTyping => Queue.IsTyping;

    private static InputQueue Queue => GameLoop.Current.Input;

    /// <summary>Down now, or tapped within this frame.</summary>
    public static bool IsHeld(Key key) => WasPressed(key) || (!IsTyping && Queue.Keys.Held.Contains(key));

    public static bool WasPressed(Key key) => !IsTyping && Queue.Keys.Pressed.Contains(key);

    public static bool WasReleased(Key key) => Queue.Keys.Released.Contains(key);
}
