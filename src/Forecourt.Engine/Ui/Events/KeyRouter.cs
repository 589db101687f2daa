namespace Forecourt.Engine.Ui.Events;

/// <summary>Gives keys to the text field that has the focus, or else to the controls that have them as shortcuts.</summary>
internal sealed class KeyRouter
{
    private readonly Dictionary<Key, SceneObject> _held = [];

    public List<KeyShortcut> Shortcuts { get; } = [];

    public TextField? Focused
    {
        get;
        set
        {
            field = value;
            GameLoop.Current.Input.IsTyping = value is not null;
        }
    }

    /// <summary>Notes, before the frame's keys are handled, which shortcuts have come within reach.</summary>
    public void Watch()
    {
        foreach (KeyShortcut shortcut in Shortcuts)
            shortcut.Watch();
    }

    public void Handle(InputEvent input, InputQueue queue)
    {
        if (input.Kind == InputKind.KeyUp && _held.Remove(input.Key, out SceneObject? control))
        {
            UiInput.Release(control);
        }
        else if (Focused is { } field)
        {
            queue.Keys.Pressed.Remove(input.Key);
            field.Take(input);
        }
        else if (input.Kind == InputKind.KeyDown && Taker(input.Key) is { } taker)
        {
            // The key is used up, or the press that closes a panel would also act in the world behind it.
            queue.Keys.Pressed.Remove(input.Key);
            _held[input.Key] = taker;
            UiInput.Press(taker);
            UiInput.Click(taker);
        }
    }

    private UiRect? Taker(Key key)
    {
        foreach (KeyShortcut shortcut in Shortcuts)
        {
            bool takes = shortcut.Key == key && shortcut.Answers && UiInput.WouldTakeTouch(shortcut.Owner);
            if (takes && !UiInput.IsCovered(shortcut.Rect))
                return shortcut.Rect;
        }

        return null;
    }
}
