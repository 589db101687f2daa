namespace Forecourt.Game.Core.Ui.Effects;

/// <summary>
/// Holds a world canvas square to the view, as near to its parent as keeps the whole of it inside a part of the picture
/// and, if asked, out from under the HUD.
/// </summary>
public sealed partial class KeepInView : Component
{
    private const float Nearest = 0.5f;

    // A share of the picture's height left between it and the HUD above, or it reads as a piece of the HUD.
    private const float UnderHudGap = 0.02f;

    // A share of the picture's width left between it and what it stands aside from.
    private const float AsideGap = 0.01f;

    // Less than a pixel: a spot found just under a piece of the HUD may be seen to meet it by a rounding.
    private const float Touching = 0.001f;

    // Metres under its pivot that it looks for the height it is brought down to.
    private const float MostDrop = 3;

    private readonly List<Renderer> _aside = [];
    private Vector3 _scale;
    private Vector3 _pivot;
    private bool _covered;

    /// <summary>The lower left corner of that part, as shares of the picture. Open on a side not set.</summary>
    public Vector2 Min { get; init; } = new(float.NegativeInfinity);

    public Vector2 Max { get; init; } = new(float.PositiveInfinity);

    /// <summary>Moves it down from under any <see cref="HudClearance"/> that it would meet.</summary>
    public bool KeepsUnderHud { get; init; }

    /// <summary>
    /// Moves it off the other labels in the world that are up, as a buyer's offer, the shortest way that keeps it in its
    /// part: the value card of a car aimed at stood over the offer of the buyer beside it.
    /// </summary>
    public bool GivesWayToLabels { get; init; }

    /// <summary>
    /// Something in the world, such as the price board on a car's roof, that it moves aside from while that shows,
    /// where it would else come in front of it, as when it has to come down into the picture from above.
    /// </summary>
    public SceneObject? StandsAsideFrom { get; set; }

    /// <summary>
    /// Metres under its pivot from the crown to the chin of a head that it stands over: brought down from above over
    /// that face, as close by under the pills, it stands beside the head instead. None while the chin is not lower.
    /// </summary>
    public Vector2 HeadBelowPivot { get; init; }

    /// <summary>
    /// Metres that it comes nearer, at the same size in the view, whenever it has to move: a canvas that is hidden by
    /// walls would else be hidden by what stands under it.
    /// </summary>
    public float ComesForward { get; init; }

    /// <summary>
    /// The widest that it may look, as a share of the picture's width: seen from close by, it shrinks to that, for else
    /// it would hide what it stands over and half the view.
    /// </summary>
    public float WidestShare { get; init; } = float.PositiveInfinity;

    /// <summary>
    /// The narrowest that it may look, as a share of the picture's width: seen from afar, it stops shrinking at that,
    /// so that it can still be read across the yard. None when 0.
    /// </summary>
    public float NarrowestShare { get; set; }

    protected override void OnWake() => _scale = Owner.LocalScale;

    protected override void OnEnable() => Showing.Add(this);

    protected override void OnDisable() => Showing.Remove(this);

    protected override void OnLateUpdate()
    {
        Follow();
        _covered = Camera.Main is { } camera && IsCovered(camera);
        if (_covered)
            Owner.LocalScale = Vector3.Zero;
    }

    private void Follow()
    {
        Owner.LocalPosition = Vector3.Zero;
        if (ComesForward > 0 || Resizes || _covered)
            Owner.LocalScale = _scale;
        if (Camera.Main is not { } camera || camera.WorldToViewport(Owner.Position) is not { Z: > 0 } view)
            return;

        Owner.Rotation = camera.Owner.Rotation;
        _pivot = Owner.Position;
        Vector2 at = view.AsVector2();
        HoldWidth(camera, at);
        Vector2 spot = Place(camera, at, measuredAt: at);
        if (spot == at)
            return;

        // Its size in the view was measured where it stood, which may be far less deep in the view than the spot, as
        // over a roof above the picture while the player looks down: measured there, it would come down much too far,
        // and shrunk to its widest share there, it looked a fraction of that at the spot. Measured again at the spot
        // found, twice, it settles to within a pixel or two.
        float distance = Vector3.Distance(camera.Owner.Position, Owner.Position);
        for (int again = 0; again < 2; again++)
        {
            Owner.Position = Along(camera, spot, distance);
            HoldWidth(camera, spot);
            spot = Place(camera, at, measuredAt: spot);
        }

        Vector3 size = Owner.LocalScale;
        float nearer = MathF.Min(distance, MathF.Max(Nearest, distance - ComesForward));
        Owner.Position = Along(camera, spot, nearer);
        if (nearer < distance)
            Owner.LocalScale = size * (nearer / distance);
    }

