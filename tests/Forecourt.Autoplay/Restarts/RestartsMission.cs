using System.CommandLine;
using Forecourt.Autoplay.Harness;

namespace Forecourt.Autoplay.Restarts;

/// <summary>Two tutorials side by side, one closed at every step and one killed. Every sitting is a process of its own.</summary>
public sealed class RestartsMission() : Mission("restarts", "Plays the tutorial, closed and killed at every step, and resumed.")
{
    private static readonly Option<int> Stops = new("--stops")
    {
        Description = "Stops up to so many times in each step.",
        DefaultValueFactory = _ => 1,
    };

    protected override IEnumerable<Option> Options => [Stops];

    protected override void Play(Outing outing, ParseResult arguments)
    {
        InterruptedTutorial[] runs = [new(outing, Ending.Closed), new(outing, Ending.Killed)];
        Parallel.ForEach(runs, run => run.Play(arguments.GetValue(Stops)));
        foreach (InterruptedTutorial run in runs)
        {
            outing.Figures[run.Name] = run.Stops;
            outing.Figures[$"{run.Name}_steps_replayed"] = run.StepsReplayed;
            run.Findings.ForEach(finding => Log.Error(finding));
        }
    }
}
