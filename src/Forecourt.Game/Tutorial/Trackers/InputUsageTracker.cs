/*
 * Times how long the player looks around and then how long they walk, with a UsageMeter for each,
 * and publishes both as progress events. OnStart takes the inputs from the tagged player, or
 * switches the component off if they are missing. OnUpdate feeds the meters in order and switches
 * the component off when walking is done. From then on Replay still answers steps that subscribe
 * late.
 */
using Forecourt.Game.Core.Events;
using Forecourt.Game.Core.Stage;
using Forecourt.Game.Player.Walker;
using Forecourt.Game.Tutorial.Flow;

namespace Forecourt.Game.Tutorial.Trackers;

/// <summary>Measures looking, and then walking. Each final 1 is published once, so it must not run before its step.</summary>
public sealed class InputUsageTracker : Component
{
    private TrailheadInputs _input = null!;
    private UsageMeter _look = null!;
    private UsageMeter _move = null!;

    public GameEventId? LookCompletedEvent { get; init; }
    public GameEventId? MoveCompletedEvent { get; init; }
    public float RequiredUsageTime { get; init; } = 3;
    public float InputDeadZone { get; init; } = 0.1f;

    protected override void OnStart()
    {
        SceneObject? player = Scene.FindTagged(Tags.Player);
        if (player?.Find<TrailheadInputs>() is not { } input)
        {
            Log.Warning(player is null
                ? "[InputUsageTracker] No object tagged 'Player' found. Disabling."
                : "[InputUsageTracker] TrailheadInputs not found on Player. Disabling.");
            Enabled = false;
            return;
        }

        _input = input;
        _look = new(LookCompletedEvent, RequiredUsageTime, InputDeadZone, "[InputUsageTracker] Look");
        _move = new(MoveCompletedEvent, RequiredUsageTime, InputDeadZone, "[InputUsageTracker] Move");
        // Subscribed last, because Replay reads both meters and they must exist by then.
        FTUEStep.OnCompletionSubscribed += Replay;
    }

    protected override void OnUpdate()
    {
        if (!_look.IsDone)
            _look.Measure(_input.Look.Length());
        // Not an else, so the frame that completes looking also counts for walking. A null
        // LookCompletedEvent keeps the look meter from ever finishing, and walking is then never
        // measured.
        if (_look.IsDone)
            _move.Measure(_input.Move.Length());
        Enabled = !_move.IsDone;
    }

    protected override void OnDestroy() => FTUEStep.OnCompletionSubscribed -= Replay;

    // A step that begins to listen after the final 1 would otherwise wait for ever.
    private void Replay(string stepId, GameEventId awaited)
    {
        if ((awaited == LookCompletedEvent && _look.IsDone) || (awaited == MoveCompletedEvent && _move.IsDone))
            awaited.Publish(1f);
    }
}
