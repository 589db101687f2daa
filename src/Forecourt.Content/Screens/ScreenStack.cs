/*
 * Creates the game's canvases in a fixed stacking order and divides some of them into regions, one
 * for each HUDPanelType used. Each region has its own group, and the two managers on Root receive
 * those groups and the canvases. Other screens ask Region for a place to put their parts, or add
 * to a canvas directly.
 */
using Forecourt.Game.Core.Ui.Hud;
using static Forecourt.Content.Screens.Kit.Widgets;

namespace Forecourt.Content.Screens;

/// <summary>The game's canvases and the HUD's regions, with the two managers that switch and fade them.</summary>
public sealed class ScreenStack
{
    /// <summary>
    /// Holds the groups and not the rectangles: the fade manager needs the group, and Region gets
    /// back to the rectangle through its owner.
    /// </summary>
    private readonly Dictionary<HUDPanelType, UiGroup> _regions = [];

    public ScreenStack()
    {
        foreach (UiRect canvas in new[] { Gameplay, Controls, Panel, TopBar, Tutorial, Overlay, Toast, Debug })
            Root.AddChild(canvas);

        AddRegions(Gameplay, HUDPanelType.UnderHUD, HUDPanelType.OverHUD, HUDPanelType.BottomBar);
        AddRegions(Controls, HUDPanelType.MovementControls, HUDPanelType.ActionControls, HUDPanelType.ChairControl);
        AddRegions(TopBar, HUDPanelType.TopBarsNotification, HUDPanelType.TopBar);
        AddRegions(TopBar, HUDPanelType.TopBarsProgression, HUDPanelType.TopBarEconomy);
        AddRegions(Tutorial, HUDPanelType.FTUE);

        // The list is copied from _regions here, so every AddRegions call must come before it. A
        // region added later would be found by Region but never reach the fade manager.
        Root.Add(new UIFadeManager { HudPanels = [.. _regions.Select(region => new HUDPanelRef(region.Key, region.Value))] });
        // Tutorial has no entry, so this manager is not given that canvas.
        Root.Add(new UIManagement
        {
            CanvasInfos =
            [
                new(CanvasType.Gameplay, Gameplay.Get<Canvas>()),
                new(CanvasType.Controls, Controls.Get<Canvas>()),
                new(CanvasType.Panel, Panel.Get<Canvas>()),
                new(CanvasType.TopBar, TopBar.Get<Canvas>()),
                new(CanvasType.Overlay, Overlay.Get<Canvas>()),
                new(CanvasType.Toast, Toast.Get<Canvas>()),
                new(CanvasType.Debug, Debug.Get<Canvas>()),
            ],
        });
    }

    public SceneObject Root { get; } = new("Screens");

    // Bottom to top. The opening cut-scene switches Gameplay, Controls and TopBar off, so no service may live on them.
    public UiRect Gameplay { get; } = OverlayCanvas(nameof(Gameplay), 0);
    public UiRect Controls { get; } = OverlayCanvas(nameof(Controls), 10);
    public UiRect Panel { get; } = OverlayCanvas(nameof(Panel), 20);
    public UiRect TopBar { get; } = OverlayCanvas(nameof(TopBar), 30);
    public UiRect Tutorial { get; } = OverlayCanvas(nameof(Tutorial), 35);
    public UiRect Overlay { get; } = OverlayCanvas(nameof(Overlay), 40);
    public UiRect Toast { get; } = OverlayCanvas(nameof(Toast), 50);
    /// <summary>
    /// The gap up to 200 leaves room for canvases made elsewhere, such as the test ads at 190,
    /// which stay under this one.
    /// </summary>
    public UiRect Debug { get; } = OverlayCanvas(nameof(Debug), 200);

    /// <summary>
    /// Attaches the finished tree to the scene only after the constructor has filled it.
    /// </summary>
    public static ScreenStack Build(SceneObject root)
    {
        var screens = new ScreenStack();
        root.AddChild(screens.Root);
        return screens;
    }

    /// <summary>A screen-sized rectangle that the fade manager fades; nothing else may write its group.</summary>
    public UiRect Region(HUDPanelType type) => (UiRect)_regions[type].Owner;

    private void AddRegions(UiRect canvas, params ReadOnlySpan<HUDPanelType> types)
    {
        // The type is both name and key. Region throws for a type that was not added here, and
        // adding one twice would leave the first rectangle on the canvas but out of the
        // dictionary.
        foreach (HUDPanelType type in types)
            _regions[type] = canvas.AddChild(Holder(type.ToString()).Stretch()).Add(new UiGroup());
    }
}
