namespace Forecourt.Game.Player.Guidance;

/// <summary>The walk round a car that hides the target, and where the mark stands on it.</summary>
public sealed partial class ScreenEdgeIndicator
{
    /// <summary>
    /// The car that hides the target, if the target is a point on it. Not the car that a driver sits in, between the
    /// camera behind it and a bay: that is not to be walked round.
    /// </summary>
    private Collider? CarThatItIsOn() =>
        HiddenBy(Cars) is { } car && BoxOf(car).Grown(OnTheCar).Contains(Target!.Position) ? car : null;

    /// <summary>
    /// The car that the player drives is not walked round: over the spot it was sent to, it hid the spot from the camera
    /// behind it, and the mark gave the walk from the camera round its tail.
    /// </summary>
    private static bool IsDriven(Collider part) =>
        DrivenCar is { } driven && part.Owner.Root == driven.Root;

    private static bool IsCar(Collider hiding) =>
        Cars.Has(hiding.Owner.Layer) || (hiding.Body is { } body && Cars.Has(body.Owner.Layer));

    // A car, or the body that a part of one belongs to.
    private static Bounds BoxOf(Collider hiding) => hiding.Body?.Owner.Find<Collider>()?.Bounds ?? hiding.Bounds;

    /// <summary>
    /// The shorter walk round what hides the target, seen from above as a box: a car, or the body that a part of one
    /// belongs to. None from inside the box, as from within a building.
    /// </summary>
    private WayRound.Way? WayRoundOf(Vector3 eye, Collider hiding)
    {
        Bounds box = BoxOf(hiding);
        WayRound.Way[] ways = box.Contains(eye with { Y = box.Center.Y }) ? [] : WayRound.Find(eye, Target!.Position, box, Room);
        if (ways is not [var shorter, var longer])
        {
            _turn = null;
            return null;
        }

        bool keep = _turn is { } before && Vector3.DistanceSquared(before, longer.Turn) < 0.01f
            && longer.Length - shorter.Length < Stickiness;
        WayRound.Way way = keep ? longer : shorter;
        _turn = way.Turn;
        return way;
    }

    /// <summary>
    /// Stands at the corner that the walk goes round first, beside what hides the target, pointing the way the walk goes
    /// there. Drawn over a car where the target lies behind it, the mark read as "in there" or "through it"; pointed from
    /// the middle of the view towards the corner, it said "turn this way" and flipped from side to side as the player
    /// turned past the corner, and players who followed it walked out of the bay across the empty floor. With the corner
    /// under the view, close ahead, it stands at the edge on the corner's side and still points the way round: pointed
    /// down at the corner, it read as "on ahead", and players walked past the car's end and out of the bay's door.
    /// </summary>
    private void PointRound(Camera camera, WayRound.Way way, Vector3 going)
    {
        Vector3 right = camera.Owner.Right with { Y = 0 }, ahead = Vector3.Cross(right, Vector3.Up);
        Vector2 pointing = new Vector2(Vector3.Dot(going, right), Vector3.Dot(going, ahead)).Normalized;
        pointing = pointing.LengthSquared() > 0 ? pointing : Vector2.UnitY;
        Vector3 view = camera.WorldToViewport(way.Turn);
        Vector2 spot = FromMiddle(view);
        if (IsOnScreen(view))
        {
            Place(spot / MathF.Max(TimesPastAreas(spot), 1), pointing);
            return;
        }

        // At the edge on the corner's side, with its badge behind it the way it points: turned alone, the arrow stood
        // over the badge's distance.
        Point(spot * SignOf(view.Z), atEdge: view.Z < 0, pointing);
    }

    /// <summary>
    /// The way the walk goes at the corner, seen from above: between the way to the corner and the way on from it, the
    /// way on counting for more as the corner comes near. Halfway between, the mark still said "ahead and a little to
    /// the side" a step from the car's end, and the player walked on past it.
    /// </summary>
    private static Vector3 Going(Vector3 eye, WayRound.Way way)
    {
        Vector3 toCorner = (way.Turn - eye).Flat;
        return (toCorner.Normalized * Clamp01(toCorner.Length() / CornerNear)) + (way.Onward - way.Turn).Flat.Normalized;
    }
}
