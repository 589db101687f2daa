/*
 * Shows a price either at once or through up to three effects: a count, a punch and a colour
 * flash. Each effect has its own routine, so a new price can restart one without touching the
 * others. OnWake must run first, as it finds the label and stores the scale and colour that the
 * effects return to.
 */
using System.Globalization;
using Forecourt.Game.Customers.Feedback;

namespace Forecourt.Spare.Customers;

/// <summary>A price that counts to its new value with a punch, flashing green when it rises and red when it falls.</summary>
public sealed class UIPriceAnimator : Component
{
    /// <summary>
    /// The number on show, not the target: in the middle of a count it holds the step reached.
    /// </summary>
    private int _currentValue;
    private Vector3 _originalScale;
    private Color _originalColor;
    private Routine? _counting, _punching, _flashing;

    /// <summary>The label on its own object unless authored.</summary>
    public Label? PriceText { get; set; }

    public float CountDuration { get; init; } = 0.3f;
    public string PriceFormat { get; init; } = "${0:N0}";
    public bool EnablePunch { get; init; } = true;
    public float PunchScale { get; init; } = 1.1f;
    public float PunchDuration { get; init; } = 0.15f;
    public bool EnableColorFlash { get; init; } = true;
    public Color IncreaseColor { get; init; } = new(0.2f, 0.9f, 0.2f);
    public Color DecreaseColor { get; init; } = new(0.9f, 0.2f, 0.2f);
    public float ColorFlashDuration { get; init; } = 0.3f;

    public int GetCurrentPrice() => _currentValue;

    public void SetPrice(int price, bool animate)
    {
        if (!animate || !Owner.IsActive || PriceText is not { } label)
        {
            SetPriceImmediate(price);
            return;
        }

        // Copied, because Show changes the field at each step. From 100 to 200, a share of 0.25
        // shows 125.
        int from = _currentValue;
        Restart(ref _counting, Flourish.Blend(CountDuration, share => Show(from + RoundToInt((price - from) * share))));
        if (EnablePunch)
            Restart(ref _punching, Flourish.Punch(label.Owner, _originalScale, PunchScale, PunchDuration));
        // An unchanged price has no direction, so there is no colour to flash.
        if (!EnableColorFlash || price == from)
            return;

        Color flash = price > from ? IncreaseColor : DecreaseColor;
        Restart(ref _flashing, Flourish.Blend(ColorFlashDuration, share => label.Color = Lerp(flash, _originalColor, share)));
    }

    public void SetPriceImmediate(int price)
    {
        // A count still running would write over the new price at its next step.
        _counting?.Stop();
        Show(price);
    }

    protected override void OnWake()
    {
        PriceText ??= Owner.Find<Label>();
        (_originalScale, _originalColor) = (PriceText?.Owner.LocalScale ?? Vector3.One, PriceText?.Color ?? Color.White);
    }

    private void Show(int price)
    {
        _currentValue = price;
        // The invariant culture gives $12,500 on any device, whatever its language.
        PriceText?.Text = string.Format(CultureInfo.InvariantCulture, PriceFormat, price);
    }
}
