/*
 * Loops a scale tween on the target between a base scale and a peak. Play settles the base, clears
 * any earlier tween and starts a new one; disabling the component stops it and puts the base scale
 * back.
 */
namespace Forecourt.Game.Player.Effects;

/// <summary>Makes an object breathe.</summary>
public sealed class AutoPulseScale : Component
{
    private Tween? _tween;

    /// <summary>Its own object unless authored.</summary>
    public SceneObject Target { get => field ?? Owner; init; }

    public bool UseCurrentAsBase { get; init; } = true;
    public Vector3 BaseScale { get; set; } = Vector3.One;

    /// <summary>Whether the peak is the base times <see cref="ScaleMultiplier"/>, or plus <see cref="ScaleOffset"/>.</summary>
    public bool UseMultiplier { get; init; } = true;

    public float ScaleMultiplier { get; init; } = 1.08f;
    public Vector3 ScaleOffset { get; init; } = new(0.08f);
    public float HalfCycleDuration { get; init; } = 0.35f;
    public float StartDelay { get; init; }
    public Ease Ease { get; init; } = Ease.InOutSine;
    public bool PlayOnEnable { get; init; } = true;
    public bool UseUnscaledTime { get; init; }

    public void Play()
    {
        TakeBase();
        Stop(snapToBase: true);
        // For a base of 2 the default multiplier peaks at 2.16 and the default offset at 2.08; a
        // full cycle takes two half durations.
        _tween = Tween.Scale(Target, UseMultiplier ? BaseScale * ScaleMultiplier : BaseScale + ScaleOffset, HalfCycleDuration)
            .Eased(Ease).Looped(backAndForth: true).Delayed(StartDelay).Unscaled(UseUnscaledTime);
    }

    public void Stop(bool snapToBase)
    {
        _tween?.Stop();
        _tween = null;
        if (snapToBase)
            Target.LocalScale = BaseScale;
    }

    /// <summary>
    /// Taken before any Play, so that with UseCurrentAsBase set, a disable without one restores the
    /// scale found here, not Vector3.One.
    /// </summary>
    protected override void OnWake() => TakeBase();

    protected override void OnEnable()
    {
        if (PlayOnEnable)
            Play();
    }

    protected override void OnDisable() => Stop(snapToBase: true);

    private void TakeBase()
    {
        if (UseCurrentAsBase)
            BaseScale = Target.LocalScale;
    }
}
