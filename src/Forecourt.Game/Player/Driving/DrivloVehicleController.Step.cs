/*
 * Runs the driven car's physics step, choosing between holding a standing car in place and
 * simulating a moving one. An active step steers, lets each wheel find the ground and spring, and
 * applies drive, brakes, lean and grip only if enough wheels touch. Both paths refresh the
 * grounded state, which the next step uses to choose its path and which is announced last.
 * Velocity is sampled into local axes once at the start, so later code that reads it sees the
 * speed before drive and brakes.
 */
namespace Forecourt.Game.Player.Driving;

// The order of a physics step: frozen while it stands, otherwise steering, springs, drive and grip.
public sealed partial class DrivloVehicleController
{
    /// <summary>
    /// LeastStrength is a floor: a mechanical condition of 0.4 still gives 0.75 of drive and
    /// down-force, while 0.9 gives 0.9.
    /// </summary>
    private const float InputDeadZone = 0.01f, StandingSpeed = 0.5f, LeastStrength = 0.75f;

    private bool _isIdle;
    private Vector3 _idlePosition, _centreOfMassGround, _lastVelocity;
    private Quaternion _idleRotation;
    private int _groundedWheels;

    public float SpringForce { get; init; } = 30000;
    public float SpringDamper { get; init; } = 200;
    public float MaxWheelTravel { get; init; } = 0.2f;
    public required SceneObject CenterOfMassAir { get; init; }
    public float AirAngularDrag { get; init; } = 0.2f;

    /// <summary>The visible body, which leans.</summary>
    public required SceneObject VehicleBody { get; init; }

    public float ForwardBodyTilt { get; init; } = 3;
    public float SidewaysBodyTilt { get; init; } = 3;

    public float MaxSpringDistance { get; private set; }
    public Vector3 LocalVehicleVelocity { get; private set; }
    public float SpeedKph => MathF.Abs(LocalVehicleVelocity.Z) * 3.6f;

    /// <summary>Degrees between where it points and where it goes.</summary>
    public float DriftAngle { get; private set; }

    /// <summary>More than one wheel touches the ground.</summary>
    public bool VehicleIsGrounded { get; private set; }

    /// <summary>The grounded state that was last announced.</summary>
    public bool GroundedProperty { get; private set; }

    private bool HasInput => MathF.Abs(AccelerationInput) > InputDeadZone || MathF.Abs(SteerInput) > InputDeadZone;

    /// <summary>The share of drive and down-force that the car's mechanical condition leaves it.</summary>
    private float Strength => MathF.Max(_vehicleRuntime!.Condition.Mechanical, LeastStrength);

    protected override void OnStart()
    {
        _centreOfMassGround = HardPoints.Aggregate(Vector3.Zero, (sum, point) => sum + point.LocalPosition) / HardPoints.Count;
        Body.CenterOfMass = _centreOfMassGround;
        Body.Locks |= BodyLocks.Roll;
    }

    protected override void OnPhysicsStep()
    {
        // Strength dereferences the runtime data without a check of its own and relies on this
        // return.
        if (_vehicleRuntime is null)
            return;

        LocalVehicleVelocity = Owner.DirectionToLocal(Body.Velocity);
        // Steering alone wakes the car, but the handbrake does not count as input. Grounding is
        // the previous step's result.
        if (!HasInput && Body.Velocity.Length() < StandingSpeed && VehicleIsGrounded)
            IdleStep();
        else
            ActiveStep();
        AnnounceGrounding();
    }

    /// <summary>
    /// EnableControl calls this too, so a drive begins pinned. Setting the flag together with the
    /// kinematic state matters: ActiveStep releases the body only when the flag is set.
    /// </summary>
    private void Freeze()
    {
        (_isIdle, _idlePosition, _idleRotation) = (true, Body.Position, Body.Rotation);
        Body.IsKinematic = true;
    }

