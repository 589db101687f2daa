namespace Forecourt.Engine.Cameras;

public enum FollowBinding
{
    /// <summary>
    /// Swings in behind the target a little after it turns. What the player swings it round by stays while the target
    /// stands, and goes as it travels.
    /// </summary>
    Trailing,

    /// <summary>Turns with the target's heading.</summary>
    HeadingLocked,
}

/// <summary>Keeps a virtual camera at an offset from a target, level whatever the target's pitch and roll.</summary>
public sealed class CameraFollow
{
    // Below this speed what the player swung a trailing camera round by goes more slowly, and not at all while the
    // target stands.
    private const float SwingSpeed = 3;

    // The fastest turn, in degrees a second, that a trailing camera aims into. A car knocked round in a frame, or set
    // down facing another way, is no turn to aim into.
    private const float FastestLedTurn = 90;

    // The most that a trailing camera aims off the target, so that the car never leaves the middle of the view.
    private const float WidestAimTurn = 10;

    // The heights, in steps of this, that the camera tries over what is low behind the target.
    private const float LiftStep = 0.3f;

    // How thick a line of sight to the target must be clear.
    private const float SightRadius = 0.05f;

    // Below this speed, for this many seconds, the target stands or crawls: the camera comes in front of a post it looked
    // past, or a fence it looked over, that lies between it and the target.
    private const float ParkedSpeed = 1, ParkedAfter = 0.6f;

    // How far below the target's own point the camera of a standing target must see it: the lower body, not only the
    // roof over a fence.
    private const float SightDrop = 0.3f;

    // How far either side of the camera's way in a slender thing stands in the middle of a parked target's view.
    private const float ParkedSightRadius = 0.5f;

    private Vector3 _anchor, _targetWas;
    private float _heading, _orbit, _reach, _headingWas, _turnRate, _lift, _stood;
    private float _height = float.PositiveInfinity;

    public required SceneObject Target { get; init; }
    public Vector3 Offset { get; set; }

    /// <summary>Roughly how many seconds it lags behind the target.</summary>
    public float Damping { get; init; } = 0.1f;

    /// <summary>Roughly how many seconds a trailing camera's heading lags the target's when it turns of a sudden.</summary>
    public float TurnDamping { get; init; } = 0.15f;

    public FollowBinding Binding { get; set; }

    /// <summary>Degrees round the target. A trailing camera takes it up, and it reads 0 again.</summary>
    public float OrbitAngle { get; set; }

    /// <summary>Degrees the player has swung it round by, whether or not it has taken them up yet.</summary>
    public float Swung => _orbit + OrbitAngle;

    /// <summary>
    /// What the camera may not be in or behind: it comes in level from its own height over the target, never lower
    /// than <see cref="PivotHeight"/>, or from under what hangs lower, until that line is clear, and goes back out
    /// gently. Nothing when unset.
    /// </summary>
    public LayerMask? Obstacles { get; init; }

    /// <summary>
    /// Of the obstacles, those hanging over the target that the camera goes back beneath, level, as under the boughs of
    /// a tree: under anything else, a canopy or a parasol, whose underside would cover the top of the view, it comes in
    /// from beneath it along the line up to its own height. Nothing when unset.
    /// </summary>
    public LayerMask? PassedUnder { get; init; }

    /// <summary>
    /// How much higher than its own height the camera may rise over an obstacle behind the target, rather than come in
    /// for it: a parasol or a board at the camera's height brought it in to just over the roof. With it, the camera may
    /// also go lower, beneath what it passes under. Nothing when 0.
    /// </summary>
    public float LiftOver { get; init; }

    /// <summary>
    /// Of the obstacles, those that the camera may stand beyond and look past while they are slender, no wider than
    /// <see cref="Slender"/> either way across the ground: posts, poles and the strings of balloons. Nothing when unset.
    /// </summary>
    public LayerMask? LookedPast { get; init; }

    public float Slender { get; init; } = 1.2f;

    /// <summary>
    /// Of the slender things, those that the camera of a standing target keeps out of the middle of its view, coming in
    /// front of them even where they stand a little off its way in: the posts of signs, lamps and the strings of
    /// balloons. Nothing when unset.
    /// </summary>
    public LayerMask? KeptOutOfView { get; init; }

