/*
 * Covers the row of progress bars shown for the job in a bay, the completion pop-up, and how both
 * share the view with other things. The tests park a car, move the player in and out of the bay or
 * finish the job by setting the car's flags, then let time pass and read fill, alpha and activity.
 * Several compare rectangles on the screen, for which the interface needs a few frames to settle.
 * Waiting times matter throughout, since bars glide and the pop-up and the row's removal are
 * delayed.
 */
using Forecourt.Content.Art.Particles;
using Forecourt.Content.Scenes.Site;
using Forecourt.Content.Screens.Status;
using Forecourt.Game.Core.Services;
using Forecourt.Game.Core.Ui.Hud;
using Forecourt.Game.MiniGames.Framework;
using Forecourt.Game.MiniGames.Tyres;
using Forecourt.Game.Workshop.Detailing;
using Forecourt.Game.Workshop.Panels;

namespace Forecourt.Tests.Game.Workshop.Panels;

public sealed class BayProgressPanelTests : BayTest
{
    private static BayProgressPanelHandler Panel => Scene.Find<BayProgressPanelHandler>()!;

    /// <summary>
    /// Judged by alpha, as the pop-up is made visible by its group's transparency.
    /// </summary>
    private static bool PopUpShows => Panel.CompletionEffect!.Owner.Get<UiGroup>().Alpha > 0;

    [Fact]
    public void The_bar_glides_from_the_starting_condition_by_way_of_half_the_rest_to_full_and_goes_when_the_player_drives_off()
    {
        CarDetailing car = Park(Car(clean: 0.24f), WashBay);
        Image bar = Panel.StepClean.Fill;
        Assert.Equal(0.3f, bar.Fill, 0.001f);

        // The bar starts at 0.3 for this car, and entering the wash stage sends it halfway through
        // what is left: 0.3 + (1 - 0.3) / 2 = 0.65. The reading after a quarter of a second lies
        // in between, which shows that it glides and does not jump.
        car.CarDetailingState = DetailingToolCategory.Wash;
        Seconds(0.25f);
        Assert.InRange(bar.Fill, 0.4f, 0.5f);
        Seconds(1);
        Assert.Equal(0.65f, bar.Fill, 0.001f);

        (car.IsWashingComplete, car.IsAtWorkShop) = (true, false);
        // Finishing the job must not bring up the pop-up at once; it is there a second later, with
        // the bar full.
        Assert.False(PopUpShows);
        Seconds(1);
        Assert.Equal((1, true, true), (bar.Fill, bar.Owner.IsActive, PopUpShows));

        TakeTheWheel(car);
        Frames();
        Assert.False(Panel.StepsRow.Active);
    }

    [Fact]
    public void A_finished_jobs_bar_goes_a_moment_after_its_words_though_the_player_stays_by_the_car()
    {
        Vector3 inside = SitePlan.Bay(WashBay).Origin.ToWorld(new Vector3(3, 0, 0)), outside = inside - Vector3.Forward * 12;
        StandAt(inside);
        CarDetailing car = Park(Car(clean: 0.5f), WashBay);
        (car.IsWashingComplete, car.IsAtWorkShop) = (true, false);
        Seconds(1.5f);
        Assert.Equal((true, true), (Panel.StepsRow.Active, PopUpShows));

        Seconds(3);
        Assert.False(Panel.StepsRow.Active, "the full bar is still up over the washed car");
        // Walking out and back in would show the row of an unfinished job again, so this proves
        // that a finished one stays away.
        StandAt(outside);
        StandAt(inside);
        Seconds(0.5f);
        Assert.False(Panel.StepsRow.Active, "the full bar came back with the player");
    }

