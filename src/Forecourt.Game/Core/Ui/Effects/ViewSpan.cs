namespace Forecourt.Game.Core.Ui.Effects;

/// <summary>How much of the picture a box in the world covers.</summary>
internal static class ViewSpan
{
    // Where the part of a box ahead of the camera is cut off: at the camera itself its corners would lie at no place.
    private const float CutAhead = 0.05f;

    /// <summary>Shares of the picture at its lower left and upper right corners; none while any of it is behind the camera.</summary>
    public static (Vector2 Low, Vector2 High)? Of(Camera camera, Bounds bounds)
    {
        Vector2 low = new(float.PositiveInfinity), high = new(float.NegativeInfinity);
        for (int corner = 0; corner < 8; corner++)
        {
            Vector3 seen = camera.WorldToViewport(Corner(bounds, corner));
            if (seen.Z <= 0)
                return null;

            (low, high) = (Vector2.Min(low, seen.AsVector2()), Vector2.Max(high, seen.AsVector2()));
        }

        return (low, high);
    }

    /// <summary>
    /// The same for the part of it ahead of the camera, which reaches past the picture's edges where the box goes on
    /// behind; none while all of it is behind. Standing close beside a rack, the player has half of it behind them.
    /// </summary>
    public static (Vector2 Low, Vector2 High)? OfPartAhead(Camera camera, Bounds bounds)
    {
        Vector2 low = new(float.PositiveInfinity), high = new(float.NegativeInfinity);
        for (int corner = 0; corner < 8; corner++)
        {
            Vector3 point = Corner(bounds, corner), seen = camera.WorldToViewport(point);
            if (seen.Z >= CutAhead)
                (low, high) = (Vector2.Min(low, seen.AsVector2()), Vector2.Max(high, seen.AsVector2()));

            // Each edge once, from its corner nearer the box's low corner, cut where it passes the camera.
            for (int axis = 1; axis < 8; axis <<= 1)
            {
                if ((corner & axis) != 0)
                    continue;

                Vector3 other = Corner(bounds, corner | axis), otherSeen = camera.WorldToViewport(other);
                if (seen.Z >= CutAhead == otherSeen.Z >= CutAhead)
                    continue;

                float share = (CutAhead - seen.Z) / (otherSeen.Z - seen.Z);
                Vector2 cut = camera.WorldToViewport(Vector3.Lerp(point, other, share)).AsVector2();
                (low, high) = (Vector2.Min(low, cut), Vector2.Max(high, cut));
            }
        }

        return low.X <= high.X ? (low, high) : null;
    }

    private static Vector3 Corner(Bounds bounds, int corner) => new(
        (corner & 1) == 0 ? bounds.Min.X : bounds.Max.X,
        (corner & 2) == 0 ? bounds.Min.Y : bounds.Max.Y,
        (corner & 4) == 0 ? bounds.Min.Z : bounds.Max.Z);
}
