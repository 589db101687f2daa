/*
 * Loads the game scene again by each tool that can do so, and checks two things: what the player
 * should keep or lose, and that nothing of the old scene lives on. Everything collects a scene's
 * objects and components before a reload, and AssertReleased later looks for references that still
 * lead to those that are gone. Statics turns the game's static fields into lines of text, so that
 * two moments can be compared.
 */
using System.Collections;
using Forecourt.Autoplay.Harness;
using Forecourt.Autoplay.Skills;
using Forecourt.Autoplay.Tutorial;
using Forecourt.Content.Art.Site.Kit;
using Forecourt.Content.Scenes.Site;
using Forecourt.Content.Sounds;
using Forecourt.Game.Core.DevTools;
using Forecourt.Game.Core.DevTools.Performance;
using Forecourt.Game.Core.Progression;
using Forecourt.Game.Core.Services;
using Forecourt.Game.Customers.Bargaining;
using Forecourt.Game.MiniGames.Framework;
using Forecourt.Game.Monetization.Analytics;
using Forecourt.Game.Tutorial.Flow;
using Forecourt.Game.Workshop.Bays;
using Forecourt.Game.Workshop.Detailing;

namespace Forecourt.Tests.Game.Core.DevTools;

/// <summary>The tools that load the game scene again without leaving the process.</summary>
public sealed class ReloadTests : DevPanelTest
{
    /// <summary>
    /// Reloads twice. The old scene's objects are taken before the first reload, but the static
    /// fields and the object count are compared between the first and the second, so that growth
    /// from one reload to the next shows. The car stands in a wash bay and the foam tool is in hand
    /// when the first reload strikes.
    /// </summary>
    [Fact]
    public void Save_and_reload_keeps_everything_and_leaves_nothing_of_the_old_scenes()
    {
        ReturningPlayer.FinishTutorial();
        StartGame(isDevelopment: true);
        BayPlan mechanic = SitePlan.Bay("bay_mechanic");
        Play.BuyBuilding(mechanic.UnlockId!);
        Play.Dock(Listing.OwnCars.Single().Owner, SitePlan.Bay("bay_wash_1"));
        Play.TakeTool(SitePlan.Bay("bay_wash_1"), DetailingToolCategory.Foam);
        Play.Seconds(1);
        var (cash, place) = (Wallet.Cash, Walking.Walker.Owner.Position);
        object[] first = Everything();

        Reload("Save & Reload");
        string[] statics = Statics();
        int count = Everything().Length;
        Reload("Save & Reload");

        Assert.Equal(cash, Wallet.Cash);
        Assert.InRange(Vector3.Distance(place, Walking.Walker.Owner.Position), 0, 0.05f);
        Assert.Equal("bay_wash_1", Docking.WorkshopStateOf(Listing.OwnCars.Single().Owner).CarBayParking?.BayId);
        Assert.NotNull(BayRegistry.Resolve(mechanic.Id));
        // Exactly one speaker may play the first loop; a second would mean that the old scene's
        // sound went on beside the new one.
        Assert.Single(Scene.FindAll<Speaker>(), speaker => speaker.Clip == SoundRig.Loops[0] && speaker.IsPlaying);

        // Each line holds a name and a size, so Except reports a field whose size changed in
        // either direction as well as a new one.
        Assert.Empty(Statics().Except(statics));
        Assert.Equal(count, Everything().Length);
        AssertReleased(first);
    }

    [Theory]
    [InlineData("Save & Reload")]
    [InlineData("Reset All")]
    public void A_reload_from_the_panel_logs_no_warning(string tool)
    {
        ReturningPlayer.FinishTutorial();
        StartGame(isDevelopment: true);
        // Takes away what the start itself logged, so that only warnings from the reload are left
        // to count.
        TakeLogged(LogLevel.Warning);

        Reload(tool);

        Assert.Empty(TakeLogged(LogLevel.Warning));
    }

    [Fact]
    public void The_statistics_can_start_over_from_the_title()
    {
        ReturningPlayer.FinishTutorial();
        StartGame(isDevelopment: true);

        // The display is looked up among inactive objects too, since nobody has switched the
        // statistics on. Its reload passes through scene 0 before the game scene, 1, comes back.
        Scene.Find<FPSDisplay>(includeInactive: true)!.SceneReload();
        Play.Frames(2);
        Assert.Equal(0, Scene.Index);
        Play.Until(() => Scene.Index == 1);
        Play.Seconds(3);

        Assert.Single(Scene.FindAll<Speaker>(), speaker => speaker.Clip == SoundRig.Loops[0] && speaker.IsPlaying);
    }

