using Forecourt.Game.MiniGames.Framework;
using Forecourt.Game.MiniGames.Parts;
using Forecourt.Game.MiniGames.Tyres;
using Forecourt.Game.Player.Effects;

namespace Forecourt.Game.MiniGames.Supplies;

/// <summary>Leaves a worn tyre, for the bin, inside each wheel that dissolves. Only the latest few are kept.</summary>
public sealed class WornTyreSupply : Component
{
    // As far from a hub as its close-up sees the floor.
    private const float CloseUpReach = 1.6f, ClearSeconds = 0.4f;

    private readonly List<VehiclePartInteract> _tyres = [];

    public required Template<VehiclePartInteract> WornTyre { get; init; }
    public int MostKept { get; init; } = 8;

    /// <summary>Oldest first, binned or not.</summary>
    public IReadOnlyList<VehiclePartInteract> Tyres => _tyres;

    protected override void OnEnable()
    {
        MiniGameManager.OnAnyMiniGameStarted += ClearCloseUp;
        OldTyrePickStep.OnOldTyrePickStarted += LeaveTyre;
    }

    protected override void OnDisable()
    {
        MiniGameManager.OnAnyMiniGameStarted -= ClearCloseUp;
        OldTyrePickStep.OnOldTyrePickStarted -= LeaveTyre;
    }

    // Tyres that were left lying by earlier cars would pile up in front of the bolts and the tray.
    private void ClearCloseUp(MiniGameManager car, MiniGameType type)
    {
        if (car.Owner.FindAllInChildren<TyreReplacementHandler>().Find(game => game.GameStarted) is not { } wheel)
            return;

        foreach (VehiclePartInteract tyre in _tyres.FindAll(IsInTheWay))
        {
            _tyres.Remove(tyre);
            Run(Dissolve.FadeOut(tyre.Owner.FindAllInChildren<Renderer>(), ClearSeconds, () => tyre.Owner.Destroy()));
        }

        bool IsInTheWay(VehiclePartInteract tyre) => Vector3.Distance(tyre.Owner.Position, wheel.Owner.Position) < CloseUpReach;
    }

    private void LeaveTyre(SceneObject oldTyre)
    {
        SceneObject wheel = oldTyre.FindInChildren<Renderer>()?.Owner ?? oldTyre;
        _tyres.Add(Sized(wheel.Scale).Spawn(wheel.Position, wheel.Rotation));
        if (_tyres.Count <= MostKept)
            return;

        // Never one in the hand: a game cannot be started with anything carried.
        _tyres[0].OrNull()?.Owner.Destroy();
        _tyres.RemoveAt(0);
    }

    // A part remembers the scale that it wakes with.
    private Template<VehiclePartInteract> Sized(Vector3 scale) => () =>
    {
        VehiclePartInteract tyre = WornTyre();
        tyre.Owner.LocalScale = scale;
        return tyre;
    };
}
