using Jitter2;
using Jitter2.Collision;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Forecourt.Engine.Physics;

/// <summary>Keeps solid shapes apart, through Jitter2. Gravity, forces and damping are the bodies' own work.</summary>
/// <remarks>
/// The broad phase files its pairs by a hash that each process seeds afresh, so the order in which contacts are made
/// differs from run to run. The solver is set to work through them in an order of its own, and the touches are reported
/// in the order of their shapes' ids, so that the same seed and input play the same game.
/// </remarks>
internal sealed class Solver : IBroadPhaseFilter, IDisposable
{
    private readonly World _world = new()
    {
        Gravity = JVector.Zero,
        SolverIterations = (10, 4),
        SolveMode = SolveMode.Deterministic,
    };

    private readonly Dictionary<ulong, ColliderLink> _links = [];
    private readonly List<Arbiter> _reported = [];

    public Solver()
    {
        _world.BroadPhaseFilter = this;
        _world.PreSubStep += _ => CombineFriction();
    }

    public RigidBody CreateBody()
    {
        RigidBody body = _world.CreateRigidBody();
        body.MotionType = MotionType.Static;
        body.Damping = (0, 0);
        return body;
    }

    public void Remove(RigidBody body)
    {
        while (body.Shapes.Count > 0)
            Detach((SolverShape)body.Shapes[0]);
        _world.Remove(body);
    }

    public void Remove(ColliderLink link)
    {
        if (link.Solid is { Body: null } scenery)
            Remove(scenery.RigidBody);
        else if (link.Solid is { } part)
            Detach(part);
    }

    /// <summary>Brings a collider's stand-in up to date. Scenery gets a fixed body of its own.</summary>
    public void Refresh(ColliderLink link)
    {
        bool solid = !link.Collider.IsTrigger && !link.Collider.IsConcave && link.Bounds.Size != Vector3.Zero;
        if (!solid || link.Solid?.Body != link.Body)
            Remove(link);
        if (!solid)
            return;

        Convex shape = link.Body?.ShapeOf(link.Collider) ?? link.Collider.ShapeAt(link.Collider.Owner.Scale);
        RigidBody carrier = link.Body?.Simulated ?? link.Solid?.RigidBody ?? CreateBody();
        if (link.Body is null)
            (carrier.Position, carrier.Orientation) = (link.Collider.Owner.Position, link.Collider.Owner.Rotation);

        if (link.Solid is null)
        {
            link.Solid = new SolverShape(link, link.Body) { Shape = shape };
            _links[link.Solid.ShapeId] = link;
            carrier.AddShape(link.Solid, MassInertiaUpdateMode.Preserve);
            link.Body?.Reshaped();
        }
        else if (link.Solid.Shape != shape)
        {
            link.Solid.Shape = shape;
            _world.DynamicTree.Update(link.Solid);
            carrier.ClearContactCache();
            link.Body?.Reshaped();
        }
    }

    public void Step(List<Body> bodies, Impacts impacts)
    {
        _world.Step(Time.PhysicsDelta, multiThread: false);
        foreach (Body body in bodies)
        {
            if (body.IsKinematic)
                continue;

            foreach (Arbiter pair in body.Simulated!.Contacts)
            {
                // Two loose bodies both list their pair.
                if (pair.Body1 == body.Simulated || pair.Body1.MotionType != MotionType.Dynamic)
                    _reported.Add(pair);
            }
        }

        _reported.Sort(static (one, other) => Order(one).CompareTo(Order(other)));
        foreach (Arbiter pair in _reported)
            Report(pair, impacts);
        _reported.Clear();
        impacts.EndStep();
    }

    public bool Filter(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB) =>
        LayerMatrix.MetBy(((SolverShape)proxyA).Link.Collider.Owner.Layer).Has(((SolverShape)proxyB).Link.Collider.Owner.Layer);

    public void Dispose() => _world.Dispose();

    private void Detach(SolverShape shape)
    {
        foreach (RigidBody resting in shape.RigidBody.Connections)
            resting.SetActivationState(true);

        _links.Remove(shape.ShapeId);
        shape.RigidBody.RemoveShape(shape, MassInertiaUpdateMode.Preserve);
        shape.Link.Solid = null;
        shape.Body?.Reshaped();
    }

    // Left alone, the solver would take the higher friction of the two bodies.
    private void CombineFriction()
    {
        foreach (ref ContactData pair in _world.RawData.ActiveContacts)
            pair.Friction = MathF.Min(_links[pair.Key.Key1].Collider.Friction, _links[pair.Key.Key2].Collider.Friction);
    }

    private static (ulong, ulong) Order(Arbiter pair) => (pair.Handle.Data.Key.Key1, pair.Handle.Data.Key.Key2);

    private void Report(Arbiter pair, Impacts impacts)
    {
        ColliderLink one = _links[pair.Handle.Data.Key.Key1], other = _links[pair.Handle.Data.Key.Key2];
        if (one.Solid!.RigidBody == pair.Body1)
            impacts.Add(pair, one, other);
        else
            impacts.Add(pair, other, one);
    }
}
