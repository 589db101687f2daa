namespace Forecourt.Game.Core.Services;

/// <summary>Where services find one another. They register while waking, so fetch them from the start step on.</summary>
public static class ServiceLocator
{
    private static readonly Dictionary<Type, object?> Services = [];

    public static void Register<T>(T service) where T : class
    {
        if (Services.ContainsKey(typeof(T)))
            Log.Warning($"Service of type {typeof(T).FullName} already registered. Overwriting...");
        Services[typeof(T)] = service;
    }

    public static T Get<T>() where T : class => Services.TryGetValue(typeof(T), out object? service)
        ? (T)service!
        : throw new InvalidOperationException($"Service of type {typeof(T).FullName} not found. Did you forget to register?");

    /// <summary>For a service that a scene may lack: null when it is not registered, or has been destroyed.</summary>
    public static T? Find<T>() where T : class => (Services.GetValueOrDefault(typeof(T)) as T).OrNull();

    public static void Unregister<T>() where T : class => Services.Remove(typeof(T));
}
