using Forecourt.Content.Scenes.Site;
using Forecourt.Content.Screens;
using Forecourt.Content.Screens.Dealership;
using Forecourt.Game.Core.Ui.Hud;

namespace Forecourt.Content.Scenes.Dealership;

/// <summary>The dealership as a business: its gate, its name, its days, and the sites on which it can grow.</summary>
public sealed record PremisesScene(GateScene Gate)
{
    /// <param name="plots">The finished bays and lots by id. Those that must be bought are inactive.</param>
    public static PremisesScene Build(
        SceneObject root, ScreenStack screens, PlayerScene player, IReadOnlyDictionary<string, SceneObject> plots)
    {
        root.AddChild(NamingScreen.Sign().Owner);
        NamingScreen.Build(screens.Overlay);

        screens.Region(HUDPanelType.TopBar).AddChild(DayScreens.Label().Owner);
        DayScreens.EndButton(player.Hud.WalkingControls);
        DayScreens.Summary(screens.Overlay);

        UnlockScreen.Build(screens.Panel);
        SceneObject sites = root.AddChild("Building sites");
        foreach (PlotPlan plot in SitePlan.BuildingSites)
            BuildingSite.Build(sites, plot, plots[plot.Id]);

        return new(GateScene.Build(root, screens, player.Cameras));
    }
}
