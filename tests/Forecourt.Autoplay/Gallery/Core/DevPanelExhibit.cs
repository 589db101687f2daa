/*
 * Opens the developer panel with F1 in a running free-play game, clicks through its tabs for a
 * shot each, and closes it with the same key.
 */
using Forecourt.Autoplay.Harness;
using Forecourt.Autoplay.Skills;
using Forecourt.Autoplay.Staging;
using Forecourt.Game.Core.DevTools;
using Forecourt.Game.Core.DevTools.Performance;

namespace Forecourt.Autoplay.Gallery.Core;

/// <summary>Every tab of the developer panel over the real game, and the statistics.</summary>
public sealed class DevPanelExhibit : IExhibit
{
    public string Name => "core-dev-panel";
    public bool HasBackdrop => false;
    public bool IsDevelopment => true;

    public void Show(Playtest play)
    {
        FreePlay.Begin(play);
        play.Seconds(1);
        play.Press(Key.F1);

        DevPanel panel = Scene.Find<DevPanel>()!;
        foreach (DevTab tab in panel.Tabs)
        {
            play.ClickOn(tab.Toggle);
            // Also switches on the first toggle inside this tab, which the last check depends on.
            if (tab.Type == TabType.Performance)
                play.ClickOn(tab.Panel.Owner.FindInChildren<Toggle>()!);
            play.Shot(tab.Type.ToString().ToLowerInvariant());
        }

        play.Press(Key.F1);
        // The frame rate display has to outlive the panel that turned it on.
        play.Expect(!panel.IsRunning && Scene.Find<FPSDisplay>()!.FpsPanel.IsActive);
        play.Shot("closed");
    }
}
