/*
 * Assembles the playable scene under one root, area by area, with each builder adding its objects
 * there or to the screen stack. The order follows the data: the stack, the wallet, the player, the
 * lots and the bays exist before the scenes that take them as arguments.
 */
using Forecourt.Content.Art.Site.Grounds;
using Forecourt.Content.Data;
using Forecourt.Content.Scenes.Dealership;
using Forecourt.Content.Scenes.Startup;
using Forecourt.Content.Scenes.Tutorial;
using Forecourt.Content.Screens;
using Forecourt.Content.Screens.Workshop;
using Forecourt.Content.Sounds;
using Forecourt.Game.Dealership.Spawning;

namespace Forecourt.Content.Scenes;

/// <summary>The scene that the game is played in, put together area by area.</summary>
public static class GameScene
{
    public static IEnumerable<SceneObject> Build()
    {
        WarmUp.Begin();

        var root = new SceneObject("Game");
        root.Add(new WarmUp());
        root.AddChild(Scenery.Build());

        ScreenStack screens = ScreenStack.Build(root);
        EconomyScene economy = EconomyScene.Build(root);
        VehicleSpawnManager cars = VehicleScene.Build(root);
        StatusScene status = StatusScene.Build(root, screens, economy.Wallet);
        PlayerScene player = PlayerScene.Build(root, screens);
        SprayingHud.Build(root, screens, player);
        WorkshopScene workshop = WorkshopScene.Build(root, screens);
        CustomerScene.Build(root);
        BargainingScene.Build(screens);
        MarketScene.Build(root, cars, player.Walker.Owner);
        SaleLotScene lots = SaleLotScene.Build(root, screens);
        // ToDictionary throws on a repeated key, so no lot may share an id with a bay.
        // PremisesScene looks up each building site's plot id here, and makes a bare inactive
        // model where none is found.
        PremisesScene premises = PremisesScene.Build(root, screens, player, lots.Lots.Concat(workshop.Bays).ToDictionary());
        TutorialScene.Build(root, screens, player, status, lots, premises.Gate);
        TaskScene.Build(root, screens, GameData.Tasks);
        MonetizationScene.Build(root, screens);
        DeveloperScene.Build(screens, player.Walker);
        return [.. SoundRig.Build(), root];
    }
}
