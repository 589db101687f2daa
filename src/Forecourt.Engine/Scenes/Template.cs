namespace Forecourt.Engine.Scenes;

/// <summary>Builds a fresh draft tree, wires it and hands over its root, or a component on its root.</summary>
public delegate T Template<out T>();

public static class Templates
{
    /// <summary>Builds the template under a parent, or as a root, in its authored local pose.</summary>
    public static T Spawn<T>(this Template<T> template, SceneObject? parent = null) where T : class
    {
        T made = template();
        Enter(RootOf(made), parent);
        return made;
    }

    /// <summary>Builds the template at a pose in the world. It stands there by the time it wakes.</summary>
    public static T Spawn<T>(this Template<T> template, Vector3 position, Quaternion rotation, SceneObject? parent = null)
        where T : class
    {
        T made = template();
        SceneObject root = RootOf(made);
        root.LocalPosition = parent?.PointToLocal(position) ?? position;
        root.LocalRotation = parent is null ? rotation : parent.Rotation.Inverted * rotation;
        Enter(root, parent);
        return made;
    }

    private static SceneObject RootOf(object made) => (made as SceneObject ?? ((Component)made).Owner).Root;

    private static void Enter(SceneObject root, SceneObject? parent)
    {
        if (parent is null)
            Scene.Add(root);
        else
            parent.AddChild(root);
    }
}
