using Forecourt.Content.Art.Site.Fixtures;
using Forecourt.Content.Art.Site.Kit;
using Forecourt.Content.Scenes.Site;
using Forecourt.Content.Screens;
using Forecourt.Content.Screens.Premises;
using Forecourt.Game.Core.Ui.Hud;

namespace Forecourt.Content.Scenes.Premises;

/// <summary>The dealership as a business: its gate, its name, its days, and the sites on which it can grow.</summary>
public sealed record PremisesScene(GateScene Gate)
{
    /// <param name="unbuilt">By plot id, the inactive bays and lots that the building sites reveal.</param>
    public static PremisesScene Build(
        SceneObject root, ScreenStack screens, PlayerScene player, IReadOnlyDictionary<string, SceneObject> unbuilt)
    {
        root.AddChild(NamingScreen.Sign().Owner);
        NamingScreen.Build(screens.Overlay);

        screens.Region(HUDPanelType.TopBar).AddChild(DayScreens.Label().Owner);
        DayScreens.EndButton(player.Hud.WalkingControls);
        DayScreens.Summary(screens.Overlay);

        UnlockScreen.Build(screens.Panel);
        SceneObject sites = root.AddChild("Building sites");
        foreach (PlotPlan plot in SitePlan.BuildingSites)
            BuildingSite.Build(sites, plot, unbuilt.GetValueOrDefault(plot.Id) ?? BareModel(root, plot));

        return new(GateScene.Build(root, screens, player.Cameras));
    }

    private static SceneObject BareModel(SceneObject root, PlotPlan plot)
    {
        SceneObject model = plot is BayPlan bay ? BayModel.Build(bay.Kind) : LotModel.Build(plot.Id[^1] - '0');
        model.Active = false;
        return root.AddChild(model).PlacedAt(plot.Origin);
    }
}
