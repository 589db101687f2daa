/*
 * Throws seeded random input at the bargaining and pricing cards and checks that money and gems
 * still add up. Each round takes a new customer or lot, and Meddle resets the gems and payments,
 * sends the input, lets the card settle and checks that the player has control again. The tests
 * then compare _payments and the gem balance with what the car's final state says happened.
 * Closing checks on totals make sure that enough rounds reached a deal, a boost or a fee to mean
 * anything.
 */
using Forecourt.Content.Art.Modelling;
using Forecourt.Game.Core.Entities;
using Forecourt.Game.Core.Services;
using Forecourt.Game.Core.Vehicles;
using Forecourt.Game.Core.Wallet;
using Forecourt.Game.Customers.Bargaining;
using Forecourt.Game.Customers.Interaction;
using Forecourt.Game.Customers.Negotiation;
using Forecourt.Game.Dealership.Deals;
using Forecourt.Game.Dealership.SaleLots;
using Forecourt.Game.Player.Interaction;
using Forecourt.Game.Player.Keys;
using Forecourt.Game.Player.Views;

namespace Forecourt.Tests.Game.Customers.Bargaining;

/// <summary>Clicks, holds, drags, keys and closes in any order, with the card reopened whenever it could be.</summary>
public sealed class RandomInputTests : BargainingTest
{
    /// <summary>
    /// 60 gems cover four boosts (5 + 10 + 15 + 20 = 50) but not a fifth at 20, so running out is
    /// within reach. They also cover the highest listing fee, 40.
    /// </summary>
    private const int Rounds = 40, InputsARound = 120, Gems = 60;

    private static readonly Key[] Keys = [Key.A, Key.D, Key.B, Key.E, Key.Escape];

    /// <summary>
    /// The fixed seed makes a failing run repeatable; adding or removing a draw anywhere changes
    /// all the input after it.
    /// </summary>
    private readonly Random _random = new(7);
    private readonly List<int> _payments = [];

    public RandomInputTests()
    {
        FrameTime = 0.05f;
        Wallet.OnCashChanged += (amount, _) => _payments.Add(amount);
    }

    [Theory]
    [InlineData(NegotiationMode.Buying)]
    [InlineData(NegotiationMode.Selling)]
    public void Haggling_pays_once_at_the_price_shown_and_takes_gems_only_for_boosts(NegotiationMode mode)
    {
        int deals = 0, boosts = 0;
        for (int round = 0; round < Rounds; round++)
        {
            var (panel, customer) = Meet(mode);
            CustomerInteraction point = PointOf(customer);
            CarDealFlow flow = (CarDealFlow?)point.CarBuyingFlowController ?? point.CarSellingFlowController!;
            VehicleRuntimeData car = point.TargetVehicle!.Vehicle();
            string? decidedAt = null;
            // Overwritten by each press, so after a deal it holds the price shown at the press
            // that made it. Listeners from earlier rounds stay attached but write to their own
            // round's variable.
            panel.Card.DealButton.OnClick.AddListener(() => decidedAt = panel.Card.OfferText.Text);

            Meddle(panel, reopen: () =>
            {
                // Calling OnInteract directly bypasses the player's aim, so this keeps to
                // customers who could really be spoken to.
                if (point.Owner.IsActive && point.Owner.Get<Collider>().Enabled)
                    point.OnInteract();
            });

            // Ownership tells whether a deal was made: a bought car is now the player's, a sold
            // one no longer is.
            bool dealt = car.IsPlayerOwned == (mode == NegotiationMode.Buying);
            Assert.Equal(dealt ? [decidedAt] : [], _payments.Select(amount => (string?)Cash(Math.Abs(amount))));
            // The nth boost costs 5n gems, at most 20. Three boosts cost 5 + 10 + 15 = 30 and
            // leave 30; none leaves all 60.
            Assert.Equal(Gems - Enumerable.Range(1, flow.BoostUsedCount).Sum(n => Math.Min(5 * n, 20)), Wallet.PremiumBalance);
            (deals, boosts) = (deals + _payments.Count, boosts + flow.BoostUsedCount);
        }

        Assert.True(deals > Rounds / 4 && boosts > Rounds / 4, $"Only {deals} deals and {boosts} boosts were reached.");
    }

    [Fact]
    public void Pricing_takes_the_fee_of_the_price_listed_and_no_other()
    {
        int feesPaid = 0;
        for (int round = 0; round < Rounds; round++)
        {
            // Having paid 12,000, the card opens at the highest price without a fee, so moves to
            // either side of that limit are likely.
            AISaleBuyerSpawner lot = Lot(paid: 12_000);
            EntityBinder car = lot.VehicleSaleParkingTrigger.CurrentBinder!;

            Meddle(Pricing, reopen: () => Pricing.InitializeAndOpen(car, lot));

            // A car that was not listed must have cost nothing, however often the card was opened
            // and closed.
            int fee = car.Vehicle().Market is { IsOnSale: true } listing
                ? Pricing.Fees.CalculateGemsCost(listing.AskingPrice, Suggested)
                : 0;
            Assert.Equal(Gems - fee, Wallet.PremiumBalance);
            Assert.Empty(_payments);
            feesPaid += Math.Sign(fee);
        }

        Assert.InRange(feesPaid, Rounds / 8, Rounds);
    }

    private void Meddle(PricePanel panel, Action reopen)
    {
        Wallet.Add(Asking, CashType.Cheat);
        Wallet.AddPremium(Gems - Wallet.PremiumBalance);
        // The cash added above raises OnCashChanged too, so the list is cleared after it.
        _payments.Clear();
        // Controls hidden at the start are included, because they may appear during the round.
        List<UiControl> controls = [.. panel.Owner.FindAllInChildren<UiControl>(includeInactive: true)];
        for (int i = 0; i < InputsARound; i++)
        {
            if (!panel.IsPanelActive && _random.Next(3) == 0)
                reopen();
            // Half the moves aim at the control's centre and half up to 200 to either side, which
            // drags sliders and also misses controls.
            InputEvent move = MoveTo(_random.OneOf([.. controls]).Rect, x: _random.Next(2) * _random.Range(-200f, 200f));
            Key key = _random.OneOf(Keys);
            // Presses and releases are separate cases, so buttons and keys can stay held across
            // moves, closings and reopenings.
            Send(_random.Next(6) switch
            {
                0 => [move, InputEvent.MouseDown(), InputEvent.MouseUp()],
                1 => [move, InputEvent.MouseDown()],
                2 => [move],
                3 => [InputEvent.MouseUp(), InputEvent.KeyUp(key)],
                4 => [InputEvent.KeyDown(key)],
                _ => [InputEvent.KeyDown(key), InputEvent.KeyUp(key)],
            });
            // Two times in three no frame passes, so several inputs land in the same frame;
            // otherwise up to 11 frames go by, about half a second.
            Frames(_random.Next(3) == 0 ? _random.Next(12) : 0);
        }

        // Whatever is still held is let go first, then the wait lets a running spin or deal
        // finish, since Escape is refused after a deal. Only then must the card be closed and the
        // interaction, cursor and camera be back to normal.
        Send([InputEvent.MouseUp(), .. Keys.Select(key => InputEvent.KeyUp(key))]);
        Seconds(4.5f);
        Tap(Key.Escape);
        Seconds(0.5f);
        Assert.False(panel.IsPanelActive || ServiceLocator.Get<IPlayerInteractionSystem>().PauseInteraction);
        Assert.True(Scene.Find<CursorCapture>()!.InPlay);
        Assert.DoesNotContain(VirtualCamera.All, camera => camera.Priority == CameraPriorities.Haggling);
    }
}
