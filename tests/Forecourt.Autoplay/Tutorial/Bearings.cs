/*
 * Restores the situation a tutorial lesson expects, chosen by the lesson's name. GetReadyFor first
 * lets go of the controls and takes the mouse back, then leaves things as they are, takes the
 * wheel, or sees to the tyre in hand. Other lessons go through a general recovery and on to
 * ReturnTo, which rebuilds the situation from there. The guards on the cases make the same lesson
 * take either path, depending on which card is open.
 */
using Forecourt.Autoplay.Harness;
using Forecourt.Autoplay.Skills;
using Forecourt.Game.Core.Entities;
using Forecourt.Game.Customers.Visits;
using Forecourt.Game.Dealership.Building;

namespace Forecourt.Autoplay.Tutorial;

/// <summary>Goes back to where a lesson takes the player to be: in the car, on foot, or at a card.</summary>
public static class Bearings
{
    /// <summary>
    /// The owned car with the lowest runtime id, or null while the player owns none; the id keeps
    /// the choice the same however the cars are listed.
    /// </summary>
    private static EntityBinder? Car => Listing.OwnCars.MinBy(car => car.Entity.RuntimeId);

    public static void GetReadyFor(this Playtest play, string lesson)
    {
        play.LetGo();
        play.RecaptureMouse();
        switch (lesson)
        {
            case "intro_story" or "look_around" or "move_around" or "dealership_naming" or "carSold" or "carBought":
            case "sparkPlugRemovalDone" or "sparkPlugPlacedDone" or "tyreBoltsRemoved" or "tyreGameComplete":
            // The guard covers both names. With the price card open there is nothing to do; with
            // it closed, "salePriceSet" falls to the default, and ReturnTo parks the car on a lot
            // and opens the card again.
            case "salePriceSet" or "carPutOnSale" when Dealing.PriceCard.IsPanelActive:
            case "sell.sliderMoved" or "sellClicked" when Dealing.SellingCard.IsPanelActive:
            case "buyClicked" when Dealing.BuyingCard.IsPanelActive:
                break;
            case "drive_accelerate" or "drive_steer":
            case "carWashBayReached" or "carMechBayArrived" or "lot1.saleParkingReached" or "lot2.saleParkingReached":
                play.TakeWheel();
                break;
            case "wash.bayExited" or "mech.bayExited":
                play.TakeWheel();
                play.DriveTo(play.PlotUnderArrow().Origin);
                break;
            case "saleParkingExit":
                // The arrow stands over the car itself by now.
                play.TakeWheel();
                play.DriveTo(Signposts.LotAhead().Origin);
                break;
            case "tyreDumped" or "tyrePickedFromRack" or "tyreNewPlaced" or "oldTyreCleared":
                play.BackOutUntil(() => Walking.IsFree);
                // Only this lesson needs a tyre in hand, and one already carried is kept.
                if (lesson == "tyreNewPlaced" && Mending.Carried is null)
                    play.TakePart(Mending.Rack.Tyres[0]);
                break;
            default:
                play.Recover();
                play.ReturnTo(lesson);
                break;
        }
    }

    private static void TakeWheel(this Playtest play)
    {
        // Either state will do: free on foot, or in a car with the mouse captured. Waiting for the
        // first alone would not accept a player who is already driving.
        play.BackOutUntil(() => Walking.IsFree || (Driving.Car is not null && Mouse.Captured));
        if (Driving.Car is null)
            play.GoNear(Car!.Owner.Position);
        play.GetIn(Car!.Owner);
    }

    private static void ReturnTo(this Playtest play, string lesson)
    {
        // There is no default: a lesson not named here, or one whose guard finds no car, gets no
        // more than the recovery before it.
        switch (lesson)
        {
            case "car_enter" or "foamGunPicked" or "washGunPicked":
                play.ReturnTool();
                break;
            case "panelOpened" or "put_on_sale_2" or "salePriceSet" or "carPutOnSale" when Car is { } car:
                play.ParkOnLot(car);
                // The card can only be opened for these two once the car is on the lot; the other
                // lessons stop at the parked car.
                if (lesson is "salePriceSet" or "carPutOnSale")
                    play.OpenPriceCard(car);
                break;
            case "greet_customer" or "sell.sliderMoved" or "sellClicked" when Car is { } car:
                play.OpenDealership();
                if (lesson != "greet_customer")
                    play.SpeakTo(play.AwaitBuyer(car));
                break;
            case "mechBayOwned":
                play.Use(play.UnderArrow<BayUnlockerInteraction>().Owner);
                break;
            case "carMarketClicked":
                play.Press(Key.M);
                break;
            case "marketSellerHovered" or "buy.sliderMoved" or "buyClicked":
                play.GoNear(play.ArrowTarget().Position);
                // Only "buyClicked" needs the talk begun as well; for the others it is enough to
                // be near the arrow's target.
                if (lesson == "buyClicked")
                    play.SpeakTo(play.UnderArrow<CustomerAgent>());
                break;
            case "repairsDone" when Car is { } car:
                play.MendCar(car.Owner);
                break;
        }
    }
}
