/*
 * Exercises what a parked or waiting car tells the player who aims at it, and what happens on
 * interacting. The tests build a car, put it into a state by parking it or changing its data, pick
 * a tool where one is wanted, then hover and read the hint, the card or the gate events. State has
 * to be set before the hover, since that is when hint and card are read. The inherited helpers
 * supply the car, the bays, the docks and the player.
 */
using Forecourt.Content.Scenes.Site;
using Forecourt.Game.Core.Vehicles;
using Forecourt.Game.Dealership.SaleLots;
using Forecourt.Game.Player.Interaction;
using Forecourt.Game.Tutorial.Flow;
using Forecourt.Game.Workshop.Bays;
using Forecourt.Game.Workshop.Detailing;
using Forecourt.Game.Workshop.Panels;
using Forecourt.Game.Workshop.Tools;

namespace Forecourt.Tests.Game.Workshop.Detailing;

/// <summary>
/// Hint and effect are checked together: each row names the text expected on hover and whether
/// interacting then puts the player in the driving seat.
/// </summary>
public sealed class VehicleInteractTests : BayTest
{
    [Theory]
    [InlineData("a seller's", null, "You do not own this vehicle", false)]
    [InlineData("on sale", null, "Vehicle is on Sale", false)]
    [InlineData("parked", null, "Press Interact to drive", true)]
    [InlineData("docked", null, "Pick Tool for Detailing", false)]
    [InlineData("released", null, "Press Interact to drive", true)]
    [InlineData("parked", DetailingToolCategory.Foam, "Park Car At Right Position", false)]
    [InlineData("docked", DetailingToolCategory.Foam, "Interact to foam the car", false)]
    [InlineData("docked", DetailingToolCategory.Wash, "Pick Right Tool", false)]
    [InlineData("released", DetailingToolCategory.Wash, "Drop tool to Ride", false)]
    public void A_car_says_what_can_be_done_and_lets_the_player_in_only_when_it_is_free(
        string state, DetailingToolCategory? held, string hint, bool drives)
    {
        // "docked" and "released" both start parked in the wash bay, and "released" then has its
        // job marked done below. The other states leave the car where it was made, so a foam gun
        // in hand gives the parking hint there and the foaming hint only when docked.
        CarDetailing car = state is "docked" or "released" ? Park(Car(), WashBay) : Car();
        DataOf(car).Market.IsOnSale = state == "on sale";
        if (state == "a seller's")
            DataOf(car).Ownership.State = VehicleOwnershipState.ForSale;
        if (state == "released")
            (car.IsWashingComplete, car.IsAtWorkShop) = (true, false);
        // Picked up before the hover, because the same car state gives a different hint with a
        // tool in hand: "released" invites driving with empty hands but asks for the tool to be
        // dropped first.
        if (held is { } tool)
            DockOf(WashBay, tool).Pick();

        IInteractable hovered = Hover(car);
        Assert.Equal(hint, hovered.ToastText);

        hovered.OnInteract();
        Assert.Equal(drives, Player.Control.CurrentVehicle is not null);
    }

    [Fact]
    public void A_car_short_of_the_marker_says_so_and_still_lets_the_player_in_to_park_it_again()
    {
        // Parked 5 units off along the bay's z axis. The hint asks for better parking, yet it
        // isn't flagged as a wrong action, which is why the interaction below still goes through.
        CarDetailing car = Park(Car(), WashBay, new(0, 0, 5));
        IInteractable hovered = Hover(car);
        Assert.Equal(("Park Car At Right Position", false), (hovered.ToastText, hovered.IsWrongAction));

        hovered.OnInteract();
        // With the car 15 units back it no longer counts as badly parked, so after the player gets
        // out the ordinary driving hint returns.
        Park(car, WashBay, new(0, 0, -15));
        Player.Control.ExitVehicle();
        Assert.Equal("Press Interact to drive", Hover(car).ToastText);
    }

    [Theory]
    [InlineData(MechanicBay, "dirty", "Wash Car First")]
    [InlineData(BodyBay, "broken", "Repair Car First")]
    [InlineData(MechanicBay, "broken", null)]
    public void A_car_parked_right_in_a_bay_that_is_not_yet_its_turn_says_which_job_comes_first(
        string bay, string car, string? hint)
    {
        CarDetailing parked = Park(car == "dirty" ? Car(mechanical: 0.4f) : BrokenCar(), bay);
        // The expected flag follows from the hint: a car sent away with a hint must not count as
        // being at the workshop, while the broken car at the mechanic's gets no hint and must.
        Assert.Equal((hint, hint is null), (parked.ParkingHint, parked.IsAtWorkShop));
        if (hint is not null)
            Assert.Equal(hint, Hover(parked).ToastText);
    }

