namespace Forecourt.Game.Player.Guidance;

/// <summary>Where the badge goes behind its arrow, clear of the other badges on the screen.</summary>
public sealed partial class ScreenEdgeIndicator
{
    // A straight arrow that points down more steeply than this, as the sine of its slope, has its distance over the badge.
    private const float DownFrom = 0.25f;

    /// <summary>The arrow at a spot, pointing one way, and the badge behind it.</summary>
    private void Place(Vector2 spot, Vector2 pointing, float? back = null)
    {
        ArrowRect.AnchoredPosition = spot;
        ArrowRect.LocalEuler = new(0, 0, Degrees(MathF.Atan2(pointing.Y, pointing.X)) - 90);
        if (IconRect is null)
            return;

        DistanceOver(_turnSide == 0 && pointing.Y < -DownFrom);
        IconRect.AnchoredPosition = OffCards(StepBackFromOthers(spot - pointing * (back ?? IconBackDistance), -pointing));
    }

    /// <summary>
    /// The distance goes over the badge while a straight arrow points down from under it, and under it otherwise. Under
    /// the badge, the arrow at the foot of the screen lay on the distance, and players read neither how far nor which way.
    /// </summary>
    private void DistanceOver(bool over)
    {
        if (DistanceText?.Owner is not UiRect label || label.AnchoredPosition is not { Y: not 0 } at)
            return;

        float y = MathF.Abs(at.Y) * (over ? 1 : -1);
        if (y == at.Y)
            return;

        label.AnchoredPosition = at with { Y = y };
        _footprint = null;
    }

    /// <summary>
    /// Moves the badge on towards the middle, along its arrow's line, until it is clear of the badges that go before it:
    /// those nearer their arrows, and of the rest those that came up first. So the badge that sits on its arrow's tail
    /// keeps there, and the later of two alike gives way.
    /// </summary>
    private Vector2 StepBackFromOthers(Vector2 badge, Vector2 inwards)
    {
        UiArea mine = Footprint();
        Vector2 middle = CanvasRect.ScreenToLocal(Screen.Size / 2);
        for (int step = 0; step < MostSteps; step++)
        {
            bool moved = false;
            foreach (ScreenEdgeIndicator other in Showing)
            {
                if (other == this || !other.GoesBefore(this) || other.IconRect is not { } theirs)
                    continue;

                Vector2 at = CanvasRect.ScreenToLocal(theirs.Position.AsVector2()) - middle;
                UiArea footprint = other.Footprint();
                var (low, high) = (at + footprint.Min - mine.Max - badge, at + footprint.Max - mine.Min - badge);
                if (low.X >= 0 || high.X <= 0 || low.Y >= 0 || high.Y <= 0)
                    continue;

                // The least way along the line that takes it out past one side or another.
                float along = float.PositiveInfinity;
                if (MathF.Abs(inwards.X) > 0.001f)
                    along = (inwards.X > 0 ? high.X : low.X) / inwards.X;
                if (MathF.Abs(inwards.Y) > 0.001f)
                    along = MathF.Min(along, (inwards.Y > 0 ? high.Y : low.Y) / inwards.Y);
                (badge, moved) = (badge + inwards * along, true);
            }

            if (!moved)
                break;
        }

        return badge;
    }

    private bool GoesBefore(ScreenEdgeIndicator other) =>
        IconBackDistance < other.IconBackDistance
        || (IconBackDistance == other.IconBackDistance && Showing.IndexOf(this) < Showing.IndexOf(other));

    private UiArea Footprint()
    {
        if (_footprint is { } known)
            return known;

        var (low, high) = (Vector2.Zero, Vector2.Zero);
        foreach (SceneObject part in IconRect!.Children)
        {
            if (part is not UiRect rect)
                continue;

            Vector2 at = rect.LocalPosition.AsVector2();
            (low, high) = (Vector2.Min(low, at + rect.Area.Min), Vector2.Max(high, at + rect.Area.Max));
        }

        return (_footprint = new UiArea(low * PulseScale, high * PulseScale)).Value;
    }
}
