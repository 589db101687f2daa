using System.Globalization;

namespace Forecourt.Game.Core.DevTools.Fields;

/// <summary>How the panel's boxes read and show numbers.</summary>
internal static class TypedNumbers
{
    public const int DisplayDecimals = 2;

    public static bool TryParse(string text, out int value) =>
        int.TryParse(text, NumberStyles.Integer, CultureInfo.CurrentCulture, out value);

    /// <summary>Refuses "NaN" and what overflows: in the walker's gravity, say, either would lose the player for good.</summary>
    public static bool TryParse(string text, out float value) =>
        (float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out value)
            || float.TryParse(text, NumberStyles.Float | NumberStyles.AllowThousands, CultureInfo.CurrentCulture, out value))
        && float.IsFinite(value);

    public static string Format(int value) => value.ToString(CultureInfo.InvariantCulture);

    public static string Format(float value, int decimals = DisplayDecimals) =>
        value.ToString($"F{Math.Max(decimals, 0)}", CultureInfo.InvariantCulture);
}
