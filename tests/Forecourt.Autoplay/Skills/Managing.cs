using Forecourt.Autoplay.Harness;
using Forecourt.Game.Core.Services;
using Forecourt.Game.Core.Ui.LevelUp;
using Forecourt.Game.Dealership.Building;
using Forecourt.Game.Dealership.Days;
using Forecourt.Game.Dealership.Gates;
using Forecourt.Game.Dealership.Naming;
using Forecourt.Game.Dealership.Opening;
using Forecourt.Game.Dealership.Unlocks;

namespace Forecourt.Autoplay.Skills;

/// <summary>Running the business: naming it, opening it, building on it, ending its days and collecting its levels.</summary>
public static class Managing
{
    public static bool IsDealershipOpen => ServiceLocator.Get<IDealershipManager>().IsOpen;

    public static bool IsLevelUpShowing => ServiceLocator.Find<LevelUpPanelUI>() is { IsPanelActive: true };

    /// <summary>The kiosk that sells an unlock, also after it has been bought.</summary>
    public static UnlockableObject Kiosk(string unlockId) =>
        Scene.FindAll<UnlockableObject>(includeInactive: true).Single(kiosk => kiosk.UnlockId == unlockId);

    /// <summary>Waits for the naming panel, and replaces whatever its input holds.</summary>
    public static void NameDealership(this Playtest play, string name)
    {
        DealershipNameInputHandler panel = Scene.Find<DealershipNameInputHandler>()!;
        play.ClickOn(panel.NameInput);
        play.Press(Key.End);
        for (int left = panel.NameInput.Text.Length; left > 0; left--)
            play.Press(Key.Backspace);
        play.Type(name);
        play.ClickOn(panel.ConfirmButton);
        play.WaitUntilFree();
    }

    /// <summary>Uses the boom, which opens a closed dealership and closes an open one.</summary>
    public static void UseGate(this Playtest play)
    {
        bool wasOpen = IsDealershipOpen;
        SceneObject boom = Scene.Find<DealershipGateController>()!.Owner;

        // The middle of a raised boom is high overhead.
        play.Use(boom, wasOpen ? boom.PointToWorld(new(-1.5f, 0, 0)) : null);
        play.Until(() => IsDealershipOpen != wasOpen, withinSeconds: 1);
    }

    /// <summary>Opens it unless it is open, and sits through or skips the cut-scene of a first opening.</summary>
    public static void OpenDealership(this Playtest play, bool skipCutscene = true)
    {
        if (!IsDealershipOpen)
            play.UseGate();
        if (skipCutscene && !StoreOpeningCutscene.HasPlayed)
            play.SkipCutscene();
        play.Until(() => StoreOpeningCutscene.HasPlayed, withinSeconds: 15);
        play.WaitUntilFree();
    }

    public static void SkipCutscene(this Playtest play)
    {
        play.Until(() => Scene.Find<SkipOverlay>() is not null, withinSeconds: 5);
        play.ClickOn(Scene.Find<SkipOverlay>()!.Button);
    }

    /// <summary>Walks to its kiosk, pays, and watches it being built.</summary>
    public static void BuyBuilding(this Playtest play, string unlockId)
    {
        UnlockableObject kiosk = Kiosk(unlockId);
        play.Use(kiosk.Owner);
        play.ClickOn(Scene.Find<UnlockUIPanel>()!.PurchaseButton);
        play.Until(() => kiosk.GetState() == UnlockState.Purchased, withinSeconds: 2);
        play.Until(() => !kiosk.Owner.Get<BayUnlockerInteraction>().ConstructionObject.Active, withinSeconds: 10);
        play.WaitUntilFree();
    }

    /// <summary>Waits for the button that ends the day, and presses its key.</summary>
    public static void OpenDaySummary(this Playtest play)
    {
        play.WaitUntilFree();
        Button button = Scene.Find<DayEndButtonHandler>()!.DayEndBtn;
        play.Until(() => UiInput.WouldTakeTouch(button.Owner), withinSeconds: 10);
        play.Press(Key.N);
    }

    public static void LeaveDaySummary(this Playtest play)
    {
        DayEndPanel summary = Scene.Find<DayEndPanel>()!;
        play.ClickOn(summary.KeepPlayingBtn);
        play.Until(() => !summary.IsPanelActive, withinSeconds: 2);
    }

    public static void EndDay(this Playtest play)
    {
        play.OpenDaySummary();
        play.LeaveDaySummary();
    }

    /// <summary>Collects every level-up that shows within a time. One comes half a second after its experience.</summary>
    public static void CollectLevelUps(this Playtest play, float withinSeconds = 1)
    {
        LevelUpPanelUI panel = ServiceLocator.Get<LevelUpPanelUI>();
        for (float until = Time.Now + withinSeconds; Time.Now < until || panel.Bg.Owner.Active; play.Frames())
        {
            if (!panel.IsPanelActive || !panel.CloseButton.Enabled)
                continue;

            play.ClickOn(panel.CloseButton);
            play.Until(() => !panel.IsPanelActive, withinSeconds: 2);
            until = Time.Now + 1;
        }
    }
}
