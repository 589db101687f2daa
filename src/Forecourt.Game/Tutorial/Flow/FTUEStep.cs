/*
 * Carries one step from entry to leaving, as the runner calls it. EnterAsync applies the entry
 * effects, waits for the popup delay and the camera, then shows the instructions, listens for
 * completion and arms the hints. A completion event or the last sub-step leads to ShowTick, which
 * starts _tickTimer; Tick lets it run out and sets _completed, and the runner then calls Leave,
 * which undoes what the entry set up. The subscriptions sit on a shared bus, so Leave or Abandon
 * must end them.
 */
using Forecourt.Game.Core.Events;
using Forecourt.Game.Core.Services;
using Forecourt.Game.Player.Interaction;
using Forecourt.Game.Player.Prompts;
using Forecourt.Game.Tutorial.Anchors;
using Forecourt.Game.Tutorial.Definitions;
using Forecourt.Game.Tutorial.Instructions;
using Forecourt.Game.Tutorial.Rendering;

namespace Forecourt.Game.Tutorial.Flow;

/// <summary>One step of the tutorial: shows its instructions, and listens on the bus for whatever completes it.</summary>
public sealed partial class FTUEStep(FTUEStepDefinition definition, string flowId, int subStepOffset) : IFTUEStep
{
    /// <summary>
    /// The step's own path has this id without a prefix, so the runner can retain it and the next
    /// step can show the same one again.
    /// </summary>
    public const string PathId = "nav";

    private const string PopupId = "popup";
    private const float TickSeconds = 0.3f;

    private readonly StepHints _hints = new(definition, flowId);
    private IDisposable? _completionSub;
    private bool _isListening;
    private bool _completed;
    /// <summary>
    /// Null until the goal is reached, then the seconds since.
    /// </summary>
    private float? _tickTimer;

    // Counts enterings and leavings, so that an entering which has waited can tell that it is no longer wanted.
    private int _visit;

    /// <summary>A step or sub-step has begun to wait for an event. Whoever knows that it is past publishes it now.</summary>
    public static event Action<string, GameEventId>? OnCompletionSubscribed;

    /// <summary>A hint has been armed. Whoever feeds it publishes its present state.</summary>
    public static event Action<string>? OnAuxSubscribed;

    /// <summary>With the sub-step's id and its number among all steps and sub-steps.</summary>
    public static event Action<string, int>? OnSubStepCompleted;

    public string StepId => definition.StepId;

    /// <summary>The step or sub-step that the player is asked to do. None while it is entered or ticked off.</summary>
    public FTUEStageDefinition? AwaitedStage => !_isListening || IsTickedOff ? null
        : HasSubSteps ? definition.SubSteps[_currentSubStepIndex]
        : definition;

    /// <summary>Its goal is reached, and it is about to be complete.</summary>
    public bool IsTickedOff => _tickTimer is not null;

    public bool HasSubSteps => definition.SubSteps.Count > 0;
    /// <summary>
    /// A step with neither sub-steps nor an event counts as complete at once, so the first tick
    /// leaves it, even if its entry is still waiting.
    /// </summary>
    public bool IsComplete => _completed || !(HasSubSteps || definition.CompletionEvent is not null);

    public async Task EnterAsync(FTUEContext context, CancellationToken cancellation)
    {
        int visit = ++_visit;
        (_completed, _tickTimer) = (false, null);
        // Done before the waits, so that the blocks and the disabled panel hold from the start.
        ApplyEntry(context);

        if (definition.PopupStartDelay > 0)
            await Wait.Seconds(definition.PopupStartDelay).For(null, cancellation);
        if (visit != _visit)
            return;

        // A delayed focus runs on its own, and the instructions do not wait for it. Without a
        // delay they wait for the blend, but not if the anchor is missing.
        if (definition.ShowCameraFocus && definition.CameraFocusDelay > 0)
            FocusLater(context, visit, cancellation).Forget();
        else if (definition.ShowCameraFocus && Focus(context) && definition.CameraBlendTime > 0)
            await Wait.Seconds(definition.CameraBlendTime).For(null, cancellation);
        if (visit != _visit)
            return;

        // Shown before listening starts: a listener told of the subscription may publish at once,
        // and the progress or tick that follows needs the popup.
        ShowInstructions(context);
        ListenForCompletion(context);
        _hints.Arm(context, key => OnAuxSubscribed?.Invoke(key));
    }

