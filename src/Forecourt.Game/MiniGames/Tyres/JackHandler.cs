namespace Forecourt.Game.MiniGames.Tyres;

/// <summary>The jack of a tyre game. It shows only from rolling in until it has rolled out again.</summary>
public sealed class JackHandler : Component
{
    private const float RaisedPitch = 25, PumpedPitch = 15;

    private SceneObject _jackSpawnPoint = null!;
    private SceneObject _jackMovePoint = null!;

    public required SceneObject JackHandle { get; init; }

    /// <summary>Poses the saddle: under the resting sill at 0, and under the lifted one at 1.</summary>
    public required Action<float> RaiseSaddle { get; init; }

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

    public void Pump(float seconds) => Work(PumpedPitch, from: 0, to: 1, seconds);

    public void Release(float seconds) => Work(RaisedPitch, from: 1, to: 0, seconds);

    private void Work(float handlePitch, float from, float to, float seconds)
    {
        Tween.LocalRotation(JackHandle, Vector3.Right * handlePitch, seconds);
        Tween.Value(this, from, to, seconds, RaiseSaddle);
    }

    private Tween SlideTo(SceneObject point) => Tween.Position(Owner, point.Position, JackMoveSeed).Eased(MoveEaseType);
}
