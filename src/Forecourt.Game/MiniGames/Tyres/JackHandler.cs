namespace Forecourt.Game.MiniGames.Tyres;

/// <summary>The jack of a tyre game. It shows only from rolling in until it has rolled out again.</summary>
public sealed class JackHandler : Component
{
    private const float RaisedPitch = 25, PumpedPitch = 15;

    private SceneObject _jackSpawnPoint = null!;
    private SceneObject _jackMovePoint = null!;

    public required SceneObject JackHandle { get; init; }

    /// <summary>In seconds, each way.</summary>
    public float JackMoveSeed { get; init; } = 0.5f;

    public Ease MoveEaseType { get; init; } = Ease.OutCubic;

    public void Initialize(SceneObject spawnPoint, SceneObject movePoint)
    {
        (_jackSpawnPoint, _jackMovePoint) = (spawnPoint, movePoint);
        Owner.SetPose(spawnPoint.Position, spawnPoint.Rotation);
    }

    public Tween SlideIn()
    {
        Owner.Active = true;
        return SlideTo(_jackMovePoint);
    }

    public Tween SlideOut() => SlideTo(_jackSpawnPoint).OnComplete(() => Owner.Active = false);

    public void Pump(float seconds) => Tween.LocalRotation(JackHandle, Vector3.Right * PumpedPitch, seconds);

    public void Release(float seconds) => Tween.LocalRotation(JackHandle, Vector3.Right * RaisedPitch, seconds);

    private Tween SlideTo(SceneObject point) => Tween.Position(Owner, point.Position, JackMoveSeed).Eased(MoveEaseType);
}
