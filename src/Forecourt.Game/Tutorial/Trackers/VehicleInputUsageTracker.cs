/*
 * Waits for the start event, then times how long the player uses the throttle and after it the
 * wheel, with a UsageMeter for each. StartTracking picks the controlled car once, and until then
 * OnUpdate returns early. The meters publish their progress in every update, even after they are
 * done.
 */
using Forecourt.Game.Core.Events;
using Forecourt.Game.Player.Driving;

namespace Forecourt.Game.Tutorial.Trackers;

/// <summary>Measures the throttle, and then the wheel. It goes on publishing, so a late step completes at once.</summary>
public sealed class VehicleInputUsageTracker : Component
{
    private const string Prefix = "[VehicleInputUsageTracker]";

    private DrivloVehicleController? _vehicle;
    private UsageMeter _acceleration = null!;
    private UsageMeter _steering = null!;
    private IDisposable? _sub;

    public GameEventId? StartTrackingEvent { get; init; }
    public GameEventId? AccelerationCompletedEvent { get; init; }
    public GameEventId? SteerCompletedEvent { get; init; }
    public float AccelerationRequiredTime { get; init; } = 2;
    public float SteerRequiredTime { get; init; } = 0.5f;
    public float InputDeadZone { get; init; } = 0.1f;

    protected override void OnStart()
    {
        _acceleration = new(AccelerationCompletedEvent, AccelerationRequiredTime, InputDeadZone, $"{Prefix} Acceleration");
        _steering = new(SteerCompletedEvent, SteerRequiredTime, InputDeadZone, $"{Prefix} Steer");
        _sub = StartTrackingEvent.Subscribe(_ => StartTracking());
    }

    protected override void OnUpdate()
    {
        if (_vehicle is null)
            return;

        // Called even when done, as this is what repeats the final 1. The absolute value makes
        // reversing and steering left count too: a steer input of -0.4 is measured as 0.4, above
        // the default dead zone of 0.1.
        _acceleration.Measure(MathF.Abs(_vehicle.AccelerationInput));
        if (_acceleration.IsDone)
            _steering.Measure(MathF.Abs(_vehicle.SteerInput));
    }

    protected override void OnDestroy() => _sub?.Dispose();

    private void StartTracking()
    {
        // One event is enough: the subscription goes even if no car is found, so a later event
        // does not search again.
        _sub?.Dispose();
        _vehicle = Scene.FindAll<DrivloVehicleController>().Find(car => car.IsControlled);
        Enabled = _vehicle is not null;
        if (Enabled)
            Log.Info($"{Prefix} Start tracking event received.");
        else
            Log.Warning($"{Prefix} No controlled vehicle found. Disabling.");
    }
}
