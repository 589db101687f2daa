using Forecourt.Game.Core.Sound;
using Forecourt.Game.Workshop.Bays;
using Forecourt.Game.Workshop.Detailing;

namespace Forecourt.Game.MiniGames.Framework;

/// <summary>The game that a car offers for one job, and where on the car it is played.</summary>
public sealed record MiniGameData(
    MiniGameType MiniGameType, SceneObject MiniGameSpawnPoint, Template<IMiniGameHandler> MiniGamePrefab);

/// <summary>Sets up one car's mechanic games and releases the car after the last. Also keeps it from tipping over.</summary>
public sealed class MiniGameManager : Component
{
    private const float BonnetSeconds = 0.2f, ResetDelay = 2;

    private readonly List<IMiniGameHandler> _activeMiniGames = [];
    private SceneObject? _internalBody;
    private Body? _carRigidbody;

    public static event Action<MiniGameManager, MiniGameType>? OnAnyMiniGameStarted;
    public static event Action<MiniGameManager, MiniGameType>? OnAnyMiniGameCompleted;

    public event Action<MiniGameType>? OnMiniGameStarted;
    public event Action<MiniGameType>? OnMiniGameCompleted;

    /// <summary>With the share of the game's steps that are done.</summary>
    public event Action<MiniGameType, float>? OnMiniGameProgress;

    public required IReadOnlyList<MiniGameData> MiniGames { get; set; }
    public required SceneObject CarBonet { get; init; }
    public required SceneObject CarMainBody { get; init; }

    /// <summary>The pitch of the open bonnet.</summary>
    public required float RotationValue { get; init; }

    public required Collider CarInteranlCollider { get; init; }
    public required IReadOnlyList<Renderer> Wheels { get; init; }
    public float MaxTiltAngle { get; init; } = 45;
    public float RotationRecoverySpeed { get; init; } = 5;

    /// <summary>The games set up on the car, finished or not.</summary>
    public IReadOnlyList<IMiniGameHandler> Games => _activeMiniGames;

    public bool IsAnyGameStarted => _activeMiniGames.Exists(static game => game.GameStarted);

    /// <summary>Ignored while an earlier set of games is still there.</summary>
    public void Initialize(IReadOnlyList<MiniGameType> gameTypes)
    {
        if (gameTypes.Count == 0 || _activeMiniGames.Count > 0)
            return;

        _carRigidbody?.IsKinematic = true;
        SetupCarForBay(true);
        foreach (MiniGameType type in gameTypes)
        {
            if (MiniGames.FirstOrDefault(row => row.MiniGameType == type) is not { } data)
                continue;

            IMiniGameHandler game = data.MiniGamePrefab.Spawn(data.MiniGameSpawnPoint);
            game.Initialize(type);
            _activeMiniGames.Add(game);
        }

        if (_activeMiniGames.Exists(static game => !game.MiniGameType.IsTyreType))
            SwingBonnet(open: true);
    }

    public List<MiniGameType> GetIncompleteMiniGames() =>
        [.. _activeMiniGames.Where(static game => !game.IsGameComplete).Select(static game => game.MiniGameType)];

    public void SetupWheels(bool hidden)
    {
        foreach (Renderer wheel in Wheels)
            wheel.Enabled = !hidden;
    }

    public void CheckMechanicDone()
    {
        SoundType.MechanicRepairCompleted.Play();
        if (!_activeMiniGames.TrueForAll(static game => game.IsGameComplete))
            return;

        JobReport.Mechanic.SendComplete();
        After(ResetDelay, ResetCar);
    }

    public void NotifyMiniGameStarted(MiniGameType type)
    {
        OnMiniGameStarted?.Invoke(type);
        OnAnyMiniGameStarted?.Invoke(this, type);
    }

    public void NotifyMiniGameCompleted(MiniGameType type)
    {
        OnMiniGameCompleted?.Invoke(type);
        OnAnyMiniGameCompleted?.Invoke(this, type);
    }

    public void NotifyMiniGameProgress(MiniGameType type, float progress) => OnMiniGameProgress?.Invoke(type, progress);

    protected override void OnWake()
    {
        _carRigidbody = Owner.FindInParents<Body>();
        _internalBody = Owner.Root.FindNamed("Car_InternalBody");
        _internalBody?.Active = false;
    }

    protected override void OnPhysicsStep()
    {
        if (_carRigidbody is not { IsKinematic: false } body)
            return;

        Vector3 euler = body.Rotation.Euler;
        if (MathF.Abs(AngleDifference(0, euler.X)) > MaxTiltAngle || MathF.Abs(AngleDifference(0, euler.Z)) > MaxTiltAngle)
            body.MoveRotation(Slerp(body.Rotation, Quaternion.FromYaw(euler.Y), RotationRecoverySpeed * Time.PhysicsDelta));
    }

    // The games' tap targets lie inside the box by which the car is got into.
    private void SetupCarForBay(bool inBay)
    {
        Owner.Root.FindInChildren<VehicleInteract>()!.SetCollider = !inBay;
        CarInteranlCollider.IsTrigger = inBay;
    }

    private Tween SwingBonnet(bool open)
    {
        _internalBody?.Active = open;
        (open ? SoundType.BonnetOpen : SoundType.BonnetClose).Play();
        return Tween.LocalRotation(CarBonet, Vector3.Right * (open ? RotationValue : 0), BonnetSeconds);
    }

    private void ResetCar() => SwingBonnet(open: false).OnComplete(ReleaseCar);

    private void ReleaseCar()
    {
        foreach (IMiniGameHandler game in _activeMiniGames)
            game.MiniGameObject.DestroyNow();

        _activeMiniGames.Clear();
        SetupCarForBay(false);

        CarDetailing detailing = Owner.Root.FindInChildren<CarDetailing>()!;
        detailing.IsMechanicComplete = true;
        BayShowcaseController.RunAfterShowcase(() => detailing.IsAtWorkShop = false);
    }
}