    /// <summary>
    /// Of the obstacles, those that the camera of a standing target comes in front of where they lie between it and the
    /// target's lower body: a fence and the boards along it, which the camera looked over while the target moved. Not
    /// other cars, nor the ground. Nothing when unset.
    /// </summary>
    public LayerMask? KeptOutOfSight { get; init; }

    /// <summary>Keep it above the target's top, so that the camera, coming all the way in, is never inside the target.</summary>
    public float PivotHeight { get; init; } = 1;

    /// <summary>How far it keeps from an obstacle, which keeps the near plane out of it too.</summary>
    public float Clearance { get; init; } = 0.35f;

    /// <summary>Roughly how many seconds it takes to go back out once the way is clear.</summary>
    public float ReturnDamping { get; init; } = 0.35f;

    /// <summary>
    /// How far, along the ground, the camera has come in from where it would be. The camera aims as far ahead, so that
    /// close in it looks along the target's way instead of down on its top.
    /// </summary>
    public Vector3 CameIn { get; private set; }

    /// <summary>Where the camera would be, were nothing in the way.</summary>
    public Vector3 Wanted { get; private set; }

    /// <summary>
    /// How many seconds of the target's turn a trailing camera aims into, beyond the target's own heading. Nothing
    /// when 0, and the camera aims at the target.
    /// </summary>
    public float AimLead { get; init; }

    /// <summary>
    /// Degrees about the vertical by which the camera aims off the target, towards where the target is turning: it
    /// stands behind the turn, so that the car is seen turning, and looks along the car's way, so that the road round
    /// the bend is seen as soon as the car starts round it.
    /// </summary>
    public float AimTurn { get; private set; }

    internal void Move(SceneObject camera, bool snap)
    {
        if (!Target.Exists())
            return;

        float heading = Target.Euler.Y, share = snap || Damping <= 0 ? 1 : 1 - MathF.Exp(-Time.Delta / Damping);
        Vector3 travelled = Target.Position - _targetWas;
        _anchor += (Target.Position - _anchor) * share;
        _targetWas = Target.Position;
        bool standing = Time.Delta > 0 && travelled.Flat.Length() < ParkedSpeed * Time.Delta;
        _stood = snap || !standing ? 0 : _stood + Time.Delta;

        if (Binding == FollowBinding.Trailing)
        {
            // The heading follows by time, whichever way the target goes and whether it goes at all: a camera that only
            // swung while the car travelled stayed where a turn had left it once the car stopped, twenty or thirty
            // degrees off, and the player could not tell which way the nose pointed.
            share = snap ? 1 : 1 - MathF.Exp(-Time.Delta / MathF.Max(TurnDamping, 1e-3f));

            // What the player swung it round by stays while the target stands, and goes as it travels.
            _orbit = snap ? 0 : AngleDifference(0, _orbit + OrbitAngle);
            OrbitAngle = 0;
            float speed = Time.Delta > 0 ? travelled.Flat.Length() / Time.Delta : 0;
            _orbit *= MathF.Exp(-Time.Delta * MathF.Min(speed / SwingSpeed, 1) / MathF.Max(TurnDamping, 1e-3f));
        }
        else
        {
            // Bound to the heading, it comes round from wherever the player had swung it while it trailed.
            _heading += _orbit;
            _orbit = 0;
        }

        // Trailing, it stands where the heading was a moment ago, so that the car is seen turning: kept square behind
        // the car, the camera turned with it, the car looked straight while it was already turning, and drivers
        // steered late and then too far.
        _heading += AngleDifference(_heading, heading) * share;
        AimTurn = Binding == FollowBinding.Trailing ? AimedInto(heading, share, snap) : 0;
        Wanted = _anchor + Quaternion.FromYaw(_heading + _orbit + OrbitAngle) * Offset;
        camera.Position = KeptClear(Wanted, snap);
        CameIn = (camera.Position - Wanted).Flat;
    }

