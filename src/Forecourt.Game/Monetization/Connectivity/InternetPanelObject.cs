using Forecourt.Game.Monetization.Analytics;
using Forecourt.Game.Monetization.Outside;
using Forecourt.Game.Monetization.Runtime;

namespace Forecourt.Game.Monetization.Connectivity;

/// <summary>The no-internet panel. Time and sound stand still for as long as it exists.</summary>
public sealed class InternetPanelObject : Component
{
    public event Action? OnRetryButtonClickedEvent;

    public required InternetPanelConfiguration Configuration { get; init; }

    public void PanelRetryButton() => OnRetryButtonClickedEvent?.Invoke();

    /// <summary>The toast is in English only; everyone else is taken to the network picker.</summary>
    public void ShowToast()
    {
        IDevice device = OutsideServices.Current.Device;
        if (device.Language == "English" || !device.TryOpenNetworkPicker())
            MobileToast.Show("No Internet Connection!");
    }

    protected override void OnStart() => PauseBackground(true);

    protected override void OnDestroy() => PauseBackground(false);

    private void PauseBackground(bool paused)
    {
        if (Configuration.PauseTimeScale)
            Time.Scale = paused ? 0 : 1;
        if (Configuration.MuteAudioListener)
            GameLoop.Current.Mixer.Paused = paused;
        AnalyticsManager.SendEvent("Monetization", new() { ["InternetPopup"] = paused ? "Show" : "Hide" });
    }
}
