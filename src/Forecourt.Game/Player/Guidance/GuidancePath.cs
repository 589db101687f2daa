namespace Forecourt.Game.Player.Guidance;

/// <summary>The way to the target as points in the world, and how far along it the player has come.</summary>
internal sealed class GuidancePath(GuidanceProbes probes)
{
    private const int LooksPerFrame = 100;

    // Metres further off the player than the nearest piece of the path within which a later piece still counts as
    // passing them.
    private const float PassesBy = 2.5f;

    private readonly List<Vector3> _corners = [];
    private readonly List<Vector3> _ahead = [];
    private readonly List<Vector3> _kept = [];
    private int _progress, _keptProgress;
    private List<Vector3> _route = [];
    private float _smoothness;
    private int _anchor, _next, _looks;

    public List<Vector3> Points { get; } = [];

    public void SetStraight(Vector3 from, Vector3 to)
    {
        Restart();
        Points.Add(from);
        Points.Add(to);
    }

    /// <summary>
    /// Begins to cut a route's corners where the view is clear, which <see cref="PullTight"/> goes on with. The points
    /// stay as they are meanwhile.
    /// </summary>
    /// <param name="smoothness">The share of the remaining route that each corner tries to skip.</param>
    public void StartPullingTight(List<Vector3> route, float smoothness)
    {
        (_route, _smoothness, _anchor, _next, _looks) = (route, smoothness, 0, -1, 0);
        _corners.Clear();
        _corners.Add(route[0]);
    }

    /// <summary>Goes on until a frame's share of looks is spent. Whether all the corners are cut.</summary>
    public bool PullTight()
    {
        while (_anchor < _route.Count - 1)
        {
            int last = _route.Count - 1;
            if (_next < 0)
                _next = Math.Min(_anchor + 1 + RoundToInt((last - _anchor - 1) * MathF.Max(_smoothness, 0)), last);
            while (_next > _anchor + 1 && !probes.HasLineOfSight(_route[_anchor], _route[_next]))
            {
                _next--;
                if (++_looks % LooksPerFrame == 0)
                    return false;
            }

            _corners.Add(_route[_anchor = _next]);
            _next = -1;
        }

        return true;
    }

    /// <summary>Divides what <see cref="PullTight"/> left of a route, and lays it on the ground.</summary>
    public void SetShaped(int subdivisions)
    {
        Restart();
        for (int i = 0; i < _corners.Count - 1; i++)
        {
            Vector3 from = _corners[i];
            Points.Add(probes.SnapToGround(from));
            for (int step = 1; step <= subdivisions; step++)
            {
                Vector3 between = Lerp(from, _corners[i + 1], step / (subdivisions + 1f));
                Points.Add(probes.SnapToGround(probes.ApplyHeight(between, probes.ResolvePlaneY(from))));
            }
        }

        Points.Add(probes.SnapToGround(_corners[^1]));
    }

    /// <summary>Goes on straight from the last point to another, divided and laid on the ground as a shaped route is.</summary>
    public void Extend(Vector3 to, int subdivisions)
    {
        Vector3 from = Points[^1];
        for (int step = 1; step <= subdivisions; step++)
            Points.Add(probes.SnapToGround(probes.ApplyHeight(Lerp(from, to, step / (subdivisions + 1f)), probes.ResolvePlaneY(from))));
        Points.Add(probes.SnapToGround(to));
    }

    public void ResetProgress() => _progress = 0;

    /// <summary>How far it is along the path from the player: to its next point, then along the rest.</summary>
    public float LengthFrom(Vector3 player) => LengthFrom(player, NearestPoint(player) + 1);

    /// <summary>How far it is from the player to a point of the path, then along the rest.</summary>
    public float LengthFrom(Vector3 player, int next) => (Points[next] - player).Flat.Length() + LengthOf(Points, next);

