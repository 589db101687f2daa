/*
 * Photographs the car models fresh, worn, half worked on and from far away. The exhibits share
 * Turntable, which builds and places a car, swaps its paint texture and shoots from one fixed
 * camera, so shots can be compared. Exhibits that show cars one after another destroy each before
 * placing the next, as all stand on the same spot.
 */
using Forecourt.Autoplay.Harness;
using Forecourt.Content.Art.Cars;
using Forecourt.Content.Art.Cars.Designs;
using Forecourt.Content.Art.Cars.Looks;
using Forecourt.Content.Art.Site.Kit;

namespace Forecourt.Autoplay.Gallery.Cars;

/// <summary>Every model, fresh, from both ends.</summary>
public sealed class FreshCarsExhibit : IExhibit
{
    public string Name => "cars-fresh";

    public void Show(Playtest play)
    {
        foreach (CarDesign design in CarDesigns.All)
        {
            CarModel car = Turntable.Place(design.Id);
            Turntable.Shoot(play, design.Id);
            // Replaces the yaw of 180 set by Place, bringing the tail round to the unmoved camera.
            car.Root.LocalRotation = Quaternion.FromYaw(10);
            Turntable.Shoot(play, $"{design.Id}-rear");
            car.Root.DestroyNow();
        }
    }
}

/// <summary>Each body style dirty, rusty, both, and with its bonnet open.</summary>
public sealed class CarConditionsExhibit : IExhibit
{
    public string Name => "cars-condition";

    public void Show(Playtest play)
    {
        foreach (string id in (string[])["sedan_1", "hatchback_2", "suv_3", "truck_3", "sports_4"])
        {
            CarModel car = Turntable.Place(id);
            // Open for this one shot, taken by the plug spawn point, and shut again before the
            // body is shot.
            car.Bonnet.Owner.LocalEuler = new(-60, 0, 0);
            play.View(car.PlugSpawnPoint.PointToWorld(new(-0.45f, 0.95f, 1.15f)), car.PlugSpawnPoint.Position, fov: 50);
            play.Shot($"{id}-bonnet");
            car.Bonnet.Owner.LocalEuler = default;

            Turntable.Dress(car, car.Look.CleanedWithRustTexture);
            Turntable.Shoot(play, $"{id}-rusty");
            // Wear builds up from here: the glass stays dirty for the next two shots, and the
            // tyres are dirtied just before the last. Nothing is restored, because the car is
            // destroyed.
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

/// <summary>A car half way through each stage of the workshop, from where the player would stand.</summary>
public sealed class CarStagesExhibit : IExhibit
{
    public string Name => "cars-stage";

    public void Show(Playtest play)
    {
        CarModel car = Turntable.Place("sedan_2");
        CarLook look = car.Look;
        play.View(eye: new(3.4f, 1.6f, -2.4f), target: new(0, 0.6f, -0.35f), fov: 36);
        play.Shot("fresh");

        // With the line at -5, anything with Z above -4.6 is fully coated, so this is finished
        // primer over the rust for the paint stage to start from.
        Texture primed = Sprayed(car, look.CleanedWithRustTexture, Coatings.Primer, look.RustMask, upTo: -5);
        Shoot("rust", Sprayed(car, look.CleanedWithRustTexture, Coatings.Primer, look.RustMask));
        Shoot("paint", Sprayed(car, primed, look.FinalTexture, look.RustMask));
        car.Glass.Material = look.WindShieldDirtyMaterial;
        Shoot("foam", Sprayed(car, look.DirtyTextureWithoutRust, Coatings.Foam));
        // The inner call foams the car completely; the outer one then brings out the final texture
        // from the nose back.
        Shoot("wash", Sprayed(car, Sprayed(car, look.DirtyTextureWithoutRust, Coatings.Foam, upTo: -5), look.FinalTexture));

        void Shoot(string stage, Texture texture)
        {
            Turntable.Dress(car, texture);
            play.Shot(stage);
        }
    }

    /// <summary>Coats the car from its nose back to a wavy line.</summary>
    private static Texture Sprayed(CarModel car, Texture before, Texture coat, Texture? mask = null, float upTo = 0.3f)
    {
        // Works on a copy, so the look's own textures stay unchanged. Texels outside the meshes or
        // the mask keep their earlier colour; without a mask, all mapped texels are treated.
        Texture after = before.Copy();
        // The bonnet is shifted by its local position, so that the edge of the coat runs on
        // unbroken from the skin.
        var map = new SurfaceMap(after.Width, (car.Skin.Mesh!, default), (car.Bonnet.Mesh!, car.Bonnet.Owner.LocalPosition));
        foreach (SurfaceTexel texel in map.Tiles.SelectMany(tile => tile.Texels).Where(texel => mask?.Texels[texel.Index] != 0))
        {
            // The quotient is the row and the remainder the column: at width 1024, index 2050 is
            // row 2, column 2.
            var (y, x) = Math.DivRem(texel.Index, after.Width);
            // At height 0 with the line at 0.3, Z of 0.4 and more is fully coated, 0.2 and less
            // not at all. The sine moves that edge by up to 0.3 with height.
            float amount = Smooth(-0.1f, 0.1f, texel.Position.Z - upTo + 0.3f * MathF.Sin(texel.Position.Y * 7));
            // The coat repeats when it is smaller than the car's texture.
            after[x, y] = Lerp(before[x, y], coat[x % coat.Width, y % coat.Height], amount);
        }
        return after;
    }
}

/// <summary>The whole range from beyond the distances at which the simple meshes take over.</summary>
public sealed class CarRangeExhibit : IExhibit
{
    public string Name => "cars-range";

    public void Show(Playtest play)
    {
        // Five to a row, 3.2 apart, with rows 6 apart: car 7 gets column 0 and Z -6. Adding to the
        // position keeps the ride height.
        foreach (var (i, design) in CarDesigns.All.Index())
            Turntable.Place(design.Id).Root.LocalPosition += new Vector3((i % 5 - 2) * 3.2f, 0, i / 5 * -6);
        play.View(eye: new(14, 9, -28), target: new(0, 0, -6.5f), fov: 25);
        play.Shot("far");
        play.View(eye: new(25, 6, -55), target: new(0, 0, -6.5f), fov: 30);
        play.Shot("distant");
    }
}

internal static class Turntable
{
    /// <summary>Stands a car on the ground with its nose to the sun.</summary>
    public static CarModel Place(string id)
    {
        CarModel car = CarModel.Build(id);
        car.Root.SetPose(new(0, CarModel.RideHeight, 0), Quaternion.FromYaw(180));
        Scene.Add(car.Root);
        return car;
    }

    public static void Dress(CarModel car, Texture texture)
    {
        // A copy, so the look's shared paint material keeps its texture; skin and bonnet then use
        // the same copy.
        Material material = car.Look.PaintMaterial.Copy();
        material.MainTexture = texture;
        car.Skin.Material = car.Bonnet.Material = material;
    }

    public static void Shoot(Playtest play, string moment)
    {
        play.View(eye: new(5, 2, -5.2f), target: new(0, 0.72f, -0.25f), fov: 22);
        play.Shot(moment);
    }
}
