/*
 * Runs a car through the spare spawning path from end to end. Part data is loaded from a file,
 * packed into a payload with tyre data, and turned into a car by a spawner that asks a composite
 * of prefab providers. A debugger on the spawned car then has to read the payload's values back.
 */
using Forecourt.Autoplay.Harness;
using Forecourt.Content.Art.Cars;
using Forecourt.Content.Data;
using Forecourt.Content.Scenes;
using Forecourt.Game.Core.Entities;
using Forecourt.Game.Dealership.Spawning;
using Forecourt.Spare.Core;

namespace Forecourt.Autoplay.Gallery.Core.Spare;

/// <summary>
/// A car spawned through the spare provider, from a part loaded by a spare source, and read by the spare debugger.
/// </summary>
public sealed class EntityExhibit : IExhibit
{
    public string Name => "core-spare-entity";

    public void Show(Playtest play)
    {
        // Must be written before LoadData, which finds it by its bare file name.
        File.WriteAllText(
            Path.Combine(App.DataFolder, "car.json"), """{ "Condition": { "Paint": 0.5, "Mechanical": 1, "Cleanliness": 1 } }""");
        var vehicle = new VehicleRuntimeDataSource { FilePath = "car.json" };
        // No such file is written here, so this source shows what loading without one does.
        var engine = new EngineRuntimeDataSource { FilePath = "absent.json" };
        vehicle.LoadData();
        engine.LoadData();

        var root = new SceneObject("Spare");
        VehicleScene.Build(root).Enabled = false;
        // The empty first entry makes the spawn depend on the composite passing over it to the
        // vehicle provider.
        var provider = root.Add(new CompositePrefabProvider { Providers = [null, root.Add(new VehiclePrefabProvider())] });
        var spawner = root.Add(new EntitySpawner { PrefabProviderBehaviour = provider });
        Scene.Add(root);

        var payload = new EntitySpawnPayload(7, "truck_2", [vehicle.Data, engine.Data, GameData.SoundTyres.CreateRuntimeData()]);
        SpawnedEntity car = spawner.Spawn(payload, Vector3.Up * CarModel.RideHeight, Quaternion.Identity)!;
        var debugger = car.Object.Add(new VehicleRuntimeDebugger());
        // Paint at 0.5 comes from the file, the id and definition from the payload, and the dash
        // from the engine that had no file.
        play.Expect(
            debugger is { RuntimeId: 7, DefinitionId: "truck_2", Condition.Paint: 0.5f, EngineTypeId: "—", Tyres.Count: 4 });

        play.View(eye: new(5, 2.2f, 5), target: new(0, 0.7f, 0), fov: 40);
        play.Shot("rusty-truck");
    }
}
