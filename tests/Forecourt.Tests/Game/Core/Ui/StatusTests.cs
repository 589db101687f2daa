/*
 * Checks what the player sees of money, experience and level-ups: the level-up panel, the
 * counters, the figures that fly to them and the bursts of banknotes. The constructor builds the
 * economy, the status display and the cameras under one root, without the rest of the game. The
 * wallet and the counters are checked apart, because a reward is in the wallet before its counter
 * shows it. Helpers open a screen over the game, look away from the player or collect a level-up,
 * and the tests step time themselves.
 */
using Forecourt.Content.Data;
using Forecourt.Content.Scenes;
using Forecourt.Content.Screens;
using Forecourt.Content.Screens.Kit;
using Forecourt.Content.Screens.Status;
using Forecourt.Game.Core.Progression;
using Forecourt.Game.Core.Services;
using Forecourt.Game.Core.Ui.Counters;
using Forecourt.Game.Core.Ui.Effects;
using Forecourt.Game.Core.Ui.Hud;
using Forecourt.Game.Core.Ui.LevelUp;
using Forecourt.Game.Core.Ui.Panels;
using Forecourt.Game.Player.Views;
using static Forecourt.Content.Screens.Kit.Widgets;

namespace Forecourt.Tests.Game.Core.Ui;

public sealed class StatusTests : UiTest
{
    private readonly EconomyScene _economy;
    private readonly CameraManager _cameras;
    private readonly LevelUpPanelUI _panel;
    private readonly CurrencyCounter _cash;
    private readonly PlayerProgressionUIBinder _level;

    /// <summary>
    /// The binders and the panel are looked up once the root is in the scene, since Find searches
    /// the scene. The three seconds let the start settle, so that the tests begin from steady
    /// counters at 200,000 and level 1.
    /// </summary>
    public StatusTests()
    {
        var screens = new ScreenStack();
        SceneObject root = screens.Root;
        _economy = EconomyScene.Build(root);
        StatusScene.Build(root, screens, _economy.Wallet);
        Camera camera = root.AddChild("Camera").Add(new Camera());
        // Each camera type gets a virtual camera, so switching to any of them finds one.
        _cameras = root.Add(new CameraManager
        {
            MainCam = camera,
            BrainCamera = camera.Owner.Add(new CameraBrain { Camera = camera }),
            CamsData = [.. Enum.GetValues<CamType>().Select(
                type => new CamData(type, root.AddChild($"{type}").Add(new VirtualCamera())))],
        });
        Scene.Add(root);
        (_panel, _cash, _level) = (
            Scene.Find<LevelUpPanelUI>()!, Scene.Find<WalletUIBinder>()!.Cash, Scene.Find<PlayerProgressionUIBinder>()!);
        Seconds(3);
    }

    [Theory]
    [InlineData("a camera of its own")]
    [InlineData("the map")]
    public void A_level_up_waits_for_the_player_and_its_reward_reaches_the_counters_on_closing(string away)
    {
        LevelData first = GameData.Levels.GetLevelData(1), second = GameData.Levels.GetLevelData(2);
        int paid = 200_000 + first.CashReward + second.CashReward;
        // The call takes the player away at once and returns the action that brings them back.
        Action comeBack = away == "the map" ? OpenMap() : LookAway();
        // Exactly enough for levels 1 and 2, so the player reaches level 3 with nothing left over.
        _economy.Progression.AddXP(first.XpRequired + second.XpRequired);
        Seconds(2);

        // The experience's figure waits for the map to close, and the bar fills as it arrives.
        float filled = away == "the map" ? 0.1f : 1;
        Assert.Equal((false, 200_000, filled), (_panel.IsPanelActive, _economy.Wallet.Cash, _level.ProgressFill.Fill));

        comeBack();
        Until(() => _panel.IsPanelActive);
        // Both rewards are in the wallet as soon as the panel is open, but the counters still show
        // the old cash and level until it closes.
        Assert.Equal(("Level 3", paid, "200,000", "1"),
            (_panel.LevelUpText.Text, _economy.Wallet.Cash, _cash.Text.Text, _level.LevelText.Text));
        Assert.Equal(GameData.Unlocks.GetUnlocksForLevel(3)[0].UnlockName,
            Assert.Single(Scene.FindAll<LevelUpUnlock>()).UnlockText.Text);

        Collect();
        Seconds(1);
        // 0.1 is what the bar shows with no experience towards the next level, as it did at the
        // start.
        Assert.Equal(($"{paid:N0}", "3", 0.1f), (_cash.Text.Text, _level.LevelText.Text, _level.ProgressFill.Fill));
        Assert.Equal(CamType.PlayerFPS, _cameras.CurrentCamType);
    }

