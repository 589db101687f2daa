using Forecourt.Game.Core.Entities;
using Forecourt.Game.Core.StaticData;
using Forecourt.Game.Core.Vehicles;
using Forecourt.Game.Player.Control;
using Forecourt.Game.Player.Views;

namespace Forecourt.Game.Player.Driving;

public enum VehicleCamType { WorldCam, BayCam, EngineCam }

public sealed class VehicleEvents
{
    public Signal OnTakeOff { get; } = new();
    public Signal OnGrounded { get; } = new();
    public Signal OnGearChange { get; } = new();
}

/// <summary>
/// An arcade car: a body on four sprung probes. This file hands it to the player and takes it back; it and its companions
/// run only while it is driven. Wheels are listed front left, front right, rear left, rear right.
/// </summary>
public sealed partial class DrivloVehicleController : Component, IControllableEntity, IEntityInjectable
{
    private readonly List<CarWheel> _wheels = [];
    private VehicleRuntimeData? _vehicleRuntime;
    private Skidmarks? _skidmarks;
    private Routine? _switchOff, _switchBinding;

    public required VirtualCamera VirtualWorldCamera { get; init; }
    public required VirtualCamera VehicleBayCamera { get; init; }
    public required VirtualCamera VehicleCloseCamera { get; init; }
    public required SceneObject DriverExitPoint { get; init; }

    /// <summary>The input reader, gears, body friction, sparks, camera check and engine sound.</summary>
    public List<Component> Companions { get; } = [];

    public required BoxCollider BoxCollider { get; init; }

    /// <summary>The box's height while nobody drives. There are no springs then, so it must reach the ground.</summary>
    public required float DisableScaleY { get; init; }

    public required float EnableScaleY { get; init; }

    /// <summary>Pivots, each with its wheel's mesh as the first child.</summary>
    public required IReadOnlyList<SceneObject> Wheels { get; init; }

    public required IReadOnlyList<SceneObject> HardPoints { get; init; }
    public required float WheelRadius { get; init; }
    public required Template<WheelSkid> WheelSkid { get; init; }
    public required Template<Skidmarks> SkidMarkController { get; init; }
    public required float SkidmarkWidth { get; init; }

    public VehicleEvents VehicleEvents { get; } = new();
    public Body Body { get; private set; } = null!;
    public bool IsControlled { get; private set; }
    public bool CanDrive { get; set; } = true;

    /// <summary>False cuts the throttle, as a gear change does.</summary>
    public bool CanAccelerate { get; set; } = true;

    /// <summary>From -1 (left) to 1.</summary>
    public float SteerInput { get; private set; }

    /// <summary>From -1 (reverse) to 1.</summary>
    public float AccelerationInput { get; private set; }

    public float HandbrakeInput { get; private set; }

    public void Inject(EntityBinder binder)
    {
        _vehicleRuntime = binder.Entity.Find<VehicleRuntimeData>();
        if (_vehicleRuntime is null)
            Refuse("VehicleRuntimeData");
        else if (StaticDataRegistry.Get<VehicleStaticDataSO>(binder.Entity.DefinitionId) is { } definition)
            ApplyStaticData(definition);
        else
            Refuse("VehicleStaticDataSO");
    }

    public void EnableControl()
    {
        IsControlled = CanDrive = CanAccelerate = true;
        RaiseWorldCamera();
        Freeze();

        // Back in before the camera was bound to the heading: left pending, it would bind it for this whole drive.
        _switchOff?.Stop();
        _switchBinding?.Stop();
        SwitchDrivingParts(true);
    }

    public void DisableControl()
    {
        IsControlled = _isIdle = false;
        VirtualWorldCamera.Priority = VehicleBayCamera.Priority = VehicleCloseCamera.Priority = CameraPriorities.Off;
        (AccelerationInput, SteerInput, HandbrakeInput) = (0, 0, 1);
        Body.IsKinematic = true;

        _switchOff?.Stop();
        _switchOff = After(0, SwitchOff);
        _switchBinding?.Stop();
        _switchBinding = After(1, SwitchBindinMode);
    }

    public void SwitchVirtualCam(VehicleCamType type)
    {
        VirtualWorldCamera.Priority = VehicleBayCamera.Priority = CameraPriorities.Off;
        if (type == VehicleCamType.WorldCam)
        {
            RaiseWorldCamera();
            return;
        }

        Log.Info("Switching: to BayCam");
        VehicleBayCamera.Priority = CameraPriorities.Player;
    }

    public void ProvideInputs(float accelerationInput, float steerInput, float handbrakeInput) =>
        (AccelerationInput, SteerInput, HandbrakeInput) =
            CanDrive ? (CanAccelerate ? accelerationInput : 0, steerInput, handbrakeInput) : (0, 0, 1);

    protected override void OnWake()
    {
        Body = Owner.Get<Body>();
        _skidmarks = SkidMarkController.Spawn();
        _skidmarks.SkidmarkWidth = SkidmarkWidth;
        for (int i = 0; i < Wheels.Count; i++)
        {
            HardPoints[i].LocalPosition = Wheels[i].LocalPosition.Flat;
            WheelSkid skid = WheelSkid.Spawn(Wheels[i].Children[0]);
            (skid.Enabled, skid.Skidmarks, skid.Radius) = (false, _skidmarks, WheelRadius);
            _wheels.Add(new CarWheel(this, Wheels[i], HardPoints[i], skid));
        }

        MaxSpringDistance = WheelRadius + MathF.Abs(Wheels[0].LocalPosition.Y) + 0.1f;
        _wheelBase = Vector3.Distance(Wheels[0].Position, Wheels[2].Position);
        _rearTrack = Vector3.Distance(Wheels[0].Position, Wheels[1].Position);
    }

    protected override void OnDestroy() => _skidmarks.OrNull()?.Owner.Destroy();

    private void Refuse(string missing)
    {
        Log.Error($"[DrivloVehicleController] {missing} missing");
        (_vehicleRuntime, Enabled) = (null, false);
    }

    private void RaiseWorldCamera()
    {
        CameraBindingUtil.SetBindingMode(VirtualWorldCamera, FollowBinding.Trailing);
        VirtualWorldCamera.Priority = CameraPriorities.Player;
    }

    private void SwitchOff()
    {
        SwitchDrivingParts(false);

        // The camera check has had one more frame, in which it may have raised the close camera above the walker's.
        VehicleCloseCamera.Priority = CameraPriorities.Off;
    }

    private void SwitchDrivingParts(bool on)
    {
        BoxCollider.Size = BoxCollider.Size with { Y = on ? EnableScaleY : DisableScaleY };
        foreach (Component companion in Companions)
            companion.Enabled = on;
        foreach (CarWheel wheel in _wheels)
        {
            if (on)
                wheel.Skid.Prepare();
            wheel.Skid.Enabled = on;
        }
        Enabled = on;
    }

    private void SwitchBindinMode() => CameraBindingUtil.SetBindingMode(VirtualWorldCamera, FollowBinding.HeadingLocked);
}
