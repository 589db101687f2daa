using Forecourt.Game.Core.Services;
using Forecourt.Game.MiniGames.Framework;
using Forecourt.Game.Player.Control;
using Forecourt.Game.Player.Effects;

namespace Forecourt.Spare.MiniGames.EngineBolts;

/// <summary>Counts an engine's bolts out, pops the engine up, and hands it to the player. It repairs nothing.</summary>
public sealed class EngineReplacementHandler : Component
{
    private EngineInteractable _engineInteractable = null!;
    private int _completedBolts;
    private bool _engineUnmounted;

    public required SceneObject CurrentEngine { get; init; }
    public required IReadOnlyList<EngineBolt> Bolts { get; init; }

    /// <summary>In the order of the bolts that hold them, each with an outline.</summary>
    public required IReadOnlyList<SceneObject> Clips { get; init; }

    /// <summary>The local height that it rises to.</summary>
    public float EnginePopOutValue { get; init; }

    public float EnginePopOutDuration { get; init; }
    public float EnginePopStrength { get; init; }
    public float EnginePopDuration { get; init; }
    public Ease EnginePopOutEase { get; init; } = Ease.OutCubic;

    /// <summary>In seconds.</summary>
    public float EngineMoveToPlayerSpeed { get; init; }

    /// <summary>It has popped up, and may be carried.</summary>
    public bool IsEngineRemoved { get; private set; }

    public bool CanRemoveEngine() => Bolts.All(static bolt => bolt.BoltAnimationCompleted);

    public void ClipOutlinesSetter(bool enable)
    {
        foreach (SceneObject clip in Clips)
            SetClipOutline(clip, enable);
    }

    public void SetClipOutline(SceneObject? clip, bool enable)
    {
        if (clip.Exists() && Clips.Contains(clip))
            clip.Get<Outline>().Enabled = enable;
    }

    public void NotifyBoltCompleted(EngineBolt bolt)
    {
        if (_engineUnmounted || !bolt.BoltAnimationCompleted || ++_completedBolts < Bolts.Count)
            return;

        _engineUnmounted = true;
        UnmountEngine();
    }

    public void UnmountEngine()
    {
        _engineInteractable.InfoTextObject.Text = "Tap engine to carry!";
        PartMotions.PopOut(
            CurrentEngine, EnginePopOutValue, EnginePopOutDuration, EnginePopStrength, EnginePopDuration, EnginePopOutEase,
            () => IsEngineRemoved = _engineInteractable.CanInteract = true);
    }

    public void MakeEngineMoveToHands()
    {
        MakeEngineMoveToCar();
        Tween.LocalRotation(CurrentEngine, Quaternion.Identity, EngineMoveToPlayerSpeed);
        _engineInteractable.MiniGamesCameraHandler.SwitchBackToDefaultCam();
        _engineInteractable.Enabled = false;
        ControlSwitch.SwitchControls(true);
    }

    /// <summary>The jump to the player alone, leaving camera and controls as they are.</summary>
    public void MakeEngineMoveToCar() =>
        SendEngineTo(_engineInteractable.MiniGamesCameraHandler.FirstPersonController.EnginePoint, EngineMoveToPlayerSpeed);

    /// <summary>It jumps in the target's own space, so that it reaches a player who walks off meanwhile.</summary>
    public void SendEngineTo(SceneObject target, float seconds)
    {
        Tween.StopAll(CurrentEngine);
        CurrentEngine.SetParent(target);
        ArcJump.JumpToTarget(CurrentEngine, Vector3.Zero, seconds);
    }

    protected override void OnWake() => ServiceLocator.Register(this);

    protected override void OnStart()
    {
        _engineInteractable = ServiceLocator.Get<EngineInteractable>();
        foreach (var (bolt, clip) in Bolts.Zip(Clips))
            bolt.SetDedicatedClip(clip);

        ClipOutlinesSetter(false);
    }

    protected override void OnDisable() => ServiceLocator.Unregister<EngineReplacementHandler>();
}
