/*
 * Takes one car from the market to a lot at home and then watches the market restock. The level-up
 * comes between the purchase and the drive, so that the new stock can include a model from the
 * class it opens. DriveHome checks the gate on the way and that no seller is added too early;
 * afterwards the market must fill all its places.
 */
using Forecourt.Autoplay.Harness;
using Forecourt.Autoplay.Skills;
using Forecourt.Autoplay.Staging;
using Forecourt.Content.Scenes.Site;
using Forecourt.Game.Core.Entities;
using Forecourt.Game.Core.Progression;
using Forecourt.Game.Core.Services;
using Forecourt.Game.Dealership.Gates;
using Forecourt.Game.Dealership.Market;

namespace Forecourt.Autoplay.Gallery.Dealership;

/// <summary>A car is bought and driven home, and the market fills up behind it, with a class that has just opened.</summary>
public sealed class MarketExhibit : IExhibit
{
    public string Name => "dealership-market";

    public bool HasBackdrop => false;

    public void Show(Playtest play)
    {
        FreePlay.Begin(play);
        play.Travel(toMarket: true);
        play.Shot("arrival");
        NPCCarSellerSetup slot = Listing.Market.Sellers.First();
        // Kept before the purchase, because the car is still needed once the slot has sold it.
        EntityBinder car = slot.SpawnedBinder!;
        play.SpeakTo(slot.SellerAgent!);
        play.ShotAfter(1.5f, "haggling");
        play.Expect(play.BuyFrom(slot.SellerAgent!));

        ServiceLocator.Get<PlayerProgression>().CheatLevelUp();
        play.CollectLevelUps();
        DriveHome(play, car);

        // Restocking takes its time, so the wait is for a full market, not for a single new
        // seller.
        play.Until(() => Listing.Market.Sellers.Count() == MarketPlan.Places.Count, withinSeconds: 31);
        play.Expect(Listing.Market.Sellers.Any(seller => seller.SpawnedBinder!.Entity.DefinitionId == "hatchback_1"));
        play.Travel(toMarket: true);
        play.Shot("restocked");
        play.View(MarketPlan.Entrance.ToWorld(new Vector3(0, 3.6f, 1.5f)), MarketPlan.Area.Center.Flat, fov: 60);
        play.Shot("aisle");
    }

    private static void DriveHome(Playtest play, EntityBinder car)
    {
        // Counted after the purchase, so the sold car does not disturb the comparison below.
        int standing = Listing.Market.Sellers.Count();
        play.GetIn(car.Owner);
        DealershipGateController boom = Scene.Find<DealershipGateController>()!;
        play.DriveTo(new(GatePlan.Middle));
        // The car lifts the boom although the dealership is closed, so an open boom does not mean
        // open for business.
        play.Expect(boom.IsOpen && !Managing.IsDealershipOpen, "the boom to lift for the car");
        play.DriveTo(SitePlan.Lots[0].Origin);
        play.Until(() => !boom.IsOpen, withinSeconds: 5);
        // Has to be checked before the car is parked, since the market may fill up from then on.
        play.Expect(Listing.Market.Sellers.Count() == standing, "no restocking while the walker is still at the market");
        play.ParkOnLot(car);
    }
}
