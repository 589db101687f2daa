/*
 * Plays the tutorial on the real scene as players who stray from it, and checks that they are
 * still led on, that no reward is lost or paid twice, and that skipping leaves the game playable.
 * Each test begins with the launch made in the constructor, follows the lessons up to a named one,
 * misbehaves through the playtest, then follows again or reads the outcome. Relaunch replaces the
 * playtest and the newcomer but keeps the outing, so progress carries over a quit. Lesson, step,
 * cash and scene are read through statics, which belong to whichever launch is running.
 */
using Forecourt.Autoplay.Harness;
using Forecourt.Autoplay.Skills;
using Forecourt.Autoplay.Tutorial;
using Forecourt.Content.Data;
using Forecourt.Content.Scenes.Site;
using Forecourt.Game.Core.Progression;
using Forecourt.Game.Core.Services;
using Forecourt.Game.Core.Ui.Effects;
using Forecourt.Game.Core.Wallet;
using Forecourt.Game.Customers.Interaction;
using Forecourt.Game.Customers.Visits;
using Forecourt.Game.Dealership.Market;
using Forecourt.Game.MiniGames.Framework;
using Forecourt.Game.MiniGames.Parts;
using Forecourt.Game.MiniGames.Supplies;
using Forecourt.Game.MiniGames.Tyres;
using Forecourt.Game.Player.Guidance;
using Forecourt.Game.Player.Interaction;
using Forecourt.Game.Tutorial.Anchors;
using Forecourt.Game.Tutorial.Definitions;
using Forecourt.Game.Tutorial.Flow;
using Forecourt.Game.Tutorial.Rendering;
using Forecourt.Game.Tutorial.Switches;
using Forecourt.Game.Workshop.Bays;

namespace Forecourt.Tests.Content.Scenes.Tutorial;

/// <summary>Players who do not do as they are told, on the real scene. Each must still be led to the end.</summary>
public sealed class WaywardPlayerTests : IDisposable
{
    private readonly Outing _outing = new(new OutingOptions());
    /// <summary>
    /// Replaced together with the newcomer, who is built on this very playtest; renewing one alone
    /// would leave the newcomer acting in a launch already disposed.
    /// </summary>
    private Playtest _play;
    private Newcomer _newcomer;

    public WaywardPlayerTests() => (_play, _newcomer) = Launch();

    /// <summary>
    /// Looked up at each use, since a reference kept across Relaunch would be to the tutorial of
    /// the launch before.
    /// </summary>
    private static FTUEBootstrap Tutorial => FTUEBootstrap.Instance!;
    private static SceneObject OwnCar => WorldAnchorRegistry.Resolve("owned_car")!;
    private static int Cash => ServiceLocator.Get<PlayerWallet>().Cash;

    public void Dispose()
    {
        _play.Dispose();
        _outing.Dispose();
        // Read last, so that errors raised while the game shuts down also fail the test.
        Assert.Equal(0, _outing.Errors);
    }

    [Fact]
    public void One_who_runs_ahead_and_cuts_every_corner_is_ticked_through()
    {
        FollowUntil("car_enter");
        // Both bays are bought while the lesson is still about getting into the car, and the car
        // is put up for sale without waiting to be told.
        _play.BuyBuilding("bay_body");
        _play.BuyBuilding("bay_mechanic");
        ListAtLowestPrice();
        FollowUntil("carMechBayArrived");
        // The car has only just arrived at the bay; driving it off to the lot again leaves the
        // work there undone.
        ListAtLowestPrice();
        _newcomer.Follow();

        string[] skipped = ["foamGunPicked", "mechBayInteracted", "sparkPlugGameStarted", "tyreGameStarted"];
        // Holds only if none of the four lessons was ever shown: one that the player has already
        // outrun must be ticked off unseen.
        Assert.Empty(_newcomer.Lessons.Intersect(skipped));
        // These switches are static, so a lesson passed over could leave one set for the rest of
        // the game; the end of the tutorial must find them released.
        Assert.False(MiniGameInteraction.TyreInteractionGated);
        Assert.False(CarBayParking.FtueBypassWashCheck);
        Assert.Null(FTUEBootstrap.MechBayHoverHint);
    }