    [Fact]
    public void The_mechanics_counter_stands_beside_the_repairs_bar_and_off_the_middle_of_the_view()
    {
        Park(BrokenCar(), MechanicBay);
        var (bar, counter) = ((UiRect)Panel.StepRepair.Group.Owner, (UiRect)Panel.MechBayTaskBar!.BarRoot);
        // Switched on by hand, since only its place beside the bar matters here. The two frames
        // let the layout catch up.
        counter.Active = true;
        Frames(2);

        float right = bar.LocalToScreen(bar.Area.Max).X;
        var (left, far) = (counter.LocalToScreen(counter.Area.Min), counter.LocalToScreen(counter.Area.Max));
        // The gap is measured in screen pixels, from the bar's right edge to the counter's left
        // one.
        Assert.InRange(left.X - right, 1, 40);
        Assert.True(far.X < Screen.Width);
        Assert.InRange(bar.LocalToScreen(bar.Area.Centre).Y, left.Y, far.Y);
    }

    // Standing over a flat, or looking up at its arch with a new tyre in hand, players had the bar over the top of the
    // wheel and its hub.
    [Fact]
    public void The_repairs_bar_fades_while_it_covers_a_wheel_that_waits_for_work()
    {
        CarDetailing car = Park(BrokenCar(), MechanicBay);
        Frames(2);
        SceneObject root = car.Owner.Root;
        Vector3 hub = root.FindAllInChildren<TyreReplacementHandler>()[0].Owner.Position;
        // The sign tells on which side of the car the wheel sits, so the player is put 1.6 further
        // out on that same side. A hub 0.8 to the left gives -1, and the feet end up 2.4 to the
        // left of the centre.
        Vector3 feet = hub + (root.Right * MathF.Sign(Vector3.Dot(hub - root.Position, root.Right)) * 1.6f);
        StandAt(feet with { Y = SitePlan.CarHeight });
        Player.Walker.Owner.Rotation = Quaternion.Facing((hub - feet) with { Y = 0 });
        Frames();
        Camera eye = Camera.Main!;
        // The pitch that looks straight at the hub. Larger values look further down, which moves
        // the hub up the view.
        float atHub = Quaternion.Facing(hub - eye.Owner.Position).Euler.X;
        UiGroup bar = Panel.StepRepair.Group;

        // Looking down past the hub until it stands at the height of the bar.
        for (float pitch = atHub; eye.WorldToViewport(hub).Y < 0.86f && pitch < atHub + 45; pitch++)
        {
            Player.Walker.SetLookPitch(pitch);
            Frames(2);
        }

        Seconds(1);
        // The loop also ends after 45 degrees, so this confirms that the hub really reached the
        // bar's height before the fading is judged.
        Assert.InRange(eye.WorldToViewport(hub).Y, 0.84f, 0.92f);
        Assert.InRange(bar.Alpha, 0, 0.3f);

        // With the hub back in the middle of the view nothing is covered, and the bar must return
        // to full strength.
        Player.Walker.SetLookPitch(atHub);
        Seconds(1);
        Assert.True(bar.Alpha == 1, $"faded with the hub at {eye.WorldToViewport(hub)}");
    }

    // A car washed, the bar stays up while the player walks round it; looking down at the car from close by, its card
    // rises to the top of the view, where the bar stands or beside it: it is not hidden under the bar.
    [Theory]
    [InlineData(1.2f, 35)]
    [InlineData(1.2f, 15)]
    [InlineData(2.5f, 25)]
    public void The_card_of_a_finished_car_close_by_stays_clear_of_the_bar_of_its_job(float metres, float lookingDown)
    {
        CarDetailing car = Park(Car(), WashBay);
        (car.IsWashingComplete, car.IsAtWorkShop) = (true, false);
        SceneObject root = car.Owner.Root;
        Vector3 beside = root.Position + root.Right * (metres + 0.9f);
        StandAt(beside with { Y = SitePlan.CarHeight });
        Player.Walker.Owner.Rotation = Quaternion.Facing((root.Position - beside) with { Y = 0 });
        Player.Walker.SetLookPitch(lookingDown);
        Seconds(1);
        Hover(car);
        Frames(3);

        var card = (UiRect)root.FindInChildren<VehicleConditionHoverPanel>()!.Owner;
        Camera eye = Camera.Main!;
        // The card stands in the world and is seen at an angle, so all four corners are projected
        // and the box around them is used.
        Vector2[] corners =
        [
            .. new[] { card.Area.Min, card.Area.Max, new(card.Area.Min.X, card.Area.Max.Y), new(card.Area.Max.X, card.Area.Min.Y) }
                .Select(corner => eye.WorldToScreen(card.PointToWorld(new(corner, 0))))
                .Select(point => new Vector2(point.X, point.Y)),
        ];
        Vector2 cardLow = corners.Aggregate(Vector2.Min), cardHigh = corners.Aggregate(Vector2.Max);
        var bar = (UiRect)Panel.StepClean.Group.Owner;
        Vector2 barLow = bar.LocalToScreen(bar.Area.Min), barHigh = bar.LocalToScreen(bar.Area.Max);
        // Two things of which one is hidden would pass the next check for no reason, so both must
        // be up.
        Assert.Equal((true, true), (bar.IsActive, card.IsActive));
        // Two boxes are apart as soon as they clear each other in one direction: above, below,
        // right or left. Half a pixel is allowed for rounding.
        bool apart = cardLow.Y >= barHigh.Y - 0.5f || cardHigh.Y <= barLow.Y + 0.5f
            || cardLow.X >= barHigh.X - 0.5f || cardHigh.X <= barLow.X + 0.5f;
        Assert.True(apart, $"the card at {cardLow:0}-{cardHigh:0} under the bar at {barLow:0}-{barHigh:0}");
    }

