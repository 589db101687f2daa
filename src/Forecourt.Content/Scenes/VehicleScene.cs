/*
 * Registers the definitions of the cars and builds the spawner that uses them. The three Build
 * overloads form a chain: the first supplies the usual car template, the second turns a car
 * factory into a look for each id, and the last does the building. A caller can thus replace the
 * cars alone or their looks and tyres as well.
 */
using Forecourt.Content.Art.Cars.Looks;
using Forecourt.Content.Data;
using Forecourt.Content.Scenes.Site;
using Forecourt.Content.Templates.Cars;
using Forecourt.Game.Core.Entities;
using Forecourt.Game.Core.StaticData;
using Forecourt.Game.Core.Vehicles;
using Forecourt.Game.Dealership.Spawning;

namespace Forecourt.Content.Scenes;

/// <summary>The definitions of the cars, and the spawner that brings them into the world.</summary>
public static class VehicleScene
{
    public static VehicleSpawnManager Build(SceneObject root) => Build(root, CarTemplate.Build);

    /// <param name="carOf">A draft car, by its model's id.</param>
    public static VehicleSpawnManager Build(SceneObject root, Func<string, SceneObject> carOf) => Build(
        root,
        id => new() { Id = id, Surfaces = CarLooks.For(id), VehiclePrefab = () => carOf(id) },
        new(() => new(TyreLook.PaintableMaterial, TyreLook.FinalMaterial, TyreLook.CleanTexture, TyreLook.DirtyTexture)));

    /// <param name="lookOf">The look of a model, by its id.</param>
    public static VehicleSpawnManager Build(
        SceneObject root, Func<string, VehicleVisualStaticDataSO> lookOf, Lazy<TyreSurfaces> tyres)
    {
        SceneObject definitions = root.AddChild("Car definitions");
        // A look is found by the model's VisualDefinitionId, but a tyre entry by the model's own
        // Id. All tyre entries share one Lazy, so the surfaces are made once, when first read,
        // however many models there are.
        StaticDataSource[] sources =
        [
            new VehicleStaticDataSource { Definitions = GameData.Models },
            new VehicleVisualStaticDataSource
            {
                Definitions = [.. GameData.Models.Select(model => lookOf(model.VisualDefinitionId))],
            },
            new TyreVisualStaticDataSource
            {
                Definitions =
                    [.. GameData.Models.Select(model => new TyreVisualStaticDataSO { Id = model.Id, Surfaces = tyres })],
            },
            new EngineStaticDataSource { Definitions = [GameData.Engine] },
            new TyresStaticDataSource { Definitions = [GameData.Tyres] },
        ];
        // Building the array runs the Select, which attaches each source to the object before the
        // manager that lists them is added.
        definitions.Add(new StaticDataManager { Sources = [.. sources.Select(definitions.Add)] });

        SceneObject spawner = root.AddChild("Car spawner");
        // The nested calls run from the inside out: prefab provider, entity spawner, then the
        // manager, all on the same object.
        return spawner.Add(new VehicleSpawnManager
        {
            EntitySpawner = spawner.Add(new EntitySpawner { PrefabProviderBehaviour = spawner.Add(new VehiclePrefabProvider()) }),
            SpawnConfig = GameData.SpawnConfig,
            SpawnPoints = [spawner.AddChild("Starter car").PlacedAt(SitePlan.StarterCar)],
            MarketProvider = GameData.MarketProvider,
        });
    }
}
