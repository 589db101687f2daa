namespace Forecourt.Engine.Physics;

/// <summary>What a body may not do. It moves along the world's axes and turns about its own.</summary>
[Flags]
public enum BodyLocks
{
    None = 0,
    MoveX = 1,
    MoveY = 2,
    MoveZ = 4,
    Pitch = 8,
    Yaw = 16,
    Roll = 32,
    Move = MoveX | MoveY | MoveZ,
    Turn = Pitch | Yaw | Roll,
    All = Move | Turn,
}

/// <summary>
/// Makes its object, with the colliders on and below it, fall, slide and bump. Writing the object's pose moves the body.
/// Forces act in the next step; a kinematic body moves only by such writes and ignores forces and velocities.
/// </summary>
public sealed partial class Body : Component
{
    public static readonly Vector3 Gravity = new(0, -9.81f, 0);

    private Vector3 _velocity, _angularVelocity;

    // Gathered for the next step: momentum, its moment about the centre of mass, and spin that ignores inertia.
    private Vector3 _impulse, _angularImpulse, _spin;
    private bool _disturbed;

    public float Mass { get; set => ChangeMass(ref field, value); } = 1;
    public BodyLocks Locks { get; set => ChangeMass(ref field, value); }

    /// <summary>In its object's axes. Unless set, the middle of its solid colliders.</summary>
    public Vector3? CenterOfMass { get; set => ChangeMass(ref field, value); }

    public bool UsesGravity { get; set => Disturb(ref field, value); } = true;

    /// <summary>The share of its speed that it loses in a second, roughly.</summary>
    public float LinearDamping { get; set; }

    public float AngularDamping { get; set; } = 0.05f;

    public bool IsKinematic
    {
        get;
        set
        {
            if (field == value)
                return;

            _velocity = _angularVelocity = _impulse = _angularImpulse = _spin = Vector3.Zero;
            Disturb(ref field, value);
            if (IsRunning)
                AdoptPose();
        }
    }

    public Vector3 Velocity
    {
        get => _velocity;
        set => Disturb(ref _velocity, IsKinematic ? Vector3.Zero : value);
    }

    /// <summary>In radians a second, about the world's axes.</summary>
    public Vector3 AngularVelocity
    {
        get => _angularVelocity;
        set => Disturb(ref _angularVelocity, IsKinematic ? Vector3.Zero : value);
    }

    private Vector3 WorldCenter => Position + Rotation * _center;

    public Vector3 VelocityAt(Vector3 point) => _velocity + Vector3.Cross(_angularVelocity, point - WorldCenter);

    public void AddImpulse(Vector3 impulse) => Gather(ref _impulse, impulse);

    public void AddForce(Vector3 force) => AddImpulse(force * Time.PhysicsDelta);

    public void AddForce(Vector3 force, Vector3 at)
    {
        AddForce(force);
        Gather(ref _angularImpulse, Vector3.Cross(at - WorldCenter, force) * Time.PhysicsDelta);
    }

    /// <summary>In radians a second squared, whatever its mass.</summary>
    public void AddAngularAcceleration(Vector3 acceleration) => Gather(ref _spin, acceleration * Time.PhysicsDelta);

    private void Gather(ref Vector3 sum, Vector3 more)
    {
        if (!IsKinematic)
            Disturb(ref sum, sum + more);
    }

    private void Disturb<T>(ref T setting, T value)
    {
        setting = value;
        _disturbed = true;
    }

    private void ChangeMass<T>(ref T setting, T value)
    {
        if (!EqualityComparer<T>.Default.Equals(setting, value))
            Reshaped();
        setting = value;
    }
}
