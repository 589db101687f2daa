/*
 * Hands each published payload to the handlers listed under its event id, at once, on the
 * publisher's own call and in the order they subscribed.
 */
namespace Forecourt.Game.Core.Events;

public interface IEventBus
{
    IDisposable Subscribe(GameEventId eventId, Action<object?> handler);

    void Publish(GameEventId eventId, object? payload);
}

/// <summary>Carries gameplay moments to the tutorial, and the tutorial's progress back.</summary>
public sealed class EventBus : IEventBus
{
    private readonly Dictionary<GameEventId, List<Action<object?>>> _listeners = [];

    public IDisposable Subscribe(GameEventId eventId, Action<object?> handler)
    {
        if (!_listeners.TryGetValue(eventId, out var handlers))
            _listeners[eventId] = handlers = [];

        handlers.Add(handler);
        return new Subscription(() => handlers.Remove(handler));
    }

    /// <summary>
    /// Walks a snapshot: a handler removed during the round still gets this payload, and one added
    /// waits for the next. An exception from a handler reaches the publisher and skips the rest.
    /// </summary>
    public void Publish(GameEventId eventId, object? payload)
    {
        if (!_listeners.TryGetValue(eventId, out var handlers))
            return;

        // Handlers subscribe and unsubscribe as they go.
        foreach (Action<object?> handler in handlers.ToArray())
            handler(payload);
    }

    private sealed class Subscription(Action dispose) : IDisposable
    {
        private bool _disposed;

        public void Dispose()
        {
            if (_disposed)
                return;

            // Without this flag, a second call would remove another subscription of an equal
            // handler.
            _disposed = true;
            dispose();
        }
    }
}
