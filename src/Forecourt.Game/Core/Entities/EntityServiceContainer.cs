namespace Forecourt.Game.Core.Entities;

/// <summary>A service that belongs to one entity.</summary>
public interface IEntityService;

/// <summary>One entity's services, by the type that each was registered under.</summary>
public sealed class EntityServiceContainer
{
    private readonly Dictionary<Type, IEntityService> _services = [];

    public void Register<T>(T service) where T : class, IEntityService
    {
        if (!_services.TryAdd(typeof(T), service))
            throw new InvalidOperationException($"Service already registered: {typeof(T).Name}");
    }

    public T? Find<T>() where T : class, IEntityService => (T?)_services.GetValueOrDefault(typeof(T));

    public T Get<T>() where T : class, IEntityService =>
        Find<T>() ?? throw new KeyNotFoundException($"Service not registered: {typeof(T).Name}");
}
