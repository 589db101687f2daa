using Forecourt.Game.Player.Control;
using Forecourt.Game.Player.Walker;

namespace Forecourt.Game.Player.Keys;

/// <summary>Captures the mouse for looking, and frees it whenever there is something to click or the player asks.</summary>
public sealed class CursorCapture : Component
{
    private bool _controlsOn = true;
    private bool _freedByPlayer;

    /// <summary>The HUD region of the sticks. While it is faded or switched off, something else has the screen.</summary>
    public required UiGroup MovementControls { get; init; }

    public required TrailheadInputs Relay { get; init; }

    /// <summary>The pictures of the sticks, which show only while the player has freed the cursor.</summary>
    public required IReadOnlyList<UiGroup> Sticks { get; init; }

    /// <summary>
    /// The words by the Tab key's cap, which say what Tab does now. Esc frees the cursor too, and players who pressed it
    /// looking for a menu found the mouse no longer turned the view, with the key hint still saying "Cursor".
    /// </summary>
    public IReadOnlyList<Label> TabWords { get; init; } = [];

    public const string FreeWord = "Cursor", CaptureWord = "Mouse look";

    /// <summary>Whether the game itself, and no panel or cut-scene, has the player's input.</summary>
    public bool InPlay => _controlsOn && MovementControls is { IsRunning: true, Interactable: true } && !InputBlocker.Any;

    protected override void OnEnable() => ControlSwitch.OnControlSwitch += OnControlSwitch;

    protected override void OnUpdate()
    {
        if (InPlay)
        {
            _freedByPlayer ^= Keyboard.WasPressed(Key.Tab);
            _freedByPlayer |= Keyboard.WasPressed(Key.Escape) || Pointer.IsFinger;
        }

        Mouse.Captured = Relay.CursorLocked = InPlay && !_freedByPlayer && App.HasFocus;
        for (int i = 0; i < Sticks.Count; i++)
            Sticks[i].Alpha = _freedByPlayer ? 1 : 0;
        for (int i = 0; i < TabWords.Count; i++)
            TabWords[i].Text = _freedByPlayer ? CaptureWord : FreeWord;
    }

    protected override void OnDisable()
    {
        ControlSwitch.OnControlSwitch -= OnControlSwitch;
        Mouse.Captured = false;
    }

    private void OnControlSwitch(bool active) => _controlsOn = active;
}
