namespace Forecourt.Engine.Input;

/// <summary>Takes events from the host and makes them the state of the next frame.</summary>
public sealed class InputQueue
{
    private List<InputEvent> _posted = [];
    private List<InputEvent> _delivered = [];
    private bool _releaseAll;

    /// <summary>The game's wish; the host hides and holds the cursor while it is set.</summary>
    public bool MouseCaptured { get; internal set; }

    /// <summary>Whether a text field has the keyboard, so that the host should send text.</summary>
    public bool IsTyping { get; internal set; }

    /// <summary>This frame's events, in order.</summary>
    public ListView<InputEvent> Events => new(_delivered);

    internal ButtonStates<Key> Keys { get; } = new();
    internal ButtonStates<MouseButton> Buttons { get; } = new();
    internal ButtonStates<int> Fingers { get; } = new();
    internal Vector2 MousePosition { get; private set; }
    internal Vector2 MouseDelta { get; private set; }

    /// <summary>The finger that came down first, for as long as it is down and in the frame that it lifts.</summary>
    internal (int Id, Vector2 Position)? FirstFinger { get; private set; }

    public void Post(InputEvent input) => _posted.Add(input);

    internal void ReleaseAll() => _releaseAll = true;

    internal void Deliver()
    {
        (_posted, _delivered) = (_delivered, _posted);
        _posted.Clear();
        Keys.BeginFrame();
        Buttons.BeginFrame();
        Fingers.BeginFrame();
        MouseDelta = Vector2.Zero;
        if (FirstFinger is { } first && !Fingers.Held.Contains(first.Id))
            FirstFinger = null;

        ApplyFrom(0);
        if (_releaseAll)
            AddReleases();
    }

    // The releases are ordinary events, so that whatever took a press also hears its end.
    private void AddReleases()
    {
        _releaseAll = false;
        int first = _delivered.Count;
        _delivered.AddRange(Keys.Held.Select(InputEvent.KeyUp));
        _delivered.AddRange(Buttons.Held.Select(InputEvent.MouseUp));
        _delivered.AddRange(Fingers.Held.Select(finger => InputEvent.Touch(InputKind.TouchUp, finger, -Vector2.One)));
        ApplyFrom(first);
    }

    private void ApplyFrom(int first)
    {
        for (int i = first; i < _delivered.Count; i++)
            Apply(_delivered[i]);
    }

    private void Apply(InputEvent input)
    {
        switch (input.Kind)
        {
            case InputKind.KeyDown or InputKind.KeyUp:
                Keys.Set(input.Key, input.Kind == InputKind.KeyDown);
                break;
            case InputKind.MouseDown or InputKind.MouseUp:
                Buttons.Set(input.Button, input.Kind == InputKind.MouseDown);
                break;
            case InputKind.MouseMove:
                MouseDelta += input.Delta;
                if (!MouseCaptured)
                    MousePosition = input.Position;
                break;
            case InputKind.TouchDown or InputKind.TouchMove or InputKind.TouchUp:
                Fingers.Set(input.Finger, input.Kind != InputKind.TouchUp);
                if (FirstFinger is null || FirstFinger.Value.Id == input.Finger)
                    FirstFinger = (input.Finger, input.Position);
                break;
        }
    }
}
