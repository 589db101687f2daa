namespace Forecourt.Engine.Input;

/// <summary>Which of some buttons are held, and which went down this frame, so that the shortest tap is still seen.</summary>
internal sealed class ButtonStates<T>
{
    public HashSet<T> Held { get; } = [];
    public HashSet<T> Pressed { get; } = [];

    public void BeginFrame() => Pressed.Clear();

    public void Set(T button, bool down)
    {
        if (down && Held.Add(button))
            Pressed.Add(button);
        else if (!down)
            Held.Remove(button);
    }
}
