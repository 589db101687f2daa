/*
 * Provides a car that offers an engine swap and a stand that carries the new engine for it. Car
 * adds the game to the list on the car's MiniGameManager, and Build makes the game itself on an
 * EngineCradle. Its steps are listed as bolts off, old engine out, new engine in, bolts on. Engine
 * makes both the worn engine in the car and the new one on the stand, so the two share size, hoses
 * and carrying pose.
 */
using Forecourt.Content.Art.MiniGames.Engines;
using Forecourt.Content.Art.Particles;
using Forecourt.Content.Templates.Cars;
using Forecourt.Content.Templates.MiniGames;
using Forecourt.Content.Templates.Player;
using Forecourt.Game.Core.Stage;
using Forecourt.Game.MiniGames;
using Forecourt.Game.MiniGames.Framework;
using Forecourt.Game.MiniGames.Parts;
using Forecourt.Spare.MiniGames.EngineSwap;

namespace Forecourt.Spare.Templates.MiniGames;

/// <summary>The engine swap, which no car of the dealership offers, and the new engine that it needs.</summary>
public static class EngineSwapGame
{
    /// <summary>
    /// The carried position is given from the eye, and Engine subtracts the hand's own offset to
    /// get it from the hand. Were the hand at (0.2, -0.3, 0.5), the result would be (-0.02, -0.26,
    /// 0.6).
    /// </summary>
    private static readonly Vector3 CarriedFromEye = new(0.18f, -0.56f, 1.1f), HosesOff = new(0, 0, 55);

    /// <summary>A car that offers it. It cannot be driven.</summary>
    public static SceneObject Car(string modelId)
    {
        CarRig car = CarTemplate.Assemble(modelId);
        EngineCradle.EmptyWell(car.Model, car.Box);
        MiniGameManager manager = car.Model.Root.Get<MiniGameManager>();
        // The games already there are kept and this one goes last. Build is passed as a function,
        // so no part of the game exists until it is called.
        manager.MiniGames = [.. manager.MiniGames, new(MiniGameType.EngineReplacement, car.Model.PlugSpawnPoint, Build)];
        return car.Root;
    }

    /// <summary>With a new engine on it.</summary>
    public static SceneObject Stand()
    {
        var stand = new SceneObject("Engine stand");
        Vector3 size = EngineStoreModels.StandSize;
        stand.Show(EngineStoreModels.Stand, Materials.Shiny);
        stand.Add(new BoxCollider { Center = Vector3.Up * size.Y / 2, Size = size });
        // The engine's origin is at its middle, so half its height is added for it to rest on top.
        // A stand 0.8 high and an engine 0.5 high put it at 1.05.
        stand.AddChild(Engine(broken: false).Owner).LocalPosition = Vector3.Up * (size.Y + LooseEngineModels.Size.Y / 2);
        return stand;
    }

    private static EngineReplacementHandler Build()
    {
        // Made before the frame, which needs its outline, and hung on the seat only once the
        // cradle exists.
        EnginePartInteract engine = Engine(broken: true);
        SceneObject root = GameFrame.Build("Engine swap", tapBox: new(1.2f, 0.5f, 1), engine.Outline!, EngineCradle.View);
        var (seat, mounts) = EngineCradle.Build(root);
        seat.AddChild(engine.Owner);
        // Kept as an array because two steps use it. Removal and placement must work on the same
        // four handlers, and a lazy sequence would run Clip again and add a second set of
        // components to each post.
        EngineClipHandler[] clips = [.. mounts.Select(Clip)];

        return root.Add(new EngineReplacementHandler
        {
            MiniGameSteps =
            [
                root.AddStep(new BoltRemovalSteps { EngineClipHandlers = clips }),
                root.AddStep(new EnginePickStep
                {
                    VehiclePartInteract = engine,
                    EnginePopOutValue = EngineCradle.PopHeight,
                    EnginePopOutDuration = 0.4f,
                    EnginePopStrength = 0.08f,
                    EnginePopDuration = 0.2f,
                }),
                root.AddStep(new EnginePlacementStep { Hologram = Hologram(seat) }),
                root.AddStep(new BoltPlacementStep { EngineClipHandlers = clips }),
            ],
        });
    }

