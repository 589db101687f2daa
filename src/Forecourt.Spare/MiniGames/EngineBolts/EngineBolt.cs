using Forecourt.Game.Core.Services;
using Forecourt.Spare.MiniGames.BoltGames;

namespace Forecourt.Spare.MiniGames.EngineBolts;

/// <summary>A bolt that comes out at a tap, and lets its clip swing open.</summary>
public sealed class EngineBolt : LiftingBolt
{
    private EngineReplacementHandler? _handler;
    private Quaternion _clipInstalledRot;

    public Vector3 SpinDegreesPerSecond { get; init; } = new(0, 0, 720);

    /// <summary>It counts as shut as it stands when it is given.</summary>
    public SceneObject? DedicatedClip
    {
        get;
        set => (field, _clipInstalledRot) = (value, value?.LocalRotation ?? Quaternion.Identity);
    }

    /// <summary>The clip's open pose.</summary>
    public Vector3 DedicatedClipTargetRotation { get; init; }

    /// <summary>In seconds.</summary>
    public float ClipRotationSpeed { get; init; }

    protected override Vector3 SpinRate => SpinDegreesPerSecond;

    /// <summary>Also makes it tappable.</summary>
    public void SetDedicatedClip(SceneObject? clip) => (DedicatedClip, CanTap) = (clip, true);

    public override void Play() => Unscrew();

    public override void PlayReverse()
    {
        base.PlayReverse();
        SwingClip(_clipInstalledRot);
    }

    protected override void OnStart() => _handler = ServiceLocator.Get<EngineReplacementHandler>();

    protected override void OnPressed()
    {
        OfferTap(false);
        _handler?.SetClipOutline(DedicatedClip, false);
        Play();
    }

    protected override void OnLoosened() => SwingClip(Quaternion.FromEuler(DedicatedClipTargetRotation));

    protected override void OnRemoved() => _handler?.NotifyBoltCompleted(this);

    private void SwingClip(Quaternion to)
    {
        if (DedicatedClip.Exists())
            Tween.LocalRotation(DedicatedClip, to, ClipRotationSpeed).Eased(Ease.InOutSine);
    }
}
