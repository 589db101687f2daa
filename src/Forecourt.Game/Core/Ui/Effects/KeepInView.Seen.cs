namespace Forecourt.Game.Core.Ui.Effects;

/// <summary>Where the cards and bubbles that stand in the world are seen, for the marks drawn over the view to keep off.</summary>
public sealed partial class KeepInView
{
    private static readonly List<KeepInView> Showing = [];

    internal static IReadOnlyList<KeepInView> All => Showing;

    /// <summary>
    /// The shares of the picture, from the bottom left, that what it holds covers: none while that is scaled to nothing,
    /// as a closed bubble, or stands behind the eye.
    /// </summary>
    public (Vector2 Low, Vector2 High)? Seen()
    {
        if (Camera.Main is not { } camera)
            return null;

        Vector2 low = new(float.PositiveInfinity), high = new(float.NegativeInfinity);
        foreach (SceneObject child in Owner.Children)
        {
            if (child is not UiRect { IsActive: true } rect)
                continue;

            UiArea area = rect.Area;
            ReadOnlySpan<Vector2> corners = [area.Min, area.Max, new(area.Min.X, area.Max.Y), new(area.Max.X, area.Min.Y)];
            foreach (Vector2 corner in corners)
            {
                if (camera.WorldToViewport(rect.PointToWorld(new(corner, 0))) is not { Z: > 0 } seen)
                    return null;

                (low, high) = (Vector2.Min(low, seen.AsVector2()), Vector2.Max(high, seen.AsVector2()));
            }
        }

        return low.X < high.X && low.Y < high.Y ? (low, high) : null;
    }
}
