/*
 * Plays the whole game while folders block the files it writes, then unblocks them and checks that
 * a single later save keeps everything. A purchase, a docked car, the cash and the player's
 * position must all survive the crash that follows.
 */
using Forecourt.Autoplay.Harness;
using Forecourt.Autoplay.Skills;
using Forecourt.Content.Scenes.Site;
using Forecourt.Game.Workshop.Bays;

namespace Forecourt.Tests.Game.Core.Saves;

/// <summary>The whole game on a data folder that takes no writes for a while.</summary>
public sealed class UnwritableFolderTests : PlayedTest
{
    // A folder in the way of each file's next version stops even an administrator, whom permissions would not.
    private static readonly string[] Written =
        ["preferences.json", "preferences.json.previous", "vehicles.dat", "unlocks.dat"];

    /// <summary>
    /// The building and the car change while no write can succeed, so after the restart they can
    /// come only from the save made once the folders are gone.
    /// </summary>
    [Fact]
    public void PlayGoesOnWithoutADiskAndTheFirstSaveThatCanWriteLosesNothing()
    {
        ReturningPlayer.FinishTutorial();
        StartGame();
        BayPlan mechanic = SitePlan.Bay("bay_mechanic"), wash = SitePlan.Bay("bay_wash_1");
        string[] blocks = [.. Written.Select(file => Path.Combine(DataFolder, file + ".tmp"))];
        Array.ForEach(blocks, block => Directory.CreateDirectory(block));

        Play.BuyBuilding(mechanic.UnlockId!);
        Play.Dock(Listing.OwnCars.Single().Owner, wash);
        Pause();
        Play.Seconds(1);
        // A failed write may be tried again, so repeats are dropped, and sorting makes the
        // comparison independent of the order of writing.
        string[] failures = [.. TakeLogged(LogLevel.Error).Select(line => line.Split(':')[0]).Distinct().Order()];
        Assert.Equal(
            [
                "[Preferences] Write failed", "[UnlockSaveService] File write failed",
                "[UnlockSaveService] Prefs write failed", "[VehicleSaveService] File write failed",
                "[VehicleSaveService] Prefs write failed",
            ],
            failures);

        var (cash, place) = (Wallet.Cash, Walking.Walker.Owner.Position);
        Array.ForEach(blocks, Directory.Delete);
        // The one save between unblocking the disk and the crash.
        Pause();
        Play.Crash();
        StartGame();

        Assert.Equal(cash, Wallet.Cash);
        Assert.NotNull(BayRegistry.Resolve(mechanic.Id));
        Assert.Equal(wash.Id, Docking.WorkshopStateOf(Listing.OwnCars.Single().Owner).CarBayParking?.BayId);
        Assert.InRange(Vector3.Distance(place, Walking.Walker.Owner.Position), 0, 0.1f);
    }

    /// <summary>
    /// Losing the focus triggers the save; regaining it lets play go on.
    /// </summary>
    private void Pause()
    {
        Play.Loop.SetFocus(false);
        Play.Frames();
        Play.Loop.SetFocus(true);
        Play.Frames();
    }
}
