namespace Forecourt.Game.Player.Holding;

public enum HoldableType { Tool, Parts }

/// <summary>A tool or a part that the player can carry.</summary>
public interface IHoldable
{
    HoldableType HoldableType { get; }

    /// <summary>The controller does not count the item as carried until this returns.</summary>
    void OnPicked(IPlayerHoldController holdController);

    void OnDropped();
}
