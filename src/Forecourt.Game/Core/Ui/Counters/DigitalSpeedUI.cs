using Forecourt.Game.Player.Control;
using Forecourt.Game.Player.Driving;

namespace Forecourt.Game.Core.Ui.Counters;

/// <summary>The three-digit speedometer of the car being driven.</summary>
public sealed class DigitalSpeedUI : Component
{
    // Made once, so that driving allocates nothing.
    private static readonly string[] Readings = [.. Enumerable.Range(0, 300).Select(speed => speed.ToString("000"))];

    private DrivloVehicleController? _currentVehicle;
    private float _currentSpeed;

    public required Label SpeedValueText { get; init; }

    /// <summary>Per second.</summary>
    public float SmoothSpeed { get; init; } = 10;

    public void SetVehicle(DrivloVehicleController? vehicle)
    {
        _currentVehicle = vehicle;
        Show(0);
    }

    protected override void OnEnable()
    {
        PlayerControlManager.OnVehicleEnteredStatic += SetVehicle;
        PlayerControlManager.OnVehicleExitedStatic += ClearVehicle;
    }

    protected override void OnUpdate()
    {
        if (_currentVehicle.Exists())
            Show(Lerp(_currentSpeed, _currentVehicle.SpeedKph, Time.Delta * SmoothSpeed));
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
}
