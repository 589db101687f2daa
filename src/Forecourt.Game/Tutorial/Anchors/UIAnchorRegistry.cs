namespace Forecourt.Game.Tutorial.Anchors;

/// <summary>The controls that hand pointers point at, by id. The first registration wins until it is unregistered.</summary>
public static class UIAnchorRegistry
{
    private static readonly Dictionary<string, UiRect> Anchors = [];

    /// <summary>Raised for every registration, also one that does not win.</summary>
    public static event Action<string, UiRect>? OnRegistered;

    public static void Register(string id, UiRect rect)
    {
        Anchors.TryAdd(id, rect);
        OnRegistered?.Invoke(id, rect);
    }

    public static void Unregister(string id) => Anchors.Remove(id);

    public static UiRect? Resolve(string id) => Anchors.GetValueOrDefault(id);
}
