/*
 * Queues actions from any thread and runs them in order when the object from GetTickable is
 * stepped, which must therefore happen on the main thread. Message.Guard keeps one failing action
 * from stopping the rest.
 */
namespace Forecourt.Game.Monetization.Runtime;

/// <summary>Brings callbacks of outside services, from any thread, to the main one.</summary>
public static class ThreadDispatcher
{
    private static CustomDispatcher? _dispatcher;

    private static CustomDispatcher Dispatcher => LazyInitializer.EnsureInitialized(ref _dispatcher, static () => new());

    public static void Enqueue(Action? action) => Dispatcher.Enqueue(action);

    public static ITickable GetTickable() => Dispatcher;

    private sealed class CustomDispatcher : ITickable
    {
        private readonly Lock _lock = new();
        private readonly Queue<Action?> _queue = [];
        private volatile bool _isEmpty = true;

        public void Enqueue(Action? action)
        {
            lock (_lock)
            {
                _queue.Enqueue(action);
                _isEmpty = false;
            }
        }

        public void Tick()
        {
            // The volatile flag spares an idle frame the lock; an action added just after this
            // read waits for the next tick.
            if (_isEmpty)
                return;

            lock (_lock)
            {
                // The lock can be re-entered by its own thread, so an action enqueued by a running
                // one is run in this same loop.
                while (_queue.TryDequeue(out Action? action))
                    Message.Guard(Tag.Dispatcher, action);
                _isEmpty = true;
            }
        }
    }
}
