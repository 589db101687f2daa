namespace Forecourt.Game.Player.Touch;

/// <summary>Hands the look controls' output to whoever turns the driven car's camera.</summary>
public sealed class LookInputAdapter : Component
{
    public event Action<Vector2>? OnLookInput;

    public void ReceiveLook(Vector2 delta) => OnLookInput?.Invoke(delta);
}
