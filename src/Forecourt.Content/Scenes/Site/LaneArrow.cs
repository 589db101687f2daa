namespace Forecourt.Content.Scenes.Site;

/// <summary>
/// An arrow painted on the ground. A straight one stands about its spot. A turning one runs along the spot's facing up to
/// the spot and bends there by <see cref="Turn"/> degrees, the way a driver is to turn.
/// </summary>
public readonly record struct LaneArrow(Placement Spot, float Turn = 0)
{
    /// <summary>Of a turning arrow, before its bend.</summary>
    public const float Stem = 3;

    /// <summary>From the tail of a straight arrow's stem, or from a turning arrow's bend, to the head's point.</summary>
    public const float Reach = 2.9f;

    /// <summary>How far back from its spot a straight arrow's stem begins.</summary>
    public const float Back = 1.4f;

    public float Heading => Spot.Yaw + Turn;

    public bool Turns => Turn != 0;

    public Vector3 Tail => Spot.ToWorld(new Vector3(0, 0, Turns ? -Stem : -Back));

    /// <summary>Where its bend is, or its spot for a straight one.</summary>
    public Vector3 Bend => Turns ? Spot.Position : Tail;

    public Vector3 Tip => new Placement(Bend, Heading).ToWorld(new Vector3(0, 0, Reach));
}
