/*
 * Plays tasks in the whole game and checks what counts towards them, what they pay and when the
 * player is told. Most tests call Begin, which writes a save standing at the wanted task, starts
 * the game on it and records the rewards paid from then on. They then act through the play harness
 * and read the result from the task card, the saved progress, the wallet or the toast. Calling
 * StartGame again in the middle of a test stands for closing and reopening the game, with
 * Preferences carrying the state across.
 */
using Forecourt.Autoplay.Harness;
using Forecourt.Autoplay.Skills;
using Forecourt.Autoplay.Staging;
using Forecourt.Content.Data;
using Forecourt.Content.Scenes.Site;
using Forecourt.Game.Core.Entities;
using Forecourt.Game.Core.Progression;
using Forecourt.Game.Core.Services;
using Forecourt.Game.Core.Ui.Hud;
using Forecourt.Game.Core.Ui.LevelUp;
using Forecourt.Game.Core.Vehicles;
using Forecourt.Game.Core.Wallet;
using Forecourt.Game.Player.Prompts;
using Forecourt.Game.Tutorial.Flow;
using Forecourt.Game.Tutorial.Rendering;
using Forecourt.Game.Tutorial.Tasks;
using Forecourt.Game.Workshop.Detailing;

namespace Forecourt.Tests.Game.Tutorial.Tasks;

/// <summary>The real game's tasks, met by playing with keys and mouse.</summary>
public sealed class TaskTests : PlayedTest
{
    /// <summary>
    /// Filled by the handler that Begin adds: the amount of a task reward, and 0 for other changes
    /// of cash, so the sum is what tasks have paid.
    /// </summary>
    private readonly List<int> _rewards = [];

    private static TaskBootstrap Tasks => Scene.Find<TaskBootstrap>()!;
    private static UIPopupView Card => Tasks.PopupController.PopupView;
    /// <summary>
    /// Read from the save rather than from the runner, so a test that uses it also proves that the
    /// progress was stored.
    /// </summary>
    private static float Progress => Preferences.GetFloat("Task_main_obj_0_cur");
    /// <summary>
    /// Single throws unless the player owns exactly one car, so this cannot be used once the
    /// starter car is sold.
    /// </summary>
    private static EntityBinder Car => Listing.OwnCars.Single();

    // The drive comes after the first car is bought, for the drive home; at 300 m it was still running when the player
    // had washed that car, so that "Wash a car" came up just after the wash, and the wash before it did not count.
    [Fact]
    public void The_drive_after_the_first_purchase_is_done_on_the_road_home_from_the_market()
    {
        TaskDefinition[] tasks = [.. GameData.Tasks.InitialTasks];
        int drive = Array.FindIndex(tasks, task => task.Objectives[0].Type == TaskType.DriveDistance);
        Assert.Equal(TaskType.SpendCash, tasks[drive - 1].Objectives[0].Type);

        IReadOnlyList<Placement> road = RoadPlan.Line;
        // The station nearest the market's entrance splits the closed road into two ways round.
        int market = Enumerable.Range(0, road.Count)
            .MinBy(station => Vector3.Distance(road[station].Position, MarketPlan.Entrance.Position));
        float[] ways = [Length(0, market), Length(market, road.Count)];
        // The shorter way must be enough, since the player may take either.
        Assert.True(tasks[drive].Objectives[0].TargetAmount <= ways.Min(), $"the road home is {ways.Min():0} m");

        // Adds up the stretches that begin at stations from up to, but not including, to. The
        // remainder joins the last station to the first: with 100 stations, the stretch that
        // begins at 99 ends at 0.
        float Length(int from, int to) => Enumerable.Range(from, to - from)
            .Sum(station => Vector3.Distance(road[station].Position, road[(station + 1) % road.Count].Position));
    }

    [Fact]
    public void The_first_task_waits_for_the_tutorial()
    {
        StartGame();
        Assert.False(Card.IsVisible);

        FTUEBootstrap.Instance!.CheatCompleteAll();
        Play.Frames(3);
        Assert.Equal((true, "Sell a restored car: talk to its buyer at the lot (E)."), (Card.IsVisible, Card.InstructionText.Text));
    }

    [Theory]
    [InlineData(1f, 4500)]
    [InlineData(0.9f, 0)]
    public void A_sale_counts_only_for_a_car_in_full_condition(float paint, int reward)
    {
        // The condition is given as paint, mechanics and cleanliness, so only the paint differs
        // between the two cases.
        Begin("i_sell", new(paint, 1, 1));
        Sell();
        Assert.Equal(reward, _rewards.Sum());
    }

