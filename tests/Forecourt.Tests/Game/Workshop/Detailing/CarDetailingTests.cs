/*
 * Follows a car through its jobs in the bays: what completing each one does to its condition and
 * suggested price, which repair games and fault markers the mechanic's bay sets up, how those
 * markers and arrows behave on screen, and what a reload restores. Most tests build a car with
 * chosen damage, park it with the helpers of BayTest and read the result from the car, its runtime
 * data or the scene. The reload tests go through Reopen, which restarts, loads and finds the car
 * again by where it stands.
 */
using Forecourt.Autoplay.Skills;
using Forecourt.Content.Screens.Kit;
using Forecourt.Content.Templates.Player;
using Forecourt.Game.Core.Services;
using Forecourt.Game.Core.Ui.Effects;
using Forecourt.Game.Core.Vehicles;
using Forecourt.Game.Dealership.Prices;
using Forecourt.Game.MiniGames;
using Forecourt.Game.Player.Guidance;
using Forecourt.Game.Tutorial.Anchors;
using Forecourt.Game.Workshop.Detailing;

namespace Forecourt.Tests.Game.Workshop.Detailing;

public sealed class CarDetailingTests : BayTest
{
    [Fact]
    public void Each_job_mends_its_own_aspect_and_adds_its_margin_before_it_is_announced()
    {
        CarDetailing car = Car(clean: 0.2f, mechanical: 0.4f, paint: 0.6f);
        VehicleRuntimeData data = DataOf(car);
        VehiclePriceDatum row = ServiceLocator.Get<IVehiclePriceManager>()
            .GetVehiclePriceDatum(car.VehicleVisualController.VehicleType, car.VehicleVisualController.VehicleTier)!;
        List<(DetailingToolCategory, int)> announced = [];
        // The price is read as the event is raised, so a margin added only afterwards would be
        // missed and the wash would show 1000.
        CarDetailing.OnStepCompleted += (_, step) => announced.Add((step, data.Negotiation.SuggestedSalePrice));
        data.Negotiation.SuggestedSalePrice = 1000;

        car.IsWashingComplete = true;
        Assert.Equal(new(Paint: 0.6f, Mechanical: 0.4f, Cleanliness: 1), data.Condition);
        car.IsMechanicComplete = true;
        Assert.Equal(new(Paint: 0.6f, Mechanical: 1, Cleanliness: 1), data.Condition);
        car.IsBodyRepairComplete = true;
        Assert.Equal(new(1, 1, 1), data.Condition);

        // Each margin is a percentage of the base price, not of the running price, and is rounded
        // by itself: a margin of 5 on a base of 20000 adds 1000, whatever was added before.
        int washed = 1000 + Worth(row.CleaningMargin);
        int finished = washed + Worth(row.MechanicalMargin) + Worth(row.PaintingMargin);
        // Two entries for three jobs: the mechanic's step is not announced through this event, yet
        // its margin is already in the price that the paint step reports.
        Assert.Equal([(DetailingToolCategory.Wash, washed), (DetailingToolCategory.Paint, finished)], announced);

        int Worth(float margin) => RoundToInt(row.BasePrice * margin / 100);
    }

    [Fact]
    public void The_mechanic_gets_a_game_and_a_marker_for_each_fault()
    {
        CarDetailing car = Park(BrokenCar(), MechanicBay);

        Assert.Equal(
            [MiniGameType.PlugReplacement, MiniGameType.TyreReplacementFL, MiniGameType.TyreReplacementRL],
            car.MiniGameManager.GetIncompleteMiniGames());
        // Marked() sorts by the name of the marker's parent, so this list is alphabetical rather
        // than in the order of the games.
        Assert.Equal(["EngineMarkerPoint", "MarkerPoint_FL", "MarkerPoint_RL"], Marked());
        Assert.Equal(0.4f, car.InitialMechanicRatio, 0.001f);

        // Starting one game clears the markers of all three faults, not just its own.
        car.MiniGameManager.NotifyMiniGameStarted(MiniGameType.PlugReplacement);
        Assert.Empty(Marked());

        // The tree is walked anew on each call, so the same function serves before and after the
        // game starts.
        IEnumerable<string> Marked() => car.Owner.Root.Tree()
            .Where(part => part is { Name: "Fault marker", IsActive: true }).Select(marker => marker.Parent!.Name).Order();
    }

