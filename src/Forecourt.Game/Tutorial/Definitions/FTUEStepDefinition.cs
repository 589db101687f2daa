using Forecourt.Game.Core.Events;
using Forecourt.Game.Player.Interaction;

namespace Forecourt.Game.Tutorial.Definitions;

public enum FTUEPopupStepType { Instant, Progress, Counter }

public enum HandPointerAnimation { Tap, Slide, SlideReverse }

/// <summary>What steps and sub-steps share: what the player is told and shown, and the event that ends it.</summary>
public abstract class FTUEStageDefinition
{
    public string StepId { get; init; } = "";
    public string InstructionText { get; init; } = "";
    public Sprite? PopupImage { get; init; }

    /// <summary>For a step with sub-steps it only drives the popup's counter.</summary>
    public GameEventId? CompletionEvent { get; init; }

    public bool ShowWorldArrow { get; init; }
    public string WorldAnchorId { get; init; } = "";
    public Vector3 ArrowOffset { get; init; } = new(0, 2.5f, 0);

    /// <summary>
    /// Where the arrow stands, if not over the path's end: a path to a bay leads out in front of the door and moves
    /// with the car, and an arrow that moved with it stood over a jamb's kerb beside the door.
    /// </summary>
    public string ArrowAnchorId { get; init; } = "";
    public float ArrowScale { get; init; } = 1;
    public bool ShowNavigationPath { get; init; }
    public string HandPointerTargetId { get; init; } = "";
    public HandPointerAnimation HandPointerAnimation { get; init; }
}

/// <summary>One step of a tutorial, as authored.</summary>
public sealed class FTUEStepDefinition : FTUEStageDefinition
{
    /// <summary>A game closed before the next checkpoint resumes here.</summary>
    public bool IsSessionCheckpoint { get; init; }

    public float PopupStartDelay { get; init; }
    public FTUEPopupStepType PopupStepType { get; init; }
    public int CounterTotal { get; init; }
    public string StepEnterToast { get; init; } = "";
    public string StepCompleteToast { get; init; } = "";

    /// <summary>The completion event carries a share from 0 to 1, and completes the step only at 1.</summary>
    public bool TrackProgress { get; init; }

    public GameEventId? OnStepEnterEvent { get; init; }
    public GameEventId? OnStepCompleteEvent { get; init; }
    public bool ShowCameraFocus { get; init; }
    public float CameraBlendTime { get; init; } = 0.5f;

    /// <summary>Above 0, the view turns this much later and the step does not wait for it.</summary>
    public float CameraFocusDelay { get; init; }

    public string StaticPanelId { get; init; } = "";
    public string DisablePanelId { get; init; } = "";
    public IReadOnlyList<InteractionType> BlockedInteractionTypes { get; init; } = [];
    public IReadOnlyList<NamedEvent> AuxiliaryEvents { get; init; } = [];
    public IReadOnlyList<FTUESubStepDefinition> SubSteps { get; init; } = [];
}

/// <summary>A part of a step. Its event also completes the parts before it; without one it completes as it starts.</summary>
public sealed class FTUESubStepDefinition : FTUEStageDefinition
{
    public string ToastText { get; init; } = "";
    public GameEventId? OnSubStepCompleteEvent { get; init; }
}

/// <summary>A hint: a hand that an event shows with true and hides with false.</summary>
public sealed record NamedEvent
{
    public string Key { get; init; } = "";
    public GameEventId? EventId { get; init; }
    public string HandPointerTargetId { get; init; } = "";
    public string ToastText { get; init; } = "";

    /// <summary>Carried in the data only.</summary>
    public GameEventId? RefreshEventId { get; init; }

    /// <summary>Once shown, it stays away until the tutorial is reset.</summary>
    public bool ShowOnce { get; init; }
}
