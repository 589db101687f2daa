using Jitter2.Dynamics;

namespace Forecourt.Engine.Physics;

/// <summary>
/// Turns the solver's contacts into collisions. The solver stops a fast body in two pushes, one to bring it up to the
/// surface and one to halt it there, so a new collision is held back for a step and reported with both.
/// </summary>
internal sealed class Impacts(Touches<ICollisionListener> collisions)
{
    private Dictionary<(ColliderLink, ColliderLink, int), Touch> _begun = [], _due = [];

    /// <param name="first">The collider of the pair's first body.</param>
    public void Add(Arbiter pair, ColliderLink first, ColliderLink second)
    {
        ref ContactData data = ref pair.Handle.Data;
        var touch = new Touch(first, second);
        ReadOnlySpan<ContactData.Contact> contacts = [data.Contact0, data.Contact1, data.Contact2, data.Contact3];
        for (int i = contacts.Length - 1; i >= 0; i--)
        {
            bool wasSolved = (data.UsageMask & ContactData.MaskContact0 << (contacts.Length + i)) != 0;
            if (wasSolved && contacts[i].Impulse > 0)
            {
                Vector3 push = contacts[i].Normal * -contacts[i].Impulse;
                touch = touch with { Point = pair.Body1.Position + contacts[i].RelativePosition1, Impulse = touch.Impulse + push };
            }
        }

        if (collisions.Had(touch))
            Report(touch);
        else if (_due.TryGetValue(touch.Key, out Touch begun))
            _due[touch.Key] = begun with { Impulse = begun.Impulse + touch.Impulse };
        else if (touch.Impulse != Vector3.Zero)
            _begun[touch.Key] = touch;
    }

    public void EndStep()
    {
        foreach (Touch touch in _due.Values)
            Report(touch);

        (_begun, _due) = (_due, _begun);
        _begun.Clear();
    }

    private void Report(Touch touch)
    {
        collisions.Add(touch);
        collisions.Add(touch with { Own = touch.Other, Other = touch.Own, Impulse = -touch.Impulse });
    }
}
