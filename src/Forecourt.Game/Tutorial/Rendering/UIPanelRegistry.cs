namespace Forecourt.Game.Tutorial.Rendering;

/// <summary>The panels that steps open or switch off, by id. The first registration wins.</summary>
public static class UIPanelRegistry
{
    private static readonly Dictionary<string, SceneObject> Panels = [];

    public static void Register(string id, SceneObject panel) => Panels.TryAdd(id, panel);

    public static void Unregister(string id) => Panels.Remove(id);

    public static SceneObject? Resolve(string id) => Panels.GetValueOrDefault(id).OrNull();
}
