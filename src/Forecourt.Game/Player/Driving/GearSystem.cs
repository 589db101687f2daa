using Forecourt.Game.Core.Entities;
using Forecourt.Game.Core.StaticData;
using Forecourt.Game.Core.Vehicles;

namespace Forecourt.Game.Player.Driving;

/// <summary>Picks a gear by speed. Gears give the engine its voice and the car a hitch at each change, nothing more.</summary>
public sealed class GearSystem : Component, IEntityInjectable
{
    private const float ShiftSeconds = 0.3f;

    private float[] _thresholds = [];
    private int _reportedGear;

    // How long the throttle has been cut by a shift, counted here rather than waited for in a routine, which a shift
    // would allocate.
    private float? _cutFor;
    private int _cutInFrame;

    public required DrivloVehicleController Car { get; init; }
    public required AudioSystem AudioSystem { get; init; }

    /// <summary>How many km/h below a gear's threshold it shifts down.</summary>
    public float ShiftHysteresis { get; init; } = 3;

    /// <summary>In km/h.</summary>
    public float VehicleSpeed { get; private set; }

    public int CurrentGear { get; private set; } = 1;

    /// <summary>How hard the engine turns, in 0..1.</summary>
    public float Revs => _thresholds.Length == 0
        ? 0
        : Clamp01(VehicleSpeed / _thresholds[Math.Min(Math.Min(CurrentGear, 4), _thresholds.Length - 1)]);

    public void Inject(EntityBinder binder)
    {
        VehicleStaticDataSO? definition = StaticDataRegistry.Get<VehicleStaticDataSO>(binder.Entity.DefinitionId);
        if (binder.Entity.Find<VehicleRuntimeData>() is null)
            Refuse("VehicleRuntimeData");
        else if (definition is { GearSpeedThresholds.Count: > 0 })
            _thresholds = [.. definition.GearSpeedThresholds];
        else
            Refuse("GearSpeedThresholds");
    }

    protected override void OnUpdate()
    {
        Vector3 velocity = Car.LocalVehicleVelocity;
        VehicleSpeed = (Car.VehicleIsGrounded ? velocity : velocity.OnPlane(Owner.Up)).Length() * 3.6f;
        if (_thresholds.Length == 0)
            return;

        while (CurrentGear <= _thresholds.Length && VehicleSpeed > _thresholds[CurrentGear - 1])
            CurrentGear++;
        while (CurrentGear > 1 && VehicleSpeed < _thresholds[CurrentGear - 2] - ShiftHysteresis)
            CurrentGear--;
        if (CurrentGear != _reportedGear)
            ReportShift();
    }

    private void ReportShift()
    {
        _reportedGear = CurrentGear;
        bool pulling = Car.AccelerationInput > 0 && Car.LocalVehicleVelocity.Z > 0 && Car.VehicleIsGrounded;
        if (pulling && !AudioSystem.GearSound.IsPlaying)
        {
            Car.VehicleEvents.OnGearChange.Raise();
            AudioSystem.GearSound.Play();
            (Car.CanAccelerate, _cutFor, _cutInFrame) = (false, 0, Time.Frame);
        }

        AudioSystem.EngineSound.Volume = AudioSystem.CoastingVolume;
    }

    // From the next frame on, after its routines, where a wait for the time would have ended.
    protected override void OnLateUpdate()
    {
        if (_cutFor is not { } cut || Time.Frame == _cutInFrame)
            return;

        _cutFor = cut += Time.Delta;
        if (cut + 1e-6f >= ShiftSeconds)
            (Car.CanAccelerate, _cutFor) = (true, null);
    }

    private void Refuse(string missing)
    {
        Log.Error($"[GearSystem] {missing} missing");
        (_thresholds, Enabled) = ([], false);
    }
}
