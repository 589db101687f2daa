using Forecourt.Autoplay.Harness;
using Forecourt.Game.Core.Services;
using Forecourt.Game.MiniGames.Bolts;
using Forecourt.Game.MiniGames.Framework;
using Forecourt.Game.MiniGames.Parts;
using Forecourt.Game.MiniGames.SparkPlugs;
using Forecourt.Game.MiniGames.Supplies;
using Forecourt.Game.MiniGames.Tyres;
using Forecourt.Game.Player.Holding;
using Forecourt.Game.Player.Views;

namespace Forecourt.Autoplay.Skills;

/// <summary>Playing the mechanic's games on a docked car, from whatever step they are at.</summary>
public static class Mending
{
    public static TyreShopInventory Rack => Scene.Find<TyreShopInventory>()!;
    public static IHoldable? Carried => ServiceLocator.Get<IPlayerHoldController>().CurrentHoldable;

    /// <summary>Those that are not finished: any that has been started, then the engine's, then the wheels'.</summary>
    public static List<MiniGameHandler> GamesOf(SceneObject car) =>
    [
        .. car.Root.FindAllInChildren<MiniGameHandler>()
            .Where(game => !game.IsGameComplete).OrderByDescending(game => game.GameStarted).ThenBy(game => game.MiniGameType),
    ];

    /// <summary>The plugs or bolts that the game wants tapped now, each with the point to tap.</summary>
    public static List<(Component Part, Vector3 Point)> TapTargets(MiniGameHandler game) => game.CurrentStep switch
    {
        SparkPlugRemovalStep step => Waiting(step.Plugs),
        SparkPlugPlacementStep step => Waiting(step.Plugs),
        TyreBoltStep step => [.. step.Bolts.Where(bolt => bolt.Outline.Enabled).Select(bolt => (bolt, bolt.Owner.Position))],
        _ => [],
    };

    /// <summary>Plays every game that the car has left, and waits until the bay lets it go.</summary>
    public static void MendCar(this Playtest play, SceneObject car)
    {
        foreach (MiniGameHandler game in GamesOf(car))
            play.PlayGame(game);

        play.SettleAfterGame(() => !Docking.WorkshopStateOf(car).IsAtWorkShop);
    }

    public static void PlayGame(this Playtest play, MiniGameHandler game)
    {
        play.PlayUntil(game, () => game.IsGameComplete);
        play.SettleAfterGame(() => true);
    }

    public static void PlayUntil(this Playtest play, MiniGameHandler game, Func<bool> reached)
    {
        if (!game.GameStarted && !game.IsGameComplete)
            play.StartGame(game);

        play.Until(() => reached() || play.Advance(game), withinSeconds: 30, $"{game.MiniGameType} to go on");
    }

    public static void StartGame(this Playtest play, MiniGameHandler game)
    {
        play.ReturnTool();
        play.ThrowPart();
        play.Use(game.Owner);
        play.Until(() => game.GameStarted, withinSeconds: 1);
    }

    public static void TakePart(this Playtest play, VehiclePartInteract part)
    {
        play.ThrowPart();
        play.Use(part.Owner, part.PartIsBroken ? part.Owner.PointToWorld(Vector3.Up * 0.2f) : null);
        play.Until(() => Carried == part, withinSeconds: 1);
    }

    /// <summary>Takes the worn tyre that the last wheel left on the floor, unless it is carried, and bins it.</summary>
    public static void BinOldTyre(this Playtest play)
    {
        VehiclePartInteract tyre = Scene.Find<WornTyreSupply>()!.Tyres[^1];
        if (Carried != tyre)
            play.TakePart(tyre);

        play.Use(Scene.Find<DisposeInteraction>()!.Owner);
        play.Until(() => Carried is null, withinSeconds: 1);
    }

    /// <summary>Throws the part that is carried, if any, the way the player is facing.</summary>
    public static void ThrowPart(this Playtest play)
    {
        if (Carried is not VehiclePartInteract)
            return;

        play.WaitUntilFree();
        play.Press(Key.Q);
        play.Until(() => Carried is null, withinSeconds: 1);
    }

    private static List<(Component, Vector3)> Waiting(IEnumerable<SparkPlugBase> plugs) =>
        [.. plugs.Where(plug => plug.Outline.Enabled).Select(plug => (plug, plug.Owner.Get<Collider>().Bounds.Center))];

    /// <summary>Does the next thing that the game is waiting for, if any. Always false, to be waited on.</summary>
    private static bool Advance(this Playtest play, MiniGameHandler game)
    {
        if (game.CurrentStep is TyrePlacementStep step)
        {
            if (Carried is not TyrePartInteract { PartIsBroken: false })
                play.TakePart(Rack.Tyres[0]);

            play.Use(step.Hologram.Owner);
            play.Until(() => game.CurrentStep != step, withinSeconds: 1);
        }
        else if (!ServiceLocator.Get<ICameraManager>().BrainCamera.IsBlending && TapTargets(game) is [var next, ..])
        {
            play.ClickInWorld(next.Point);
            play.Seconds(0.2f);
        }

        return false;
    }

    // The experience may bring a level-up, and the car's last game a showcase, in either order. A cursor that the player
    // freed before a game began is still free when it ends, and is captured again as a player would.
    private static void SettleAfterGame(this Playtest play, Func<bool> over)
    {
        do
        {
            play.CollectLevelUps();
            play.Until(
                () =>
                {
                    play.RecaptureMouse();
                    return Managing.IsLevelUpShowing || (Walking.IsFree && over());
                },
                withinSeconds: 20,
                "a free walker after the game",
                Walking.Hindrance);
        }
        while (Managing.IsLevelUpShowing);
    }
}