    [Fact]
    public void Earning_counts_what_comes_in_but_neither_spending_nor_the_last_reward()
    {
        Begin("i_tyre", new(1, 1, 1));
        // Finishes the tyre task by hand, so that its reward falls due around the start of the
        // earning task, where it could be miscounted as income.
        Tasks.Runner!.ReportProgress(0, 1);
        Play.Until(() => Tasks.Runner.CurrentTask!.TaskId == "i_earn");
        Play.BuyBuilding("bay_mechanic");
        // By now the old reward and the price of the bay have both had their chance to move the
        // progress.
        Assert.Equal(0, Progress);

        int before = Wallet.Cash;
        Sell();
        // Makes sure that real money came in, or the comparison below could pass with nothing on
        // both sides.
        Assert.InRange(Wallet.Cash - before, 20_000, 60_000);
        Assert.Equal(Wallet.Cash - before, Progress);
    }

    [Fact]
    public void Spending_counts_what_a_building_costs()
    {
        Begin("i_spend");
        Play.BuyBuilding("bay_body");
        Assert.Equal(1500, _rewards.Sum());
    }

    [Fact]
    public void Driving_counts_the_way_driven_but_not_a_jump_and_goes_on_after_a_restart()
    {
        Begin("p_drive");
        Play.GetIn(Car.Owner);
        Vector3 start = Car.Owner.Position;
        Play.Press(Key.W, 1.5f);
        Play.Press(Key.Space, 3);
        // The car only goes straight ahead and brakes, so the distance between start and end is
        // also the length of the way driven.
        Assert.Equal(Vector3.Distance(start, Car.Owner.Position), Progress, tolerance: 0.5f);
        Assert.InRange(Progress, 3, 40);

        float driven = Progress;
        // Moves the car without driving it; the short wait gives the tracker frames in which to
        // see the jump, before the restart reads back what was saved.
        Car.Owner.Position = MarketPlan.Arrival.AtHeight(0.73f).Position;
        Play.Seconds(0.2f);
        StartGame();

        Assert.Equal(driven, Progress, tolerance: 0.5f);
        // The bar shows the share of the task's 1500 m, so 30 m would fill 0.02 of it.
        Assert.Equal(Progress / 1500, Card.ProgressBarFill.Fill);
        // The tracker must take up the saved distance too, or the next metres would be counted
        // from a different total.
        Assert.Equal(Progress, Scene.Find<DrivingDistanceTracker>()!.TotalDistance, tolerance: 0.02);
    }

    /// <summary>
    /// A cleanliness below 1 sends the car to the wash, and 1 sends it to the body shop. The
    /// restoring task counts a wash only if the paint is full as well, hence 0 / 2 at half paint
    /// and 1 / 2 at full.
    /// </summary>
    [Theory]
    [InlineData("p_wash", 0.5f, 0.2f, "1 / 3")]
    [InlineData("p_paint", 0.5f, 0.2f, "0 / 2")]
    [InlineData("p_restore", 0.5f, 0.2f, "0 / 2")]
    [InlineData("p_restore", 1f, 0.2f, "1 / 2")]
    [InlineData("p_paint", 0.5f, 1f, "1 / 2")]
    [InlineData("p_wash", 0.5f, 1f, "0 / 3")]
    public void A_finished_wash_or_repaint_counts_its_car_once(
        string task, float paint, float cleanliness, string counter)
    {
        Begin(task, new(paint, 1, cleanliness));
        BayPlan bay = SitePlan.Bay(cleanliness < 1 ? "bay_wash_1" : "bay_body");
        if (bay.UnlockId is { } unlock)
            Play.BuyBuilding(unlock);
        Play.Dock(Car.Owner, bay);
        Play.DetailCar(bay);
        Assert.Equal(counter, Card.CounterText.Text);

        // Reports the finished stage once more on the same car; the counter must stay where it
        // was.
        CarDetailing work = Docking.WorkshopStateOf(Car.Owner);
        if (cleanliness < 1)
            work.IsWashingComplete = true;
        else
            work.IsBodyRepairComplete = true;
        Assert.Equal(counter, Card.CounterText.Text);
    }

    [Theory]
    [InlineData("p_plugs", true, "1 / 2")]
    [InlineData("p_plugs", false, "0 / 2")]
    [InlineData("p_tyres", true, "0 / 2")]
    [InlineData("p_tyres", false, "1 / 2")]
    public void New_plugs_or_two_new_tyres_count_their_car_once(string task, bool badPlugs, string counter)
    {
        Begin(task);
        Play.BuyBuilding("bay_mechanic");
        // The car has either bad plugs or two flat tyres, never both, so each task also meets the
        // repair that it must not count. Two tyres on one car still give 1 / 2.
        TyrePosition[] flats = badPlugs ? [] : [TyrePosition.FrontLeft, TyrePosition.RearRight];
        Play.MendCar(MechanicStage.DockedCar(Play, "sedan_2", badPlugs, flats).Owner);
        Assert.Equal(counter, Card.CounterText.Text);
    }

