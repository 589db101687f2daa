namespace Forecourt.Game.Player.Holding;

public enum HoldableType { Tool, Parts }

/// <summary>A tool or a part that the player can carry.</summary>
public interface IHoldable
{
    HoldableType HoldableType { get; }

    /// <summary>The controller does not count the item as carried until this returns.</summary>
    void OnPicked(IPlayerHoldController holdController);

    void OnDropped();

    /// <summary>
    /// How far the crosshair finds things while this is held, when that is further than it usually does: a spray gun's
    /// reach. Only what is found can be worked on, so a gun that sprays further than that wets what it does not count.
    /// </summary>
    float AimReach => 0;
}
