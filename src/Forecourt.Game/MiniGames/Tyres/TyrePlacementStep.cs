using Forecourt.Game.MiniGames.Framework;

namespace Forecourt.Game.MiniGames.Tyres;

/// <summary>Waits, for as long as it takes, for the player to bring a new tyre to the hub.</summary>
public sealed class TyrePlacementStep : MiniGameSteps
{
    public static event Action? OnNewTyrePlacementStarted;
    public static event Action? OnNewTyrePlaced;

    public required TyreReplacementHandler TyreReplacementHandler { get; init; }
    public required TyrePlacementInteraction Hologram { get; init; }

    public override void StartStep()
    {
        Hologram.Initialize(EndStep, TyreReplacementHandler.TyreLiftPos, TyreReplacementHandler.TyreLiftRot);
        OnNewTyrePlacementStarted?.Invoke();
    }

    public override void EndStep()
    {
        OnNewTyrePlaced?.Invoke();
        MiniGameHandler.TakeControl();
        base.EndStep();
    }
}
