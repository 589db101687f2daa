using Forecourt.Content.Scenes.Site;
using Forecourt.Content.Screens.Kit;
using Forecourt.Content.Templates.Workshop;
using Forecourt.Game.Core.Entities;
using Forecourt.Game.Core.Events;
using Forecourt.Game.Core.Services;
using Forecourt.Game.Core.Ui.Effects;
using Forecourt.Game.Customers.Spawning;
using Forecourt.Game.Customers.Visits;
using Forecourt.Game.Dealership.Days;
using Forecourt.Game.Dealership.Deals;
using Forecourt.Game.Dealership.Opening;
using Forecourt.Game.Dealership.SaleLots;
using Forecourt.Game.Dealership.Waypoints;
using Forecourt.Game.Player.Driving;
using Forecourt.Game.Player.Interaction;
using Forecourt.Game.Player.Prompts;
using Forecourt.Game.Player.Walker;
using Forecourt.Game.Tutorial.Anchors;
using Forecourt.Game.Tutorial.Listeners.Trade;
using Forecourt.Game.Tutorial.Switches;
using Forecourt.Game.Workshop.Detailing;

namespace Forecourt.Tests.Game.Dealership.SaleLots;

public class SaleLotTests : TradeTest
{
    private static readonly Placement Elsewhere = new(new(0, 0, -10));

    private readonly EntityBinder _car;

    public SaleLotTests() => _car = OwnCars.Single();

    private VehicleSaleParkingTrigger First => Lot(0).VehicleSaleParkingTrigger;

    [Theory]
    [InlineData(20, 0)]
    [InlineData(160, 180)]
    public void Getting_out_straightens_the_car_the_way_it_came_in(float yaw, float straightened)
    {
        LotPlan plan = SitePlan.Lots[0];
        Drive(_car, plan.Origin.ToWorld(new Placement(new(0.5f, 0, 1), yaw)));
        Assert.True(_car.Vehicle().Market.IsParked && First.ParkingParticles.All(marker => marker.IsPlaying));

        GetOut();

        Assert.Equal(0, Vector3.Distance(plan.ParkPoint.Position, _car.Owner.Position), 0.001f);
        Assert.Equal(0, AngleDifference(plan.Origin.Yaw + straightened, _car.Owner.Euler.Y), 0.1f);
        Assert.DoesNotContain(First.ParkingParticles, marker => marker.IsPlaying);
    }

    /// <summary>
    /// The lesson's marker stands on the lot the car was driven onto, and on the nearest free lot again once it is driven
    /// off: it stood on another free lot, and the lesson's "Stop on the marker" showed only an arrow over the car; driven
    /// off the second lot, it went back to the first. The arrow and path that a step was given when it began go with it:
    /// they stayed on the first lot while a second took the car.
    /// </summary>
    [Fact]
    public void The_lessons_lot_marker_follows_the_car_onto_a_lot_and_off_it()
    {
        // Driven over the first lot, which takes the car and begins "Stop on the marker", and on to the next.
        SceneObject given = MarkerOnceOnTheFirstLot();
        Drive(_car, SitePlan.Lots[1].Origin.ToWorld(new Placement(new(0, 0, 1))));
        Frames(2);
        Assert.Equal(Lot(1).VehicleSaleParkingTrigger.Owner.Position, given.Position);

        Drive(_car, SitePlan.Lots[1].Origin.ToWorld(new Placement(new(0, 0, -7))));
        Frames(2);
        Assert.Equal(Lot(1).VehicleSaleParkingTrigger.Owner.Position, given.Position);
        Assert.Same(given, WorldAnchorRegistry.Resolve("sale_parking_lot"));
    }

    /// <summary>
    /// Any free lot takes the car, so once it is off the lots the marker goes to the free one that it comes nearest,
    /// and halfway between two stays where it is. It stayed on the lot that the lesson began with: driven on past that
    /// lot to beside the last of the row, the driver read "17m" over the one behind them.
    /// </summary>
    [Fact]
    public void The_lessons_lot_marker_goes_on_to_the_free_lot_that_the_car_comes_nearest()
    {
        SceneObject marker = MarkerOnceOnTheFirstLot();
        Vector3 InFront(int lot, float aside, float outwards) => SitePlan.Lots[lot].Origin.ToWorld(new Vector3(aside, 0, -outwards));

        List<string> marked = [];
        foreach (Vector3 spot in (Vector3[])[InFront(0, 0, 7), InFront(0, 4.5f, 6), InFront(2, 0, 3)])
        {
            Drive(_car, new Placement(spot, SitePlan.Lots[0].Origin.Yaw + 90));
            Frames(2);
            marked.Add(SitePlan.Lots.Single(lot => Vector3.Distance(lot.Origin.Position.Flat, marker.Position.Flat) < 0.1f).Id);
        }

        Assert.Equal(["lot_1", "lot_1", "lot_3"], marked);
    }

