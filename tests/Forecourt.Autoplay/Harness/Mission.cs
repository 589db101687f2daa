/*
 * Turns a subclass into a command line command. ToCommand gathers the common options and the
 * subclass's own, and the parser then calls Execute, which opens an Outing, runs Play inside it
 * and prints the report. The Outing counts the errors logged meanwhile, and that count alone
 * decides the exit code.
 */
using System.CommandLine;
using Forecourt.Desktop.Hosting;

namespace Forecourt.Autoplay.Harness;

/// <summary>One command of the autoplayer. It succeeds if it returns and no error was logged.</summary>
public abstract class Mission(string name, string goal)
{
    /// <summary>
    /// These option objects are both added to the command and used as keys to read its values back,
    /// so the same instances must serve for both.
    /// </summary>
    private static readonly Option<int> Seed = new("--seed") { Description = "Repeats a run.", DefaultValueFactory = _ => 1 };
    private static readonly Option<string?> Data = new("--data") { Description = "The data folder; else a temporary one." };
    private static readonly Option<string?> Shots = new("--shots") { Description = "Saves pictures in this folder." };
    private static readonly Option<bool> Window = new("--window") { Description = "Shows every frame in a window." };
    private static readonly Option<bool> Verbose = new("--verbose") { Description = "Prints the whole log." };

    /// <summary>Its own options, beside those that every command has.</summary>
    protected virtual IEnumerable<Option> Options => [];

    public Command ToCommand()
    {
        var command =
            new Command(name, goal) { Seed, Data, Shots, Window, Verbose, DisplayOptions.Size, DisplayOptions.Quality };
        foreach (Option option in Options)
            command.Add(option);
        command.SetAction(Execute);
        return command;
    }

    protected abstract void Play(Outing outing, ParseResult arguments);

    private int Execute(ParseResult arguments)
    {
        // Without a size the picture is 1280 by 720. A missing quality stays null, which leaves
        // the choice to the window when the Display is opened.
        using var outing = new Outing(new OutingOptions
        {
            Seed = arguments.GetValue(Seed),
            DataFolder = arguments.GetValue(Data),
            ShotsFolder = arguments.GetValue(Shots),
            ShowsWindow = arguments.GetValue(Window),
            IsVerbose = arguments.GetValue(Verbose),
            Size = arguments.GetValue(DisplayOptions.Size) ?? new(1280, 720),
            Quality = arguments.GetValue(DisplayOptions.Quality),
        });
        Log.Guard(() => Play(outing, arguments));
        // Written while the outing is still open, and after Play, so that the figures and errors
        // are complete.
        Console.WriteLine(outing.Report(name));
        return outing.Errors == 0 ? 0 : 1;
    }
}