    [Theory]
    [InlineData(0.5f)]
    [InlineData(1.4f)]
    [InlineData(5f)]
    public void A_completion_is_paid_once_whenever_the_game_is_closed(float secondsLater)
    {
        // The three delays close the game at different moments after the completion, so the reward
        // must be neither lost nor paid twice wherever the restart falls.
        Begin("i_spend");
        int xp = ServiceLocator.Get<PlayerProgression>().CurrentXP;
        Wallet.TrySpend(30_000, CashType.Car);
        // No frame has been played since the spending, so the tick and the message must come
        // within the call itself.
        Assert.True(Card.TickIcon.Active);
        Assert.Equal("Task complete! +$1500 +20 XP", Scene.Find<ToastView>()!.ToastText.Text);
        Play.Seconds(secondsLater);

        StartGame();
        // Spends the same sum again: had the finished task come back with the restart, this would
        // complete it a second time.
        Wallet.TrySpend(30_000, CashType.Car);
        // Two spendings of 30,000 and a single reward leave 141,500 of the 200,000.
        Assert.Equal((200_000 - 60_000 + 1500, xp + 20), (Wallet.Cash, ServiceLocator.Get<PlayerProgression>().CurrentXP));
        Assert.Equal(("Drive 120 m", 0), (Card.InstructionText.Text, Progress));
    }

    [Fact]
    public void A_completion_that_brings_a_new_level_is_told_once_the_levels_card_is_collected()
    {
        Begin("i_spend");
        PlayerProgression progression = ServiceLocator.Get<PlayerProgression>();
        // Leaves the player one point short of the next level, so the task's 20 XP must cross it:
        // with 100 needed and 30 held, this adds 69.
        progression.AddXP(progression.ProgressionLevelConfig.GetLevelData(progression.CurrentLevel).XpRequired - progression.CurrentXP - 1);
        ToastView toast = Scene.Find<ToastView>()!;
        LevelUpPanelUI card = ServiceLocator.Get<LevelUpPanelUI>();

        Wallet.TrySpend(30_000, CashType.Car);
        Play.Until(() => card.IsPanelActive, withinSeconds: 3);
        Play.Seconds(1);
        // The message must hold back while the level's card is up, not run out unseen beneath it.
        Assert.Equal(0, toast.CanvasGroup.Alpha);

        Play.CollectLevelUps();
        Play.Seconds(0.5f);
        Assert.Equal(("Task complete! +$1500 +20 XP", 1f), (toast.ToastText.Text, toast.CanvasGroup.Alpha));
    }

    [Theory]
    [InlineData(false, 1.7f)]
    [InlineData(true, 1.45f)]
    public void A_sale_that_completes_a_task_leaves_its_toast_up_for_its_full_time(bool levelUp, float atLeast)
    {
        Begin("i_sell", new(1, 1, 1));
        PlayerProgression progression = ServiceLocator.Get<PlayerProgression>();
        if (levelUp)
            progression.AddXP(progression.ProgressionLevelConfig.GetLevelData(progression.CurrentLevel).XpRequired - progression.CurrentXP - 1);
        else
            FreePlay.ReachLevel(3);
        Play.CollectLevelUps();
        ToastView toast = Scene.Find<ToastView>()!;
        LevelUpPanelUI card = ServiceLocator.Get<LevelUpPanelUI>();
        // True only at full opacity, so the fades in and out are left out of the time measured
        // below.
        bool Told() => (toast.ToastText.Text, toast.CanvasGroup.Alpha) == ("Task complete! +$4500 +40 XP", 1f);

        Play.PutOnSale(Car);
        Play.OpenDealership();
        Play.SellTo(Play.AwaitBuyer(Car));
        if (levelUp)
        {
            Play.Until(() => card.IsPanelActive && card.CloseButton.Enabled, withinSeconds: 3);
            Play.ClickOn(card.CloseButton);
            // Waits for the card's background to go as well, since the toast comes back only after
            // the card has closed.
            Play.Until(() => !card.Bg.Owner.Active, withinSeconds: 2);
            Play.Until(Told, withinSeconds: 1, "the toast to come back");
        }

        // The toast must already be fully up here; otherwise the wait ends at once and the time
        // falls below the lower bound.
        float from = Time.Now;
        Play.Until(() => !Told(), withinSeconds: 3);
        Assert.InRange(Time.Now - from, atLeast, 1.8f);
    }

