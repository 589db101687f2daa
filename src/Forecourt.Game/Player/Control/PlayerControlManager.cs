using Forecourt.Game.Core.Events;
using Forecourt.Game.Core.Services;
using Forecourt.Game.Core.Sound;
using Forecourt.Game.Player.Driving;
using Forecourt.Game.Player.Interaction;
using Forecourt.Game.Player.Touch;
using Forecourt.Game.Player.Walker;
using Forecourt.Game.Tutorial.Flow;
using Forecourt.Game.Workshop.Detailing;

namespace Forecourt.Game.Player.Control;

/// <summary>Knows whether the player walks or drives, and hands input, camera and controls from one to the other.</summary>
public sealed class PlayerControlManager : Component
{
    private const float GettingOutSeconds = 0.2f;
    private const float RespawnLift = 5;

    // A tutorial step that a player who is already driving has done.
    private const string CarEnterStep = "car_enter";

    private IControllableEntity? _current;
    private ILookInputReceiver? _activeLookReceiver;

    public static event Action<DrivloVehicleController>? OnVehicleEnteredStatic;

    /// <summary>Raised when the player starts to get out.</summary>
    public static event Action? OnVehicleExitedStatic;

    public event Action? OnVehicleEntered;
    public event Action? OnVehicleExited;

    /// <summary>Raised whenever control returns to the walker.</summary>
    public event Action? OnSwitchToCharacter;

    public static PlayerControlManager? Instance { get => field.OrNull(); private set; }

    public required FirstPersonController Walker { get; init; }
    public SceneObject? CharacterUI { get; init; }
    public SceneObject? VehicleUI { get; init; }
    public LookInputAdapter? LookInputAdapter { get; init; }
    public GameEventId? CarEnteredEvent { get; set; }

    /// <summary>Below this height a driven car is lifted.</summary>
    public float FallThresholdY { get; init; } = -10;

    /// <summary>On foot, which includes getting out. False until the start step.</summary>
    public bool IsCharacterController { get; private set; }

    public DrivloVehicleController? CurrentVehicle { get => field.OrNull(); private set; }

    public SceneObject CharacterTransform => Walker.Owner;

    public void SwitchToCharacter()
    {
        _current?.DisableControl();
        IsCharacterController = true;
        OnSwitchToCharacter?.Invoke();
        GiveControlToWalker();
    }

    public void SwitchToVehicle(DrivloVehicleController vehicle)
    {
        CurrentVehicle = vehicle;
        _current?.DisableControl();
        _current = vehicle;
        vehicle.EnableControl();
        IsCharacterController = false;
        _activeLookReceiver = vehicle.Owner.FindInChildren<ILookInputReceiver>();
        ShowControls(driving: true);
        UIControlManager.Instance?.ShowVehicleModeUI(vehicle);

        OnVehicleEnteredStatic?.Invoke(vehicle);
        int? subscribers = OnVehicleEntered?.GetInvocationList().Length;
        Log.Info($"[PlayerControlManager] SwitchToVehicle - OnVehicleEntered subscribers: {subscribers}");
        OnVehicleEntered?.Invoke();
        CarEnteredEvent.Publish();
    }

    public void ExitVehicle()
    {
        if (CurrentVehicle is { } vehicle)
            Run(GetOut(vehicle));
    }

    public void ReSpawnCar() =>
        CurrentVehicle?.Owner.SetPose(CurrentVehicle.Owner.Position + Vector3.Up * RespawnLift, Quaternion.Identity);

    /// <summary>For trying things out: takes the first car in the scene, wherever it stands.</summary>
    public void TestVehicle()
    {
        if (Scene.Find<DrivloVehicleController>() is { } vehicle)
            SwitchToVehicle(vehicle);
    }

    protected override void OnWake()
    {
        Instance = this;
        LookInputAdapter?.OnLookInput += delta => _activeLookReceiver?.ApplyLook(delta);
    }

    protected override void OnStart()
    {
        SwitchToCharacter();
        FTUEStep.OnCompletionSubscribed += ReplayCarEntry;
    }

    protected override void OnUpdate()
    {
        if (!IsCharacterController && CurrentVehicle?.Owner.Position.Y < FallThresholdY)
            ReSpawnCar();
    }

    protected override void OnDestroy() => FTUEStep.OnCompletionSubscribed -= ReplayCarEntry;

    private IEnumerator<Wait> GetOut(DrivloVehicleController vehicle)
    {
        vehicle.DisableControl();
        IsCharacterController = true;
        OnSwitchToCharacter?.Invoke();
        CurrentVehicle = null;
        OnVehicleExited?.Invoke();
        OnVehicleExitedStatic?.Invoke();

        yield return Wait.Seconds(GettingOutSeconds);

        Vector3 feet = CarExit.SpotBeside(vehicle);
        Walker.Owner.SetPose(feet, Quaternion.FromYaw(FacingOut(vehicle, feet)));
        ServiceLocator.Get<IPlayerInteractionSystem>().PauseInteraction = false;
        GiveControlToWalker();
        SoundType.CarExit.Play();
    }

    /// <summary>
    /// The car's way or, in a bay with a gun to take, towards that gun's dock: facing the car's way, players out of a car
    /// in the wash looked out of the far door with the carts behind their shoulder, and walked on out of the bay.
    /// </summary>
    private static float FacingOut(DrivloVehicleController vehicle, Vector3 feet)
    {
        Vector3 way = vehicle.Owner.FindInChildren<CarDetailing>()?.DockOfStage is { } dock
            ? (dock.Owner.Position - feet).Flat
            : default;
        return way.LengthSquared() > 0.01f ? Degrees(MathF.Atan2(way.X, way.Z)) : vehicle.DriverExitPoint.Euler.Y;
    }

    private void GiveControlToWalker()
    {
        _current = Walker;
        Walker.EnableControl();
        _activeLookReceiver = null;
        ShowControls(driving: false);
        UIControlManager.Instance?.ShowCharacterModeUI();
    }

    private void ShowControls(bool driving)
    {
        CharacterUI?.Active = !driving;
        VehicleUI?.Active = driving;
    }

    private void ReplayCarEntry(string stepId, GameEventId eventId)
    {
        if (eventId == CarEnteredEvent && stepId == CarEnterStep && !IsCharacterController && CurrentVehicle is not null)
            CarEnteredEvent.Publish();
    }
}
