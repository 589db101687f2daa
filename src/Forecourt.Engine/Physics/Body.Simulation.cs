/*
 * Ties the body to the Jitter rigid body that simulates it. BeforeStep hands over the mass, any
 * outside move and the gathered impulses; AfterStep reads velocities and pose back, and Show
 * writes a pose to the object, blended between the last two steps. An object pose that differs
 * from the one last shown counts as an outside write, which CurrentPose adopts.
 */
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Forecourt.Engine.Physics;

public sealed partial class Body
{
    private readonly List<Collider> _colliders = [];
    /// <summary>
    /// _pose is the object's origin, not the centre of mass that the solver tracks.
    /// </summary>
    private (Vector3 Position, Quaternion Rotation) _pose, _previous, _shown;
    private Vector3 _center, _inverseInertia;
    private bool _moved, _reshaped;

    /// <summary>Where the simulation has it. Between steps its object is drawn a little behind, to move smoothly.</summary>
    public Vector3 Position => CurrentPose().Position;

    public Quaternion Rotation => CurrentPose().Rotation;

    internal RigidBody? Simulated { get; private set; }

    /// <summary>Turns it where the simulation has it, keeping its velocities.</summary>
    public void MoveRotation(Quaternion rotation) => Owner.SetPose(Position, rotation);

    protected override void OnEnable()
    {
        Simulated = PhysicsWorld.Current.Solver.CreateBody();
        Simulated.EnableCcd = true;
        PhysicsWorld.Current.Bodies.Add(this);
        // Drops any pose from before it was disabled, and marks the new rigid body to be placed.
        AdoptPose();
        Reshaped();
        InvalidateColliders();
    }

    protected override void OnDisable()
    {
        PhysicsWorld.Current.Bodies.Remove(this);
        PhysicsWorld.Current.Solver.Remove(Simulated!);
        Simulated = null;
        InvalidateColliders();
    }

    internal void Reshaped() => _reshaped = _disturbed = true;

    /// <summary>Built from local poses alone, so that it comes out the very same wherever the body has gone.</summary>
    internal Convex ShapeOf(Collider collider)
    {
        Convex shape = collider.ShapeAt(collider.Owner.Scale);
        for (SceneObject at = collider.Owner; at != Owner; at = at.Parent!)
            shape = shape.Placed(at.LocalPosition * at.Parent!.Scale, at.LocalRotation);
        // The solver turns shapes about their origin, so they are held relative to the centre of
        // mass and go stale when it changes.
        return shape with { Center = shape.Center - _center };
    }

    internal void BeforeStep()
    {
        RigidBody simulated = Simulated!;
        // Called for its effect: an outside write must set _moved before it is tested below.
        CurrentPose();
        // Comes before the pose is written, since a new centre of mass also sets _moved. While
        // kinematic, the flag waits.
        if (_reshaped && !IsKinematic)
            Weigh(simulated);

        MotionType motion = IsKinematic ? MotionType.Static : MotionType.Dynamic;
        if (simulated.MotionType != motion)
            simulated.MotionType = motion;
        if (_moved)
            (simulated.Position, simulated.Orientation) = (WorldCenter, _pose.Rotation);
        if (!IsKinematic && (_disturbed || _moved || simulated.IsActive))
            Accelerate(simulated);

        _moved = _disturbed = false;
    }

    internal void AfterStep()
    {
        if (IsKinematic)
            return;

        RigidBody simulated = Simulated!;
        (_velocity, _angularVelocity, _previous) = (simulated.Velocity, simulated.AngularVelocity, _pose);
        // _previous already equals _pose here, so a resting body is drawn without blending.
        if (!simulated.IsActive)
            return;

        Quaternion rotation = simulated.Orientation;
        // With the centre 0.5 above the origin and no turn, a solver height of 2 puts the object
        // at 1.5.
        _pose = ((Vector3)simulated.Position - rotation * _center, rotation);
        Show(1);
    }

