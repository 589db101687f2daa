using Forecourt.Game.MiniGames.Framework;

namespace Forecourt.Game.MiniGames.Tyres;

/// <summary>The jack rolls in and raises one corner of the body.</summary>
public sealed class CarLiftStep : MiniGameSteps
{
    public required TyreReplacementHandler TyreReplacementHandler { get; init; }

    /// <summary>The lean of the lifted body.</summary>
    public required Vector3 CarRotationValue { get; init; }

    /// <summary>In seconds.</summary>
    public required float CarRotationSeed { get; init; }

    public override void StartStep() => TyreReplacementHandler.JackHandler.SlideIn().OnComplete(Lift);

    private void Lift()
    {
        TyreReplacementHandler.LiftCar();
        TyreReplacementHandler.JackHandler.Pump(CarRotationSeed);
        Tween.LocalRotation(MiniGameHandler.MiniGameManager.CarMainBody, CarRotationValue, CarRotationSeed).OnComplete(EndStep);
    }
}
