namespace Forecourt.Game.MiniGames.Framework;

/// <summary>Runs one car's mechanic games.</summary>
public sealed class MiniGameManager : Component
{
    public static event Action<MiniGameManager, MiniGameType>? OnAnyMiniGameStarted;
    public static event Action<MiniGameManager, MiniGameType>? OnAnyMiniGameCompleted;

    public void Announce(MiniGameType type, bool started) => (started ? OnAnyMiniGameStarted : OnAnyMiniGameCompleted)?.Invoke(this, type);
}
