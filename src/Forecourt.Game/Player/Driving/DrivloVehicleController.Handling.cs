using Forecourt.Game.Core.Vehicles;

namespace Forecourt.Game.Player.Driving;

// Steering turns the front tyres' grip; drive and brakes change the velocity directly.
public sealed partial class DrivloVehicleController
{
    private const float MostCounterSteer = 70;

    private float _wheelBase, _rearTrack;

    /// <summary>Drive by the share of top speed.</summary>
    public required Curve AccelerationCurve { get; init; }

    /// <summary>Drive by the slope, as a share of 180 degrees.</summary>
    public Curve InclineAccelerationCurve { get; init; } = Curve.Constant(1);

    /// <summary>Steering by the share of top speed, which is negative in reverse.</summary>
    public required Curve TurnCurve { get; init; }

    /// <summary>Grip by the share of a tyre's speed that is sideways.</summary>
    public required Curve SideFrictionCurve { get; init; }

    /// <summary>Grip by the share of top speed.</summary>
    public required Curve ForwardFrictionCurve { get; init; }

    public float RollingResistance { get; init; } = 2;
    public float FrictionCoefficient { get; init; } = 1;
    public float MaxDriftAngle { get; init; } = 60;
    public float SlopeSlideAngle { get; init; } = 30;
    public bool AutoCounterSteer { get; init; }

    public float MaxSpeed { get; private set; } = 200;
    public float Acceleration { get; private set; }
    public float BrakeAcceleration { get; private set; } = 50;
    public float MaxTurnAngle { get; private set; } = 30;
    public float DownForce { get; private set; } = 5;

    /// <summary>The share of their grip that the rear tyres keep under the handbrake.</summary>
    public float DriftFactor { get; private set; } = 0.2f;

    public float AckermennLeftAngle { get; private set; }
    public float AckermennRightAngle { get; private set; }

    private float ForwardSpeed => Vector3.Dot(Body.Velocity, Owner.Forward);
    private float Slope => Owner.Up.AngleTo(Vector3.Up);

    private void ApplyStaticData(VehicleStaticDataSO definition)
    {
        MaxSpeed = definition.MaxSpeed;
        Acceleration = definition.Acceleration;
        BrakeAcceleration = definition.BrakeAcceleration;
        MaxTurnAngle = definition.MaxTurnAngle;
        DownForce = definition.DownForce;
        DriftFactor = definition.DriftFactor;
    }

    /// <summary>The inner wheel runs on a smaller circle, so it turns further.</summary>
    private void Steer()
    {
        float radius = _wheelBase / MathF.Tan(Radians(MaxTurnAngle)), offset = SignOf(SteerInput) * _rearTrack / 2;
        AckermennLeftAngle = SteerAngle(radius + offset);
        AckermennRightAngle = SteerAngle(radius - offset);

        float share = TurnCurve.Evaluate(LocalVehicleVelocity.Z / MaxSpeed);
        Wheels[0].LocalRotation = Quaternion.FromYaw(AckermennLeftAngle * share);
        Wheels[1].LocalRotation = Quaternion.FromYaw(AckermennRightAngle * share);
    }

    private float SteerAngle(float radius)
    {
        float angle = Degrees(MathF.Atan(_wheelBase / radius)) * SteerInput;
        if (!AutoCounterSteer || LocalVehicleVelocity.Z <= 0 || MathF.Abs(LocalVehicleVelocity.X) <= 1)
            return angle;

        float slide = Owner.Forward.SignedAngleTo(Body.Velocity + Owner.Forward, Owner.Up);
        return Clamp(angle + slide, -MostCounterSteer, MostCounterSteer);
    }

    private void Drive()
    {
        float speed = LocalVehicleVelocity.Z, pace = MathF.Abs(speed / MaxSpeed);
        if (HandbrakeInput >= 0.1f || speed >= MaxSpeed)
            return;

        float push = InclineAccelerationCurve.Evaluate(Slope / 180) * AccelerationInput * Acceleration * Time.PhysicsDelta;
        bool againstMotion = push * speed < 0;
        ChangeSpeed(againstMotion
            ? push * (pace + 1)
            : AccelerationCurve.Evaluate(pace) * Clamp(push * Strength, -MaxSpeed, MaxSpeed));
    }

    private void Coast()
    {
        if (MathF.Abs(AccelerationInput) > InputDeadZone)
            return;

        float speed = ForwardSpeed;
        ChangeSpeed((MathF.Abs(speed) < 0.05f ? 0 : MoveTowards(speed, 0, RollingResistance * Time.PhysicsDelta)) - speed);
    }

    private void Brake()
    {
        float loss = BrakeAcceleration * HandbrakeInput * Time.PhysicsDelta * Clamp(ForwardSpeed, -1f, 1f);
        ChangeSpeed(-Clamp(loss, -MaxSpeed, MaxSpeed));
    }

    private void ChangeSpeed(float change) => Body.Velocity += Owner.Forward * change;

    /// <summary>One wheel's quarter of the force that keeps the car from sliding or rolling downhill.</summary>
    private void HoldOnSlope(Vector3 hardPoint)
    {
        if (Slope > SlopeSlideAngle)
            return;

        Vector3 support = -Body.Gravity * Body.Mass / _wheels.Count;
        Body.AddForce(support.Along(Owner.Right), hardPoint);
        if (HandbrakeInput > 0 || MathF.Abs(AccelerationInput) < InputDeadZone || LocalVehicleVelocity.Length() < StandingSpeed)
            Body.AddForce(support.Along(Owner.Forward));
    }
}
