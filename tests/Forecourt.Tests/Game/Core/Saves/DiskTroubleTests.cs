/*
 * Plays the whole game while its save files are blocked, missing or damaged, and checks what a
 * later start brings back. BuyAndDock makes progress worth keeping and returns cash and position,
 * Play.Crash ends the session, and AssertKept compares the restarted game with those values. Pause
 * is the way the tests ask for a save: the window loses focus and gets it back. Expected log lines
 * are taken out with TakeLogged.
 */
using Forecourt.Autoplay.Harness;
using Forecourt.Autoplay.Skills;
using Forecourt.Content.Scenes.Site;
using Forecourt.Game.Core.Saves;
using Forecourt.Game.Core.Wallet;
using Forecourt.Game.Workshop.Bays;

namespace Forecourt.Tests.Game.Core.Saves;

/// <summary>The whole game on a data folder that loses its saves, or takes no writes for a while.</summary>
public sealed class DiskTroubleTests : PlayedTest
{
    private readonly BayPlan _mechanic = SitePlan.Bay("bay_mechanic"), _wash = SitePlan.Bay("bay_wash_1");

    // A folder in the way of each file's next version stops even an administrator, whom permissions would not.
    private static readonly string[] Written =
        ["preferences.json", "preferences.json.previous", "vehicles.dat", "unlocks.dat"];

    /// <summary>
    /// Everything is bought and docked while no file can be written. The blocks go before the last
    /// Pause, so that one save has to carry all of it to disk before the crash.
    /// </summary>
    [Fact]
    public void Play_goes_on_without_a_disk_and_the_first_save_that_can_write_loses_nothing()
    {
        ReturningPlayer.FinishTutorial();
        StartGame();
        string[] blocks = [.. Written.Select(file => Path.Combine(DataFolder, file + ".tmp"))];
        Array.ForEach(blocks, block => Directory.CreateDirectory(block));

        var (cash, place) = BuyAndDock();
        Play.Seconds(1);
        // Keeps the part before the first colon, which drops the varying reason, and then folds
        // repeated attempts into one line each. The five that remain show that files and
        // preferences were both tried.
        string[] failures = [.. TakeLogged(LogLevel.Error).Select(line => line.Split(':')[0]).Distinct().Order()];
        Assert.Equal(
            [
                "[Preferences] Write failed", "[UnlockSaveService] File write failed",
                "[UnlockSaveService] Prefs write failed", "[VehicleSaveService] File write failed",
                "[VehicleSaveService] Prefs write failed",
            ],
            failures);

        // Directory.Delete with a path alone removes only empty folders, so this would throw if
        // something had been written into a block.
        Array.ForEach(blocks, Directory.Delete);
        Pause();
        Play.Crash();
        StartGame();

        AssertKept(cash, place);
    }

    /// <summary>
    /// The card appears after the first failed save and has to go by itself once the folders are
    /// out of the way. The restart then shows that the retry really wrote the money, and did not
    /// merely hide the card.
    /// </summary>
    [Fact]
    public void A_save_that_fails_is_shown_with_the_folder_and_the_reason_until_a_retry_gets_through()
    {
        ReturningPlayer.FinishTutorial();
        StartGame();
        FailedSaveNotice notice = Scene.Find<FailedSaveNotice>()!;
        Assert.False(notice.Card.IsActive);

        string[] blocks = [.. Written.Select(file => Path.Combine(DataFolder, file + ".tmp"))];
        Array.ForEach(blocks, block => Directory.CreateDirectory(block));
        Wallet.Add(1000, CashType.Cheat);
        Pause();
        Assert.True(notice.Card.IsActive);
        Assert.StartsWith($"Forecourt cannot write to {DataFolder}: ", notice.Reason.Text);

        // Nothing else asks for a save: the notice's own retry has to get it through.
        Array.ForEach(blocks, Directory.Delete);
        Play.Seconds(6);
        Assert.False(notice.Card.IsActive);
        TakeLogged(LogLevel.Error);

        int cash = Wallet.Cash;
        Play.Crash();
        StartGame();
        Assert.Equal(cash, Wallet.Cash);
    }

