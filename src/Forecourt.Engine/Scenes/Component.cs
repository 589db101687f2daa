namespace Forecourt.Engine.Scenes;

/// <summary>
/// A behaviour on a <see cref="SceneObject"/>. Its life: wake, enable, start, then updates for as long as it is
/// running, disable, destroy. An exception in a step is logged and ends only that step.
/// </summary>
public abstract partial class Component : IDestructible
{
    private bool _enabled = true;

    /// <summary>The object that it sits on.</summary>
    public SceneObject Owner { get; internal set; } = null!;

    public bool Enabled
    {
        get => _enabled;
        set
        {
            _enabled = value;
            RefreshRunning();
        }
    }

    /// <summary>Awake, enabled and on an active object.</summary>
    public bool IsRunning { get; private set; }

    public bool IsDestroyed { get; private set; }

    /// <summary>Once, when it is destroyed, after its own <see cref="OnDestroy"/>: for those that keep it somewhere.</summary>
    public event Action<Component>? Destroyed;

    /// <summary>Among components that start together, lower numbers go first.</summary>
    protected internal virtual int StartOrder => 0;

    internal bool IsAwake { get; private set; }
    internal bool HasStarted { get; private set; }

    /// <summary>Removes this component alone, at the end of the frame.</summary>
    public void Destroy() => GameLoop.Current.Scenes.DestroyLater(this);

    public override string ToString() => $"{Owner?.Name} ({GetType().Name})";

    /// <summary>Once, when its object first becomes active in the scene, even if the component is disabled.</summary>
    protected virtual void OnWake() { }

    protected virtual void OnEnable() { }

    /// <summary>Once, before its first update. Everything that was loaded with it has woken.</summary>
    protected virtual void OnStart() { }

    /// <summary>Before each step of the physics, <see cref="Time.PhysicsDelta"/> apart.</summary>
    protected internal virtual void OnPhysicsStep() { }

    protected internal virtual void OnUpdate() { }

    /// <summary>After all updates, routines and tweens of the frame, before the camera is placed.</summary>
    protected internal virtual void OnLateUpdate() { }

    /// <summary>With true when the window loses focus and before it closes; with false when focus returns.</summary>
    protected internal virtual void OnPause(bool paused) { }

    protected virtual void OnDisable() { }

    /// <summary>Only if it woke.</summary>
    protected virtual void OnDestroy() { }

    internal void Wake()
    {
        if (IsAwake || IsDestroyed || !Owner.IsActive)
            return;

        IsAwake = true;
        Log.Guard(this, static component => component.OnWake());
    }

    internal void RefreshRunning()
    {
        bool running = IsAwake && _enabled && !IsDestroyed && Owner.IsActive;
        if (running == IsRunning)
            return;

        IsRunning = running;
        if (running)
        {
            GameLoop.Current.Steps.Add(this);
            Log.Guard(this, static component => component.OnEnable());
        }
        else
        {
            Log.Guard(this, static component => component.OnDisable());
        }
    }

    internal void Start()
    {
        HasStarted = true;
        Log.Guard(this, static component => component.OnStart());
    }

    internal void Expire()
    {
        if (IsDestroyed)
            return;

        Enabled = false;
        if (IsAwake)
        {
            IsAwake = false;
            Log.Guard(this, static component => component.OnDestroy());
        }

        IsDestroyed = true;
        Log.Guard(this, static component => component.Destroyed?.Invoke(component));
        Destroyed = null;
    }
}
