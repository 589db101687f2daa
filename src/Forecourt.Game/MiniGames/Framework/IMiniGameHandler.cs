namespace Forecourt.Game.MiniGames.Framework;

/// <summary>One game on one car.</summary>
public interface IMiniGameHandler
{
    /// <summary>It has been initialised.</summary>
    bool IsMiniGameActive { get; }

    MiniGameType MiniGameType { get; }
    bool IsGameComplete { get; }
    SceneObject MiniGameObject { get; }
    MiniGameManager MiniGameManager { get; }

    /// <summary>From its start to its completion, also while the player walks about for a part.</summary>
    bool GameStarted { get; }

    void Initialize(MiniGameType miniGameType);

    void StartGame();

    /// <summary>The current step is finished.</summary>
    void EndStep();

    /// <summary>Takes the controls and the HUD away, and moves to the game's camera.</summary>
    void TakeControl();

    void ReturnControl();
}
