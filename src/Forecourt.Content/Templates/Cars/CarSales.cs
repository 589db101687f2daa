using Forecourt.Content.Art.Cars;
using Forecourt.Game.Dealership.SaleLots;
using Forecourt.Game.Dealership.Waypoints;

namespace Forecourt.Content.Templates.Cars;

/// <summary>Lets a car show its price, and drive itself away once it is sold.</summary>
internal static class CarSales
{
    public static void Fit(CarRig car)
    {
        CarModel model = car.Model;
        var board = new PriceBoard();
        board.Root.Active = false;
        board.Root.LocalPosition = model.RoofPoint;
        model.Body.AddChild(board.Root);
        car.Root.Add(new CarSaleBoard { BoardRoot = board.Root, FrontPriceText = board.Front, BackPriceText = board.Back });

        SceneObject[] wheels = [.. model.Corners.Select(corner => corner.Wheel.Owner)];
        car.Root.Add(new CarWaypointMover
        {
            AutoStart = false,
            DriftChance = 0.25f,
            BaseSpeed = 6,
            Gear = new()
            {
                CarBodyVisual = model.Body,
                FrontWheels = wheels[..2],
                RearWheels = wheels[2..],
                WheelRadius = model.WheelRadius,

                // Any further and the arches sink into the tyres.
                DriftTiltAngle = 6,
            },
        });
    }
}
