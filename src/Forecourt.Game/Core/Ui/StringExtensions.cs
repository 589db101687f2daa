/*
 * Makes identifiers readable by putting a space at each word boundary that a regular expression
 * finds.
 */
using System.Text.RegularExpressions;

namespace Forecourt.Game.Core.Ui;

public static partial class StringExtensions
{
    /// <summary>
    /// The pattern matches positions and no characters, so replacing only inserts. A run of
    /// capitals stays whole up to the last one before a small letter: "SUVTruck" becomes "SUV
    /// Truck".
    /// </summary>
    [GeneratedRegex(@"(?<=[A-Z])(?=[A-Z][a-z])|(?<=[a-z0-9])(?=[A-Z])|(?<=\d)(?=[A-Za-z])|(?<=[A-Za-z])(?=\d)")]
    private static partial Regex WordBoundaries { get; }

    /// <summary>Turns an identifier into words: "Level2Bay" becomes "Level 2 Bay".</summary>
    public static string AddSpaces(this string value) =>
        string.IsNullOrEmpty(value) ? value : WordBoundaries.Replace(value, " ");
}