    [Fact]
    public void One_who_backs_out_of_every_screen_is_shown_the_way_back_in()
    {
        // The lessons stand in the order the tutorial reaches them, because following only goes
        // forward. At each, Escape closes the screen, and whatever the arrow then points to must
        // open it again, or the next FollowUntil fails.
        foreach (string lesson in (string[])["salePriceSet", "sell.sliderMoved", "mechBayOwned", "buyClicked"])
        {
            FollowUntil(lesson);
            _play.Press(Key.Escape);
            _play.WaitUntilFree();
            _play.Seconds(1);
            BaseInteractive wayBack =
                lesson == "buyClicked" ? _play.UnderArrow<CustomerInteraction>() : _play.UnderArrow<BaseInteractive>();
            _play.Approach(wayBack.Owner);
            _play.Press(lesson == "salePriceSet" ? Key.F : Key.E);
        }

        FollowUntil("car_enter");
        // The lesson car_enter also comes up before the first listing, so the step's id is what
        // tells that this is the later drive.
        Assert.Equal("drive_to_mech_bay", Tutorial.CurrentStep!.StepId);
    }

    [Fact]
    public void Quitting_while_rinsing_resumes_at_the_foam_gun_and_the_briefcase_is_not_paid_again()
    {
        FollowUntil("washCarComplete");
        int cash = Cash;
        Relaunch();
        FollowUntil("dealership_naming");

        // The newcomer is new since the relaunch, so the first lesson is where the tutorial
        // resumed: back at picking up the gun, not at the rinsing that was cut short.
        Assert.Equal("foamGunPicked", _newcomer.Lessons[0]);
        Assert.Null(Scene.Find<BriefCase>());
        Assert.Equal(cash, Cash);
    }

    [Fact]
    public void Quitting_before_the_opened_briefcase_is_ticked_off_pays_it_once()
    {
        FollowUntil("collect_briefcase");
        // Worked out before the briefcase is opened: the cash in hand plus all that the burst will
        // pay.
        int cash = Cash + Scene.Find<CashBurstToUI>()!.TotalReward;
        _play.Use(Scene.Find<BriefCase>()!.Owner);
        // Makes sure the quit falls in the gap under test, with the briefcase opened but its step
        // not yet done.
        Assert.Equal("collect_briefcase", Tutorial.CurrentStep!.StepId);
        Relaunch();
        FollowUntil("drive_accelerate");

        // Less would mean the reward was lost with the quit, more that it was paid again after it.
        Assert.Equal(cash, Cash);
    }

