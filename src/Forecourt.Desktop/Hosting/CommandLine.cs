/*
 * Turns the arguments into PlayOptions, hands them to the play callback and returns its result as
 * the exit code. Parse errors are refused before anything is invoked, and a CannotStartException
 * thrown during play becomes one line on standard error with a code of its own.
 */
using System.CommandLine;
using Forecourt.Desktop.Rendering;

namespace Forecourt.Desktop.Hosting;

/// <summary>What the player asked for on the command line.</summary>
internal sealed record PlayOptions(
    string DataFolder, bool IsDevelopment, bool IsFullScreen, bool IsMuted, Size? Size, Quality? Quality);

/// <summary>Reads the arguments, and turns whatever keeps the game from starting into one line and an exit code.</summary>
internal static class CommandLine
{
    private const int CannotStart = 1, BadArguments = 2;

    private static readonly Option<string?> Data = new("--data") { Description = "Where saves are kept.", HelpName = "DIR" };
    private static readonly Option<bool> Development = new("--dev") { Description = "Offers the developer panel." };
    private static readonly Option<bool> FullScreen = new("--fullscreen") { Description = "Starts on the full screen (F11)." };
    private static readonly Option<bool> Mute = new("--mute") { Description = "Plays without sound." };

    /// <summary>
    /// DoNotVerify returns the path without checking that the folder exists, so it also works under
    /// a profile where nothing has created it yet.
    /// </summary>
    private static string UsualDataFolder => Path.Combine(
        Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData, Environment.SpecialFolderOption.DoNotVerify),
        "Forecourt");

    public static int Run(string[] arguments, Func<PlayOptions, int> play)
    {
        var command = new RootCommand("Forecourt: buy used cars, do them up and sell them on.")
        {
            Data, Development, FullScreen, DisplayOptions.Size, DisplayOptions.Quality, Mute,
        };
        // Only stores the action; play runs later, inside Invoke. Without --data the value is null
        // and the usual folder takes its place.
        command.SetAction(parsed => play(new PlayOptions(
            parsed.GetValue(Data) ?? UsualDataFolder, parsed.GetValue(Development), parsed.GetValue(FullScreen),
            parsed.GetValue(Mute), parsed.GetValue(DisplayOptions.Size), parsed.GetValue(DisplayOptions.Quality))));

        // With no replacer, an argument that starts with @ is taken as it is written, not expanded
        // from a response file.
        ParseResult result = command.Parse(arguments, new ParserConfiguration { ResponseFileTokenReplacer = null });
        // Only the first error is reported, to keep the answer to one line.
        if (result.Errors is [var error, ..])
            return Refuse($"{error.Message} See --help.", BadArguments);

        try
        {
            // The library's default handler would catch exceptions itself, and the catch below
            // would never see CannotStartException. Other exceptions leave this method unhandled.
            return result.Invoke(new InvocationConfiguration { EnableDefaultExceptionHandler = false });
        }
        catch (CannotStartException exception)
        {
            return Refuse(exception.Message, CannotStart);
        }
    }

    private static int Refuse(string reason, int exitCode)
    {
        // Line breaks become spaces, so a message of two lines still prints as one.
        Console.Error.WriteLine(reason.ReplaceLineEndings(" "));
        return exitCode;
    }
}
