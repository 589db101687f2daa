namespace Forecourt.Engine.Physics;

internal enum TouchPhase { Enter, Stay, Exit }

/// <summary>One collider touching another, as the first one's listeners will hear of it.</summary>
internal readonly record struct Touch(ColliderLink Own, ColliderLink Other, Vector3 Point = default, Vector3 Impulse = default)
{
    private readonly int _lives = Own.Life + Other.Life;

    public bool IsCurrent => _lives == Own.Life + Other.Life;

    public (ColliderLink, ColliderLink, int) Key => (Own, Other, _lives);
}

/// <summary>Compares the touches of one step with those of the last, and tells the listeners of one kind.</summary>
internal sealed class Touches<TListener>(Action<TListener, TouchPhase, Touch> tell) where TListener : class
{
    private Dictionary<(ColliderLink, ColliderLink, int), Touch> _now = [], _before = [];

    public static bool AreHeardBy(ColliderLink link) =>
        link.Collider.Owner.Find<TListener>() is not null || link.Body?.Owner.Find<TListener>() is not null;

    /// <summary>Whether these two were touching at the end of the last step.</summary>
    public bool Had(Touch touch) => _before.ContainsKey(touch.Key);

    public void Add(Touch touch) => _now[touch.Key] = touch;

    public void Announce()
    {
        foreach (Touch touch in _before.Values)
        {
            if (!_now.ContainsKey(touch.Key))
                Tell(TouchPhase.Exit, touch);
        }

        foreach (Touch touch in _now.Values)
            Tell(Had(touch) ? TouchPhase.Stay : TouchPhase.Enter, touch);

        (_now, _before) = (_before, _now);
        _now.Clear();
    }

    private void Tell(TouchPhase phase, Touch touch)
    {
        SceneObject owner = touch.Own.Collider.Owner;
        Tell(owner, phase, touch);
        if (touch.Own.Body is { } body && body.Owner != owner)
            Tell(body.Owner, phase, touch);
    }

    private void Tell(SceneObject audience, TouchPhase phase, Touch touch)
    {
        for (int i = 0; i < audience.Components.Count && touch.IsCurrent; i++)
        {
            if (audience.Components[i] is TListener listener)
                Log.Guard((tell, listener, phase, touch), static call => call.tell(call.listener, call.phase, call.touch));
        }
    }
}
