/*
 * Measures the frame rate in windows of UpdateInterval and prints the figures as each window ends.
 * OnUpdate adds up the rate of each frame; EndWindow averages them and, once warmed up, adds the
 * result to the overall mean and extremes. Windows and play time run on game time, so both stand
 * still while Time.Delta is 0.
 */
namespace Forecourt.Game.Core.DevTools.Performance;

/// <summary>Shows the frame rate, with its mean and extremes, and the time played.</summary>
public sealed class FPSDisplay : Component
{
    private const float WarmUpSeconds = 1.5f;
    /// <summary>
    /// Starts high so that the first counted window below it becomes the minimum.
    /// </summary>
    private const int NoMinimumYet = 1000;

    private float _accum, _timeLeft, _playTime;
    /// <summary>
    /// The -1 differs from second 0, so 00:00 gets written too.
    /// </summary>
    private int _frames, _shownSeconds = -1;
    private bool _warmedUp;
    private int _minFps = NoMinimumYet, _maxFps, _fpsSum, _windows;

    /// <summary>What <see cref="TogglePerformanceStats"/> shows and hides.</summary>
    public required SceneObject FpsPanel { get; init; }

    public required Label StatsText { get; init; }
    public required Label PlayTimeText { get; init; }
    public float UpdateInterval { get; init; } = 0.5f;
    public int TargetFps { get; init; } = 60;

    /// <summary>The mean of the last measuring window.</summary>
    public float CurrentFPS { get; private set; }

    [DevTool(TabType.Performance, "Toggle Performance Stats", FieldType.Toggle)]
    public void TogglePerformanceStats() => FpsPanel.Active = !FpsPanel.Active;

    /// <summary>
    /// Clears the extremes only; the mean goes on over all windows counted so far.
    /// </summary>
    public void ResetFPS() => (_minFps, _maxFps) = (NoMinimumYet, 0);

    public void SceneReload() => Scene.Load(0);

    protected override void OnWake() => App.TargetFrameRate = TargetFps;

    protected override void OnStart()
    {
        _timeLeft = UpdateInterval;
        After(WarmUpSeconds, () => _warmedUp = true);
    }

    protected override void OnUpdate()
    {
        // By the real clock: the game's own cuts long frames short, and would never show a rate below 10.
        if (Time.Delta == 0 || Time.RealDelta <= 0)
            return;

        _timeLeft -= Time.Delta;
        // Rates are summed, not times: frames of 10 ms and 30 ms give (100 + 33.3) / 2, about 67,
        // rather than 50.
        _accum += 1 / Time.RealDelta;
        _frames++;
        if (_timeLeft <= 0)
            EndWindow();

        _playTime += Time.Delta;
        // Time still adds up while the panel is hidden, and the text catches up when it is shown.
        // For example, 125 seconds reads 02:05.
        if (FpsPanel.Active && (int)_playTime != _shownSeconds)
        {
            _shownSeconds = (int)_playTime;
            PlayTimeText.Text = $"Play Time: {_shownSeconds / 60:00}:{_shownSeconds % 60:00}";
        }
    }

    private void EndWindow()
    {
        CurrentFPS = _accum / _frames;
        (_accum, _frames, _timeLeft) = (0, 0, UpdateInterval);
        if (_warmedUp)
        {
            // The cast cuts the fraction off, so 59.8 counts as 59 here though the current rate is
            // shown as 60.
            int fps = (int)CurrentFPS;
            (_minFps, _maxFps) = (Math.Min(_minFps, fps), Math.Max(_maxFps, fps));
            _fpsSum += fps;
            _windows++;
        }

        // Until a window has been counted, the divisor of 1 makes the mean 0 instead of dividing
        // by zero.
        StatsText.Text = $"FPS: {RoundToInt(CurrentFPS)} ({RoundToInt(1000 / CurrentFPS)} ms)\n"
            + $"Avg FPS: {_fpsSum / Math.Max(_windows, 1)}\nMax FPS: {_maxFps} | Min FPS: {_minFps}";
    }
}
