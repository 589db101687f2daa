using Forecourt.Autoplay.Harness;
using Forecourt.Game.Core.Services;
using Forecourt.Game.Core.Wallet;
using Forecourt.Game.Customers;
using Forecourt.Game.Customers.Bargaining;
using Forecourt.Game.Customers.Interaction;
using Forecourt.Game.Customers.Negotiation;
using Forecourt.Game.Customers.Pricing;
using Forecourt.Game.Customers.Visits;

namespace Forecourt.Autoplay.Skills;

/// <summary>Buying, pricing and selling on the three cards. Each skill also takes over a card that is already open.</summary>
public static class Dealing
{
    public static BuyingPanel BuyingCard => (BuyingPanel)ServiceLocator.Get<IBuyingPanel>();
    public static SellingPanel SellingCard => (SellingPanel)ServiceLocator.Get<ISellingPanel>();
    public static CarSalePriceSettingPanel PriceCard => (CarSalePriceSettingPanel)ServiceLocator.Get<ICarSalePriceSettingPanel>();

    private static PlayerWallet Wallet => ServiceLocator.Get<PlayerWallet>();

    public static CustomerInteraction PointOf(CustomerAgent customer) => customer.Owner.FindInChildren<CustomerInteraction>()!;

    /// <summary>Waits until the customer is ready to deal, walks up and opens their card.</summary>
    public static void SpeakTo(this Playtest play, CustomerAgent customer)
    {
        NegotiationPanel card = customer.Type == CustomerType.Buyer ? SellingCard : BuyingCard;
        if (card.IsPanelActive)
            return;
        SceneObject point = PointOf(customer).Owner;
        play.Until(() => point.Get<Collider>().Enabled, withinSeconds: 90, "the customer to be ready");
        play.Use(point);
        play.Until(() => card.IsPanelActive, withinSeconds: 2, "the haggling card to open");
    }

    /// <summary>
    /// Haggles, and pays the asking price if that fails. Short of that much cash, it offers all it has and boosts with gems.
    /// </summary>
    /// <param name="chance">What to aim for on the ring; the lower, the better the price.</param>
    /// <returns>False if the car was out of reach; the card is then closed.</returns>
    public static bool BuyFrom(this Playtest play, CustomerAgent seller, float chance = 0.6f)
    {
        play.SpeakTo(seller);
        NegotiationCard card = BuyingCard.Card;
        Slider slider = card.OfferSlider;
        while (play.AwaitTurn(BuyingCard))
        {
            bool canHaggle = card.NegotiationControlsFadeable.IsInteractable, isShort = Wallet.Cash < slider.Max;
            if (Wallet.Cash < (canHaggle ? slider.Min : slider.Max))
            {
                play.ClickOn((UiRect)BuyingCard.Owner.FindNamed("Close")!);
                return false;
            }

            float allItHas = MathF.Max(0, InverseLerp(slider.Min, slider.Max, Wallet.Cash) - 0.005f);
            if (canHaggle)
                play.Slide(slider, isShort ? allItHas : ShareFor(chance));
            if (canHaggle && isShort)
                play.BoostAllOut(card);
            play.ClickOn(card.DealButton);
        }

        return true;
    }

    /// <summary>Haggles, and takes the buyer's own offer if that fails.</summary>
    public static void SellTo(this Playtest play, CustomerAgent buyer, float chance = 0.6f)
    {
        play.SpeakTo(buyer);
        NegotiationCard card = SellingCard.Card;
        for (int press = 0; play.AwaitTurn(SellingCard); press++)
        {
            play.Expect(press <= card.AttemptIcons.Count, "the buyer's own offer to close the deal");
            if (card.NegotiationControlsFadeable.IsInteractable)
                play.Slide(card.OfferSlider, 1 - ShareFor(chance));
            play.ClickOn(card.DealButton);
        }
    }

    /// <summary>On the open price card, asks so much over the suggested price, or as much as is free if gems are short.</summary>
    public static void SetAskingPrice(this Playtest play, float markup = 0.19f)
    {
        CarSalePriceSettingPanel card = PriceCard;
        play.Until(() => card.IsPanelActive, withinSeconds: 5, "the price card to open");
        Ask(markup);
        if (!card.ConfirmButton.Interactable)
            Ask(card.Fees.GemThresholds[0] / 100 - 0.01f);
        play.ClickOn(card.ConfirmButton);
        play.Expect(!card.IsPanelActive, "the car to go on sale");

        void Ask(float over) => play.Slide(
            card.PriceSlider, InverseLerp(card.PriceSlider.Min, card.PriceSlider.Max, card.SuggestedPrice * (1 + over)));
    }

    /// <summary>Waits for the deal button. False if the card closes instead, as it does after a deal.</summary>
    public static bool AwaitTurn(this Playtest play, NegotiationPanel panel)
    {
        play.Until(() => !panel.IsPanelActive || (panel.IsHaggling && panel.Card.DealButton.Owner.Active), withinSeconds: 10);
        return panel.IsPanelActive;
    }

    private static float ShareFor(float chance) => InverseLerp(NegotiationConfigManager.Instance!.MinChanceCap, 1, chance);

    private static void BoostAllOut(this Playtest play, NegotiationCard card)
    {
        for (int gems = -1; gems != Wallet.PremiumBalance && card.PremiumBoostButton.Interactable;)
        {
            gems = Wallet.PremiumBalance;
            play.ClickOn(card.PremiumBoostButton);
        }
    }
}
