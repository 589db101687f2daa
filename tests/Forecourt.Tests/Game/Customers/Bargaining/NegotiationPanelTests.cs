/*
 * Plays the buying and selling cards through the keyboard and checks chances, prices, attempts,
 * reports and locks. E spins for a deal, B buys a boost, A and D move the offer and Escape closes
 * the card. Meet supplies the customer, SpeakTo opens the card, and results are read from the
 * card's texts, the wallet, the log and the customer's state. AttemptOverride forces an answer
 * where a test needs one; the statistical test leaves the draw to chance.
 */
using Forecourt.Game.Core.Services;
using Forecourt.Game.Core.Ui;
using Forecourt.Game.Core.Ui.Effects;
using Forecourt.Game.Core.Wallet;
using Forecourt.Game.Customers.Bargaining;
using Forecourt.Game.Customers.Negotiation;
using Forecourt.Game.Customers.Spawning;
using Forecourt.Game.Customers.Visits;
using Forecourt.Game.Player.Prompts;
using Forecourt.Game.Tutorial.Anchors;

namespace Forecourt.Tests.Game.Customers.Bargaining;

public sealed class NegotiationPanelTests : BargainingTest
{
    public static TheoryData<NegotiationMode> Sides => [NegotiationMode.Buying, NegotiationMode.Selling];

    [Theory]
    [MemberData(nameof(Sides))]
    public void The_chance_on_the_ring_is_the_chance_of_the_draw_and_the_marker_tells_the_outcome(NegotiationMode mode)
    {
        // At 40% about 120 of 300 spins succeed, with a standard deviation near 8. The accepted
        // range is roughly 102 to 138, which shuts out the 90 that a 30% draw would give.
        const int Spins = 300;
        // Longer frames mean fewer of them to simulate for each spin.
        FrameTime = 0.1f;
        int deals = 0;
        for (int spin = 0; spin < Spins; spin++)
        {
            var (panel, customer) = Meet(mode);
            NegotiationCard card = panel.Card;
            // Topped up each round so that neither cash nor gems run short: 5 gems is the price of
            // a customer's first boost.
            Wallet.Add(Asking, CashType.Cheat);
            Wallet.AddPremium(5);
            SpeakTo(customer);
            // Both moves go 500 towards the customer's own price, to 8,500 or 11,500, which raises
            // the chance; the boost then adds its share to reach 40%.
            card.OfferSlider.Value += mode == NegotiationMode.Buying ? 500 : -500;
            Tap(Key.B);
            Assert.Equal("40%", card.SuccessChanceText.Text);

            Tap(Key.E);
            Until(() => card.StatusDisplay.CurrentStatus != NegotiationStatusDisplay.Status.Waiting);
            bool accepted = card.StatusDisplay.CurrentStatus == NegotiationStatusDisplay.Status.Accepted;
            UISuccessRing ring = card.SuccessRing;
            // Checks in both directions: an accepted offer must have the marker over one of the
            // two arcs, and a refused one over neither.
            Assert.Equal(accepted, IsUnderMarker(ring.ChanceFill) || IsUnderMarker(ring.IncrementChanceFill));
            deals += accepted ? 1 : 0;

            Tap(Key.Escape);
            Until(() => !panel.IsPanelActive);
            if (!accepted)
                ServiceLocator.Get<ICustomerSpawner>().ReturnCustomer(customer);
        }

        // Without the boost it would be 30%.
        Assert.InRange(deals / (float)Spins, 0.34f, 0.46f);

        static bool IsUnderMarker(Image arc)
        {
            SceneObject marker = arc.Owner.FindInParents<NegotiationPanel>()!.Owner.FindNamed("Marker")!;
            Vector3 way = arc.Owner.PointToLocal(marker.Position);
            // With X before Y, Atan2 measures the turn from the arc's own Y axis towards X. A
            // marker at (1, 0) gives 0.25 of a turn; one at (-1, 0) gives -0.25, which Wrap makes
            // 0.75. It is under the arc if that is less than the filled part. Working in local
            // space lets each arc start at its own rotation.
            return Wrap(MathF.Atan2(way.X, way.Y) / MathF.Tau, 1) < arc.Fill;
        }
    }

