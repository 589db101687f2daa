/*
 * Fades a vignette's weight up and down without end by running Pulse as a routine. StartPulse
 * replaces the routine held in _routine, and StopPulse ends it. Enabling the component starts the
 * pulse if PlayOnEnable is set, and disabling it stops the pulse.
 */
using Forecourt.Game.Player.Effects;

namespace Forecourt.Spare.Player;

/// <summary>Pulses a glow at the edges of the picture.</summary>
public sealed class VolumeGlowPulse : Component
{
    private Routine? _routine;

    public required Vignette LocalVolume { get; init; }
    public float MinWeight { get; init; }
    public float MaxWeight { get; init; } = 1;
    public float PulseInDuration { get; init; } = 0.35f;
    public float PulseOutDuration { get; init; } = 0.35f;
    public float HoldAtMax { get; init; } = 0.05f;
    public float HoldAtMin { get; init; } = 0.05f;
    public bool UseUnscaledTime { get; init; }
    public bool PlayOnEnable { get; init; } = true;
    public Curve Curve { get; init; } = ArcJump.DefaultEase;

    public void StartPulse() => Restart(ref _routine, Pulse());

    /// <summary>
    /// Without the reset the weight stays wherever the ramp had brought it. The reset works even if
    /// no pulse was ever started.
    /// </summary>
    public void StopPulse(bool resetToMin)
    {
        _routine?.Stop();
        if (resetToMin)
            LocalVolume.Weight = MinWeight;
    }

    /// <summary>
    /// Starts or stops the pulse only; the component's own enabled state is left alone.
    /// </summary>
    public void SetEnabled(bool enabled, bool resetToMinWhenDisabled)
    {
        if (enabled)
            StartPulse();
        else
            StopPulse(resetToMinWhenDisabled);
    }

    protected override void OnEnable()
    {
        if (PlayOnEnable)
            StartPulse();
    }

    protected override void OnDisable() => StopPulse(resetToMin: false);

    private IEnumerator<Wait> Pulse()
    {
        while (true)
        {
            int frame = Time.Frame;
            yield return Ramp(MinWeight, MaxWeight, PulseInDuration);
            if (HoldAtMax > 0)
                yield return Wait.Seconds(HoldAtMax);
            yield return Ramp(MaxWeight, MinWeight, PulseOutDuration);

            // A pulse whose every part is of no length must still let the frame end.
            if (HoldAtMin > 0 || Time.Frame == frame)
                yield return Wait.Seconds(HoldAtMin);
        }
    }

    /// <summary>
    /// The last call sets the target itself and not the curve's value, so a curve that does not end
    /// at 1 still finishes exactly on it.
    /// </summary>
    private Wait Ramp(float from, float to, float seconds) =>
        Wait.Over(seconds, t => LocalVolume.Weight = t < 1 ? Lerp(from, to, Curve.Evaluate(t)) : to, UseUnscaledTime);
}
