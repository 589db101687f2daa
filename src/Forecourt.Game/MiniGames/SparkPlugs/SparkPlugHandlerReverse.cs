using Forecourt.Game.Core.Sound;
using Forecourt.Game.MiniGames.Framework;

namespace Forecourt.Game.MiniGames.SparkPlugs;

/// <summary>A new plug: it spins down into its socket, pops and throws sparks.</summary>
public sealed class SparkPlugHandlerReverse : SparkPlugBase
{
    private Vector3? _socketLocalTarget;

    public required ParticleEmitter ElectricShock { get; init; }
    public Vector3 SpinDegreesPerSecond { get; init; } = new(0, 0, 720);

    /// <summary>In the space of this object's parent. A plug that is given none goes to its own marker.</summary>
    public void SetSocketTarget(Vector3 localPos) => _socketLocalTarget = localPos;

    protected override void Move()
    {
        SoundType.SparkInstall.Play();
        Tween.StopAll(Owner);
        Vector3 socket = _socketLocalTarget ?? Owner.Parent!.PointToLocal(PlugFinalMovement.Position);
        Tween spin = PartMotions.Spin(SparkPlug, SpinDegreesPerSecond);
        Tween.LocalPosition(Owner, socket, SecondLiftDuration).Eased(SecondLiftEase).OnComplete(() =>
        {
            spin.Stop();
            DoPop(overshoots: false);
            Finish();
            ElectricShock.Play();
        });
    }
}
