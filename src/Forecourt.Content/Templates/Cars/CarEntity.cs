/*
 * Adds to the car's root the components that bind it to its data and that dress its paint, glass,
 * tyres and plates, handing them the renderers of the car's model.
 */
using Forecourt.Content.Art.Cars;
using Forecourt.Content.Art.MiniGames;
using Forecourt.Content.Templates.MiniGames;
using Forecourt.Game.Core.Entities;
using Forecourt.Game.Core.Vehicles;
using Forecourt.Game.Dealership.Looks;
using Forecourt.Game.Dealership.VehicleServices;

namespace Forecourt.Content.Templates.Cars;

/// <summary>Ties a car to its data, and dresses its body and tyres to match.</summary>
internal static class CarEntity
{
    public static void Fit(CarRig car)
    {
        CarModel model = car.Model;
        car.Root.Add(new EntityBinder());
        car.Root.Add(new VehicleEntityServiceInstaller());
        car.Root.Add(new VehicleVisualController { CarParts = [model.Skin, model.Bonnet], CarWindShield = model.Glass });
        // Tyres of the rack's type get their meshes from a function called with a position, as the
        // two sides of a car differ.
        car.Root.Add(new TyreVisualController
        {
            TyreRenderers = [.. model.Corners.Select(corner => corner.Wheel)],
            FittedTyres = new Dictionary<string, Func<TyrePosition, WheelMeshes>>
            {
                [TyreSupplies.RackTyreType] = position => FromRack(model, position),
            },
        });
        car.Root.Add(new PlateLettering { Plates = model.Plates, Design = model.Design });
    }

    /// <summary>
    /// The position serves as an index into the model's corners, so the order of TyrePosition must
    /// match theirs.
    /// </summary>
    private static WheelMeshes FromRack(CarModel model, TyrePosition position)
    {
        var (near, far) = TyreModels.OnCar(model.Design.WheelScale, model.Corners[(int)position].Side);
        return new(near, far);
    }
}
