/*
 * Swaps a dead engine for a new one and checks each refusal on the way. Show builds the stage with
 * a stand holding the new engine, gives a car the fault and its game, then unclips and lifts out
 * the old engine, tries to put it back, and fetches and fits the new one. TapClips serves both
 * halves, since the same clips are opened and later closed. The seats noted at the start are the
 * measure for the bolts at the end.
 */
using Forecourt.Autoplay.Harness;
using Forecourt.Autoplay.Skills;
using Forecourt.Autoplay.Staging;
using Forecourt.Content.Scenes;
using Forecourt.Content.Scenes.Site;
using Forecourt.Game.Core.Entities;
using Forecourt.Game.Core.Vehicles;
using Forecourt.Game.Dealership.VehicleServices;
using Forecourt.Game.MiniGames;
using Forecourt.Game.MiniGames.Framework;
using Forecourt.Game.Player.Driving;
using Forecourt.Game.Player.Views;
using Forecourt.Spare.MiniGames.BoltGames;
using Forecourt.Spare.MiniGames.EngineSwap;
using Forecourt.Spare.Templates.MiniGames;

namespace Forecourt.Autoplay.Gallery.MiniGames.Spare;

/// <summary>A dead engine is unclipped and lifted out, and a new one is fetched and clipped in.</summary>
public sealed class EngineSwapExhibit : IExhibit
{
    public string Name => "minigames-spare-engine-swap";
    public bool HasBackdrop => false;

    public void Show(Playtest play)
    {
        SceneObject stand = SpareGameStage.Load(play, (root, _, _) =>
        {
            EconomyScene.Build(root);
            VehicleScene.Build(root, EngineSwapGame.Car);
            return root.AddChild(EngineSwapGame.Stand())
                .PlacedAt(SpareGameStage.Middle.ToWorld(new Placement(new(-3, 0, 2.6f), 70)));
        });
        EntityBinder car = MechanicStage.FaultyCar("sedan_2", SpareGameStage.Middle, badPlugs: false);
        // The car comes without faults, so the need for an engine is set by hand, and the engine
        // game is then asked for by name. The frame between lets the car start up before its games
        // are set.
        car.Entity.Get<EngineRuntimeData>().Repair.NeedsReplacement = true;
        play.Frames();
        car.Owner.FindInChildren<MiniGameManager>()!.Initialize([MiniGameType.EngineReplacement]);
        MiniGameHandler game = Mending.GamesOf(car.Owner).Single();
        EnginePartInteract old = game.Owner.FindInChildren<EnginePartInteract>()!;
        EnginePartInteract fresh = stand.FindInChildren<EnginePartInteract>()!;
        EnginePlacementInteraction hologram = game.Owner.FindInChildren<EnginePlacementInteraction>()!;
        List<EngineClipHandler> clips = [.. game.Owner.FindAllInChildren<EngineClipHandler>()];
        // Noted while the bolts are still home, because unclipping moves them and the last check
        // needs these places.
        List<Vector3> seats = [.. clips.Select(clip => clip.EngineBolt.Position)];

        play.Approach(game.Owner, reach: 2);
        play.ReadHint("Tap to start EngineReplacement", "1-bonnet");
        play.Press(Key.E);
        TapClips(play, game, clips, "2-unclipping");
        play.ShotAfter(0.45f, "3-popping");
        play.Approach(old.Owner, reach: 2);
        play.ReadHint("Interact to Remove Part", "4-free");
        // Measured in the engine bay's own space, so the height range holds wherever the car
        // stands.
        play.Expect(
            clips.All(clip => game.Owner.PointToLocal(clip.EngineBolt.Position).Y is > -0.36f and < -0.25f),
            "bolts in the cradle");
        play.Press(Key.E);

        play.Approach(hologram.Owner, reach: 2);
        play.ReadHint("Pick Right Engine To Place", "5-refused");
        play.Press(Key.E);
        // The hologram must turn the old engine down and leave it in the player's hands.
        play.Expect(Mending.Carried == old);
        play.AimAt(SpareGameStage.Middle.ToWorld(new Vector3(5, 1, 4)));
        play.ThrowPart();
        play.Approach(hologram.Owner, reach: 2);
        // With empty hands the hint asks for any engine; only with the wrong one carried does it
        // ask for the right one.
        play.ReadHint("Pick Engine To Place");
        play.Approach(fresh.Owner, reach: 2);
        play.ReadHint("Interact to Pick Part", "6-stand");
        play.Press(Key.E);
        play.WalkTo(SpareGameStage.Middle.ToWorld(new Vector3(-0.4f, 0, 3)));
        play.Approach(hologram.Owner, reach: 2);
        play.ReadHint("Interact to Place Engine", "7-hologram");
        play.Press(Key.E);

        TapClips(play, game, clips, "8-clipping");
        // The finished game must also have reached the car's own data, or it would still be listed
        // as needing an engine.
        play.Expect(game.IsGameComplete && !car.Services.Get<IEngineRepairService>().GetSnapshot().NeedsReplacement);
        play.Expect(Vector3.Distance(fresh.Owner.Position, hologram.Owner.Position) < 0.001f);
        // Zip pairs each clip with its own seat, as both lists were made in the same order.
        play.Expect(
            clips.Zip(seats).All(pair => Vector3.Distance(pair.First.EngineBolt.Position, pair.Second) < 0.001f), "bolts home");
        play.ShotAfter(1.5f, "9-done");
        play.Seconds(1.5f);
        play.ExpectReleased(car);
        play.Expect(game.MiniGameManager.Wheels.All(wheel => wheel.Enabled));

        DrivloVehicleController vehicle = car.Owner.Get<DrivloVehicleController>();
        // Added only now, with the repaired car as its target, so that G has nothing to switch
        // while the repair is played.
        stand.Add(new CamSwitcher { TargetCarCam = vehicle });
        play.Press(Key.G, 0.1f);
        play.Expect(vehicle.VehicleBayCamera.Priority == CameraPriorities.Player);
    }

    private static void TapClips(Playtest play, MiniGameHandler game, List<EngineClipHandler> clips, string moment)
    {
        // Waits for the step to begin before noting it; noted too early, it could be the step
        // before.
        play.Seconds(2);
        MiniGameSteps? step = game.CurrentStep;
        foreach (EngineClipHandler clip in clips)
        {
            // The second click falls while it is moving.
            play.ClickInWorld(clip.Owner.Position);
            play.ClickInWorld(clip.Owner.Position);
            play.ShotAfter(0.3f, clip == clips[1] ? moment : null);
            // The step must not move on while this clip is still turning, not even for the last
            // one, and the clip's outline must go out at the first click.
            play.Expect(game.CurrentStep == step && !clip.Outline.Enabled);
            // Each clip must finish within a second before the next is clicked.
            play.Until(clip.GetState, withinSeconds: 1);
        }

        // With every clip done the game must have gone on by itself, or ended, in which case the
        // step is null.
        play.Expect(game.CurrentStep != step);
    }
}
