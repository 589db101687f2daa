/*
 * Builds one gun for each detailing category, sets them out in a grid two wide, and takes one
 * picture.
 */
using Forecourt.Autoplay.Harness;
using Forecourt.Content.Templates.Workshop;
using Forecourt.Game.Workshop.Detailing;

namespace Forecourt.Autoplay.Gallery.Workshop;

/// <summary>The four detailing guns, side by side.</summary>
public sealed class GunsExhibit : IExhibit
{
    public string Name => "workshop-guns";

    public void Show(Playtest play)
    {
        foreach (DetailingToolCategory category in Enum.GetValues<DetailingToolCategory>())
        {
            SceneObject gun = DetailingGuns.Build(category).Owner;
            // The remainder picks the column and the whole-number division the row: category 3
            // goes to x 0.18 and y 0.88, right and below.
            gun.SetPose(new((int)category % 2 * 0.68f - 0.5f, 1.3f - (int)category / 2 * 0.42f, 0), Quaternion.FromYaw(90));
            Scene.Add(gun);
        }

        play.View(eye: new(-0.2f, 1.45f, -1.4f), target: new(0, 1.05f, 0), fov: 38);
        play.Shot();
    }
}
