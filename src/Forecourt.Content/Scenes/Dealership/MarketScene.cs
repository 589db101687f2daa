/*
 * Sets up the market's handler with its places, its stock data and the means to build cars and
 * sellers. The population, conditions and tyre sets come from GameData's properties, and the other
 * templates are fetched by id.
 */
using Forecourt.Content.Data;
using Forecourt.Content.Scenes.Site;
using Forecourt.Content.Templates.Dealership;
using Forecourt.Game.Dealership.Compositions;
using Forecourt.Game.Dealership.Market;
using Forecourt.Game.Dealership.Spawning;

namespace Forecourt.Content.Scenes.Dealership;

/// <summary>The working part of the car market: its eight places, and what stocks them.</summary>
public static class MarketScene
{
    /// <param name="walker">Nothing is restocked in front of it.</param>
    public static CarMarketHandler Build(SceneObject root, VehicleSpawnManager cars, SceneObject walker)
    {
        SceneObject market = root.AddChild("Car market");
        // The provider is taken from the spawn manager, not from GameData, so that the two work
        // from the same one. SellerSlotTemplate.Build is passed as a method and is not called
        // here. Places become children in the order of MarketPlan.Places, and MarketPoint keeps
        // that order.
        return market.Add(new CarMarketHandler
        {
            CarMarketPopulationSo = GameData.MarketPopulation,
            CarBuilder = new()
            {
                CarRepairSO = GameData.MarketConditions,
                VehicleRuntimeTemplateSo = GameData.Get<VehicleRuntimeTemplateSO>("market_vehicle"),
                EngineClear = GameData.Get<EngineRuntimeTemplateSO>("engine_clear"),
                SparkPlugReplacement = GameData.Get<EngineRuntimeTemplateSO>("spark_plug_replacement"),
                AllTyreClear = GameData.SoundTyres,
                TyreFlatTemplate = GameData.FlatTyres,
            },
            MarketSellerPrefab = SellerSlotTemplate.Build,
            MarketProvider = cars.MarketProvider,
            MarketPoint = [.. MarketPlan.Places.Select(place => market.AddChild("Place").PlacedAt(place))],
            SpawnManager = cars,
            PlayerTransform = walker,
        });
    }
}
