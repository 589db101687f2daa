namespace Forecourt.Engine.Scenes;

/// <summary>The loaded scene, together with the objects that outlive scenes.</summary>
public static class Scene
{
    /// <summary>Raised with a scene's index when it has woken, before its start steps.</summary>
    public static event Action<int> Loaded
    {
        add => Graph.Loaded += value;
        remove => Graph.Loaded -= value;
    }

    public static int Index => Graph.Index;
    public static ListView<SceneObject> Roots => new(Graph.Roots);

    private static SceneGraph Graph => GameLoop.Current.Scenes;

    /// <summary>Replaces the scene at the end of the frame.</summary>
    /// <param name="inBetween">Runs when the old scene has gone, before the new one is built.</param>
    public static void Load(int index, Action? inBetween = null) => Graph.Requested = (index, inBetween);

    /// <summary>Brings a draft in as a root. If it is active, it wakes inside this call.</summary>
    public static T Add<T>(T root) where T : SceneObject
    {
        Graph.Add([root]);
        return root;
    }

    /// <summary>Makes an empty root.</summary>
    public static SceneObject Add(string name) => Add(new SceneObject(name));

    public static T? Find<T>(bool includeInactive = false) where T : class
    {
        foreach (SceneObject root in Roots)
        {
            if ((includeInactive || root.Active) && root.FindInChildren<T>(includeInactive) is { } found)
                return found;
        }

        return null;
    }

    public static List<T> FindAll<T>(bool includeInactive = false, List<T>? into = null) where T : class
    {
        into ??= [];
        foreach (SceneObject root in Roots)
        {
            if (includeInactive || root.Active)
                root.FindAllInChildren(includeInactive, into);
        }

        return into;
    }

    /// <summary>The first active object with this tag.</summary>
    public static SceneObject? FindTagged(string tag)
    {
        foreach (SceneObject root in Roots)
        {
            if (root.FindActiveTagged(tag) is { } found)
                return found;
        }

        return null;
    }
}