    public void Tick(float deltaTime)
    {
        // Adding to null gives null, and comparing with null is false, so nothing happens until
        // ShowTick sets 0. With frames of 0.125 seconds, the third reaches 0.375 and completes the
        // step.
        _tickTimer += deltaTime;
        _completed |= _tickTimer >= TickSeconds;
    }

    public void ForceComplete(FTUEContext context)
    {
        // This also moves _visit on, so a waiting entry does not show its instructions after the
        // skip.
        StopListening(context);
        (_completed, _tickTimer) = (true, 0);
    }

    public void Leave(FTUEContext context)
    {
        StopListening(context);
        _hints.Disarm();
        (_completed, _tickTimer) = (false, null);
        context.InstructionOrchestrator.Clear(StepId);
        UIPanelRegistry.Resolve(definition.DisablePanelId)?.Active = true;
        foreach (InteractionType type in definition.BlockedInteractionTypes)
            ServiceLocator.Get<IPlayerInteractionSystem>().UnblockInteractionType(type);
        TutorialToast.Hold(definition.StepCompleteToast, ToastType.Message);
        // Published last, when the step's subscriptions and instructions are gone. The runner's
        // index is still on this step at this point.
        Publish(context, definition.OnStepCompleteEvent);
    }

    /// <summary>For when its scene goes: the bus stays, and would go on calling it.</summary>
    public void Abandon()
    {
        // Nothing is hidden or published here, and a waiting entry is ended by its cancellation
        // token instead.
        _completionSub?.Dispose();
        DropSubStepSubscriptions();
        _hints.Disarm();
    }

    private static void Publish(FTUEContext context, GameEventId? eventId)
    {
        if (eventId is not null)
            context.EventBus.Publish(eventId, null);
    }

    /// <summary>The arrow, path and hand of a step or sub-step, with ids that begin with a prefix.</summary>
    private static IEnumerable<IFTUEInstruction> Pointers(FTUEStageDefinition stage, string prefix, string kind)
    {
        SceneObject? target = WorldAnchorRegistry.Resolve(stage.WorldAnchorId).OrNull();
        // The arrow may have an anchor of its own and otherwise falls back on the stage's target.
        // The path leads to the target in both cases.
        string arrowId = stage.ArrowAnchorId != "" ? stage.ArrowAnchorId : stage.WorldAnchorId;
        SceneObject? arrowAt = WorldAnchorRegistry.Resolve(arrowId).OrNull();
        if (stage.ShowWorldArrow && arrowAt is not null)
        {
            yield return new WorldArrowInstruction(
                prefix + "arrow", arrowAt, stage.ArrowOffset, FollowTarget: true, stage.ArrowScale);
        }
        else if (stage.ShowWorldArrow && arrowId != "")
        {
            Log.Warning($"[FTUE] {kind} '{stage.StepId}': WorldAnchor '{arrowId}' not found.");
        }

        if (stage.ShowNavigationPath && target is not null)
            yield return new NavigationPathInstruction(prefix + PathId, target);
        if (stage.HandPointerTargetId != "")
            yield return new UIHandPointerInstruction(prefix + "hand", stage.HandPointerTargetId, stage.HandPointerAnimation);
    }

