using System.Diagnostics;
using System.Text.Json.Nodes;
using Forecourt.Desktop.Rendering;
using Size = System.Drawing.Size;

namespace Forecourt.Autoplay.Harness;

public sealed record OutingOptions
{
    public int Seed { get; init; } = 1;
    public string? DataFolder { get; init; }
    public string? ShotsFolder { get; init; }
    public bool ShowsWindow { get; init; }
    public bool IsVerbose { get; init; }
    public Size Size { get; init; } = new(1280, 720);
    public Quality? Quality { get; init; }
}

/// <summary>What lasts for one command: its options, the errors logged, the figures gathered and the window.</summary>
public sealed class Outing : IDisposable
{
    private readonly Stopwatch _watch = Stopwatch.StartNew();
    private readonly DirectoryInfo _scratch = Directory.CreateTempSubdirectory("forecourt-");
    private Display? _display;

    public Outing(OutingOptions options)
    {
        Options = options;
        DataFolder = options.DataFolder is { } folder ? Directory.CreateDirectory(folder).FullName : EmptyFolder();
        Log.Written += Print;
    }

    public OutingOptions Options { get; }
    public string DataFolder { get; }
    public int Errors { get; private set; }

    /// <summary>Opened on first use, so that a command without pictures needs no screen.</summary>
    public Display Display => _display ??= new Display(Options);

    /// <summary>Printed as the last line.</summary>
    public JsonObject Figures { get; } = [];

    /// <summary>A folder that is removed when the command ends.</summary>
    public string EmptyFolder() => _scratch.CreateSubdirectory(Path.GetRandomFileName()).FullName;

    /// <summary>
    /// Starts an empty run on the command's data folder, or on another. Unless it is to work ahead as the window does,
    /// nothing of it runs on other threads, so that its seed repeats it on a busy machine as on an idle one.
    /// </summary>
    public Playtest Start(string name, string? dataFolder = null, bool isDevelopment = false, bool worksAhead = false) =>
        new(this, name, new Launch(dataFolder ?? DataFolder)
        {
            Seed = Options.Seed,
            IsDevelopment = isDevelopment,
            WorksAhead = worksAhead,
        });

    public string Report(string command)
    {
        Figures.Insert(0, "command", command);
        Figures.Insert(1, "ok", Errors == 0);
        Figures["errors"] = Errors;
        Figures["real_seconds"] = Math.Round(_watch.Elapsed.TotalSeconds, 1);
        return Figures.ToJsonString();
    }

    public void Dispose()
    {
        Log.Written -= Print;
        _display?.Dispose();
        _scratch.Delete(recursive: true);
    }

    private void Print(LogEntry entry)
    {
        if (entry.Level == LogLevel.Error)
            Errors++;
        if (entry.Level != LogLevel.Info || Options.IsVerbose)
            Console.WriteLine($"{entry.Level}: {entry.Message}");
    }
}
