namespace Forecourt.Engine;

/// <summary>
/// One run of a game. A host (the window, the autoplayer, a test) makes it, posts input, calls <see cref="Step"/> once
/// a frame and disposes of it. It owns all of the engine's state; the static classes are views of the current run.
/// </summary>
public sealed class GameLoop : IDisposable
{
    private static GameLoop? _current;

    public GameLoop(Launch launch)
    {
        _current = this;
        Launch = launch;
        Clock = new Clock(launch.Date);
        Preferences = new PreferenceStore(Path.Combine(launch.DataFolder, "preferences.json"));
        if (launch.FolderProblem is { } problem)
        {
            FailedWrites.FolderFailed(problem);
            Preferences.MarkChanged();
        }

        Settings = new SettingsFile(Path.Combine(launch.DataFolder, "settings.json"));
        Dice.Source = new Random(launch.Seed);
    }

    public static GameLoop Current => _current ?? throw new InvalidOperationException("No game is running.");

    internal static GameLoop? Running => _current;

    /// <summary>What the running game's launch says, and yes before any game runs.</summary>
    public static bool WorksAhead => _current?.Launch.WorksAhead ?? true;

    public Launch Launch { get; }
    public bool HasFocus { get; private set; } = true;
    public bool WantsToQuit { get; internal set; }

    /// <summary>The size of the picture in pixels.</summary>
    public Vector2 ScreenSize { get; set; } = new(1280, 720);

    public InputQueue Input { get; } = new();

    public Visuals Visuals { get; } = new();

    public Mixer Mixer { get; } = new();

    public UiSystem Ui { get; } = new();

    internal Clock Clock { get; }

    internal SceneGraph Scenes { get; } = new();

    internal ComponentSteps Steps { get; } = new();

    internal PhysicsWorld Physics { get; } = new();

    internal Scheduler Scheduler { get; } = new();

    internal TweenRunner Tweens { get; } = new();

    internal PreferenceStore Preferences { get; }

    internal FailedWrites FailedWrites { get; } = new();

    internal FailedReads FailedReads { get; } = new();

    internal SettingsFile Settings { get; }

    internal RunningAnimators Animators { get; } = new();

    /// <summary>Runs the game's hooks and loads its first scene.</summary>
    public void Begin(GameDefinition game)
    {
        Scenes.Definitions = game.Scenes;
        Log.Guard(game.BeforeFirstScene);
        Scenes.Load(Launch.FirstScene, afterWaking: game.AfterFirstSceneWakes);
    }

    /// <summary>Plays one frame that took this many real seconds.</summary>
    public void Step(float seconds)
    {
        Clock.Advance(seconds);
        Steps.StartPending();

        while (Clock.NextPhysicsStep())
        {
            Physics.Prepare();
            Steps.PhysicsStep();
            Physics.Simulate();
        }

        Physics.Interpolate(Clock.PhysicsLead);

        Input.Deliver();
        Ui.HandleInput(Input);

        Steps.Update();
        Scheduler.Resume();
        Tweens.Advance();

        Animators.Advance();

        Steps.LateUpdate();
        CameraBrain.DirectAll();

        Mixer.Advance(Clock.UnscaledDelta);

        Scenes.EndFrame();
        Ui.Arrange();
    }

    /// <summary>Losing focus pauses the application: components store what they must, then the preferences are saved.</summary>
    public void SetFocus(bool focused)
    {
        if (focused == HasFocus)
            return;

        HasFocus = focused;
        if (!focused)
            Input.ReleaseAll();
        Scenes.Pause(!focused);
        if (!focused)
            Preferences.TrySave();
    }

    /// <summary>Closes the game: pause, destroy everything, and save the preferences last.</summary>
    public void Dispose()
    {
        if (_current != this)
            return;

        Scenes.Pause(true);
        Scenes.DestroyAll();
        Preferences.TrySave();
        Scheduler.Dispose();
        Physics.Dispose();
        _current = null;
    }
}