    private void IdleStep()
    {
        if (!_isIdle)
            Freeze();

        Owner.SetPose(_idlePosition, _idleRotation);
        _groundedWheels = 0;
        foreach (CarWheel wheel in _wheels)
        {
            // Probing goes on while frozen, so if the ground goes away the next step turns active
            // and frees the body.
            _groundedWheels += wheel.FindGround() ? 1 : 0;
            wheel.Show(canSkid: false);
        }

        VehicleIsGrounded = _groundedWheels > 1;
    }

    private void ActiveStep()
    {
        if (_isIdle)
            _isIdle = Body.IsKinematic = false;

        DriftAngle = Owner.Forward.AngleTo(Body.Velocity.OnPlane(Owner.Up));
        // Must come before the grip, which measures sideways slip against the direction the front
        // pivots now point.
        Steer();

        // Every tyre grips with the mean load, so that a wheel going light in a bend does not let go.
        float load = 0;
        foreach (CarWheel wheel in _wheels)
        {
            if (wheel.FindGround())
            {
                _groundedWheels++;
                // Wheels in the air add nothing but still count in the divisor: three springs at
                // 4000 and one hanging wheel give a load of 3000.
                load += wheel.Spring() / _wheels.Count;
            }

            wheel.Show(canSkid: true);
        }

        VehicleIsGrounded = _groundedWheels > 1;
        _groundedWheels = 0;
        Body.CenterOfMass = VehicleIsGrounded ? _centreOfMassGround : CenterOfMassAir.LocalPosition;
        Body.AngularDamping = VehicleIsGrounded ? 1 : AirAngularDrag;
        // A single touching wheel still springs, but the car gets no drive, brakes, down-force or
        // grip from it.
        if (VehicleIsGrounded)
            GroundStep(load);
    }

    private void GroundStep(float load)
    {
        if (HasInput)
            Drive();
        Coast();
        Brake();
        LeanBody();
        Body.AddForce(-Owner.Up * DownForce * Strength * Body.Mass);
        CorrectRoll();

        // Only the rear wheels, index 2 and up, lose grip. Once the drift angle reaches
        // MaxDriftAngle they get full grip back, which limits how far the car swings round.
        bool drifts = HandbrakeInput > 0.1f && DriftAngle < MaxDriftAngle;
        for (int i = 0; i < _wheels.Count; i++)
        {
            _wheels[i].Grip(load, drifts && i >= 2 ? DriftFactor : 1);
            HoldOnSlope(HardPoints[i].Position);
        }
    }

    private void LeanBody()
    {
        // Runs after drive and brakes so that their velocity changes count. Accelerating forward
        // at 20 pitches the body by -2 degrees. The last velocity is stored only on grounded
        // steps, so the first difference after a jump spans the whole flight; the clamps bound it.
        Vector3 acceleration = Owner.DirectionToLocal(Body.Velocity - _lastVelocity) / Time.PhysicsDelta;
        _lastVelocity = Body.Velocity;
        float pitch = Clamp(acceleration.Z / -10, -ForwardBodyTilt, ForwardBodyTilt);
        float roll = Clamp(acceleration.X / 5, -SidewaysBodyTilt, SidewaysBodyTilt);
        VehicleBody.LocalRotation = Slerp(VehicleBody.LocalRotation, Quaternion.FromEuler(pitch, 0, roll), 0.1f);
    }

    private void CorrectRoll()
    {
        Vector3 angles = Body.Rotation.Euler;
        // Taken as a signed difference from upright, so that a roll of 350 degrees eases through
        // 10 degrees, not back through 350.
        float roll = AngleDifference(0, angles.Z);
        if (MathF.Abs(roll) > 0.1f)
            Body.MoveRotation(Quaternion.FromEuler(angles with { Z = Lerp(roll, 0, Time.PhysicsDelta * 10) }));
    }

    private void AnnounceGrounding()
    {
        if (GroundedProperty == VehicleIsGrounded)
            return;

        // Stored before the event is raised, so listeners that read it see the new state.
        GroundedProperty = VehicleIsGrounded;
        Log.Info(GroundedProperty ? "Grounded" : "Take off");
        (GroundedProperty ? VehicleEvents.OnGrounded : VehicleEvents.OnTakeOff).Raise();
    }
}
