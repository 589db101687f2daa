/*
 * Adds up the distance between a driven car's positions at successive physics steps, and passes
 * each counted step on through a static event. Entering a car sets the starting point; leaving it
 * ends the measuring and stores the total. The total is kept in the preferences as whole
 * centimetres.
 */
using Forecourt.Game.Player.Control;
using Forecourt.Game.Player.Driving;

namespace Forecourt.Game.Tutorial.Tasks;

/// <summary>Measures how far the player drives, step by step and in all.</summary>
public sealed class DrivingDistanceTracker : Component
{
    private const string PrefsKey = "DrivingDistance_Total";
    private const float TeleportThreshold = 50, LeastStep = 0.001f, CentimetresPerMetre = 100;

    private DrivloVehicleController? _vehicle;
    private Vector3 _lastPosition;
    private bool _dirty;

    /// <summary>With the metres of one physics step.</summary>
    public static event Action<float>? OnDistanceDelta;

    /// <summary>Metres, over a whole career: so many that a float would stop taking a slow car's steps.</summary>
    public double TotalDistance { get; private set; }

    /// <summary>
    /// A stored 12345 becomes 123.45 metres.
    /// </summary>
    protected override void OnWake() =>
        TotalDistance = Preferences.GetInt(PrefsKey, 0, least: 0) / (double)CentimetresPerMetre;

    protected override void OnEnable()
    {
        PlayerControlManager.OnVehicleEnteredStatic += OnEntered;
        PlayerControlManager.OnVehicleExitedStatic += OnExited;
    }

    protected override void OnPhysicsStep()
    {
        if (!_vehicle.Exists())
            return;

        float metres = Vector3.Distance(_lastPosition, _vehicle.Owner.Position);
        // Moved on before the check, so after a jump of 60 metres only that step is lost and the
        // next is measured from the new place.
        _lastPosition = _vehicle.Owner.Position;
        if (metres is not (>= LeastStep and <= TeleportThreshold))
            return;

        _dirty = true;
        TotalDistance += metres;
        OnDistanceDelta?.Invoke(metres);
    }

    /// <summary>
    /// Covers a pause in mid-drive, when OnExited has not run.
    /// </summary>
    protected override void OnPause(bool paused)
    {
        if (paused)
            Save();
    }

    protected override void OnDisable()
    {
        PlayerControlManager.OnVehicleEnteredStatic -= OnEntered;
        PlayerControlManager.OnVehicleExitedStatic -= OnExited;
    }

    /// <summary>
    /// Taking the car's position here keeps the way from the last car's place out of the first
    /// step.
    /// </summary>
    private void OnEntered(DrivloVehicleController vehicle) => (_vehicle, _lastPosition) = (vehicle, vehicle.Owner.Position);

    private void OnExited()
    {
        _vehicle = null;
        Save();
    }

    private void Save()
    {
        // Saturating, so a total past about 21,475 km is stored as the largest int instead of
        // wrapping to a negative one.
        if (_dirty)
            Preferences.SetInt(PrefsKey, int.CreateSaturating(Math.Round(TotalDistance * CentimetresPerMetre)));
        _dirty = false;
    }
}
