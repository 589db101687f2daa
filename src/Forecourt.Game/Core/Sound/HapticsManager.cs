using Forecourt.Game.Core.Services;

namespace Forecourt.Game.Core.Sound;

public enum HapticForce { None, Light, Medium, Heavy }

public interface IHapticsManager
{
    void PlayHaptic(HapticForce hapticForce);
}

/// <summary>Turns feedback moments into short vibrations, at most one in each interval, for the rest of the run.</summary>
public sealed class HapticsManager : Component, IHapticsManager
{
    private const string EnabledKey = "HapticsEnabled";

    private float _nextPulseAt;

    public static HapticsManager Instance { get; private set; } = null!;

    public bool HapticsEnabled
    {
        get => Preferences.GetInt(EnabledKey, 1) == 1;
        set => Preferences.SetInt(EnabledKey, value ? 1 : 0);
    }

    /// <summary>The same setting, for binding to a control.</summary>
    public bool CanHaptics { get => HapticsEnabled; set => HapticsEnabled = value; }

    /// <summary>The length of a pulse in milliseconds, like the other two intensities.</summary>
    public int LightIntensity { get; init; } = 30;

    public int MediumIntensity { get; init; } = 60;
    public int HeavyIntensity { get; init; } = 90;

    /// <summary>Pulses asked for within this many seconds of the last are dropped.</summary>
    public float ContinuesHapticsDelay { get; init; } = 0.1f;

    /// <summary>Vibrates the device for some milliseconds. A desktop has none.</summary>
    public Action<long>? Vibrator { get; init; }

    public void PlayHaptic(HapticForce hapticForce) => PlayHaptics(hapticForce switch
    {
        HapticForce.Heavy => HeavyIntensity,
        HapticForce.Medium => MediumIntensity,
        _ => LightIntensity,
    });

    public void PlayHaptics(long milliseconds)
    {
        if (Time.Now < _nextPulseAt || !HapticsEnabled)
            return;

        _nextPulseAt = Time.Now + ContinuesHapticsDelay;
        Vibrator?.Invoke(milliseconds);
    }

    /// <summary>Ends the interval after a pulse, so that the next may start.</summary>
    public void DelayHaptics() => _nextPulseAt = 0;

    protected override void OnWake()
    {
        if (Instance.Exists())
        {
            ServiceLocator.Register(Instance);
            Owner.Destroy();
            return;
        }

        Instance = this;
        Owner.KeepAcrossScenes();
        ServiceLocator.Register<IHapticsManager>(this);
    }
}
