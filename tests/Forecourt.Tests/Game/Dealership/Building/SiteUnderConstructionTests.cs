using Forecourt.Autoplay.Skills;
using Forecourt.Autoplay.Staging;
using Forecourt.Content.Scenes.Site;
using Forecourt.Game.Core.Wallet;
using Forecourt.Game.Dealership.Building;
using Forecourt.Game.Dealership.Unlocks;

namespace Forecourt.Tests.Game.Dealership.Building;

/// <summary>A player who heads for a plot the moment it is paid for, while the bricks still fall, and a car left on one.</summary>
public sealed class SiteUnderConstructionTests : PlayedTest
{
    [Theory]
    [InlineData("bay_mechanic")]
    [InlineData("bay_body")]
    [InlineData("bay_wash_2")]
    [InlineData("parking_4")]
    public void A_player_who_makes_for_the_plot_as_it_is_built_is_held_until_it_stands_and_can_walk_away(string unlockId)
    {
        UnlockableObject kiosk = ReadyToBuy(unlockId);
        PlotPlan plot = SitePlan.Plots.Single(plot => plot.UnlockId == unlockId);
        SceneObject construction = kiosk.Owner.Get<BayUnlockerInteraction>().ConstructionObject;
        SceneObject built = construction.Get<BrickConstructionAnimator>().ObjectToEnableOnComplete!;

        Play.Use(kiosk.Owner);
        Play.ClickOn(Scene.Find<UnlockUIPanel>()!.PurchaseButton);
        Play.Until(() => kiosk.GetState() == UnlockState.Purchased, withinSeconds: 2);

        // W held and the view on the plot's middle from the moment of paying: the first step must wait for the walls.
        Vector3 paidAt = Walking.Walker.Owner.Position;
        Play.Hold(Key.W);
        Play.Until(() =>
        {
            Play.TurnTowards(plot.Origin.Position + Vector3.Up * 1.6f);
            return (Walking.Walker.Owner.Position - paidAt).Flat.Length() > 0.05f;
        }, withinSeconds: 10);
        Assert.True(built.Active, $"the {unlockId} building to stand before the player could take a step");
        Play.Seconds(3);
        Play.Release(Key.W);

        // Wherever that walk ended, the way back out to the viewing spot is open.
        Play.WaitUntilFree();
        Play.WalkTo(plot.PlayerSnap.Position);
    }

    [Fact]
    public void A_car_left_standing_on_a_lot_that_is_bought_can_be_driven_off_it()
    {
        ReadyToBuy("parking_4");
        LotPlan lot = SitePlan.Lots.Single(lot => lot.UnlockId == "parking_4");
        var home = new Placement(FreePlay.OwnCar.Position.Flat, FreePlay.OwnCar.Euler.Y);

        Play.GetIn(FreePlay.OwnCar);
        Play.DriveTo(lot.Origin);
        Play.GetOut();
        Play.BuyBuilding("parking_4");

        Play.GetIn(FreePlay.OwnCar);
        Play.DriveTo(home);
    }

    private UnlockableObject ReadyToBuy(string unlockId)
    {
        FreePlay.Begin(Play);
        Wallet.Add(1_000_000, CashType.Cheat);
        UnlockableObject kiosk = Managing.Kiosk(unlockId);
        FreePlay.ReachLevel(kiosk.UnlockLevel);
        Play.CollectLevelUps();
        return kiosk;
    }
}
