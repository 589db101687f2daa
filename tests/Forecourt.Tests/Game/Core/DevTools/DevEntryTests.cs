/*
 * Starts the real game, works its developer panel through mouse and key input, and then reads the
 * running game's state to see whether a tool took hold. One test compares the panel's rows with
 * the Entries list, and another drives a table of label, input and check through Use, which picks
 * the gesture that fits the row's widget. The others cover tutorial skipping, car spawning, key
 * blocking and a game started without the development flag. Tests that need the tutorial out of
 * the way call ReturningPlayer.FinishTutorial before StartGame.
 */
using Forecourt.Autoplay.Harness;
using Forecourt.Autoplay.Skills;
using Forecourt.Content.Art.Site.Kit;
using Forecourt.Game.Core.DevTools;
using Forecourt.Game.Core.DevTools.Fields;
using Forecourt.Game.Core.DevTools.Performance;
using Forecourt.Game.Core.Entities;
using Forecourt.Game.Core.Progression;
using Forecourt.Game.Core.Services;
using Forecourt.Game.Core.Ui.Counters;
using Forecourt.Game.Customers.Negotiation;
using Forecourt.Game.Dealership.Days;
using Forecourt.Game.Dealership.Market;
using Forecourt.Game.Player.Interaction;
using Forecourt.Game.Player.Teleport;
using Forecourt.Game.Player.Walker;
using Forecourt.Game.Tutorial.Flow;

namespace Forecourt.Tests.Game.Core.DevTools;

/// <summary>The developer panel's entries, in the real game.</summary>
public sealed class DevEntryTests : DevPanelTest
{
    /// <summary>
    /// One line per row, in the form that the query and Describe build: tab, label, then the row's
    /// fields, with the limits of a slider where a field has one. A row with several fields lists
    /// them all, as in "RangeFloat 1..2, Button". Adding or renaming a tool, moving it to another
    /// tab or changing its range means changing its line here too.
    /// </summary>
    private static readonly string[] Entries =
    [
        "PlayerController / Terminal Velocity: RangeFloat 10..300",
        "PlayerController / Player Height: RangeFloat 1..2, Button",
        "PlayerController / Player Collider Radius: RangeFloat 0.1..1, Button",
        "PlayerController / Move Speed: RangeFloat 1..10",
        "PlayerController / Cam Sensitivity: RangeFloat 0.1..1",
        "PlayerController / Jump Height: RangeFloat 0.1..5",
        "PlayerController / Gravity: RangeFloat -30..-1",
        "PlayerController / Interaction Distance: InputFloat",
        "PlayerController / FOV: RangeFloat 20..70, Button",
        "Progression / Level Up: Button",
        "Progression / Add 100k Cash: Button",
        "Progression / Add 100k Gem: Button",
        "Progression / Add Currency: InputInt",
        "Progression / Add Gems: InputInt",
        "Progression / End Day: Button",
        "Performance / Toggle Performance Stats: Toggle",
        "FTUE / Skip Step: Button",
        "FTUE / Skip All FTUE: Button",
        "Negotiation / Buy Override: DropdownEnum",
        "Negotiation / Sell Override: DropdownEnum",
        "CarSpawn / VehicleType: DropdownEnum, Button",
        "CarSpawn / VehicleTier: DropdownEnum, Button",
        "CarSpawn / CarModel: RangeInt 1..1",
        "CarSpawn / Cleanliness: Toggle",
        "CarSpawn / Mechanic: Toggle",
        "CarSpawn / Paint: Toggle",
        "CarSpawn / Car Count: InputInt",
        "CarSpawn / Clear Market: Button",
        "CarSpawn / Spawn Car: Button",
        "DataManagement / Save All: Button",
        "DataManagement / Reset All: Button",
        "DataManagement / Save & Reload: Button",
    ];

    private static FirstPersonController Walker => Walking.Walker;
    /// <summary>
    /// Read from the scene at each use, so it follows cars that are cleared or spawned between two
    /// checks.
    /// </summary>
    private static IEnumerable<EntityBinder> MarketCars =>
        Scene.Find<CarMarketHandler>()!.Sellers.Select(seller => seller.SpawnedBinder!);

