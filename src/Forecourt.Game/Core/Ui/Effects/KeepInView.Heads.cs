namespace Forecourt.Game.Core.Ui.Effects;

/// <summary>Keeps a label brought down over a head from hiding the face.</summary>
public sealed partial class KeepInView
{
    // Metres to either side of the middle of a head, hair and all.
    private const float HeadHalfWidth = 0.15f;

    // Metres across the view that what the head stands beside must lie to one side of it, to tell which side that is.
    private const float SideTold = 0.3f;

    /// <summary>
    /// What the head under it stands beside, and the label tells of, as a seller's car: moved off the face, the label
    /// goes to that side of the head, down under a card there if need be. To the nearer side with room, a seller's price
    /// stood over the next car along, with the lesson card over her own.
    /// </summary>
    public SceneObject? Beside { get; set; }

    // To the nearer side of the head under it that has room clear of the HUD, if it would else come over the face: a
    // buyer close by, her head under the pills, had her offer across her face.
    private Vector2 BesideTheHead(Camera camera, Vector2 spot, Vector2 below, Vector2 above)
    {
        if (HeadBelowPivot.Y <= HeadBelowPivot.X || HeadSeen(camera) is not var (low, high))
            return spot;

        Vector2 from = spot - below, to = spot + above;
        if (from.X >= high.X || to.X <= low.X || from.Y >= high.Y || to.Y <= low.Y)
            return spot;

        float least = MathF.Max(Min.X, 0) + below.X, most = MathF.Min(Max.X, 1) - above.X;
        Vector2 left = spot with { X = low.X - AsideGap - above.X }, right = spot with { X = high.X + AsideGap + below.X };
        if (OnItsSide(camera, left, right, least, most, below, above) is { } own)
            return own;

        bool leftFits = left.X >= least && Clear(left, below, above), rightFits = right.X <= most && Clear(right, below, above);
        if (leftFits && (!rightFits || spot.X - left.X <= right.X - spot.X))
            return left;
        return rightFits ? right : spot;
    }

    // Beside the head on the side of what it tells of, and down out from under the HUD there, if that keeps it whole in
    // the picture; none if the side cannot be told or has no room.
    private Vector2? OnItsSide(
        Camera camera, Vector2 left, Vector2 right, float least, float most, Vector2 below, Vector2 above)
    {
        if (!Beside.Exists())
            return null;

        float across = Vector3.Dot(Beside.Position - _pivot, camera.Owner.Right.Flat.Normalized);
        if (MathF.Abs(across) < SideTold)
            return null;

        Vector2 spot = across < 0 ? left : right;
        if (spot.X < least || spot.X > most)
            return null;

        spot.Y -= DropOutFromUnderHud(spot, below, above);
        return spot.Y - below.Y >= MathF.Max(Min.Y, 0) ? spot : null;
    }

    /// <summary>
    /// The shares of the picture that the face under it covers while it shows, for the HUD to fade over: none where it
    /// stands over no head.
    /// </summary>
    internal (Vector2 Low, Vector2 High)? FaceSeen(Camera camera) =>
        HeadBelowPivot.Y > HeadBelowPivot.X && Seen() is not null ? HeadSeen(camera) : null;

    // The shares of the picture that the head covers, if all of it is in front of the eye.
    private (Vector2 Low, Vector2 High)? HeadSeen(Camera camera)
    {
        Vector3 across = camera.Owner.Right * HeadHalfWidth;
        Vector2 low = new(float.PositiveInfinity), high = new(float.NegativeInfinity);
        foreach (float drop in (ReadOnlySpan<float>)[HeadBelowPivot.X, HeadBelowPivot.Y])
        {
            foreach (Vector3 side in (ReadOnlySpan<Vector3>)[across, -across])
            {
                if (camera.WorldToViewport(_pivot + (Vector3.Down * drop) + side) is not { Z: > 0 } seen)
                    return null;

                (low, high) = (Vector2.Min(low, seen.AsVector2()), Vector2.Max(high, seen.AsVector2()));
            }
        }

        return (low, high);
    }
}