    /// <summary>
    /// How far off the target a trailing camera aims: by what it lags the heading, and a little more into the turn.
    /// Aimed at the car from behind its turn, it looked at the outside of the bend, so the road round the bend came
    /// into view late.
    /// </summary>
    private float AimedInto(float heading, float share, bool snap)
    {
        float rate = snap || Time.Delta <= 0
            ? 0
            : Clamp(AngleDifference(_headingWas, heading) / Time.Delta, -FastestLedTurn, FastestLedTurn);
        _headingWas = heading;
        _turnRate = snap ? 0 : _turnRate + (rate - _turnRate) * share;
        if (AimLead <= 0)
            return 0;

        return Clamp(AngleDifference(_heading, heading) + _turnRate * AimLead, -WidestAimTurn, WidestAimTurn);
    }

    private Vector3 KeptClear(Vector3 wanted, bool snap)
    {
        if (Obstacles is not { } mask)
            return wanted;

        // Level from its own height: along a line that dived to just over the roof, a car backed against a wall was
        // seen from the edge of its roof, which filled the lower half of the view; and rising from there, the line
        // came up under the front edge of a canopy behind the car, and the camera stood beneath it.
        Body? own = Target.Find<Body>();
        float height = MathF.Max(PivotHeight, wanted.Y - Target.Position.Y);

        // Up over a low thing, or down under a bough, at once, which saves coming in, and back again gently; under what
        // hangs low over the target, down at once and up again gently, so that the camera does not leap as the car comes
        // out from under.
        float lift = Lifted(wanted, height, mask, own);
        bool stepped = MathF.Abs(lift) > MathF.Abs(_lift) || lift * _lift < 0;
        _lift = snap || stepped ? lift : Eased(_lift, lift);
        float headroom = Headroom(height + _lift, mask, own, out bool level);
        _height = snap || stepped || headroom < _height ? headroom : Eased(_height, headroom);
        var (pivot, direction, length, free, _, past) = Line(wanted + Vector3.Up * _lift, _height, mask, own, level);
        if (length < 1e-4f)
            return pivot;

        // Parked, in front of the post or the lamp that it looked past while the car moved: left beyond it, the camera
        // had the post stand between it and the car, splitting the view down the middle for as long as the car stood on
        // a lot with its tail to a bed. It comes in gently as the car settles, and goes back out as the car moves off.
        // So too in front of a fence, rather than have its pickets across the car.
        float reach = _stood >= ParkedAfter
            ? InSight(pivot, direction, MathF.Min(free, past ?? PastSlender(pivot, direction, free, own)), own)
            : free;

        // In at once, so that no frame is drawn from inside anything; otherwise smoothly, but never through what it comes
        // in front of or goes back beyond: easing in from beyond a bunch of balloons, the camera went through them.
        _reach = snap || free < _reach ? MathF.Min(free, reach) : Eased(_reach, reach);
        if (Probe.AnyInSphere(pivot + direction * MathF.Min(_reach, length), Clearance, mask, Triggers.Ignore))
            _reach = reach;
        return pivot + direction * MathF.Min(_reach, length);
    }

    /// <summary>
    /// How far along its way in the camera may stand and see the target's lower body past what is kept out of sight: from
    /// the target out towards the camera to the first such thing, and in along the way to a little short of it. Only for
    /// what stands above the target's top and low enough to have been looked over: not a tree taller than that, in front
    /// of which the camera stood in the leaves, nor a hedge no higher than the car where the pavement bends, in front of
    /// which it stood over the roof.
    /// </summary>
    private float InSight(Vector3 pivot, Vector3 direction, float reach, Body? own)
    {
        if (KeptOutOfSight is not { } kept)
            return reach;

        Vector3 body = Target.Position + Vector3.Down * SightDrop;
        for (int step = 0; step < 4 && reach > 0; step++)
        {
            Vector3 sight = pivot + direction * reach - body;
            float length = sight.Length();
            if (length < 1e-4f
                || !Probe.Sphere(body, SightRadius, sight / length, out Hit hit, length, kept, Triggers.Ignore, own)
                || hit.Collider.Bounds.Max.Y > pivot.Y + LiftOver
                || hit.Collider.Bounds.Max.Y < Target.Position.Y + PivotHeight - Clearance)
                return reach;

            // Where along the way the camera stands as far from the body as that, less its clearance.
            float near = MathF.Max(hit.Distance - Clearance, 0), along = Vector3.Dot(direction, pivot - body);
            float square = along * along - (pivot - body).LengthSquared() + near * near;
            reach = square < 0 ? 0 : MathF.Min(reach - 1e-3f, MathF.Max(-along + MathF.Sqrt(square), 0));
        }

        return reach;
    }

