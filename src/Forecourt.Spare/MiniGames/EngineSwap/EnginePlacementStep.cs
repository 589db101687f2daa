using Forecourt.Game.MiniGames.Framework;

namespace Forecourt.Spare.MiniGames.EngineSwap;

/// <summary>Waits for the player to bring a new engine to the empty bay.</summary>
public sealed class EnginePlacementStep : MiniGameSteps
{
    public required EnginePlacementInteraction Hologram { get; init; }

    public override void StartStep() => Hologram.Initialize(EndStep);

    public override void EndStep()
    {
        MiniGameHandler.TakeControl();
        MiniGameHandler.MiniGameManager.SetupWheels(hidden: true);
        base.EndStep();
    }
}
