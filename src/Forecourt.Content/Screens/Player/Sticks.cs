/*
 * Makes the touch areas from which the HUDs read thumbs. Each area is a clear rectangle over a
 * share of the screen that carries its touch component and a visible handle, and callers bind to
 * the component's output event.
 */
using Forecourt.Content.Screens.Kit;
using Forecourt.Game.Player.Touch;
using static Forecourt.Content.Screens.Kit.Widgets;

namespace Forecourt.Content.Screens.Player;

/// <summary>The thumbs' areas: a stick on the left of the screen and a look zone on the right.</summary>
internal static class Sticks
{
    /// <summary>
    /// The stick's area takes the left 40 percent and the look zone the rest, so the two meet
    /// without overlapping.
    /// </summary>
    private const float StickShare = 0.4f, Range = 90;

    /// <summary>A look control's output is degrees, near enough; this makes a swipe across the zone half a turn.</summary>
    public const float LookMultiplier = 0.1f;

    public static UIVirtualTouchZone Stick(string name, out UiGroup picture)
    {
        // Disc and rim are 2 * 90 + 40 = 220 across, so they grow with Range. The group is on the
        // handle alone, so fading the picture leaves the area itself as it is.
        UiRect handle = Holder("Handle", Disc(Theme.Night.Faded(0.3f), 2 * Range + 40), Rim(2 * Range + 40, 0.6f))
            .With(Disc(Color.White.Faded(0.85f), 96).Out(out UiRect knob))
            .CentredOn(Anchor.BottomLeft, 250, 280)
            .Grouped(out picture);
        UiRect area = Area(name, 0, StickShare).With(handle);
        return area.Add(new UIVirtualTouchZone
        {
            ContainerRect = area,
            HandleRect = handle,
            HandleRectChild = knob,
            JoystickRange = Range,
        });
    }

    public static UIVirtualLookTouchZone LookZone()
    {
        UiRect marker = Rim(110, 0.5f), area = Area("Look zone", StickShare, 1).With(marker);
        return area.Add(new UIVirtualLookTouchZone
        {
            ContainerRect = area,
            HandleRect = marker,
            MagnitudeMultiplier = LookMultiplier,
            InvertYOutputValue = true,
        });
    }

    public static UiRect Disc(Color color, float size) => Icon(UiShapes.Disc, size, color);

    private static UiRect Rim(float size, float alpha) => Icon(UiShapes.Ring(size, 5), size, Color.White.Faded(alpha));

    /// <summary>
    /// Takes fractions of the parent's width and spans its full height: 0.4 to 1 covers the right
    /// 60 percent at any screen size.
    /// </summary>
    private static UiRect Area(string name, float from, float to)
    {
        UiRect area = Backdrop(Color.Clear, out _).Named(name);
        (area.AnchorMin, area.AnchorMax) = (new(from, 0), new(to, 1));
        return area;
    }
}
