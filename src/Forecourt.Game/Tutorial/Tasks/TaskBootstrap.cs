using Forecourt.Game.Core.Progression;
using Forecourt.Game.Core.Services;
using Forecourt.Game.Core.Wallet;
using Forecourt.Game.Player.Prompts;
using Forecourt.Game.Tutorial.Flow;

namespace Forecourt.Game.Tutorial.Tasks;

/// <summary>Once the tutorial is done, hands the player one task after another and pays for each.</summary>
public sealed class TaskBootstrap : Component
{
    private const float CompletionDelay = 1.2f;

    public required TaskFlowDefinition FlowDefinition { get; init; }
    public required TaskPopupController PopupController { get; init; }
    public required TaskTracker Tracker { get; init; }

    /// <summary>None until the tutorial is done.</summary>
    public TaskFlowRunner? Runner { get; private set; }

    protected override void OnStart() => Run(BeginAfterTutorial());

    protected override void OnPause(bool paused)
    {
        if (!paused || Runner is null)
            return;

        Runner.Save();
        Preferences.Save();
    }

    protected override void OnDestroy() => Tracker.UnbindAll();

    private static void AwardRewards(TaskDefinition task)
    {
        if (task.CashReward > 0)
            Recipient<PlayerWallet>("cash")?.Add(task.CashReward, CashType.Task);
        if (task.XpReward > 0)
            Recipient<PlayerProgression>("XP")?.AddXP(task.XpReward);

        string experience = task.XpReward > 0 ? $" +{task.XpReward} XP" : "";
        // Held, for the moment that completes a task may have its own word to say: at the end of a wash, "Your car is
        // Clean and ready to be sold." took the reward's place at once.
        TutorialToast.Hold($"Task complete! +${task.CashReward}{experience}", ToastType.Message);
    }

    private static T? Recipient<T>(string reward) where T : class
    {
        T? service = ServiceLocator.Find<T>();
        if (service is null)
            Log.Warning($"[TaskSystem] {typeof(T).Name} not found — {reward} reward skipped.");
        return service;
    }

    private IEnumerator<Wait> BeginAfterTutorial()
    {
        yield return Wait.Until(static () => FTUEBootstrap.Instance is { IsFlowDone: true });
        yield return Wait.Frame;

        Runner = new(FlowDefinition);
        Runner.OnTaskStarted += HandleTaskStarted;
        Runner.OnProgressUpdated += PopupController.UpdateProgress;
        Runner.OnTaskCompleted += HandleTaskCompleted;
        Tracker.SetRunner(Runner);
        Runner.StartCurrentTask();
    }

    private void HandleTaskStarted(TaskDefinition task, TaskRuntimeState state)
    {
        Tracker.BindToTask(task);
        PopupController.ShowTask(task, state);
    }

    private void HandleTaskCompleted(TaskDefinition task, int totalCompleted)
    {
        // First, so that no task counts the reward's own cash.
        Tracker.UnbindAll();
        PopupController.ShowCompletion();
        AwardRewards(task);
        After(CompletionDelay, () => PopupController.HideTask(Runner!.AdvanceToNextTask));
    }
}
