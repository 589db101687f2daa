using System.Text.Json.Nodes;
using Forecourt.Desktop.Hosting;

namespace Forecourt.Tests.Desktop.Support;

/// <summary>Gives a test a screen and a data folder of its own, on which to start the real executable.</summary>
[Trait("Needs", "VirtualScreen")]
public abstract class WindowTest : IDisposable
{
    protected VirtualScreen Desk { get; } = new();
    protected string DataFolder { get; } = Directory.CreateTempSubdirectory("forecourt-").FullName;

    /// <summary>The game's window, as xdotool names it.</summary>
    protected string Window => Desk.Do("search --name ^Forecourt$");

    protected string GameLog => Read("game.log") ?? "";
    protected JsonNode? SavedPreferences => Read("preferences.json") is { } text ? JsonNode.Parse(text) : null;

    public void Dispose()
    {
        Desk.Dispose();
        Directory.Delete(DataFolder, recursive: true);
        GC.SuppressFinalize(this);
    }

    /// <summary>Starts the game and waits for its first frame.</summary>
    protected GameProcess Start(params (string Name, string Value)[] environment)
    {
        File.Delete(Path.Combine(DataFolder, "game.log"));
        var game = new GameProcess(Desk, ["--data", DataFolder], environment);
        try
        {
            game.Until(() => GameLog.Contains("[Desktop] First frame"));
            return game;
        }
        catch
        {
            game.Dispose();
            throw;
        }
    }

    protected void AssertClosesCleanly(GameProcess game)
    {
        Assert.Equal(0, game.WaitForExit().Code);
        Assert.DoesNotContain(" Error: ", GameLog);
        Assert.Contains("[Desktop] Closed", GameLog);
    }

    private string? Read(string file) => Path.Combine(DataFolder, file) is var path && File.Exists(path) ? File.ReadAllText(path) : null;
}