    [Fact]
    public void The_row_hides_while_the_player_is_outside_and_for_good_if_the_car_leaves_unfinished()
    {
        List<bool> shown = [];
        BayProgressPanelHandler.OnProgressShown += () => shown.Add(true);
        BayProgressPanelHandler.OnProgressHidden += () => shown.Add(false);
        Vector3 inside = SitePlan.Bay(BodyBay).Origin.ToWorld(new Vector3(3, 0, 0)), outside = inside - Vector3.Forward * 12;
        StandAt(inside);
        CarDetailing car = Car();
        TakeTheWheel(car);
        Park(car, BodyBay);
        Assert.True(Panel.StepPaint.Fill.Owner.IsActive && !Panel.StepClean.Fill.Owner.IsActive);
        // Moved out with the job undone. The row hides, and the player standing in the empty bay
        // must not bring it back, so the list stays at two entries.
        Park(car, BodyBay, new(0, 0, -15));
        Player.Control.SwitchToCharacter();
        StandAt(inside);
        Assert.Equal([true, false], shown);

        // The player is already inside, so parking shows the row at once; stepping out hides it
        // and stepping in shows it again, which adds true, false, true.
        Park(car, BodyBay);
        StandAt(outside);
        StandAt(inside);
        Assert.Equal([true, false, true, false, true], shown);
    }

    [Fact]
    public void Without_a_showcase_the_pop_up_comes_late_unless_the_panel_has_closed()
    {
        // Closing the panel must cancel the queued pop-up, so nothing has appeared after 6.2
        // seconds. Queued again without closing, it is still absent at 5.8 and present at 6.2.
        Panel.QueueCompletionEffect();
        Panel.Hide();
        Seconds(6.2f);
        Assert.False(PopUpShows);

        Panel.QueueCompletionEffect();
        Seconds(5.8f);
        Assert.False(PopUpShows);
        Seconds(0.4f);
        Assert.True(PopUpShows);
    }

    [Fact]
    public void The_row_stays_up_in_a_close_up_but_makes_way_for_a_panel()
    {
        IUIManager ui = ServiceLocator.Get<IUIManager>();
        UiGroup row = Panel.StepsRow.Get<UiGroup>();
        StandAt(SitePlan.Bay(WashBay).Origin.ToWorld(new Vector3(3, 0, 0)));
        Park(Car(), WashBay);

        // Both are registered as overlays, but the row makes way only for the second: the controls
        // of a close-up leave it at full alpha, the level-up screen takes it to zero.
        ui.RegisterOverlay(new MiniGameUIControls());
        Seconds(1);
        Assert.Equal(1, row.Alpha);

        ui.RegisterOverlay(LevelUpScreen.Build(new UiRect("Canvas"), Effects.Puff()));
        Seconds(1);
        Assert.Equal(0, row.Alpha);
    }
}
