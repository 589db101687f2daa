using Forecourt.Content.Art.Cars;
using Forecourt.Game.Core.Entities;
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
        car.Root.Add(new TyreVisualController { TyreRenderers = [.. model.Corners.Select(corner => corner.Wheel)] });
        car.Root.Add(new PlateLettering { Plates = model.Plates, Design = model.Design });
    }
}
