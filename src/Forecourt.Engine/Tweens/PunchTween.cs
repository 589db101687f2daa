namespace Forecourt.Engine.Tweens;

internal sealed class PunchTween(SceneObject target, float strength, float seconds, int vibrato) : Tween(target, seconds)
{
    private readonly SceneObject _punched = target;
    private readonly int _swings = Math.Max(1, RoundToInt(2 * vibrato * seconds));
    private Vector3? _rest;

    // A punch takes over from one under way, or it would mistake the swollen scale for the resting one.
    private protected override void Begin()
    {
        foreach (Tween other in GameLoop.Current.Tweens.Running)
        {
            if (other is PunchTween { IsRunning: true, _rest: { } rest } earlier && earlier._punched == _punched)
            {
                earlier.Stop();
                _rest = rest;
                return;
            }
        }

        _rest = _punched.LocalScale;
    }

    private protected override void Write(float eased, float share) =>
        _punched.LocalScale = _rest!.Value + new Vector3(strength * MathF.Sin(eased * _swings * MathF.PI) * (1 - share));
}
