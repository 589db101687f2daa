/*
 * Holds a typed value and writes it to the bound member only when Enter or the button calls
 * Submit. Submit parses the text, Commit writes the value and runs the listeners, and Show then
 * puts the formatted value back in the box. The subclasses supply parsing and formatting for int,
 * float and string.
 */
namespace Forecourt.Game.Core.DevTools.Fields;

/// <summary>A box to type a value into, committed by Enter or by the button beside it.</summary>
public abstract class ValueInputField<T> : FieldBase
{
    private T _value = default!;

    public required TextField Input { get; init; }
    public required Button Button { get; init; }

    /// <summary>
    /// A member that reads as null or as another type leaves the last value in place; this includes
    /// a null string.
    /// </summary>
    public override void RefreshValue() => SetInputValue(Member.Read() is T value ? value : _value);

    /// <summary>Shows a value without writing it.</summary>
    public void SetInputValue(T value)
    {
        _value = value;
        Show();
    }

    public void SetButtonText(string text) => Button.Owner.FindInChildren<Label>()?.Text = text;

    public void Submit()
    {
        // Parsing goes into a local, so a failure leaves _value, the member and the typed text
        // untouched.
        if (!TryParse(Input.Text, out T value))
        {
            Log.Warning("Dev Panel: Invalid Input Parse!");
            return;
        }

        _value = value;
        Commit();
        // Only the display is rounded: typing 3.14159 writes that number in full, then shows 3.14
        // at two decimals.
        Show();
    }

    protected abstract bool TryParse(string text, out T value);

    protected abstract string Format(T value);

    protected override void OnBound()
    {
        Button.OnClick.AddListener(Submit);
        Input.OnSubmit.AddListener(_ => Submit());
    }

    /// <summary>
    /// Text typed but not submitted is replaced by the last value whenever the box is enabled
    /// again. This needs no bound member.
    /// </summary>
    protected override void OnEnable() => Show();

    protected override void SetValue() => Member.Write(_value);

    private void Show() => Input.SetSilently(Format(_value));
}

public sealed class InputIntField : ValueInputField<int>
{
    protected override bool TryParse(string text, out int value) => TypedNumbers.TryParse(text, out value);

    protected override string Format(int value) => TypedNumbers.Format(value);
}

public sealed class InputFloatField : ValueInputField<float>
{
    public int DisplayDecimals { get; init; } = TypedNumbers.DisplayDecimals;

    protected override bool TryParse(string text, out float value) => TypedNumbers.TryParse(text, out value);

    protected override string Format(float value) => TypedNumbers.Format(value, DisplayDecimals);
}

public sealed class InputStringField : ValueInputField<string?>
{
    protected override bool TryParse(string text, out string? value)
    {
        // Any text counts as valid, the empty one included.
        value = text;
        return true;
    }

    protected override string Format(string? value) => value ?? "";
}
