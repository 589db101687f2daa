namespace Forecourt.Engine.Scenes;

/// <summary>
/// A callback list that content can wire. It is raised over a snapshot, a failing listener does not stop the others,
/// and authored listeners outlast <see cref="RemoveListeners"/>.
/// </summary>
public abstract class SignalBase<TListener> where TListener : Delegate
{
    protected TListener[] Authored { get; private set; } = [];
    protected TListener[] Listeners { get; private set; } = [];

    /// <summary>Wires a listener for good.</summary>
    public void Bind(TListener listener) => Authored = [.. Authored, listener];

    public void AddListener(TListener listener) => Listeners = [.. Listeners, listener];

    public void RemoveListener(TListener listener) => Listeners = [.. Listeners.Where(held => !held.Equals(listener))];

    public void RemoveListeners() => Listeners = [];
}

public sealed class Signal : SignalBase<Action>
{
    public void Raise()
    {
        Action[] listeners = Listeners;
        foreach (Action listener in Authored)
            Log.Guard(listener);
        foreach (Action listener in listeners)
            Log.Guard(listener);
    }
}

public sealed class Signal<T> : SignalBase<Action<T>>
{
    public void Raise(T value)
    {
        Action<T>[] listeners = Listeners;
        foreach (Action<T> listener in Authored)
            Log.Guard(value, listener);
        foreach (Action<T> listener in listeners)
            Log.Guard(value, listener);
    }
}
