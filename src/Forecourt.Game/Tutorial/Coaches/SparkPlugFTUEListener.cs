/*
 * Turns the static events of the spark plug game into the tutorial's hand, toast and progress
 * events. Removal and placement each begin a phase in the base class, whose handlers then count
 * the plugs and hide the hand. Nothing is published unless entering the step has begun the
 * coaching, and the last plug placed ends it. OnSparkPlugComplete then lets the tyre coach open
 * the wheels.
 */
using Forecourt.Game.Core.Events;
using Forecourt.Game.MiniGames;
using Forecourt.Game.MiniGames.SparkPlugs;

namespace Forecourt.Game.Tutorial.Coaches;

/// <summary>Coaches the first change of spark plugs.</summary>
public sealed class SparkPlugFTUEListener() : MiniGameCoach("first_plug_hand", "engine")
{
    public static event Action? OnSparkPlugComplete;

    public GameEventId? SparkPlugRemovalDoneEvent { get; init; }
    public GameEventId? SparkPlugPlacedDoneEvent { get; init; }

    protected override string ApproachHint => "Walk to the engine and tap to start.";

    protected override bool Coaches(MiniGameType type) => type == MiniGameType.PlugReplacement;

    protected override void Listen()
    {
        base.Listen();
        // These events are static, so each needs its match in StopListening, or they would go on
        // calling a stopped listener.
        SparkPlugRemovalStep.OnRemovalStepStarted += OnRemovalStarted;
        SparkPlugRemovalStep.OnPlugTapped += HideHand;
        SparkPlugRemovalStep.OnOnePlugRemoved += CountPart;
        SparkPlugPlacementStep.OnPlacementStepStarted += OnPlacementStarted;
        SparkPlugPlacementStep.OnPlugTapped += HideHand;
        SparkPlugPlacementStep.OnOnePlugPlaced += CountPart;
        SparkPlugPlacementStep.OnAllPlugsPlaced += OnAllPlaced;
    }

    protected override void StopListening()
    {
        base.StopListening();
        SparkPlugRemovalStep.OnRemovalStepStarted -= OnRemovalStarted;
        SparkPlugRemovalStep.OnPlugTapped -= HideHand;
        SparkPlugRemovalStep.OnOnePlugRemoved -= CountPart;
        SparkPlugPlacementStep.OnPlacementStepStarted -= OnPlacementStarted;
        SparkPlugPlacementStep.OnPlugTapped -= HideHand;
        SparkPlugPlacementStep.OnOnePlugPlaced -= CountPart;
        SparkPlugPlacementStep.OnAllPlugsPlaced -= OnAllPlaced;
    }

    private void OnRemovalStarted(SceneObject firstPlug, int total)
    {
        if (!IsCoaching)
            return;

        GameStartedEvent.Publish();
        BeginPhase(firstPlug, total, "Tap to remove the spark plugs");
    }

    private void OnPlacementStarted(SceneObject firstPlug, int total)
    {
        if (!IsCoaching)
            return;

        // The start of placement is what reports removal as done.
        SparkPlugRemovalDoneEvent.Publish();
        // Hides the counter before BeginPhase restarts it at 0; with four plugs, each one placed
        // then adds 0.25.
        ProgressEvent.Publish(NoProgress);
        BeginPhase(firstPlug, total, "Tap to install the spark plugs");
    }

    private void OnAllPlaced()
    {
        if (!IsCoaching)
            return;

        // Clears IsCoaching, so the events below are published directly: Tell would drop them.
        Finish();
        OnSparkPlugComplete?.Invoke();
        SparkPlugPlacedDoneEvent.Publish();
        ProgressEvent.Publish(1f);
    }
}
