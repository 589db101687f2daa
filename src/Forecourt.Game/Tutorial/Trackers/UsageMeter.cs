using Forecourt.Game.Core.Events;

namespace Forecourt.Game.Tutorial.Trackers;

/// <summary>Adds up the time for which one control is used, and publishes it as a share of the time required.</summary>
internal sealed class UsageMeter(GameEventId? progressEvent, float requiredSeconds, float deadZone, string nameInLog)
{
    private float _seconds;

    // Boxed only when it changes, as it is published every frame.
    private object _share = 0f;

    public bool IsDone { get; private set; }

    /// <summary>Without an event nothing is measured. Once done, it keeps publishing 1.</summary>
    public void Measure(float inputSize)
    {
        if (progressEvent is null)
            return;

        if (!IsDone && inputSize > deadZone)
        {
            _seconds += Time.Delta;
            _share = Clamp01(_seconds / requiredSeconds);
            IsDone = _seconds >= requiredSeconds;
            if (IsDone)
                Log.Info($"{nameInLog} usage threshold reached.");
        }

        progressEvent.Publish(_share);
    }
}
