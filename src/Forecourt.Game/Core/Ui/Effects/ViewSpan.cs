namespace Forecourt.Game.Core.Ui.Effects;

/// <summary>How much of the picture a box in the world covers.</summary>
internal static class ViewSpan
{
    /// <summary>Shares of the picture at its lower left and upper right corners; none while any of it is behind the camera.</summary>
    public static (Vector2 Low, Vector2 High)? Of(Camera camera, Bounds bounds)
    {
        Vector2 low = new(float.PositiveInfinity), high = new(float.NegativeInfinity);
        for (int corner = 0; corner < 8; corner++)
        {
            Vector3 point = new(
                (corner & 1) == 0 ? bounds.Min.X : bounds.Max.X,
                (corner & 2) == 0 ? bounds.Min.Y : bounds.Max.Y,
                (corner & 4) == 0 ? bounds.Min.Z : bounds.Max.Z);
            Vector3 seen = camera.WorldToViewport(point);
            if (seen.Z <= 0)
                return null;

            (low, high) = (Vector2.Min(low, seen.AsVector2()), Vector2.Max(high, seen.AsVector2()));
        }

        return (low, high);
    }
}
