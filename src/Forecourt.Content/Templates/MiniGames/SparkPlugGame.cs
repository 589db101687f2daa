using Forecourt.Content.Art.MiniGames;
using Forecourt.Content.Art.Particles;
using Forecourt.Content.Scenes.Site;
using Forecourt.Game.Core.Stage;
using Forecourt.Game.MiniGames.Framework;
using Forecourt.Game.MiniGames.SparkPlugs;

namespace Forecourt.Content.Templates.MiniGames;

/// <summary>The spark-plug game. Its origin is on the cam cover, amid the four plug holes, with +Z towards the player.</summary>
public static class SparkPlugGame
{
    private const float LoosenSeconds = 0.3f, LoosenHeight = 0.035f, HangHeight = 0.11f;

    private static readonly float[] Sockets = [0.18f, 0.06f, -0.06f, -0.18f];
    private static readonly Viewpoint View = new(new(0, 0.52f, 0.7f), new(0, 0.1f, 0), 45);

    private static readonly MotionGraph WrenchMotions = new(
        new MotionState("Rest", Motion.Still),
        new MotionState("Work", Motion.Of(LoosenSeconds, time =>
            PoseOffset.Of(Vector3.Up * LoosenHeight * time, Vector3.Up * -32 * Sin(time * 2 * Tau)))));

    // An outline shows through the bodywork, so it goes round this, hidden inside the cam cover, and not the whole engine.
    private static readonly Lazy<Mesh> Cover = new(() => MeshBuilder.Build(
        "Cam cover", mesh => mesh.Box(Vector3.Down * 0.045f, new(0.51f, 0.06f, 0.22f), PropFinishes.Iron, bevel: 0.03f)));

    public static MiniGameHandler Build()
    {
        var plugs = new SceneObject("Plugs");
        SceneObject root = GameFrame.Build("Spark plug game", tapBox: new(1.2f, 0.5f, 1), plugs.Add(new Outline()), View);
        root.AddChild(plugs).Show(Cover.Value).CastsShadow = false;
        SparkPlugHandler[] oldPlugs = [.. Sockets.Select(x => OldPlug(plugs, x))];
        SparkPlugHandlerReverse[] newPlugs = [.. Sockets.Select(x => NewPlug(plugs, x))];

        return root.Add(new EngineReplacementHandler
        {
            MiniGameSteps =
            [
                root.AddStep(new SparkPlugRemovalStep { Plugs = oldPlugs }),
                root.AddStep(new SparkPlugDispose
                {
                    OldSparkPlugs = oldPlugs,
                    NewSparkPlugs = newPlugs,
                    DisposePoint = root.AddChild("Dispose point", new(-0.68f, 0.1f, 0.2f), yaw: 90),
                    NewPlugsSpawnPoint = root.AddChild("Spawn point", new(0.62f, 0.1f, 0.25f)),
                    JumpDuration = 0.9f,
                    JumpHeight = 0.14f,
                }),
                root.AddStep(new SparkPlugPlacementStep { Plugs = newPlugs }),
            ],
        });
    }

    private static SparkPlugHandler OldPlug(SceneObject parent, float x)
    {
        var (plug, visual) = Plug(parent, "Old plug", x, SparkPlugModels.Old);
        SceneObject wrench = parent.AddChild("Wrench", new(x * 1.5f, SparkPlugModels.NutHeight, 0.3f));
        wrench.Active = false;
        SceneObject swinging = wrench.AddModel("Spanner", SparkPlugModels.Wrench, Materials.Shiny);

        return plug.Add(new SparkPlugHandler
        {
            SparkPlug = visual,
            PlugCollider = visual.Get<Collider>(),
            Outline = visual.FindInChildren<Outline>(includeInactive: true)!,
            Wrench = wrench.Add(new Animator { Graph = WrenchMotions, Targets = [swinging] }),
            PlugInitialMovement = plug.AddChild("Loose", Vector3.Up * LoosenHeight),
            PlugFinalMovement = plug.AddChild("Out", Vector3.Up * HangHeight),
            FirstLiftDuration = LoosenSeconds,
            FirstLiftEase = Ease.Linear,
        });
    }

    private static SparkPlugHandlerReverse NewPlug(SceneObject parent, float x)
    {
        var (plug, visual) = Plug(parent, "New plug", x, SparkPlugModels.New);
        plug.Active = false;
        ParticleEmitter sparks = Effects.Crackle();
        plug.AddChild(sparks.Owner).LocalPosition = Vector3.Up * 0.13f;

        return plug.Add(new SparkPlugHandlerReverse
        {
            SparkPlug = visual,
            PlugCollider = visual.Get<Collider>(),
            Outline = visual.FindInChildren<Outline>(includeInactive: true)!,
            PlugFinalMovement = plug.AddChild("Seat"),
            ElectricShock = sparks,
            SpinDegreesPerSecond = Vector3.Up * 720,
            SecondLiftDuration = 0.45f,
            SecondLiftEase = Ease.InOutSine,
        });
    }

    private static (SceneObject Plug, SceneObject Visual) Plug(SceneObject parent, string name, float x, PlugMeshes meshes)
    {
        SceneObject plug = parent.AddChild(name, Vector3.Right * x);
        plug.Layer = Layers.Clickable;
        plug.Add(new BoxCollider { IsTrigger = true, Center = Vector3.Up * 0.05f, Size = new(0.1f, 0.2f, 0.1f) });

        SceneObject visual = plug.AddModel("Visual", meshes.Shank, Materials.Shiny);
        visual.Add(new MeshCollider { Mesh = meshes.Top, Enabled = false });
        visual.AddModel("Top", meshes.Top, Materials.Shiny).Add(new Outline { Enabled = false });
        return (plug, visual);
    }
}
