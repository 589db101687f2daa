/*
 * Starts the game with the title as scene 0 and a bare game scene as scene 1, and lets derived
 * tests steer and observe it. Both directions go through the data folder: Configure writes the
 * settings, and Calls parses the lines that the services recorded. Input is posted to the loop and
 * needs frames to take effect.
 */
using System.Text.Json.Nodes;
using Forecourt.Content.Scenes.Startup;
using Forecourt.Content.Screens;
using Forecourt.Game.Monetization.StandIns;
using Forecourt.Game.Monetization.Startup;

namespace Forecourt.Tests.Game.Monetization;

/// <summary>Runs the real title scene and load hooks, before a game scene that holds only this layer's share.</summary>
public abstract class MonetizationTest : GameTest
{
    private static readonly GameDefinition Definition = new(new("Title", TitleScene.Build), new("Game", BareGame))
    {
        BeforeFirstScene = MonetizationScene.Activate,
        AfterFirstSceneWakes = MonetizationInitializeOnLoad.OnGameInitialized,
    };

    protected string RecordPath => Path.Combine(DataFolder, ServiceRecord.FileName);

    /// <summary>
    /// Replaces the whole file, so "{}" takes back all that an earlier call had set.
    /// </summary>
    protected void Configure(string json) => File.WriteAllText(Path.Combine(DataFolder, "settings.json"), json);

    protected void Begin() => Loop.Begin(Definition);

    protected void BeginAndPassSplash()
    {
        Begin();
        // Asking for the scene index too keeps the wait from ending while the title is still up.
        Until(() => Scene.Index == 1 && !SplashScreenManager.IsLoading);
    }

    /// <summary>The record's lines for a service, each as "call name data".</summary>
    protected List<string> Calls(string service) =>
    [
        .. (File.Exists(RecordPath) ? File.ReadAllLines(RecordPath) : [])
            .Select(line => JsonNode.Parse(line)!)
            .Where(line => (string?)line["service"] == service)
            .Select(line => string.Join(' ', new[] { $"{line["call"]}", $"{line["name"]}", line["data"]?.ToJsonString() }
                .Where(part => !string.IsNullOrEmpty(part)))),
    ];

    protected void Press(Key key) => Post(InputEvent.KeyDown(key), InputEvent.KeyUp(key));

    /// <summary>
    /// The events are queued together before any frame runs, so a press and its release arrive in
    /// one batch.
    /// </summary>
    protected void Post(params InputEvent[] events)
    {
        foreach (InputEvent posted in events)
            Loop.Input.Post(posted);
        Frames(2);
    }

    private static SceneObject[] BareGame()
    {
        var screens = new ScreenStack();
        MonetizationScene.Build(screens.Root, screens);
        return [screens.Root];
    }
}
