namespace Forecourt.Engine.Tweens;

internal sealed class TweenRunner
{
    private readonly List<Tween> _running = [];

    public ListView<Tween> Running => new(_running);

    public void Add(Tween tween) => _running.Add(tween);

    /// <summary>Hands a tween that was just made over to a sequence.</summary>
    public void Adopt(Tween tween) => _running.RemoveAt(_running.LastIndexOf(tween));

    public void StopAllOn(object target)
    {
        foreach (Tween tween in _running)
            tween.StopIfOn(target);
    }

    public void Advance()
    {
        // Tweens made by this frame's callbacks wait for the next.
        for (int i = 0, count = _running.Count; i < count; i++)
        {
            Tween tween = _running[i];
            try
            {
                tween.Advance(tween.IsUnscaled ? Time.UnscaledDelta : Time.Delta);
            }
            catch (Exception exception)
            {
                Log.Error(exception);
                tween.Stop();
            }
        }

        _running.RemoveAll(static tween => !tween.IsRunning);
    }
}