    /// <summary>The lesson's lot marker, once the car has been driven onto the first lot.</summary>
    private SceneObject MarkerOnceOnTheFirstLot()
    {
        var lesson = new SceneObject("Lesson");
        lesson.Add(new SaleParkingReachedListener());
        Scene.Add(lesson);
        Frames();
        Drive(_car, SitePlan.Lots[0].Origin.ToWorld(new Placement(new(0, 0, 1))));
        Frames(2);
        return WorldAnchorRegistry.Resolve("sale_parking_lot")!;
    }

    [Fact]
    public void The_hint_over_a_parked_car_stands_well_clear_of_the_put_on_sale_button()
    {
        Park(_car, 0);
        var car = _car.Owner.FindInChildren<VehicleInteract>()!;
        car.OnHoverEnter();
        ServiceLocator.Get<IPlayerInteractionSystem>().RefreshToast(car);
        Seconds(0.5f);

        ToastView toast = Scene.Find<ToastView>()!;
        var (hint, button) = (toast.ToastRt, (UiRect)Lots.PutOnSale.Owner);
        Assert.Equal(("Press Put on Sale to Sell", 1f, true), (toast.ToastText.Text, toast.CanvasGroup.Alpha, button.IsActive));

        // Pressed right under the hint, the button read as part of it.
        var (hintBottom, hintTop) = (hint.LocalToScreen(hint.Area.Min).Y, hint.LocalToScreen(hint.Area.Max).Y);
        float gap = hintBottom - button.LocalToScreen(button.Area.Max).Y;
        Assert.True(gap > (hintTop - hintBottom) / 2, $"{gap} between them");
    }

    /// <summary>Close beside the car, the card over it stands as high as the view lets it, where the button was.</summary>
    [Fact]
    public void The_end_day_button_stands_clear_of_the_card_over_the_car_at_its_highest()
    {
        Park(_car, 0);
        SceneObject walker = Scene.Find<FirstPersonController>()!.Owner;
        walker.Rotation = Quaternion.Facing((_car.Owner.Position - walker.Position) with { Y = 0 });
        var car = _car.Owner.FindInChildren<VehicleInteract>()!;
        car.OnHoverEnter();
        ServiceLocator.Get<IDayEndButtonHandler>().InitializeAndOpen();
        Seconds(1);

        var card = (UiRect)car.ConditionHoverPanel!.Owner;
        var (cardLow, cardHigh) = InView(card);
        float top = card.Get<KeepInView>().Max.Y, bottom = top - (cardHigh.Y - cardLow.Y);
        var button = (UiRect)Scene.Find<DayEndButtonHandler>()!.DayEndBtn.Owner;
        Vector2 screen = Screen.Size;
        var (low, high) = (button.LocalToScreen(button.Area.Min) / screen, button.LocalToScreen(button.Area.Max) / screen);
        Assert.True(button.IsActive);
        Assert.False(
            low.X < cardHigh.X && cardLow.X < high.X && low.Y < top && bottom < high.Y,
            $"the button at {low}-{high}, the card at x {cardLow.X}-{cardHigh.X}, y {bottom}-{top}");
    }

    /// <summary>
    /// Placed on sale, the car is still aimed at: its card and the toast that confirms it are both read. Looking up from
    /// beside it, the card came down to the bottom of its part, across the toast.
    /// </summary>
    [Theory]
    [InlineData(-38)]
    [InlineData(-48)]
    public void The_card_over_a_car_just_placed_on_sale_stands_clear_of_the_toast(float pitch)
    {
        var lesson = new SceneObject("Lesson");
        lesson.Add(new PutOnSaleListener());
        Scene.Add(lesson);
        Park(_car, 0);
        SceneObject walker = Scene.Find<FirstPersonController>()!.Owner;
        walker.Rotation = Quaternion.Facing((_car.Owner.Position - walker.Position) with { Y = 0 });
        walker.Get<FirstPersonController>().SetLookPitch(pitch);
        var car = _car.Owner.FindInChildren<VehicleInteract>()!;
        Gate.ToggleDealership();
        Seconds(3);
        List(_car, 40_000);

        ToastView toast = Scene.Find<ToastView>()!;
        var card = (UiRect)car.ConditionHoverPanel!.Owner;
        var (cardLow, cardHigh) = InView(card);
        UiRect box = toast.ToastRt;
        Vector2 screen = Screen.Size;
        var (low, high) = (box.LocalToScreen(box.Area.Min) / screen, box.LocalToScreen(box.Area.Max) / screen);
        Assert.Equal(("Car successfully placed on sale.", true, true), (toast.ToastText.Text, toast.IsVisible, card.IsActive));
        Assert.False(
            low.X < cardHigh.X && cardLow.X < high.X && low.Y < cardHigh.Y && cardLow.Y < high.Y,
            $"the toast at {low}-{high}, the card at {cardLow}-{cardHigh}");
    }