    [Fact]
    public void The_panel_holds_exactly_these_rows()
    {
        StartGame(isDevelopment: true);
        ShowPanel(true);

        IEnumerable<string> rows =
            from tab in Panel.Tabs
            from row in tab.Panel.Properties
            select $"{tab.Type} / {row.Label.Text}: {string.Join(", ", row.Fields.Select(Describe))}";
        // Both sides are sorted, so the order of tabs and rows is left open, while a missing,
        // extra or doubled row still fails.
        Assert.Equal(Entries.Order(), rows.Order());

        static string Describe(FieldBase field) =>
            field.Member.Marker.Field
            + (field.Owner.FindInChildren<Slider>() is { } slider ? $" {slider.Min}..{slider.Max}" : "");
    }

    /// <summary>
    /// The steps share one game, and their order matters. Skipping the tutorial brings level 10, so
    /// Level Up must give 11. The huge negative amounts bring cash and gems to exactly 0, so the
    /// 100k buttons must give exactly 100,000, and Save All looks for that same cash in the
    /// preferences file. A new step that changes money or level must go where it leaves these
    /// numbers alone.
    /// </summary>
    [Fact]
    public void Every_entry_acts_on_the_running_game()
    {
        StartGame(isDevelopment: true);
        PlayerProgression progression = ServiceLocator.Get<PlayerProgression>();
        FTUEBootstrap tutorial = FTUEBootstrap.Instance!;
        (string Label, string? Input, Func<bool> HasActed)[] steps =
        [
            ("Skip Step", null, () => tutorial.CurrentStep?.StepId == "look_around"),
            ("Skip All FTUE", null, () => tutorial.IsFlowDone && progression.CurrentLevel == 10),
            ("Level Up", null, () => progression.CurrentLevel == 11),
            ("Add Currency", "-999999999", () => Wallet.Cash == 0),
            ("Add 100k Cash", null, () => Wallet.Cash == 100_000),
            ("Add Gems", "-999999999", () => Wallet.PremiumBalance == 0),
            ("Add 100k Gem", null, () => Wallet.PremiumBalance == 100_000),
            ("Player Height", "1.2", () => MathF.Abs(Camera.Main!.Owner.Position.Y - Walker.Owner.Position.Y - 1.2f) < 0.01f),
            ("Player Collider Radius", "0.45", () => Walker.Owner.Get<CharacterCapsule>().Radius == 0.45f),
            ("Terminal Velocity", "20", () => Walker.TerminalVelocity == 20),
            ("Move Speed", "9", () => Walker.Data.PlayerMoveSpeed == 9),
            ("Cam Sensitivity", "0.9", () => Walker.Data.PlayerRotationSpeed == 0.9f),
            ("Jump Height", "3", () => Walker.Data.PlayerJumpHeight == 3),
            ("Gravity", "-5", () => Walker.Data.PlayerGravity == -5),
            ("Interaction Distance", "12.5", () => Scene.Find<PlayerInteractionSystem>()!.MaxDistance == 12.5f),
            ("FOV", "30", () => Camera.Main!.Lens.FieldOfView == 30),
            ("Toggle Performance Stats", null, () => Scene.Find<FPSDisplay>()!.StatsText.IsRunning),
            ("Buy Override", "AlwaysFail", () => Dealing.BuyingCard.AttemptOverride == DebugAttemptOverride.AlwaysFail),
            ("Sell Override", "AlwaysSuccess", () => Dealing.SellingCard.AttemptOverride == DebugAttemptOverride.AlwaysSuccess),
            ("Clear Market", null, () => !MarketCars.Any()),
            ("Save All", null, () =>
                File.ReadAllText(Path.Combine(App.DataFolder, "preferences.json")).Contains("\"Wallet_Cash\": 100000")),
            ("End Day", null, () => Scene.Find<DayEndPanel>()!.IsPanelActive),
        ];

        foreach (var (label, input, hasActed) in steps)
        {
            // A check that already held would pass without the tool doing anything, so each one
            // has to fail before its tool is used.
            Assert.False(hasActed(), $"{label} has nothing to change.");
            Use(label, input);
            Play.Until(hasActed, withinSeconds: 3, label);
            ShowPanel(false);
            Play.CollectLevelUps();
        }
    }

