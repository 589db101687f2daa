namespace Forecourt.Game.Player.Keys;

/// <summary>Keeps an on-screen button pressed while its key is. The release goes to the button that got the press.</summary>
internal sealed class HeldButton(IReadOnlyList<SceneObject> buttons)
{
    private SceneObject? _pressed;

    /// <summary>A press takes the first of the buttons that would take a touch.</summary>
    public void Update(bool wentDown, bool isDown)
    {
        if (_pressed is { } pressed && (!isDown || !UiInput.WouldTakeTouch(pressed)))
        {
            _pressed = null;
            UiInput.Release(pressed);
        }

        for (int i = 0; wentDown && _pressed is null && i < buttons.Count; i++)
        {
            if (UiInput.WouldTakeTouch(buttons[i]))
                UiInput.Press(_pressed = buttons[i]);
        }
    }
}
