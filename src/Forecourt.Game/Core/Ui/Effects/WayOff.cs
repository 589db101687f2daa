namespace Forecourt.Game.Core.Ui.Effects;

/// <summary>Which of the ways out from over something a mark or a label in the view takes.</summary>
internal static class WayOff
{
    /// <summary>The nearest to a spot of the ways that fit, one that is clear of all else first; none where none fits.</summary>
    public static Vector2? Nearest(Vector2 spot, ReadOnlySpan<Vector2> ways, ReadOnlySpan<bool> fits, ReadOnlySpan<bool> clear)
    {
        Vector2? best = null, clearest = null;
        for (int way = 0; way < ways.Length; way++)
        {
            if (!fits[way])
                continue;

            float distance = Vector2.DistanceSquared(ways[way], spot);
            if (best is not { } b || distance < Vector2.DistanceSquared(b, spot))
                best = ways[way];
            if (clear[way] && (clearest is not { } c || distance < Vector2.DistanceSquared(c, spot)))
                clearest = ways[way];
        }

        return clearest ?? best;
    }
}
