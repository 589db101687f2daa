using Forecourt.Game.Core.Entities;
using Forecourt.Game.Dealership.Market;
using Forecourt.Game.Player.Prompts;

namespace Forecourt.Tests.Game.Dealership.Market;

public sealed class BoughtCarHintTests : TradeTest
{
    /// <summary>The seller walks off with the deal; what is left on screen says the car is the player's and where it goes.</summary>
    [Fact]
    public void A_car_just_bought_is_said_to_be_the_players_and_where_to_drive_it()
    {
        NPCCarSellerSetup seller = Market.Sellers.First();
        EntityBinder car = seller.SpawnedBinder!;
        car.Vehicle().Condition = new(0.5f, 1, 0.3f);
        var toast = Scene.Find<ToastView>()!;

        Buy(seller);
        Seconds(4);

        Assert.Equal((true, "It's yours: get in (E) and drive it home to the car wash."), (toast.IsVisible, toast.ToastText.Text));
    }

    [Theory]
    [InlineData(0.5f, 0.4f, 0.9f, "the car wash.")]
    [InlineData(0.5f, 0.4f, 1, "the mechanic.")]
    [InlineData(0.5f, 1, 1, "the body shop.")]
    [InlineData(1, 1, 1, "a sale lot.")]
    public void The_hint_names_the_first_job_in_the_workshops_order(float paint, float mechanical, float clean, string place) =>
        Assert.EndsWith("drive it home to " + place, BoughtCarHint.For(new(paint, mechanical, clean)));
}
