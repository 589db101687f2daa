/*
 * Plays one whole repair visit in free play: the bay is bought, a car docked, a tyre changed, the
 * plugs changed, and the last tyre mended after a restart. Show sets the car up and hands its
 * games to one method for each stretch of work, in an order that matters, since each stretch
 * starts from the state the one before left behind. Read and Look take the numbered pictures on
 * the way, and Read also checks the hint under the player's aim. The restart drops the scene, so
 * FinishAfterRestart finds the car and its game afresh.
 */
using Forecourt.Autoplay.Gallery.Premises;
using Forecourt.Autoplay.Harness;
using Forecourt.Autoplay.Skills;
using Forecourt.Content.Art.Site.Kit;
using Forecourt.Content.Scenes.Site;
using Forecourt.Game.Core.Entities;
using Forecourt.Game.Core.Progression;
using Forecourt.Game.Core.Services;
using Forecourt.Game.Core.Vehicles;
using Forecourt.Game.MiniGames;
using Forecourt.Game.MiniGames.Bolts;
using Forecourt.Game.MiniGames.Framework;
using Forecourt.Game.MiniGames.Parts;
using Forecourt.Game.MiniGames.SparkPlugs;
using Forecourt.Game.MiniGames.Supplies;
using Forecourt.Game.MiniGames.Tyres;
using Forecourt.Game.Workshop.Bays;

namespace Forecourt.Autoplay.Gallery.Mechanic;

/// <summary>A car with bad plugs and two flats is driven in, mended across a restart, and driven out.</summary>
public sealed class RepairVisitExhibit : IExhibit
{
    public string Name => "mechanic-visit";
    public bool HasBackdrop => false;

    public void Show(Playtest play)
    {
        BayPlan bay = MechanicStage.Bay;
        FreePlay.Begin(play);
        play.BuyBuilding(bay.UnlockId!);
        play.WalkTo(bay.Origin.ToWorld(new Vector3(-3, 0, -9)));
        SceneObject car = MechanicStage.FaultyCar(
            "sedan_2", bay.Origin.ToWorld(new Placement(new(0, 0, -12))),
            badPlugs: true, TyrePosition.FrontLeft, TyrePosition.RearRight).Owner;
        play.Dock(car, bay);
        List<MiniGameHandler> games = Mending.GamesOf(car);
        // One game for the plugs and one for each flat. The rest relies on their order: games[0]
        // is the plugs and games[1] the front left tyre.
        play.Expect(games.Count == 3);

        play.WalkTo(bay.Origin.ToWorld(new Vector3(-2.2f, 0, 3.8f)));
        // The gate is static and so not tied to this car. It must be lowered again before
        // TakeOffTyre, or the tyre game could not be started.
        MiniGameInteraction.TyreInteractionGated = true;
        Read(play, games[1].Owner, "Fix engine first", "01-gated");
        MiniGameInteraction.TyreInteractionGated = false;
        play.AimAt(car.Position + Vector3.Up * 2);

        TakeOffTyre(play, games[1]);
        BinOldTyre(play);
        // The tyre game is half done here, with its old tyre binned and no new one fitted, which
        // is what makes the engine refuse to start.
        Read(play, games[0].Owner, "Complete Previous Task", "09-busy");
        FitNewTyre(play, games[1]);
        ChangePlugs(play, games[0]);
        FinishAfterRestart(play);
    }

    private static void TakeOffTyre(Playtest play, MiniGameHandler game)
    {
        Read(play, game.Owner, "Tap to start TyreReplacementFL", "02-flat");
        play.PlayUntil(game, () => game.CurrentStep is TyreBoltRemovoalStep);
        Look(play, "03-jacked", after: 0.6f);
        // One target left means that all bolts but the last have been tapped, so the picture
        // catches the unbolting under way.
        play.PlayUntil(game, () => Mending.TapTargets(game).Count == 1);
        Look(play, "04-unbolting", after: 0.1f);
        play.PlayUntil(game, () => game.CurrentStep is TyreRemovalStep);
        Look(play, "05-coming-off", after: 1.05f);
        play.PlayUntil(game, () => game.CurrentStep is OldTyrePickStep);
        Look(play, "06-dissolving", after: 0.6f);
    }

    private static void BinOldTyre(Playtest play)
    {
        // The worn tyre is listed in this supply only once it has come off the car, so this must
        // follow TakeOffTyre.
        VehiclePartInteract worn = Scene.Find<WornTyreSupply>()!.Tyres[0];
        SceneObject bin = Scene.Find<DisposeInteraction>()!.Owner;
        play.Seconds(1);
        play.TakePart(worn);
        Read(play, bin, "Interact to Dispose Tyre", "07-bin");
        play.Press(Key.E);
        Look(play, "08-binned", after: 2);
        // The tyre must have left the player's hands and also lie within the bin, not merely have
        // vanished.
        play.Expect(Mending.Carried is null && bin.Get<Collider>().Bounds.Contains(worn.Owner.Position));
    }