    [Theory]
    [InlineData(NegotiationMode.Buying, Base, Asking, -Asking)]
    [InlineData(NegotiationMode.Selling, Asking, Base, Base)]
    public void After_three_refusals_only_the_customers_own_price_is_left(NegotiationMode mode, int opening, int theirs, int gain)
    {
        var (panel, customer) = Meet(mode);
        NegotiationCard card = panel.Card;
        int cash = Wallet.Cash, gems = Wallet.PremiumBalance;
        SpeakTo(customer);
        Assert.Equal((Cash(opening), "20%"), (card.OfferText.Text, card.SuccessChanceText.Text));

        // Fail leaves the override at AlwaysFail, yet the E pressed further down must make the
        // deal: the customer's own price is accepted without regard to it.
        Fail(panel, times: 3);
        // With the attempts gone, neither the boost nor the offer keys may have any effect, so the
        // text, the chance and the gems are compared after all three.
        Tap(Key.B);
        Tap(Key.A);
        Tap(Key.D);
        Assert.Equal((Cash(theirs), "100%", gems), (card.OfferText.Text, card.SuccessChanceText.Text, Wallet.PremiumBalance));

        // Closing is refused after a deal, or it would send away the buyer who has just bought.
        Tap(Key.E);
        Tap(Key.Escape);
        Assert.True(panel.IsPanelActive);
        // Long enough for the card to close by itself after the deal.
        Seconds(1.6f);
        Assert.False(panel.IsPanelActive || customer.IsInState(CustomerStateType.LeavingDealershipParkingLot));
        Assert.Equal(cash + gain, Wallet.Cash);
    }

    [Theory]
    [InlineData(NegotiationMode.Buying, "buy")]
    [InlineData(NegotiationMode.Selling, "sell")]
    public void Every_answer_is_reported_with_the_offer_that_got_it(NegotiationMode mode, string side)
    {
        var (panel, customer) = Meet(mode);
        SpeakTo(customer);
        // One quarter of the way from 8,000 to 12,000, hence slider_percent: 0.25 on both sides.
        // The refusal does not move the offer, so both reports carry the same figures.
        panel.Card.OfferSlider.Value = 9_000;

        Fail(panel, times: 1);
        panel.AttemptOverride = DebugAttemptOverride.AlwaysSuccess;
        Tap(Key.E);
        Until(() => !panel.IsPanelActive);

        string offer = $"type: {side}, car_id: Tolmarr Heath, car_tier: Tier2, "
            + "seller_price: 12000, buyer_price: 9000, slider_percent: 0.25";
        Assert.Equal(
            [$"{offer}, success: false", $"{offer}, success: true"],
            TakeLog(LogLevel.Info).Where(line => line.Contains("negotiation_outcome")).Select(line => line.Split("params: ")[1]));
    }

    [Fact]
    public void A_buyer_keeps_attempts_and_boosts_between_openings_and_leaves_when_the_attempts_are_gone()
    {
        var (panel, buyer) = Meet(NegotiationMode.Selling);
        SpeakTo(buyer);
        Tap(Key.B);
        Fail(panel, times: 2);
        Tap(Key.Escape);
        Assert.True(buyer.IsInState(CustomerStateType.BuyingCar));

        SpeakTo(buyer);
        // The boost bought earlier still counts, 20% having become 30%, and the next one costs 10
        // gems instead of 5. Two of the three attempts are used, so one more refusal exhausts
        // them.
        Assert.Equal(("30%", $"{InlineIcons.Gem}10"), (panel.Card.SuccessChanceText.Text, panel.Card.PremiumBoostCostText.Text));
        Fail(panel, times: 1);
        Tap(Key.Escape);
        Assert.True(buyer.IsInState(CustomerStateType.LeavingDealershipParkingLot));
    }

    [Fact]
    public void A_held_plus_steps_ever_further_until_the_deal_button_fixes_the_price()
    {
        List<int> offers = [];
        BuyingPanel.OnSliderMoved += offers.Add;
        BuyingPanel.FtueForceSuccess = true;
        int cash = Wallet.Cash;
        SpeakTo(Meet(NegotiationMode.Buying).Customer);

        Send(InputEvent.KeyDown(Key.D));
        // D is still held when E is tapped, so any step after the deal button would lengthen the
        // list and change the price paid. The steps grow by one: 500, 501, 502.
        Until(() => offers.Count == 3);
        Tap(Key.E);
        Seconds(3);

        Assert.Equal([8_500, 9_001, 9_503], offers);
        Assert.Equal((cash - 9_503, false), (Wallet.Cash, BuyingPanel.FtueForceSuccess));
    }

