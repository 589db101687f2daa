using Forecourt.Game.Core.Stage;

namespace Forecourt.Game.Player.Guidance;

/// <summary>
/// Where the mark points while the arrows on the ground lead a car to its target, or a walker to one that a building
/// hides: the way that they go on, and how far there is still to go. Out of the market's gate the straight line to the
/// yard ran back through the hedge, and drivers told to turn round did so, against the arrows and the signs.
/// </summary>
public sealed partial class ScreenEdgeIndicator
{
    // Metres on along the arrows' way whose heading from the car the mark takes, about as far as the chevrons reach: it
    // turns with the road ahead, not with each point of the way underfoot. Nearer, the lane's turn out of the market's
    // gate lay so far round that the mark said to turn back.
    private const float RouteLookAhead = 25;

    // The same for a walker, whose way turns at the corners of buildings a few steps apart.
    private const float WalkLookAhead = 6;

    // How near the arrows' target must be to the mark's for them to lead to the same place: the tutorial's pin marks the
    // door over a bay that the arrows lead into.
    private const float SameGoal = 8;

    // Degrees between the road ahead and the straight line within which the mark keeps to the line; it swings over to
    // the road fully at twice this.
    private const float RoadAgrees = 20;

    private static readonly LayerMask Buildings = LayerMask.Of(Layers.Building);

    /// <summary>The arrows on the ground that may lead to the same target; the scene's own unless set.</summary>
    public RuntimeSplineNavigator? Route { get => field.OrNull(); set; }

    /// <summary>
    /// The way to the target as the arrows lead a car there, and the drive left; for a walker, only while a building
    /// hides the target. Behind a row of building sites the kiosk lies a few metres off through the boards, and the mark
    /// stood over it with that distance: players walked at it into the hoarding, while the arrows led round the row's
    /// end, and nothing said how far round that was.
    /// </summary>
    private (Vector3 ToTarget, float Left)? AlongTheRoute(Vector3 toTarget)
    {
        if (Route is not { } route || !route.LeadsTo(Target!.Position, SameGoal))
            return null;

        bool driving = route.IsLeadingCar;
        if (!driving && HiddenBy(Buildings) is null)
            return null;

        (Vector3 ahead, float left) = route.WayOn(driving ? RouteLookAhead : WalkLookAhead);
        Vector3 heading = ahead - route.ControlledTarget.Position;
        return (heading.Flat.LengthSquared() > 0.01f ? AlongTheRoad(toTarget, heading) : toTarget, left);
    }

    /// <summary>
    /// The way to the target turned to where the road heads, as far off as it lies and as high. Within some degrees of
    /// the road it stays as it is, and the mark with it; past them it swings over to the road by degrees, not at once.
    /// </summary>
    private static Vector3 AlongTheRoad(Vector3 toTarget, Vector3 heading)
    {
        float straight = MathF.Atan2(toTarget.X, toTarget.Z), road = MathF.Atan2(heading.X, heading.Z);
        float off = Degrees(road - straight);
        off -= 360 * MathF.Round(off / 360);
        float turned = Radians(off * Clamp01((MathF.Abs(off) - RoadAgrees) / RoadAgrees));
        var (sin, cos) = MathF.SinCos(straight + turned);
        float reach = new Vector2(toTarget.X, toTarget.Z).Length();
        return new(reach * sin, toTarget.Y, reach * cos);
    }
}
