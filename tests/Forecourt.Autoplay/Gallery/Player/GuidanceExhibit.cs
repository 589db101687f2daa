using Forecourt.Autoplay.Harness;
using Forecourt.Autoplay.Staging;
using Forecourt.Content.Art.Site.Grounds;
using Forecourt.Content.Art.Site.Kit;
using Forecourt.Content.Scenes;
using Forecourt.Content.Scenes.Site;
using Forecourt.Content.Screens.Kit;
using Forecourt.Content.Templates.Player;
using Forecourt.Game.Core.Stage;
using Forecourt.Game.Player.Guidance;

namespace Forecourt.Autoplay.Gallery.Player;

/// <summary>The arrows lead from the yard to the market, round fences and houses.</summary>
public sealed class GuidanceExhibit : IExhibit
{
    public string Name => "player-guidance";

    public bool HasBackdrop => false;

    public void Show(Playtest play)
    {
        PlayerScene player = PlayerStage.Load(root => root.AddChild(Scenery.Build()));
        SceneObject market = Scene.Add("Market").PlacedAt(MarketPlan.Arrival);
        NavigationPathActivator guidance = Scene.Find<NavigationPathActivator>()!;
        Scene.Add(Wayfinding.EdgeIndicator(Icons.Pin).Owner).Get<ScreenEdgeIndicator>().Target = market;
        play.Seconds(1);

        guidance.ActivatePlayerPath(market);
        play.Until(() => !guidance.PlayerNavigator.IsBuilding, withinSeconds: 3);
        IReadOnlyList<Vector3> path = guidance.PlayerNavigator.PathPoints;
        var walls = LayerMask.Of(Layers.Default, Layers.Building);
        play.Expect(
            !path.Zip(path.Skip(1), (from, to) => Probe.Line(from + Vector3.Up, to + Vector3.Up, out _, walls)).Contains(true));
        play.Shot("behind");

        player.Walker.RotateTowardTarget(Scene.Add("Ahead").PlacedAt(new Placement(GatePlan.Middle)), 0.3f);
        play.ShotAfter(0.5f, "ahead");
    }
}