    private void ApplyEntry(FTUEContext context)
    {
        Publish(context, definition.OnStepEnterEvent);
        TutorialToast.Show(definition.StepEnterToast);
        UIPanelRegistry.Resolve(definition.DisablePanelId)?.Active = false;
        foreach (InteractionType type in definition.BlockedInteractionTypes)
            ServiceLocator.Get<IPlayerInteractionSystem>().BlockInteractionType(type);
        if (definition.StaticPanelId != "")
            context.InstructionOrchestrator.Show(new(StepId, new UIStaticPanelInstruction("panel", definition.StaticPanelId)));
    }

    private async Task FocusLater(FTUEContext context, int visit, CancellationToken cancellation)
    {
        await Wait.Seconds(definition.CameraFocusDelay).For(null, cancellation);
        if (visit == _visit)
            Focus(context);
    }

    /// <summary>
    /// False if the anchor is not there, which spares EnterAsync the wait for a blend.
    /// </summary>
    private bool Focus(FTUEContext context)
    {
        if (WorldAnchorRegistry.Resolve(definition.WorldAnchorId).OrNull() is not { } target)
            return false;

        var focus = new CameraFocusInstruction("camera", target, definition.CameraBlendTime);
        context.InstructionOrchestrator.Show(new(StepId, focus));
        return true;
    }

    private void ShowInstructions(FTUEContext context)
    {
        List<IFTUEInstruction> instructions = [.. Pointers(definition, "", nameof(FTUEStep))];
        if (definition.InstructionText != "")
        {
            instructions.Insert(0, new UIPopupInstruction(
                PopupId, definition.InstructionText, definition.PopupStepType, definition.PopupImage, definition.CounterTotal));
        }

        if (instructions.Count > 0)
            context.InstructionOrchestrator.Show(new(StepId, instructions));
    }

    private void ListenForCompletion(FTUEContext context)
    {
        _isListening = true;
        if (HasSubSteps)
        {
            EnterSubStep(context, 0);
            // With sub-steps, the last of them ends the step, and the step's own event just feeds
            // the counter.
            if (definition is { TrackProgress: true, CompletionEvent: { } counted, CounterTotal: > 0 })
                _completionSub = context.EventBus.Subscribe(counted, payload => Count(context, payload as float?));
        }
        else if (definition.CompletionEvent is { } completion)
        {
            _completionSub = context.EventBus.Subscribe(completion, payload => Progress(context, payload));
            OnCompletionSubscribed?.Invoke(StepId, completion);
        }
    }

    private void Progress(FTUEContext context, object? payload)
    {
        // With a total of 4, a share of 0.5 shows 2 of 4 and waits on. A share of 1 ticks the step
        // off, and a repeat of it does not restart the timer. A payload that is no float ticks the
        // step off at once, even when progress is tracked.
        if (definition.TrackProgress && payload is float share)
        {
            context.InstructionOrchestrator.UpdateProgress(PopupId, share);
            if (definition.CounterTotal > 0)
                Count(context, share);
            if (share < 1 || IsTickedOff)
                return;
        }

        ShowTick(context);
    }

    /// <summary>A negative share hides the counter.</summary>
    private void Count(FTUEContext context, float? share)
    {
        if (share is not { } done)
            return;

        // A share of 0.6 with a total of 5 gives 3 of 5, and a share of -1 gives 0 of 0.
        int total = done < 0 ? 0 : definition.CounterTotal;
        context.InstructionOrchestrator.UpdateCounter(PopupId, RoundToInt(done * total), total);
    }

    private void ShowTick(FTUEContext context)
    {
        context.InstructionOrchestrator.ShowCompletionTick(PopupId);
        _tickTimer = 0;
    }

    private void StopListening(FTUEContext context)
    {
        // An EnterAsync or FocusLater that wakes after this finds another number and stops.
        _visit++;
        _isListening = false;
        _completionSub?.Dispose();
        DropSubStepSubscriptions();
        foreach (FTUESubStepDefinition subStep in definition.SubSteps)
            context.InstructionOrchestrator.Clear(SubId(subStep));
    }
}
