namespace Forecourt.Game.Core.Ui.Effects;

/// <summary>Keeps a label that gives way off the other labels in the world.</summary>
public sealed partial class KeepInView
{
    private const int MostMovesOffLabels = 3;

    // Off the one it meets to whichever side is nearest, in its part, on the screen and clear of the HUD, one that meets
    // no other label, nor what it stands aside from, first. Beside a buyer, the car's value card goes past the edge of
    // his offer or under it; moved off the offer alone, it came over the car's price board.
    private Vector2 OffLabels(Camera camera, Vector2 spot, Vector2 below, Vector2 above)
    {
        if (LabelUnder(spot, below, above, board: null) is null)
            return spot;

        (Vector2 Low, Vector2 High)? board =
            StandsAsideFrom.Exists() && StandsAsideFrom.IsActive ? SeenAt(camera, StandsAsideFrom) : null;
        float least = MathF.Max(Min.X, 0) + below.X, most = MathF.Min(Max.X, 1) - above.X;
        float lowest = MathF.Max(Min.Y, 0) + below.Y, highest = MathF.Min(Max.Y, 1) - above.Y;
        float gap = AsideGap * Screen.Size.X / MathF.Max(Screen.Size.Y, 1);
        Span<bool> fits = stackalloc bool[4], clear = stackalloc bool[4];
        for (int move = 0; move < MostMovesOffLabels; move++)
        {
            if (LabelUnder(spot, below, above, board) is not var (low, high))
                break;

            ReadOnlySpan<Vector2> ways =
            [
                spot with { X = low.X - AsideGap - above.X }, spot with { X = high.X + AsideGap + below.X },
                spot with { Y = low.Y - gap - above.Y }, spot with { Y = high.Y + gap + below.Y },
            ];
            for (int way = 0; way < ways.Length; way++)
            {
                Vector2 at = ways[way];
                fits[way] = at.X >= least && at.X <= most && at.Y >= lowest && at.Y <= highest
                    && (!KeepsUnderHud || DropOutFromUnderHud(at, below, above) < Touching);
                clear[way] = fits[way] && LabelUnder(at, below, above, board) is null;
            }

            if (WayOff.Nearest(spot, ways, fits, clear) is not { } moved)
                break;
            spot = moved;
        }

        return spot;
    }

    // The first label that does not give way itself which the rectangle round a spot meets, where it was last seen, or
    // else the board it stands aside from.
    private (Vector2 Low, Vector2 High)? LabelUnder(Vector2 spot, Vector2 below, Vector2 above, (Vector2 Low, Vector2 High)? board)
    {
        Vector2 from = spot - below, to = spot + above;
        foreach (KeepInView label in Showing)
        {
            if (label == this || label.GivesWayToLabels || label.Seen() is not var (low, high))
                continue;
            if (from.X < high.X && to.X > low.X && from.Y < high.Y && to.Y > low.Y)
                return (low, high);
        }

        return board is var (boardLow, boardHigh)
            && from.X < boardHigh.X && to.X > boardLow.X && from.Y < boardHigh.Y && to.Y > boardLow.Y
                ? board
                : null;
    }
}
