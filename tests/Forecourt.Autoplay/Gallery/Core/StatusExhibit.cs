/*
 * Assembles the parts of the game that the status bar needs, without the rest, and drives them
 * straight through the wallet and progression. The order is the cash burst, a purchase with
 * experience, then two level-ups. Each level-up is closed before the next begins.
 */
using Forecourt.Autoplay.Harness;
using Forecourt.Content.Art.Site.Grounds;
using Forecourt.Content.Data;
using Forecourt.Content.Scenes;
using Forecourt.Content.Scenes.Site;
using Forecourt.Content.Screens;
using Forecourt.Game.Core.Services;
using Forecourt.Game.Core.Ui.LevelUp;

namespace Forecourt.Autoplay.Gallery.Core;

/// <summary>
/// The top bar over the yard: the cash burst, a purchase, experience, and level-ups with and without an unlock.
/// </summary>
public sealed class StatusExhibit : IExhibit
{
    public string Name => "core-status";
    public bool HasBackdrop => false;

    public void Show(Playtest play)
    {
        // The parts are built under a detached root and enter the scene together. The economy
        // comes before the status bar, which takes its wallet.
        var root = new SceneObject("Game");
        root.AddChild(Scenery.Build());
        ScreenStack screens = ScreenStack.Build(root);
        EconomyScene economy = EconomyScene.Build(root);
        StatusScene status = StatusScene.Build(root, screens, economy.Wallet);
        PlayerScene.Build(root, screens);
        Scene.Add(root);
        play.Seconds(0.5f);

        Vector3 briefcase = SitePlan.Briefcase.Position;
        play.View(eye: briefcase + new Vector3(-0.4f, 0.8f, -2), target: briefcase, fov: 60);
        status.CashBurst.Play();
        play.ShotAfter(0.25f, "burst");
        play.ShotAfter(0.7f, "paying");
        play.Seconds(2);
        // The burst must have paid out by now, nearly three seconds after it started.
        play.Expect(economy.Wallet.Cash == 400_000);
        play.EndView();

        economy.Wallet.SpendPremium(5);
        economy.Progression.AddXP(25);
        play.ShotAfter(0.3f, "changes");

        economy.Progression.CheatLevelUp();
        Celebrate(play, "level-up");

        // Climbs to the first level that unlocks nothing, so the panel can be shot without an
        // unlock.
        while (GameData.Unlocks.GetUnlocksForLevel(economy.Progression.CurrentLevel).Count > 0)
            economy.Progression.CheatLevelUp();
        Celebrate(play, "level-up-plain");
    }

    /// <summary>
    /// Waits for the panel to open and close rather than for fixed times; E collects and dismisses
    /// it. The short delays let the animations settle before each shot.
    /// </summary>
    private static void Celebrate(Playtest play, string moment)
    {
        LevelUpPanelUI panel = ServiceLocator.Get<LevelUpPanelUI>();
        play.Until(() => panel.IsPanelActive);
        play.ShotAfter(1.4f, moment);
        play.Press(Key.E);
        play.Until(() => !panel.IsPanelActive);
        play.ShotAfter(0.4f, $"{moment}-collected");
    }
}
