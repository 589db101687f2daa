using Forecourt.Game.Core.Sound;
using Forecourt.Game.Core.Ui.Effects;

namespace Forecourt.Game.Customers.Bargaining;

/// <summary>
/// Draws the outcome of an offer, and turns the ring so that it comes to rest with the fixed marker on the arc for a yes
/// and off it for a no.
/// </summary>
public sealed class NegotiationSpinnerController : Component
{
    /// <summary>How far, in degrees, the marker stays from the arc's ends, so that the outcome is plain to see.</summary>
    private const float Clearance = 5;

    private bool _isSpinning;
    private float _currentRawAngle;

    /// <summary>Filled clockwise from its top. Unless authored, the object of <see cref="SuccessRing"/>.</summary>
    public SceneObject? RingTransform { get => field ?? SuccessRing?.Owner; init; }

    public UISuccessRing? SuccessRing { get; init; }

    public float SpinDuration { get; init; } = 2.5f;
    public int ExtraSpins { get; init; } = 3;
    public float EasingPower { get; init; } = 5;

    public static bool DecideOutcome(float chance) => chance >= Dice.Value;

    /// <summary>A certain success is reported at once. A spin asked for during another is dropped.</summary>
    public void Spin(float successChance, Action<bool>? onComplete, bool forceSuccess = false)
    {
        if (_isSpinning)
            return;
        if (successChance >= 1)
        {
            onComplete?.Invoke(true);
            return;
        }

        _isSpinning = true;
        SoundType.NegotiationSpin.Play();
        bool success = forceSuccess || DecideOutcome(successChance);
        Run(SpinRoutine(ComputeTargetAngle(successChance, success), success, onComplete));
    }

    public void ResetSpin() => TurnTo(0);

    protected override void OnWake()
    {
        if (RingTransform is null)
            Log.Error("[RingSpinner] No ring transform found. Assign RingTransform or SuccessRing.");
    }

    protected override void OnDisable() => _isSpinning = false;

    private float ComputeTargetAngle(float chance, bool success)
    {
        float arc = 360 * chance;
        float landing = success
            ? Dice.Range(Clearance, MathF.Max(Clearance + 1, arc - Clearance))
            : Dice.Range(arc + Clearance, 360 - Clearance);
        float current = Wrap(_currentRawAngle, 360);
        float turn = current > landing ? current - landing : current - landing + 360;
        float target = _currentRawAngle - turn - 360 * ExtraSpins;

        Log.Info($"[RingSpinner] chance={chance:F2} success={success} "
            + $"fillPos={landing:F1}° currentVisual={current:F1}° targetZ={target:F1}°");
        return target;
    }

    private IEnumerator<Wait> SpinRoutine(float targetAngle, bool success, Action<bool>? onComplete)
    {
        float start = _currentRawAngle;
        yield return Wait.Over(SpinDuration, t => TurnTo(Lerp(start, targetAngle, EaseOut(t))));
        _isSpinning = false;
        onComplete?.Invoke(success);
    }

    private float EaseOut(float t) => 1 - MathF.Pow(1 - t, EasingPower);

    private void TurnTo(float angle)
    {
        _currentRawAngle = angle;
        RingTransform?.LocalEuler = new(0, 0, angle);
    }
}
