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

    /// <summary>What else stops the spray, such as the floor and the walls. Landing there paints nothing of itself.</summary>
    public LayerMask Stops { get; init; }

    /// <summary>
    /// How far from its middle the spray still wets a paintable surface when the middle lands on something else: the
    /// floor just short of a sill, or the wall just past a roof. A jet fans out, and its edge is seen on the panel.
    /// </summary>
    public float Spread { get; init; }

    public float Reach { get; init; } = 5;
    public bool IsValidTool { get; set; }

    /// <summary>Whether its last step landed on something, and so painted.</summary>
    public bool IsPainting => _lastPoint is not null;

    /// <summary>Where its last step painted.</summary>
    public Vector3? LastPoint => _lastPoint;

    protected override void OnWake() => _listeners = Owner.FindAllInChildren<IPaintHitListener>();

    protected override void OnDisable() => _lastPoint = null;

    protected internal override void OnUpdate()
    {
        Vector3? from = _lastPoint;
        _lastPoint = null;
        if (!IsValidTool || Camera.Main?.Owner is not { } eye || !Land(new(eye.Position, eye.Forward), out Vector3 point, out Vector3 way))
            return;

        _lastPoint = point;
        // The spray lasts as long as the hand held it there, even when the machine is too slow to keep up.
        float seconds = Time.HandDelta, longest = MathF.Max(LongestStroke, FastestSweep * seconds);
        Vector3 start = from is { } last && Vector3.Distance(last, point) <= longest ? last : point;
        Span<PaintHit> stroke = stackalloc PaintHit[1 + (int)(Vector3.Distance(start, point) / StrokeSpacing)];
        for (int i = 0; i < stroke.Length; i++)
            stroke[i] = new(Lerp(start, point, (i + 1f) / stroke.Length), way, seconds / stroke.Length);
        foreach (IPaintHitListener listener in _listeners)
            listener.HandleStroke(stroke);
    }

    /// <summary>Where the spray paints, and the way it meets the surface there.</summary>
    private bool Land(Ray sight, out Vector3 point, out Vector3 way)
    {
        (point, way) = (default, sight.Direction);
        if (!Probe.Ray(sight, out Hit hit, Reach, new LayerMask(Layers.Bits | Stops.Bits), Triggers.Ignore))
            return false;
        if (Layers.Has(hit.Owner.Layer))
        {
            point = hit.Point;
            return true;
        }

        // Swept only over the last stretch before the landing and a little past it, to meet what lies beside it.
        Vector3 from = sight.At(MathF.Max(0, hit.Distance - 2 * Spread));
        if (Spread <= 0 || !Probe.Sphere(from, Spread, sight.Direction, out Hit edge, 3 * Spread, Layers, Triggers.Ignore))
            return false;

        (point, way) = (edge.Point, -edge.Normal);
        return true;
    }
}
