/*
 * Finds a developer panel row by its label and works its widget through Play, the hands of a
 * played game. Press, Enter and Choose go through Control to Row, which opens the panel if needed
 * and clicks the row's tab, so they work from a closed panel too.
 */
using Forecourt.Autoplay.Skills;
using Forecourt.Game.Core.DevTools;

namespace Forecourt.Tests.Game.Core.DevTools;

/// <summary>Works the developer panel with mouse and keys.</summary>
public abstract class DevPanelTest : PlayedTest
{
    protected static DevPanel Panel => Scene.Find<DevPanel>(includeInactive: true)!;

    /// <summary>
    /// F1 toggles, so it is pressed only when the panel's state differs from the one wanted; a
    /// second ShowPanel(true) changes nothing.
    /// </summary>
    protected void ShowPanel(bool open)
    {
        if (Panel.IsRunning != open)
            Play.Press(Key.F1);
        Assert.Equal(open, Panel.IsRunning);
    }

    /// <summary>Opens the panel and turns to the row's tab.</summary>
    protected DevProperty Row(string label)
    {
        ShowPanel(true);
        DevTab tab = Panel.Tabs.Single(tab => tab.Panel.Properties.Any(row => row.Label.Text == label));
        Play.ClickOn(tab.Toggle);
        return tab.Panel.Properties.Single(row => row.Label.Text == label);
    }

    protected T Control<T>(string label) where T : UiControl => Row(label).Owner.FindInChildren<T>()!;

    protected void Press(string label) => Play.ClickOn(Control<UiControl>(label));

    protected void Enter(string label, string text)
    {
        TextField box = Control<TextField>(label);
        Play.ClickOn(box);
        Play.Press(Key.End);
        // The length is read once, before the first backspace shortens the text.
        for (int left = box.Text.Length; left > 0; left--)
            Play.Press(Key.Backspace);
        Play.Type(text);
        Play.Press(Key.Enter);
    }

    protected void Choose(string label, string option)
    {
        Dropdown list = Control<Dropdown>(label);
        Play.ClickOn(list);
        Play.ClickOn(list.Owner.FindAllInChildren<Button>().Single(row => row.Owner.FindInChildren<Label>()?.Text == option));
    }
}
