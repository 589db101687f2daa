using Forecourt.Content.Scenes;
using Forecourt.Content.Templates.Cars;
using Forecourt.Game.Dealership.Spawning;
using Forecourt.Game.Player.Driving;

namespace Forecourt.Tests.Support;

/// <summary>The game's real cars, spared only the painting of their mud and rust.</summary>
internal static class TestCars
{
    /// <summary>Loads the car data and spawns this one car, in the market's poor condition.</summary>
    public static DrivloVehicleController Spawn(string model, Vector3 at)
    {
        var root = new SceneObject("Game");
        EconomyScene.Build(root);
        VehicleSpawnManager spawner = AddSpawner(root);
        spawner.Enabled = false;
        Scene.Add(root);
        return spawner.SpawnForSale(model, at).Owner.Get<DrivloVehicleController>();
    }

    public static VehicleSpawnManager AddSpawner(SceneObject root) => VehicleScene.Build(
        root,
        id => new() { Id = id, Surfaces = PlainCars.Surfaces, VehiclePrefab = () => CarTemplate.Build(id) },
        new(PlainCars.Tyres));
}
