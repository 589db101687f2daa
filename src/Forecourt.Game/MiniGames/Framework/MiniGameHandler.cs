using Forecourt.Game.Core.Services;
using Forecourt.Game.Core.Ui.Hud;
using Forecourt.Game.Player.Control;

namespace Forecourt.Game.MiniGames.Framework;

/// <summary>The root of a game: it plays the steps in order, and then repairs the car and rewards the player.</summary>
public class MiniGameHandler : Component, IMiniGameHandler
{
    private int _currentStepIndex;

    public required IReadOnlyList<MiniGameSteps> MiniGameSteps { get; set; }

    public bool IsMiniGameActive { get; private set; }
    public MiniGameType MiniGameType { get; private set; }
    public bool IsGameComplete { get; private set; }
    public bool GameStarted { get; private set; }
    public SceneObject MiniGameObject => Owner;
    public MiniGameManager MiniGameManager { get; private set; } = null!;

    public MiniGameSteps? CurrentStep => GameStarted ? MiniGameSteps.ElementAtOrDefault(_currentStepIndex) : null;

    public virtual void Initialize(MiniGameType miniGameType)
    {
        (MiniGameType, _currentStepIndex, IsMiniGameActive) = (miniGameType, 0, true);
        (Owner.LocalPosition, Owner.LocalRotation) = (Vector3.Zero, Quaternion.Identity);
    }

    public virtual void StartGame()
    {
        GameStarted = true;
        Owner.Get<Collider>().Enabled = false;
        MiniGameManager.NotifyMiniGameStarted(MiniGameType);
        TakeControl();
        StartStep();
    }

    public void EndStep()
    {
        if (IsGameComplete)
            return;

        _currentStepIndex++;
        MiniGameManager.NotifyMiniGameProgress(MiniGameType, (float)_currentStepIndex / MiniGameSteps.Count);
        StartStep();
    }

    public void TakeControl()
    {
        ControlSwitch.SwitchControls(false);
        ServiceLocator.Get<IUIManager>().RegisterOverlay(Owner.Get<IMiniGameUIControls>().GetUIOverlay());
        Owner.Get<IMiniGameCameraHandler>().SetMiniGameCamera(MiniGameCameraType.StartCamera);
    }

    public void ReturnControl()
    {
        ControlSwitch.SwitchControls(true);
        ServiceLocator.Get<IUIManager>().UnregisterAllOverlays();
        Owner.Get<IMiniGameCameraHandler>().SetMiniGameCamera(MiniGameCameraType.None);
    }

    protected override void OnWake() => MiniGameManager = Owner.FindInParents<MiniGameManager>()!;

    private void StartStep()
    {
        if (_currentStepIndex < MiniGameSteps.Count)
        {
            MiniGameSteps[_currentStepIndex].StartStep();
            return;
        }

        (IsGameComplete, GameStarted) = (true, false);
        MiniGameOutcome.ApplyRepair(MiniGameManager.Owner, MiniGameType);
        MiniGameManager.NotifyMiniGameCompleted(MiniGameType);
        MiniGameManager.CheckMechanicDone();
        MiniGameOutcome.AwardExperience(MiniGameManager.Owner, MiniGameType);
    }
}
