using Forecourt.Game.Core.Entities;
using Forecourt.Game.Core.Sound;
using Forecourt.Game.Core.Vehicles;
using Forecourt.Game.Dealership.Looks;
using Forecourt.Game.MiniGames.Parts;
using Forecourt.Game.MiniGames.Framework;

namespace Forecourt.Game.MiniGames.Tyres;

/// <summary>A game at one wheel. While it runs, its own wheel and suspension stand in for the car's.</summary>
public sealed class TyreReplacementHandler : MiniGameHandler
{
    private TyreData _corner = null!;
    private SceneObject? _carBoltsGroup;
    private TyrePosition _position;
    private string? _fittedType;
    private Vector3 _initialSuspensionPosition;
    private Vector3 _initialSpringScale;
    private Vector3 _initialTyrePosition;
    private Vector3 _initialBoltPosition;

    public required SceneObject BoltParent { get; init; }
    public required SceneObject Spring { get; init; }
    public required SceneObject Suspension { get; init; }

    /// <summary>The flat one, which shows from the moment that the car is docked.</summary>
    public required SceneObject Tyre { get; init; }

    /// <summary>Where the new tyre is placed; a sibling of <see cref="Tyre"/>.</summary>
    public required SceneObject NewTyre { get; init; }

    public required JackHandler JackHandler { get; init; }

    /// <summary>Whatever else shows only while the game runs.</summary>
    public IReadOnlyList<SceneObject> Props { get; init; } = [];

    public float SuspensionDropY { get; init; } = 0.075f;
    public float ShocksCompressY { get; init; } = 1;
    public Ease SuspensionCompressEase { get; init; } = Ease.OutCubic;

    /// <summary>In seconds.</summary>
    public required float SuspensionMoveDownSpeed { get; init; }

    /// <summary>The local pose of a tyre on the lifted hub.</summary>
    public Vector3 TyreLiftPos { get; private set; }

    public Vector3 TyreLiftRot { get; private set; }

    public static TyrePoint GetPoint(MiniGameType type) =>
        type.IsTyreType ? (TyrePoint)(type - MiniGameType.TyreReplacementFL) : TyrePoint.FL;

    public override void Initialize(MiniGameType miniGameType)
    {
        base.Initialize(miniGameType);
        SetupTyre(GetPoint(miniGameType));
        StandIn(false);
    }

    public override void StartGame()
    {
        StandIn(true);
        base.StartGame();
    }

    public void LiftCar()
    {
        SoundType.JackInstall.Play();
        (_initialSuspensionPosition, _initialSpringScale) = (Suspension.LocalPosition, Spring.LocalScale);
        (_initialTyrePosition, _initialBoltPosition) = (Tyre.LocalPosition, BoltParent.LocalPosition);

        Vector3 drop = Vector3.Down * MathF.Abs(SuspensionDropY);
        (TyreLiftPos, TyreLiftRot) = (_initialTyrePosition + drop, Tyre.LocalEuler);
        Settle(Tyre, drop, Clamp(ShocksCompressY, 0.01f, 1));
    }

    public void ResetCar() => Settle(NewTyre, Vector3.Zero, 1);

    /// <summary>Takes note of the new tyre that is going onto the hub, which keeps the look that it had on the rack.</summary>
    public void Fit(VehiclePartInteract tyre) => _fittedType = (tyre as TyrePartInteract)?.TyreTypeId;

    /// <summary>
    /// Gives the car its own wheel back, which from now on is the tyre that was bolted on: the car keeps that tyre's type
    /// at this corner, as the saves do, and draws it from that. Its other wheels stay as they were.
    /// </summary>
    public void SwitchTyre()
    {
        NewTyre.Active = false;
        if (_fittedType is { } type && MiniGameManager.Owner.FindInParents<EntityBinder>() is { IsBound: true } car
            && car.Entity.Find<TyresRuntimeData>() is { } tyres && tyres.TryGet(_position, out TyreState state))
        {
            tyres.Set(_position, state with { TyreTypeId = type });
            car.Owner.Find<TyreVisualController>()?.RefreshTyre(_position);
        }

        StandIn(false);
    }

    private void SetupTyre(TyrePoint point)
    {
        SceneObject spawnPoint = Owner.Parent!;
        _corner = spawnPoint.Parent!.FindInChildren<ITyreDataManager>()!.TyreData(point)!;
        _position = (TyrePosition)point;
        spawnPoint.Position = _corner.TyreMain.Position;
        _carBoltsGroup = _corner.TyreMain.Root.FindNamed($"Bolts_{point}");
        JackHandler.Initialize(_corner.JackSpawnPoint, _corner.JackMovePoint);
    }

    private void StandIn(bool playing)
    {
        foreach (SceneObject prop in Props.Concat([BoltParent, Spring, Suspension]))
            prop.OrNull()?.Active = playing;

        _corner.TyreMain.Active = _corner.Suspension.Active = _corner.Brake.Active = !playing;
        _carBoltsGroup?.Active = !playing;
    }

    private void Settle(SceneObject tyre, Vector3 drop, float springHeight)
    {
        Move(Suspension, _initialSuspensionPosition);
        Move(tyre, _initialTyrePosition);
        Move(BoltParent, _initialBoltPosition);
        Tween.Scale(Spring, _initialSpringScale * new Vector3(1, springHeight, 1), SuspensionMoveDownSpeed)
            .Eased(SuspensionCompressEase);

        void Move(SceneObject part, Vector3 rest) =>
            Tween.LocalPosition(part, rest + drop, SuspensionMoveDownSpeed).Eased(SuspensionCompressEase);
    }
}
