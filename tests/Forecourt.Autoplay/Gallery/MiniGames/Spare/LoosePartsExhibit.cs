/*
 * Carries a new tyre to a place that lights up but leaves it in the hand, then fades a worn tyre
 * away. Show lets SpareGameStage.Load build the room and furnishes it with Put and Place, which
 * return the three props that the rest of the run checks. The tyre has to be taken before the
 * place is approached, since the first check is about a tyre in the hand.
 */
using Forecourt.Autoplay.Harness;
using Forecourt.Autoplay.Skills;
using Forecourt.Content.Art.MiniGames;
using Forecourt.Content.Scenes.Site;
using Forecourt.Content.Templates.MiniGames;
using Forecourt.Game.Core.Stage;
using Forecourt.Game.MiniGames.Parts;
using Forecourt.Spare.MiniGames;

namespace Forecourt.Autoplay.Gallery.MiniGames.Spare;

/// <summary>A place for a tyre that lights up but takes nothing, and a worn tyre that dissolves.</summary>
public sealed class LoosePartsExhibit : IExhibit
{
    public string Name => "minigames-spare-loose-parts";
    public bool HasBackdrop => false;

    public void Show(Playtest play)
    {
        var (tyre, place, worn) = SpareGameStage.Load(play, (root, _, _) =>
        (
            Put(root, TyreSupplies.NewTyre().Owner, new(-2, 0.33f, 2)).Get<VehiclePartInteract>(),
            Place(Put(root, new SceneObject("Tyre place") { Layer = Layers.Interactable }, new(0, 0.4f, 2.4f))),
            Put(root, TyreSupplies.WornTyre().Owner, new(1.5f, 0.33f, 2.2f)).Add(new TyreFadeController())
        ));

        play.TakePart(tyre);
        play.Approach(place.Owner);
        play.Expect(place.Outline!.Enabled, "the place to light up");
        play.Press(Key.E);
        play.ShotAfter(0.3f, "1-place");
        play.Expect(Mending.Carried == tyre, "the tyre to stay in the hand");

        play.AimAt(worn.Owner.Position);
        // Nothing here but this callback removes the tyre, so the last check also proves that the
        // fade ran to its end, within the 0.6 and 1 seconds waited.
        worn.StartFadeOut(() => worn.Owner.Destroy());
        play.ShotAfter(0.6f, "2-fading");
        play.Seconds(1);
        play.Expect(!worn.Owner.Exists(), "the worn tyre to be gone");
    }

    /// <summary>
    /// Takes positions relative to the middle of the bay, so the props move with it.
    /// </summary>
    private static SceneObject Put(SceneObject root, SceneObject thing, Vector3 at) =>
        root.AddChild(thing).PlacedAt(SpareGameStage.Middle.ToWorld(new Placement(at)));

    private static VehiclePartPlaceInteraction Place(SceneObject place)
    {
        SceneObject art = place.AddChild("Art");
        art.ShowHologram(TyreModels.Simple);
        place.Add(new BoxCollider { IsTrigger = true, Size = new(0.75f, 0.75f, 0.4f) });
        // The outline sits on the art, so the hologram lights up, while the collider and the
        // interaction stay on the parent.
        return place.Add(new VehiclePartPlaceInteraction { Art = art, Outline = art.Add(new Outline()) });
    }
}
