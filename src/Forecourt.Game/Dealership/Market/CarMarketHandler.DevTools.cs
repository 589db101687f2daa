/*
 * Lets the developer panel put chosen cars on the market through the same spawning path as the
 * starter car. The panel fills the fields, and a change of class or a refresh of the panel fits
 * the model number to the chosen class. SpawnCheat then turns that number and the toggles into a
 * model and a condition.
 */
using Forecourt.Game.Core.DevTools;
using Forecourt.Game.Core.Services;
using Forecourt.Game.Core.Vehicles;

namespace Forecourt.Game.Dealership.Market;

// The developer panel's way to put any car, in any state, on the market. The panel writes these fields by reflection.
#pragma warning disable CS0649, IDE0044, CA1805
public sealed partial class CarMarketHandler : IDevToolRefreshable
{
    [DevTool(TabType.CarSpawn, "VehicleType", FieldType.DropdownEnum)]
    private VehicleType _vehicleType;

    [DevTool(TabType.CarSpawn, "VehicleTier", FieldType.DropdownEnum)]
    private VehicleTier _vehicleTier;

    /// <summary>Counted from 1 among the models of the chosen class.</summary>
    [DevTool(TabType.CarSpawn, "CarModel", FieldType.RangeInt), DevRange(0, 0)]
    private int _vehicleModel;

    [DevTool(TabType.CarSpawn, "Cleanliness", FieldType.Toggle)]
    private bool _cleanliness;

    [DevTool(TabType.CarSpawn, "Mechanic", FieldType.Toggle)]
    private bool _mechanic;

    [DevTool(TabType.CarSpawn, "Paint", FieldType.Toggle)]
    private bool _paint;

    /// <summary>
    /// SpawnStarterCar reads this too, so the initial 1 also decides how many starter cars appear.
    /// </summary>
    [DevTool(TabType.CarSpawn, "Car Count", FieldType.InputInt)]
    private int _spawnCount = 1;

    [DevTool(TabType.CarSpawn, "VehicleType", FieldType.Button)]
    public void SetVehicleType() => RefreshModelRange();

    [DevTool(TabType.CarSpawn, "VehicleTier", FieldType.Button)]
    public void SetVehicleTier() => RefreshModelRange();

    public void OnDevPanelRefreshed() => RefreshModelRange();

    [DevTool(TabType.CarSpawn, "Spawn Car", FieldType.Button)]
    public void SpawnCheat()
    {
        // The number counts from 1, the array from 0. For a class without models the number is 0,
        // index -1 finds nothing, and nothing spawns.
        if (ModelsOf(_vehicleType, _vehicleTier).ElementAtOrDefault(_vehicleModel - 1) is { } model)
            SpawnSpecificVehicle(model, new(Aspect(_cleanliness), Aspect(_mechanic), Aspect(_paint)), _spawnCount);

        // An unset toggle gives at most 0.99, and any Repair below 1 makes the builder add faults.
        static float Aspect(bool perfect) => perfect ? 1 : Dice.Range(0, 99) / 100f;
    }

    private void RefreshModelRange()
    {
        // Three models give 1 to 3. With none, both ends are 0, as a minimum of 1 would exceed the
        // maximum.
        int last = ModelsOf(_vehicleType, _vehicleTier).Length, first = Math.Min(1, last);
        _vehicleModel = Clamp(_vehicleModel, first, last);
        ServiceLocator.Find<IDevPanelManager>()?.SetRangeInt(TabType.CarSpawn, "CarModel", first, last);
    }
}
