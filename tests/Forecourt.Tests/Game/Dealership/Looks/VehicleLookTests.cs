/*
 * Checks that a spawned car's textures follow the condition reported to its visual controllers.
 * The tests call the change handlers directly on trucks from the plain-car spawner, then read the
 * materials back.
 */
using Forecourt.Game.Core.Vehicles;
using Forecourt.Game.Dealership.Looks;
using Forecourt.Game.Dealership.Spawning;

namespace Forecourt.Tests.Game.Dealership.Looks;

public class VehicleLookTests : GameTest
{
    private readonly VehicleSpawnManager _spawner;

    public VehicleLookTests() => _spawner = PlainCars.Load();

    /// <summary>
    /// A value of 0.99 already counts as dirty or rusty. The glass follows cleanliness alone: paint
    /// at 0.5 leaves it clean.
    /// </summary>
    [Theory]
    [InlineData(0.99f, 1, "dirty", "dirty")]
    [InlineData(0.99f, 0.99f, "dirty and rusty", "dirty")]
    [InlineData(1, 0.5f, "rusty", "clean")]
    [InlineData(1, 1, "finished", "clean")]
    public void Body_and_glass_follow_the_cars_own_condition(float cleanliness, float paint, string body, string glass)
    {
        var (look, other) = (Spawn<VehicleVisualController>(), Spawn<VehicleVisualController>());

        look.OnCleanlinessChanged(cleanliness);
        look.OnPaintHealthChanged(paint);
        // A second truck is rusted last; if the two shared a material, the first would change with
        // it.
        other.OnPaintHealthChanged(0);

        Assert.All(look.CarParts, part => Assert.Equal(body, part.Material.MainTexture?.Name));
        Assert.Equal(glass, look.CarWindShield.Material.Name);
        Assert.Equal((VehicleType.Truck, VehicleTier.Tier3), (look.VehicleType, look.VehicleTier));
    }

    [Fact]
    public void A_tyre_looks_dirty_unless_it_is_flat()
    {
        var tyres = Spawn<TyreVisualController>();

        tyres.OnDirtyStateChanged(TyrePosition.FrontRight, true);
        tyres.OnDirtyStateChanged(TyrePosition.RearLeft, true);
        tyres.OnFlatStateChanged(TyrePosition.RearLeft, true);

        var (clean, dirty) = (PlainCars.Tyres.CleanTexture, PlainCars.Tyres.DirtyTexture);
        // Only the front right tyre, at index 1, looks dirty; the rear left is dirty too, but
        // being flat it shows the clean texture.
        Assert.Equal([clean, dirty, clean, clean], tyres.TyreRenderers.Select(tyre => tyre.Material.MainTexture));
    }

    /// <summary>
    /// Every call spawns a new truck, so two calls give two separate cars.
    /// </summary>
    private T Spawn<T>() where T : class => _spawner.SpawnForSale("truck_3").Owner.Get<T>();
}
