/*
 * Shared steps for photographing cars: Place builds one and adds it to the scene, Dress changes
 * its paint, and Shoot takes it from a fixed camera. Destroying the car is left to the caller.
 */
using Forecourt.Autoplay.Harness;
using Forecourt.Content.Art.Cars;

namespace Forecourt.Autoplay.Gallery.Art.Cars;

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
        // Copied so that the look's own material keeps its texture; skin and bonnet share the
        // copy.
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
