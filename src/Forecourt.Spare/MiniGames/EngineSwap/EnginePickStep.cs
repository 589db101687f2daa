using Forecourt.Game.MiniGames.Framework;

namespace Forecourt.Spare.MiniGames.EngineSwap;

/// <summary>The freed engine pops up out of the car, and waits for the player to lift it away.</summary>
public sealed class EnginePickStep : MiniGameSteps
{
    public required EnginePartInteract VehiclePartInteract { get; init; }

    /// <summary>The local height that it rises to.</summary>
    public required float EnginePopOutValue { get; init; }

    public required float EnginePopOutDuration { get; init; }
    public required float EnginePopStrength { get; init; }
    public required float EnginePopDuration { get; init; }
    public Ease EnginePopOutEase { get; init; } = Ease.OutCubic;

    public override void StartStep()
    {
        VehiclePartInteract.DetachPipes();
        PartMotions.PopOut(
            VehiclePartInteract.Owner, EnginePopOutValue, EnginePopOutDuration,
            EnginePopStrength, EnginePopDuration, EnginePopOutEase, OfferEngine);
    }

    private void OfferEngine()
    {
        MiniGameHandler.MiniGameManager.SetupWheels(hidden: false);
        MiniGameHandler.ReturnControl();
        VehiclePartInteract.KeepHighlightingUntilPickAction += EndStep;
        VehiclePartInteract.SetCollider = true;
    }
}
