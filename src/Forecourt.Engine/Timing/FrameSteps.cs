using System.Collections;

namespace Forecourt.Engine.Timing;

/// <summary>
/// A routine's steps that can be run again, unlike an iterator's, for <see cref="Component.Rerun"/>: a call that does
/// a frame's part of some work, keeping its own place, and tells whether any is left for the next frame.
/// </summary>
public sealed class FrameSteps(Func<bool> step) : IEnumerator<Wait>
{
    public Wait Current { get; private set; }

    object IEnumerator.Current => Current;

    public bool MoveNext()
    {
        if (!step())
            return false;

        Current = Wait.Frame;
        return true;
    }

    /// <summary>The call keeps its own place, so there is nothing to go back to.</summary>
    public void Reset() { }

    public void Dispose() { }
}
