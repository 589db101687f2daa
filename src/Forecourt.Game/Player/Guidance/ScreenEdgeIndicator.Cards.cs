using Forecourt.Game.Core.Ui.Effects;

namespace Forecourt.Game.Player.Guidance;

/// <summary>The badge keeps off the cards and bubbles in the world and off the HUD's panels, as the labels do.</summary>
public sealed partial class ScreenEdgeIndicator
{
    // Canvas units left between the badge and a card that it moves off.
    private const float CardGap = 8;

    private readonly List<(Vector2 Low, Vector2 High)> _cards = [];

    /// <summary>
    /// Moves the badge out from over any card or panel the shortest way that keeps it on the screen: over a car's value
    /// card, the pin at the car's door hid its repair and paint.
    /// </summary>
    private Vector2 OffCards(Vector2 badge)
    {
        CardsOnCanvas();
        if (_cards.Count == 0)
            return badge;

        UiArea mine = Footprint();
        // Anywhere on the screen: held to the area about the middle that the arrow keeps to, a badge out at the side could
        // go nowhere, and the wrench's badge at a wheel by the edge of the view sat on the wheel's own marker.
        Vector2 reach = Vector2.Abs(CanvasRect.ScreenToLocal(Screen.Size) - CanvasRect.ScreenToLocal(Screen.Size / 2));
        Span<bool> onScreen = stackalloc bool[4], clear = stackalloc bool[4];
        for (int step = 0; step < MostSteps; step++)
        {
            if (CardUnder(badge, mine) is not var (low, high))
                break;

            ReadOnlySpan<Vector2> ways =
            [
                badge with { X = low.X - CardGap - mine.Max.X }, badge with { X = high.X + CardGap - mine.Min.X },
                badge with { Y = low.Y - CardGap - mine.Max.Y }, badge with { Y = high.Y + CardGap - mine.Min.Y },
            ];
            for (int way = 0; way < ways.Length; way++)
            {
                Vector2 far = Vector2.Max(Vector2.Abs(ways[way] + mine.Min), Vector2.Abs(ways[way] + mine.Max));
                onScreen[way] = far.X <= reach.X && far.Y <= reach.Y;
                clear[way] = onScreen[way] && CardUnder(ways[way], mine) is null;
            }

            if (WayOff.Nearest(badge, ways, onScreen, clear) is not { } moved)
                break;
            badge = moved;
        }

        return badge;
    }

    private (Vector2 Low, Vector2 High)? CardUnder(Vector2 badge, UiArea mine)
    {
        foreach (var (low, high) in _cards)
        {
            if (badge.X + mine.Min.X < high.X && badge.X + mine.Max.X > low.X
                && badge.Y + mine.Min.Y < high.Y && badge.Y + mine.Max.Y > low.Y)
                return (low, high);
        }

        return null;
    }

    // The cards in the world and the HUD's panels, from the middle of the screen on the canvas.
    private void CardsOnCanvas()
    {
        _cards.Clear();
        foreach (KeepInView card in KeepInView.All)
        {
            if (card.Seen() is var (low, high))
                AddCard(low, high);
        }

        foreach (HudClearance piece in HudClearance.All)
        {
            var (low, high) = piece.OnScreen;
            if (low.X < high.X && low.Y < high.Y)
                AddCard(low, high);
        }
    }

    private void AddCard(Vector2 low, Vector2 high)
    {
        Vector2 middle = CanvasRect.ScreenToLocal(Screen.Size / 2);
        Vector2 a = CanvasRect.ScreenToLocal(low * Screen.Size) - middle, b = CanvasRect.ScreenToLocal(high * Screen.Size) - middle;
        _cards.Add((Vector2.Min(a, b), Vector2.Max(a, b)));
    }
}