    [Fact]
    public void Level_ups_that_wait_together_or_arrive_while_it_is_open_are_each_shown_and_paid()
    {
        // Two level-ups are asked for before the panel opens and a third while it is open. None
        // may replace another, so the loop expects levels 2, 3 and 4 in turn.
        _panel.InitializeAndOpen(2, 1);
        _panel.InitializeAndOpen(3, 2);
        Until(() => _panel.IsPanelActive);
        _panel.InitializeAndOpen(4, 3);

        foreach (int level in (int[])[2, 3, 4])
        {
            Until(() => _panel.IsPanelActive);
            Assert.Equal($"Level {level}", _panel.LevelUpText.Text);
            Collect();
        }

        Seconds(1);
        // Reaching levels 2, 3 and 4 pays the rewards of the first three levels.
        int paid = 200_000 + GameData.Levels.Levels.Take(3).Sum(level => level.CashReward);
        Assert.Equal((paid, $"{paid:N0}"), (_economy.Wallet.Cash, _cash.Text.Text));
    }

    // Cash, gems and experience together, as at a level's reward: a figure that flew into the middle of its pill lay
    // over the number that it was added to, and neither could be read.
    [Fact]
    public void A_gain_flies_up_to_its_counter_without_covering_the_figure()
    {
        const float HalfFigure = 18;
        CurrencyCounter gems = Scene.Find<WalletUIBinder>()!.Premium;
        FlyingLabel[] flights = [_cash.Delta, gems.Delta, _level.XpAddition];
        _cash.Change(5000);
        gems.Change(5);
        _level.XpAddition.Fly(40, isGain: true);

        // Counts the sightings, so the test cannot pass merely because no figure ever appeared.
        int seen = 0;
        for (int frame = 0; frame < 60; frame++, Frames())
        {
            foreach (FlyingLabel flight in flights)
            {
                // The label's parent is the pill that it must not cover. Labels that are hidden or
                // below half size are skipped, as they cannot hide the number.
                UiRect label = flight.Label.Rect, pill = (UiRect)label.Parent!;
                if (!label.Active || label.LocalScale.X < 0.5f)
                    continue;

                // The label is laid out about its middle, with no size of its own: half the figure's height round it.
                seen++;
                // Clear above or clear below will do, so the check does not depend on which way
                // the screen's Y axis runs.
                var (figure, counter) = (OnScreen(label), OnScreen(pill));
                Assert.True(figure.Min.Y - HalfFigure >= counter.Max.Y || figure.Max.Y + HalfFigure <= counter.Min.Y,
                    $"{flight.Label.Text} at {figure} over its counter at {counter}");
            }
        }

        Assert.InRange(seen, 3, int.MaxValue);
    }

    // A sale or a boost pays while the haggle's card is still open at the top right, under the counters: the figures
    // flew over the card's title. They wait for it to close, and fly then.
    [Fact]
    public void A_figure_waits_for_an_open_screen_to_close_rather_than_fly_over_its_title()
    {
        const float HalfFigure = 18;
        UiRect title = Header("Sell this car");
        Action close = OpenScreen(
            "Sale", Card(title, 640, Text("Buyer offers", TextStyle.Caption)).Pin(Anchor.TopRight, -Theme.Margin, -Theme.TopBarHeight));
        // Lets the card finish opening, so that its title is at rest before the gains arrive.
        Seconds(1);
        CurrencyCounter gems = Scene.Find<WalletUIBinder>()!.Premium;
        FlyingLabel[] flights = [_cash.Delta, gems.Delta, _level.XpAddition];
        _cash.Change(4500);
        gems.Change(-5);
        _level.XpAddition.Fly(40, isGain: true);

        for (int frame = 0; frame < 60; frame++, Frames())
        {
            foreach (FlyingLabel flight in flights)
            {
                UiRect label = flight.Label.Rect;
                if (!label.Active || label.LocalScale.X < 0.5f)
                    continue;

                // Two areas overlap when they do so on both axes. A figure beside, above or below
                // the title is allowed.
                var (figure, bar) = (OnScreen(label), OnScreen(title));
                Assert.False(
                    figure.Min.X < bar.Max.X && figure.Max.X > bar.Min.X
                        && figure.Min.Y - HalfFigure < bar.Max.Y && figure.Max.Y + HalfFigure > bar.Min.Y,
                    $"{flight.Label.Text} at {figure} over the open card's title at {bar}");
            }
        }

        close();
        // Now each figure must appear, with its amount in one piece: hiding the figures for good
        // would pass the loop above.
        HashSet<string> seen = [];
        for (int frame = 0; frame < 60; frame++, Frames())
        {
            foreach (FlyingLabel flight in flights.Where(flight => flight.Label.Rect is { Active: true, LocalScale.X: > 0.5f }))
                seen.Add(flight.Label.Text);
        }

        // Ordinal order goes by character code: plus comes before minus, and the comma in "+4,500"
        // before the 0 in "+40".
        Assert.Equal(["+4,500", "+40", "-5"], seen.Order(StringComparer.Ordinal));
    }

