namespace Forecourt.Game.Tutorial.Anchors;

/// <summary>What tutorial steps point at, by id. The last registration wins; it may since have been destroyed.</summary>
public static class WorldAnchorRegistry
{
    private static readonly Dictionary<string, SceneObject> Anchors = [];

    public static void Register(string id, SceneObject target)
    {
        // Most are never unregistered, and each would keep a piece of a past scene in memory.
        foreach (var (staleId, _) in Anchors.Where(static anchor => anchor.Value.IsDestroyed).ToArray())
            Anchors.Remove(staleId);
        Anchors[id] = target;
    }

    public static void Unregister(string id) => Anchors.Remove(id);

    public static SceneObject? Resolve(string id) => Anchors.GetValueOrDefault(id);
}
