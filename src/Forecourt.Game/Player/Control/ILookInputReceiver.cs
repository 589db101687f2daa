namespace Forecourt.Game.Player.Control;

/// <summary>Takes the look controls' output while the player drives.</summary>
public interface ILookInputReceiver
{
    void ApplyLook(Vector2 delta);
}