    // Back from the price card where they had stood to aim at the car, by its door, players saw only the door, with the
    // board on the roof cut off; backing away from there, they climbed the planter behind them.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Putting_a_car_on_sale_from_by_its_door_leaves_the_walker_stood_back_and_looking_level_at_it(bool planter)
    {
        Park(_car, 0);
        FirstPersonController walker = Scene.Find<FirstPersonController>()!;
        SceneObject body = walker.Owner, car = _car.Owner;
        float door = car.PointToLocal(body.Position).X, side = _car.Owner.Get<DrivloVehicleController>().BoxCollider.Size.X / 2;
        body.Rotation = Quaternion.Facing((car.Position - body.Position) with { Y = 0 });
        walker.SetLookPitch(30);
        if (planter)
            Blocks.Box(car.PointToWorld(new(door - 1.5f, 0, 0)) with { Y = 0.25f }, new(0.6f, 0.5f, 6), euler: car.Euler);

        List(_car, 40_000);

        float stood = car.PointToLocal(body.Position).X;
        Assert.InRange(stood, planter ? door - 1.5f + 0.3f + 0.3f : -99, planter ? door - 0.3f : -side - 2.3f + 0.01f);
        Assert.Equal(0, walker.CameraTargetPitch, 0.1f);
        Assert.True(body.Forward.Flat.AngleTo((car.Position - body.Position).Flat) < 5, "The walker faces the car.");
    }

    /// <summary>
    /// Once the lots are taught, a free one is hidden while the player is on foot, unless a car stands half on it.
    /// </summary>
    [Fact]
    public void A_car_short_of_the_middle_turns_the_lot_red_and_says_to_park_fully_on_it()
    {
        GameEventId taught = new("taught");
        Place(new GameBootstrap());
        Lots.Root.Add(new SaleLotActivationController { StepCompleteEvent = taught });
        Frames(2);
        taught.Publish();
        var car = _car.Owner.FindInChildren<VehicleInteract>()!;
        ParticleEmitter outline = First.ParkingParticles[0];

        // Its back wheels on the paint, as the player stops it driving in, or after driving off the middle.
        Drive(_car, SitePlan.Lots[0].Origin.ToWorld(new Placement(new(0, 0, 4.5f))));
        Seconds(1);
        Assert.Equal(BayTemplate.WrongColor, outline.StartColor);

        // Out of the car the player looks round, away from it, and is still told why the lot is red.
        GetOut();
        Seconds(3);
        ToastView toast = Scene.Find<ToastView>()!;
        Assert.Equal(("Park Car Fully On The Lot", true), (toast.ToastText.Text, toast.IsVisible));
        car.OnHoverEnter();
        Assert.Equal(("Park Car Fully On The Lot", false, false), (car.ToastText, car.IsWrongAction, Lots.PutOnSale.Owner.Active));
        Assert.Equal((true, false), (First.Owner.Active, Lot(1).Owner.Active));

        car.OnHoverExit();
        Park(_car, 0);
        Seconds(1);
        car.OnHoverEnter();
        Assert.Equal(("Press Put on Sale to Sell", Theme.BrightGain), (car.ToastText, outline.StartColor));
    }

