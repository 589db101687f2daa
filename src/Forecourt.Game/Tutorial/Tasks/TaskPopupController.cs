/*
 * Turns a task and its state into calls on one reused popup view. TaskBootstrap drives it: show,
 * update on progress, tick on completion, then slide out with a callback that starts the next
 * task.
 */
using Forecourt.Game.Tutorial.Definitions;
using Forecourt.Game.Tutorial.Rendering;

namespace Forecourt.Game.Tutorial.Tasks;

/// <summary>Shows the current task on its card.</summary>
public sealed class TaskPopupController : Component
{
    public required UIPopupView PopupView { get; init; }

    public bool IsVisible => PopupView.IsVisible;

    public void ShowTask(TaskDefinition task, TaskRuntimeState state)
    {
        // Clears the tick that ShowCompletion left for the previous task.
        PopupView.SetTickVisible(false);
        PopupView.SetInstructionText(task.InstructionText);
        PopupView.SetStepImage(task.TaskImage);
        PopupView.SetMode(task.PopupType);
        UpdateProgress(task, state);
        PopupView.SlideIn();
    }

    public void UpdateProgress(TaskDefinition task, TaskRuntimeState state)
    {
        // The cast drops the fraction, so 2.9 of 5 shows as 2. Popup types other than these two
        // show no progress.
        if (task.PopupType == FTUEPopupStepType.Counter)
            PopupView.SetCounterText((int)state.ObjectiveProgress.ElementAtOrDefault(0), task.CounterTotal);
        else if (task.PopupType == FTUEPopupStepType.Progress)
            PopupView.SetProgress(state.GetNormalizedProgress());
    }

    public void ShowCompletion() => PopupView.SetTickVisible(true);

    public void HideTask(Action onComplete) => PopupView.SlideOut(onComplete);
}