    [Fact]
    public void Quitting_while_cash_is_on_its_way_or_during_the_opening_loses_neither_cash_nor_checkpoint()
    {
        FollowUntil("collect_briefcase");
        int cash = Cash + Scene.Find<CashBurstToUI>()!.TotalReward;
        _play.Use(Scene.Find<BriefCase>()!.Owner);
        _play.Seconds(1.2f);
        // Both ends count as inside, so some of the reward has landed and at least one unit is
        // still to come. Without this the quit might fall before or after the payment and prove
        // nothing.
        Assert.InRange(Cash, 200_001, cash - 1);
        Relaunch();
        FollowUntil("car_enter");
        Assert.Equal(cash, Cash);

        ListAtLowestPrice();
        FollowUntil("open_dealership");
        // Quits straight after the gate is used, while the opening is still under way.
        _play.UseGate();
        Relaunch();
        FollowUntil("sellClicked");
        Relaunch();
        FollowUntil("sellClicked");
        // Quitting at sellClicked resumes at greeting the customer, so the opening of the gate is
        // behind the player and need not be done again.
        Assert.Equal("greet_customer", _newcomer.Lessons[0]);

        ServiceLocator.Get<PlayerProgression>().CheatLevelUp();
        // Added once, though two launches follow. The level-up is left uncollected at the first
        // quit, so the first launch must still pay it and the second must not pay it again.
        cash += GameData.Levels.GetLevelData(1).CashReward;
        for (int launches = 0; launches < 2; launches++)
        {
            Relaunch();
            _play.CollectLevelUps(withinSeconds: 3);
            Assert.Equal(cash, Cash);
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_developer_who_skips_it_is_left_with_the_whole_game(bool allAtOnce)
    {
        FollowUntil("intro_story");
        if (allAtOnce)
            Tutorial.CheatCompleteAll();
        // Skips step by step when the flow was not completed at a stroke. The limit of 100 presses
        // keeps a step that will not be skipped from hanging the test.
        for (int presses = 0; !Tutorial.IsFlowDone && presses < 100; presses++)
        {
            Tutorial.CheatSkipCurrentStep();
            _play.Seconds(0.2f);
        }

        _play.CollectLevelUps();
        _play.Travel(toMarket: true);
        // Walking up to the last seller shows that the market can be used, beyond the sellers
        // merely being counted below.
        _play.Approach(Dealing.PointOf(Scene.Find<CarMarketHandler>()!.Sellers.Last().SellerAgent!).Owner);

        Assert.Equal(MarketPlan.Places.Count, Scene.Find<CarMarketHandler>()!.Sellers.Count());
        Assert.False(MiniGameInteraction.TyreInteractionGated);
        Assert.False(Scene.Find<FTUEUIRenderer>()!.PopupView.IsVisible);
    }

    [Fact]
    public void A_developer_who_skips_the_rest_after_the_briefcase_is_not_paid_for_it_again()
    {
        FollowUntil("car_enter");
        // Lets any briefcase cash still on its way land before the counting starts, so that
        // whatever is counted afterwards is a second payment.
        _play.Seconds(5);
        int paid = 0;
        // Only cash of the intro type is counted; rewards of other types that come with completing
        // the steps do not matter here.
        ServiceLocator.Get<PlayerWallet>().OnCashChanged += (amount, type) => paid += type == CashType.Intro ? amount : 0;

        Tutorial.CheatCompleteAll();
        _play.Seconds(5);

        Assert.Equal(0, paid);
    }

    [Fact]
    public void One_who_walks_to_the_market_is_shown_the_seller_without_the_map()
    {
        FollowUntil("mapOpened");
        for (int i = 0; Signposts.Lesson == "mapOpened" && i < 30; i++)
        {
            Vector3 market = MarketPlan.Arrival.Position, here = Walking.Walker.Owner.Position;
            // Walks in legs of about 60 m, so that the lesson is looked at between them and the
            // walk stops once it changes. From 200 m off, the leg ends within 140 m of the market;
            // from 40 m off, the difference is negative and the floor of 1 m takes over.
            _play.WalkTo(market, within: MathF.Max(1, (market - here).Flat.Length() - 60));
        }

        Assert.Equal("marketSellerHovered", Signposts.Lesson);
    }

    [Fact]
    public void One_who_shuts_the_gate_on_the_first_buyer_is_led_back_to_it()
    {
        FollowUntil("greet_customer");
        SceneObject gate = WorldAnchorRegistry.Resolve("dealership_gate")!;
        // The gate is open when the buyer is to be greeted, so the first use shuts it and the
        // second opens it. An arrow must point at it in the first case and be gone in the second.
        foreach (bool shut in (bool[])[true, false])
        {
            _play.UseGate();
            _play.Seconds(3);
            Assert.Equal(shut, Scene.FindAll<WorldArrowView>().Any(arrow => arrow.Target == gate));
        }
    }

    // Close by, the buyer's bubble and the arrow over it both came down from under the bars at the top, and the arrow
    // lay across the offer; by the buyer's feet, the pointer at the edge stood on the buyer's chest.
    [Fact]
    public void One_who_walks_up_to_the_first_buyer_reads_the_offer_clear_of_the_arrow()
    {
        FollowUntil("greet_customer");
        CustomerAgent buyer = _play.ArrowTarget().FindInParents<CustomerAgent>()!;
        CustomerPricePopup bubble = buyer.Owner.FindInChildren<CustomerPricePopup>()!;
        WorldArrowView arrow = Scene.Find<WorldArrowView>()!;
        _play.Until(() => bubble.IsShowing, withinSeconds: 30, "the buyer's offer");
        _play.Seconds(2);
        Vector3 chest = buyer.Owner.Position + Vector3.Up * 1.4f;
        // Level direction from the buyer towards the player, so every distance below is taken on
        // the side the player came from.
        Vector3 away = (Walking.Walker.Owner.Position - buyer.Owner.Position).Flat.Normalized;
        foreach (float metres in (float[])[10, 8, 3])
        {
            _play.WalkTo(buyer.Owner.Position + away * metres);
            _play.AimAt(chest);
            _play.Seconds(0.5f);

            // Through a whole bob, so that its low point counts.
            var rect = (UiRect)bubble.Popup;
            // Stays null if the arrow shows no renderer in any of the 60 frames, which is how a
            // hidden arrow is told from a low one.
            float? tip = null;
            float bubbleTop = 0;
            for (int frame = 0; frame < 60; frame++)
            {
                _play.Frames();
                if (arrow.Owner.FindInChildren<Renderer>()?.Bounds.Min.Y is { } low)
                    tip = MathF.Min(tip ?? low, low);
                bubbleTop = MathF.Max(bubbleTop, rect.PointToWorld(new(rect.Area.Max, 0)).Y);
            }

            // The lowest tip is held against the highest bubble top, even if they fell in
            // different frames. At 10 and 8 m the arrow must clear the bubble, and a null tip
            // fails too, as it compares false; at 3 m the arrow must be hidden.
            Assert.True(
                metres > 5 ? tip > bubbleTop : tip is null,
                $"{metres} m off, the arrow's tip at {tip} m, the bubble's top at {bubbleTop} m");

            // Under the arrow the offer shrinks as any other does, not to the floor that reads across the yard.
            float[] across = [.. new[] { rect.Area.Min, rect.Area.Max }
                .Select(corner => Camera.Main!.WorldToViewport(rect.PointToWorld(new(corner, 0))).X)];
            // Checked at 10 m only, as a share of the picture's width.
            Assert.True(metres < 10 || across[1] - across[0] < 0.055f, $"{metres} m off, {across[1] - across[0]:0.000} of the width");
            Assert.Same(buyer.Owner, arrow.Target!.FindInParents<CustomerAgent>()!.Owner);
            Assert.False(Scene.FindAll<ScreenEdgeIndicator>().Any(pin => pin.ArrowRect.Active), $"a pin {metres} m off");
        }
    }

    // With the head above the picture, the offer stood above it too, cut off at the top between the pills.
    [Fact]
    public void One_who_looks_down_by_the_first_buyer_still_sees_the_whole_offer()
    {
        var (buyer, bubble, away) = UpToTheFirstOffer();
        _play.WalkTo(buyer.Owner.Position + away * 2.5f);
        _play.AimAt(buyer.Owner.Position);
        _play.Seconds(1);

        Camera camera = Camera.Main!;
        float[] heights = [.. new[] { bubble.Area.Min, bubble.Area.Max }
            .Select(corner => camera.WorldToViewport(bubble.PointToWorld(new(corner, 0))).Y)];
        // A precondition: above 1 is over the top edge of the picture. Were the head in view, the
        // offer would be in no danger of being cut off.
        Assert.True(camera.WorldToViewport(buyer.Owner.Position + Vector3.Up * 2).Y > 1, "the head in the picture");
        Assert.True(heights.Max() <= 1 && heights.Min() > 0.5f, $"the offer from {heights.Min():0.00} to {heights.Max():0.00}");
    }

    // Close to the buyer, looking down by his feet, the offer stood at the top of the picture in the gaps between the
    // pills over the lesson card, or out of the picture to the side, where its pivot over his head was seen.
    [Fact]
    public void One_who_stands_close_to_the_first_buyer_reads_the_whole_offer_clear_of_the_hud()
    {
        var (buyer, bubble, away) = UpToTheFirstOffer();
        // Level and at right angles to the line between the two, so that aiming along it swings
        // the view to either side of the buyer.
        Vector3 aside = Vector3.Cross(Vector3.Up, away).Normalized;
        Vector3 face = buyer.Owner.Position + Vector3.Up * 1.6f;
        // At least one pixel each way, so that the divisions below never divide by zero.
        Vector2 screen = Vector2.Max(Screen.Size, Vector2.One);
        foreach (float metres in (float[])[1, 2])
        {
            _play.WalkTo(buyer.Owner.Position + away * metres, within: 0.1f);
            foreach (Vector3 looking in (Vector3[])[face, buyer.Owner.Position])
            {
                foreach (float across in (float[])[-0.6f, -0.3f, 0.3f, 0.6f])
                {
                    _play.AimAt(looking + aside * across);
                    _play.Seconds(0.5f);
                    Vector2[] corners = [.. new[] { bubble.Area.Min, bubble.Area.Max }
                        .Select(corner => Camera.Main!.WorldToViewport(bubble.PointToWorld(new(corner, 0))).AsVector2())];
                    // Sorted per axis, since the comparisons below need the lower left and upper
                    // right corners whichever way the projection laid them.
                    var (low, high) = (Vector2.Min(corners[0], corners[1]), Vector2.Max(corners[0], corners[1]));
                    string pose = $"{metres} m off, looking {across} m beside his {(looking == face ? "face" : "feet")}: the offer {low}-{high}";
                    Assert.True(low.X >= 0 && high.X <= 1 && low.Y >= 0 && high.Y <= 1, pose);
                    foreach (UiRect piece in Scene.FindAll<HudClearance>().Where(piece => piece.Owner.IsActive).Select(piece => piece.Rect))
                    {
                        Vector2 from = piece.LocalToScreen(piece.Area.Min) / screen, to = piece.LocalToScreen(piece.Area.Max) / screen;
                        // Clear means wholly to one side, above or below, with a gap of 0.009 of
                        // the screen: about 9 pixels on a view 1000 wide. Both boxes are in
                        // fractions of the screen, so they can be compared.
                        bool clear = low.X > to.X + 0.009f || high.X < from.X - 0.009f || low.Y > to.Y + 0.009f || high.Y < from.Y - 0.009f;
                        // A piece whose corners coincide has no area and cannot cover the offer,
                        // so it passes.
                        Assert.True(from == to || clear, $"{pose}, against {piece.Name} {from}-{to}");
                    }
                }
            }
        }
    }

    [Fact]
    public void One_who_fits_the_new_tyre_before_binning_the_old_is_asked_for_the_old_one_before_moving_on()
    {
        FollowUntil("tyreBoltsRemoved");
        MiniGameHandler wheel = Recovering.StartedGame!;
        _play.PlayUntil(wheel, () => wheel.CurrentStep is TyrePlacementStep);
        // Remembered before the new tyre goes on, to check later that finishing the wheel has not
        // removed the old one.
        VehiclePartInteract worn = Scene.Find<WornTyreSupply>()!.Tyres[^1];
        _play.TakePart(Mending.Rack.Tyres[0]);
        _play.PlayGame(wheel);

        // Long enough for the bay to let the mended car go.
        _play.Seconds(8);
        // The wheel is done, yet the lesson, the hint and the arrow must all still hold the player
        // to the bin.
        Assert.Equal(("oldTyreCleared", "Walk to the bin and dump the tyre"), (Signposts.Lesson, FTUEBootstrap.MechBayHoverHint));
        Assert.Equal(WorldAnchorRegistry.Resolve("tyre_bin"), _play.ArrowTarget());
        Assert.True(worn.Exists());

        _play.BinOldTyre();
        _play.Until(() => Tutorial.CurrentStep?.StepId == "drive_to_sale_2", withinSeconds: 20);
        Assert.Null(FTUEBootstrap.MechBayHoverHint);
    }

    [Fact]
    public void A_developer_can_jump_back_and_start_over()
    {
        FollowUntil("collect_briefcase");
        Tutorial.CheatJumpToStep(2);
        // The move was made on the way to the briefcase, so a jump that left it marked complete
        // would not really have gone back.
        Assert.False(Tutorial.IsStepComplete(FTUEFlowDefinition.GameFlowId, "move_around"));
        FollowUntil("collect_briefcase");
        Tutorial.CheatResetAll();
        _play.Seconds(1);
        FollowUntil("intro_story");
        FollowUntil("car_enter");
    }

    private (Playtest, Newcomer) Launch()
    {
        Playtest play = _outing.Start("wayward");
        var newcomer = new Newcomer(play);
        newcomer.StartGame();
        return (play, newcomer);
    }

    /// <summary>
    /// Stands for quitting and starting again. The old playtest is disposed first, because services
    /// and the tutorial are reached through statics that two running launches would share.
    /// </summary>
    private void Relaunch()
    {
        _play.Dispose();
        (_play, _newcomer) = Launch();
    }

    // The first buyer, his offer once it shows, and the way from him to where the player stands.
    private (CustomerAgent Buyer, UiRect Bubble, Vector3 Away) UpToTheFirstOffer()
    {
        FollowUntil("greet_customer");
        CustomerAgent buyer = _play.ArrowTarget().FindInParents<CustomerAgent>()!;
        var bubble = (UiRect)buyer.Owner.FindInChildren<CustomerPricePopup>()!.Popup;
        // The offer takes a while to show, and its place on the screen means nothing until it is
        // active.
        _play.Until(() => bubble.IsActive, withinSeconds: 30, "the buyer's offer");
        return (buyer, bubble, (Walking.Walker.Owner.Position - buyer.Owner.Position).Flat.Normalized);
    }

    private void FollowUntil(string lesson)
    {
        _newcomer.Follow(showing => showing == lesson);
        // Following can also end for other reasons; this turns such an end into a failure that
        // names the lesson reached.
        Assert.Equal(lesson, Signposts.Lesson);
    }

    /// <summary>
    /// Does unasked what the selling lessons teach: parks on the second lot, opens the price screen
    /// with F and sets the markup to -1. The player must be on foot and free to walk to the car.
    /// </summary>
    private void ListAtLowestPrice()
    {
        _play.GetIn(OwnCar);
        _play.DriveTo(SitePlan.Lots[1].Origin);
        _play.GetOut();
        _play.Seconds(1);
        _play.Approach(Docking.WorkshopStateOf(OwnCar).Owner);
        _play.Press(Key.F);
        _play.SetAskingPrice(markup: -1);
    }
}
