/*
 * Shows and hides hand pointers for a running step as its auxiliary events publish true or false.
 * Arm subscribes to the usable hints, and Switch then acts on the payloads, with _showing keeping
 * a hand from being shown twice. A show-once hint is recorded in the preferences when it appears,
 * and is then neither armed nor shown again. Disarm must run when the step ends.
 */
using Forecourt.Game.Tutorial.Definitions;
using Forecourt.Game.Tutorial.Instructions;

namespace Forecourt.Game.Tutorial.Flow;

/// <summary>The hands that come and go on their own events while a step runs.</summary>
internal sealed class StepHints(FTUEStepDefinition step, string flowId)
{
    private readonly List<IDisposable> _subscriptions = [];
    private readonly HashSet<string> _showing = [];

    public void Arm(FTUEContext context, Action<string> armed)
    {
        foreach (NamedEvent hint in step.AuxiliaryEvents)
        {
            if (hint.EventId is null || hint.HandPointerTargetId == "" || IsUsedUp(hint))
                continue;

            _subscriptions.Add(context.EventBus.Subscribe(hint.EventId, payload => Switch(context, hint, payload)));
            armed(hint.Key);
        }
    }

    public void Disarm()
    {
        _subscriptions.ForEach(subscription => subscription.Dispose());
        _subscriptions.Clear();
        // This just forgets the hands; clearing the step in the orchestrator takes them off the
        // screen.
        _showing.Clear();
    }

    private string ShownKey(NamedEvent hint) => FTUEProgress.HintKey(flowId, step.StepId, hint.Key);

    private bool IsUsedUp(NamedEvent hint) => hint.ShowOnce && Preferences.GetInt(ShownKey(hint)) == 1;

    private void Switch(FTUEContext context, NamedEvent hint, object? payload)
    {
        string handId = $"aux_hand_{hint.Key}";
        if (payload is false && _showing.Remove(handId))
            context.InstructionOrchestrator.HideInstruction(step.StepId, handId);
        // Add comes last, so that a hint which is not shown is not noted as showing. A payload
        // that is no bool ends here.
        if (payload is not true || IsUsedUp(hint) || !_showing.Add(handId))
            return;

        context.InstructionOrchestrator.Show(
            new(step.StepId, new UIHandPointerInstruction(handId, hint.HandPointerTargetId, HandPointerAnimation.Tap)));
        TutorialToast.Hold(hint.ToastText);
        if (hint.ShowOnce)
            Preferences.SetInt(ShownKey(hint), 1);
    }
}
