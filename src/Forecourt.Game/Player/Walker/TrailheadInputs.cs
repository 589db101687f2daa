namespace Forecourt.Game.Player.Walker;

public enum ControlScheme
{
    /// <summary>Look input is a rate.</summary>
    Touch,

    /// <summary>Look input is this frame's motion.</summary>
    KeyboardMouse,
}

/// <summary>Holds the walker's input, from whichever control wrote it last.</summary>
public sealed class TrailheadInputs : Component
{
    public Vector2 Move { get; set; }

    /// <summary>Positive y looks down.</summary>
    public Vector2 Look { get; set; }

    public bool Jump { get; set; }
    public bool Sprint { get; set; }
    public bool CursorLocked { get; set; } = true;

    /// <summary>While false, only the on-screen controls turn the view.</summary>
    public bool CursorInputForLook { get; set; } = true;

    public ControlScheme Scheme => CursorLocked ? ControlScheme.KeyboardMouse : ControlScheme.Touch;

    protected override void OnPause(bool paused) => Mouse.Captured = CursorLocked && !paused;
}
