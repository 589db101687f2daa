using System.Diagnostics;

namespace Forecourt.Desktop.Hosting;

/// <summary>Measures frames, and holds them to a rate where waiting for the display does not.</summary>
internal sealed class FramePacer
{
    // A little fast, so that it never makes a frame miss the display's own beat.
    private const double Haste = 0.98;

    private readonly Stopwatch _watch = Stopwatch.StartNew();
    private double _lastFrame, _due;

    private double Now => _watch.Elapsed.TotalSeconds;

    /// <summary>Waits until the next frame is due, and returns the seconds since the last.</summary>
    public float NextFrame(float framesPerSecond)
    {
        _due = Math.Max(_due + Haste / framesPerSecond, Now);
        SDL.SDL3.SDL_DelayNS((ulong)(Math.Max(_due - Now, 0) * 1e9));

        double previous = _lastFrame;
        _lastFrame = Now;
        return (float)(_lastFrame - previous);
    }
}
