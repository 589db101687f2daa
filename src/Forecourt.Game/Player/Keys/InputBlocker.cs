namespace Forecourt.Game.Player.Keys;

/// <summary>While one is running, the cursor is free and the game's keys do nothing. For screens that cover the game.</summary>
public sealed class InputBlocker : Component
{
    private static int _running;

    public static bool Any => _running > 0;

    protected override void OnEnable() => _running++;

    protected override void OnDisable() => _running--;
}
