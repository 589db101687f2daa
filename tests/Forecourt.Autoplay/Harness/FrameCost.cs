using System.Diagnostics;

namespace Forecourt.Autoplay.Harness;

/// <summary>What a frame took: the game's step alone, and together with its drawing if it was drawn.</summary>
public readonly record struct FrameCost(Meter Logic, Meter? Whole);

/// <summary>A reading of the clock and of this thread's allocations, or the difference between two.</summary>
public readonly record struct Meter(double Milliseconds, long Bytes)
{
    public static Meter Now => new(Stopwatch.GetElapsedTime(0).TotalMilliseconds, GC.GetAllocatedBytesForCurrentThread());

    public static Meter operator -(Meter later, Meter earlier) =>
        new(later.Milliseconds - earlier.Milliseconds, later.Bytes - earlier.Bytes);
}
