namespace Forecourt.Game.Player.Guidance;

/// <summary>
/// A road round a loop, whose lane a driven car's path keeps to. Cut as tight as the road allows, a path along a bending
/// road ran round the inside of every bend, along the pavement's edge, and a car that followed it mounted the kerb and
/// went into the hedge. Where the path runs along the road, it follows the middle of the lane it is driven in instead,
/// the right-hand one, and joins and leaves it on a slant.
/// </summary>
public sealed class RoadLane
{
    /// <summary>The pieces into which the path is cut before it is matched to the road.</summary>
    private const float Step = 1;

    /// <summary>The least distance over which the path comes off the lane, or joins it, however near it starts.</summary>
    private const float LeastLead = 4;

    /// <summary>Metres either side of the middle of a lane within which a car keeps to it.</summary>
    private const float InLane = 1.2f;

    /// <summary>What a metre driven along the road out of its lane counts for, against one in it.</summary>
    private const float OffLaneWeight = 2;

    private readonly Vector3[] _middle;
    private readonly Vector3[] _headings;
    private readonly float[] _along;
    private readonly float _offset, _reach;
    private readonly List<Vector3> _dense = [];
    private readonly List<float> _stations = [];
    private readonly List<bool> _corners = [];
    private readonly List<Vector3> _laid = [];

    /// <param name="middle">The middle of the road, all the way round, a few metres apart.</param>
    /// <param name="offset">From the middle of the road to the middle of a lane.</param>
    /// <param name="reach">From the middle of the road to the edge of what belongs to it, pavements and all.</param>
    public RoadLane(IReadOnlyList<Vector3> middle, float offset, float reach)
    {
        int count = middle.Count;
        (_middle, _offset, _reach) = ([.. middle], offset, reach);
        _headings = [.. Enumerable.Range(0, count).Select(i => (middle[(i + 1) % count] - middle[(i + count - 1) % count]).Flat.Normalized)];
        _along = new float[count + 1];
        for (int i = 0; i < count; i++)
            _along[i + 1] = _along[i] + (middle[(i + 1) % count] - middle[i]).Flat.Length();
    }

    private float Length => _along[^1];

    /// <summary>Lays each stretch of the path that runs along the road on the lane instead, the way the path goes.</summary>
    public void Follow(List<Vector3> path, GuidanceProbes probes)
    {
        if (path.Count < 2)
            return;

        Densify(path);
        _laid.Clear();
        int kept = 0;
        for (int first = 0; first < _dense.Count; first++)
        {
            if (_stations[first] < 0)
                continue;

            int last = first;
            while (last + 1 < _dense.Count && _stations[last + 1] >= 0)
                last++;
            if (LayLane(first, last, kept, probes))
                kept = last;
            first = last;
        }

        if (_laid.Count == 0)
            return;

        KeepCorners(kept, _dense.Count - 1);
        path.Clear();
        path.AddRange(_laid);
    }

    /// <summary>The distance round the road to the point of its middle nearest the given point, and how far off that it is.</summary>
    public (float Station, float Off) Nearest(Vector3 point)
    {
        (float Station, float Off) best = (0, float.MaxValue);
        for (int i = 0; i < _middle.Length; i++)
        {
            Vector3 from = _middle[i], piece = (_middle[(i + 1) % _middle.Length] - from).Flat;
            float share = Clamp01(Vector3.Dot((point - from).Flat, piece) / MathF.Max(piece.LengthSquared(), 1e-6f));
            float off = (point - from - piece * share).Flat.Length();
            if (off < best.Off)
                best = (_along[i] + share * (_along[i + 1] - _along[i]), off);
        }

        return best;
    }

    /// <summary>The middle of the lane at a distance round the road, for one driving with the stations or against them.</summary>
    public Vector3 LaneAt(float station, float way)
    {
        var (middle, heading) = MiddleAt(station);
        return middle + new Vector3(heading.Z, 0, -heading.X) * (way * _offset);
    }

