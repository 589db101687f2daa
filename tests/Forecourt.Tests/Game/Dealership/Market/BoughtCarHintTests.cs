using Forecourt.Game.Core.Entities;
using Forecourt.Game.Dealership.Market;
using Forecourt.Game.Core.Services;
using Forecourt.Game.Core.Vehicles;
using Forecourt.Game.Player.Driving;
using Forecourt.Game.Player.Prompts;

namespace Forecourt.Tests.Game.Dealership.Market;

public sealed class BoughtCarHintTests : TradeTest
{
    /// <summary>The seller walks off with the deal; what is left on screen says the car is the player's and where it goes.</summary>
    [Fact]
    public void A_car_just_bought_is_said_to_be_the_players_and_where_to_drive_it()
    {
        (_, ToastView toast) = Bought(new(0.5f, 1, 0.3f));
        Seconds(4);

        // This market has no bays beside it, so the only place left is a lot.
        Assert.Equal((true, "It's yours: get in (E) and drive it home to a sale lot."), (toast.IsVisible, toast.ToastText.Text));
    }

    // It was up for 6 s, and one who looked again a few seconds after the deal found nothing that said where to go.
    [Fact]
    public void It_stays_until_the_player_gets_in_and_comes_back_after_anything_else_that_was_up()
    {
        (EntityBinder car, ToastView toast) = Bought(new(1, 0.2f, 1));
        string hint = BoughtCarHint.For(car.Vehicle().Condition, BoughtCarHint.Built.Now);
        Seconds(9);
        Assert.Equal((true, hint), (toast.IsVisible, toast.ToastText.Text));

        // What is under the crosshair, and a message, each take its place while they are up.
        var prompts = ServiceLocator.Get<IInteractionUIHandler>();
        prompts.ShowHint("Interact to Buy Car", ToastType.Info);
        Seconds(1);
        Assert.Equal("Interact to Buy Car", toast.ToastText.Text);
        prompts.HideHint(instantly: false);
        Seconds(1);
        Assert.Equal((true, hint), (toast.IsVisible, toast.ToastText.Text));
        prompts.ShowToast("Task complete! +$1500", ToastType.Message);
        Seconds(1);
        Assert.Equal("Task complete! +$1500", toast.ToastText.Text);
        Seconds(5);
        Assert.Equal((true, hint), (toast.IsVisible, toast.ToastText.Text));

        // Gone home by the map without it, where the car is not to be seen; and back.
        Control.CharacterTransform.Position = car.Owner.Position + new Vector3(80, 0, 0);
        Seconds(1);
        Assert.False(toast.IsVisible);
        Control.CharacterTransform.Position = car.Owner.Position + new Vector3(3, 0, 0);
        Seconds(1);
        Assert.Equal((true, hint), (toast.IsVisible, toast.ToastText.Text));

        Control.SwitchToVehicle(car.Owner.Get<DrivloVehicleController>());
        Seconds(5);
        Assert.False(toast.IsVisible);
    }

    [Theory]
    [InlineData(0.5f, 0.4f, 0.9f, true, "the car wash.")]
    [InlineData(0.5f, 0.4f, 1, true, "the mechanic.")]
    [InlineData(0.5f, 1, 1, true, "the body shop.")]
    [InlineData(1, 1, 1, true, "a sale lot.")]
    [InlineData(0.5f, 1, 1, false, "a sale lot.")]
    [InlineData(0.5f, 0.4f, 1, false, "the mechanic.")]
    public void The_hint_names_the_first_job_in_the_workshops_order_that_a_built_bay_does(
        float paint, float mechanical, float clean, bool bodyShop, string place) => Assert.EndsWith(
        "drive it home to " + place, BoughtCarHint.For(new(paint, mechanical, clean), new(true, true, bodyShop)));

    /// <summary>From the first seller, standing by the car.</summary>
    private (EntityBinder Car, ToastView Toast) Bought(VehicleConditionState condition)
    {
        NPCCarSellerSetup seller = Market.Sellers.First();
        EntityBinder car = seller.SpawnedBinder!;
        car.Vehicle().Condition = condition;
        Control.CharacterTransform.Position = car.Owner.Position + new Vector3(3, 0, 0);
        Buy(seller);
        return (car, Scene.Find<ToastView>()!);
    }
}
