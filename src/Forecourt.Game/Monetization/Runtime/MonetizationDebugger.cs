namespace Forecourt.Game.Monetization.Runtime;

/// <summary>An invisible button in the bottom right corner for ten seconds. Five presses switch the logs on.</summary>
public sealed class MonetizationDebugger : Component
{
    private const float Width = 0.2f, Height = 0.25f, Lifetime = 10;
    private const int PressesNeeded = 5;

    private int _logsCount;

    protected override void OnStart() => Owner.Destroy(Lifetime);

    protected override void OnUpdate()
    {
        Vector2 at = Pointer.Position / Screen.Size;
        if (Pointer.WasPressed && at.X >= 1 - Width && at.Y <= Height && ++_logsCount == PressesNeeded)
            EnableLogs();
    }

    private static void EnableLogs()
    {
        MobileToast.Show("Logs Enabled");
        Preferences.SetInt("UseLogs", 1);
        Preferences.Save();
    }
}
