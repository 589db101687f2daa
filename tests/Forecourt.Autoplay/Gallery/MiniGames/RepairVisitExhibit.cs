/*
 * Follows one car through its repair, from buying the bay to driving away, and checks what the
 * player is told and given at each point. Show docks the car and passes its games on: the front
 * left tyre comes off and is binned, a new one goes on, then the plugs are changed.
 * FinishAfterRestart reopens the run and mends the rear right tyre, so it may use nothing found
 * earlier. The methods share no fields, only the scene itself, and must be called in this order.
 */
using Forecourt.Autoplay.Harness;
using Forecourt.Autoplay.Skills;
using Forecourt.Autoplay.Staging;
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

namespace Forecourt.Autoplay.Gallery.MiniGames;

/// <summary>A car with bad plugs and two flats is driven in, mended across a restart, and driven out.</summary>
public sealed class RepairVisitExhibit : IExhibit
{
    public string Name => "minigames-repair-visit";
    public bool HasBackdrop => false;

    public void Show(Playtest play)
    {
        BayPlan bay = MechanicStage.Bay;
        FreePlay.Begin(play);
        // The bay must be owned before the car can be docked in it.
        play.BuyBuilding(bay.UnlockId!);
        play.WalkTo(bay.Origin.ToWorld(new Vector3(-3, 0, -9)));
        SceneObject car = MechanicStage.FaultyCar(
            "sedan_2", bay.Origin.ToWorld(new Placement(new(0, 0, -12))),
            badPlugs: true, TyrePosition.FrontLeft, TyrePosition.RearRight).Owner;
        play.Dock(car, bay);
        List<MiniGameHandler> games = Mending.GamesOf(car);
        // GamesOf puts the plugs first and the front left tyre second, and the calls below pick
        // them by that index.
        play.Expect(games.Count == 3);

        play.WalkTo(bay.Origin.ToWorld(new Vector3(-2.2f, 0, 3.8f)));
        // Raised just long enough to read the refusal. Being static, it would otherwise block the
        // tyre games that follow.
        MiniGameInteraction.TyreInteractionGated = true;
        play.Approach(games[1].Owner);
        play.ReadHint("Fix engine first", "01-gated");
        MiniGameInteraction.TyreInteractionGated = false;
        // Turns the view up and away from the wheel, so that the next approach has to find it
        // anew.
        play.AimAt(car.Position + Vector3.Up * 2);

        TakeOffTyre(play, games[1]);
        BinOldTyre(play);
        // The plug game is tried in the middle of the tyre game, between binning the old tyre and
        // fitting the new one, since only then is there an unfinished task to refuse for.
        play.Approach(games[0].Owner);
        play.ReadHint("Complete Previous Task", "09-busy");
        FitNewTyre(play, games[1]);
        ChangePlugs(play, games[0]);
        FinishAfterRestart(play);
    }

    private static void TakeOffTyre(Playtest play, MiniGameHandler game)
    {
        play.Approach(game.Owner);
        play.ReadHint("Tap to start TyreReplacementFL", "02-flat");
        play.PlayUntil(game, () => game.CurrentStep is TyreBoltRemovoalStep);
        play.ShotAfter(0.6f, "03-jacked");
        // Waits until a single bolt is left to tap, so that the others are seen out or on their
        // way.
        play.PlayUntil(game, () => Mending.TapTargets(game).Count == 1);
        play.ShotAfter(0.1f, "04-unbolting");
        play.PlayUntil(game, () => game.CurrentStep is TyreRemovalStep);
        play.ShotAfter(1.05f, "05-coming-off");
        play.PlayUntil(game, () => game.CurrentStep is OldTyrePickStep);
        play.ShotAfter(0.6f, "06-dissolving");
    }

    private static void BinOldTyre(Playtest play)
    {
        // Filled when the old tyre comes off, so there is nothing to find before TakeOffTyre has
        // run.
        VehiclePartInteract worn = Scene.Find<WornTyreSupply>()!.Tyres[0];
        SceneObject bin = Scene.Find<DisposeInteraction>()!.Owner;
        play.Seconds(1);
        play.TakePart(worn);
        play.Approach(bin);
        play.ReadHint("Interact to Dispose Tyre", "07-bin");
        play.Press(Key.E);
        play.ShotAfter(2, "08-binned");
        // Checks both ends of the move: nothing is carried any more, and the tyre's position is
        // inside the bin's collider.
        play.Expect(Mending.Carried is null && bin.Get<Collider>().Bounds.Contains(worn.Owner.Position));
    }