    /// <summary>
    /// A car left over the edge of a lot, beside the car on it, is not told to park fully on that lot once the other car
    /// is sold: nor as it is driven away. Driven further in, short of the middle, or off and back onto the paint, it is.
    /// </summary>
    [Fact]
    public void A_car_beside_a_sold_car_does_not_turn_its_lot_red()
    {
        EntityBinder beside = Buy();
        var interact = beside.Owner.FindInChildren<VehicleInteract>()!;

        // The outline's -X side, which the car stands over.
        ParticleEmitter outline = First.ParkingParticles[1];
        Placement overTheEdge = SitePlan.Lots[0].Origin.ToWorld(new Placement(new(-2.3f, 0, 0)));
        Drive(beside, overTheEdge);
        GetOut();
        SellFirstCar();
        Seconds(1);

        interact.OnHoverEnter();
        Assert.Equal((Theme.BrightGain, "Press Interact to drive"), (outline.StartColor, interact.ToastText));
        interact.OnHoverExit();
        Drive(beside, overTheEdge);
        Seconds(1);
        Assert.Equal(Theme.BrightGain, outline.StartColor);

        Drive(beside, SitePlan.Lots[0].Origin.ToWorld(new Placement(new(-1.7f, 0, 0))));
        Seconds(1);
        Assert.Equal(BayTemplate.WrongColor, outline.StartColor);

        Drive(beside, Elsewhere);
        Drive(beside, overTheEdge);
        Seconds(1);
        Assert.Equal(BayTemplate.WrongColor, outline.StartColor);
    }

    /// <summary>
    /// A car half on a lot turns red only the sides of the outline that it stands over, so that the player can see which
    /// way to move it: parked across the lot, both long sides and the end that it stands past. Driven on, all are green.
    /// </summary>
    [Theory]
    [InlineData(0, 4.5f, 0, "+Z")]
    [InlineData(-1.7f, 0, 0, "-X")]
    [InlineData(1.7f, 0, 180, "+X")]
    [InlineData(0, 2.8f, 90, "+Z -X +X")]
    public void A_car_half_on_a_lot_turns_red_only_the_sides_that_it_stands_over(float x, float z, float yaw, string red)
    {
        Drive(_car, SitePlan.Lots[0].Origin.ToWorld(new Placement(new(x, 0, z), yaw)));
        Seconds(1);
        Assert.Equal(red, RedSides());

        Drive(_car, SitePlan.Lots[0].Origin);
        Seconds(1);
        Assert.Equal("", RedSides());
    }

    [Fact]
    public void A_car_that_is_driven_through_is_forgotten()
    {
        Drive(_car, SitePlan.Lots[0].Origin);
        Drive(_car, Elsewhere);
        GetOut();

        Assert.Equal(0, Vector3.Distance(Elsewhere.Position, _car.Owner.Position.Flat), 0.1f);
        Assert.False(_car.Vehicle().Market.IsParked);
        Assert.Null(First.CurrentBinder);
        Assert.Null(_car.Owner.FindInChildren<VehicleInteract>()!.SaleBuyerService);
    }

    [Fact]
    public void A_lot_ignores_a_car_that_is_not_the_player_s_and_a_second_car()
    {
        Market.Sellers.Single().SpawnedBinder!.Owner.PlacedAt(SitePlan.Lots[0].ParkPoint);
        Frames(3);
        Assert.Null(First.CurrentBinder);

        EntityBinder second = Buy();
        Drive(second, Elsewhere);
        GetOut();
        Park(_car, 0);
        Drive(second, SitePlan.Lots[0].Origin.ToWorld(new Placement(new(0, 0, 3.5f))));
        Assert.False(second.Vehicle().Market.IsParked);
        Drive(second, Elsewhere);
        Assert.Same(_car, First.CurrentBinder);
    }

    [Fact]
    public void A_lot_that_is_switched_on_under_a_car_takes_it()
    {
        Park(_car, 3);
        Lots.Lots["lot_4"].Active = true;
        Frames(3);

        Assert.Same(_car, Lot(3).VehicleSaleParkingTrigger.CurrentBinder);
        Assert.True(_car.Vehicle().Market.IsParked);
    }

    [Fact]
    public void Buyers_come_one_at_a_time_once_the_gate_is_open_and_the_cutscene_lets_them()
    {
        Park(_car, 0);
        List(_car, 31_500);
        Assert.Equal(("$31,500", true), (BoardOf(_car).BackPriceText!.Text, BoardOf(_car).BoardRoot.IsActive));
        Assert.Empty(Lot(0).Buyers);

        StoreOpeningCutscene.BlockCustomerSpawn = true;
        Gate.ToggleDealership();
        Assert.Empty(Lot(0).Buyers);

        StoreOpeningCutscene.BlockCustomerSpawn = false;
        CloseAndOpen();
        CloseAndOpen();
        Until(() => FlowOf(Lot(0)) is not null);
        CarSellingFlowController firstBuyers = FlowOf(Lot(0))!;

        Lot(0).Buyers.Single().ChangeState(CustomerStateType.LeavingDealershipParkingLot);
        Until(() => FlowOf(Lot(0)) is { } next && next != firstBuyers, withinSeconds: 90);
    }

