namespace Forecourt.Game.Player.Control;

/// <summary>A body that the player can be in: the walker or a car. With control goes its camera.</summary>
public interface IControllableEntity
{
    void EnableControl();

    void DisableControl();
}
