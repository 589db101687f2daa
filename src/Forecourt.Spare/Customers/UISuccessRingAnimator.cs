/*
 * Drives a fill image, its colour and a percentage label from one number between 0 and 1. SetFill
 * either writes the value at once or starts a sweep, with an optional pulse of the owner and punch
 * of the text. Each step of the sweep goes through Show, which also records the value, so a new
 * sweep starts from wherever the last one had got to. OnWake has to run before an animated change,
 * since it captures the scales that the pulses work from.
 */
using Forecourt.Game.Customers.Feedback;

namespace Forecourt.Spare.Customers;

/// <summary>A ring that sweeps to its new chance with a pulse, turning from red through amber to green.</summary>
public sealed class UISuccessRingAnimator : Component
{
    private const float MediumChance = 0.4f;

    private float _currentFill;
    private Vector3 _originalScale, _textOriginalScale;
    private Routine? _filling, _pulsing, _punching;

    public Image? FillImage { get; init; }
    public Label? PercentageText { get; init; }
    public float FillAnimDuration { get; init; } = 0.3f;
    public bool AnimateColor { get; init; } = true;
    public Color LowChanceColor { get; init; } = new(0.9f, 0.2f, 0.2f);
    public Color MediumChanceColor { get; init; } = new(0.9f, 0.7f, 0.2f);
    public Color HighChanceColor { get; init; } = new(0.2f, 0.9f, 0.2f);
    public bool EnablePulseOnChange { get; init; } = true;
    public float PulseScale { get; init; } = 1.08f;
    public float PulseDuration { get; init; } = 0.2f;
    public bool AnimateText { get; init; } = true;
    public float TextPunchScale { get; init; } = 1.15f;
    public float TextPunchDuration { get; init; } = 0.15f;

    public float GetFill() => _currentFill;

    public void SetFill(float fill, bool animate)
    {
        // Read before anything is restarted: a sweep cut off at 0.5 carries on from 0.5 and does
        // not jump.
        float from = _currentFill, to = Clamp01(fill);
        if (!animate || !Owner.IsActive)
        {
            // A sweep still running would overwrite the value with its next step.
            _filling?.Stop();
            Show(to);
            return;
        }

        Restart(ref _filling, Flourish.Blend(FillAnimDuration, share => Show(Lerp(from, to, share))));
        if (EnablePulseOnChange)
            Restart(ref _pulsing, Flourish.Punch(Owner, _originalScale, PulseScale, PulseDuration));
        if (AnimateText && PercentageText?.Owner is { } text)
            Restart(ref _punching, Flourish.Punch(text, _textOriginalScale, TextPunchScale, TextPunchDuration, Ease.OutBack));
    }

    protected override void OnWake()
    {
        (_originalScale, _textOriginalScale) = (Owner.LocalScale, PercentageText?.Owner.LocalScale ?? Vector3.One);
        _currentFill = FillImage?.Fill ?? 0;
    }

    private void Show(float fill)
    {
        _currentFill = fill;
        FillImage?.Fill = fill;
        if (AnimateColor)
            FillImage?.Color = BandColor(fill);
        PercentageText?.Text = $"{RoundToInt(fill * 100)}%";
    }

    /// <summary>
    /// The two blends meet at 0.4. A fill of 0.2 is half way from low to medium, and 0.7 is half
    /// way from medium to high, as (0.7 - 0.4) / (1 - 0.4) = 0.5.
    /// </summary>
    private Color BandColor(float fill) => fill < MediumChance
        ? Lerp(LowChanceColor, MediumChanceColor, fill / MediumChance)
        : Lerp(MediumChanceColor, HighChanceColor, InverseLerp(MediumChance, 1, fill));
}
