using Forecourt.Game.MiniGames;
using Forecourt.Game.MiniGames.Framework;
using Forecourt.Game.MiniGames.Tyres;

namespace Forecourt.Game.Tutorial.Anchors;

/// <summary>
/// One of a kind that stands on each side of the mechanic's bay, as the tyre rack and the bin do. The tutorial points
/// at the one nearest the wheel that is being changed, so that it never sends the player round the car.
/// </summary>
public sealed class WheelSideAnchor : Component
{
    private static readonly List<WheelSideAnchor> Placed = [];

    public required string AnchorId { get; init; }

    /// <summary>Of those under <paramref name="anchorId"/>, the one nearest to <paramref name="point"/>.</summary>
    public static SceneObject? NearestTo(string anchorId, Vector3 point) => Placed
        .Where(anchor => anchor.AnchorId == anchorId)
        .MinBy(anchor => Vector3.Distance(anchor.Owner.Position, point))?.Owner;

    protected override void OnEnable()
    {
        Placed.Add(this);
        MiniGameManager.OnAnyMiniGameStarted += PickSide;

        // Until a wheel is chosen, the first that was placed.
        if (WorldAnchorRegistry.Resolve(AnchorId).OrNull() is null)
            WorldAnchorRegistry.Register(AnchorId, Owner);
    }

    protected override void OnDisable()
    {
        Placed.Remove(this);
        MiniGameManager.OnAnyMiniGameStarted -= PickSide;
        if (WorldAnchorRegistry.Resolve(AnchorId) != Owner)
            return;

        WorldAnchorRegistry.Unregister(AnchorId);
        if (Placed.Find(anchor => anchor.AnchorId == AnchorId) is { } other)
            WorldAnchorRegistry.Register(AnchorId, other.Owner);
    }

    private void PickSide(MiniGameManager car, MiniGameType type)
    {
        if (type.IsTyreType && car.Owner.FindAllInChildren<TyreReplacementHandler>().Find(game => game.GameStarted) is { } wheel
            && NearestTo(AnchorId, wheel.Owner.Position) == Owner)
        {
            WorldAnchorRegistry.Register(AnchorId, Owner);
        }
    }
}
