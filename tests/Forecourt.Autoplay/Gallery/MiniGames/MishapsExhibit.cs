/*
 * Abuses the repair games in two ways and checks that they can still be finished. ClickWildly
 * plays each game on one car with random clicks and keys, through Flail, then sees the car
 * released. QuitInEveryStep restarts the game once in every step of a kind of repair, playing on
 * each time until none is waiting. Both end with a car that must be released, and the second is
 * also entered.
 */
using Forecourt.Autoplay.Harness;
using Forecourt.Autoplay.Skills;
using Forecourt.Autoplay.Staging;
using Forecourt.Content.Art.Modelling;
using Forecourt.Game.Core.Entities;
using Forecourt.Game.Core.Vehicles;
using Forecourt.Game.MiniGames;
using Forecourt.Game.MiniGames.Framework;
using Forecourt.Game.MiniGames.Tyres;

namespace Forecourt.Autoplay.Gallery.MiniGames;

/// <summary>Wild clicking, or quitting in any step, leaves no car stuck and no player without controls.</summary>
public sealed class MishapsExhibit : IExhibit
{
    public string Name => "minigames-mishaps";
    public bool HasBackdrop => false;

    public void Show(Playtest play)
    {
        WorkshopStage.Load(play);
        ClickWildly(play);

        MechanicStage.DockedCar(play, "hatchback_1", badPlugs: true, TyrePosition.RearLeft);
        QuitInEveryStep(play, MiniGameType.PlugReplacement);
        QuitInEveryStep(play, MiniGameType.TyreReplacementRL);
        // Each restart builds the scene anew, so the car docked above is gone and must be found by
        // its definition.
        EntityBinder car = Scene.FindAll<EntityBinder>().Single(car => car.Entity.DefinitionId == "hatchback_1");
        play.ExpectReleased(car);
        play.GetIn(car.Owner);
    }

    private static void ClickWildly(Playtest play)
    {
        EntityBinder car = MechanicStage.DockedCar(play, "suv_2", badPlugs: true, TyrePosition.FrontLeft, TyrePosition.RearLeft);
        var random = new Random(Dice.Range(0, 1000));
        foreach (MiniGameHandler game in Mending.GamesOf(car.Owner))
        {
            play.StartGame(game);
            // Flail is called for what it does and returns false each time, so only the finished
            // game, or the time limit, ends the wait.
            play.Until(() => game.IsGameComplete || Flail(play, game, random), withinSeconds: 120);
            play.PlayGame(game);
        }

        play.MendCar(car.Owner);
        play.ExpectReleased(car);
        play.ClearBay(car);
    }

    private static bool Flail(Playtest play, MiniGameHandler game, Random random)
    {
        // Clicks alone cannot pass this step, because a tyre has to be fetched from the rack.
        if (game.CurrentStep is TyrePlacementStep step)
        {
            // One tyre is thrown at the car and one out of the door; the third is used on the hub and thrown in one go.
            foreach (Vector3 target in (Vector3[])[game.Owner.Position, MechanicStage.Bay.Origin.ToWorld(new Vector3(0, 2, -20))])
            {
                play.TakePart(Mending.Rack.Tyres[0]);
                play.AimAt(target);
                play.ThrowPart();
            }

            play.TakePart(Mending.Rack.Tyres[0]);
            play.Approach(step.Hologram.Owner);
            // With Q held down, E uses the hub and Q's release throws, so both act on the same
            // tyre. PlayUntil then gets past the step whichever of them won.
            play.Hold(Key.Q);
            play.Press(Key.E);
            play.Release(Key.Q);
            play.PlayUntil(game, () => game.CurrentStep != step);
        }

        // Fractions of the screen, kept to the middle half across, where the parts are likely to
        // be hit.
        play.Click(Screen.Size * new Vector2(random.Range(0.25f, 0.75f), random.Range(0.05f, 0.8f)));
        // About one click in four is followed by a key. The click may have finished the game, so
        // that is asked again first.
        if (!game.IsGameComplete && random.Next(4) == 0)
            play.Press(random.OneOf(Key.E, Key.Q, Key.Space, Key.M));

        return false;
    }

    private static void QuitInEveryStep(Playtest play, MiniGameType type)
    {
        // Each round quits one step later than the last. A game of three steps is left in steps 0,
        // 1 and 2; in round 3 ElementAtOrDefault gives null, which is the current step of a
        // finished game, and after that restart nothing is waiting and the loop ends.
        for (int step = 0; Waiting(type) is { } game; step++)
        {
            play.Expect(step <= game.MiniGameSteps.Count, "the finished game to stay finished");
            play.PlayUntil(game, () => game.CurrentStep == game.MiniGameSteps.ElementAtOrDefault(step));
            // Quits with a tyre in hand, so that the rack and the hologram must also come back
            // usable.
            if (game.CurrentStep is TyrePlacementStep)
                play.TakePart(Mending.Rack.Tyres[0]);

            // Must be read before the restart, which takes the handler away.
            bool finished = game.IsGameComplete;
            play.Reopen();
            WorkshopStage.Load(play);
            // The game must be waiting again if it was left unfinished, and gone if it was
            // finished.
            play.Expect(Waiting(type) is null == finished);
        }

        static MiniGameHandler? Waiting(MiniGameType type) =>
            Scene.FindAll<MiniGameHandler>().Find(game => game.MiniGameType == type);
    }
}