    /// <summary>
    /// The point of the path that the player goes on to from where the path last passes them, with a clear line to
    /// it. A way that first turns back, to bring a car square to a bay's door, passes the car again on its way in:
    /// counted from the turn back, the pin said 18 m to the bay's marker 8 m ahead of a car creeping in at the door,
    /// where it had just said 9 m.
    /// </summary>
    public int NextAfterLastPass(Vector3 player, Func<Vector3, Vector3, bool> clear)
    {
        float nearest = float.PositiveInfinity;
        for (int i = 0; i < Points.Count - 1; i++)
            nearest = MathF.Min(nearest, (player - OnPiece(player, i)).Flat.Length());

        for (int i = Points.Count - 2; i > 0; i--)
        {
            Vector3 on = OnPiece(player, i);
            float off = (player - on).Flat.Length();
            if (off <= nearest || (off <= nearest + PassesBy && clear(player, on)))
                return i + 1;
        }

        return 1;
    }

    /// <summary>The point so many metres on from the player by way of a point of the path, or its end.</summary>
    public Vector3 PointAhead(Vector3 player, float length, int next)
    {
        Vector3 at = player;
        for (int i = next; i < Points.Count; i++)
        {
            float step = Vector3.Distance(at, Points[i]);
            if (step >= length)
                return MoveTowards(at, Points[i], length);

            (at, length) = (Points[i], length - step);
        }

        return at;
    }

    /// <summary>The point that the arrows run to straight from the player, where the rest of the path takes over.</summary>
    public Vector3 NextFrom(Vector3 player) => Points[NearestPoint(player) + 1];

    /// <summary>The whole length of the path as it is laid, from its first point.</summary>
    public float Length => LengthOf(Points, 0);

    /// <summary>Puts the points aside, with how far along them the player has come, for <see cref="TakeBack"/>.</summary>
    public void PutAside()
    {
        _kept.Clear();
        _kept.AddRange(Points);
        _keptProgress = _progress;
    }

    /// <summary>The points put aside last, in place of what has been laid since.</summary>
    public void TakeBack()
    {
        Points.Clear();
        Points.AddRange(_kept);
        _progress = _keptProgress;
    }

    /// <summary>Moves the progress on, never back, and tells how far the player stands from that piece of the path.</summary>
    public float Deviation(Vector3 player)
    {
        if (Points.Count < 2)
            return 0;

        while (_progress < Points.Count - 2 && ShareAlong(player) >= 1)
            _progress++;
        return (player - Lerp(Points[_progress], Points[_progress + 1], ShareAlong(player))).Flat.Length();
    }

    /// <summary>From the player onwards, for so many metres.</summary>
    public List<Vector3> Ahead(Vector3 player, float length)
    {
        _ahead.Clear();
        _ahead.Add(player);
        for (int i = NearestPoint(player) + 1; i < Points.Count; i++)
            _ahead.Add(Points[i]);
        TruncateInPlace(_ahead, length);
        return _ahead;
    }

    /// <summary>Ends a line of points after so many metres; 0 leaves it whole.</summary>
    private static void TruncateInPlace(List<Vector3> points, float length)
    {
        for (int i = 1; i < points.Count && length > 0; i++)
        {
            float step = Vector3.Distance(points[i - 1], points[i]);
            if (step >= length)
            {
                points[i] = MoveTowards(points[i - 1], points[i], length);
                points.RemoveRange(i + 1, points.Count - i - 1);
            }

            length -= step;
        }
    }

    private static float LengthOf(List<Vector3> points, int from)
    {
        float length = 0;
        for (int i = from + 1; i < points.Count; i++)
            length += (points[i] - points[i - 1]).Flat.Length();
        return length;
    }

    private void Restart()
    {
        Points.Clear();
        _progress = 0;
    }

    // The point of a piece of the path nearest the player, seen from above.
    private Vector3 OnPiece(Vector3 player, int piece)
    {
        Vector3 from = Points[piece], along = (Points[piece + 1] - from).Flat;
        return along.LengthSquared() < 0.0001f ? from : from + (along * Clamp01(Vector3.Dot((player - from).Flat, along) / along.LengthSquared()));
    }

    private float ShareAlong(Vector3 player)
    {
        Vector3 piece = (Points[_progress + 1] - Points[_progress]).Flat;
        return piece.LengthSquared() < 0.0001f ? 1 : Vector3.Dot(player - Points[_progress], piece) / piece.LengthSquared();
    }

    private int NearestPoint(Vector3 player)
    {
        int nearest = 0;
        for (int i = 1; i < Points.Count - 1; i++)
        {
            if ((Points[i] - player).Flat.LengthSquared() < (Points[nearest] - player).Flat.LengthSquared())
                nearest = i;
        }

        return nearest;
    }
}
