/*
 * Walks up to a cube, shows the touch controls and the map, and travels to the market by the map's
 * button. Show places the cube 5 ahead of the player's start, so that a short step forward is
 * enough to aim at it.
 */
using Forecourt.Autoplay.Harness;
using Forecourt.Autoplay.Staging;
using Forecourt.Content.Art;
using Forecourt.Content.Art.Modelling;
using Forecourt.Content.Art.Site.Grounds;
using Forecourt.Content.Scenes;
using Forecourt.Content.Scenes.Site;
using Forecourt.Game.Core.Stage;
using Forecourt.Spare.Player;

namespace Forecourt.Autoplay.Gallery.Player;

/// <summary>The walker in the yard, with its controls, a toast and the map.</summary>
public sealed class WalkingExhibit : IExhibit
{
    public string Name => "player-walking";

    public bool HasBackdrop => false;

    public void Show(Playtest play)
    {
        PlayerScene player = PlayerStage.Load(root => root.AddChild(Scenery.Build()));
        SceneObject cube = Scene.Add("Cube").PlacedAt(SitePlan.PlayerStart.ToWorld(new Placement(new(0, 1.5f, 5))));
        // The layer, the collider, the outline and the interaction together make the cube
        // something the walker can aim at.
        cube.Layer = Layers.Interactable;
        cube.Show(MeshBuilder.Build("cube", mesh => mesh.Box(Vector3.Zero, Vector3.One, Palette.Coral, 0.08f)));
        cube.Add(new BoxCollider());
        cube.Add(new Outline());
        cube.Add(new CubeInteract { CubePreparingForInteract = true });
        play.Seconds(1);
        play.Press(Key.W, 0.3f);
        play.ShotAfter(0.4f, "aiming");

        play.Press(Key.Tab);
        play.Shot("touch");
        play.Press(Key.M);
        play.ShotAfter(0.5f, "map");

        // The button belongs to the map, so M has to have opened it first.
        play.Click(player.Map.MarketButton.Centre.AsVector2());
        play.Seconds(0.5f);
        // Grown by 1 to accept an arrival right on the market's edge.
        play.Expect(MarketPlan.Area.Grown(1).Contains(player.Walker.Owner.Position));
        play.Shot("market");
    }
}
