namespace Forecourt.Game.Core.Services;

/// <summary>
/// Where services find one another. They register while waking, so fetch them from the start step on. A component
/// leaves when it is destroyed, so that the services of a scene go with it and those of the next one find no
/// predecessor in their way.
/// </summary>
public static class ServiceLocator
{
    private static readonly Dictionary<Type, object?> Services = [];

    public static void Register<T>(T service) where T : class
    {
        // A manager that outlives its scene is registered again by each copy that the next scene brings.
        if (Services.TryGetValue(typeof(T), out object? held) && !ReferenceEquals(held, service))
            Log.Warning($"Service of type {typeof(T).FullName} already registered. Overwriting...");
        Services[typeof(T)] = service;

        // Once, however many types it registers under and however often it registers again.
        if (service is Component component)
        {
            component.Destroyed -= Leave;
            component.Destroyed += Leave;
        }
    }

    public static T Get<T>() where T : class => Services.TryGetValue(typeof(T), out object? service)
        ? (T)service!
        : throw new InvalidOperationException($"Service of type {typeof(T).FullName} not found. Did you forget to register?");

    /// <summary>For a service that a scene may lack: null when it is not registered, or has been destroyed.</summary>
    public static T? Find<T>() where T : class => (Services.GetValueOrDefault(typeof(T)) as T).OrNull();

    public static void Unregister<T>() where T : class => Services.Remove(typeof(T));

    /// <summary>Only the entries that still hold this component: a successor that registered first keeps its own.</summary>
    private static void Leave(Component component)
    {
        foreach (var (type, service) in Services)
        {
            if (ReferenceEquals(service, component))
                Services.Remove(type);
        }
    }
}