    /// <summary>
    /// Converting to the screen may turn an axis round, so the corners are sorted again; otherwise
    /// Min could exceed Max and the comparisons would fail.
    /// </summary>
    private static UiArea OnScreen(UiRect rect)
    {
        Vector2 a = rect.LocalToScreen(rect.Area.Min), b = rect.LocalToScreen(rect.Area.Max);
        return new(Vector2.Min(a, b), Vector2.Max(a, b));
    }

    [Fact]
    public void The_last_note_of_a_burst_carries_the_remainder()
    {
        List<int> payments = [];
        // Collects each amount as it reaches the counter: 1000 / 3 is 333, twice, and the last
        // note brings 1000 - 666 = 334.
        _economy.Wallet.OnCashUIChanged += payments.Add;
        Place(new CashBurstToUI
        {
            CashPrefab = Banknote.Build,
            UiTarget = _cash.Text.Rect,
            PlayerWallet = _economy.Wallet,
            Count = 3,
            TotalReward = 1000,
        }).Play();
        Seconds(1.1f);

        Assert.Equal([333, 333, 334], payments);
        // The three payments appear as a single figure of +1,000, not as the last note's 334.
        Assert.Equal(("201,000", "+1,000"), (_cash.Text.Text, _cash.Delta.Label.Text));
        Assert.DoesNotContain(Scene.Roots, root => root.Name == nameof(Banknote));
    }

    // The briefcase's notes arrive a twentieth of a second apart: each one's "+10,000" started again from nothing, and
    // what the case held was never written where it could be read.
    [Fact]
    public void The_briefcase_s_notes_add_up_to_one_figure_that_is_read_at_full_size()
    {
        Place(new CashBurstToUI { CashPrefab = Banknote.Build, UiTarget = _cash.Text.Rect, PlayerWallet = _economy.Wallet }).Play();
        // Keeps the largest scale at which each text was shown. The total has to reach full size;
        // the sums on the way to it may be smaller.
        Dictionary<string, float> largest = [];
        for (int frame = 0; frame < 180; frame++, Frames())
        {
            UiRect label = _cash.Delta.Label.Rect;
            if (label.Active)
                largest[_cash.Delta.Label.Text] = Math.Max(largest.GetValueOrDefault(_cash.Delta.Label.Text), label.LocalScale.X);
        }

        Assert.Equal("400,000", _cash.Text.Text);
        Assert.Equal(1, largest.GetValueOrDefault("+200,000"), 0.01f);

        // A loss after it is a figure of its own.
        _cash.Change(-250);
        // The new figure must read -250 alone, not 200,000 less 250.
        Frames();
        Assert.Equal("-250", _cash.Delta.Label.Text);
    }

    [Fact]
    public void A_burst_of_no_notes_pays_nothing_then_or_at_the_next_start()
    {
        // Count is 0, so there is no note to carry a share or a remainder, and the wallet must
        // stay at 200,000.
        Burst().Play();
        Seconds(1);

        // As at the next start, which pays for the notes that were still in the air.
        Burst();
        Frames(2);

        Assert.Equal(200_000, _economy.Wallet.Cash);

        // Sets no total, so the burst keeps its default reward. The second burst is placed but
        // never played, which leaves its start as the only chance to pay.
        CashBurstToUI Burst() => Place(new CashBurstToUI
        {
            CashPrefab = Banknote.Build,
            UiTarget = _cash.Text.Rect,
            PlayerWallet = _economy.Wallet,
            Count = 0,
        });
    }

