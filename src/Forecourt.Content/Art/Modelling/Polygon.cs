namespace Forecourt.Content.Art.Modelling;

/// <summary>Closed outlines in a plane.</summary>
public static class Polygon
{
    /// <summary>
    /// Rounds corners (x, y, radius) and splits edges to about a step, so that it can hug a curved surface.
    /// </summary>
    public static Vector2[] Rounded(float step, params Vector3[] corners)
    {
        var points = new List<Vector2>();
        for (int i = 0; i < corners.Length; i++)
        {
            Vector2 entry = Toward(i, i - 1), exit = Toward(i, i + 1), nextEntry = Toward(i + 1, i);
            foreach (float t in Steps(0, 1, step < 0.15f ? 4 : 2))
                points.Add(Lerp(Lerp(entry, Corner(i), t), Lerp(Corner(i), exit, t), t));

            int pieces = (int)(Vector2.Distance(exit, nextEntry) / step) + 1;
            for (int piece = 1; piece < pieces; piece++)
                points.Add(Lerp(exit, nextEntry, (float)piece / pieces));
        }
        return [.. points];

        Vector2 Corner(int i) => corners[(i + corners.Length) % corners.Length].AsVector2();
        Vector2 Toward(int i, int other) =>
            Corner(i) + (Corner(other) - Corner(i)).Normalized * corners[i % corners.Length].Z;
    }

    /// <summary>To the nearest edge; negative inside.</summary>
    public static float Distance(Vector2[] outline, Vector2 point)
    {
        float nearest = float.MaxValue, sign = 1;
        for (int i = 0, previous = outline.Length - 1; i < outline.Length; previous = i++)
        {
            Vector2 start = outline[previous], edge = outline[i] - start, offset = point - start;
            float along = Clamp01(Vector2.Dot(offset, edge) / (edge.LengthSquared() + 1e-12f));
            nearest = Min(nearest, (offset - edge * along).LengthSquared());
            if (start.Y > point.Y != outline[i].Y > point.Y && offset.X < edge.X * offset.Y / edge.Y)
                sign = -sign;
        }
        return sign * Sqrt(nearest);
    }

    /// <summary>Positive when the outline runs anticlockwise, with x right and y up.</summary>
    public static float Area(Vector2[] outline) =>
        outline.Select((point, i) => Cross(point, outline[(i + 1) % outline.Length])).Sum() / 2;

    /// <summary>Cuts an outline that does not cross itself into triangles of its corners, by clipping ears.</summary>
    public static IEnumerable<(int A, int B, int C)> Triangulate(Vector2[] outline)
    {
        float turn = SignOf(Area(outline));
        List<int> left = [.. Enumerable.Range(0, outline.Length)];
        while (left.Count >= 3)
        {
            int ear = Enumerable.Range(0, left.Count).FirstOrDefault(at => IsEar(Corner(at)));
            yield return Corner(ear);
            left.RemoveAt(ear);
        }

        (int, int, int) Corner(int at) => (left[(at + left.Count - 1) % left.Count], left[at], left[(at + 1) % left.Count]);

        float Side(int from, int to, int point) => turn * Cross(outline[to] - outline[from], outline[point] - outline[from]);

        bool IsEar((int, int, int) corner)
        {
            var (a, b, c) = corner;
            return Side(a, b, c) >= 0
                && !left.Any(p => p != a && p != c && Side(a, b, p) > 0 && Side(b, c, p) > 0 && Side(c, a, p) >= 0);
        }
    }

    private static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;
}