    /// <summary>
    /// A broken engine gets the worn mesh and stays highlighted until it is picked. The body is
    /// kinematic, so the engine stays put on its seat or stand and does not fall.
    /// </summary>
    private static EnginePartInteract Engine(bool broken)
    {
        var (engine, block, right, left) = EngineCradle.Engine(broken ? LooseEngineModels.Worn : LooseEngineModels.New);
        ParticleEmitter steam = Effects.Puff();
        engine.AddChild(steam.Owner);
        engine.Add(new Body { Mass = 2, IsKinematic = true, LinearDamping = 0.3f, AngularDamping = 2 });
        engine.Add(new BoxCollider { Size = LooseEngineModels.Size });
        // Both sides take the same hose angle because the left hoses hang from an end turned by
        // 180 degrees, where an equal local turn swings the opposite way.
        return engine.Add(new EnginePartInteract
        {
            PartType = PartType.Engine,
            PartIsBroken = broken,
            KeepHighlightingUntilPicked = broken,
            ArtPieces = [block, right, left],
            Outline = block.Add(new Outline { ShowsThrough = false }),
            JumpMoveSpeed = 0.4f,
            PlayerHandPos = CarriedFromEye - WalkerTemplate.HandFromEye,
            PlayerHandRot = new(0, 200, 0),
            RightEnginePipes = right,
            LeftEnginePipes = left,
            RightEnginePipeRotation = HosesOff,
            LeftEnginePipeRotation = HosesOff,
            EnginePipeParticles = steam,
        });
    }

    /// <summary>
    /// Loose and Clear are children of the post and not of the bolt, so they stay in place while
    /// the bolt moves. Both are measured from the bolt's seat, so this must run before the bolt is
    /// moved. With the seat at height 0.022, Loose is at 0.092 and Clear at 0.182. The body it
    /// looks up is the one that MakeFallable added.
    /// </summary>
    private static EngineClipHandler Clip(EngineMount mount) => mount.Root.Add(new EngineClipHandler
    {
        EngineBolt = mount.Bolt,
        EngineBoltRigidbody = mount.Bolt.Get<Body>(),
        BoltCollider = mount.BoltShape,
        EngineClipPoint = mount.Clip,
        EngineClipCollider = mount.Root.Add(new BoxCollider { IsTrigger = true, Size = EngineCradle.TapBox, Enabled = false }),
        Outline = mount.Clip.Add(new Outline { Enabled = false, ShowsThrough = false }),
        BoltInitialMovement = mount.Root.AddChild("Loose", mount.Bolt.LocalPosition + EngineCradle.OutOfThread),
        BoltFinalMovement = mount.Root.AddChild("Clear", mount.Bolt.LocalPosition + mount.Clear),
        StartPop = true,
        FirstLiftDuration = 0.3f,
        SpinDegreesPerSecond = EngineCradle.Spin,
        ClipRotationSpeed = EngineCradle.ClipSeconds,
        DedicatedClipTargetRotation = mount.Open,
    });

    /// <summary>
    /// Starts with its art inactive and its collider off, so it is neither seen nor hit at first.
    /// The placement point is the seat's own origin, the same spot where the worn engine sat.
    /// </summary>
    private static EnginePlacementInteraction Hologram(SceneObject seat)
    {
        SceneObject hologram = seat.AddChild(new SceneObject("Hologram") { Layer = Layers.Interactable });
        SceneObject art = hologram.AddChild(new SceneObject("Art") { Active = false });
        hologram.Add(new BoxCollider { IsTrigger = true, Size = new(0.9f, 0.5f, 0.7f), Enabled = false });
        return hologram.Add(new EnginePlacementInteraction
        {
            PlacementPoint = seat.AddChild("Placement point"),
            Art = art,
            Outline = art.Add(new Outline { ShowsThrough = false }),
            MeshRenderers = [art.ShowHologram(LooseEngineModels.New)],
            HologramMaterialHandlers = GameFrame.HologramLooks,
        });
    }
}