    // Where a screen's card that hides labels stands over it, as the haggle's does.
    private bool IsCovered(Camera camera)
    {
        if (camera.WorldToViewport(Owner.Position) is not { Z: > 0 } seen)
            return false;

        var (below, above) = Reach(camera, seen.AsVector2());
        return HudClearance.Covers(seen.AsVector2() - below, seen.AsVector2() + above);
    }

    private bool Resizes => float.IsFinite(WidestShare) || NarrowestShare > 0;

    private void HoldWidth(Camera camera, Vector2 at)
    {
        if (Resizes)
            Owner.LocalScale = _scale;

        var (left, right) = Reach(camera, at);
        float wide = left.X + right.X;
        if (wide > WidestShare)
            Owner.LocalScale *= WidestShare / wide;
        else if (wide > 0 && wide < NarrowestShare)
            Owner.LocalScale *= NarrowestShare / wide;
    }

    // Where in the picture its pivot goes from where it is seen, at the size it has where it stands now.
    private Vector2 Place(Camera camera, Vector2 at, Vector2 measuredAt)
    {
        var (below, above) = Reach(camera, measuredAt);
        Vector2 spot = PlaceByHud(camera, at, below, above);
        return GivesWayToLabels ? OffLabels(camera, spot, below, above) : spot;
    }

    private Vector2 PlaceByHud(Camera camera, Vector2 at, Vector2 below, Vector2 above)
    {
        float top = Max.Y - above.Y;
        bool fromAbove = at.Y > top;
        float least = Min.X + below.X, most = Max.X - above.X;
        if (fromAbove)
        {
            // Over a buyer at the edge of the view, the whole of it stays in the picture on his side of it. Once he is
            // out of the picture, it goes out after him, its edge on him: held at the edge, the price of a seller out of
            // sight stood under the cash as a piece of the HUD. It does so only on a side its part leaves open: the card
            // of a car aimed at from its nose went out after the roof, and its value was cut off at the edge.
            at.X = AcrossUnderPivot(camera, top);
            least = (float.IsFinite(Min.X) ? Min.X : MathF.Min(0, at.X)) + below.X;
            most = (float.IsFinite(Max.X) ? Max.X : MathF.Max(1, at.X)) - above.X;
        }

        Vector2 spot = new(Fit(at.X, least, most), Fit(at.Y, Min.Y + below.Y, top));
        if (!KeepsUnderHud)
            return Aside(camera, spot, below, above);

        if (fromAbove)
            spot.Y -= HudClearance.DropUnderRow(spot - below, spot + above + new Vector2(0, UnderHudGap));

        // Over a head above the picture, it goes beside a card no farther than its own width, so that it stays over its
        // buyer, or else down under the card: beside the lesson card, the offer of a buyer at the edge of the view stood
        // in the middle of it.
        float farthest = fromAbove ? below.X + above.X : float.PositiveInfinity;
        spot = OutFromUnderHud(spot, below, above, pivot: at.Y, farthest);
        if (Aside(camera, spot, below, above) is var aside && aside != spot)
            spot = aside - new Vector2(0, DropOutFromUnderHud(aside, below, above));
        return BesideTheHead(camera, spot, below, above);
    }

    // Across the picture, where the line straight down from its pivot is seen at a height. Brought down into the
    // picture from above, it stays over what it stands over, as a customer's head; the pivot itself, close by and
    // little higher than the eye, is seen far out to the side of it, and was taken out of the picture.
    private float AcrossUnderPivot(Camera camera, float height)
    {
        float higher = 0, lower = MostDrop;
        for (int halving = 0; halving < 16; halving++)
        {
            float drop = (higher + lower) / 2;
            if (camera.WorldToViewport(_pivot + Vector3.Down * drop) is { Z: > 0 } seen && seen.Y > height)
                higher = drop;
            else
                lower = drop;
        }

        return camera.WorldToViewport(_pivot + Vector3.Down * lower).X;
    }