    private float Eased(float from, float to) => from + (to - from) * (1 - MathF.Exp(-Time.Delta / ReturnDamping));

    /// <summary>
    /// How much higher or lower than its own height the camera must stand for its way back to be clear and the target
    /// in sight, by the least step: up over what is low behind the target, within <see cref="LiftOver"/>, or else down
    /// beneath what hangs over its way and is passed under, as the boughs of a tree are, no lower than its clearance
    /// under <see cref="PivotHeight"/>, about level with the target's top. 0 when all is clear, or when no step clears
    /// it: it never goes down beneath a canopy or a parasol, whose underside covered the top of the view.
    /// </summary>
    private float Lifted(Vector3 wanted, float height, LayerMask mask, Body? own)
    {
        if (LiftOver <= 0)
            return 0;

        int? blocker = Blocker(wanted, height, mask, own);
        if (blocker is null && Sees(wanted, mask, own))
            return 0;

        // Rather where it sees the target, but over what is in its way even where it does not.
        foreach (bool sees in (bool[])[true, false])
        {
            if (!sees && blocker is null)
                return 0;

            // Under a roof, rising only takes it up against the roof.
            for (float lift = LiftStep; lift <= LiftOver + 1e-3f; lift += LiftStep)
            {
                Vector3 higher = wanted + Vector3.Up * lift;
                if (Headroom(height + lift, mask, own) < height + lift)
                    break;
                if (Blocker(higher, height + lift, mask, own) is null && (!sees || Sees(higher, mask, own)))
                    return lift;
            }
        }

        if (blocker is not { } met || PassedUnder is not { } under || !under.Has(met))
            return 0;

        float lowest = PivotHeight - Clearance - height;
        for (float lift = -LiftStep; lift > lowest - LiftStep; lift -= LiftStep)
        {
            float step = MathF.Max(lift, lowest);
            if (Blocker(wanted + Vector3.Up * step, height + step, mask, own) is null)
                return step;
        }

        return 0;
    }

    /// <summary>
    /// Whether the camera, standing here, sees the target's own point, about a car's waist: beyond a fence, looked over
    /// at its own height, the fence and the board in front of it hid the car backed up to them, all but its roof.
    /// </summary>
    private bool Sees(Vector3 spot, LayerMask mask, Body? own)
    {
        Vector3 sight = Target.Position - spot;
        float length = sight.Length();
        return length < 1e-4f || !Probe.Sphere(spot, SightRadius, sight / length, out _, length, mask, Triggers.Ignore, own);
    }

    /// <summary>The layer of what is in the camera's way back from this height, or null when the way is clear.</summary>
    private int? Blocker(Vector3 wanted, float height, LayerMask mask, Body? own)
    {
        float headroom = Headroom(height, mask, own, out bool level);
        return Line(wanted, headroom, mask, own, level).Met;
    }

    /// <summary>
    /// How high over the target the camera may come in from, up to this height. Under what hangs low over the target,
    /// an awning or a lintel, it stays beneath it, a little short of touching: a cast begun inside a solid, or against
    /// it, does not meet that solid, and went on through it.
    /// </summary>
    private float Headroom(float height, LayerMask mask, Body? own) => Headroom(height, mask, own, out _);

    private float Headroom(float height, LayerMask mask, Body? own, out bool level)
    {
        level = true;
        if (!Probe.Sphere(Target.Position, Clearance, Vector3.Up, out Hit above, height, mask, Triggers.Ignore, own))
            return height;

        // A little short of touching, and further beneath what it goes back under: a level cast that grazed the
        // underside met it, and the camera came in.
        level = PassedUnder is { } under && under.Has(above.Owner.Layer);
        return MathF.Max(above.Distance - (level ? 0.05f : 0.01f), 0);
    }

