/*
 * Walks a step through its sub-steps in order. EnterSubStep shows one and subscribes to its
 * completion event and to those of the sub-steps after it. An event leads to CompleteSubStepsUpTo,
 * which finishes the sub-steps up to the target and enters the next, or ticks the step off after
 * the last. The two methods call each other and share _currentSubStepIndex as their position.
 */
using Forecourt.Game.Tutorial.Definitions;
using Forecourt.Game.Tutorial.Instructions;

namespace Forecourt.Game.Tutorial.Flow;

public sealed partial class FTUEStep
{
    private readonly List<IDisposable> _allSubStepSubs = [];
    private int _currentSubStepIndex;

    private static string SubId(FTUESubStepDefinition subStep) => $"sub_{subStep.StepId}";

    private void EnterSubStep(FTUEContext context, int index)
    {
        _currentSubStepIndex = index;
        FTUESubStepDefinition subStep = definition.SubSteps[index];
        IFTUEInstruction[] pointers = [.. Pointers(subStep, $"{SubId(subStep)}_", "SubStep")];
        if (pointers.Length > 0)
            context.InstructionOrchestrator.Show(new(SubId(subStep), pointers));
        if (subStep.InstructionText != "")
            context.InstructionOrchestrator.UpdatePopup(PopupId, subStep.InstructionText, subStep.PopupImage);
        TutorialToast.Show(subStep.ToastText);

        if (subStep.CompletionEvent is null)
        {
            CompleteSubStepsUpTo(context, index);
            return;
        }

        // A player who runs ahead is followed: any later event counts too.
        var awaited = definition.SubSteps.Index().Skip(index).Where(later => later.Item.CompletionEvent is not null).ToArray();
        // The whole lot is subscribed before it is announced: a listener may publish at once,
        // which drops these subscriptions, and one added after that would linger.
        foreach (var (target, later) in awaited)
            _allSubStepSubs.Add(context.EventBus.Subscribe(later.CompletionEvent!, _ => CompleteSubStepsUpTo(context, target)));
        foreach (var (_, later) in awaited)
            OnCompletionSubscribed?.Invoke(later.StepId, later.CompletionEvent!);
    }

    private void CompleteSubStepsUpTo(FTUEContext context, int target)
    {
        if (target < _currentSubStepIndex)
            return;

        // Dropped first, so that the events published below cannot come back in through the old
        // subscriptions.
        DropSubStepSubscriptions();
        // From sub-step 1 with target 3, sub-steps 1, 2 and 3 are cleared and publish their
        // events, but only 3 is reported. With an offset of 4, its number is 8.
        for (int i = _currentSubStepIndex; i <= target; i++)
        {
            context.InstructionOrchestrator.Clear(SubId(definition.SubSteps[i]));
            Publish(context, definition.SubSteps[i].OnSubStepCompleteEvent);
        }

        OnSubStepCompleted?.Invoke(definition.SubSteps[target].StepId, subStepOffset + target + 1);
        _currentSubStepIndex = target + 1;
        if (_currentSubStepIndex < definition.SubSteps.Count)
            EnterSubStep(context, _currentSubStepIndex);
        else
            ShowTick(context);
    }

    private void DropSubStepSubscriptions()
    {
        _allSubStepSubs.ForEach(subscription => subscription.Dispose());
        _allSubStepSubs.Clear();
    }
}
