namespace Forecourt.Game.Player.Guidance;

/// <summary>A chain of Bezier pieces that starts at its object. The other half of the class streams arrows along it.</summary>
public sealed partial class Spline : Component
{
    private const int LinesPerCurve = 1000;

    private readonly List<Line> _lines = [];

    public List<SplineSegment> Segments { get; } = [];

    /// <summary>How long a piece <see cref="AddNode"/> adds.</summary>
    public float NewNodeOffset { get; init; } = 1;

    public float TotalLength { get; private set; }

    /// <summary>Samples the curve into lines.</summary>
    public void Init()
    {
        _lines.Clear();
        TotalLength = 0;
        Segments.RemoveAll(static segment => segment.IsDestroyed);

        SplineSegment? previous = null;
        foreach (SplineSegment segment in Segments)
        {
            Vector3 start = (previous?.Owner ?? Owner).Position;
            Sample(start, segment.H1.Owner.Position, segment.H2.Owner.Position, segment.Owner.Position);
            segment.Note();
            segment.H1.Unlink();
            segment.H2.Unlink();
            previous?.H2.Link(segment.H1, previous.Owner);
            previous = segment;
        }

        if (Segments is [var first, .., var last] && Vector3.Distance(last.Owner.Position, Owner.Position) <= 1e-7f)
            last.H2.Link(first.H1, Owner);
    }

    /// <summary>Whether any segment has moved or been destroyed since the curve was last sampled.</summary>
    public bool Changed()
    {
        bool changed = false;
        foreach (SplineSegment segment in Segments)
            changed |= segment.IsDestroyed || segment.Changed();
        return changed;
    }

    /// <summary>Puts an object so many metres along the curve, or at its end, facing the way that it runs.</summary>
    public void PositionOnSpline(SceneObject placed, float distance)
    {
        int index = 0;
        for (; index < _lines.Count - 1 && distance > _lines[index].Length; index++)
            distance -= _lines[index].Length;

        // An arrow short of the start waits on it.
        Line line = _lines[index];
        placed.Position = MoveTowards(line.From, line.To, MathF.Max(distance, 0));
        if (line.Length > 0.001f)
            placed.Rotation = Quaternion.Facing(line.To - line.From);
    }

    public void AddNode()
    {
        var (from, way) = _lines is [.., var last]
            ? (last.From, (last.To - last.From).Normalized)
            : (Owner.Position, Vector3.Forward);
        SplineSegment segment = SplineSegment.Create(Owner, $"Spline{Segments.Count}");
        segment.Owner.Position = from + way * NewNodeOffset;
        segment.H1.Owner.Position = from + way * NewNodeOffset / 3;
        segment.H2.Owner.Position = from + way * NewNodeOffset * 2 / 3;
        Segments.Add(segment);
    }

    /// <summary>Makes it a smooth loop.</summary>
    public void Close()
    {
        if (Segments.Count == 0)
            return;

        Segments[^1].Owner.LocalPosition = Vector3.Zero;
        Init();
        Segments[0].H1.SnapOppositeToAxis();
    }

    private void Sample(Vector3 start, Vector3 first, Vector3 second, Vector3 end)
    {
        // With both handles on its end a piece is straight, and one line says all that a thousand would.
        int count = first == end && second == end ? 1 : LinesPerCurve;
        Vector3 from = start;
        for (int i = 1; i <= count; i++)
        {
            float t = (float)i / count, u = 1 - t;
            Vector3 to = u * u * u * start + 3 * t * u * (u * first + t * second) + t * t * t * end;
            _lines.Add(new(from, to, Vector3.Distance(from, to)));
            TotalLength += _lines[^1].Length;
            from = to;
        }
    }

    private readonly record struct Line(Vector3 From, Vector3 To, float Length);
}
