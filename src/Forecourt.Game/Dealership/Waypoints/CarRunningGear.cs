using Forecourt.Game.Player.Driving;

namespace Forecourt.Game.Dealership.Waypoints;

/// <summary>Makes a car that is moved along a path look driven: its body leans, and its wheels roll, steer and skid.</summary>
public sealed class CarRunningGear
{
    // The yaw rate, in degrees a second, at which lean and steer are at their fullest.
    private const float FullTurn = 90;

    private readonly List<WheelSkid> _wheelSkids = [];
    private (SceneObject Wheel, Quaternion AtRest, bool Steers)[] _wheels = [];
    private SceneObject? _car;
    private Quaternion _bodyRest = Quaternion.Identity;
    private float _tilt, _steer, _roll;

    public SceneObject? CarBodyVisual { get; init; }

    public float SmoothTiltAngle { get; init; } = 4;

    public float DriftTiltAngle { get; init; } = 12;

    public float TiltSmoothSpeed { get; init; } = 6;

    public IReadOnlyList<SceneObject> FrontWheels { get; init; } = [];

    public IReadOnlyList<SceneObject> RearWheels { get; init; } = [];

    public float WheelRadius { get; init; } = 0.33f;

    public float MaxSteerAngle { get; init; } = 28;

    public float SteerSmoothSpeed { get; init; } = 7;

    public float DriftSkidIntensity { get; init; } = 0.75f;

    public bool RearWheelsOnlySkid { get; init; } = true;

    /// <summary>Takes the present pose of body and wheels as their rest.</summary>
    internal void Fit(SceneObject car)
    {
        _car = car;
        _bodyRest = CarBodyVisual?.LocalRotation ?? Quaternion.Identity;
        _wheels =
        [
            .. FrontWheels.Select(static wheel => (wheel, wheel.LocalRotation, true)),
            .. RearWheels.Select(static wheel => (wheel, wheel.LocalRotation, false)),
        ];
    }

    internal void Straighten() => (_tilt, _steer) = (0, 0);

    internal void Corner(float yawRate, bool drifting)
    {
        float turn = Clamp(yawRate / FullTurn, -1, 1);
        _steer = Lerp(_steer, turn * MaxSteerAngle, SteerSmoothSpeed * Time.Delta);
        _tilt = Lerp(_tilt, -turn * (drifting ? DriftTiltAngle : SmoothTiltAngle), TiltSmoothSpeed * Time.Delta);
        CarBodyVisual.OrNull()?.LocalRotation = _bodyRest * Quaternion.FromEuler(0, 0, _tilt);
    }

    /// <param name="distance">Negative in reverse.</param>
    internal void Roll(float distance)
    {
        _roll = Wrap(_roll + Degrees(distance / MathF.Max(WheelRadius, 0.01f)), 360);
        foreach (var (wheel, rest, steers) in _wheels)
            wheel.OrNull()?.LocalRotation = rest * Quaternion.FromEuler(_roll, steers ? _steer : 0, 0);
    }

    internal void Skid(float drift)
    {
        if (_wheelSkids.Count == 0)
            _car?.FindAllInChildren(includeInactive: true, _wheelSkids);

        for (int i = 0; i < _wheelSkids.Count; i++)
        {
            WheelSkid skid = _wheelSkids[i];
            bool grips = RearWheelsOnlySkid && i < _wheelSkids.Count / 2;
            skid.Enabled = true;
            (skid.SkidTotal, skid.Normal) = (grips ? 0 : DriftSkidIntensity * drift, Vector3.Up);

            // A skid sits at its wheel's hub, and its marks belong on the ground.
            skid.SkidPoint = skid.Owner.Position + Vector3.Down * skid.Radius;
        }
    }

    internal void StopSkidding()
    {
        foreach (WheelSkid skid in _wheelSkids)
            (skid.SkidTotal, skid.Enabled) = (0, false);
    }
}
