/*
 * Runs the simpler market in a scene of its own, with just the economy, customer and vehicle
 * systems it needs. After opening and again after a refresh, no model may appear twice. After
 * closing, another refresh must leave the place empty of cars and customers.
 */
using Forecourt.Autoplay.Harness;
using Forecourt.Content.Scenes;
using Forecourt.Content.Scenes.Site;
using Forecourt.Content.Templates.Dealership;
using Forecourt.Game.Core.Entities;
using Forecourt.Game.Core.Services;
using Forecourt.Game.Customers.Spawning;
using Forecourt.Game.Dealership.Spawning;
using Forecourt.Spare.Dealership;

namespace Forecourt.Autoplay.Gallery.Dealership.Spare;

/// <summary>The simpler market, which drops a second car of any model, is opened, refreshed and closed.</summary>
public sealed class SimpleMarketExhibit : IExhibit
{
    public string Name => "dealership-spare-simple-market";

    /// <summary>
    /// Counts the cars in the whole scene, not those of the market, so any other car would spoil
    /// the checks.
    /// </summary>
    private static string[] Models => [.. Scene.FindAll<EntityBinder>().Select(car => car.Entity.DefinitionId)];

    public void Show(Playtest play)
    {
        var root = new SceneObject("Spare");
        EconomyScene.Build(root);
        CustomerScene.Build(root);
        VehicleSpawnManager cars = VehicleScene.Build(root);
        // Keeps the manager from working by itself; the market controller uses it to place its
        // cars.
        cars.Enabled = false;
        // The five places run from i = -2 to 2, which puts them at x = -10, -5, 0, 5 and 10.
        CarMarketController market = root.Add(new CarMarketController
        {
            MarketConfig = new() { MarketSellerPrefab = SellerSlotTemplate.Build, MarketProvider = cars.MarketProvider },
            SpawnManager = cars,
            SellerSpawnPoints =
                [.. Enumerable.Range(-2, 5).Select(i => root.AddChild("Place", new(5 * i, SitePlan.CarHeight, 0), yaw: 180))],
        });
        Scene.Add(root);
        play.View(eye: new(0, 4, -17), target: Vector3.Up, fov: 50);
        play.ShotAfter(1, "open");
        ExpectOneOfEach(play);

        market.RefreshMarket();
        // Gives the refresh a frame to take effect before the cars are counted.
        play.Frames();
        ExpectOneOfEach(play);

        market.CloseMarket();
        // A refresh after closing must not open the market again.
        market.RefreshMarket();
        play.Frames();
        // Sellers are checked as well as cars, since they have to go back to the customer spawner.
        play.Expect(Models.Length == 0 && ServiceLocator.Get<ICustomerSpawner>().GetActiveCustomers().Count == 0);
    }

    // Five places share three sedans, so some must stay empty.
    private static void ExpectOneOfEach(Playtest play) =>
        play.Expect(Models.Length > 0 && Models.Distinct().Count() == Models.Length);
}
