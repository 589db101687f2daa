/*
 * Sells the player's car on the second lot of the site plan. The car is placed and registered
 * there without being driven, then priced, and the dealership is opened. The first buyer is
 * refused three times and leaves; the next one takes the lowest offer. The steps share the wallet
 * and the selling card, so the first buyer must be gone before the second is spoken to.
 */
using Forecourt.Autoplay.Harness;
using Forecourt.Autoplay.Skills;
using Forecourt.Content.Scenes.Site;
using Forecourt.Game.Core.Entities;
using Forecourt.Game.Customers.Bargaining;
using Forecourt.Game.Customers.Pricing;
using Forecourt.Game.Customers.Visits;
using Forecourt.Game.Dealership.SaleLots;
using Forecourt.Game.Workshop.Detailing;

namespace Forecourt.Autoplay.Gallery.Customers;

/// <summary>On a lot: the car is priced, one buyer walks off after three refusals, and the next one buys it.</summary>
public sealed class SellingExhibit : BargainingExhibit
{
    public override string Name => "customers-selling";

    protected override void Play(Playtest play)
    {
        LotPlan plan = SitePlan.Lots[1];
        // Inactive spawners are searched too, and exactly one must belong to the lot, or Single
        // throws.
        AISaleBuyerSpawner lot = Scene.FindAll<AISaleBuyerSpawner>(includeInactive: true)
            .Single(spawner => spawner.VehicleSaleParkingTrigger.SaleLotId == plan.Id);
        EntityBinder car = PlayersCar;
        car.Owner.PlacedAt(plan.ParkPoint);
        lot.VehicleSaleParkingTrigger.ForceRegister(car);

        Price(play, car);
        play.OpenDealership();
        SendAway(play, lot.Buyers[0]);
        // Buyers[0] is read again here, after SendAway has waited for the first buyer to go, so it
        // gives whoever is first in the list by then.
        Sell(play, lot.Buyers[0], car);
    }

    private static void Price(Playtest play, EntityBinder car)
    {
        CarSalePriceSettingPanel card = Dealing.PriceCard;
        play.Approach(car.Owner.FindInChildren<VehicleInteract>()!.Owner);
        play.Seconds(0.3f);
        play.Press(Key.F);
        play.Seconds(2.2f);
        play.Expect(card.GemsCostText.Text == "Free");
        play.Shot("1-price");

        play.Slide(card.PriceSlider, 1);
        // At the top of the slider the price must not be confirmable with the gems in hand.
        play.Expect(!card.ConfirmButton.Interactable);
        play.Shot("2-short-of-gems");
        play.SetAskingPrice(markup: 0.25f);
        play.Expect(Wallet.PremiumBalance == 15);
    }

    private static void SendAway(Playtest play, CustomerAgent buyer)
    {
        NegotiationCard card = Dealing.SellingCard.Card;
        play.SpeakTo(buyer);
        play.Seconds(2.2f);
        // Selling turns the scale round: the highest offer has the lowest chance, and the card
        // opens there.
        ExpectShown(play, card, card.OfferSlider.Max, "20%");
        play.Shot("3-open");

        BeRefused(play, Dealing.SellingCard, times: 3);
        play.Press(Key.Escape);
        play.ShotAfter(0.9f, "4-walking-off");
        // The walk has to be seen starting first, because the next wait would already be satisfied
        // by a buyer who is not leaving yet.
        play.Until(() => buyer.IsInState(CustomerStateType.LeavingDealership), withinSeconds: 45);
        // A buyer counts as gone when inactive, or when active in another state, which covers an
        // agent that is already in use again when the check runs.
        play.Until(() => !buyer.Owner.Active || !buyer.IsInState(CustomerStateType.LeavingDealership), withinSeconds: 45);
    }

    private static void Sell(Playtest play, CustomerAgent buyer, EntityBinder car)
    {
        NegotiationCard card = Dealing.SellingCard.Card;
        play.SpeakTo(buyer);
        // The first icon must show the current attempt again, so the three used up by the previous
        // buyer do not carry over.
        play.Expect(card.AttemptIcons[0].Sprite == card.CurrentAttemptSprite, "a new buyer to bring new attempts");
        play.Slide(card.OfferSlider, 0);
        ExpectShown(play, card, card.OfferSlider.Min, "100%");

        // Read before the deal, so that the check below sees just the gain from this sale.
        int cash = Wallet.Cash;
        play.Seconds(1.5f);
        play.ClickOn(card.DealButton);
        play.ShotAfter(0.45f, "5-sold");
        play.Expect(Wallet.Cash == cash + card.OfferSlider.Min);
        play.Until(() => !Dealing.SellingCard.IsPanelActive, withinSeconds: 1.5f);
        play.ShotAfter(0.5f, "6-fading");
        play.CollectLevelUps();
        // The sale ends with the car itself leaving the scene, well after the money has arrived.
        play.Until(() => !car.Exists(), withinSeconds: 45);
    }
}
