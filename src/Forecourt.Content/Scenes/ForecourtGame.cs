using Forecourt.Game.Player.Culling;

namespace Forecourt.Content.Scenes;

/// <summary>The whole game, as a host starts it.</summary>
public static class ForecourtGame
{
    public static GameDefinition Definition { get; } = new(new SceneDefinition("Game", GameScene.Build))
    {
        AfterFirstSceneWakes = DistanceCullerRunner.Bootstrap,
    };
}
