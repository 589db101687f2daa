using Forecourt.Game.Player.Control;
using Forecourt.Game.Player.Driving;

namespace Forecourt.Game.Core.Ui.Counters;

/// <summary>
/// The three-digit speedometer of the car being driven, and beside it a steering wheel turned as far as the car is
/// steered. From behind the car its front wheels are out of sight, and players who held A or D at a standstill, against
/// a pillar or a kerb, saw nothing happen and took the keys to do nothing there.
/// </summary>
public sealed class DigitalSpeedUI : Component
{
    // Made once, so that driving allocates nothing.
    private static readonly string[] Readings = [.. Enumerable.Range(0, 300).Select(speed => speed.ToString("000"))];

    private DrivloVehicleController? _currentVehicle;
    private float _currentSpeed;

    public required Label SpeedValueText { get; init; }

    /// <summary>The steering wheel, and its pictures turned from a full lock left to a full lock right.</summary>
    public Image? Wheel { get; init; }

    public IReadOnlyList<Sprite> WheelTurns { get; init; } = [];

    /// <summary>Per second.</summary>
    public float SmoothSpeed { get; init; } = 10;

    public void SetVehicle(DrivloVehicleController? vehicle)
    {
        _currentVehicle = vehicle;
        Show(0);
        Turn(0);
    }

    protected override void OnEnable()
    {
        PlayerControlManager.OnVehicleEnteredStatic += SetVehicle;
        PlayerControlManager.OnVehicleExitedStatic += ClearVehicle;
    }

    protected override void OnUpdate()
    {
        if (!_currentVehicle.Exists())
            return;

        Show(Lerp(_currentSpeed, _currentVehicle.SpeedKph, Time.Delta * SmoothSpeed));
        Turn(_currentVehicle.SteerInput);
    }

    protected override void OnDisable()
    {
        PlayerControlManager.OnVehicleEnteredStatic -= SetVehicle;
        PlayerControlManager.OnVehicleExitedStatic -= ClearVehicle;
    }

    private void ClearVehicle() => SetVehicle(null);

    private void Show(float speed)
    {
        _currentSpeed = speed;
        int rounded = RoundToInt(speed);
        SpeedValueText.Text = (uint)rounded < Readings.Length ? Readings[rounded] : rounded.ToString("000");
    }

    private void Turn(float steer)
    {
        if (Wheel is null || WheelTurns.Count == 0)
            return;

        int last = WheelTurns.Count - 1;
        Wheel.Sprite = WheelTurns[RoundToInt((Clamp(steer, -1f, 1f) + 1) / 2 * last)];
    }
}
