using System.Text.Json.Nodes;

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

    /// <summary>The game counts a session only as it pauses or closes, so this shows that it saved then.</summary>
    protected int? SavedSessions => SavedInt("sessionCount");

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

    protected int? SavedInt(string key) => (int?)JsonNode.Parse(Read("preferences.json") ?? "{}")!["ints"]?[key];

    protected void WaitForGameScene(GameProcess game) => game.Until(() => GameLog.Contains("First frame of scene 1"));

    protected void AssertClosesCleanly(GameProcess game)
    {
        Assert.Equal(0, game.WaitForExit().Code);
        Assert.DoesNotContain(" Error: ", GameLog);
        Assert.Contains("[Desktop] Closed", GameLog);
    }

    private string? Read(string file) =>
        Path.Combine(DataFolder, file) is var path && File.Exists(path) ? File.ReadAllText(path) : null;
}