    /// <summary>
    /// From so far above the target to where the camera would be, and how far of that is clear. Level beneath what it
    /// passes under: along a line that rose from beneath the boughs of a tree over a pavement to the camera's own
    /// height, the camera met the boughs at once and stood just over the roof. Past: how far the camera may come before
    /// the slender things that it may stay beyond, where the first is one kept out of view.
    /// </summary>
    private (Vector3 Pivot, Vector3 Direction, float Length, float Free, int? Met, float? Past) Line(
        Vector3 wanted, float height, LayerMask mask, Body? own, bool level)
    {
        Vector3 pivot = Target.Position + Vector3.Up * height, arm = wanted - pivot;
        arm.Y = level ? MathF.Min(arm.Y, 0) : arm.Y;
        float length = arm.Length();
        if (length < 1e-4f)
            return (pivot, Vector3.Zero, length, length, null, null);

        Vector3 direction = arm / length;
        if (!Probe.Sphere(pivot, Clearance, direction, out Hit hit, length, mask, Triggers.Ignore, own))
            return (pivot, direction, length, length, null, null);

        return MayStayBeyond(hit, pivot + arm, -direction, length - hit.Distance, mask)
            ? (pivot, direction, length, length, null, SplitsView(hit, pivot) ? hit.Distance : null)
            : (pivot, direction, length, hit.Distance, hit.Owner.Layer, null);
    }

    /// <summary>
    /// Whether the camera may stay where it would be, beyond what it met: its own spot is clear, and all that lies between
    /// is slender. A lamp post or a bunch of balloons behind a car on a lot brought the camera in over the roof, which
    /// filled the bottom of the view as the car pulled away; so did the two posts of a sign between two lots, which
    /// stand further apart than one slender thing is wide, with nothing drawn between them but the board overhead.
    /// Beyond a fence, or anything long, lies another part of the scenery, where what is drawn may have no solid, so the
    /// camera comes in for that.
    /// </summary>
    private bool MayStayBeyond(Hit near, Vector3 wanted, Vector3 back, float beyond, LayerMask mask)
    {
        const int MostMet = 6;
        if (!IsSlender(near) || Probe.AnyInSphere(wanted, Clearance, mask, Triggers.Ignore))
            return false;

        // Back from the camera's spot towards what it met first, stepping clear past each slender thing on the way: a
        // cast begun against a solid meets it again at once.
        Vector3 from = wanted;
        for (int met = 0; met < MostMet; met++)
        {
            if (!Probe.Sphere(from, Clearance, back, out Hit far, beyond, mask, Triggers.Ignore) || far.Collider == near.Collider)
                return true;
            if (!IsSlender(far))
                return false;

            Vector3 size = far.Collider.Bounds.Size;
            float past = far.Distance + MathF.Abs(size.X * back.X) + MathF.Abs(size.Z * back.Z) + 2 * Clearance;
            from += back * past;
            beyond -= past;
            if (beyond <= 0)
                return true;
            if (Probe.AnyInSphere(from, Clearance, mask, Triggers.Ignore))
                return false;
        }

        return false;
    }

    /// <summary>
    /// How far along the way in the camera may come before a slender thing kept out of view stands close enough to that
    /// way to be in the middle of the view: a sign's two posts a hand's width off the line still split it.
    /// </summary>
    private float PastSlender(Vector3 pivot, Vector3 direction, float free, Body? own) =>
        KeptOutOfView is { } kept
        && Probe.Sphere(pivot, ParkedSightRadius, direction, out Hit hit, free, kept, Triggers.Ignore, own)
        && IsSlender(hit)
        && SplitsView(hit, pivot)
            ? hit.Distance
            : free;

    /// <summary>
    /// Whether a slender thing met is one kept out of view that reaches over the camera's height, and so splits the view
    /// from top to bottom: in front of a parasol's pole, below the camera, it stood in the parasol.
    /// </summary>
    private bool SplitsView(Hit hit, Vector3 pivot) =>
        KeptOutOfView is { } kept && kept.Has(hit.Owner.Layer) && hit.Collider.Bounds.Max.Y > pivot.Y;

    private bool IsSlender(Hit hit)
    {
        Vector3 size = hit.Collider.Bounds.Size;
        return LookedPast is { } slender && slender.Has(hit.Owner.Layer) && size.X <= Slender && size.Z <= Slender;
    }
}
