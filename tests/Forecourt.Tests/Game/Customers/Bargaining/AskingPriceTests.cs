/*
 * Tests the card on which the player sets a car's asking price: its listing fee, slider range,
 * held keys, confirm button and suggested-price mark. Most tests go through Open, which puts a
 * bought car on a fresh lot and opens the card for it, and then move the slider or send input. The
 * suggested price is 10,000 throughout, and the slider runs from 8,000 to 20,000.
 */
using Forecourt.Game.Core.Entities;
using Forecourt.Game.Core.Vehicles;
using Forecourt.Game.Customers.Pricing;
using Forecourt.Game.Dealership.SaleLots;

namespace Forecourt.Tests.Game.Customers.Bargaining;

public sealed class AskingPriceTests : BargainingTest
{
    [Fact]
    public void The_fee_rises_only_beyond_each_tenth_of_markup()
    {
        (int Asking, int Fee)[] table =
            [(8_000, 0), (12_000, 0), (12_001, 5), (13_000, 5), (13_001, 10), (16_000, 20), (20_000, 40), (20_001, 45)];

        // The first 20% of markup is free, then each tenth begun costs 5 gems: 12,001 has begun
        // one and costs 5, 16,000 fills four and costs 20, 20,001 begins a ninth and costs 45.
        Assert.Equal(table, table.Select(row => (row.Asking, new ListingFees().CalculateGemsCost(row.Asking, Suggested))));
    }

    [Theory]
    [InlineData(7_000, 8_000)]
    [InlineData(9_000, 9_000)]
    [InlineData(25_000, 20_000)]
    public void It_opens_as_near_the_price_paid_as_the_slider_goes(int paid, int opening)
    {
        Open(paid);

        Assert.Equal((Cash(opening), Cash(opening - paid)), (Pricing.AskingPriceText.Text, Pricing.ProfitPriceText.Text));
    }

    [Fact]
    public void A_hold_pauses_after_its_first_step_and_then_runs_until_released()
    {
        List<int> prices = [];
        // Attached before the card opens, so the expected lists also prove that opening raises no
        // price change of its own.
        CarSalePriceSettingPanel.OnPriceChanged += prices.Add;
        Open();

        Send(InputEvent.KeyDown(Key.D));
        Seconds(0.3f);
        Assert.Equal([8_500], prices);
        Until(() => prices.Count == 4);
        Send(InputEvent.KeyUp(Key.D));
        Seconds(1);

        // From 8,000 the steps are 500, 506, 512 and 518, each 6 longer than the last. The second
        // waited after the key is released would reveal any further step.
        Assert.Equal([8_500, 9_006, 9_518, 10_036], prices);
    }

    [Fact]
    public void Confirming_needs_the_fee_and_any_price_that_was_demanded()
    {
        Open();
        // The fees are 40 and 20 gems, and the 20 gems of a new wallet cover just the second.
        Assert.Equal([false, true], [CanConfirmAt(20_000), CanConfirmAt(16_000)]);

        Pricing.SetConfirmThreshold(9_500);
        Assert.Equal([false, true], [CanConfirmAt(9_501), CanConfirmAt(9_500)]);

        static bool CanConfirmAt(int price)
        {
            Pricing.PriceSlider.Value = price;
            return Pricing.ConfirmButton.Interactable;
        }
    }

    [Theory]
    [InlineData(false, 5)]
    [InlineData(true, 0)]
    public void The_fee_is_taken_once_and_only_for_a_listing(bool refused, int taken)
    {
        int gems = Wallet.PremiumBalance;
        VehicleRuntimeData car = Open().Vehicle();
        Pricing.PriceSlider.Value = 13_000;
        // Taking away the ownership after the card has opened makes the listing itself fail, so
        // the click must leave the gems untouched and the card open.
        if (refused)
            car.Ownership.State = VehicleOwnershipState.None;

        Click(Pricing.ConfirmButton.Rect);
        // The second click follows at once, so a fee charged per click would show as 10 gems gone
        // instead of 5.
        Click(Pricing.ConfirmButton.Rect);

        Assert.Equal((gems - taken, !refused, refused), (Wallet.PremiumBalance, car.Market.IsOnSale, Pricing.IsPanelActive));
    }

    [Fact]
    public void The_notch_on_the_slider_lies_under_the_thumb_at_the_suggested_price()
    {
        Open();
        Pricing.PriceSlider.Value = Suggested;
        Frames();

        var mark = (UiRect)Pricing.PriceSlider.Owner.FindNamed("Suggested mark")!;
        Assert.Equal(Pricing.PriceSlider.Handle!.Centre.X, mark.Centre.X, 0.5f);
    }

    private EntityBinder Open(int paid = 7_000)
    {
        AISaleBuyerSpawner lot = Lot(paid);
        EntityBinder car = lot.VehicleSaleParkingTrigger.CurrentBinder!;
        Pricing.InitializeAndOpen(car, lot);
        Seconds(0.3f);
        return car;
    }
}
