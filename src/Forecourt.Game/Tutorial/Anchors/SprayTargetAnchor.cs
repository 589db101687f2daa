using Forecourt.Game.Core.Services;
using Forecourt.Game.Player.Holding;
using Forecourt.Game.Workshop.Detailing;
using Forecourt.Game.Workshop.Tools;

namespace Forecourt.Game.Tutorial.Anchors;

/// <summary>
/// What a spraying step points at: the car while the player holds its gun, and the gun's dock while not. A gun carried
/// out of the bay goes home by itself, and the way back to it must then be shown, not the car that it cannot reach.
/// </summary>
public sealed class SprayTargetAnchor : MovingAnchor
{
    public required DetailingToolCategory Category { get; init; }
    public required string CarAnchorId { get; init; }
    public required string DockAnchorId { get; init; }

    /// <summary>Added over the dock, for the step's arrow stands higher over a car than over a dock.</summary>
    public Vector3 DockOffset { get; init; }

    /// <summary>Whether it stands at the dock.</summary>
    public bool PointsAtDock { get; private set; }

    protected override void Follow()
    {
        IHoldable? held = ServiceLocator.Find<IPlayerHoldController>()?.CurrentHoldable;
        PointsAtDock = (held as IDetailingToolHandler)?.DetailingToolDatum?.Category != Category;
        SceneObject? target = WorldAnchorRegistry.Resolve(PointsAtDock ? DockAnchorId : CarAnchorId).OrNull();
        if (target is not null)
            Owner.Position = target.Position + (PointsAtDock ? DockOffset : Vector3.Zero);
    }
}
