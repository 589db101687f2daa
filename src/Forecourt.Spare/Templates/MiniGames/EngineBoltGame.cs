/*
 * Assembles a playable engine bolt game around a parked car. Build empties the engine well, seats
 * a loose worn engine on the cradle's four mounts, and gives it an interactable with its own
 * camera, glow and hint. It then places a scrap skip near the car and returns the handler that
 * holds the engine, bolts and clips. Bolt, Glow, Hint and Skip each make one part of this.
 */
using Forecourt.Content.Art.Cars;
using Forecourt.Content.Art.MiniGames.Engines;
using Forecourt.Content.Art.Particles;
using Forecourt.Content.Scenes.Site;
using Forecourt.Content.Screens;
using Forecourt.Content.Screens.Kit;
using Forecourt.Game.Core.Stage;
using Forecourt.Game.Player.Walker;
using Forecourt.Spare.MiniGames.EngineBolts;
using Forecourt.Spare.Player;

namespace Forecourt.Spare.Templates.MiniGames;

/// <summary>The engine bolt game, for a scene of its own: a car with its bonnet up, and a skip for its engine.</summary>
public static class EngineBoltGame
{
    private const float Seconds = 0.4f;

    /// <summary>
    /// A copy, so that switching on emission does not light up everything else that uses the shared
    /// Shiny material.
    /// </summary>
    private static readonly Material Glowing = Materials.Shiny.Copy()
        .SetKeyword(ShaderProperties.Emission).SetColor(ShaderProperties.EmissionColor, new(0.3f, 0.17f, 0.02f));

    public static EngineReplacementHandler Build(
        SceneObject root, ScreenStack screens, FirstPersonController walker, CarModel car, Placement at)
    {
        // EmptyWell reshapes the very box that Park returns, so the car has to be parked first.
        EngineCradle.EmptyWell(car, BoltGameSet.Park(root, car, at));
        car.Bonnet.Owner.LocalEuler = new(CarModel.BonnetOpenPitch, 0, 0);
        SceneObject game = car.PlugSpawnPoint.AddChild("Engine bolt game");
        var (seat, mounts) = EngineCradle.Build(game);
        var (engine, block, _, _) = EngineCradle.Engine(LooseEngineModels.Worn);
        Renderer look = block.Get<Renderer>();
        // Only the block glows; its hoses keep Shiny. The interactable below also gets Shiny as
        // the original material, because by then the renderer holds the glowing one.
        look.Material = Glowing;

        seat.AddChild(engine).Add(new BoxCollider { IsTrigger = true, Size = LooseEngineModels.Size });
        // The player's place is lowered by the ride height, since the car's root is raised by it,
        // and lies 0.6 beyond the nose, turned back to face the car. For a car 4 long that is 2.6
        // ahead of its middle.
        engine.Add(new EngineInteractable
        {
            ToastText = "",
            Outline = block.Add(new Outline()),
            MiniGamesCameraHandler = BoltGameSet.Cameras(root, walker, engine: game.AddCamera("Camera", EngineCradle.View)),
            VolumeGlowPulse = Glow(game),
            PlayerObject = car.Root.AddChild("Player's place", new(0, -CarModel.RideHeight, car.Length / 2 + 0.6f), yaw: 180),
            EngineMeshRenderer = look,
            EngineOriginalMaterial = Materials.Shiny,
            InfoTextObject = Hint(screens),
        });
        Skip(root.AddChild("Scrap skip").PlacedAt(at.ToWorld(new Placement(new(-2.9f, 0, 3.6f), 90))));

        // Bolts and clips are both drawn from mounts in the same order, so the same index in each
        // list means the same post. Keep that pairing if either list is changed.
        return game.Add(new EngineReplacementHandler
        {
            CurrentEngine = engine,
            Bolts = [.. mounts.Select(Bolt)],
            Clips = [.. mounts.Select(mount => mount.Clip.Add(new Outline { ShowsThrough = false }).Owner)],
            EnginePopOutValue = EngineCradle.PopHeight,
            EnginePopOutDuration = Seconds,
            EnginePopStrength = 0.08f,
            EnginePopDuration = Seconds / 2,
            EngineMoveToPlayerSpeed = Seconds,
        });
    }

    private static EngineBolt Bolt(EngineMount mount)
    {
        // This trigger is for tapping and is much larger than the bolt, whose solid shape is only
        // 0.04 by 0.09 by 0.04 and sits on a child object.
        mount.Bolt.Add(new BoxCollider { IsTrigger = true, Size = EngineCradle.TapBox });
        return mount.Bolt.Add(new EngineBolt
        {
            // The look zone is only faded while the controls are off, and still lies under the pointer.
            IgnoreClicksOverUI = false,
            UseLocalSpace = true,
            FirstLiftOffset = EngineCradle.OutOfThread,
            FirstLiftDuration = 0.3f,
            LiftOffset = mount.Clear,
            SpinDegreesPerSecond = -EngineCradle.Spin,
            DedicatedClipTargetRotation = mount.Open,
            ClipRotationSpeed = EngineCradle.ClipSeconds,
        });
    }

    private static SceneObject Glow(SceneObject game)
    {
        SceneObject glow = game.AddChild("Glow");
        glow.AddChild(Effects.MarkerMotes(new(0.6f, 0.4f)).Owner);
        // PlayOnEnable keeps its default, so the pulse needs no call to start. With the default
        // holds of 0.05 one round takes 0.8 + 0.05 + 0.8 + 0.05 = 1.7 seconds.
        return glow.Add(new VolumeGlowPulse
        {
            LocalVolume = glow.Add(new Vignette()),
            MaxWeight = 0.35f,
            PulseInDuration = 0.8f,
            PulseOutDuration = 0.8f,
        }).Owner;
    }

    // The game shows and hides the label's own object, so the lettering has no plate behind it.
    private static Label Hint(ScreenStack screens)
    {
        UiRect hint = Widgets.Text("Tap each bolt to remove it", TextStyle.Title.Centred.Outlined, out Label label);
        screens.Gameplay.AddChild(hint.Pin(Anchor.Top, 0, -Theme.Margin).Hidden());
        return label;
    }

    private static void Skip(SceneObject skip)
    {
        Vector3 size = EngineStoreModels.SkipSize;
        // The height of an engine's centre when it rests on the scrap, which is where the mouth's
        // origin is put.
        float landing = EngineStoreModels.ScrapHeight + LooseEngineModels.Size.Y / 2;
        SceneObject mouth = skip.AddChild("Mouth", Vector3.Up * landing);
        SceneObject art = skip.AddModel("Art", EngineStoreModels.Skip, Materials.Shiny);
        mouth.Layer = Layers.Interactable;
        // The box must cover the skip from its base up, though the mouth is raised, so the landing
        // height is taken off again. With a skip 1.2 high and a landing of 0.8 the centre is -0.2
        // from the mouth, or 0.6 above the base.
        mouth.Add(new BoxCollider { Center = Vector3.Up * (size.Y / 2 - landing), Size = size });
        mouth.Add(new EngineDisposerInteractable
        {
            ToastText = "Scrap engines go here",
            Outline = art.Add(new Outline { ShowsThrough = false }),
        });
    }
}
