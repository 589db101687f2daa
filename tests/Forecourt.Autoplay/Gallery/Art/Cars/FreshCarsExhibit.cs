/*
 * Builds each design in turn, photographs it from the front and the rear, and destroys it before
 * the next takes its place.
 */
using Forecourt.Autoplay.Harness;
using Forecourt.Content.Art.Cars;
using Forecourt.Content.Art.Cars.Designs;

namespace Forecourt.Autoplay.Gallery.Art.Cars;

/// <summary>Every model, fresh, from both ends.</summary>
public sealed class FreshCarsExhibit : IExhibit
{
    public string Name => "art-cars-fresh";

    public void Show(Playtest play)
    {
        foreach (CarDesign design in CarDesigns.All)
        {
            CarModel car = Turntable.Place(design.Id);
            Turntable.Shoot(play, design.Id);
            // The camera stays put, so the car is turned from Place's 180 degrees to show its
            // tail.
            car.Root.LocalRotation = Quaternion.FromYaw(10);
            Turntable.Shoot(play, $"{design.Id}-rear");
            car.Root.DestroyNow();
        }
    }
}
