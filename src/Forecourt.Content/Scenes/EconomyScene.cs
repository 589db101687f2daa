/*
 * Builds two branches under the scene's root: Economy, which holds the money, progression, price,
 * unlock and negotiation services, and Saves, which holds the save components. The unlock and
 * vehicle save controllers share one SaveIds instance, gathered as sets of ids from the game data
 * and the site plan. The returned record hands on the wallet, the progression and the vehicle save
 * controller, and the other services are left on the scene.
 */
using Forecourt.Content.Data;
using Forecourt.Content.Scenes.Site;
using Forecourt.Game.Core.Ads;
using Forecourt.Game.Core.Progression;
using Forecourt.Game.Core.Saves;
using Forecourt.Game.Core.Wallet;
using Forecourt.Game.Customers.Negotiation;
using Forecourt.Game.Dealership.Days;
using Forecourt.Game.Dealership.Prices;
using Forecourt.Game.Dealership.Unlocks;

namespace Forecourt.Content.Scenes;

/// <summary>The services that hold the player's money, level and saves, and the prices that they are measured against.</summary>
public sealed record EconomyScene(PlayerWallet Wallet, PlayerProgression Progression, VehicleSaveController VehicleSave)
{
    /// <summary>The models, bays, lots and unlocks that a save may name.</summary>
    public static SaveIds SaveIds { get; } = new(
        GameData.Models.Select(static model => model.Id).ToHashSet(),
        SitePlan.Bays.Select(static bay => bay.Id).ToHashSet(),
        SitePlan.Lots.Select(static lot => lot.Id).ToHashSet(),
        GameData.Unlocks.Unlocks.Select(static unlock => unlock.UnlockId).ToHashSet());

    public static EconomyScene Build(SceneObject root)
    {
        SceneObject services = root.AddChild("Economy");
        var wallet = services.Add(new PlayerWallet());
        var progression = services.Add(new PlayerProgression
        {
            GameProgression = GameData.Experience,
            ProgressionLevelConfig = GameData.Levels,
        });
        services.Add(new PlayerLevelProgressWallet());
        services.Add(new PlayerPlayerDayProgressWallet());
        services.Add(new VehiclePriceManager { VehiclePriceData = GameData.Prices });
        services.Add(new UnlockDataManager { UnlockRegistry = GameData.Unlocks });
        services.Add(new DummyAdService());
        services.AddChild("Negotiation").Add(new NegotiationConfigManager());

        SceneObject saves = root.AddChild("Saves");
        // An id that is renamed in GameData or SitePlan leaves this set too, so a save that names
        // the old one no longer matches; keep ids stable once saves may hold them.
        saves.Add(new UnlockSaveController { Ids = SaveIds });
        saves.Add(new PlayerPositionPersistence { Site = SitePlan.Reachable });
        // Created inside the return, so it joins Saves after the two components above.
        return new(wallet, progression, saves.Add(new VehicleSaveController { Ids = SaveIds }));
    }
}
