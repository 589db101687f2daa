namespace Forecourt.Game.MiniGames.Framework;

/// <summary>Runs one car's mechanic games.</summary>
public sealed class MiniGameManager : Component
{
    private List<MiniGameType> _incomplete = [];

    public static event Action<MiniGameManager, MiniGameType>? OnAnyMiniGameStarted;
    public static event Action<MiniGameManager, MiniGameType>? OnAnyMiniGameCompleted;

    public event Action<MiniGameType>? OnMiniGameStarted;
    public event Action<MiniGameType>? OnMiniGameCompleted;

    public void Initialize(IReadOnlyList<MiniGameType> gameTypes) => _incomplete = [.. gameTypes];

    public List<MiniGameType> GetIncompleteMiniGames() => [.. _incomplete];

    public void NotifyMiniGameStarted(MiniGameType type)
    {
        OnMiniGameStarted?.Invoke(type);
        OnAnyMiniGameStarted?.Invoke(this, type);
    }

    public void NotifyMiniGameCompleted(MiniGameType type)
    {
        _incomplete.Remove(type);
        OnMiniGameCompleted?.Invoke(type);
        OnAnyMiniGameCompleted?.Invoke(this, type);
    }
}
