namespace Forecourt.Game.MiniGames.Framework;

/// <summary>One step of a game, somewhere below its handler. It ends itself, exactly once.</summary>
public abstract class MiniGameSteps : Component
{
    protected IMiniGameHandler MiniGameHandler => field ??= Owner.FindInParents<IMiniGameHandler>()!;

    public abstract void StartStep();

    public virtual void EndStep() => MiniGameHandler.EndStep();
}