    // Beside the pieces of the HUD that it meets rather than down, where the whole of it stays in the picture there
    // and that is the shorter way, or down would take it lower than its pivot: brought down under the lesson card, a
    // buyer's offer close by covered his face. It goes no farther across than that.
    private Vector2 OutFromUnderHud(Vector2 spot, Vector2 below, Vector2 above, float pivot, float farthest)
    {
        float drop = DropOutFromUnderHud(spot, below, above);
        if (drop <= 0)
            return spot;

        Vector2 pixels = Vector2.Max(Screen.Size, Vector2.One);
        Vector2 way = spot - new Vector2(0, drop);
        float shortest = way.Y - below.Y < pivot ? float.PositiveInfinity : drop * pixels.Y;
        float least = MathF.Max(Min.X, 0) + below.X, most = MathF.Min(Max.X, 1) - above.X;
        Vector2 from = spot - below, to = spot + above + new Vector2(0, UnderHudGap);
        foreach (HudClearance piece in HudClearance.All)
        {
            if (!piece.Meets(from, to))
                continue;

            var (low, high) = piece.OnScreen;
            foreach (float across in (ReadOnlySpan<float>)[low.X - AsideGap - above.X, high.X + AsideGap + below.X])
            {
                Vector2 beside = spot with { X = across };
                float shift = MathF.Abs(across - spot.X) * pixels.X;
                bool near = MathF.Abs(across - spot.X) <= farthest;
                if (across >= least && across <= most && near && shift < shortest && Clear(beside, below, above))
                    (way, shortest) = (beside, shift);
            }
        }

        return way;
    }

    // Beside a piece that reaches higher than it, it stands in the row along the top, and reads as one more.
    private static bool Clear(Vector2 spot, Vector2 below, Vector2 above)
    {
        Vector2 low = spot - below, high = spot + above;
        return HudClearance.DropOutFromUnder(low, high + new Vector2(0, UnderHudGap)) < Touching
            && !HudClearance.Overtops(low, high);
    }

    private static float DropOutFromUnderHud(Vector2 spot, Vector2 below, Vector2 above) =>
        HudClearance.DropOutFromUnder(spot - below, spot + above + new Vector2(0, UnderHudGap));

    // To the nearer side of what it stands aside from that has room, if it would else come in front of that.
    private Vector2 Aside(Camera camera, Vector2 spot, Vector2 below, Vector2 above)
    {
        if (!StandsAsideFrom.Exists() || !StandsAsideFrom.IsActive || SeenAt(camera, StandsAsideFrom) is not var (low, high))
            return spot;

        Vector2 from = spot - below, to = spot + above;
        if (from.X >= high.X || to.X <= low.X || from.Y >= high.Y || to.Y <= low.Y)
            return spot;

        float left = low.X - AsideGap - above.X, right = high.X + AsideGap + below.X;
        bool leftFits = left >= Min.X + below.X, rightFits = right <= Max.X - above.X;
        if (leftFits && (!rightFits || spot.X - left <= right - spot.X))
            return spot with { X = left };
        return rightFits ? spot with { X = right } : spot;
    }

    // The shares of the picture that what it shows covers, if all of it is in front of the eye.
    private (Vector2 Low, Vector2 High)? SeenAt(Camera camera, SceneObject thing)
    {
        _aside.Clear();
        thing.FindAllInChildren(into: _aside);
        Vector2 low = new(float.PositiveInfinity), high = new(float.NegativeInfinity);
        foreach (Renderer shown in _aside)
        {
            if (ViewSpan.Of(camera, shown.Bounds) is not var (from, to))
                return null;

            (low, high) = (Vector2.Min(low, from), Vector2.Max(high, to));
        }

        return low.X <= high.X ? (low, high) : null;
    }

    private static Vector3 Along(Camera camera, Vector2 spot, float distance)
    {
        Ray sight = camera.RayThrough(spot * Screen.Size);
        return sight.Origin + sight.Direction * distance;
    }

    // Shares of the picture from its pivot to its lower left and to its upper right corner.
    private (Vector2 Below, Vector2 Above) Reach(Camera camera, Vector2 at)
    {
        if (Owner is not UiRect rect)
            return (Vector2.Zero, Vector2.Zero);

        UiArea area = rect.Area;
        Vector2 low = at, high = at;
        ReadOnlySpan<Vector2> corners = [area.Min, area.Max, new(area.Min.X, area.Max.Y), new(area.Max.X, area.Min.Y)];
        foreach (Vector2 corner in corners)
        {
            Vector2 seen = camera.WorldToViewport(rect.PointToWorld(new(corner, 0))).AsVector2();
            (low, high) = (Vector2.Min(low, seen), Vector2.Max(high, seen));
        }

        return (at - low, high - at);
    }

    // The top of the part wins over its bottom, as the HUD stands along the top.
    private static float Fit(float value, float least, float most) => MathF.Min(MathF.Max(value, least), most);
}
