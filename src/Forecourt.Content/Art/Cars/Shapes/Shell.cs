namespace Forecourt.Content.Art.Cars.Shapes;

/// <summary>
/// The right half of a lofted surface, on a chart in rough metres: X runs round the plan, Y up the side and over
/// the top.
/// </summary>
/// <param name="Span">The chart's height, at which it reaches the car's centre line.</param>
internal sealed record Shell(Plan Plan, float Span, Func<Vector2, Vector3> Point, AtlasStrips Strips)
{
    private const float Nudge = 0.01f;

    /// <summary>The chart's X at the middle of the tail.</summary>
    public float End => Plan.Length;

    public Vector3 Normal(Vector2 at)
    {
        // At the centre line the chart is pinched together and has no normal of its own.
        at.Y = Clamp(at.Y, Nudge, Span - 3 * Nudge);
        Vector2 along = new(Nudge, 0), up = new(0, Nudge);
        return Unit(Vector3.Cross(Point(at + along) - Point(at - along), Point(at + up) - Point(at - up)));
    }

    public Vector3 Lifted(Vector2 at, float lift) => lift == 0 ? Point(at) : Point(at) + Normal(at) * lift;

    public Vector2 Uv(Vector2 at, float side)
    {
        if (at.X < 0 || at.X > End)
            (at.X, side) = (at.X < 0 ? -at.X : 2 * End - at.X, -side);
        return Strips.Uv(at / new Vector2(End, Span), side);
    }

    /// <summary>
    /// Evenly spaced along the flank, and closer round the ends, each of which is <paramref name="corner"/> long.
    /// </summary>
    public float[] Columns(float corner, bool fine)
    {
        corner = Min(corner, End * 0.45f);
        int round = fine ? 14 : 6, along = (int)((End - 2 * corner) / (fine ? 0.095f : 0.21f)) + 1;
        return [.. Steps(0, corner, round), .. Steps(corner, End - corner, along)[1..^1], .. Steps(End - corner, End, round)];
    }
}

/// <summary>Two equal rectangles of a texture, one above the other, for a car's right and left. In texels.</summary>
internal readonly record struct AtlasStrips(int AtlasSize, float Bottom, float Width, float Height)
{
    /// <summary>Both neighbours grow into the space between them.</summary>
    public const int Spacing = 2 * SurfaceMap.Gutter;

    /// <summary>Where the next strips may begin.</summary>
    public float Top => Bottom + 2 * (Height + Spacing);

    public Vector2 Uv(Vector2 share, float side) =>
        new Vector2(SurfaceMap.Gutter + share.X * Width, Bottom + (side < 0 ? Height + Spacing : 0) + share.Y * Height)
        / AtlasSize;
}
