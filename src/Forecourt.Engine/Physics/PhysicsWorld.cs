/*
 * Runs each step in a fixed order and gathers two kinds of touch along the way. Collisions come
 * out of the solver, by way of the impacts handed to it, while trigger overlaps are searched for
 * here once the bodies have moved. Both are announced last, through the callbacks given to the two
 * Touches.
 */
namespace Forecourt.Engine.Physics;

/// <summary>The physics of one run: its bodies and colliders, and the order of a step.</summary>
internal sealed class PhysicsWorld : IDisposable
{
    private readonly Touches<ITriggerListener> _overlaps = new(static (listener, phase, touch) =>
    {
        if (phase == TouchPhase.Enter)
            listener.OnTriggerEnter(touch.Other.Collider);
        else if (phase == TouchPhase.Stay)
            listener.OnTriggerStay(touch.Other.Collider);
        else
            listener.OnTriggerExit(touch.Other.Collider);
    });

    private readonly Touches<ICollisionListener> _collisions = new(static (listener, phase, touch) =>
    {
        if (phase == TouchPhase.Enter)
            listener.OnCollisionEnter(new(touch.Other.Collider, touch.Point, touch.Impulse));
        else if (phase == TouchPhase.Exit)
            listener.OnCollisionExit(touch.Other.Collider);
    });

    private readonly Impacts _impacts;

    /// <summary>
    /// Property initialisers run before the constructor's body, so Solver already exists when the
    /// index takes it.
    /// </summary>
    public PhysicsWorld() => (Colliders, _impacts) = (new ColliderIndex(Solver), new Impacts(_collisions));

    public static PhysicsWorld Current => GameLoop.Current.Physics;

    public Solver Solver { get; } = new();
    public ColliderIndex Colliders { get; }
    public List<Body> Bodies { get; } = [];
    public int[] LayersApart { get; } = new int[32];

    /// <summary>Puts the objects of moving bodies in their simulated poses, for the components' physics steps to read.</summary>
    public void Prepare() => Interpolate(1);

    public void Simulate()
    {
        // Moved or changed colliders must reach the solver before it steps, or it would work with
        // their old shapes.
        Colliders.Refresh();
        foreach (Body body in Bodies)
            body.BeforeStep();

        Solver.Step(Bodies, _impacts);
        foreach (Body body in Bodies)
            body.AfterStep();

        FindOverlaps();
        _overlaps.Announce();
        _collisions.Announce();
    }

    /// <summary>Shows moving bodies this share of the way through their last step.</summary>
    public void Interpolate(float share)
    {
        foreach (Body body in Bodies)
            body.Show(share);
    }

    public void Dispose() => Solver.Dispose();

    private void FindOverlaps()
    {
        // Near refreshes too, which can add to or remove from Watched. Doing it first leaves
        // nothing stale to change that list while it is walked.
        Colliders.Refresh();
        foreach (ColliderLink own in Colliders.Watched)
        {
            if (!Touches<ITriggerListener>.AreHeardBy(own))
                continue;

            foreach (ColliderLink other in Colliders.Near(own.Bounds, LayerMatrix.MetBy(own.Collider.Owner.Layer), Triggers.Hit))
            {
                bool noticed = (own.Collider.IsTrigger && other.Moves) || (other.Collider.IsTrigger && own.Moves);
                // Two colliders without a body would compare as equal nulls, so a missing body is
                // let through first; otherwise a character could not set off a trigger in the
                // scenery.
                bool strangers = own != other && (own.Body is null || own.Body != other.Body);
                if (noticed && strangers && other.IsWatched && own.Shape.Overlaps(other.Shape))
                    _overlaps.Add(new Touch(own, other));
            }
        }
    }
}
