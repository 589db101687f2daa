/*
 * Assembles the stage under one root, which joins the scene only when complete, then waits for the
 * walker to be free and hands back the car. The order follows what the parts need: the screens
 * come first because the status display, the HUD, the player and the workshop are built on them.
 */
using Forecourt.Autoplay.Harness;
using Forecourt.Autoplay.Skills;
using Forecourt.Content.Art.Site.Grounds;
using Forecourt.Content.Scenes;
using Forecourt.Content.Screens;
using Forecourt.Content.Screens.Workshop;
using Forecourt.Game.Core.Entities;
using Forecourt.Game.Core.Sound;

namespace Forecourt.Autoplay.Staging;

/// <summary>The yard with its bays built, the player and the starter car, but no tutorial and no trade.</summary>
public static class WorkshopStage
{
    /// <returns>The player's car.</returns>
    public static EntityBinder Load(Playtest play)
    {
        var root = new SceneObject("Stage");
        ScreenStack screens = ScreenStack.Build(root);
        root.AddChild(Scenery.Build());
        root.AddChild("Haptics").Add(new HapticsManager());
        StatusScene.Build(root, screens, EconomyScene.Build(root).Wallet);
        VehicleScene.Build(root);
        // The player is built here, as an argument, so it exists before the HUD that is given it.
        SprayingHud.Build(root, screens, PlayerScene.Build(root, screens));
        foreach (SceneObject bay in WorkshopScene.Build(root, screens).Bays.Values)
            bay.Active = true;

        Scene.Add(root);
        play.WaitUntilFree();
        return Scene.Find<EntityBinder>()!;
    }
}
