/*
 * Pairs the title and game scenes with their builders, passed uncalled so that the host decides
 * when each runs, and hooks monetization in before the first scene and after it wakes.
 */
using Forecourt.Content.Scenes.Startup;
using Forecourt.Game.Monetization.Startup;
using Forecourt.Game.Player.Culling;

namespace Forecourt.Content.Scenes;

/// <summary>The whole game, as a host starts it.</summary>
public static class ForecourtGame
{
    public static GameDefinition Definition { get; } = new(new("Title", TitleScene.Build), new("Game", GameScene.Build))
    {
        BeforeFirstScene = MonetizationScene.Activate,
        AfterFirstSceneWakes = () =>
        {
            DistanceCullerRunner.Bootstrap();
            MonetizationInitializeOnLoad.OnGameInitialized();
        },
    };
}
