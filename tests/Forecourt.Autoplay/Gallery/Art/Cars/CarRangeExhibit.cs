using Forecourt.Autoplay.Harness;
using Forecourt.Content.Art.Cars.Designs;

namespace Forecourt.Autoplay.Gallery.Art.Cars;

/// <summary>The whole range from beyond the distances at which the simple meshes take over.</summary>
public sealed class CarRangeExhibit : IExhibit
{
    public string Name => "art-cars-range";

    public void Show(Playtest play)
    {
        foreach (var (i, design) in CarDesigns.All.Index())
            Turntable.Place(design.Id).Root.LocalPosition += new Vector3((i % 5 - 2) * 3.2f, 0, i / 5 * -6);
        play.View(eye: new(14, 9, -28), target: new(0, 0, -6.5f), fov: 25);
        play.Shot("far");
        play.View(eye: new(25, 6, -55), target: new(0, 0, -6.5f), fov: 30);
        play.Shot("distant");
    }
}