    [Fact]
    public void A_fault_marker_gives_way_to_the_wheel_once_the_player_is_within_reach()
    {
        CarDetailing car = Park(BrokenCar(), MechanicBay);
        SceneObject marker = car.Owner.Root.Tree().First(part => part is { Name: "Fault marker", Parent.Name: "MarkerPoint_FL" });
        // Flattened, so that stepping along it leads straight away from the car's side at ground
        // level.
        Vector3 outwards = (marker.Position - car.Owner.Position).Flat.Normalized;

        // The spread runs the steps in order, far then near, and each size is read after the
        // walker has been moved and two frames have passed. The marker is at full size from 3.5 m
        // and gone from 1.2 m.
        float[] sizes = [.. ((float[])[3.5f, 1.2f]).Select(away =>
        {
            Walking.Walker.Owner.SetPose((marker.Position + outwards * away) with { Y = 0 }, Quaternion.Facing(-outwards));
            Frames(2);
            return marker.LocalScale.X;
        })];

        Assert.Equal([1, 0], sizes);
    }

    // A wheel's marker seen where a piece of the HUD stands, as the cash counter in the top corner: it stood behind it,
    // and the player looked for the flat tyre everywhere else. The pins at the screen's edge must see it to keep off it.
    [Fact]
    public void A_fault_marker_comes_out_from_under_the_hud()
    {
        CarDetailing car = Park(BrokenCar(), MechanicBay);
        SceneObject marker = car.Owner.Root.Tree().First(part => part is { Name: "Fault marker", Parent.Name: "MarkerPoint_FL" });
        Vector3 outwards = (marker.Position - car.Owner.Position).Flat.Normalized;
        // Four metres out is farther than the 3.5 m at which the marker still shows at full size,
        // so it is not hidden for being within reach.
        Walking.Walker.Owner.SetPose((marker.Position + outwards * 4) with { Y = 0 }, Quaternion.Facing(-outwards));
        Frames(2);

        UiRect pin = (UiRect)marker.Tree().First(part => part is UiRect { Name: "Canvas" });
        Assert.True(pin.Get<KeepInView>()?.Seen() is not null, "the marker is not seen by the pins that keep off it");
        UiRect overlay = Scene.Add(Widgets.OverlayCanvas("Hud", 0));
        Vector2 seen = Camera.Main!.WorldToScreen(marker.Position).AsVector2();
        UiRect counter = overlay.AddChild(Widgets.Holder("Counter").Sized(260, 120).CentredOn(Anchor.Centre))
            .Having(new HudClearance());
        // The counter is anchored at the centre, so its position is an offset from there: the
        // marker's place on the overlay less that of the screen's middle. This lays it right over
        // the marker before the frames below let the marker move.
        counter.AnchoredPosition = overlay.ScreenToLocal(seen) - overlay.ScreenToLocal(Screen.Size / 2);
        Frames(2);

        var (low, high) = (counter.LocalToScreen(counter.Area.Min), counter.LocalToScreen(counter.Area.Max));
        Vector2 a = Corner(pin.Area.Min), b = Corner(pin.Area.Max);
        // The pin is a rectangle in the world, and its lowest corner need not land lowest on the
        // screen, so the two projected corners are sorted before they are compared.
        var (from, to) = (Vector2.Min(a, b), Vector2.Max(a, b));
        // Two rectangles overlap only if they do on both axes; ones that merely touch at an edge
        // pass.
        Assert.False(from.X < high.X && to.X > low.X && from.Y < high.Y && to.Y > low.Y,
            $"the marker at {from}-{to} under the counter at {low}-{high}");

        Vector2 Corner(Vector2 corner) => Camera.Main!.WorldToScreen(pin.PointToWorld(new(corner, 0))).AsVector2();
    }

    // The wrench's arrow at a flat tyre and the tutorial's at the pin beside it, from round the car and from close by
    // looking down past the wheel: led to spots a little apart, one said to turn back while the other pointed ahead, and
    // they went round the car different ways; led to the same spot, their badges lay one on the other. The tutorial's
    // gives way, and the wrench's alone shows the way.
    [Fact]
    public void The_wrenchs_arrow_and_the_tutorials_at_a_wheel_show_as_one()
    {
        CarDetailing car = Park(BrokenCar(), MechanicBay);
        Vector3 wheel = car.Owner.Root.FindNamed("MarkerPoint_FL")!.Position;
        // A car may carry several pins, so the one nearest to this wheel is taken, and the
        // wrench's arrow is then picked by its target lying within 1.5 m of that pin.
        SceneObject pin = car.Owner.Root.FindAllInChildren<TutorialPin>().Select(found => found.Owner)
            .MinBy(found => Vector3.Distance(found.Position, wheel))!;
        ScreenEdgeIndicator wrench = car.Owner.Root.FindAllInChildren<ScreenEdgeIndicator>()
            .First(arrow => arrow.Owner.Root.IsActive && Vector3.Distance(arrow.Target!.Position, pin.Position) < 1.5f);
        ScreenEdgeIndicator tutorial = Scene.Add(Wayfinding.EdgeIndicator(Icons.Pin, targetRadius: 3).Owner).Get<ScreenEdgeIndicator>()!;
        tutorial.Target = pin;
        Vector3 outwards = (pin.Position - car.Owner.Position).Flat.Normalized, along = Vector3.Cross(Vector3.Up, outwards);

        // Metres out from the car's side, metres along it, and degrees turned from facing the car.
        // A negative first number stands on the car's side of the pin. At 150 the cosine is about
        // -0.87 and the sine 0.5, so the player looks mostly away from the car and a little along
        // it.
        foreach (var (away, aside, turn) in (ReadOnlySpan<(float, float, float)>)[(0.6f, 1.4f, 150), (-2.5f, 1, 60), (1.2f, -0.8f, 120)])
        {
            Vector3 at = (pin.Position + outwards * away + along * aside) with { Y = 0 };
            var (sin, cos) = MathF.SinCos(Radians(turn));
            Walking.Walker.Owner.SetPose(at, Quaternion.Facing((-outwards * cos) + (along * sin)));
            Frames(3);

            Assert.True(wrench.ArrowRect.Active && !tutorial.ArrowRect.Active && !tutorial.IconRect!.Active,
                $"{away} out, {aside} along, turned {turn}: the wrench's arrow shown {wrench.ArrowRect.Active}, "
                + $"the tutorial's {tutorial.ArrowRect.Active}");
        }
    }