    /// <summary>
    /// Skips some lessons one at a time, with a pause after each, and the rest at one stroke; with
    /// 0 only the single stroke remains. Whether the game is still playable is shown by a whole
    /// errand: free movement, a trip to the market, a talk with the first seller and a turn on the
    /// buying card.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(12)]
    [InlineData(25)]
    public void Skipping_steps_and_then_the_rest_leaves_a_game_that_can_be_played(int steps)
    {
        StartGame(isDevelopment: true);
        for (int skipped = 0; skipped < steps; skipped++)
        {
            Press("Skip Step");
            Play.Seconds(1.5f);
        }

        Press("Skip All FTUE");
        ShowPanel(false);
        Play.CollectLevelUps(withinSeconds: 3);
        Play.WaitUntilFree();

        Play.Travel(toMarket: true);
        Play.SpeakTo(Listing.Market.Sellers.First().SellerAgent!);
        Assert.True(Play.AwaitTurn(Dealing.BuyingCard));
    }

    /// <summary>
    /// Type, tier and count have to be set before Spawn Car reads them. A truck of Tier2 asked for
    /// three times must give three cars defined as truck_2, and the three toggles must bring their
    /// condition to 1 in each part.
    /// </summary>
    [Fact]
    public void The_car_spawn_tab_puts_the_chosen_cars_on_the_market()
    {
        ReturningPlayer.FinishTutorial();
        StartGame(isDevelopment: true);
        Press("Clear Market");
        Choose("VehicleType", "Truck");
        Choose("VehicleTier", "Tier2");
        Enter("Car Count", "3");
        Press("Cleanliness");
        Press("Mechanic");
        Press("Paint");
        Press("Spawn Car");

        Assert.Equal(["truck_2", "truck_2", "truck_2"], MarketCars.Select(car => car.Entity.DefinitionId));
        Assert.All(MarketCars, car => Assert.Equal(new(1, 1, 1), car.Vehicle().Condition));

        // Truck stays chosen from above, so this asks for a Tier5 truck. The model slider then
        // ends at 0, and Spawn Car adds nothing to the cleared market.
        Press("Clear Market");
        Choose("VehicleTier", "Tier5");
        Press("Spawn Car");
        Assert.Equal(0, Control<Slider>("CarModel").Max);
        Assert.Empty(MarketCars);
    }

    [Fact]
    public void Keys_do_not_reach_the_game_while_the_panel_shows()
    {
        ReturningPlayer.FinishTutorial();
        StartGame(isDevelopment: true);
        Vector3 start = Walker.Owner.Position;

        ShowPanel(true);
        Play.Press(Key.W, 0.5f);
        Play.Press(Key.M);
        // Fails if either one is true: the mouse captured, or the map opened by the M key.
        Assert.False(Mouse.Captured || Scene.Find<MapPanelController>()!.IsPanelActive);
        Assert.Equal(start.Flat, Walker.Owner.Position.Flat);

        // Escape has to close the panel and capture the mouse again. The same half second of W
        // that moved nobody before must now carry the walker more than 1 unit, which shows that
        // the earlier stillness came from the panel.
        Play.Press(Key.Escape);
        Play.Press(Key.W, 0.5f);
        Assert.True(Mouse.Captured && Vector3.Distance(start, Walker.Owner.Position) > 1);
    }

    [Fact]
    public void A_production_build_keeps_nothing_of_it()
    {
        ReturningPlayer.FinishTutorial();
        StartGame();
        Play.Press(Key.F1);

        Assert.True(Mouse.Captured);
        Assert.Null(ServiceLocator.Find<IDevPanelManager>());
        // Inactive components are searched as well, because a panel that was built but hidden
        // would otherwise go unnoticed.
        Assert.DoesNotContain(Scene.FindAll<Component>(includeInactive: true), found => found is DevPanel or FPSDisplay);
        Assert.Null(Scene.Find<WalletUIBinder>()!.Cash.AddButton);
    }

    /// <summary>
    /// Control gives null when the row has no such widget, in spite of its non-nullable type, and
    /// that null is what sends a text to Enter rather than Choose. Each branch goes through Row, so
    /// the panel is opened and the right tab shown without the caller's doing.
    /// </summary>
    private void Use(string label, string? input)
    {
        if (input is null)
            Press(label);
        else if (Control<Dropdown>(label) is null)
            Enter(label, input);
        else
            Choose(label, input);
    }
}
