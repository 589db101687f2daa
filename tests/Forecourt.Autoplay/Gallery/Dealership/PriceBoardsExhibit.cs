/*
 * Lines up one car of each model, clean and on sale at its highest price, to show whether the
 * price fits the board. The cars stand in rows of five, and the camera then takes one picture per
 * row.
 */
using Forecourt.Autoplay.Harness;
using Forecourt.Autoplay.Staging;
using Forecourt.Content.Data;
using Forecourt.Content.Scenes;
using Forecourt.Content.Scenes.Site;
using Forecourt.Game.Core.Entities;
using Forecourt.Game.Dealership.Looks;
using Forecourt.Game.Dealership.SaleLots;
using Forecourt.Game.Dealership.Spawning;
using Forecourt.Game.Dealership.VehicleServices;

namespace Forecourt.Autoplay.Gallery.Dealership;

/// <summary>The price board on every roof, with the longest price that the model can carry.</summary>
public sealed class PriceBoardsExhibit : IExhibit
{
    public string Name => "dealership-price-boards";

    public void Show(Playtest play)
    {
        var root = new SceneObject("Boards");
        VehicleSpawnManager cars = VehicleScene.Build(root);
        // The manager is switched off and serves just for the SpawnCar calls below.
        cars.Enabled = false;
        Scene.Add(root);

        foreach (var (i, model) in GameData.Models.Index())
        {
            // Index 7 gives column 2 of row 1, so x is 6.8 and z is 30.
            var place = new Placement(new(3.4f * (i % 5), SitePlan.CarHeight, 30 * (i / 5)), Yaw: 150);
            EntityBinder car = cars.SpawnCar(GameData.StarterCar.Composition.Id, model.Id, place);
            car.Owner.Get<VehicleVisualController>().OnCleanlinessChanged(1);
            play.Expect(car.Services.Get<ICarSaleService>().TryPutOnSale(model.MaxSellPrice, out _));
            car.Owner.Get<CarSaleBoard>().Refresh();
        }

        // Three rows have room for fifteen models; more would need another row here. The camera
        // faces the middle column, 3.4 * 2 = 6.8.
        for (int row = 0; row < 3; row++)
        {
            play.View(eye: new(6.8f, 2.2f, 30 * row - 13), target: new(6.8f, 1, 30 * row), fov: 42);
            play.Shot($"row-{row + 1}");
        }
    }
}
