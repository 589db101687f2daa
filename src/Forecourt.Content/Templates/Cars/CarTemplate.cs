using Forecourt.Content.Art.Cars;

namespace Forecourt.Content.Templates.Cars;

/// <summary>A car of any model: its art on a chassis, to which each area of the game fits what it needs.</summary>
public static class CarTemplate
{
    public static SceneObject Build(string modelId) => Assemble(modelId).Root;

    /// <summary>For a scene that fits more to it.</summary>
    public static CarRig Assemble(string modelId)
    {
        var car = new CarRig(CarModel.Build(modelId));
        CarEntity.Fit(car);
        CarDriving.Fit(car);
        CarSales.Fit(car);
        CarMiniGames.Fit(car);
        CarWorkshop.Fit(car);
        return car;
    }
}
