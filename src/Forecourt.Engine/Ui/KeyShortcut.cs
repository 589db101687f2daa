namespace Forecourt.Engine.Ui;

/// <summary>Lets a key press and click its object, for as long as a touch would.</summary>
public sealed class KeyShortcut : UiComponent
{
    public required Key Key { get; init; }

    protected override void OnEnable() => GameLoop.Current.Ui.Keys.Shortcuts.Add(this);

    protected override void OnDisable() => GameLoop.Current.Ui.Keys.Shortcuts.Remove(this);
}