    [Fact]
    public void A_refusal_from_an_earlier_opening_does_not_unlock_a_later_spin()
    {
        var (panel, seller) = Meet(NegotiationMode.Buying);
        panel.AttemptOverride = DebugAttemptOverride.AlwaysFail;
        SpeakTo(seller);
        Tap(Key.E);
        // Stops at IsHaggling without waiting for the deal button, so the card closes as soon as
        // it can after the refusal. Anything still timed from that refusal would show during the
        // second spin as a usable slider or a visible button.
        Until(() => panel.IsHaggling);
        Tap(Key.Escape);

        SpeakTo(seller);
        Tap(Key.E);
        Seconds(1.5f);

        Assert.False(panel.Card.OfferSlider.Interactable || panel.Card.DealButton.Owner.Active);
    }

    [Fact]
    public void An_offer_beyond_the_players_cash_costs_no_attempt()
    {
        // Leaves 7,999, one less than the opening offer of 8,000.
        Wallet.TrySpend(Wallet.Cash - Base + 1, CashType.Cheat);
        CustomerAgent seller = Meet(NegotiationMode.Buying).Customer;
        SpeakTo(seller);

        Tap(Key.E);

        Assert.Equal(NegotiationStatusDisplay.Status.Rejected, Buying.Card.StatusDisplay.CurrentStatus);
        Assert.Contains(Scene.FindAll<Label>(), label => label.Text == "Not enough Cash!");
        Assert.Equal(3, PointOf(seller).CarBuyingFlowController!.GetNegotiationSnapshot().AttemptsLeft);
    }

    [Theory]
    [MemberData(nameof(Sides))]
    public void A_refusal_is_told_in_full_though_the_card_is_closed_at_once(NegotiationMode mode)
    {
        var (panel, customer) = Meet(mode);
        ToastView toast = Scene.Find<ToastView>()!;
        SpeakTo(customer);
        panel.AttemptOverride = DebugAttemptOverride.AlwaysFail;
        Tap(Key.E);
        Until(() => panel.Card.StatusDisplay.CurrentStatus == NegotiationStatusDisplay.Status.Rejected);
        // Half a second of the message has passed when the card closes. Another 1.7 to 1.8 seconds
        // at full opacity must follow, so closing neither cuts it short nor starts it again.
        Seconds(0.5f);
        Tap(Key.Escape);
        Assert.False(panel.IsPanelActive);

        int frames = 0;
        for (; frames < 300 && (toast.ToastText.Text, toast.CanvasGroup.Alpha) == ("Offer rejected!", 1f); frames++)
            Frames();
        Assert.InRange(frames * FrameTime, 1.7f, 1.8f);
    }

    [Fact]
    public void The_tutorials_lock_on_the_deal_button_outlasts_the_filling_of_the_card()
    {
        // The lock is set from within the opening event, so whatever the card fills in after that
        // must not undo it. E then starts no spin, and IsHaggling stays true.
        SellingPanel.OnPanelOpened += () => Selling.SetSellButtonInteractable(false);
        SpeakTo(Meet(NegotiationMode.Selling).Customer);

        Tap(Key.E);

        Assert.True(Selling.IsHaggling);
        Assert.Same(Selling.Card.DealButton.Rect, UIAnchorRegistry.Resolve("sell_button"));
    }

    /// <summary>
    /// Each round ends by waiting for the next turn, so the caller can send keys at once. The
    /// override stays set afterwards; a test that wants a success must change it.
    /// </summary>
    private void Fail(NegotiationPanel panel, int times)
    {
        panel.AttemptOverride = DebugAttemptOverride.AlwaysFail;
        for (int i = 0; i < times; i++)
        {
            Tap(Key.E);
            Assert.False(panel.IsHaggling);
            AwaitTurn(panel);
        }
    }
}
