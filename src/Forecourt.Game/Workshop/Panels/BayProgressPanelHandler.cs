namespace Forecourt.Game.Workshop.Panels;

/// <summary>Shows how far the docked car's job has come.</summary>
public sealed class BayProgressPanelHandler : Component
{
    public static event Action? OnProgressShown;
    public static event Action? OnProgressHidden;

    public static void Announce(bool shown) => (shown ? OnProgressShown : OnProgressHidden)?.Invoke();
}
