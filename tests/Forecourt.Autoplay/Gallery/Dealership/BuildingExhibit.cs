/*
 * Buys seven buildings at their kiosks in a running game. The first is bought with the money that
 * the game starts with; a large sum and a higher level then open up the rest. Watch photographs a
 * purchase from aiming to the finished building and checks its price, while the five in between go
 * through quickly. At the end no kiosk may be left.
 */
using Forecourt.Autoplay.Harness;
using Forecourt.Autoplay.Skills;
using Forecourt.Autoplay.Staging;
using Forecourt.Game.Core.Services;
using Forecourt.Game.Core.Wallet;
using Forecourt.Game.Dealership.Building;
using Forecourt.Game.Dealership.Unlocks;

namespace Forecourt.Autoplay.Gallery.Dealership;

/// <summary>Every building is bought at its kiosk, and two are watched as they go up.</summary>
public sealed class BuildingExhibit : IExhibit
{
    public string Name => "dealership-building";
    public bool HasBackdrop => false;

    public void Show(Playtest play)
    {
        FreePlay.Begin(play);
        play.Approach(Managing.Kiosk("parking_4").Owner);
        // Checked before any level is gained, while the kiosk must still turn the player away.
        play.Expect(Walking.Hovered is { ToastText: "Unlocked at Level 4", IsWrongAction: true });
        play.ShotAfter(0.4f, "locked");
        Watch(play, "bay_mechanic");

        ServiceLocator.Get<PlayerWallet>().Add(1_000_000, CashType.Cheat);
        FreePlay.ReachLevel(19);
        play.CollectLevelUps();

        foreach (string unlockId in (string[])["bay_body", "bay_wash_2", "parking_5", "parking_6", "parking_7"])
            play.BuyBuilding(unlockId);
        // The kiosk found locked at the start can be bought now that the level is reached.
        Watch(play, "parking_4");

        play.Expect(Scene.Find<BayUnlockerInteraction>() is null, "the kiosks to be gone");
        play.View(eye: new(12, 30, -48), target: new(18, 0, -2), fov: 58);
        play.Shot("all");
    }

    private static void Watch(Playtest play, string unlockId)
    {
        UnlockableObject kiosk = Managing.Kiosk(unlockId);
        PlayerWallet wallet = ServiceLocator.Get<PlayerWallet>();
        // Worked out beforehand, so the final check proves that the cost was taken exactly once. A
        // kiosk without a cost throws here.
        int cashAfterwards = wallet.Cash - kiosk.GetCost()!.Value;
        play.Approach(kiosk.Owner);
        play.ShotAfter(0.4f, $"{unlockId}-1-aimed");
        play.Press(Key.E);
        play.ShotAfter(2.2f, $"{unlockId}-2-offer");

        play.ClickOn(Scene.Find<UnlockUIPanel>()!.PurchaseButton);
        play.Click();
        play.ShotAfter(1.3f, $"{unlockId}-3-bricks");
        // No animator exists before building starts either, so this wait means something only
        // after the bricks have been given time to appear.
        play.Until(() => Scene.Find<BrickConstructionAnimator>() is null, withinSeconds: 1.6f);
        play.ShotAfter(0.3f, $"{unlockId}-4-built");
        play.WaitUntilFree();
        play.Expect(wallet.Cash == cashAfterwards);
        play.Shot($"{unlockId}-5-back");
    }
}
