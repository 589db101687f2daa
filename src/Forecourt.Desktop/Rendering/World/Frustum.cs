namespace Forecourt.Desktop.Rendering.World;

/// <summary>What a view can see, as the planes at its four sides.</summary>
public readonly struct Frustum
{
    private readonly Vector4 _left, _right, _bottom, _top;

    public Frustum(in Matrix4x4 viewProjection)
    {
        Matrix4x4 columns = Matrix4x4.Transpose(viewProjection);
        (_left, _right) = (columns.W + columns.X, columns.W - columns.X);
        (_bottom, _top) = (columns.W + columns.Y, columns.W - columns.Y);
    }

    public bool Touches(Bounds bounds)
    {
        var center = new Vector4(bounds.Center, 1);
        var extents = new Vector4(bounds.Extents, 0);
        return Reaches(_left) && Reaches(_right) && Reaches(_bottom) && Reaches(_top);

        bool Reaches(Vector4 plane) => Vector4.Dot(plane, center) + Vector4.Dot(Vector4.Abs(plane), extents) >= 0;
    }

    /// <summary>
    /// The depth that an outline is drawn at, so that what stands in front of the shape hides it: just before the ball
    /// round the shape's box. A whole diagonal before its middle, the outline of a hub's ghost showed through the car's
    /// tail light, which stands less than that in front of the hub.
    /// </summary>
    public static float DepthInFrontOf(Bounds bounds, Vector3 eye, in Matrix4x4 viewProjection)
    {
        Vector3 front = MoveTowards(bounds.Center, eye, bounds.Size.Length() / 2);
        Vector4 clip = Vector4.Transform(front, viewProjection);
        return clip.W > 0 ? Clamp01(clip.Z / clip.W / 2 + 0.5f) : 0;
    }

    /// <summary>The pixels that a box may cover in a picture of some size: all of them if it reaches behind the eye.</summary>
    public static Rectangle Footprint(Bounds bounds, in Matrix4x4 viewProjection, Size size, int margin)
    {
        Vector2 low = Vector2.One, high = -Vector2.One;
        for (int i = 0; i < 8; i++)
        {
            Vector3 corner = bounds.Min + bounds.Size * new Vector3(i & 1, i >> 1 & 1, i >> 2);
            Vector4 clip = Vector4.Transform(corner, viewProjection);
            if (clip.W <= 0)
                return new(default, size);

            Vector2 point = Vector2.Clamp(clip.AsVector2() / clip.W, new(-2), new(2));
            (low, high) = (Vector2.Min(low, point), Vector2.Max(high, point));
        }

        Vector2 half = new Vector2(size.Width, size.Height) / 2;
        (low, high) = (low * half + half, high * half + half);
        var area = Rectangle.FromLTRB((int)low.X - margin, (int)low.Y - margin, (int)high.X + margin, (int)high.Y + margin);
        return Rectangle.Intersect(area, new(default, size));
    }
}
