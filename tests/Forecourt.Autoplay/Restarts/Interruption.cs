using System.Diagnostics;
using Forecourt.Autoplay.Harness;
using Forecourt.Autoplay.Tutorial;
using Forecourt.Content.Art.Modelling;
using Forecourt.Content.Data;
using Forecourt.Game.Tutorial.Definitions;
using Forecourt.Game.Tutorial.Flow;

namespace Forecourt.Autoplay.Restarts;

public enum Ending { Closed, Killed }

/// <summary>
/// Ends a sitting at a moment of one step, drawn by lot: as it is entered, some way into one of its lessons, while it is
/// ticked off or, for a kill, in the middle of a save.
/// </summary>
public sealed class Interruption : IDisposable
{
    /// <summary>Begins the line that says when it came.</summary>
    public const string Notice = "Stopped";

    private readonly int _step;
    private readonly Ending _ending;
    private readonly string _lesson;
    private readonly bool _onEntering;
    private readonly FileSystemWatcher? _saves;
    private float _secondsLeft;
    private bool _hasBegun;

    public Interruption(int step, Ending ending, Random random)
    {
        FTUEStepDefinition definition = TutorialData.Flow.Steps[step];
        (_step, _ending) = (step, ending);
        _lesson = definition.SubSteps.Count > 0 ? random.OneOf([.. definition.SubSteps]).StepId : definition.StepId;
        _onEntering = random.Next(6) == 0;
        _secondsLeft = random.OneOf(2, 6, 20) * random.NextSingle();
        if (ending == Ending.Killed && random.Next(3) == 0)
            _saves = KillWhileWriting(file: random.Next(1, 5));
    }

    /// <summary>Call it after every frame. A close is thrown as a cancellation; a kill does not return.</summary>
    public void Consider()
    {
        FTUEBootstrap tutorial = FTUEBootstrap.Instance!;
        if (tutorial.CurrentStepIndex > _step || tutorial.IsFlowDone)
            Stop($"just after {TutorialData.Flow.Steps[_step].StepId}");
        if (tutorial.CurrentStepIndex < _step)
            return;

        FTUEStep step = tutorial.CurrentStep!;
        _hasBegun |= Signposts.Lesson == _lesson;
        if (_saves is not null)
            _saves.EnableRaisingEvents = true;
        else if (_onEntering)
            Stop($"on entering {step.StepId}");
        else if (step.IsTickedOff)
            Stop($"as {step.StepId} was ticked off");
        else if (_hasBegun && (_secondsLeft -= Playtest.FrameTime) <= 0)
            Stop($"in {step.StepId}, at {Signposts.Lesson}");
    }

    public void Dispose() => _saves?.Dispose();

    // The watcher has a thread of its own, so the game is wherever it happens to be.
    private FileSystemWatcher KillWhileWriting(int file)
    {
        var watcher = new FileSystemWatcher(App.DataFolder, "*.tmp");
        watcher.Created += (_, created) =>
        {
            if (--file == 0)
                Stop($"in {TutorialData.Flow.Steps[_step].StepId}, writing {created.Name}");
        };
        return watcher;
    }

    private void Stop(string moment)
    {
        Console.WriteLine($"{Notice} {moment}.");
        if (_ending == Ending.Closed)
            throw new OperationCanceledException();

        Process.GetCurrentProcess().Kill();
        Thread.Sleep(Timeout.Infinite);
    }
}