    private static void FitNewTyre(Playtest play, MiniGameHandler game)
    {
        Read(play, Mending.Rack.Tyres[0].Owner, "Interact to Remove Part", "10-rack");
        VehiclePartInteract tyre = null!;
        // Empties the rack to see it fill again. Taking a tyre leaves 3, then 2, then 1; taking
        // the last one must bring the count straight back to 4, not to 0.
        for (int left = 3; left >= 0; left--)
        {
            play.TakePart(tyre = Mending.Rack.Tyres[0]);
            play.Expect(Mending.Rack.Tyres.Count == (left > 0 ? left : 4));
            play.AimAt(MechanicStage.Bay.Origin.ToWorld(new Vector3(-2, 1, -8)));
            play.ThrowPart();
        }

        // Gives the last tyre thrown time to come to rest. It is that one which is picked up and
        // fitted, so a tyre must still be usable after a throw.
        play.Seconds(3);
        play.TakePart(tyre);
        Read(play, ((TyrePlacementStep)game.CurrentStep!).Hologram.Owner, "Interact to Place Tyre", "11-hologram");
        play.PlayUntil(game, () => game.CurrentStep is TyreBoltPlacementStep);
        Look(play, "12-fitted", after: 1);
        play.Expect(Vector3.Distance(tyre.Owner.Position, game.Owner.Position) < 0.03f);
        // No targets left means every bolt is tapped, though the game itself is only finished by
        // PlayGame below.
        play.PlayUntil(game, () => Mending.TapTargets(game).Count == 0);
        Look(play, "13-bolted", after: 0.5f);
        play.PlayGame(game);
    }

    private static void ChangePlugs(Playtest play, MiniGameHandler game)
    {
        PlayerProgression player = ServiceLocator.Get<PlayerProgression>();
        (int, int) before = (player.CurrentLevel, player.CurrentXP);
        play.WalkTo(MechanicStage.Bay.Origin.ToWorld(new Vector3(-0.6f, 0, 3.6f)));
        Read(play, game.Owner, "Tap to start PlugReplacement", "14-engine");
        play.StartGame(game);
        Look(play, "15-plugs", after: 1);
        // Two of the four plugs are out, so the picture shows the wrench at work between them.
        play.PlayUntil(game, () => Mending.TapTargets(game).Count == 2);
        Look(play, "16-wrench", after: 0.1f);
        play.Expect(Mending.TapTargets(game).All(target => ((SparkPlugBase)target.Part).Outline.Color == Color.Red));
        play.PlayUntil(game, () => game.CurrentStep is SparkPlugDispose);
        Look(play, "17-old-leave", after: 0.2f);
        play.PlayUntil(game, () => Mending.TapTargets(game).Count == 3);
        Look(play, "18-sparks", after: 0.33f);
        play.PlayGame(game);
        // Tuples compare the level first and the experience second, so going from level 1 with 90
        // to level 2 with 10 still counts as a gain.
        play.Expect((player.CurrentLevel, player.CurrentXP).CompareTo(before) > 0);
        // The wheels must run again although the rear right tyre is still flat: only an open game
        // may hold them.
        play.Expect(game.MiniGameManager.Wheels.All(wheel => wheel.IsRunning));
        play.Shot("19-one-left");
    }

    private static void FinishAfterRestart(Playtest play)
    {
        play.Reopen();
        FreePlay.Begin(play);
        // Single fails unless exactly one game is left, which shows that the two finished ones
        // stayed finished across the restart.
        MiniGameHandler last = Scene.FindAll<MiniGameHandler>().Single();
        EntityBinder car = last.Owner.Root.Get<EntityBinder>();
        VehicleRuntimeData vehicle = car.Entity.Get<VehicleRuntimeData>();
        // Read before the last repair, so that the rise checked below comes from mending this
        // tyre.
        int price = vehicle.Negotiation.SuggestedSalePrice;
        play.Expect(last.MiniGameType == MiniGameType.TyreReplacementRR);

        play.PlayUntil(last, () => last.IsGameComplete);
        Look(play, "20-showcase", after: 1.5f);
        play.Expect(BayShowcaseController.IsShowcaseActive);
        play.MendCar(car.Owner);
        play.ExpectReleased(car);
        play.Expect(vehicle.Negotiation.SuggestedSalePrice > price);
        play.GetIn(car.Owner);
        play.DriveTo(MechanicStage.Bay.Origin.ToWorld(new Placement(new(0, 0, 10))));
    }

    private static void Look(Playtest play, string moment, float after)
    {
        play.Seconds(after);
        play.Shot(moment);
    }

    /// <summary>
    /// The picture is taken before the check, so that a wrong hint can be looked at. With nothing
    /// hovered the text is null and the check fails.
    /// </summary>
    private static void Read(Playtest play, SceneObject usable, string hint, string moment)
    {
        play.Approach(usable);
        Look(play, moment, after: 0.5f);
        play.Expect(Walking.Hovered?.ToastText == hint, $"the hint \"{hint}\", not \"{Walking.Hovered?.ToastText}\"");
    }
}
