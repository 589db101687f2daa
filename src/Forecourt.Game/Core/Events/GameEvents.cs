namespace Forecourt.Game.Core.Events;

/// <summary>The short way to the bus. With no id wired, or no bus yet, nothing happens.</summary>
public static class GameEvents
{
    public static void Publish(this GameEventId? eventId, object? payload = null)
    {
        if (eventId is not null)
            GameBootstrap.Instance?.EventBus.Publish(eventId, payload);
    }

    public static IDisposable? Subscribe(this GameEventId? eventId, Action<object?> handler) =>
        eventId is null ? null : GameBootstrap.Instance?.EventBus.Subscribe(eventId, handler);
}
