/*
 * Checks that the controller writes a purchase to unlocks.dat without waiting for a flush, and
 * that a new controller reads it back after a restart.
 */
using Forecourt.Content.Scenes;
using Forecourt.Game.Core.Saves;

namespace Forecourt.Tests.Game.Core.Saves;

public class UnlockSaveControllerTests : GameTest
{
    [Fact]
    public void A_purchase_is_on_disk_at_once_and_only_once()
    {
        var save = Place(new UnlockSaveController { Ids = EconomyScene.SaveIds });
        // The empty id and the repeated "bay_body" must add nothing, as the expected bytes hold
        // just two ids.
        foreach (string id in new[] { "bay_body", "", "parking_4", "bay_body" })
            save.OnPurchasedUnlock(id);

        Assert.Equal(SampleSaves.UnlockBytes, File.ReadAllBytes(Path.Combine(DataFolder, "unlocks.dat")));
        Assert.Contains("[UnlockSaveController] Flushed. IsPurchased('') = False", TakeLog(LogLevel.Info));

        Restart();
        save = Place(new UnlockSaveController { Ids = EconomyScene.SaveIds });
        Assert.True(save.IsPurchased("parking_4"));
        Assert.False(save.IsPurchased("parking_5"));
    }
}