    [Fact]
    public void An_engine_beyond_repair_gets_no_game()
    {
        // Washed, because the mechanic's bay refuses a dirty car and would then set up no games at
        // all.
        CarDetailing car = Car(clean: 1, mechanical: 0.4f, damage: car =>
        {
            BinderOf(car).Entity.Get<EngineRuntimeData>().Repair = new(NeedsRepair: true, NeedsReplacement: true, 1);
            // The flat tyre shows that games were still set up, so the engine's absence from the
            // list is down to its own state.
            car.SetTyreFlat(TyrePosition.RearRight, true);
        });

        Assert.Equal([MiniGameType.TyreReplacementRR], Park(car, MechanicBay).MiniGameManager.GetIncompleteMiniGames());
    }

    [Fact]
    public void A_car_saved_during_the_wash_starts_again_at_foam()
    {
        Park(Car(), WashBay).CarDetailingState = DetailingToolCategory.Wash;

        CarDetailing car = Reopen(WashBay);

        Assert.Equal((true, DetailingToolCategory.Foam), (car.IsAtWorkShop, car.CarDetailingState));
        Assert.NotNull(car.CarPaintHandler);
        // With the state back at foam, the wash tool's dock turns the player away again.
        Assert.Equal("Finish Foaming First", Hover(DockOf(WashBay, DetailingToolCategory.Wash)).ToastText);
    }

    [Fact]
    public void A_finished_car_that_was_left_in_its_bay_comes_back_free_and_glossy()
    {
        // The car is released but not driven off, so on loading it still stands in the bay and
        // must not be taken in for the job a second time.
        CarDetailing before = Park(Car(clean: 1), BodyBay);
        (before.IsBodyRepairComplete, before.IsAtWorkShop) = (true, false);

        CarDetailing car = Reopen(BodyBay);

        Assert.False(car.IsAtWorkShop);
        Assert.Same(car.VehicleVisualController.GetFinalBoydMaterial(), car.CarMeshPaintData.CarBody!.Material);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_car_saved_at_the_mechanics_resumes_its_games_or_is_finished_if_none_is_left(bool mended)
    {
        CarDetailing before = Park(BrokenCar(), MechanicBay);
        // Copied before the mending and the reload, to be compared with the price of the loaded
        // car.
        int price = DataOf(before).Negotiation.SuggestedSalePrice;
        if (mended)
            before.ResetMechanics();

        CarDetailing car = Reopen(MechanicBay);

        Assert.Equal((!mended, mended), (car.IsAtWorkShop, car.IsMechanicComplete));
        Assert.Equal(mended ? 0 : 3, car.MiniGameManager.GetIncompleteMiniGames().Count);
        Assert.Equal(mended ? 1 : 0.4f, DataOf(car).Condition.Mechanical);
        // The mechanic's margin comes with finishing on load; a car with games left keeps its
        // price from rising.
        Assert.Equal(mended, DataOf(car).Negotiation.SuggestedSalePrice > price);
    }

    /// <summary>
    /// Use the returned car after this, not the one from before the restart. Single throws unless
    /// exactly one car stands within a metre of the bay's park point, so a lost or doubled car
    /// fails here.
    /// </summary>
    private CarDetailing Reopen(string bay)
    {
        Restart();
        Load();
        Seconds(0.2f);
        return Scene.FindAll<CarDetailing>()
            .Single(car => Vector3.Distance(car.Owner.Position, Spot(bay).ParkPoint.Position) < 1);
    }
}
