/*
 * Plays three purchases at a freshly stocked market, one seller after another. The first seller is
 * haggled with in full: Open, Raise, Lose and PayAskingPrice run in that order on the same buying
 * card, and each relies on the state that the one before leaves there. The second seller is a
 * plain purchase. For the third, the wallet is set to chosen amounts to find out when a purchase
 * fails and when it goes through.
 */
using Forecourt.Autoplay.Harness;
using Forecourt.Autoplay.Skills;
using Forecourt.Game.Core.Ui;
using Forecourt.Game.Core.Wallet;
using Forecourt.Game.Customers.Bargaining;
using Forecourt.Game.Customers.Interaction;
using Forecourt.Game.Customers.Negotiation;
using Forecourt.Game.Customers.Visits;
using Forecourt.Game.Dealership.Market;

namespace Forecourt.Autoplay.Gallery.Customers;

/// <summary>At the market: boosts, three refusals and the asking price; then a plain purchase, and one short of cash.</summary>
public sealed class BuyingExhibit : BargainingExhibit
{
    public override string Name => "customers-buying";

    protected override void Play(Playtest play)
    {
        CarMarketHandler market = Scene.Find<CarMarketHandler>()!;
        market.Clear();
        market.Refresh();
        play.Travel(toMarket: true);
        play.Shot("1-market");
        // Taken after the refresh, so these are the new sellers; the array keeps their order for
        // the three purchases, which need at least three of them.
        CustomerAgent[] sellers = [.. market.Sellers.Select(slot => slot.SellerAgent!)];

        Open(play, sellers[0]);
        Raise(play, Dealing.BuyingCard.Card);
        Lose(play, Dealing.BuyingCard);
        PayAskingPrice(play, sellers[0], Dealing.BuyingCard.Card);

        play.SpeakTo(sellers[1]);
        play.ShotAfter(2.2f, "9-other-row");
        play.Expect(play.BuyFrom(sellers[1], chance: 0.3f));
        play.CollectLevelUps();

        // Both limits below come from this one snapshot, read before the wallet is changed.
        NegotiationSnapshot terms = Dealing.PointOf(sellers[2]).CarBuyingFlowController!.GetNegotiationSnapshot();
        // Adding the difference sets the balance, whatever it was. With a base price of 3,000 and
        // 90,000 in hand it adds -87,001 and leaves 2,999, one short of the least that should do.
        Wallet.Add(terms.SellerBasePrice - 1 - Wallet.Cash, CashType.Cheat);
        play.Expect(!play.BuyFrom(sellers[2]));
        // The same seller must still deal after the failed attempt, and for less than the asking
        // price: at 3,500 asked, the player holds 3,400.
        Wallet.Add(terms.SellerAskingPrice - 100 - Wallet.Cash, CashType.Cheat);
        play.Expect(play.BuyFrom(sellers[2]));
    }

    private static void Open(Playtest play, CustomerAgent seller)
    {
        CustomerInteraction point = Dealing.PointOf(seller);
        play.Approach(point.Owner);
        play.Seconds(0.4f);
        play.Expect(point is { ToastText: "Interact to Buy Car", Outline.Enabled: true });
        play.Shot("2-aiming");

        play.SpeakTo(seller);
        play.Seconds(2.2f);
        play.Expect(!Mouse.Captured);
        // The card opens with the slider at its lowest offer, where the chance is 20%.
        ExpectShown(play, Dealing.BuyingCard.Card, Dealing.BuyingCard.Card.OfferSlider.Min, "20%");
        play.Shot("3-open");
    }

    private static void Raise(Playtest play, NegotiationCard card)
    {
        play.Slide(card.OfferSlider, 0.25f);
        ExpectShown(play, card, card.OfferSlider.Value, "40%");
        play.ClickOn(card.PremiumBoostButton);
        play.Seconds(0.5f);
        // The boost adds ten points to the chance, from 40% to 50%, and must leave the offer where
        // the slider put it.
        ExpectShown(play, card, card.OfferSlider.Value, "50%");
        play.Expect(Wallet.PremiumBalance == 15 && card.PremiumBoostCostText.Text == $"{InlineIcons.Gem}10");
        play.Shot("4-boosted");
    }

    private static void Lose(Playtest play, BuyingPanel panel)
    {
        panel.AttemptOverride = DebugAttemptOverride.AlwaysFail;
        play.ClickOn(panel.Card.DealButton);
        play.Seconds(1);
        play.Press(Key.Escape);
        // Escape must not close the panel while an attempt is still being decided.
        play.Expect(panel.IsPanelActive);
        play.Shot("5-spinning");

        play.Until(() => panel.IsHaggling, withinSeconds: 2);
        play.ShotAfter(0.5f, "6-rejected");
        // Two more make three refusals with the one above. BeRefused also clears the override set
        // at the top, without which the asking price would be refused as well.
        BeRefused(play, panel, times: 2);
    }

    private static void PayAskingPrice(Playtest play, CustomerAgent seller, NegotiationCard card)
    {
        play.Seconds(0.3f);
        // Nothing moves the slider here: after the third refusal the card itself must stand at the
        // highest offer, with a certain deal.
        ExpectShown(play, card, card.OfferSlider.Max, "100%");
        play.Shot("7-last-offer");

        // Worked out before the click, since the deal lowers the balance that it starts from.
        int left = Wallet.Cash - (int)card.OfferSlider.Max;
        play.ClickOn(card.DealButton);
        play.Seconds(0.45f);
        play.Expect(Wallet.Cash == left);
        play.Shot("8-bought");
        play.Until(() => !Dealing.BuyingCard.IsPanelActive && !seller.Owner.Active, withinSeconds: 2.7f);
        play.CollectLevelUps();
    }
}
