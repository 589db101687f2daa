namespace Forecourt.Game.Tutorial.Anchors;

/// <summary>
/// What a drive to a bay points at: a spot out in front of the bay's way in until the car is lined up with that door,
/// and then the bay's middle. A bay is open at both ends, and from much of the yard the way round to its middle is
/// about as long through either, so a path to the middle alone swapped ends as the car moved.
/// </summary>
public sealed class BayWayInAnchor : MovingAnchor
{
    public required string CarAnchorId { get; init; }

    /// <summary>Out in front of the door, in the world.</summary>
    public required Vector3 WayIn { get; init; }

    /// <summary>The bay's middle, in the world.</summary>
    public required Vector3 Inside { get; init; }

    /// <summary>Across the door, in the world: the way along the aisle.</summary>
    public Vector3 Across { get; init; } = Vector3.Right;

    /// <summary>
    /// How far along the aisle, towards a car coming along it, the spot in front of the door moves. A car turns in on a
    /// curve: one that began to turn at the door's middle, where the chevrons turned, came out of the turn as far past
    /// it, nose on to the far jamb.
    /// </summary>
    public float TurnIn { get; init; }

    /// <summary>
    /// Whether a car at a point counts as lined up: in front of the door and inside the bay. It holds
    /// <see cref="WayIn"/> and the spots <see cref="TurnIn"/> to either side, so a car that gets there is always led in.
    /// </summary>
    public required Func<Vector3, bool> LinedUp { get; init; }

    protected override void Follow()
    {
        SceneObject? car = WorldAnchorRegistry.Resolve(CarAnchorId).OrNull();
        if (car is not null && LinedUp(car.Position))
        {
            Owner.Position = Inside;
            return;
        }

        float along = car is null ? 0 : Vector3.Dot(car.Position - WayIn, Across);
        Owner.Position = WayIn + Across * Clamp(along, -TurnIn, TurnIn);
    }
}
