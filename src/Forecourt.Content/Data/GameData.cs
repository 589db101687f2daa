/*
 * Loads the game's JSON assets through one shared DataLibrary and offers them as static
 * properties. The initialisers run from top to bottom as a single step, so the order of the
 * properties is the order of loading. If any load throws, the whole class fails with a
 * TypeInitializationException, then and on later use. Scenes read the properties, or look an asset
 * up by its id through Get.
 */
using Forecourt.Game.Core.Progression;
using Forecourt.Game.Core.Vehicles;
using Forecourt.Game.Dealership.Compositions;
using Forecourt.Game.Dealership.Market;
using Forecourt.Game.Dealership.Prices;
using Forecourt.Game.Dealership.Spawning;
using Forecourt.Game.Dealership.Unlocks;
using Forecourt.Game.Tutorial.Tasks;

namespace Forecourt.Content.Data;

/// <summary>The game's data files, loaded and checked once. An asset may refer only to those loaded above it.</summary>
public static class GameData
{
    /// <summary>
    /// This must stay the first static member: the initialisers below call it, and would find null
    /// if it came after them.
    /// </summary>
    private static readonly DataLibrary Library = new(Open, NamedIcons.Reader);

    /// <summary>Dearest first. The market fills missing classes in this order, so a newly opened class is seen soon.</summary>
    public static IReadOnlyList<VehicleStaticDataSO> Models { get; } = Library.LoadAll<VehicleStaticDataSO>("models.json");

    public static EngineStaticDataSO Engine { get; } = Library.Load<EngineStaticDataSO>("engine.json");
    public static TyresStaticDataSO Tyres { get; } = Library.Load<TyresStaticDataSO>("tyres.json");

    public static VehiclePriceData Prices { get; } = Library.Load<VehiclePriceData>("prices.json");
    public static GameProgressionSO Experience { get; } = Library.Load<GameProgressionSO>("experience.json");
    public static ProgressionLevelConfig Levels { get; } = Library.Load<ProgressionLevelConfig>("levels.json");
    public static UnlockRegistry Unlocks { get; } = Library.Load<UnlockRegistry>("unlocks.json");

    public static IReadOnlyList<VehicleRuntimeTemplateSO> VehicleTemplates { get; } =
        Library.LoadAll<VehicleRuntimeTemplateSO>("vehicle-templates.json");

    /// <summary>
    /// MarketScene asks for "engine_clear" and "spark_plug_replacement" by id, so those ids must
    /// stay in the data.
    /// </summary>
    public static IReadOnlyList<EngineRuntimeTemplateSO> EngineTemplates { get; } =
        Library.LoadAll<EngineRuntimeTemplateSO>("engine-templates.json");

    /// <summary>
    /// Kept apart from the flat sets because the market's car builder takes the sound set and the
    /// flat ones separately.
    /// </summary>
    public static TyresRuntimeTemplateSO SoundTyres { get; } = Library.Load<TyresRuntimeTemplateSO>("tyres-sound.json");

    /// <summary>Four sets, each with exactly one flat tyre.</summary>
    public static IReadOnlyList<TyresRuntimeTemplateSO> FlatTyres { get; } =
        Library.LoadAll<TyresRuntimeTemplateSO>("tyres-flat.json");

    public static IReadOnlyList<VehicleCompositionSO> Compositions { get; } =
        Library.LoadAll<VehicleCompositionSO>("compositions.json");

    public static ClassBasedMarketVehicleSpawnProvider MarketProvider { get; } =
        Library.Load<ClassBasedMarketVehicleSpawnProvider>("market-cars.json");

    public static CarMarketPopulationSO MarketPopulation { get; } = Library.Load<CarMarketPopulationSO>("market-population.json");
    public static CarRepairSO MarketConditions { get; } = Library.Load<CarRepairSO>("market-conditions.json");

    public static FixedVehicleSpawnProvider StarterCar { get; } = Library.Load<FixedVehicleSpawnProvider>("starter-car.json");
    public static VehicleSpawnConfigSO SpawnConfig { get; } = Library.Load<VehicleSpawnConfigSO>("start-spawn.json");

    public static TaskFlowDefinition Tasks { get; } = Library.Load<TaskFlowDefinition>("tasks.json");

    /// <summary>
    /// The tutorial's flow is not among these, because TutorialData loads it with a library of its
    /// own.
    /// </summary>
    public static IReadOnlyList<DataAsset> All => Library.Assets;

    /// <summary>
    /// Ids are plain strings that the compiler cannot check against the data, so rename one in both
    /// places.
    /// </summary>
    public static T Get<T>(string id) where T : DataAsset => Library.Get<T>(id);

    /// <summary>
    /// Files are embedded resources: "levels.json" is looked up as "Data/levels.json", case
    /// included. A missing resource comes back as null, which is turned into an exception that
    /// names the file. TutorialData opens its own file through here too.
    /// </summary>
    internal static Stream Open(string file) => typeof(GameData).Assembly.GetManifestResourceStream($"Data/{file}")
        ?? throw new FileNotFoundException($"There is no data file {file}.");
}
