using Forecourt.Game.Core.Stage;

namespace Forecourt.Game.Player.Driving;

/// <summary>One corner of a driven car: it feels for the ground, carries the body, grips, and poses the visible wheel.</summary>
internal sealed class CarWheel(DrivloVehicleController car, SceneObject pivot, SceneObject hardPoint, WheelSkid skid)
{
    private const float Step = Time.PhysicsDelta;

    /// <summary>Below this compression the wheel is only dangling onto the ground.</summary>
    private const float Bearing = 0.3f;

    // Painted panels are there for the tools' rays, and what the player carries is no road; nor are the leads by the
    // fences, which stand at a car body's height to turn it, nor the room that only the chase camera keeps out of.
    private static readonly LayerMask Surfaces =
        LayerMask.All.Without(Layers.Paintable, Layers.Held, Layers.CarOnly, Layers.CameraOnly);

    private Hit _ground;
    private bool _isGrounded;
    private float _compression, _sideSlip, _skidTotal;

    public WheelSkid Skid => skid;

    private Body Body => car.Body;
    private float Radius => car.WheelRadius;
    private Vector3 Up => car.Owner.Up;

    public bool FindGround()
    {
        Vector3 top = hardPoint.Position + Up * Radius;
        bool hit = Probe.Sphere(top, Radius, -Up, out _ground, car.MaxSpringDistance, Surfaces, Triggers.Ignore, Body);
        return _isGrounded = hit && _ground.Normal.Y > 0.5f;
    }

    /// <summary>Pushes the body up from the ground that was found, and returns how hard.</summary>
    public float Spring()
    {
        float before = _compression, length = car.MaxSpringDistance;
        _compression = Clamp01((length + 0.1f - _ground.Distance) / (length - Radius - 0.1f));

        float rising = Vector3.Dot(Body.VelocityAt(_ground.Point), Up);
        float squeeze = _compression < Bearing ? 0 : (_compression - before) / Step;
        if (_compression > 0.6f && rising < 10 && squeeze > 0)
            squeeze *= 10;

        float limit = ForceToStop(MathF.Abs(rising));
        float force = Square(_compression) * car.SpringForce + Clamp(squeeze * car.SpringDamper, -limit, limit);
        Body.AddForce(_ground.Normal.Along(Up) * force, hardPoint.Position);
        return force;
    }

    /// <summary>Resists sliding across the way that the wheel points.</summary>
    public void Grip(float load, float factor)
    {
        Vector3 velocity = pivot.DirectionToLocal(Body.VelocityAt(hardPoint.Position));
        float sideways = MathF.Abs(velocity.X), rolling = MathF.Abs(velocity.Z);
        _sideSlip = sideways / (sideways + MathF.Max(rolling, 0.1f));

        Vector3 slide = pivot.Right * velocity.X;
        float grip = car.FrictionCoefficient * load
            * car.SideFrictionCurve.Evaluate(_sideSlip) * car.ForwardFrictionCurve.Evaluate(rolling / car.MaxSpeed);
        float limit = MathF.Min(ForceToStop(slide.OnPlane(_ground.Normal).Length()), -Body.Gravity.Y * Body.Mass);
        Body.AddForce((-slide.Normalized * grip).LimitedTo(limit) * factor, hardPoint.Position);
    }

    public void Show(bool canSkid)
    {
        Hang();
        float spinSlip = Spin();
        _skidTotal = canSkid && _isGrounded ? MoveTowards(_skidTotal, (spinSlip + _sideSlip) / 2, 0.05f) : 0;
        (skid.SkidTotal, skid.SkidPoint, skid.Normal) = (_skidTotal, _ground.Point, _ground.Normal);
    }

    /// <summary>What would take this speed from the wheel's quarter of the car in one step.</summary>
    private float ForceToStop(float speed) => speed / Step * Body.Mass / 4;

    private void Hang()
    {
        Vector3 mount = hardPoint.LocalPosition;
        float height = pivot.LocalPosition.Y, lowest = mount.Y + Radius - car.MaxSpringDistance;
        float onGround = Lerp(height, mount.Y + Radius - _ground.Distance, _compression > Bearing ? 1 : 0.1f);
        height = _isGrounded ? MathF.Min(onGround, lowest + car.MaxWheelTravel) : Lerp(height, lowest, 0.05f);
        pivot.LocalPosition = mount with { Y = height };
    }

    /// <summary>Turns the wheel's mesh, and returns by how much its tread outruns or trails the ground, in 0..0.5.</summary>
    private float Spin()
    {
        float ground = Vector3.Dot(Body.VelocityAt(hardPoint.Position), pivot.Forward), fastest = SignOf(ground) * car.MaxSpeed;
        var (tread, shown) = car.HandbrakeInput > 0.1f ? (0, 0)
            : MathF.Abs(car.AccelerationInput) > 0.1f ? (fastest, fastest / 2)
            : (ground, ground);

        SceneObject mesh = pivot.Children[0];
        Quaternion turned = Quaternion.Around(Vector3.Right, Degrees(shown / Radius * Step)) * mesh.LocalRotation;
        (mesh.LocalPosition, mesh.LocalRotation) = (Vector3.Zero, turned with { Y = 0, Z = 0 });
        return MathF.Min(MathF.Abs((tread - ground) / fastest), 0.5f);
    }
}
