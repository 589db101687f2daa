namespace Forecourt.Game.Core.Ui.Effects;

/// <summary>
/// A piece of the HUD, such as a pill or the task card, that labels in the world move out from under, so that the
/// one the player is reading is not hidden behind it.
/// </summary>
public sealed class HudClearance : UiComponent
{
    private const int MostMoves = 4;

    private static readonly List<HudClearance> Showing = [], Covering = [];

    internal static IReadOnlyList<HudClearance> All => Showing;

    /// <summary>
    /// A screen's card, as the haggle's, that labels in the world hide behind rather than move out from under: moved down
    /// from under a card so tall they would leave what they stand over, and left as they were, another seller's price
    /// peeked out past its edge as a piece of it.
    /// </summary>
    public bool HidesLabels { get; init; }

    /// <summary>Its rectangle, as shares of the screen from the bottom left.</summary>
    internal (Vector2 Low, Vector2 High) OnScreen
    {
        get
        {
            UiArea area = Rect.Area;
            Vector2 size = Vector2.Max(Screen.Size, Vector2.One);
            return (Rect.LocalToScreen(area.Min) / size, Rect.LocalToScreen(area.Max) / size);
        }
    }

    /// <summary>
    /// How far a rectangle on the screen, given as shares from the bottom left, has to move down to meet no piece of the
    /// HUD. Moving out from under one piece may take it under another, lower one.
    /// </summary>
    internal static float DropOutFromUnder(Vector2 low, Vector2 high)
    {
        float drop = 0;
        for (int move = 0; move < MostMoves; move++)
        {
            bool moved = false;
            foreach (HudClearance piece in Showing)
            {
                Vector2 down = new(0, drop);
                if (piece.Meets(low - down, high - down))
                    (drop, moved) = (high.Y - piece.OnScreen.Low.Y, true);
            }

            if (!moved)
                break;
        }

        return drop;
    }

    /// <summary>Whether a rectangle on the screen, given as shares from the bottom left, meets a card that hides labels.</summary>
    internal static bool Covers(Vector2 low, Vector2 high)
    {
        foreach (HudClearance card in Covering)
        {
            if (card.Meets(low, high))
                return true;
        }

        return false;
    }

    /// <summary>
    /// How far a rectangle on the screen, given as shares from the bottom left, has to move up to stand above every card
    /// that hides labels that it meets across its middle, with a gap under it; none where that would take it out of the
    /// top of the picture. A card at the side that one end of it only touches, as the haggle's, it stays in front of:
    /// raised over the whole height of that card, a refusal stood among the pills at the top.
    /// </summary>
    internal static float RiseOverCards(Vector2 low, Vector2 high, float gap)
    {
        float rise = 0, middle = (low.X + high.X) / 2;
        for (int move = 0; move < MostMoves; move++)
        {
            bool moved = false;
            foreach (HudClearance card in Covering)
            {
                Vector2 up = new(0, rise);
                var (cardLow, cardHigh) = card.OnScreen;
                if (cardLow.X < middle && cardHigh.X > middle && card.Meets(low + up, high + up))
                    (rise, moved) = (cardHigh.Y + gap - low.Y, true);
            }

            if (!moved)
                break;
        }

        return high.Y + rise <= 1 ? rise : 0;
    }

    /// <summary>Whether it stands in front of any of a box of this size round a point, as the camera sees it.</summary>
    internal bool Hides(Camera camera, Vector3 point, Vector3 size) =>
        ViewSpan.Of(camera, Bounds.Around(point, size)) is var (low, high) && Meets(low, high);

    /// <summary>Whether a rectangle on the screen, given as shares from the bottom left, comes in front of it.</summary>
    internal bool Meets(Vector2 low, Vector2 high)
    {
        // One scaled to nothing, as in a closed panel, hides nothing, though it stays at the middle of it.
        var (pieceLow, pieceHigh) = OnScreen;
        return pieceLow.X < pieceHigh.X && pieceLow.Y < pieceHigh.Y
            && low.X < pieceHigh.X && high.X > pieceLow.X && low.Y < pieceHigh.Y && high.Y > pieceLow.Y;
    }

    /// <summary>
    /// How far a rectangle on the screen, given as shares from the bottom left, has to move down to stand under every
    /// piece beside its upper half, however far across. Brought down into the picture from above, it would else stop in
    /// a gap between two pieces of the row along the top, and read as one more.
    /// </summary>
    internal static float DropUnderRow(Vector2 low, Vector2 high)
    {
        float middle = (low.Y + high.Y) / 2, drop = 0;
        foreach (HudClearance piece in Showing)
        {
            var (pieceLow, pieceHigh) = piece.OnScreen;
            if (pieceLow.X < pieceHigh.X && pieceLow.Y < pieceHigh.Y && pieceHigh.Y > middle && pieceLow.Y < high.Y)
                drop = MathF.Max(drop, high.Y - pieceLow.Y);
        }

        return drop;
    }

    /// <summary>Whether a piece beside a rectangle on the screen, at any of its heights however far across, reaches higher.</summary>
    internal static bool Overtops(Vector2 low, Vector2 high)
    {
        foreach (HudClearance piece in Showing)
        {
            var (pieceLow, pieceHigh) = piece.OnScreen;
            if (pieceLow.X < pieceHigh.X && pieceLow.Y < high.Y && pieceHigh.Y > high.Y)
                return true;
        }

        return false;
    }

    protected override void OnEnable() => (HidesLabels ? Covering : Showing).Add(this);

    protected override void OnDisable() => (HidesLabels ? Covering : Showing).Remove(this);
}