    private static void FitNewTyre(Playtest play, MiniGameHandler game)
    {
        play.Approach(Mending.Rack.Tyres[0].Owner);
        play.ReadHint("Interact to Remove Part", "10-rack");
        VehiclePartInteract tyre = null!;
        // Here left is the count expected after each taking: 3, 2, 1, and in the last round 4
        // instead of 0, because an emptied rack is stocked again at once.
        for (int left = 3; left >= 0; left--)
        {
            play.TakePart(tyre = Mending.Rack.Tyres[0]);
            play.Expect(Mending.Rack.Tyres.Count == (left > 0 ? left : 4));
            // A spot clear of the car, so that the thrown tyres do not end up against the hub.
            play.AimAt(MechanicStage.Bay.Origin.ToWorld(new Vector3(-2, 1, -8)));
            play.ThrowPart();
        }

        play.Seconds(3);
        // The variable still holds the tyre thrown last, which proves that a thrown tyre can be
        // picked up and fitted.
        play.TakePart(tyre);
        play.Approach(((TyrePlacementStep)game.CurrentStep!).Hologram.Owner);
        play.ReadHint("Interact to Place Tyre", "11-hologram");
        play.PlayUntil(game, () => game.CurrentStep is TyreBoltPlacementStep);
        play.ShotAfter(1, "12-fitted");
        // The new tyre must sit on the hub's own position to within 0.03, not just near it.
        play.Expect(Vector3.Distance(tyre.Owner.Position, game.Owner.Position) < 0.03f);
        play.PlayUntil(game, () => Mending.TapTargets(game).Count == 0);
        play.ShotAfter(0.5f, "13-bolted");
        play.PlayGame(game);
    }

    private static void ChangePlugs(Playtest play, MiniGameHandler game)
    {
        PlayerProgression player = ServiceLocator.Get<PlayerProgression>();
        (int, int) before = (player.CurrentLevel, player.CurrentXP);
        play.WalkTo(MechanicStage.Bay.Origin.ToWorld(new Vector3(-0.6f, 0, 3.6f)));
        play.Approach(game.Owner);
        play.ReadHint("Tap to start PlugReplacement", "14-engine");
        play.StartGame(game);
        play.ShotAfter(1, "15-plugs");
        play.PlayUntil(game, () => Mending.TapTargets(game).Count == 2);
        play.ShotAfter(0.1f, "16-wrench");
        // The cast holds because the targets of this game are plugs. Those still to be taken out
        // must be outlined in red.
        play.Expect(Mending.TapTargets(game).All(target => ((SparkPlugBase)target.Part).Outline.Color == Color.Red));
        play.PlayUntil(game, () => game.CurrentStep is SparkPlugDispose);
        play.ShotAfter(0.2f, "17-old-leave");
        // Four new plugs are to be set, so three targets left means the first is in and its sparks
        // can be seen.
        play.PlayUntil(game, () => Mending.TapTargets(game).Count == 3);
        play.ShotAfter(0.33f, "18-sparks");
        play.PlayGame(game);
        // The level is compared before the experience, so a level gained counts even if the
        // experience starts over: (2, 10) is above (1, 90).
        play.Expect((player.CurrentLevel, player.CurrentXP).CompareTo(before) > 0);
        // Finishing a game must set the wheels going again, even with one flat still to mend.
        play.Expect(game.MiniGameManager.Wheels.All(wheel => wheel.IsRunning));
        play.Shot("19-one-left");
    }

    private static void FinishAfterRestart(Playtest play)
    {
        play.Reopen();
        FreePlay.Begin(play);
        // Throws if a finished game came back or the unfinished one was lost; the type checked
        // below tells that it is the right one.
        MiniGameHandler last = Scene.FindAll<MiniGameHandler>().Single();
        EntityBinder car = last.Owner.Root.Get<EntityBinder>();
        VehicleRuntimeData vehicle = car.Entity.Get<VehicleRuntimeData>();
        // The price with one fault left. Mending that fault must raise it.
        int price = vehicle.Negotiation.SuggestedSalePrice;
        play.Expect(last.MiniGameType == MiniGameType.TyreReplacementRR);

        play.PlayUntil(last, () => last.IsGameComplete);
        play.ShotAfter(1.5f, "20-showcase");
        // The showcase only plays once the last fault is mended, and the car is not released until
        // it is over, so MendCar comes after.
        play.Expect(BayShowcaseController.IsShowcaseActive);
        play.MendCar(car.Owner);
        play.ExpectReleased(car);
        play.Expect(vehicle.Negotiation.SuggestedSalePrice > price);
        play.GetIn(car.Owner);
        play.DriveTo(MechanicStage.Bay.Origin.ToWorld(new Placement(new(0, 0, 10))));
    }
}
