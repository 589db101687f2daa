/*
 * Takes one bolt from tap to removal and moves its clip along with it. SetDedicatedClip makes the
 * bolt tappable and records the clip's shut pose, and a press then withdraws the offer, clears the
 * clip's outline and starts the unscrewing. The clip swings open in OnLoosened, and the handler
 * hears of the bolt in OnRemoved. PlayReverse runs the base motion back and returns the clip to
 * the recorded pose.
 */
using Forecourt.Game.Core.Services;
using Forecourt.Game.MiniGames.Spare.BoltGames;

namespace Forecourt.Game.MiniGames.Spare.EngineBolts;

/// <summary>A bolt that comes out at a tap, and lets its clip swing open.</summary>
public sealed class EngineBolt : LiftingBolt
{
    private EngineReplacementHandler? _handler;
    private SceneObject? _dedicatedClip;
    private Quaternion _clipInstalledRot;

    /// <summary>
    /// The default makes two full turns a second about Z.
    /// </summary>
    public Vector3 SpinDegreesPerSecond { get; init; } = new(0, 0, 720);

    /// <summary>The clip's open pose.</summary>
    public Vector3 DedicatedClipTargetRotation { get; init; }

    /// <summary>In seconds.</summary>
    public float ClipRotationSpeed { get; init; }

    protected override Vector3 SpinRate => SpinDegreesPerSecond;

    /// <summary>Makes it tappable. The clip counts as shut as it stands now.</summary>
    public void SetDedicatedClip(SceneObject? clip) =>
        (_dedicatedClip, _clipInstalledRot, CanTap) = (clip, clip?.LocalRotation ?? Quaternion.Identity, true);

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
        _handler?.SetClipOutline(_dedicatedClip, false);
        Play();
    }

    protected override void OnLoosened() => SwingClip(Quaternion.FromEuler(DedicatedClipTargetRotation));

    protected override void OnRemoved() => _handler?.NotifyBoltCompleted(this);

    private void SwingClip(Quaternion to)
    {
        // A bolt without a clip still comes out; it just has nothing to swing.
        if (_dedicatedClip.Exists())
            Tween.LocalRotation(_dedicatedClip, to, ClipRotationSpeed).Eased(Ease.InOutSine);
    }
}
