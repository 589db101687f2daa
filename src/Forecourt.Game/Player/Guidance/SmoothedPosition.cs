/*
 * Keeps up to thirty recent positions in a ring and, at each sample, moves one remembered point
 * part of the way towards their mean; Reset sets that point and empties the ring's count.
 */
namespace Forecourt.Game.Player.Guidance;

/// <summary>A position that eases towards the mean of its recent samples.</summary>
internal sealed class SmoothedPosition
{
    private readonly Vector3[] _history = new Vector3[30];
    private Vector3 _smoothed;
    private int _head;
    private int _count;

    public void Reset(Vector3 position)
    {
        (_smoothed, _head, _count) = (position, 0, 0);
        Array.Fill(_history, position);
    }

    public Vector3 Sample(Vector3 position, int historySize, float lerpFactor)
    {
        int size = Clamp(historySize, 1, _history.Length);
        _history[_head] = position;
        (_head, _count) = ((_head + 1) % size, Math.Min(_count + 1, size));

        Vector3 sum = Vector3.Zero;
        foreach (Vector3 sample in _history.AsSpan(0, _count))
            sum += sample;
        // With a factor of zero or less there is no easing, and the result is the mean itself.
        return _smoothed = Lerp(_smoothed, sum / _count, lerpFactor <= 0 ? 1 : lerpFactor);
    }
}
