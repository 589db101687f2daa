namespace Forecourt.Engine.Ui;

/// <summary>Lets a key press and click its object, for as long as a touch would.</summary>
public sealed class KeyShortcut : UiComponent
{
    public required Key Key { get; init; }

    /// <summary>
    /// How long its object must have been within a touch's reach before the key answers. A card that opens by itself
    /// sets it, so that a key the player pressed for the world just as the card came up does not act on it unseen.
    /// </summary>
    public float SettleSeconds { get; set; }

    /// <summary>Unscaled time since when it has been within reach, or NaN while it is not.</summary>
    internal float InReachSince { get; private set; } = float.NaN;

    internal bool Answers => SettleSeconds <= 0 || Time.UnscaledNow - InReachSince >= SettleSeconds;

    internal void Watch()
    {
        if (SettleSeconds <= 0)
            return;

        if (!UiInput.WouldTakeTouch(Owner))
            InReachSince = float.NaN;
        else if (float.IsNaN(InReachSince))
            InReachSince = Time.UnscaledNow;
    }

    protected override void OnEnable() => GameLoop.Current.Ui.Keys.Shortcuts.Add(this);

    protected override void OnDisable()
    {
        GameLoop.Current.Ui.Keys.Shortcuts.Remove(this);
        InReachSince = float.NaN;
    }
}
