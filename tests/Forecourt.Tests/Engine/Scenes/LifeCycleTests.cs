/*
 * Runs scenes and components through the game loop and checks the order in which their life cycle
 * steps happen. Draft builds an object that carries a Witness, which appends "name.step" to the
 * shared _steps list whenever the engine calls one of its hooks. A test places such objects,
 * advances time with Frames or Seconds, and compares the joined list with the expected order.
 * Reading Steps also empties the list, so each comparison covers only what happened since the one
 * before.
 */
namespace Forecourt.Tests.Engine.Scenes;

public sealed class LifeCycleTests : GameTest
{
    private readonly List<string> _steps = [];

    private string Steps
    {
        // The getter has a side effect: a second read in a row, even from a debugger, gives an
        // empty string.
        get
        {
            string steps = string.Join(' ', _steps);
            _steps.Clear();
            return steps;
        }
    }

    [Fact]
    public void A_scene_wakes_whole_then_starts_in_order_and_is_gone_before_the_next_wakes()
    {
        Loop.Begin(new GameDefinition(
            new("First", () => [Draft("late", order: 5), Draft("early"), Draft("off", active: false)]),
            new("Second", () => [Draft("next")]))
        {
            BeforeFirstScene = () => _steps.Add("before"),
            AfterFirstSceneWakes = () => _steps.Add("after"),
        });
        // Both objects wake in list order before either is enabled, so order 5 does not hold
        // "late" back yet. The inactive "off" logs nothing at all.
        Assert.Equal("before late.wake early.wake late.enable early.enable after", Steps);

        // Root 1 is "early". Being kept, it has no disable or destroy step in the next list.
        Scene.Roots[1].KeepAcrossScenes();
        Scene.Load(1);
        Frames();
        // The load waits until the frame's starts and updates are done. Order 0 now starts before
        // order 5, and "next" only wakes, as its own start belongs to a later frame.
        Assert.Equal("early.start late.start early.update late.update late.disable late.destroy next.wake next.enable", Steps);
    }

    [Fact]
    public void What_is_let_go_of_while_a_scene_is_destroyed_does_not_reach_the_next()
    {
        Loop.Begin(new(new SceneDefinition("Empty", () => [])));
        SceneObject hand = Scene.Add("hand"), held = hand.AddChild("held");
        // Detaching the child while its parent is being destroyed makes it a root in the middle of
        // the teardown, where a list of roots taken beforehand would miss it.
        hand.Add(new Witness("hand", _steps) { AtDestroy = () => held.SetParent(null) });

        Scene.Load(0);
        Frames();
        Assert.True(held.IsDestroyed);
    }

    [Fact]
    public void A_disabled_component_wakes_but_starts_only_once_enabled()
    {
        Witness witness = Place(new Witness("a", _steps) { Enabled = false });
        Frames();
        Assert.Equal("a.wake", Steps);

        witness.Enabled = true;
        Frames();
        // Switching off and on within one frame still gives a disable and an enable, but no second
        // start.
        witness.Owner.Active = false;
        witness.Owner.Active = true;
        Frames();
        Assert.Equal("a.enable a.start a.update a.disable a.enable a.update", Steps);
    }

    [Fact]
    public void What_a_start_step_makes_starts_in_the_same_frame_and_a_failing_step_ends_only_itself()
    {
        Place(new Witness("maker", _steps) { AtStart = () => Scene.Add(Draft("made", order: -9)) });
        Place(new Witness("faulty", _steps) { AtStart = () => throw new InvalidOperationException("broken") });
        // Placing has already logged the wake and enable steps; dropping them lets the expected
        // list begin with the starts.
        _steps.Clear();
        Frames();

        // "made" starts after "faulty" despite order -9, because it joined when the starts were
        // already under way. "faulty" still gets its update after its start threw.
        Assert.Equal("maker.start made.wake made.enable faulty.start made.start maker.update faulty.update made.update", Steps);
        Assert.Contains("broken", Assert.Single(TakeLog(LogLevel.Error)));
    }

    [Fact]
    public void Destruction_waits_for_the_end_of_the_frame_and_takes_the_children()
    {
        SceneObject parent = Scene.Add("parent");
        object witness = parent.AddChild(Draft("child")).Get<Witness>();

        parent.Destroy(delay: 1);
        Seconds(0.9f);
        Assert.True(witness.Exists());

        Seconds(0.2f);
        Assert.False(witness.Exists());
        Assert.Empty(Scene.Roots);
    }

    [Fact]
    public void Losing_focus_pauses_saves_and_lets_go_of_every_key()
    {
        Place(new Witness("a", _steps));
        Preferences.SetInt("day", 3);
        Loop.Input.Post(InputEvent.KeyDown(Key.W));
        Frames(2);
        Assert.True(Keyboard.IsHeld(Key.W));

        Loop.SetFocus(false);
        Frames();

        Assert.Contains("a.pause", _steps);
        // Nothing here calls Save, so the value can only be on disk because losing focus wrote it.
        Assert.Contains("\"day\": 3", File.ReadAllText(Path.Combine(DataFolder, "preferences.json")));
        Assert.False(Keyboard.IsHeld(Key.W));
    }

    [Fact]
    public void Reparenting_keeps_the_world_pose_even_under_a_turned_and_scaled_parent()
    {
        SceneObject parent = Scene.Add(
            new SceneObject("parent") { Position = new(1, 2, 3), Euler = new(20, 90, 0), LocalScale = new(2) });
        SceneObject child = Scene.Add(new SceneObject("child") { Position = new(5, 0, 0), Euler = new(350, 10, 5) });

        child.SetParent(parent);

        Assert.True(Vector3.Distance(new(5, 0, 0), child.Position) < 1e-4f);
        Assert.True(Vector3.Distance(new(350, 10, 5), child.Euler) < 1e-3f);
        Assert.Equal(Vector3.One, child.Scale);
        // Yaw 90 turns forward to +X, and pitch 20 leaves X at cos 20 = 0.94 and Y at -sin 20 =
        // -0.34.
        Assert.True(parent.Forward is { X: > 0.9f, Y: < 0 }, "Positive yaw turns right and positive pitch looks down.");
    }

    /// <summary>
    /// Add returns the component, so Owner leads back to the new object. It stays outside the
    /// scene, and so does not wake, until the caller adds it.
    /// </summary>
    private SceneObject Draft(string name, int order = 0, bool active = true) =>
        new SceneObject(name) { Active = active }.Add(new Witness(name, _steps, order)).Owner;

    /// <summary>
    /// Each hook logs before it runs its action, so whatever the action sets off appears after the
    /// step that caused it.
    /// </summary>
    private sealed class Witness(string name, List<string> steps, int order = 0) : Component
    {
        public Action? AtStart { get; init; }
        public Action? AtDestroy { get; init; }

        protected override int StartOrder => order;

        protected override void OnWake() => steps.Add($"{name}.wake");

        protected override void OnEnable() => steps.Add($"{name}.enable");

        protected override void OnStart()
        {
            steps.Add($"{name}.start");
            AtStart?.Invoke();
        }

        protected override void OnUpdate() => steps.Add($"{name}.update");

        protected override void OnPause(bool paused) => steps.Add($"{name}.pause");

        protected override void OnDisable() => steps.Add($"{name}.disable");

        protected override void OnDestroy()
        {
            steps.Add($"{name}.destroy");
            AtDestroy?.Invoke();
        }
    }
}
