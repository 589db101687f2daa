/*
 * Photographs the men and then the women, each as one row that stays in place while the camera
 * moves around it. The row is dismissed before the other group is spawned at the same spot.
 */
using Forecourt.Autoplay.Harness;
using Forecourt.Content.Art.People;

namespace Forecourt.Autoplay.Gallery.Art.People;

/// <summary>All twelve customers: whole, face by face, from behind, and in their light versions.</summary>
public sealed class CastExhibit : IExhibit
{
    public string Name => "art-people-cast";

    public void Show(Playtest play)
    {
        foreach (var (name, skins) in new[] { ("men", Wardrobe.Men), ("women", Wardrobe.Women) })
        {
            var row = new LineUp(skins, spacing: 0.8f);
            play.View(eye: new(0, 1.3f, -6), target: new(0, 0.95f, 0), fov: 27);
            play.ShotAfter(0.5f, name);

            // Takes half the row at a time: six people 0.8 apart stand from -2 to 2, so each three
            // centre on 1.2 to one side.
            foreach (int side in new[] { -1, 1 })
            {
                play.View(eye: new(side * 1.2f, 1.55f, -3), target: new(side * 1.2f, 1.4f, 0), fov: 25);
                play.Shot($"{name}-faces-{(side < 0 ? 1 : 2)}");
            }

            play.View(eye: new(2, 1.6f, 6), target: new(0, 0.95f, 0), fov: 27);
            play.Shot($"{name}-behind");
            // The distance brings in the light versions, and the narrower field of view keeps the
            // row large enough to judge.
            play.View(eye: new(0, 1.6f, -16), target: new(0, 0.95f, 0), fov: 12);
            play.Shot($"{name}-light");
            row.Dismiss();
        }
    }
}