    /// <summary>
    /// The cases are an empty file, one cut to 3 bytes and, for -1, one that is deleted. All must
    /// come back whole, but only the damaged ones log a load failure, one for each of the two
    /// files, and are set aside as .bad. A missing file leaves nothing to set aside.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(3)]
    [InlineData(-1)]
    public void Save_files_that_are_lost_or_cut_short_come_back_from_their_copies(int keptBytes)
    {
        ReturningPlayer.FinishTutorial();
        StartGame();
        var (cash, place) = BuyAndDock();
        Play.Crash();
        foreach (string file in (string[])["vehicles.dat", "unlocks.dat"])
        {
            string path = Path.Combine(DataFolder, file);
            if (keptBytes < 0)
                File.Delete(path);
            else
                File.WriteAllBytes(path, File.ReadAllBytes(path)[..keptBytes]);
        }

        StartGame();

        AssertKept(cash, place);
        Assert.Equal(keptBytes < 0 ? 0 : 2, TakeLogged(LogLevel.Warning).Count(line => line.Contains(" File load failed: ")));
        Assert.Equal(keptBytes >= 0, File.Exists(Path.Combine(DataFolder, "unlocks.dat.bad")));
    }

    [Fact]
    public void A_save_that_cannot_be_read_is_named_on_screen_and_kept_as_it_was()
    {
        ReturningPlayer.FinishTutorial();
        StartGame();
        BuyAndDock();
        Play.Crash();
        string vehicles = Path.Combine(DataFolder, "vehicles.dat");
        byte[] damaged = File.ReadAllBytes(vehicles)[..3];
        File.WriteAllBytes(vehicles, damaged);

        StartGame();

        FailedReadNotice notice = Scene.Find<FailedReadNotice>()!;
        Assert.True(notice.Card.IsActive);
        Assert.Contains($"in {DataFolder}:", notice.Files.Text);
        Assert.Contains("vehicles.dat, kept as vehicles.dat.bad", notice.Files.Text);
        // The player's damaged file must survive byte for byte under its new name.
        Assert.Equal(damaged, File.ReadAllBytes(vehicles + ".bad"));

        // Told once: it goes after a while and stays gone.
        Play.Seconds(21);
        Assert.False(notice.Card.IsActive);
        Play.Seconds(1);
        Assert.False(notice.Card.IsActive);
        TakeLogged(LogLevel.Warning);
    }

    /// <summary>
    /// Each round damages the file in another way and starts the game once. The first copy must
    /// keep its bytes, the second goes to .bad2, and the absent .bad3 shows that no start set aside
    /// more than one.
    /// </summary>
    [Fact]
    public void A_second_file_that_cannot_be_read_keeps_the_first_copy_beside_it()
    {
        ReturningPlayer.FinishTutorial();
        StartGame();
        BuyAndDock();
        Play.Crash();
        string unlocks = Path.Combine(DataFolder, "unlocks.dat");
        byte[] whole = File.ReadAllBytes(unlocks);
        // One version is too short, at 3 bytes, and the other too long, with a stray byte behind
        // the complete content.
        byte[][] damage = [whole[..3], [.. whole, 7]];
        foreach (byte[] bytes in damage)
        {
            File.WriteAllBytes(unlocks, bytes);
            StartGame();
            Play.Crash();
        }

        Assert.Equal(damage[0], File.ReadAllBytes(unlocks + ".bad"));
        Assert.Equal(damage[1], File.ReadAllBytes(unlocks + ".bad2"));
        Assert.False(File.Exists(unlocks + ".bad3"));
        TakeLogged(LogLevel.Warning);
    }

    /// <summary>
    /// Pauses before returning, so a save has been asked for by the time the caller crashes the
    /// game or looks at the files.
    /// </summary>
    private (int Cash, Vector3 Place) BuyAndDock()
    {
        Play.BuyBuilding(_mechanic.UnlockId!);
        Play.Dock(Listing.OwnCars.Single().Owner, _wash);
        Pause();
        return (Wallet.Cash, Walking.Walker.Owner.Position);
    }

    /// <summary>
    /// The position may differ by up to 0.1, while cash, the bought bay and the car's bay must
    /// match exactly.
    /// </summary>
    private void AssertKept(int cash, Vector3 place)
    {
        Assert.Equal(cash, Wallet.Cash);
        Assert.NotNull(BayRegistry.Resolve(_mechanic.Id));
        Assert.Equal(_wash.Id, Docking.WorkshopStateOf(Listing.OwnCars.Single().Owner).CarBayParking?.BayId);
        Assert.InRange(Vector3.Distance(place, Walking.Walker.Owner.Position), 0, 0.1f);
    }

    /// <summary>
    /// Frames run after each change of focus, so that the game gets to act on the loss before the
    /// focus returns.
    /// </summary>
    private void Pause()
    {
        Play.Loop.SetFocus(false);
        Play.Frames();
        Play.Loop.SetFocus(true);
        Play.Frames();
    }
}
