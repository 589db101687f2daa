/*
 * Photographs five cars in four states each, through the helpers in Turntable. The states build on
 * one another, so their order matters: what is dirtied for one shot stays dirty for the next, and
 * a new car is built for each style.
 */
using Forecourt.Autoplay.Harness;
using Forecourt.Content.Art.Cars;
using Forecourt.Content.Art.Cars.Looks;

namespace Forecourt.Autoplay.Gallery.Art.Cars;

/// <summary>Each body style dirty, rusty, both, and with its bonnet open.</summary>
public sealed class CarConditionsExhibit : IExhibit
{
    public string Name => "art-cars-conditions";

    public void Show(Playtest play)
    {
        foreach (string id in (string[])["sedan_1", "hatchback_2", "suv_3", "truck_3", "sports_4"])
        {
            CarModel car = Turntable.Place(id);
            car.Bonnet.Owner.LocalEuler = new(CarModel.BonnetOpenPitch, 0, 0);
            // Eye and target come from the plug spawn point, so the view fits engine bays of
            // different cars.
            play.View(car.PlugSpawnPoint.PointToWorld(new(-0.45f, 0.95f, 1.15f)), car.PlugSpawnPoint.Position, fov: 50);
            play.Shot($"{id}-bonnet");
            // Shuts the bonnet again before the body shots.
            car.Bonnet.Owner.LocalEuler = default;

            Turntable.Dress(car, car.Look.CleanedWithRustTexture);
            Turntable.Shoot(play, $"{id}-rusty");
            // Changed only after the rusty shot, whose glass should be clean; it stays dirty for
            // the neglected one.
            car.Glass.Material = car.Look.WindShieldDirtyMaterial;
            Turntable.Dress(car, car.Look.DirtyTextureWithoutRust);
            Turntable.Shoot(play, $"{id}-dirty");
            foreach (CarCorner corner in car.Corners)
                corner.Wheel.OwnMaterial.MainTexture = TyreLook.DirtyTexture;
            Turntable.Dress(car, car.Look.DirtyTextureWithRust);
            Turntable.Shoot(play, $"{id}-neglected");
            car.Root.DestroyNow();
        }
    }
}
