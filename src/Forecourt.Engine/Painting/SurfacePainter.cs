namespace Forecourt.Engine.Painting;

/// <summary>A place where a spray landed, the way that it was flying, and for how long it played there.</summary>
public readonly record struct PaintHit(Vector3 Position, Vector3 Direction, float Seconds);

/// <summary>Hears the <see cref="SurfacePainter"/> on its own object or on one above it.</summary>
public interface IPaintHitListener
{
    void HandleHitPoint(in PaintHit hit);

    /// <summary>The hits that fill in one quick stroke, in the order they were sprayed.</summary>
    void HandleStroke(ReadOnlySpan<PaintHit> hits)
    {
        foreach (ref readonly PaintHit hit in hits)
            HandleHitPoint(hit);
    }
}

/// <summary>While its gate is open, paints whatever lies in the middle of the view.</summary>
public sealed class SurfacePainter : Component
{
    // A quick sweep is filled in with hits this far apart. A longer leap, or one faster than a hand sweeps in a slow
    // frame, is taken for a jump to another surface.
    private const float StrokeSpacing = 0.2f, LongestStroke = 1, FastestSweep = 8;

    private List<IPaintHitListener> _listeners = [];
    private Vector3? _lastPoint;

    public required LayerMask Layers { get; init; }
    public float Reach { get; init; } = 5;
    public bool IsValidTool { get; set; }

    /// <summary>Whether its last step landed on something, and so painted.</summary>
    public bool IsPainting => _lastPoint is not null;

    protected override void OnWake() => _listeners = Owner.FindAllInChildren<IPaintHitListener>();

    protected override void OnDisable() => _lastPoint = null;

    protected internal override void OnUpdate()
    {
        Vector3? from = _lastPoint;
        _lastPoint = null;
        if (!IsValidTool || Camera.Main?.Owner is not { } eye
            || !Probe.Ray(eye.Position, eye.Forward, out Hit hit, Reach, Layers))
            return;

        _lastPoint = hit.Point;
        // The spray lasts as long as the hand held it there, even when the machine is too slow to keep up.
        float seconds = Time.HandDelta, longest = MathF.Max(LongestStroke, FastestSweep * seconds);
        Vector3 start = from is { } last && Vector3.Distance(last, hit.Point) <= longest ? last : hit.Point;
        Span<PaintHit> stroke = stackalloc PaintHit[1 + (int)(Vector3.Distance(start, hit.Point) / StrokeSpacing)];
        for (int i = 0; i < stroke.Length; i++)
            stroke[i] = new(Lerp(start, hit.Point, (i + 1f) / stroke.Length), eye.Forward, seconds / stroke.Length);
        foreach (IPaintHitListener listener in _listeners)
            listener.HandleStroke(stroke);
    }
}
