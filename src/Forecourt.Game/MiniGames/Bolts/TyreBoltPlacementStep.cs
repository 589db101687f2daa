using Forecourt.Game.Core.Sound;
using Forecourt.Game.MiniGames.Tyres;

namespace Forecourt.Game.MiniGames.Bolts;

/// <summary>The player taps the bolts home; then the car comes down and the jack leaves.</summary>
public sealed class TyreBoltPlacementStep : TyreBoltStep
{
    /// <summary>With the first bolt and the number of bolts.</summary>
    public static event Action<SceneObject, int>? OnBoltPlacementStarted;

    /// <summary>Also for a tap that starts nothing.</summary>
    public static event Action? OnBoltTapped;

    public static event Action? OnOneBoltPlaced;
    public static event Action? OnAllBoltsPlaced;

    public required TyreReplacementHandler TyreReplacementHandler { get; init; }

    /// <summary>In seconds.</summary>
    public required float CarRotationSeed { get; init; }

    public override void StartStep() => Arm(TyreBoltState.Replacement, OnBoltPlacementStarted);

    protected override void OnEnding()
    {
        MiniGameHandler.ReturnControl();
        TyreReplacementHandler.SwitchTyre();
    }

    protected override void OnTap(TyreBoltHandler target)
    {
        OnBoltTapped?.Invoke();
        target.Play(BoltPlacementAction);
    }

    private void BoltPlacementAction()
    {
        OnOneBoltPlaced?.Invoke();
        if (!AllBoltsDone)
            return;

        OnAllBoltsPlaced?.Invoke();
        Reset();
    }

    private void Reset()
    {
        JackHandler jack = TyreReplacementHandler.JackHandler;
        TyreReplacementHandler.ResetCar();
        SoundType.JackRemoval.Play();
        jack.Release(CarRotationSeed);
        Tween.LocalRotation(MiniGameHandler.MiniGameManager.CarMainBody, Quaternion.Identity, CarRotationSeed)
            .OnComplete(() => jack.SlideOut().OnComplete(EndStep));
    }
}
