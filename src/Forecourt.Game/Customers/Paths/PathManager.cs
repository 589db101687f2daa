/*
 * Finds the route provider for a kind and asks it for a route. On waking it registers itself as
 * the IPathManager service and then adds its entry and exit providers; RegisterCustomPathProvider
 * takes further ones. A kind without a provider gives null, as does a provider with no usable
 * route, so callers have to check the result.
 */
using Forecourt.Game.Core.Services;

namespace Forecourt.Game.Customers.Paths;

public interface IPathManager
{
    SceneObject[]? GetExitPath();
}

/// <summary>The service that hands customers their routes, from one provider for each kind.</summary>
public sealed class PathManager : Component, IPathManager
{
    private readonly Dictionary<string, IPathProvider> _pathProviders = [];

    public EntryPathProvider? EntryPathProvider { get; init; }
    public ExitPathProvider? ExitPathProvider { get; init; }

    public SceneObject[]? GetExitPath() => GetPath(ExitPathProvider.Kind);

    public SceneObject[]? GetEntryPath() => GetPath(EntryPathProvider.Kind);

    public SceneObject[]? GetPath(string pathType)
    {
        IPathProvider? provider = GetPathProvider(pathType);
        if (provider is null)
            Log.Error($"PathManager: No provider registered for path type '{pathType}'");
        return provider?.GetPath();
    }

    public IPathProvider? GetPathProvider(string pathType) => _pathProviders.GetValueOrDefault(pathType);

    public void RegisterCustomPathProvider(IPathProvider? provider)
    {
        // A missing provider is passed over in silence, and whatever is registered stays.
        if (!provider.Exists())
            return;

        if (_pathProviders.ContainsKey(provider.GetPathType()))
            Log.Warning($"PathManager: Overwriting existing provider for path type '{provider.GetPathType()}'");
        // One provider for each kind: the latest registered wins.
        _pathProviders[provider.GetPathType()] = provider;
    }

    protected override void OnWake()
    {
        ServiceLocator.Register<IPathManager>(this);
        Register(EntryPathProvider);
        Register(ExitPathProvider);
    }

    private void Register(IPathProvider? provider)
    {
        // The entry and exit providers are optional, and the log line below needs one to name its
        // kind.
        if (provider is null)
            return;

        RegisterCustomPathProvider(provider);
        Log.Info($"PathManager: Registered {provider.GetPathType()} path provider");
    }
}
