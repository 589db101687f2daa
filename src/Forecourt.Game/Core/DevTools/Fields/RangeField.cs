/*
 * Keeps a number in step between a slider, a text box and the bound field. Moving the slider or
 * ending an edit leads to SetRangeValue, which shows the value in both controls and then commits
 * it, so SetValue writes it to the field. RefreshValue goes the other way and commits nothing. The
 * two subclasses supply parsing, formatting and rounding for int and float.
 */
using System.Reflection;

namespace Forecourt.Game.Core.DevTools.Fields;

/// <summary>A slider for a field, with a box beside it. A typed value may lie beyond the slider's ends.</summary>
public abstract class RangeField<T> : FieldBase where T : struct, INumber<T>
{
    /// <summary>
    /// The value that SetValue writes. It is kept apart from the slider because a typed 150 stays
    /// 150 even when the ends are 0 and 100.
    /// </summary>
    private T _value;

    public required Slider Slider { get; init; }
    public required TextField Input { get; init; }

    /// <summary>
    /// When true, ends of 0.5 and 9.2 become 0 and 10.
    /// </summary>
    protected abstract bool WholeNumbers { get; }

    public override void RefreshValue()
    {
        // The unboxing cast needs the field's type to be exactly T: an int slider on a float field
        // would throw.
        if (Member.IsField)
            Show((T)Member.Read()!);
    }

    public void SetRangeValue(T value, bool notify)
    {
        Show(value);
        if (notify)
            Commit();
    }

    /// <summary>Leaves the value as it is. A whole-numbered slider rounds its ends outwards.</summary>
    public void SetRange(float min, float max)
    {
        (Slider.Min, Slider.Max) = WholeNumbers ? (MathF.Floor(min), MathF.Ceiling(max)) : (min, max);
        Show(_value);
    }

    protected abstract bool TryParse(string text, out T value);

    protected abstract string Format(T value);

    protected override void OnBound()
    {
        Slider.WholeNumbers = WholeNumbers;
        // Saturating conversion holds a position beyond T's range at the nearest limit instead of
        // overflowing.
        Slider.OnChanged.AddListener(position => SetRangeValue(T.CreateSaturating(position), notify: true));
        Input.OnEndEdit.AddListener(OnTyped);

        DevRangeAttribute? range = Member.Info.GetCustomAttribute<DevRangeAttribute>();
        if (range is null && Member.IsField)
            Log.Error($"Dev Tool: RangeInt Attribute is used without Range Attribute! {Member.Info.MemberType}");
        // Without a DevRange attribute both ends are 0 until SetRange is called again.
        SetRange(range?.Min ?? 0, range?.Max ?? 0);
    }

    protected override void SetValue()
    {
        if (Member.IsField)
            Member.Write(_value);
    }

    private void OnTyped(string text)
    {
        // Text that can't be read is replaced by the last value, and nothing is committed.
        if (TryParse(text, out T value))
            SetRangeValue(value, notify: true);
        else
            Show(_value);
    }

    private void Show(T value)
    {
        _value = value;
        Input.SetSilently(Format(value));
        // Both controls are set silently, or their listeners would commit the value again.
        Slider.SetSilently(float.CreateSaturating(value));
    }
}

public sealed class RangeIntField : RangeField<int>
{
    protected override bool WholeNumbers => true;

    public override void SetRangeInt(int min, int max) => SetRange(min, max);

    protected override bool TryParse(string text, out int value) => TypedNumbers.TryParse(text, out value);

    protected override string Format(int value) => TypedNumbers.Format(value);
}

public sealed class RangeFloatField : RangeField<float>
{
    protected override bool WholeNumbers => false;

    protected override bool TryParse(string text, out float value) => TypedNumbers.TryParse(text, out value);

    protected override string Format(float value) => TypedNumbers.Format(value);
}
