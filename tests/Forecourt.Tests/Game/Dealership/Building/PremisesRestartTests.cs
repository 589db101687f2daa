using Forecourt.Autoplay.Gallery.Premises;
using Forecourt.Autoplay.Harness;
using Forecourt.Autoplay.Skills;
using Forecourt.Content.Scenes.Site;
using Forecourt.Game.Core.Progression;
using Forecourt.Game.Core.Services;
using Forecourt.Game.Customers;
using Forecourt.Game.Customers.Visits;
using Forecourt.Game.Dealership.Gates;
using Forecourt.Game.Dealership.SaleLots;

namespace Forecourt.Tests.Game.Dealership.Building;

/// <summary>The whole game, played by the keys: what has been bought must stand before the cars are put back.</summary>
public sealed class PremisesRestartTests
{
    [Fact]
    public void ACarIsFoundAgainInABoughtBayAndOnSaleOnABoughtLot()
    {
        using var outing = new Outing(new());
        LotPlan lot = SitePlan.Lots[3];
        Launch(play =>
        {
            for (int level = 1; level < 8; level++)
                ServiceLocator.Get<PlayerProgression>().CheatLevelUp();
            play.CollectLevelUps();
            play.BuyBuilding(lot.UnlockId!);
            play.BuyBuilding("bay_wash_2");
            play.Dock(FreePlay.OwnCar, SitePlan.Bay("bay_wash_2"));
        });
        Launch(play =>
        {
            Assert.Equal("bay_wash_2", Docking.WorkshopStateOf(FreePlay.OwnCar).CarBayParking?.BayId);
            FreePlay.List(play, FreePlay.OwnCar, lot);
            play.OpenDealership();
        });
        Launch(play =>
        {
            Assert.True(Scene.Find<DealershipGateController>()!.IsOpen);
            Assert.Equal(lot.Id, Scene.FindAll<VehicleSaleParkingTrigger>().Single(held => held.CurrentBinder.Exists()).SaleLotId);
            play.Until(() => Scene.FindAll<CustomerAgent>().Exists(agent => agent.Type == CustomerType.Buyer));
        });
        Assert.Equal(0, outing.Errors);

        void Launch(Action<Playtest> act)
        {
            using Playtest play = outing.Start("premises");
            FreePlay.Begin(play);
            act(play);
        }
    }
}
