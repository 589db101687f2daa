/*
 * Hands out routes of one kind from a PathData, keeping the last index so that the selector can
 * choose the next from it. Waking creates the selector and caches the routes, so it has to come
 * before GetPath. The concrete providers differ only in their kind.
 */
namespace Forecourt.Game.Customers.Paths;

public interface IPathProvider
{
    SceneObject[]? GetPath();
    string GetPathType();
}

/// <summary>Holds the routes of one kind, and hands out one for each request.</summary>
public abstract class BasePathProvider : Component, IPathProvider
{
    private IPathSelector _pathSelector = null!;
    /// <summary>
    /// Starting at -1 makes the sequential selector begin with route 0.
    /// </summary>
    private int _currentPathIndex = -1;

    public required PathData PathData { get; init; }
    public bool UseRandomSelection { get; init; } = true;

    public abstract string GetPathType();

    public int GetPathCount() => PathData.PathCount;

    public SceneObject[]? GetPath()
    {
        if (!PathData.IsValid())
        {
            Log.Error($"{GetPathType()}: Cannot get path - PathData is invalid");
            return null;
        }

        _currentPathIndex = _pathSelector.SelectPathIndex(PathData.PathCount, _currentPathIndex);
        // Null if that route's root was missing when the routes were cached. The index is kept
        // even so, and sequential selection moves past the gap.
        return PathData.GetPathAtIndex(_currentPathIndex);
    }

    protected override void OnWake()
    {
        _pathSelector = UseRandomSelection ? new RandomPathSelector() : new SequentialPathSelector();
        if (PathData.IsValid())
            PathData.Initialize();
        else
            Log.Warning($"{GetPathType()}: PathData is not configured or invalid");
    }
}

public sealed class EntryPathProvider : BasePathProvider
{
    public const string Kind = "Entry";

    public override string GetPathType() => Kind;
}

public sealed class ExitPathProvider : BasePathProvider
{
    public const string Kind = "Exit";

    public override string GetPathType() => Kind;
}
