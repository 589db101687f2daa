/*
 * Flattens route roots from the scene into arrays of waypoints, cached by index. Initialize has to
 * run before GetPathAtIndex, and again before later changes to the scene show.
 */
namespace Forecourt.Game.Customers.Paths;

/// <summary>Alternative routes. A route is its root, which is its start, and then the active objects below it.</summary>
public sealed class PathData(params SceneObject?[] paths)
{
    private readonly Dictionary<int, SceneObject[]> _cachedPaths = [];

    public int PathCount => paths.Length;

    public bool IsValid() => paths.Length > 0;

    public void Initialize()
    {
        _cachedPaths.Clear();
        if (!IsValid())
            Log.Warning("PathData: No paths configured");

        for (int i = 0; i < paths.Length; i++)
        {
            // A missing root leaves a gap, so the other routes keep their indices; PathCount still
            // counts it.
            if (paths[i].OrNull() is { } root)
                _cachedPaths[i] = [.. Waypoints(root)];
            else
                Log.Warning($"PathData: Path at index {i} is null");
        }
    }

    public SceneObject[]? GetPathAtIndex(int index)
    {
        if (!_cachedPaths.TryGetValue(index, out SceneObject[]? path))
            Log.Error($"PathData: Invalid path index {index}");
        return path;
    }

    /// <summary>
    /// Each parent comes before its children, depth first. An inactive child drops out with
    /// everything below it.
    /// </summary>
    private static IEnumerable<SceneObject> Waypoints(SceneObject root) =>
        root.Children.Where(child => child.Active).SelectMany(Waypoints).Prepend(root);
}
