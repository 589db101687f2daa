using Forecourt.Game.Core.Services;
using Forecourt.Game.Player.Views;
using Forecourt.Game.Tutorial.Definitions;

namespace Forecourt.Game.Tutorial.Flow;

/// <summary>Plays steps one after another, and lets the camera come to rest between them.</summary>
public sealed class FTUEFlowRunner(
    IReadOnlyList<IFTUEStep> steps, IReadOnlyList<FTUEStepDefinition> definitions, FTUEContext context)
{
    private int _moves;

    /// <summary>Raised with the new index after a step has been left.</summary>
    public event Action<int>? OnStepCompleted;

    /// <summary>-1 before the start, and the number of steps after the end.</summary>
    public int CurrentIndex { get; private set; } = -1;

    public bool IsRunning => CurrentIndex >= 0 && CurrentIndex < steps.Count;

    private static bool IsCameraMoving =>
        ServiceLocator.Find<ICameraManager>() is { } cameras && (cameras.IsSwitchingCamera || cameras.BrainCamera.IsBlending);

    public Task StartFromAsync(int stepIndex, CancellationToken cancellation)
    {
        if (IsRunning || stepIndex < 0 || stepIndex >= steps.Count)
            return Task.CompletedTask;

        CurrentIndex = stepIndex;
        return EnterCurrentStep(cancellation);
    }

    /// <summary>Call it every frame, without waiting for the last call.</summary>
    public Task TickAsync(float deltaTime, CancellationToken cancellation)
    {
        if (!IsRunning)
            return Task.CompletedTask;

        steps[CurrentIndex].Tick(deltaTime);
        if (!steps[CurrentIndex].IsComplete)
            return Task.CompletedTask;

        int next = CurrentIndex + 1;
        if (next < steps.Count && definitions[CurrentIndex].ShowNavigationPath && definitions[next].ShowNavigationPath)
            context.InstructionOrchestrator.RetainOnNextClear(FTUEStep.PathId);
        return MoveTo(next, cancellation);
    }

    /// <summary>The next tick leaves the step.</summary>
    public void ForceSkipCurrentStep()
    {
        if (IsRunning)
            steps[CurrentIndex].ForceComplete(context);
    }

    public Task JumpToStepAsync(int targetIndex, CancellationToken cancellation) =>
        targetIndex == CurrentIndex || targetIndex < 0 || targetIndex >= steps.Count
            ? Task.CompletedTask
            : SkipTo(targetIndex, cancellation);

    public Task CompleteFlowAsync(CancellationToken cancellation) => SkipTo(steps.Count, cancellation);

    private Task SkipTo(int index, CancellationToken cancellation)
    {
        ForceSkipCurrentStep();
        return IsRunning ? MoveTo(index, cancellation) : Task.CompletedTask;
    }

    private Task MoveTo(int index, CancellationToken cancellation)
    {
        steps[CurrentIndex].Leave(context);
        CurrentIndex = index;
        OnStepCompleted?.Invoke(index);
        return EnterCurrentStep(cancellation);
    }

    private async Task EnterCurrentStep(CancellationToken cancellation)
    {
        int move = ++_moves;
        while (IsRunning && IsCameraMoving)
            await Wait.Frame.For(null, cancellation);

        // A step that was left in the meantime has handed the entering on to the next one.
        if (IsRunning && move == _moves)
            await steps[CurrentIndex].EnterAsync(context, cancellation);
    }
}
