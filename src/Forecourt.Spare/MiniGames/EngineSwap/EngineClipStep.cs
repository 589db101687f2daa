using Forecourt.Game.MiniGames.Framework;

namespace Forecourt.Spare.MiniGames.EngineSwap;

/// <summary>A step in which each of the engine's clips is tapped once. It ends when the last has stopped moving.</summary>
public abstract class EngineClipStep(EngineClipState task) : TapStep<EngineClipHandler>
{
    public required IReadOnlyList<IEngineClipHandler> EngineClipHandlers { get; init; }

    public override void StartStep()
    {
        if (TakesTaps)
            return;

        foreach (IEngineClipHandler clip in EngineClipHandlers)
            clip.Initialize(task);

        BeginTaps();
    }

    protected override void OnTap(EngineClipHandler target) => target.Play(EndIfAllDone);

    private void EndIfAllDone()
    {
        if (EngineClipHandlers.All(static clip => clip.GetState()))
            EndStep();
    }
}

/// <summary>The clips that hold the old engine are opened.</summary>
public sealed class BoltRemovalSteps() : EngineClipStep(EngineClipState.Removal);

/// <summary>The clips are shut over the new engine, which ends the swap.</summary>
public sealed class BoltPlacementStep() : EngineClipStep(EngineClipState.Replacement)
{
    protected override void OnEnding()
    {
        MiniGameHandler.ReturnControl();
        MiniGameHandler.MiniGameManager.SetupWheels(hidden: false);
    }
}
