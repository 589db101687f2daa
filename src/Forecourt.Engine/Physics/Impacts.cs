using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Jitter2.Dynamics;

namespace Forecourt.Engine.Physics;

/// <summary>
/// Turns the solver's contacts into collisions. The solver stops a fast body in several pushes, to bring it up to the
/// surface and then to halt it there, so a new collision is held back for a moment and reported with them all.
/// </summary>
internal sealed class Impacts(Touches<ICollisionListener> collisions)
{
    private const int StepsHeldBack = 3;

    private readonly List<(Touch Touch, int DueInStep)> _begun = [];
    private int _step;

    /// <param name="first">The collider of the pair's first body.</param>
    // Optimised at once: unoptimised, the span over the four contacts calls helpers that are compiled at the first touch.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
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
                Vector3 point = pair.Body1.Position + contacts[i].RelativePosition1;
                touch = touch with { Point = point, Impulse = touch.Impulse + push };
            }
        }

        if (collisions.Had(touch))
            Report(touch);
        else if (touch.Impulse != Vector3.Zero)
            Gather(touch);
    }

    public void EndStep()
    {
        for (; _begun.Count > 0 && _begun[0].DueInStep == _step; _begun.RemoveAt(0))
            Report(_begun[0].Touch);
        _step++;
    }

    private void Gather(Touch push)
    {
        foreach (ref var begun in CollectionsMarshal.AsSpan(_begun))
        {
            if (begun.Touch.Key == push.Key)
            {
                begun.Touch = begun.Touch with { Impulse = begun.Touch.Impulse + push.Impulse };
                return;
            }
        }

        _begun.Add((push, _step + StepsHeldBack));
    }

    private void Report(Touch touch)
    {
        collisions.Add(touch);
        collisions.Add(touch with { Own = touch.Other, Other = touch.Own, Impulse = -touch.Impulse });
    }
}
