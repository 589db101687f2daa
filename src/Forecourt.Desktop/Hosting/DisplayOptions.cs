/*
 * Defines the --size and --quality options, each with its own parser that turns the raw word into
 * a nullable value. A parser that refuses a word adds an error to the result and returns null, so
 * a bad value is reported rather than thrown.
 */
using System.CommandLine;
using System.CommandLine.Parsing;
using Forecourt.Desktop.Rendering;

namespace Forecourt.Desktop.Hosting;

/// <summary>The command-line options that the game and the autoplayer share.</summary>
public static class DisplayOptions
{
    private const int SmallestSide = 64, LargestSide = 8192;

    public static Option<Size?> Size { get; } = new("--size")
    {
        Description = "The size of the window.",
        HelpName = "WxH",
        CustomParser = ParseSize,
    };

    public static Option<Quality?> Quality { get; } = new("--quality")
    {
        Description = "Unless given, low on a software renderer and high on a graphics card.",
        HelpName = "low|high",
        CustomParser = ParseQuality,
    };

    private static Size? ParseSize(ArgumentResult result)
    {
        // The pattern needs exactly two parts, so 1280x720 passes, while 1280 and 1x2x3 do not.
        // Both ends of the range are allowed.
        if (result.Tokens[0].Value.Split('x', 'X') is [var first, var second]
            && IsSide(first, out int width) && IsSide(second, out int height))
            return new Size(width, height);

        result.AddError($"--size takes a width and a height from {SmallestSide} to {LargestSide}, such as 1280x720.");
        return null;

        static bool IsSide(string text, out int side) =>
            int.TryParse(text, out side) && side is >= SmallestSide and <= LargestSide;
    }

    private static Quality? ParseQuality(ArgumentResult result)
    {
        string word = result.Tokens[0].Value.ToLowerInvariant();
        // Checked before parsing, because Enum.Parse would also take a number such as 7.
        if (word is "low" or "high")
            return Enum.Parse<Quality>(word, ignoreCase: true);

        result.AddError("--quality takes low or high.");
        return null;
    }
}
