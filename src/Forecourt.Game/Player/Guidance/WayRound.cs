namespace Forecourt.Game.Player.Guidance;

/// <summary>
/// The two ways a walker can go round a box on the ground, as a car is, to a point on its far side: each as taut as a
/// string drawn round the box's corners, with some room kept from them.
/// </summary>
public static class WayRound
{
    private const float Hair = 0.01f;

    /// <param name="Turn">The first corner to make for; at the height of the point walked to.</param>
    /// <param name="Length">The whole walk, along the ground.</param>
    /// <param name="Onward">Where the walk goes on to from the turn: the next corner, or the point walked to.</param>
    public readonly record struct Way(Vector3 Turn, float Length, Vector3 Onward);

    /// <summary>
    /// Both ways, the shorter first; none when the straight line keeps the room from the box. A point within the room kept
    /// from the box, as a wheel on a car or the inside of a bin is, is walked to at the nearest edge of that room: on
    /// the near side of a bin, there is no way round to take.
    /// </summary>
    public static Way[] Find(Vector3 from, Vector3 to, Bounds box, float room)
    {
        Vector2 low = Flat(box.Min), high = Flat(box.Max);
        var (outLow, outHigh) = (low - new Vector2(room), high + new Vector2(room));
        Vector2 start = OutOf(Flat(from), outLow, outHigh), end = OutOf(Flat(to), outLow, outHigh);
        if (!Crosses(start, end, outLow + new Vector2(Hair * 2), outHigh - new Vector2(Hair * 2)))
            return [];

        List<Vector2> hull = Hull([start, end, outLow, new(outHigh.X, outLow.Y), outHigh, new(outLow.X, outHigh.Y)]);
        int first = hull.IndexOf(start), last = hull.IndexOf(end);
        if (first < 0 || last < 0)
            return [];

        Way[] ways = [Along(hull, first, last, 1, to.Y, 2 * room), Along(hull, first, last, -1, to.Y, 2 * room)];
        return [.. ways.OrderBy(way => way.Length)];
    }

    private static Vector2 Flat(Vector3 point) => new(point.X, point.Z);

    // The corner to make for is the first one that is not about where the walker already stands: from there, the one
    // after it says which way to go on.
    private static Way Along(List<Vector2> hull, int first, int last, int step, float height, float near)
    {
        float length = 0;
        int? turn = null;
        for (int at = first; at != last;)
        {
            int next = (at + step + hull.Count) % hull.Count;
            length += Vector2.Distance(hull[at], hull[next]);
            turn ??= next == last || Vector2.Distance(hull[next], hull[first]) < near ? null : next;
            at = next;
        }

        Vector2 corner = hull[turn ?? last], onward = turn is { } bend ? hull[(bend + step + hull.Count) % hull.Count] : corner;
        return new(new(corner.X, height, corner.Y), length, new(onward.X, height, onward.Y));
    }

    /// <summary>Whether the segment passes through the inside of the rectangle.</summary>
    private static bool Crosses(Vector2 start, Vector2 end, Vector2 low, Vector2 high)
    {
        float enter = 0, leave = 1;
        Vector2 span = end - start;
        for (int axis = 0; axis < 2; axis++)
        {
            float from = axis == 0 ? start.X : start.Y, along = axis == 0 ? span.X : span.Y;
            float min = axis == 0 ? low.X : low.Y, max = axis == 0 ? high.X : high.Y;
            if (MathF.Abs(along) < 1e-6f)
            {
                if (from <= min || from >= max)
                    return false;
                continue;
            }

            float a = (min - from) / along, b = (max - from) / along;
            (enter, leave) = (MathF.Max(enter, MathF.Min(a, b)), MathF.Min(leave, MathF.Max(a, b)));
        }

        return enter < leave;
    }

    // Out through the nearest side, a hair past it, so that it stands on the hull and not on one of its edges.
    private static Vector2 OutOf(Vector2 point, Vector2 low, Vector2 high)
    {
        if (point.X <= low.X || point.X >= high.X || point.Y <= low.Y || point.Y >= high.Y)
            return point;

        float[] gaps = [point.X - low.X, high.X - point.X, point.Y - low.Y, high.Y - point.Y];
        return Array.IndexOf(gaps, gaps.Min()) switch
        {
            0 => point with { X = low.X - Hair },
            1 => point with { X = high.X + Hair },
            2 => point with { Y = low.Y - Hair },
            _ => point with { Y = high.Y + Hair },
        };
    }

    /// <summary>The corners of the smallest convex shape round the points, anticlockwise, none on another's edge.</summary>
    private static List<Vector2> Hull(Vector2[] points)
    {
        Vector2[] sorted = [.. points.Distinct().OrderBy(point => point.X).ThenBy(point => point.Y)];
        var hull = new List<Vector2>();
        foreach (bool upper in (bool[])[false, true])
        {
            int start = hull.Count;
            foreach (Vector2 point in upper ? sorted.Reverse() : sorted)
            {
                while (hull.Count >= start + 2 && Turn(hull[^2], hull[^1], point) <= 0)
                    hull.RemoveAt(hull.Count - 1);
                hull.Add(point);
            }

            hull.RemoveAt(hull.Count - 1);
        }

        return hull;
    }

    private static float Turn(Vector2 a, Vector2 b, Vector2 c) => ((b.X - a.X) * (c.Y - a.Y)) - ((b.Y - a.Y) * (c.X - a.X));
}
