/*
 * Starts one child process after another on the same data folder, and judges each by its exit
 * code, its printed lines and the files it leaves. Play aims sittings at each step in turn, then
 * runs one with no stop. Sit launches a sitting through Run, hands its first and last holdings to
 * Books, which keeps the last to compare with the next sitting, and adds new faults to Findings.
 * Sittings must run one at a time and in order, since each resumes from what the previous one
 * left.
 */
using System.Diagnostics;
using Forecourt.Autoplay.Harness;
using Forecourt.Content.Data;

namespace Forecourt.Autoplay.Restarts;

/// <summary>One tutorial, played in many sittings on one data folder, each compared with the one before.</summary>
public sealed class InterruptedTutorial(Outing outing, Ending ending)
{
    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(5);

    /// <summary>
    /// Gives the two endings different draws from one seed: seed 7 becomes 14 for Closed and 15 for
    /// Killed.
    /// </summary>
    private readonly Random _random = new(outing.Options.Seed * 2 + (int)ending);
    private readonly string _scratch = outing.EmptyFolder();
    private readonly HashSet<string> _known = [];
    private readonly Books _books = new(ending);

    public string Name { get; } = ending.ToString().ToLowerInvariant();
    public int Stops { get; private set; }

    /// <summary>Finished steps that had to be played again, from a checkpoint before them.</summary>
    public int StepsReplayed { get; private set; }

    /// <summary>A fault that lasts is named for the first sitting only.</summary>
    public List<string> Findings { get; } = [];

    private string Data => field ??= Directory.CreateDirectory(Path.Combine(outing.DataFolder, Name)).FullName;

    public void Play(int stopsPerStep)
    {
        for (int step = 0; step < TutorialData.Flow.Steps.Count; step++)
        {
            // The first stop is tried at every step; further ones only while the last sitting
            // ended on this same step.
            for (int stop = 0; stop < stopsPerStep && (stop == 0 || _books.Left!.Step == step); stop++)
            {
                if (!Sit(step))
                    return;

                Stops++;
            }
        }

        Sit(stopAt: null);
    }

    /// <summary>False if it did not get as far as it was meant to.</summary>
    private bool Sit(int? stopAt)
    {
        string title = $"{Name}, sitting {Stops + 1}";
        var (lines, exitCode) = Run(stopAt);
        Holdings[] seen = [.. lines.Select(Holdings.Parse).OfType<Holdings>()];
        string? stop = lines.FirstOrDefault(line => line.StartsWith(Interruption.Notice, StringComparison.Ordinal));
        // A planned stop needs its notice in the output as well as the right code: zero when
        // closed, anything else when killed.
        bool endedWell = stopAt is null ? exitCode == 0 : stop is not null && (exitCode == 0) == (ending == Ending.Closed);

        List<string> faults = [.. lines.Where(line => line.StartsWith("Error: ", StringComparison.Ordinal))];
        if (!endedWell)
            faults.Add($"ended with code {exitCode}:\n{string.Join('\n', lines.TakeLast(12))}");
        if (seen is [var resumed, ..])
        {
            // Left at step 7 and resumed at 5 adds 2; the first sitting, with nothing before it,
            // adds 0.
            StepsReplayed += Math.Max(0, (_books.Left?.Step ?? 0) - resumed.Step);
            faults.AddRange(_books.Enter(resumed, seen[^1], isFinished: stopAt is null));
            Console.WriteLine($"{title}: began at step {resumed.Step}. {stop ?? (endedWell ? "Finished." : "Failed.")}");
        }

        faults.AddRange(DataFolderCheck.Damage(Data));
        // Faults are remembered without the title, which differs for each sitting and would make
        // every repeat look new.
        Findings.AddRange(faults.Where(_known.Add).Select(fault => $"{title}: {fault}"));
        return endedWell;
    }

    private (string[] Lines, int ExitCode) Run(int? stopAt)
    {
        List<string> arguments = ["sitting", "--data", Data, "--seed", $"{_random.Next()}", "--ending", Name];
        if (stopAt is not null)
            arguments.AddRange("--stop-at", $"{stopAt}");
        if (outing.Options.ShotsFolder is { } shots)
            arguments.AddRange("--shots", Path.Combine(shots, $"{Name}-{Stops + 1:00}"));
        if (outing.Options.ShowsWindow)
            arguments.Add("--window");
        // Under the dotnet host the process path is the host itself, which needs the assembly as
        // its first argument.
        if (Path.GetFileNameWithoutExtension(Environment.ProcessPath) == "dotnet")
            arguments.Insert(0, typeof(InterruptedTutorial).Assembly.Location);

        // A killed process cannot clear away its temporary files.
        var start = new ProcessStartInfo(Environment.ProcessPath!, arguments) { RedirectStandardOutput = true };
        start.Environment["TMPDIR"] = start.Environment["TMP"] = _scratch;

        // A sitting is too short to repay optimising any but the hottest code.
        start.Environment["DOTNET_TC_CallCountThreshold"] = "1000";
        using Process sitting = Process.Start(start)!;
        // Reading starts before the wait, because a child that fills the output pipe would block
        // and never exit.
        Task<string> output = sitting.StandardOutput.ReadToEndAsync();
        if (!sitting.WaitForExit(Patience))
            sitting.Kill();
        sitting.WaitForExit();
        return (output.Result.TrimEnd().Split(Environment.NewLine), sitting.ExitCode);
    }
}
