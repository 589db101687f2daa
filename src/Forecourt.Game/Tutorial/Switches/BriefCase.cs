/*
 * Opens the case on the first interaction: it plays the burst, stores the flag, publishes the
 * event, then hides the object after a delay. The stored flag, or a completed step in the flow,
 * keeps it hidden from the start of later sessions. Within a session, _collected turns away
 * further hovers and interactions.
 */
using Forecourt.Game.Core.Events;
using Forecourt.Game.Core.Sound;
using Forecourt.Game.Player.Interaction;
using Forecourt.Game.Tutorial.Definitions;
using Forecourt.Game.Tutorial.Flow;

namespace Forecourt.Game.Tutorial.Switches;

/// <summary>The uncle's briefcase, which can be opened once in a game.</summary>
public sealed class BriefCase : BaseInteractive
{
    private const string CollectedKey = "Briefcase_Collected", BurstState = "Brust";
    private const float SoundDelay = 0.5f;

    /// <summary>
    /// Needed because the case stays in the scene for HideDelay after it is opened.
    /// </summary>
    private bool _collected;

    public GameEventId? BriefcaseCollectedEvent { get; init; }
    public GameEventId? BriefcaseHoverEvent { get; init; }
    public string FlowId { get; init; } = FTUEFlowDefinition.GameFlowId;

    /// <summary>Past this step it counts as collected.</summary>
    public int StepIndex { get; init; } = 3;

    public float HideDelay { get; init; } = 3;
    public bool IsCollected => Preferences.GetInt(CollectedKey) == 1 || FTUEBootstrap.IsStepComplete(FlowId, StepIndex);

    public override void OnHoverEnter()
    {
        if (_collected)
            return;

        base.OnHoverEnter();
        BriefcaseHoverEvent.Publish(true);
    }

    public override void OnHoverExit()
    {
        if (_collected)
            return;

        base.OnHoverExit();
        BriefcaseHoverEvent.Publish(false);
    }

    public override void OnInteract()
    {
        if (_collected)
            return;

        _collected = true;
        // Done here because OnHoverExit returns early from now on and no longer reaches the base.
        SwitchOutLine(false);
        Owner.Find<Animator>()?.Play(BurstState);
        Preferences.SetInt(CollectedKey, 1);
        BriefcaseCollectedEvent.Publish();

        // Only now, so that the cash which the event promises is stored in the same write.
        Preferences.Save();
        Owner.Find<Collider>()?.Enabled = false;
        // Both delays run from the interaction: sound at 0.5 seconds, hiding at 3, not 3.5.
        After(SoundDelay, () => SoundType.BriefcaseInteraction.Play(HapticForce.Medium));
        After(HideDelay, () => Owner.Active = false);
    }

    protected override void OnStart() => Owner.Active = !IsCollected;
}