    // The build's view hides the whole HUD for three seconds, and the message was up and gone within them: the player
    // came back to a new task and more money than he had counted, with no word of why.
    [Fact]
    public void A_completion_paid_for_by_a_building_is_told_once_its_build_has_given_the_HUD_back()
    {
        Begin("i_spend");
        FreePlay.ReachLevel(3);
        Play.CollectLevelUps();
        // Timing has to begin before the purchase, and the level cards are collected first so that
        // they do not hold up the message.
        Dictionary<string, (float Away, float Back)> told = TimeMessages();

        Play.BuyBuilding("bay_mechanic");
        Play.Seconds(3);
        var (away, back) = told.GetValueOrDefault("Task complete! +$1500 +20 XP");
        // A message that never came up reads as 0 and 0, so it fails on the second half of the
        // condition.
        Assert.True(away == 0 && back >= 1.45f, $"up for {away:0.00} s over the build and {back:0.00} s after it");
    }

    // The showcase of the clean car hides the HUD as the build does, and the reward's message was up only under it.
    [Fact]
    public void A_wash_that_completes_a_task_tells_it_as_well_as_that_the_car_is_clean_with_the_HUD_back()
    {
        Begin("i_wash", new(1, 1, 0.2f));
        FreePlay.ReachLevel(3);
        Play.CollectLevelUps();
        Dictionary<string, (float Away, float Back)> told = TimeMessages();
        BayPlan bay = SitePlan.Bay("bay_wash_1");
        Play.Dock(Car.Owner, bay);
        Play.DetailCar(bay);
        Play.Seconds(7);

        float[] back = [.. new[] { "Task complete! +$2250 +30 XP", "Your car is Clean and ready to be sold." }
            .Select(text => told.GetValueOrDefault(text).Back)];
        // Both messages need their time, so the shorter one decides; one that was not shown counts
        // as 0 s.
        Assert.True(back.Min() >= 1.45f, $"up with the HUD for {string.Join(" and ", back.Select(seconds => $"{seconds:0.00} s"))}");
    }

    /// <summary>From now on, how long each message is fully up while a cut-scene has the HUD away, and with it back.</summary>
    private Dictionary<string, (float Away, float Back)> TimeMessages()
    {
        ToastView toast = Scene.Find<ToastView>()!;
        UiGroup cash = Scene.Find<UIFadeManager>()!.HudPanels.First(region => region.Type == HUDPanelType.TopBarEconomy).CanvasGroup;
        Dictionary<string, (float Away, float Back)> told = [];
        // Runs after each frame played, so the dictionary returned keeps filling while the test
        // goes on. Times add up per text: 90 frames of 1/60 s with the HUD in view give 1.5 s
        // back.
        Play.FramePlayed += () =>
        {
            if (toast.CanvasGroup.Alpha < 1)
                return;

            // By the money, which fades back a little slower than a message fades in.
            var (away, back) = told.GetValueOrDefault(toast.ToastText.Text);
            told[toast.ToastText.Text] = cash.Alpha < 0.5f ? (away + Time.Delta, back) : (away, back + Time.Delta);
        };
        return told;
    }

    /// <summary>Starts the game on a save that has reached the task, with the starter car in this condition.</summary>
    private void Begin(string taskId, VehicleConditionState? condition = null)
    {
        ReturningPlayer.FinishTutorial();
        int index = GameData.Tasks.InitialTasks.Select(task => task.TaskId).ToList().IndexOf(taskId);
        // A task outside the initial list gives index -1 and is reached by setting the phase to 1;
        // an initial one is reached by its index. This must be written before StartGame, which
        // reads the save.
        Preferences.SetInt(index < 0 ? "Task_main_phase" : "Task_main_idx", index < 0 ? 1 : index);
        Preferences.SetString("Task_main_cur", taskId);
        StartGame();
        // The car exists only once the game has started, so its condition is set then, and a
        // second start brings the game up with it.
        if (condition is { } given)
        {
            Car.Vehicle().Condition = given;
            StartGame();
        }

        // Added after the last start, so that money moved while the game was being set up is not
        // counted.
        Wallet.OnCashChanged += (amount, type) => _rewards.Add(type == CashType.Task ? amount : 0);
    }

    private void Sell()
    {
        // The order matters: a buyer can be awaited only for a car on sale in an open dealership.
        // Level cards raised by the sale are cleared last, so they do not stand in the way of the
        // next step.
        Play.PutOnSale(Car);
        Play.OpenDealership();
        Play.SellTo(Play.AwaitBuyer(Car));
        Play.CollectLevelUps();
    }
}
