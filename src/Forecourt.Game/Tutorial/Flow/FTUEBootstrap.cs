/*
 * Drives one tutorial flow for its scene and answers questions about the saved progress by flow
 * and step id. OnWake prepares the progress, Begin waits for loading, builds the steps and starts
 * the runner at the resume index, and OnUpdate then ticks it. When a step is left, the runner's
 * OnStepCompleted saves the new count, raises OnProgressChanged and reports to analytics, while
 * sub-steps report through a static event. Destroying the component cancels _lifetime, which ends
 * the waits of the runner and its steps.
 */
using Forecourt.Game.Core.Events;
using Forecourt.Game.Core.Sound;
using Forecourt.Game.Core.Stage;
using Forecourt.Game.Dealership.Gates;
using Forecourt.Game.Monetization.Analytics;
using Forecourt.Game.Monetization.Startup;
using Forecourt.Game.Tutorial.Definitions;
using Forecourt.Game.Tutorial.Instructions;
using Forecourt.Game.Tutorial.Rendering;

namespace Forecourt.Game.Tutorial.Flow;

/// <summary>Runs the tutorial from its saved progress, and tells the rest of the game how far it has come.</summary>
public sealed partial class FTUEBootstrap : Component
{
    private const string OpenDealershipStep = "open_dealership";

    private readonly CancellationTokenSource _lifetime = new();
    private FTUEFlowRunner? _flowRunner;
    private FTUEStep[] _steps = [];

    /// <summary>Raised when the saved progress has moved, whether by play or by a developer.</summary>
    public static event Action? OnProgressChanged;

    /// <summary>Without one there is no tutorial.</summary>
    public static FTUEBootstrap? Instance { get => field.OrNull(); private set; }

    /// <summary>While set, a car in the mechanic bay shows this in place of its own hint.</summary>
    public static string? MechBayHoverHint { get; set; }

    public required FTUEFlowDefinition FlowDefinition { get; init; }
    public required IFTUEUIRenderer UiRenderer { get; init; }
    public required IFTUEWorldRenderer WorldRenderer { get; init; }
    public required IFTUECameraRenderer CameraRenderer { get; init; }

    public int StepCount => FlowDefinition.Steps.Count;
    public bool IsFlowDone => Progress.Completed >= StepCount;

    /// <summary>-1 until the first step begins, and for good if the flow was done before.</summary>
    public int CurrentStepIndex => _flowRunner?.CurrentIndex ?? -1;

    /// <summary>
    /// The runner's index is -1 before the start and the step count after the end. Both lie outside
    /// _steps, so IsRunning is checked first.
    /// </summary>
    public FTUEStep? CurrentStep => _flowRunner is { IsRunning: true } ? _steps[CurrentStepIndex] : null;

    protected override int StartOrder => StartOrders.Tutorial;

    private FTUEProgress Progress => field ??= new(FlowDefinition);

    public static bool IsFlowComplete(string flowId, int stepCount) => Preferences.GetInt(FTUEProgress.Key(flowId)) >= stepCount;

    public static bool IsStepComplete(string flowId, int stepIndex) => IsFlowComplete(flowId, stepIndex + 1);

    public static void ClearAll(FTUEFlowDefinition definition) => new FTUEProgress(definition).Clear();

    /// <summary>
    /// IndexOf gives null for another flow or an unknown step, and a comparison with null is false,
    /// so such a step is neither complete nor reached.
    /// </summary>
    public bool IsStepComplete(string flowId, string stepId) => IndexOf(flowId, stepId) < Progress.Completed;

    /// <summary>The current step counts as reached.</summary>
    public bool IsStepReached(string flowId, string stepId) => IndexOf(flowId, stepId) <= Progress.Completed;

    public string GetStepId(int index) => FlowDefinition.Steps[index].StepId;

    public void TryAdvancePastStep(string stepId) => Progress.AdvancePast(stepId);

    public void ClearAll() => Progress.Clear();

    protected override void OnWake()
    {
        Instance = this;
        MechBayHoverHint = null;
        if (!GameBootstrap.Instance.Exists())
            Scene.Add(nameof(GameBootstrap)).Add(new GameBootstrap());
        // Progress must move before Begin reads Resume. A value of 1 counts the open_dealership
        // step as done, so the flow takes up after it.
        if (Preferences.GetInt(DealershipManager.SaveKey) == 1)
            TryAdvancePastStep(OpenDealershipStep);
    }

    protected override void OnStart() => Begin().Forget();

    protected override void OnUpdate()
    {
        // A tick that enters nothing returns a finished task. One that is still waiting, or has
        // failed, goes to Forget, and later frames tick on meanwhile.
        if (_flowRunner?.TickAsync(Time.Delta, _lifetime.Token) is { IsCompletedSuccessfully: false } entering)
            entering.Forget();
    }

    protected override void OnPause(bool paused)
    {
        if (paused)
            Preferences.Save();
    }

    protected override void OnDestroy()
    {
        // The event is static and would go on calling this component after it is gone.
        FTUEStep.OnSubStepCompleted -= Report;
        _lifetime.Cancel();
        CurrentStep?.Abandon();
    }

    private int? IndexOf(string flowId, string stepId) =>
        flowId == FlowDefinition.FlowId && FlowDefinition.IndexOf(stepId) is >= 0 and int index ? index : null;

    /// <summary>Analytics numbers every sub-step and step in turn; this counts those before a step.</summary>
    private int UnitsBefore(int index) => FlowDefinition.Steps.Take(index).Sum(step => step.SubSteps.Count + 1);

    private async Task Begin()
    {
        await Wait.Frame.For(this);
        await Wait.Until(() => !SplashScreenManager.IsLoading).For(this);

        var context = new FTUEContext(
            GameBootstrap.Instance!.EventBus, new FTUEInstructionOrchestrator(UiRenderer, WorldRenderer, CameraRenderer));
        // With 2, 0 and 3 sub-steps, the offsets are 0, 3 and 4, and the whole flow has 8 units.
        _steps = [.. FlowDefinition.Steps.Select((step, index) => new FTUEStep(step, FlowDefinition.FlowId, UnitsBefore(index)))];
        _flowRunner = new(_steps, FlowDefinition.Steps, context);
        int resumeAt = Progress.Resume();
        // The runner then stays at index -1, and its ticks do nothing.
        if (resumeAt >= StepCount)
            return;

        _flowRunner.OnStepCompleted += SaveProgress;
        _flowRunner.OnStepCompleted += _ => SoundType.TaskComplete.Play(HapticForce.Medium);
        FTUEStep.OnSubStepCompleted += Report;
        await _flowRunner.StartFromAsync(resumeAt, _lifetime.Token);
    }

    private void SaveProgress(int newIndex)
    {
        // Saved first, so that a listener that asks for the progress sees the new count.
        Progress.Save(newIndex);
        OnProgressChanged?.Invoke();
        // A step takes the unit after its sub-steps: if the first step has 2, they report 1 and 2,
        // and the step reports 3. Index 0, reached by a jump back, has no step before it.
        if (newIndex > 0)
            Report(GetStepId(newIndex - 1), UnitsBefore(newIndex));
    }

    private void Report(string name, int unit) => AnalyticsManager.SendEvent(
        "tutorial_in_progress", EventParameters.BuildStepParameters(name, unit, UnitsBefore(StepCount)));
}
