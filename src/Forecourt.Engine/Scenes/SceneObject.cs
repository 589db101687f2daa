namespace Forecourt.Engine.Scenes;

/// <summary>
/// A named place in the scene's tree that carries components. A new object is a draft, in which nothing wakes, until
/// it is given to <see cref="Scene.Add"/> or put under an object of the scene. Drafts may be built on any thread.
/// </summary>
public partial class SceneObject(string name) : IDestructible
{
    private readonly List<SceneObject> _children = [];
    private readonly List<Component> _components = [];
    private bool _active = true;
    private bool _expiring;

    public string Name { get; set; } = name;

    public string Tag
    {
        get;
        set
        {
            if (field == value)
                return;

            field = value;
            TreeChanged();
        }
    } = "";

    /// <summary>
    /// Goes up whenever an object joins or leaves the tree below here, or one in it is given another tag, so that what
    /// was found out by searching the tree can be kept until then.
    /// </summary>
    public int TreeVersion { get; private set; }

    /// <summary>0..31; cameras and physics queries choose by it.</summary>
    public int Layer { get; set; }

    public SceneObject? Parent { get; private set; }
    public SceneObject Root => Parent?.Root ?? this;
    public ListView<SceneObject> Children => new(_children);
    public ListView<Component> Components => new(_components);

    /// <summary>Its own switch. Turning it on wakes and enables the whole subtree before the setter returns.</summary>
    public bool Active
    {
        get => _active;
        set
        {
            if (_active == value)
                return;

            _active = value;
            Parent?.OnChildrenChanged();
            RefreshActivity();
        }
    }

    /// <summary>In the scene, and switched on along with all its ancestors.</summary>
    public bool IsActive { get; private set; }

    public bool IsInScene { get; private set; }
    public bool IsDestroyed { get; private set; }

    public int SiblingIndex
    {
        get => Parent?._children.IndexOf(this) ?? 0;
        set
        {
            if (Parent?._children is not { } siblings)
                return;

            siblings.Remove(this);
            siblings.Insert(Clamp(value, 0, siblings.Count), this);
            Parent.OnChildrenChanged();
        }
    }

    internal bool IsPersistent { get; private set; }

    /// <summary>Attaches a component. On an active object it wakes inside this call.</summary>
    public T Add<T>(T component) where T : Component
    {
        component.Owner = this;
        _components.Add(component);
        if (component is IPoseWatcher watcher)
            _poseWatchers = [.. _poseWatchers, watcher];
        component.Wake();
        component.RefreshRunning();
        return component;
    }

    /// <summary>Adopts an object, whose local pose then counts from here.</summary>
    public T AddChild<T>(T child) where T : SceneObject
    {
        child.SetParent(this, keepWorldPose: false);
        return child;
    }

    /// <summary>Makes an empty child.</summary>
    public SceneObject AddChild(string name, Vector3 at = default, float yaw = 0) =>
        AddChild(new SceneObject(name) { LocalPosition = at, LocalRotation = Quaternion.FromYaw(yaw) });

    public void SetParent(SceneObject? parent, bool keepWorldPose = true)
    {
        if (parent == Parent || IsDestroyed)
            return;
        if (parent?.IsWithin(this) == true)
            throw new InvalidOperationException($"{this} cannot be put under itself.");

        var (position, rotation, scale) = (Position, Rotation, Scale);
        Detach();
        Parent = parent;
        parent?._children.Add(this);
        parent?.TreeChanged();
        if (parent is null && IsInScene)
            GameLoop.Current.Scenes.Roots.Add(this);

        PoseChanged();
        if (keepWorldPose)
            (Position, Rotation, Scale) = (position, rotation, scale);
        OnParentChanged(keepWorldPose);
        parent?.OnChildrenChanged();

        if (parent is { IsInScene: true })
            MarkInScene();
        RefreshActivity();
    }

    /// <summary>Whether this is that object or lies anywhere below it.</summary>
    public bool IsWithin(SceneObject ancestor) => this == ancestor || Parent?.IsWithin(ancestor) == true;

    public void SetLayerOfTree(int layer)
    {
        Layer = layer;
        foreach (SceneObject child in _children)
            child.SetLayerOfTree(layer);
    }

    /// <summary>Makes it a root that survives scene loads.</summary>
    public void KeepAcrossScenes()
    {
        SetParent(null);
        IsPersistent = true;
    }

    /// <summary>Destroys it with its children at the end of a frame: this one, or the first after a delay.</summary>
    public void Destroy(float delay = 0) => GameLoop.Current.Scenes.DestroyLater(this, delay);

    public void DestroyNow()
    {
        if (_expiring)
            return;

        _expiring = true;
        RefreshActivity();
        for (int i = 0; i < _components.Count; i++)
            _components[i].Expire();
        foreach (SceneObject child in _children.ToArray())
            child.DestroyNow();

        Detach();
        Parent = null;
        IsInScene = false;
        IsDestroyed = true;
    }

    public override string ToString() => Name;

    internal void Remove(Component component)
    {
        component.Expire();
        _components.Remove(component);
        _poseWatchers = [.. _components.OfType<IPoseWatcher>()];
    }

    internal void MarkInScene()
    {
        if (IsInScene)
            return;

        IsInScene = true;
        foreach (SceneObject child in _children)
            child.MarkInScene();
    }

    private protected virtual void OnParentChanged(bool keptWorldPose) { }

    /// <summary>A child came, went, changed places or was switched.</summary>
    private protected virtual void OnChildrenChanged() { }

    private void TreeChanged()
    {
        for (SceneObject? here = this; here is not null; here = here.Parent)
            here.TreeVersion++;
    }

    private void Detach()
    {
        Parent?.TreeChanged();
        if (Parent is not null)
            Parent._children.Remove(this);
        else if (IsInScene)
            GameLoop.Current.Scenes.Roots.Remove(this);
        Parent?.OnChildrenChanged();
    }

    private void RefreshActivity()
    {
        if (IsActive != ShouldBeActive)
            Activation.Refresh([this]);
    }

    private bool ShouldBeActive => _active && IsInScene && !_expiring && Parent?.IsActive != false;

    /// <summary>Brings <see cref="IsActive"/> up to date below here, and lists the components that this touches.</summary>
    internal void SpreadActivity(List<Component> touched)
    {
        if (IsActive == ShouldBeActive)
            return;

        IsActive = !IsActive;
        touched.AddRange(_components);
        foreach (SceneObject child in _children)
            child.SpreadActivity(touched);
    }
}