    [Fact]
    public void A_reward_on_top_of_the_largest_balance_does_not_wrap_the_counter()
    {
        // Adding any reward to int.MaxValue would wrap to a negative number, so the counter has to
        // stay at 2,147,483,647.
        _economy.Wallet.SetCurrency = int.MaxValue;
        _economy.Progression.CheatLevelUp();
        Until(() => _panel.IsPanelActive);
        Collect();
        Seconds(1);

        Assert.Equal("2,147,483,647", _cash.Text.Text);
    }

    [Fact]
    public void Notes_fly_to_where_a_counter_in_the_world_is_seen()
    {
        UiRect counter = Scene.Add(new UiRect("Counter") { LocalPosition = new(2, 1, 9) }.Having(new Canvas { InWorld = true }));
        Place(new CashBurstToUI { CashPrefab = Banknote.Build, UiTarget = counter, Count = 1 }).Play();
        SceneObject note = Scene.Roots.Single(root => root.Name == nameof(Banknote));
        Until(() => note.IsDestroyed);

        // The counter is at (2, 1, 9) and the note must end near (1, 0.5, 4.5), on the line from
        // the origin to the counter but at half the distance. The position is read from the
        // destroyed note, where it last was.
        Assert.InRange(Vector3.Distance(counter.Position / 2, note.Position), 0, 0.05f);
    }

    [Fact]
    public void Its_key_waits_a_moment_after_it_comes_up_but_a_click_collects_it_at_once()
    {
        _economy.Progression.CheatLevelUp();
        Until(() => _panel.IsPanelActive);
        // The taps fall at about 0, 0.2, 0.4 and 0.6 s and must be ignored. The one at about 1.1 s
        // closes the panel.
        for (int tap = 0; tap < 4; tap++)
        {
            Tap(Key.E);
            Seconds(0.2f);
        }

        Assert.True(_panel.IsPanelActive);
        Seconds(0.3f);
        Tap(Key.E);
        Until(() => !_panel.IsPanelActive);

        _economy.Progression.CheatLevelUp();
        // The click comes as soon as the button takes touches, with no further wait, so the delay
        // applies to the key alone.
        Until(() => UiInput.WouldTakeTouch(_panel.CloseButton.Owner));
        Click(_panel.CloseButton.Rect);
        Until(() => !_panel.IsPanelActive);
    }

    /// <summary>
    /// Cuts in both directions, so no blend between cameras adds to the time that the test
    /// measures.
    /// </summary>
    private Action LookAway()
    {
        _cameras.LiveThisCam(CamType.DealershipNameCam, ICameraManager.Cut);
        return () => _cameras.LivePreviousCam(ICameraManager.Cut);
    }

    // The real map needs the player; any screen over the game stands in for it.
    private Action OpenMap() => OpenScreen("Map", Card("Map", 400));

    /// <summary>
    /// Opening alone does not make the screen known as an overlay; registering it does. The
    /// returned action undoes both in reverse order, and a caller must run it for waiting rewards
    /// and figures to go on.
    /// </summary>
    private Action OpenScreen(string name, UiRect card)
    {
        var frame = new PanelFrame(name, card);
        Overlay.AddChild(frame.Root);
        Screen panel = frame.Attach(new Screen());
        IUIManager screens = ServiceLocator.Get<IUIManager>();
        panel.OpenPanel();
        screens.RegisterOverlay(panel);
        return () =>
        {
            screens.UnregisterOverlay(panel);
            panel.ClosePanel();
        };
    }

    /// <summary>
    /// The panel has to be open already. Waiting 1.1 s outlasts the moment in which it ignores its
    /// key, and the method returns once the panel has closed.
    /// </summary>
    private void Collect()
    {
        Seconds(1.1f);
        Tap(Key.E);
        Until(() => !_panel.IsPanelActive);
    }

    /// <summary>
    /// Lists no regions, so the counters stay visible behind it, and a figure that is held back is
    /// held by the open screen and not by a hidden bar.
    /// </summary>
    private sealed class Screen : UIPanelBaseHandler, IUIOverlay
    {
        public List<HUDPanelType> GetAffectedHUDs() => [];
    }
}
