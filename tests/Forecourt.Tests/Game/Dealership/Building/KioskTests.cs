/*
 * Buys buildings at their kiosks by clicking the purchase panel, then checks the wallet, the
 * unlock state and what stands on the plot. Use walks the first part of that path: it finds the
 * kiosk by unlock id, hovers, interacts and lets half a second pass before the test touches the
 * panel. Several tests then relaunch the game, so what they compare afterwards has come back from
 * the save.
 */
using Forecourt.Autoplay.Skills;
using Forecourt.Game.Core.Wallet;
using Forecourt.Game.Dealership.Building;
using Forecourt.Game.Dealership.Unlocks;

namespace Forecourt.Tests.Game.Dealership.Building;

public sealed class KioskTests : PremisesTest
{
    private const string Bay = "bay_mechanic";
    private const int Price = 70_000;

    private static UnlockUIPanel Panel => Scene.Find<UnlockUIPanel>()!;

    [Fact]
    public void A_double_click_pays_once_and_the_building_stands_before_the_view_returns()
    {
        int cash = Economy.Wallet.Cash;
        BayUnlockerInteraction kiosk = Use(Bay);
        Click(Panel.PurchaseButton.Rect);
        Click(Panel.PurchaseButton.Rect);
        Assert.Equal(cash - Price, Economy.Wallet.Cash);

        // The plot must become active while the kiosk's own camera is still live and the mouse is
        // free; only after a further second is the player back in play.
        Until(() => Plots[Bay].Active, withinSeconds: 3);
        Assert.Same(kiosk.CameraController.FocusCam, Player.Cameras.BrainCamera.Live);
        Assert.False(Mouse.Captured || kiosk.Owner.Parent!.FindNamed("Hoarding")!.Active);
        Seconds(1);
        AssertBackInPlay();
        Assert.False(kiosk.Owner.Active);

        Relaunch();
        // Exactly one plot may stand after the restart, and with no animator in the scene the
        // finished building is not put up a second time.
        Assert.Equal([Bay], Plots.Where(plot => plot.Value.Active).Select(plot => plot.Key));
        Assert.Null(Scene.Find<BrickConstructionAnimator>());
    }

    [Fact]
    public void A_construction_cut_short_is_built_again_for_free()
    {
        Use(Bay);
        Click(Panel.PurchaseButton.Rect);
        Seconds(1);
        // Read after the payment, so an equal balance at the end rules out both a second charge
        // and a refund.
        int cash = Economy.Wallet.Cash;
        Relaunch();

        Assert.False(Plots[Bay].Active);
        Until(() => Plots[Bay].Active, withinSeconds: 3);
        Assert.Equal(cash, Economy.Wallet.Cash);
    }

    [Fact]
    public void A_crash_right_after_the_click_keeps_the_building_and_its_payment()
    {
        int cash = Economy.Wallet.Cash;
        Use(Bay);
        Click(Panel.PurchaseButton.Rect);
        // The files are copied straight after the click and put back while the game is closed,
        // which discards whatever was written later, on closing included.
        var onDisk = Directory.GetFiles(DataFolder).ToDictionary(file => file, File.ReadAllBytes);

        Relaunch(whileClosed: () =>
        {
            Array.ForEach(Directory.GetFiles(DataFolder), File.Delete);
            foreach (var (file, bytes) in onDisk)
                File.WriteAllBytes(file, bytes);
        });
        Assert.Equal((UnlockState.Purchased, cash - Price), (Managing.Kiosk(Bay).GetState(), Economy.Wallet.Cash));
    }

    [Theory]
    [InlineData(Price - 1, UnlockState.Unlocked, Price - 1)]
    [InlineData(Price, UnlockState.Purchased, 0)]
    public void Buying_needs_the_whole_price(int cash, UnlockState state, int left)
    {
        // Spends the wallet down to exactly the wanted sum: 69,999 leaves the panel open and the
        // kiosk unlocked, 70,000 buys and leaves 0.
        Economy.Wallet.TrySpend(Economy.Wallet.Cash - cash, CashType.Cheat);
        BayUnlockerInteraction kiosk = Use(Bay);
        Click(Panel.PurchaseButton.Rect);
        Assert.Equal(state == UnlockState.Unlocked, Panel.IsPanelActive);

        Tap(Key.Escape);
        Seconds(3);
        AssertBackInPlay();
        Assert.Equal((state, left, false), (Managing.Kiosk(Bay).GetState(), Economy.Wallet.Cash, kiosk.Hologram.Active));
    }

    [Fact]
    public void A_kiosk_stays_shut_until_its_level()
    {
        // Counts on a start at level 1: three refusals, each followed by a level-up, end at level
        // 4, where the same kiosk opens.
        for (int level = 1; level < 4; level++)
        {
            Assert.Equal("Unlocked at Level 4", Use("parking_4").ToastText);
            Assert.False(Panel.IsPanelActive);
            Economy.Progression.CheatLevelUp();
            Seconds(0.6f);
        }

        BayUnlockerInteraction kiosk = Use("parking_4");
        Assert.True(Panel.IsPanelActive && kiosk.AvailableObject.Active && !kiosk.LockedObject.Active);
    }

    private BayUnlockerInteraction Use(string unlockId)
    {
        BayUnlockerInteraction kiosk = Managing.Kiosk(unlockId).Owner.Get<BayUnlockerInteraction>();
        kiosk.OnHoverEnter();
        kiosk.OnInteract();
        Seconds(0.5f);
        return kiosk;
    }
}
