using Forecourt.Content.Scenes.Site;

namespace Forecourt.Autoplay.Skills.Routes;

/// <summary>A car's rear axle on the ground, and the move that brought it there.</summary>
internal sealed record Manoeuvre(Placement Axle, int Gear, float Steer, float Cost, Manoeuvre? Before);

/// <summary>Finds a run of forward and reverse arcs that leaves a car square on a spot, facing either way.</summary>
internal sealed class ManoeuvrePlanner
{
    public const float AxleToMiddle = 1.35f;

    private const float StepLength = 0.9f, TurningRadius = 5.6f;
    private const int MostExpansions = 400_000;

    // Near the start the body is checked as a box, a little smaller so that touching is not running into.
    private const float Scrape = 0.03f;

    private static readonly float[] Steers = [-1, -0.4f, 0, 0.4f, 1];
    private static readonly float[] Footprint = [-1.7f, -0.6f, 0.6f, 1.7f];

    private readonly Placement _goal;
    private readonly Vector3 _body;
    private readonly Clearance _tight;
    private readonly Clearance _roomy;
    private readonly Flood _toGoal;
    private HashSet<Collider> _stuckIn = [];

    /// <param name="body">The car's width and length.</param>
    public ManoeuvrePlanner(Placement goal, Vector3 body, Func<Collider, bool> ignores)
    {
        (_goal, _tight, _roomy) = (goal, new(1.15f, ignores), new(1.9f, ignores));
        _body = body - new Vector3(2 * Scrape, 0, 2 * Scrape);
        _toGoal = new Flood(goal.Position, 1, new Clearance(0.9f, ignores));
    }

    public static bool IsOn(Placement goal, Placement car, float slack = 1) =>
        Miss(goal, car) is var (across, along, turn) && across < 0.3f * slack && along < 0.5f * slack && turn < 6 * slack;

    public List<Manoeuvre>? Plan(Placement car)
    {
        _stuckIn = [.. _tight.Overlaps(car, _body)];
        var open = new PriorityQueue<Manoeuvre, float>();
        var seen = new HashSet<(int, int, int, int)>();
        open.Enqueue(new(car.ToWorld(new Placement(new(0, 0, -AxleToMiddle))), Gear: 0, Steer: 0, Cost: 0, Before: null), 0);
        while (open.TryDequeue(out Manoeuvre? move, out _) && seen.Count < MostExpansions)
        {
            var (at, yaw) = move.Axle;
            if (!seen.Add((RoundToInt(at.X * 2), RoundToInt(at.Z * 2), RoundToInt(Wrap(yaw, 360) / 5), move.Gear)))
                continue;
            if (move.Before is not null && IsOn(_goal, Middle(move.Axle)))
                return [.. Chain(move).Reverse()];

            foreach (int gear in (int[])[1, -1])
            {
                foreach (float steer in Steers)
                {
                    if (Continue(move, gear, steer) is { } next && Estimate(Middle(next.Axle)) is var left and < float.PositiveInfinity)
                        open.Enqueue(next, next.Cost + left);
                }
            }
        }

        return null;
    }

    private static Placement Middle(Placement axle) => axle.ToWorld(new Placement(new(0, 0, AxleToMiddle)));

    private static IEnumerable<Manoeuvre> Chain(Manoeuvre last)
    {
        for (Manoeuvre move = last; move.Before is not null; move = move.Before)
            yield return move;
    }

    private static (float Across, float Along, float Turn) Miss(Placement goal, Placement car)
    {
        Vector3 offset = Vector3.Abs(goal.Rotation.Inverted * (car.Position - goal.Position));
        return (offset.X, offset.Z, Zigzag(car.Yaw - goal.Yaw, 90));
    }

    private Manoeuvre? Continue(Manoeuvre move, int gear, float steer)
    {
        float turn = Degrees(gear * steer * StepLength / TurningRadius);
        var axle = new Placement(move.Axle.Position + Quaternion.FromYaw(move.Axle.Yaw + turn / 2) * new Vector3(0, 0, gear * StepLength), move.Axle.Yaw + turn);
        float cost = StepLength * (gear > 0 ? 1 : 2) + (move.Gear == -gear ? 8 : 0) + 0.4f * MathF.Abs(steer - move.Steer);
        foreach (float along in Footprint)
        {
            Vector3 point = axle.ToWorld(new Vector3(0, 0, AxleToMiddle + along));

            // A car that stands against something must be allowed the first moves away from it.
            if (!_tight.IsFree(point) && (move.Cost > 2 || _tight.IsFree(move.Axle.ToWorld(new Vector3(0, 0, AxleToMiddle + along)))))
                return null;
            cost += _roomy.IsFree(point) ? 0 : 0.4f;
        }

        // But not those into it, which the points along the middle are too far from the corners to see: a customer who
        // has stepped in front of the car stops it as surely as a wall.
        if (move.Cost <= 2 && _tight.Overlaps(Middle(axle), _body).Exists(solid => !_stuckIn.Contains(solid)))
            return null;

        return new(axle, gear, steer, move.Cost + cost, move);
    }

    // Overestimating gives up the shortest way for a quick answer.
    private float Estimate(Placement car)
    {
        float distance = _toGoal.DistanceTo(car.Position);
        var (across, _, turn) = Miss(_goal, car);
        return 1.3f * distance + InverseLerp(16, 4, distance) * (MathF.Min(across, 3) * 1.5f + turn * 0.06f);
    }
}
