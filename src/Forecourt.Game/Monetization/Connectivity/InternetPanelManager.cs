/*
 * Opens and closes the no-internet panel. Tick compares the connection with the last known status
 * and calls TogglePanel when it has changed; ShowIfNoInternetAvailable and the panel's retry
 * button reach the same method at other times. The panel reference is static and shared by these
 * paths, so no second panel is spawned while one exists.
 */
using Forecourt.Game.Monetization.Configuration;
using Forecourt.Game.Monetization.Outside;
using Forecourt.Game.Monetization.Remote;
using Forecourt.Game.Monetization.Runtime;

namespace Forecourt.Game.Monetization.Connectivity;

/// <summary>Looks at the connection once a second, and covers the game while there is none.</summary>
public sealed class InternetPanelManager : ITickable
{
    private const float PollSeconds = 1;

    private static InternetPanelObject? _panelObject;
    private static InternetPanelConfiguration? _configuration;

    // Past the interval, so that the first tick polls.
    private float _timer = 2 * PollSeconds;
    /// <summary>
    /// Starts as connected, so a run that begins offline counts as a change at the first poll.
    /// </summary>
    private bool _status = true;

    public static bool InternetAvailable => OutsideServices.Current.Device.IsReachable;

    public static InternetPanelConfiguration Configuration => _configuration ??=
        MonetizationResources.Load<InternetPanelConfiguration>(MonetizationConfigurationsPath.InternetPanel);

    public static void TogglePanel(bool internetAvailable)
    {
        if (internetAvailable)
        {
            // Spawn keeps the panel across scene loads, so a scene change does not remove it and
            // it has to be destroyed here.
            _panelObject.OrNull()?.Owner.Destroy();
            _panelObject = null;
        }
        else if (!RemoteConfigManager.Configuration.ShowInternetPopup)
        {
            Message.LogWarning(Tag.SDK, "Failed to show internet panel because panel is disabled via remote config!");
        }
        else if (!_panelObject.Exists())
        {
            _panelObject = MonetizationResources.Spawn<InternetPanelObject>(Configuration.PanelPath);
            _panelObject?.OnRetryButtonClickedEvent += OnRetryButtonClicked;
        }
    }

    public static void ShowIfNoInternetAvailable()
    {
        if (!InternetAvailable)
            TogglePanel(false);
    }

    public void Tick()
    {
        // Unscaled time is needed because the open panel can set Time.Scale to 0, which would stop
        // the poll.
        _timer += Time.UnscaledDelta;
        if (_timer <= PollSeconds)
            return;

        _timer = 0;
        // After the flip _status equals what was just seen: on a loss true becomes false, and
        // TogglePanel(false) opens the panel.
        if (InternetAvailable != _status)
            TogglePanel(_status = !_status);
    }

    private static void OnRetryButtonClicked()
    {
        if (InternetAvailable)
            TogglePanel(true);
    }
}
