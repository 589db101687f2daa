using Forecourt.Game.Player.Guidance;

namespace Forecourt.Game.Tutorial.Anchors;

/// <summary>
/// What a drive to a bay points at: the bay's middle, by way of a spot out in front of the bay's way in until the car is
/// lined up with that door, and then by way of a spot square in front of the door for a car off to one side of it. A bay
/// is open at both ends, and from much of the yard the way round to its middle is about as long through either, so a
/// path to the middle alone swapped ends as the car moved. Only a car already lined up at the far door is led in there.
/// </summary>
public sealed class BayWayInAnchor : MovingAnchor, IApproach
{
    /// <summary>How near the bay's middle line a car counts as on it.</summary>
    private const float OnTheLine = 0.5f;

    private bool _leadingIn;
    private Vector3? _via;

    public required string CarAnchorId { get; init; }

    /// <summary>Out in front of the door, in the world.</summary>
    public required Vector3 WayIn { get; init; }

    /// <summary>
    /// On the line through the bay's middle, a few metres out from the door, in the world. From a spot to the side of
    /// the door the way straight to the middle did not fit a car past the near jamb, so it ran at a slant to the door
    /// and turned square only in it; through this spot it comes square through the door.
    /// </summary>
    public required Vector3 LeadIn { get; init; }

    /// <summary>
    /// The spot out in front of the door until the car is lined up, then the spot square in front of it while it leads.
    /// The way runs on past the first spot to the middle, so the chevrons show the turn in at the door before the car
    /// reaches it: with the way ending at that spot, a car from along the bay's front came out to it on a slant away from
    /// the door, met the turn in only there, and ran across the door's line onto the far jamb's kerb.
    /// </summary>
    public Vector3? Via => _via;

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

    /// <summary>
    /// Whether a car at a point can be driven straight in at the far door, which it is then led through; none leads
    /// every car round to the way in. A bay is open at both ends, and a car at the open far door was led round the
    /// building instead, with the mark saying 41 m.
    /// </summary>
    public Func<Vector3, bool>? LinedUpAtFarDoor { get; init; }

    /// <summary>Whether a car led in at the far door is still out in front of it, and keeps to it.</summary>
    public Func<Vector3, bool>? OutAtFarDoor { get; init; }

    /// <summary>Whether the car is led in at the far door.</summary>
    public bool LeadsInAtFarDoor { get; private set; }

    protected override void Follow()
    {
        SceneObject? car = WorldAnchorRegistry.Resolve(CarAnchorId).OrNull();
        Owner.Position = Inside;
        LeadsInAtFarDoor = car is not null
            && (LeadsInAtFarDoor ? OutAtFarDoor?.Invoke(car.Position) : LinedUpAtFarDoor?.Invoke(car.Position)) == true;
        if (car is not null && (LeadsInAtFarDoor || LinedUp(car.Position)))
        {
            _leadingIn = !LeadsInAtFarDoor && LeadsIn(car.Position);
            _via = _leadingIn ? LeadIn : null;
            return;
        }

        _leadingIn = false;
        float along = car is null ? 0 : Vector3.Dot(car.Position - WayIn, Across);
        _via = WayIn + Across * Clamp(along, -TurnIn, TurnIn);
    }

    /// <summary>
    /// Whether a car off the bay's middle line is led by way of <see cref="LeadIn"/>: from where it can reach the spot
    /// turning no more steeply than across the way it comes, and then until it is on the line or past the spot, however
    /// it turned on the way. Nearer the door it is led straight in: led back out to the spot, it would have to turn round.
    /// </summary>
    private bool LeadsIn(Vector3 car)
    {
        Vector3 from = (car - LeadIn).Flat;
        float outwards = Vector3.Dot(from, (LeadIn - Inside).Flat.Normalized), aside = MathF.Abs(Vector3.Dot(from, Across));
        return aside > OnTheLine && (_leadingIn ? outwards > 0 : outwards >= aside);
    }
}
