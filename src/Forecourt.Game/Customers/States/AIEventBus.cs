/*
 * Passes an event to the handlers listed under its type. StateMachine publishes each completed
 * change here, and CustomerAgent its activation.
 */
namespace Forecourt.Game.Customers.States;

/// <summary>Where agents announce what they do. It offers no way to subscribe, since nothing in the game listens.</summary>
public static class AIEventBus
{
    private static readonly Dictionary<Type, List<Delegate>> Subscribers = [];

    public static void Publish<T>(T eventData) where T : IAIEvent
    {
        // The lookup goes by the type argument T, not by the runtime type of the event.
        if (!Subscribers.TryGetValue(typeof(T), out List<Delegate>? handlers))
            return;

        for (int i = handlers.Count - 1; i >= 0; i--)
        {
            // Caught per handler, so one that throws neither stops the others nor reaches the
            // publisher.
            try
            {
                (handlers[i] as Action<T>)?.Invoke(eventData);
            }
            catch (Exception exception)
            {
                Log.Error($"[AIEventBus] Error handling event {typeof(T).Name}: {exception}");
            }
        }
    }
}

public interface IAIEvent;

public readonly record struct StateChangedEvent(object Agent, Enum PreviousState, Enum NewState) : IAIEvent
{
    /// <summary>
    /// Read once on construction, and part of the record's equality, so like changes at different
    /// times differ.
    /// </summary>
    public float Timestamp { get; } = Time.Now;
}

public readonly record struct DestinationReachedEvent(object Agent, Vector3 Position) : IAIEvent;

public readonly record struct CustomerEnteredEvent(object Customer) : IAIEvent;
