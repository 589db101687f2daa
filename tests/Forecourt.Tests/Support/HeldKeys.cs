namespace Forecourt.Tests.Support;

/// <summary>Keys held down and let go as a driver does, posting only the changes; disposing lets go of them all.</summary>
public sealed class HeldKeys(InputQueue input) : IDisposable
{
    private readonly HashSet<Key> _down = [];

    public void Hold(Key key, bool down)
    {
        if (down ? _down.Add(key) : _down.Remove(key))
            input.Post(down ? InputEvent.KeyDown(key) : InputEvent.KeyUp(key));
    }

    public void Dispose()
    {
        foreach (Key key in _down.ToArray())
            Hold(key, false);
    }
}