    internal void Show(float share)
    {
        if (IsKinematic)
            return;

        var (position, rotation) = CurrentPose();
        if (share < 1 && _previous != _pose)
            (position, rotation) = (Lerp(_previous.Position, position, share), Slerp(_previous.Rotation, rotation, share));

        Owner.SetPose(position, rotation);
        // Read back from the object because CurrentPose compares exactly, and any rounding would
        // pass for an outside write.
        _shown = (Owner.Position, Owner.Rotation);
    }

    private (Vector3 Position, Quaternion Rotation) CurrentPose()
    {
        if (_shown != (Owner.Position, Owner.Rotation))
            AdoptPose();
        return _pose;
    }

    private void AdoptPose()
    {
        // All three agree, so a jump is not drawn as a glide from the old place.
        _pose = _previous = _shown = (Owner.Position, Owner.Rotation);
        _moved = true;
    }

    // The solver's own forces would act a step late, which is enough to make a car's springs ring.
    private void Accelerate(RigidBody simulated)
    {
        // Turning locks and inertia follow the body's own axes, moving locks the world's.
        Quaternion toLocal = _pose.Rotation.Inverted;
        Vector3 velocity = _velocity + _impulse / Mass + (UsesGravity ? Gravity * Time.PhysicsDelta : Vector3.Zero);
        Vector3 spin = toLocal * (_angularVelocity + _spin) + toLocal * _angularImpulse * _inverseInertia;
        simulated.Data.Velocity = velocity * Freedom(BodyLocks.MoveX) / (1 + LinearDamping * Time.PhysicsDelta);
        simulated.Data.AngularVelocity =
            _pose.Rotation * (spin * Freedom(BodyLocks.Pitch)) / (1 + AngularDamping * Time.PhysicsDelta);
        _impulse = _angularImpulse = _spin = Vector3.Zero;
        if (_disturbed)
            simulated.SetActivationState(true);
    }

    /// <summary>Spreads the mass evenly through the box around the solid colliders.</summary>
    private void Weigh(RigidBody simulated)
    {
        Bounds? solids = null;
        foreach (SolverShape solid in simulated.Shapes)
            solids = solids?.Including(solid.Shape.Bounds) ?? solid.Shape.Bounds;

        // The shapes' bounds are relative to the old centre, so it is added back.
        Vector3 center = CenterOfMass ?? solids?.Center + _center ?? Vector3.Zero;
        if (Vector3.Distance(center, _center) > 1e-4f)
        {
            (_center, _moved) = (center, true);
            InvalidateColliders();
            PhysicsWorld.Current.Colliders.Refresh();
        }

        Vector3 size = Vector3.Max(solids?.Size ?? Vector3.One, new Vector3(0.02f)), squares = size * size;
        // A box of mass 12 and sides 1, 2, 3 gives 1/13, 1/10, 1/5; a locked axis gives 0, which
        // no torque can turn.
        _inverseInertia = Freedom(BodyLocks.Pitch) * 12 / (Mass * (new Vector3(Vector3.Sum(squares)) - squares));
        simulated.SetMassInertia(JSymmetricMatrix.CreateScale(_inverseInertia), 1 / Mass, setAsInverse: true);
        simulated.AllowedMotion = MotionAxes.All & ~(MotionAxes)(Locks & BodyLocks.Move);
        _reshaped = false;
    }

    /// <summary>1 for each of three locks in a row that is open, 0 for each that is shut.</summary>
    private Vector3 Freedom(BodyLocks first)
    {
        // Dividing moves the first lock to bit 0: Pitch and Roll are 40, 40 / 8 is 101 in binary,
        // and its inverse leaves (0, 1, 0).
        int open = ~((int)Locks / (int)first);
        return new(open & 1, open >> 1 & 1, open >> 2 & 1);
    }

    private void InvalidateColliders()
    {
        foreach (Collider collider in Owner.FindAllInChildren(into: _colliders))
            collider.Invalidate();
        _colliders.Clear();
    }
}
