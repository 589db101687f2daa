using Forecourt.Game.Core.Services;
using Forecourt.Game.Player.Holding;

namespace Forecourt.Game.Player.Guidance;

/// <summary>Where on the screen the arrow and its badge may stand: inside its areas, and off the panels.</summary>
public sealed partial class ScreenEdgeIndicator
{
    private UiRect[]? _coversWhileCarrying;

    private bool Fits(Vector2 fromMiddle) => (TimesPastAreas(fromMiddle) <= 1 || InPlainSight(fromMiddle)) && !IsCovered(fromMiddle);

    private bool IsCovered(Vector2 fromMiddle, float grownBy = 0)
    {
        foreach (UiRect area in Covers)
        {
            var (low, high) = FromMiddle(area, grownBy);
            if (fromMiddle.X > low.X && fromMiddle.X < high.X && fromMiddle.Y > low.Y && fromMiddle.Y < high.Y)
                return true;
        }

        return false;
    }

    // The panels, and while the player carries a part, where it stands. A tool is held elsewhere.
    private UiRect[] Covers =>
        HeldAreas.Length > 0 && ServiceLocator.Find<IPlayerHoldController>()?.CurrentHoldable is { HoldableType: HoldableType.Parts }
        ? _coversWhileCarrying ??= [.. CoveredAreas, .. HeldAreas]
        : CoveredAreas;

    /// <summary>How far along the line from the middle to a spot the arrow may go and stay off the panels.</summary>
    private float ShareShortOfCovers(Vector2 spot)
    {
        float share = 1;
        foreach (UiRect area in Covers)
        {
            var (low, high) = FromMiddle(area, grownBy: EdgePadding);
            var (enter, leave) = (0f, 1f);
            for (int axis = 0; axis < 2; axis++)
            {
                float along = spot[axis], from = low[axis], to = high[axis];
                if (MathF.Abs(along) < 0.0001f)
                {
                    if (from > 0 || to < 0)
                        (enter, leave) = (1, 0);
                    continue;
                }

                var (a, b) = (from / along, to / along);
                (enter, leave) = (MathF.Max(enter, MathF.Min(a, b)), MathF.Min(leave, MathF.Max(a, b)));
            }
            if (enter > 0 && enter <= leave)
                share = MathF.Min(share, enter);
        }

        return share;
    }

    /// <summary>An area's corners from the middle of the screen, on the canvas, grown on every side.</summary>
    private (Vector2 Low, Vector2 High) FromMiddle(UiRect area, float grownBy)
    {
        Vector2 middle = CanvasRect.ScreenToLocal(Screen.Size / 2);
        Vector2 a = CanvasRect.ScreenToLocal(area.LocalToScreen(area.Area.Min)) - middle;
        Vector2 b = CanvasRect.ScreenToLocal(area.LocalToScreen(area.Area.Max)) - middle;
        return (Vector2.Min(a, b) - new Vector2(grownBy), Vector2.Max(a, b) + new Vector2(grownBy));
    }

    /// <summary>
    /// How many times over the line from the middle to a point runs past the edge of an area: the area that it runs
    /// least past lets the arrow stand furthest out.
    /// </summary>
    private float TimesPastAreas(Vector2 fromMiddle)
    {
        Vector2 reach = Vector2.Abs(fromMiddle) / (CanvasRect.Size / 2 - new Vector2(EdgePadding));
        float over = MathF.Max(reach.X, reach.Y);
        foreach (UiRect area in MoreAreas)
            over = MathF.Min(over, TimesOver(area, fromMiddle));
        return over;
    }

    private bool InPlainSight(Vector2 fromMiddle)
    {
        foreach (UiRect area in InSightAreas)
        {
            if (TimesOver(area, fromMiddle) <= 1)
                return true;
        }

        return false;
    }

    // As for the main area, but the middle need not be the middle of this one; one that does not hold it reaches nowhere.
    private float TimesOver(UiRect area, Vector2 fromMiddle)
    {
        Vector2 middle = CanvasRect.ScreenToLocal(Screen.Size / 2), padding = new(EdgePadding);
        Vector2 low = CanvasRect.ScreenToLocal(area.LocalToScreen(area.Area.Min)) - middle + padding;
        Vector2 high = CanvasRect.ScreenToLocal(area.LocalToScreen(area.Area.Max)) - middle - padding;
        if (low.X >= 0 || low.Y >= 0 || high.X <= 0 || high.Y <= 0)
            return float.PositiveInfinity;

        return MathF.Max(fromMiddle.X / (fromMiddle.X > 0 ? high.X : low.X), fromMiddle.Y / (fromMiddle.Y > 0 ? high.Y : low.Y));
    }
}
