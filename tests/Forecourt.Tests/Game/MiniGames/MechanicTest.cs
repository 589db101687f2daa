/*
 * Puts a player and one broken sedan on bare ground and gives derived tests a mechanic's moves.
 * The constructor loads the player before the car, spoils engine and tyres, then runs two frames.
 * A test calls Prepare for its handlers first, then drives them with PlayUntil or Play, which
 * reach the parts through Tap and Carry.
 */
using Forecourt.Autoplay.Skills;
using Forecourt.Autoplay.Staging;
using Forecourt.Content.Art.Cars;
using Forecourt.Content.Templates.MiniGames;
using Forecourt.Game.Core.Entities;
using Forecourt.Game.Core.Services;
using Forecourt.Game.Core.Vehicles;
using Forecourt.Game.MiniGames;
using Forecourt.Game.MiniGames.Framework;
using Forecourt.Game.MiniGames.Parts;
using Forecourt.Game.MiniGames.Tyres;
using Forecourt.Game.Player.Holding;

namespace Forecourt.Tests.Game.MiniGames;

/// <summary>The player and one real car whose plugs and tyres are all bad, with no bay round them.</summary>
public abstract class MechanicTest : GameTest
{
    protected MechanicTest()
    {
        Blocks.Ground();
        PlayerStage.Load();
        Car = TestCars.Spawn("sedan_1", new(0, CarModel.RideHeight, 0)).Owner.Get<EntityBinder>();
        Car.Entity.Get<EngineRuntimeData>().Repair = new(NeedsRepair: true, NeedsReplacement: false, PendingRepairSteps: 1);
        foreach (TyrePosition position in Enum.GetValues<TyrePosition>())
            Car.Entity.Get<TyresRuntimeData>().SetFlat(position, true);

        Manager = Car.Owner.FindInChildren<MiniGameManager>()!;
        Frames(2);
    }

    protected static IPlayerHoldController Hands => ServiceLocator.Get<IPlayerHoldController>();

    protected EntityBinder Car { get; }
    protected MiniGameManager Manager { get; }

    protected static VehiclePartInteract Carry(Template<VehiclePartInteract> template)
    {
        VehiclePartInteract part = template.Spawn();
        Hands.Pick(part);
        return part;
    }

    protected List<MiniGameHandler> Prepare(params MiniGameType[] types)
    {
        Manager.Initialize(types);
        Frames();
        return Mending.GamesOf(Car.Owner);
    }

    /// <summary>
    /// Goes through posted input, not a call on the part, so what is hit depends on where the main
    /// camera sees the point at that moment.
    /// </summary>
    protected void Tap(Vector3 point)
    {
        Loop.Input.Post(InputEvent.MouseMove(Camera.Main!.WorldToScreen(point).AsVector2(), default));
        Loop.Input.Post(InputEvent.MouseDown());
        Loop.Input.Post(InputEvent.MouseUp());
        Frames();
    }

    /// <summary>Starts the game if need be, and taps and fits whatever it asks for.</summary>
    protected void PlayUntil(MiniGameHandler game, Func<bool> reached)
    {
        if (!game.GameStarted)
            game.StartGame();

        Until(() =>
        {
            // Checked before acting as well as after, so a condition already met causes no further
            // tap or fitting.
            if (reached())
                return true;

            // Fitting a tyre takes one in hand and an interaction, so it is kept apart from
            // tapping. In other steps each pass taps the first target alone, and a pass without
            // targets only waits.
            if (game.CurrentStep is TyrePlacementStep step)
            {
                Carry(TyreSupplies.NewTyre);
                step.Hologram.OnInteract();
            }
            else if (Mending.TapTargets(game) is [var next, ..])
            {
                Tap(next.Point);
            }

            return reached();
        });
    }

    protected void Play(MiniGameHandler game) => PlayUntil(game, () => game.IsGameComplete);
}
