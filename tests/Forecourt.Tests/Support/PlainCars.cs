/*
 * Builds the real economy and vehicle scenes around simple cars, so that tests can spawn and
 * inspect them without any art. Load gives the vehicle scene a template for each car id, and each
 * template makes a new Draft when the spawner asks for one. SpawnForSale then produces a car from
 * that spawner, and Vehicle reads the runtime data from its entity. The surfaces are static and
 * shared by all the cars, so tests can compare them by reference.
 */
using Forecourt.Autoplay.Staging;
using Forecourt.Content.Scenes;
using Forecourt.Game.Core.Entities;
using Forecourt.Game.Core.Vehicles;
using Forecourt.Game.Dealership.Looks;
using Forecourt.Game.Dealership.Spawning;
using Forecourt.Game.Dealership.VehicleServices;

namespace Forecourt.Tests.Support;

/// <summary>The game's own car data and spawner, with bare templates in place of the art and the driving.</summary>
public static class PlainCars
{
    public static PlainSurfaces Surfaces { get; } = new();
    public static TyreSurfaces Tyres { get; } = new(new Material(), new Material(), new Texture(1, 1), new Texture(1, 1));

    /// <summary>Loads the economy and the cars. The first frame spawns the player's cars.</summary>
    /// <param name="fitOut">Adds to each car's draft.</param>
    public static VehicleSpawnManager Load(Action<SceneObject>? fitOut = null)
    {
        // Both scenes are built under a root that is still outside the scene, and adding the root
        // last brings them in together.
        var root = new SceneObject("Game");
        EconomyScene.Build(root);
        VehicleSpawnManager spawner = VehicleScene.Build(
            root, id => new() { Id = id, Surfaces = Surfaces, VehiclePrefab = () => Draft(fitOut) }, new(Tyres));
        Scene.Add(root);
        return spawner;
    }

    /// <summary>A car on offer, as the market would make it.</summary>
    public static EntityBinder SpawnForSale(this VehicleSpawnManager spawner, string model = "suv_2", Vector3 at = default) =>
        spawner.SpawnCar("market_car", model, new(at));

    public static VehicleRuntimeData Vehicle(this EntityBinder car) => car.Entity.Get<VehicleRuntimeData>();

    /// <summary>
    /// Makes a car with two body parts, a windshield and four tyres, and leaves adding it to a
    /// scene to the caller. The extra fitting runs last, so it can find the components already
    /// added.
    /// </summary>
    private static SceneObject Draft(Action<SceneObject>? fitOut)
    {
        var car = new SceneObject("Car");
        car.Add(new EntityBinder());
        car.Add(new VehicleEntityServiceInstaller());
        car.Add(new VehicleVisualController { CarParts = [Part(), Part()], CarWindShield = Part() });
        car.Add(new TyreVisualController { TyreRenderers = [Part(), Part(), Part(), Part()] });
        fitOut?.Invoke(car);
        return car;

        // Each part gets a material of its own, so a change to one part's material does not show
        // on another.
        Renderer Part() => car.AddChild("Part").Add(new Renderer { Material = new Material() });
    }
}

/// <summary>
/// Supplies blank 1 by 1 textures and empty materials that differ only in identity and name, which
/// is enough to tell which one a car is wearing.
/// </summary>
public sealed class PlainSurfaces : IVehicleSurfaces
{
    public Material PaintMaterial { get; } = new();
    public Material FinalMaterial { get; } = new() { MainTexture = Named("finished") };
    public Texture DirtyTextureWithoutRust { get; } = Named("dirty");
    public Texture DirtyTextureWithRust { get; } = Named("dirty and rusty");
    public Texture CleanedWithRustTexture { get; } = Named("rusty");
    public Texture RustMask { get; } = Named("rust mask");
    public Texture RustProgressionMask { get; } = Named("rust progression");
    /// <summary>
    /// Read from the final material, so the two agree even if a test changes that material's
    /// texture.
    /// </summary>
    public Texture FinalTexture => FinalMaterial.MainTexture!;
    public Color CarColor => Color.Red;
    public Material WindShieldDirtyMaterial { get; } = new() { Name = "dirty" };
    public Material WindShieldCleanMaterial { get; } = new() { Name = "clean" };

    private static Texture Named(string name) => new(1, 1) { Name = name };
}
