/*
 * Turns its object a little each frame and, if AutoJump is set and the target exists, starts a hop
 * each time it is enabled. The hop's tween is kept in _jump so that disabling can stop it.
 */
using Forecourt.Game.Player.Effects;

namespace Forecourt.Spare.Player;

/// <summary>Spins an object for as long as it is enabled, and can hop it to a target.</summary>
public sealed class AutoRotateAndJump : Component
{
    private Tween? _jump;

    public bool AutoRotate { get; init; } = true;

    /// <summary>In the object's own frame.</summary>
    public Vector3 RotateAxis { get; init; } = Vector3.Up;

    public float DegreesPerSecond { get; init; } = 120;
    public bool AutoJump { get; init; }
    public SceneObject? JumpTarget { get; init; }
    public bool UseLocalJump { get; init; }
    public float JumpDuration { get; init; } = 0.45f;
    public float JumpHeight { get; init; } = 0.6f;
    public int JumpCount { get; init; } = 1;
    public Curve JumpCurve { get; init; } = ArcJump.DefaultEase;

    protected override void OnEnable()
    {
        if (!AutoJump || !JumpTarget.Exists())
            return;

        // A count of zero or less still gives one jump.
        int jumps = Math.Max(JumpCount, 1);
        // The local hop reads the target's local position once, which fits a target under the same
        // parent. The other hop is given the target itself.
        _jump = UseLocalJump
            ? ArcJump.JumpToTarget(Owner, JumpTarget.LocalPosition, JumpDuration, JumpHeight, jumps, JumpCurve, faceTarget: false)
            : ArcJump.JumpToTarget(Owner, JumpTarget, JumpDuration, JumpHeight, jumps, JumpCurve, faceTarget: false);
    }

    protected override void OnUpdate()
    {
        // A zero axis has no direction to turn about, so up stands in for it.
        Vector3 axis = RotateAxis == Vector3.Zero ? Vector3.Up : RotateAxis;
        if (AutoRotate)
            Owner.LocalRotation *= Quaternion.Around(axis, DegreesPerSecond * Time.Delta);
    }

    protected override void OnDisable() => _jump?.Stop();
}