    /// <summary>
    /// What a step of the search to a point counts for, for each metre of it: more where it runs along the road out of
    /// the lane that it is driven in. Drawn as tight as it could be, round the inside of every bend, the way round the
    /// loop on its inner lane and the way round on its outer one came out nearly as long, though laid along their lanes
    /// the outer one is some 14 m the longer; a car just left of the market's gate was led the far way round, against
    /// the signs.
    /// </summary>
    /// <param name="near">The point's <see cref="Nearest"/>.</param>
    public float StepWeight(Vector3 from, Vector3 to, (float Station, float Off) near)
    {
        if (near.Off > _reach)
            return 1;

        Vector3 step = (to - from).Flat;
        float along = Vector3.Dot(step, MiddleAt(near.Station).Heading);

        // A step at a slant across the road, as a car joins it or leaves it, keeps to no lane; nor does it run along one.
        if (MathF.Abs(along) < step.Length() * 0.75f)
            return 1;

        return (LaneAt(near.Station, MathF.Sign(along)) - to).Flat.Length() <= InLane ? 1 : OffLaneWeight;
    }

    private (Vector3 Middle, Vector3 Heading) MiddleAt(float station)
    {
        station = ((station % Length) + Length) % Length;
        int found = Array.BinarySearch(_along, station);
        int i = Math.Clamp(found >= 0 ? found : ~found - 1, 0, _middle.Length - 1);
        int next = (i + 1) % _middle.Length;
        float share = Clamp01((station - _along[i]) / MathF.Max(_along[i + 1] - _along[i], 1e-6f));
        return (Lerp(_middle[i], _middle[next], share), Lerp(_headings[i], _headings[next], share).Flat.Normalized);
    }

    /// <summary>
    /// Puts the path up to the stretch that runs along the road, and the lane along it, into what is laid. Whether the
    /// stretch was long enough to take the lane.
    /// </summary>
    private bool LayLane(int first, int last, int kept, GuidanceProbes probes)
    {
        float travel = 0;
        for (int i = first; i < last; i++)
            travel += Wrapped(_stations[i + 1] - _stations[i]);
        float way = MathF.Sign(travel);
        float joinLead = Lead(first, _stations[first], way), leaveLead = Lead(last, _stations[last], way);
        float span = MathF.Abs(travel) - joinLead - leaveLead;
        if (span < 2 * Step)
            return false;

        KeepCorners(kept, first);
        int pieces = CeilingToInt(span / (2 * Step));
        for (int piece = 0; piece <= pieces; piece++)
        {
            float station = _stations[first] + way * (joinLead + span * piece / pieces);
            _laid.Add(probes.SnapToGround(LaneAt(station, way) with { Y = _dense[first].Y }));
        }

        return true;
    }

    // As far along the road as the point is from its lane there, so that the path slants onto the lane or off it.
    private float Lead(int index, float station, float way) =>
        MathF.Max(LeastLead, (LaneAt(station, way) - _dense[index]).Flat.Length());

    private float Wrapped(float difference) =>
        difference > Length / 2 ? difference - Length : difference < -Length / 2 ? difference + Length : difference;

    /// <summary>The path's own corners between two of its pieces, and both ends.</summary>
    private void KeepCorners(int from, int to)
    {
        for (int i = from; i <= to; i++)
        {
            if (i == from || i == to || _corners[i])
                _laid.Add(_dense[i]);
        }
    }

    /// <summary>Cuts the path into short pieces, each with its distance round the road or -1 where it is off the road.</summary>
    private void Densify(List<Vector3> path)
    {
        _dense.Clear();
        _stations.Clear();
        _corners.Clear();
        Add(path[0], corner: true);
        for (int i = 1; i < path.Count; i++)
        {
            int pieces = Math.Max(CeilingToInt((path[i] - path[i - 1]).Flat.Length() / Step), 1);
            for (int piece = 1; piece <= pieces; piece++)
                Add(Lerp(path[i - 1], path[i], (float)piece / pieces), corner: piece == pieces);
        }

        void Add(Vector3 point, bool corner)
        {
            (float station, float off) = Nearest(point);
            _dense.Add(point);
            _stations.Add(off <= _reach ? station : -1);
            _corners.Add(corner);
        }
    }
}