    [Fact]
    public void The_card_over_a_car_on_sale_stands_above_its_price_board_instead_of_in_front_of_it()
    {
        CarDetailing car = Car();
        SceneObject root = car.Owner.Root;
        DataOf(car).Market.IsOnSale = true;
        root.Get<CarSaleBoard>().Refresh();
        Vector3 ahead = root.Position + root.Forward * 5;
        StandAt(ahead with { Y = SitePlan.CarHeight });
        // Y is zeroed so that the player looks level at the car from 5 units in front, with the
        // board in the line of sight.
        Player.Walker.Owner.Rotation = Quaternion.Facing((root.Position - ahead) with { Y = 0 });
        Hover(car);
        Frames(3);

        Camera eye = Camera.Main!;
        var card = (UiRect)root.FindInChildren<VehicleConditionHoverPanel>()!.Owner;
        // The smaller viewport Y of two opposite corners is the card's lower edge; viewport Y
        // grows upwards.
        float cardBottom = new[] { card.Area.Min, card.Area.Max }
            .Min(corner => eye.WorldToViewport(card.PointToWorld(new(corner, 0))).Y);
        Bounds board = root.FindNamed("Price board")!.Get<Renderer>().Bounds;
        // A point behind the camera can also be projected, so the comparison of heights means
        // something only once the board is known to be in front.
        Assert.True(eye.WorldToViewport(board.Center).Z > 0);
        Assert.True(cardBottom >= eye.WorldToViewport(board.Max with { Z = board.Center.Z, X = board.Center.X }).Y - 0.005f);
    }

    [Fact]
    public void The_gate_opens_only_for_the_tool_of_the_stage_and_closes_when_the_aim_leaves()
    {
        CarDetailing car = Park(Car(), WashBay);
        VehicleInteract interact = car.Owner.Get<VehicleInteract>();
        List<bool> changes = [];
        DetailingToolHandler.OnValidToolChanged += (_, valid) => changes.Add(valid);

        // The car has not reached its wash stage yet, so the wash gun is the wrong tool and no
        // event is raised, not even one with false.
        DockOf(WashBay, DetailingToolCategory.Wash).Pick();
        interact.DoDetailing();
        Assert.Empty(changes);

        car.CarDetailingState = DetailingToolCategory.Wash;
        // Two calls in a row yield a single true, and the lost aim a single false: the event
        // reports changes, not every call.
        interact.DoDetailing();
        interact.DoDetailing();
        interact.OnHoverExit();
        Assert.Equal([true, false], changes);
    }

    [Fact]
    public void The_card_over_the_car_shows_its_price_and_condition_as_they_are_at_each_hover()
    {
        // Chosen around a colour limit: 0.349 and 0.35 both read "35%", but the first is poor and
        // the second medium, so the colour must come from the unrounded value.
        CarDetailing car = Car(clean: 0.349f, mechanical: 0.7f, paint: 0.35f);
        VehicleConditionHoverPanel card = car.Owner.Get<VehicleInteract>().ConditionHoverPanel!;
        Hover(car).OnHoverExit();
        Assert.False(card.Owner.Active);

        // Changed while the card is hidden, so the new price appears only if the second hover
        // reads the data again.
        DataOf(car).Negotiation.SuggestedSalePrice = 12500;
        Hover(car);

        Assert.Equal("$12,500", card.ValueText.Text);
        Assert.Equal(
            [("35%", card.PoorColor), ("35%", card.MediumColor), ("70%", card.GoodColor)],
            new[] { card.Cleanliness, card.Paint, card.Mechanical }.Select(gauge => (gauge.Text.Text, gauge.Fill.Color)));
    }

    /// <summary>
    /// The rows fix the order of precedence: a tutorial hint beats an engine fault, an engine fault
    /// beats a puncture, and with none of them a general invitation to inspect is shown. The wash
    /// check is bypassed because the car is unwashed and would otherwise be sent to wash first.
    /// </summary>
    [Theory]
    [InlineData(true, true, null, "Engine needs attention")]
    [InlineData(false, true, null, "Tyre needs replacing")]
    [InlineData(false, false, null, "Inspect vehicle for repairs")]
    [InlineData(true, false, "Try the plugs", "Try the plugs")]
    public void An_unwashed_car_at_the_mechanics_names_its_worst_fault(
        bool badPlugs, bool punctured, string? tutorialHint, string hint)
    {
        (CarBayParking.FtueBypassWashCheck, FTUEBootstrap.MechBayHoverHint) = (true, tutorialHint);
        CarDetailing car = Car();
        BinderOf(car).Entity.Get<TyresRuntimeData>().Set(TyrePosition.RearLeft, new() { Repair = { HasPuncture = punctured } });
        if (badPlugs)
            car.DamageEngine();

        Assert.Equal(hint, Hover(Park(car, MechanicBay)).ToastText);
    }
}
