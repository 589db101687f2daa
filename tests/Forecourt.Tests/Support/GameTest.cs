using Forecourt.Autoplay.Harness;

[assembly: CollectionBehavior(DisableTestParallelization = true)]

namespace Forecourt.Tests.Support;

/// <summary>Gives a test a run of its own, with an empty scene and data folder. An unexpected logged error fails it.</summary>
public abstract class GameTest : IDisposable
{
    private readonly List<LogEntry> _log = [];

    protected GameTest()
    {
        Log.Written += Record;
        Loop = Launch();
    }

    protected string DataFolder { get; } = Directory.CreateTempSubdirectory("forecourt-").FullName;
    protected GameLoop Loop { get; private set; }
    protected float FrameTime { get; set; } = 1 / 60f;

    public void Dispose()
    {
        Loop.Dispose();
        Log.Written -= Record;
        Directory.Delete(DataFolder, recursive: true);
        GC.SuppressFinalize(this);
        Assert.Empty(TakeLog(LogLevel.Error));
    }

    /// <summary>What the last file that could not be read was kept as, read back.</summary>
    protected static byte[] LastKept() => File.ReadAllBytes(App.FailedReads.All[^1].Kept!);

    /// <summary>Puts a component in the scene, on an object of its own.</summary>
    protected static T Place<T>(T component) where T : Component => Scene.Add(typeof(T).Name).Add(component);

    protected void Frames(int count = 1)
    {
        for (int i = 0; i < count; i++)
            Loop.Step(FrameTime);
    }

    protected void Seconds(float seconds) => Frames(RoundToInt(seconds / FrameTime));

    protected void Until(Func<bool> condition, float withinSeconds = 30)
    {
        for (float waited = 0; !condition(); waited += FrameTime)
        {
            Assert.True(waited < withinSeconds, $"Still waiting after {withinSeconds} s.");
            Frames();
        }
    }

    /// <summary>Closes the game and starts an empty run on the same data folder.</summary>
    protected void Restart(Action? whileClosed = null)
    {
        Loop.Dispose();
        whileClosed?.Invoke();
        Loop = Launch();
    }

    /// <summary>The lines of one level since the last call. Errors taken here count as expected.</summary>
    protected List<string> TakeLog(LogLevel level)
    {
        List<string> lines = [.. _log.Where(entry => entry.Level == level).Select(entry => entry.Message)];
        _log.RemoveAll(entry => entry.Level == level);
        return lines;
    }

    private GameLoop Launch()
    {
        GameStatics.Reset();
        return new GameLoop(new Launch(DataFolder) { Seed = 1 });
    }

    private void Record(LogEntry entry) => _log.Add(entry);
}