    [Fact]
    public void A_sold_car_leaves_after_its_buyer_even_from_a_lot_switched_off_and_calls_no_more_buyers()
    {
        SellFirstCar();
        First.Owner.Active = false;
        Until(() => Lot(0).Buyers.Count == 0);
        CloseAndOpen();
        Assert.Empty(Lot(0).Buyers);

        CarWaypointMover mover = _car.Owner.Get<CarWaypointMover>();
        Until(() => mover.IsMoving);
        Assert.Same(Market.Sellers.Single().SellerAgent, ServiceLocator.Get<ICustomerSpawner>().GetActiveCustomers().Single());
        Until(() => !_car.Exists(), withinSeconds: 40);
    }

    [Fact]
    public void The_next_car_on_a_lot_outlives_the_sold_one_and_gets_a_buyer()
    {
        SellFirstCar();
        Until(() => Vector3.Distance(_car.Owner.Position, First.Owner.Position) > 6);
        EntityBinder next = Buy();
        Park(next, 0);
        List(next, 40_000);
        Assert.True(_car.Exists());

        Until(() => !_car.Exists(), withinSeconds: 40);
        Assert.Equal([next], OwnCars);
        SellTo(Lot(0));
    }

    /// <summary>
    /// Wherever the car was driven on its way, the lot it stands on when its price is set calls the buyer: she waits at
    /// that lot's spot, not at the one the car stopped on before or was sold from before, and haggles over this car.
    /// </summary>
    [Theory]
    [InlineData(false, 0f)]
    [InlineData(false, 1.2f)]
    [InlineData(true, 0f)]
    public void The_buyer_waits_at_the_lot_that_the_car_was_listed_on_after_a_shuffle(bool afterASale, float aside)
    {
        EntityBinder car = _car;
        if (afterASale)
        {
            SellFirstCar();
            Until(() => !_car.Exists(), withinSeconds: 40);
            car = Buy();
        }

        Park(car, 0);
        Drive(car, SitePlan.Lots[0].Origin.ToWorld(new Placement(new(aside, 0, 1.5f), 15)));
        Drive(car, SitePlan.Lots[1].Origin.ToWorld(new Placement(new(0.3f, 0, -0.5f), -10)));
        GetOut();
        List(car, 40_000);
        if (!Gate.IsOpen)
            Gate.ToggleDealership();

        Until(() => Lot(1).Buyers is [{ } buyer] && buyer.IsInState(CustomerStateType.BuyingCar), withinSeconds: 60);
        Assert.Empty(Lot(0).Buyers);
        Assert.Null(First.CurrentBinder);
        Assert.Same(car, Lot(1).CurrentBinder);
        Assert.Equal(0, Vector3.Distance(SitePlan.Lots[1].BuyerSpot.Position.Flat, Lot(1).Buyers[0].Owner.Position.Flat), 0.5f);
        Assert.True(FlowOf(Lot(1))!.TryDirectSell(out _));
        Assert.False(car.Vehicle().IsPlayerOwned);
    }

    /// <summary>The first lot's sides that show red, in the order that it lists them.</summary>
    private string RedSides()
    {
        string[] names = ["+Z", "-X", "-Z", "+X"];
        return string.Join(" ", First.ParkingParticles.Zip(names)
            .Where(side => side.First.StartColor == BayTemplate.WrongColor)
            .Select(side => side.Second));
    }

    /// <summary>A card that floats in the world, as shares of the view from the bottom left.</summary>
    private static (Vector2 Low, Vector2 High) InView(UiRect card)
    {
        Camera eye = Camera.Main!;
        Vector3[] corners = [.. new[] { card.Area.Min, card.Area.Max, new(card.Area.Min.X, card.Area.Max.Y), new(card.Area.Max.X, card.Area.Min.Y) }
            .Select(corner => eye.WorldToViewport(card.PointToWorld(new(corner, 0))))];
        return (new(corners.Min(c => c.X), corners.Min(c => c.Y)), new(corners.Max(c => c.X), corners.Max(c => c.Y)));
    }

    private static void CloseAndOpen()
    {
        Gate.ToggleDealership();
        Gate.ToggleDealership();
    }

    private void SellFirstCar()
    {
        Park(_car, 0);
        List(_car, 31_500);
        Gate.ToggleDealership();
        SellTo(Lot(0));
    }
}