    /// <summary>
    /// The static fields are noted right after the start, before any progress, and must match after
    /// the reset. In between, the game is brought far from a first start: tutorial skipped, a bay
    /// bought, a car docked and everything saved, so the reset has to clear the disk as well as
    /// memory.
    /// </summary>
    [Fact]
    public void Reset_all_gives_a_first_start_whatever_was_going_on()
    {
        StartGame(isDevelopment: true);
        string[] statics = Statics();
        Press("Skip All FTUE");
        ShowPanel(false);
        Play.CollectLevelUps();
        Play.BuyBuilding(SitePlan.Bay("bay_mechanic").UnlockId!);
        Play.Dock(Listing.OwnCars.Single().Owner, SitePlan.Bay("bay_wash_1"));
        Press("Save All");

        // The middle of a showcase, with the switches that the tutorial's steps throw.
        Docking.WorkshopStateOf(Listing.OwnCars.Single().Owner).IsWashingComplete = true;
        // Logs an error if the reset lets this waiting action run in the new scene.
        BayShowcaseController.RunAfterShowcase(() => Log.Error("The old scene's showcase went on."));
        // Each of these static switches would outlive a scene, and appears as 1 instead of 0 in
        // Statics if the reset misses it.
        BuyingPanel.FtueForceSuccess = SellingPanel.FtueForceSuccess = true;
        CarBayParking.FtueBypassWashCheck = MiniGameInteraction.TyreInteractionGated = true;
        Play.Seconds(1);
        object[] old = Everything();
        Reload("Reset All");

        Assert.Empty(Statics().Except(statics));
        Assert.Equal((200_000, 1), (Wallet.Cash, ServiceLocator.Get<PlayerProgression>().CurrentLevel));
        Assert.Equal("intro_story", FTUEBootstrap.Instance!.CurrentStep?.StepId);
        Assert.Null(BayRegistry.Resolve("bay_mechanic"));
        Assert.InRange(
            Vector3.Distance(Listing.OwnCars.Single().Owner.Position.Flat, SitePlan.StarterCar.Position.Flat), 0, 0.1f);
        Assert.InRange(Vector3.Distance(Walking.Walker.Owner.Position, SitePlan.PlayerStart.Position), 0, 0.1f);
        Assert.Equal(1, EventParameters.SessionCount);
        AssertReleased(old);
    }

    [Fact]
    public void The_tutorial_can_be_finished_though_the_scene_is_reloaded_at_every_lesson()
    {
        StartGame(isDevelopment: true);
        var newcomer = new Newcomer(Play);
        HashSet<string> interrupted = [];
        List<object> old = [];
        // HashSet.Add returns true only for an id it has not seen, so Follow stops once at each
        // lesson and passes it after the reload. That is also why the loop comes to an end.
        for (newcomer.Follow(stopAt: interrupted.Add); !Newcomer.HasFinished; newcomer.Follow(stopAt: interrupted.Add))
        {
            old.AddRange(Everything());
            Scene.Find<DataManagerDevToolBridge>()!.SceneReload();
            SitThroughSplash();
        }

        AssertReleased([.. old]);
    }

    private static object[] Everything() =>
        [.. Scene.Roots.SelectMany(root => root.Tree()), .. Scene.FindAll<Component>(includeInactive: true)];

    /// <summary>
    /// Things that still exist are passed over, since only destroyed ones should be out of reach.
    /// At most 20 paths are gathered, and they become the failure message.
    /// </summary>
    private static void AssertReleased(object[] old)
    {
        string[] paths = [.. Leaks.PathsTo(old.Where(thing => !thing.Exists())).Take(20)];
        Assert.True(paths.Length == 0, string.Join('\n', paths));
    }

    /// <summary>The game's static switches, and how many entries its static events and registries hold.</summary>
    private static string[] Statics() =>
    [
        .. from field in Leaks.StaticFieldsOf(typeof(ServiceLocator).Assembly)
           let type = field.DeclaringType!
           where type != typeof(ServiceLocator) && type != typeof(DevToolExtensions)
           let size = field.GetValue(null) switch
           {
               // A switch counts as 1 or 0, an event by its listeners and a registry by its
               // entries. An event without listeners is null and falls to the last case with the
               // remaining types, giving 0.
               bool isOn => isOn ? 1 : 0,
               Delegate listeners => listeners.GetInvocationList().Length,
               ICollection registry => registry.Count,
               _ => 0,
           }
           select $"{type.Name}.{field.Name}: {size}",
    ];

    private void Reload(string tool)
    {
        Press(tool);
        SitThroughSplash();
    }
}
