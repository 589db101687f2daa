/*
 * Finds a developer panel row by its label and works its widget with the click, tap and send
 * helpers of UiTest. Press, Enter and Choose reach their widget through Control and Row, which
 * clicks the row's tab first. Nothing here opens the panel, so a test must have it open
 * beforehand.
 */
using Forecourt.Content.Art.Site.Kit;
using Forecourt.Game.Core.DevTools;

namespace Forecourt.Tests.Game.Core.DevTools;

/// <summary>Works the open developer panel with mouse and keys.</summary>
public abstract class DevPanelHands : UiTest
{
    protected static DevPanel Panel => Scene.Find<DevPanel>(includeInactive: true)!;

    /// <summary>Turns to the row's tab.</summary>
    protected DevProperty Row(string label)
    {
        DevTab tab = Panel.Tabs.Single(tab => tab.Panel.Properties.Any(row => row.Label.Text == label));
        Click(tab.Toggle.Rect);
        return tab.Panel.Properties.Single(row => row.Label.Text == label);
    }

    protected T Control<T>(string label) where T : UiControl => Row(label).Owner.FindInChildren<T>()!;

    protected void Press(string label) => Click(Control<UiControl>(label).Rect);

    protected void Enter(string label, string text)
    {
        TextField box = Control<TextField>(label);
        Click(box.Rect);
        Tap(Key.End);
        // One backspace is sent per character held, which empties the box only because End has put
        // the cursor behind the last one.
        Send([.. box.Text.Select(_ => InputEvent.KeyRepeat(Key.Backspace)), .. text.Select(InputEvent.Text)]);
        Tap(Key.Enter);
    }

    protected void Choose(string label, string option)
    {
        Dropdown list = Control<Dropdown>(label);
        Click(list.Rect);
        Click(list.Owner.FindAllInChildren<Button>().Last(button => button.Owner.FindInChildren<Label>()?.Text == option).Rect);
    }
}
