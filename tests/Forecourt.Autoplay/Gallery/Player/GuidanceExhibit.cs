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
        Beside(play, player, market);
    }

    /// <summary>
    /// The market to the right, and a second mark a metre beyond it, as the pointer at a patch left beside the tutorial's
    /// pin: both stand out at the side, and each shows its own badge and distance.
    /// </summary>
    private static void Beside(Playtest play, PlayerScene player, SceneObject market)
    {
        Vector3 eye = player.Walker.Owner.Position, way = (market.Position - eye) with { Y = 0 };
        SceneObject beyond = Scene.Add("Beyond the market");
        beyond.Position = market.Position + way.Normalized;
        ScreenEdgeIndicator patch = Scene.Add(Wayfinding.EdgeIndicator(Icons.Drop, targetRadius: 0.3f, onScreenToo: true).Owner)
            .Get<ScreenEdgeIndicator>();
        patch.Target = beyond;
        player.Walker.RotateTowardTarget(Scene.Add(new SceneObject("To the left") { Position = eye + new Vector3(-way.Z, 0, way.X) }), 0.3f);
        play.ShotAfter(0.8f, "beside");
        play.Expect(patch.ArrowRect.LocalToScreen(Vector2.Zero).X > Screen.Width * 0.85f, "the marks at the right of the view");
    }
}
