using Forecourt.Content.Art.Cars;
using Forecourt.Content.Art.MiniGames.Engines;
using Forecourt.Content.Scenes.Site;
using Forecourt.Game.Core.Stage;

namespace Forecourt.Spare.Templates.MiniGames;

/// <summary>One of a cradle's four posts. Its origin is on top, and the engine lies towards its -X.</summary>
/// <param name="Clear">Where the bolt is lifted to, from its seat, so that it drops beside the post.</param>
/// <param name="Open">The clip's pose once it has let go.</param>
internal sealed record EngineMount(
    SceneObject Root, SceneObject Clip, SceneObject Bolt, Collider BoltShape, Vector3 Clear, Vector3 Open);

/// <summary>The seat of a loose engine in a car's engine well, which both engine games are played on.</summary>
/// <param name="Seat">At the middle of a fitted engine.</param>
internal sealed record EngineCradle(SceneObject Seat, EngineMount[] Mounts)
{
    public const float PopHeight = 0.3f, ClipSeconds = 0.25f;

    public static readonly Vector3 OutOfThread = Vector3.Up * 0.07f, TapBox = new(0.18f, 0.14f, 0.16f), Spin = Vector3.Up * 720;

    /// <summary>It also looks at an engine that has popped up.</summary>
    public static readonly Viewpoint View = new(new(0, 0.85f, 0.85f), new(0, 0.03f, 0.02f), 45);

    /// <param name="root">Where the top of the car's own engine is.</param>
    public static EngineCradle Build(SceneObject root)
    {
        SceneObject seat = root.AddChild("Seat", Vector3.Down * 0.17f);
        seat.AddModel("Cradle", EngineMountModels.Cradle, Materials.Shiny);
        seat.AddCatcher(Vector3.Up * EngineMountModels.Floor, EngineMountModels.FloorSize with { Y = 0.2f });
        return new(seat, [Mount(seat, 1, 1), Mount(seat, -1, 1), Mount(seat, 1, -1), Mount(seat, -1, -1)]);
    }

    /// <summary>
    /// Takes a car's own engine out, and keeps its solid box clear of the well so that bolts can fall in there.
    /// </summary>
    public static void EmptyWell(CarModel car, BoxCollider box)
    {
        car.Engine.Enabled = false;
        float half = car.Length / 2, firewall = car.EngineWell.LocalPosition.Z - car.EngineWellSize.Z / 2;
        float height = car.EngineWell.LocalPosition.Y - car.EngineWellSize.Y / 2 + CarModel.RideHeight;
        box.Owner.Add(new BoxCollider
        {
            Center = Vector3.Up * (height / 2 - CarModel.RideHeight),
            Size = box.Size with { Y = height },
        });
        (box.Center, box.Size) = (Vector3.Forward * (firewall - half) / 2, box.Size with { Z = firewall + half });
    }

    /// <summary>An engine with its hoses on, which is aimed at by the object itself.</summary>
    public static (SceneObject Engine, SceneObject Block, SceneObject RightHoses, SceneObject LeftHoses) Engine(Mesh mesh)
    {
        var engine = new SceneObject(mesh.Name) { Layer = Layers.Interactable };
        SceneObject block = engine.AddModel("Block", mesh, Materials.Shiny);
        return (engine, block, Hoses(1), Hoses(-1));

        SceneObject Hoses(float side)
        {
            SceneObject end = block.AddChild("End", yaw: side > 0 ? 0 : 180);
            return end.AddModel("Hoses", LooseEngineModels.Hoses, Materials.Shiny, LooseEngineModels.HoseRoot);
        }
    }

    private static EngineMount Mount(SceneObject seat, float side, float end)
    {
        SceneObject root = seat.AddChild("Mount", EngineMountModels.Post * new Vector3(side, 1, end), side > 0 ? 0 : 180);
        SceneObject clip = root.AddModel("Clip", EngineMountModels.Clip, Materials.Shiny);
        SceneObject bolt = root.AddModel("Bolt", EngineMountModels.Bolt, Materials.Shiny, Vector3.Up * 0.022f);
        Collider shape = bolt.MakeFallable(Vector3.Down * 0.015f, new(0.04f, 0.09f, 0.04f));
        return new(root, clip, bolt, shape, Clear: new(0.02f, 0.16f, side * end * 0.13f), Open: Vector3.Up * side * end * 100);
    }
}
