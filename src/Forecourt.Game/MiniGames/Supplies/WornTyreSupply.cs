using Forecourt.Game.MiniGames.Parts;
using Forecourt.Game.MiniGames.Tyres;

namespace Forecourt.Game.MiniGames.Supplies;

/// <summary>Leaves a worn tyre, for the bin, inside each wheel that dissolves. Only the latest few are kept.</summary>
public sealed class WornTyreSupply : Component
{
    private readonly List<VehiclePartInteract> _tyres = [];

    public required Template<VehiclePartInteract> WornTyre { get; init; }
    public int MostKept { get; init; } = 8;

    /// <summary>Oldest first, binned or not.</summary>
    public IReadOnlyList<VehiclePartInteract> Tyres => _tyres;

    protected override void OnEnable() => OldTyrePickStep.OnOldTyrePickStarted += LeaveTyre;

    protected override void OnDisable() => OldTyrePickStep.OnOldTyrePickStarted -= LeaveTyre;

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
