namespace Forecourt.Engine.Scenes;

// Look-ups go by class or interface, self first and depth first. Those that leave this object skip what is switched
// off unless asked; they go by the objects' own switches, so they work on drafts too.
public partial class SceneObject
{
    public T? Find<T>() where T : class
    {
        foreach (Component component in _components)
        {
            if (component is T found)
                return found;
        }

        return null;
    }

    /// <summary>For a component that must be there.</summary>
    public T Get<T>() where T : class =>
        Find<T>() ?? throw new InvalidOperationException($"{Name} has no {typeof(T).Name}.");

    public T? FindInParents<T>(bool includeInactive = false) where T : class
    {
        for (SceneObject? at = this; at is not null; at = at.Parent)
        {
            if ((includeInactive || at._active || at == this) && at.Find<T>() is { } found)
                return found;
        }

        return null;
    }

    public T? FindInChildren<T>(bool includeInactive = false) where T : class
    {
        if (Find<T>() is { } own)
            return own;

        foreach (SceneObject child in _children)
        {
            if ((includeInactive || child._active) && child.FindInChildren<T>(includeInactive) is { } found)
                return found;
        }

        return null;
    }

    /// <summary>Adds to <paramref name="into"/> when given, so that a caller can reuse one list.</summary>
    public List<T> FindAllInChildren<T>(bool includeInactive = false, List<T>? into = null) where T : class
    {
        into ??= [];
        foreach (Component component in _components)
        {
            if (component is T found)
                into.Add(found);
        }

        foreach (SceneObject child in _children)
        {
            if (includeInactive || child._active)
                child.FindAllInChildren(includeInactive, into);
        }

        return into;
    }

    /// <summary>The first object of this name in the tree, active or not.</summary>
    public SceneObject? FindNamed(string name) => Tree().FirstOrDefault(found => found.Name == name);

    /// <summary>This object and all below it, active or not.</summary>
    public IEnumerable<SceneObject> Tree() => _children.SelectMany(static child => child.Tree()).Prepend(this);

    internal SceneObject? FindActiveTagged(string tag)
    {
        if (!IsActive)
            return null;
        if (Tag == tag)
            return this;

        foreach (SceneObject child in _children)
        {
            if (child.FindActiveTagged(tag) is { } found)
                return found;
        }

        return null;
    }
}
