namespace Forecourt.Game.Player.Guidance;

/// <summary>Lays a spline along a list of points, with segments that are kept for the next path.</summary>
internal sealed class SplineLayer(Spline spline)
{
    private readonly List<SplineSegment> _pool = [.. spline.Segments];

    /// <summary>Gives the spline one segment for each point after the first.</summary>
    public void Rebuild(List<Vector3> points)
    {
        _pool.RemoveAll(static segment => segment.IsDestroyed);
        while (_pool.Count < points.Count - 1)
            _pool.Add(SplineSegment.Create(spline.Owner, "SplineSeg"));

        spline.Owner.Position = points[0];
        spline.Segments.Clear();
        for (int i = 0; i < _pool.Count; i++)
        {
            _pool[i].Owner.Active = i < points.Count - 1;
            if (!_pool[i].Owner.Active)
                continue;

            _pool[i].Owner.Position = points[i + 1];
            spline.Segments.Add(_pool[i]);
        }
    }

    /// <summary>Both handles lie on the segment's own end or, for curves, short of it and beyond it.</summary>
    public void PlaceHandles(bool curved, float strength)
    {
        List<SplineSegment> segments = spline.Segments;
        for (int i = 0; i < segments.Count; i++)
        {
            Vector3 end = segments[i].Owner.Position;
            Vector3 incoming = end - (i == 0 ? spline.Owner : segments[i - 1].Owner).Position;
            Vector3 outgoing = i == segments.Count - 1 ? Vector3.Zero : segments[i + 1].Owner.Position - end;
            Vector3 way = incoming.LengthSquared() > 0.0001f ? incoming.Normalized : Vector3.Forward;
            Vector3 onward = outgoing.LengthSquared() > 0.0001f ? outgoing.Normalized : way;
            segments[i].H1.Owner.LocalPosition = -way * Reach(incoming);
            segments[i].H2.Owner.LocalPosition = onward * Reach(outgoing);
        }

        spline.Init();

        float Reach(Vector3 piece) => curved ? MathF.Max(piece.Length() * strength, 0.01f) : 0;
    }

    /// <summary>Moves the segments onto the points after the first; any left over collapse onto the last.</summary>
    public void Move(Vector3 root, List<Vector3> points, GuidanceProbes probes)
    {
        spline.Owner.SetPose(root, Quaternion.Identity);
        Vector3 end = probes.SnapIfAsked(points[^1]);
        for (int i = 0; i < spline.Segments.Count; i++)
            spline.Segments[i].Owner.Position = i < points.Count - 2 ? probes.SnapIfAsked(points[i + 1]) : end;
    }
}
