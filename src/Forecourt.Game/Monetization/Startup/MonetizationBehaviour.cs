/*
 * Drives the monetization layer from one component that outlives scene changes. Each frame it
 * ticks the dispatcher, the delayed actions and, if the settings ask for it, an internet panel. A
 * return to the foreground queues an app-open ad on the dispatcher, and destroying the component
 * disposes the managers.
 */
using Forecourt.Game.Monetization.Ads;
using Forecourt.Game.Monetization.Analytics;
using Forecourt.Game.Monetization.Connectivity;
using Forecourt.Game.Monetization.Consent;
using Forecourt.Game.Monetization.Remote;
using Forecourt.Game.Monetization.Runtime;

namespace Forecourt.Game.Monetization.Startup;

public enum AppState { Background, Foreground }

/// <summary>The layer's one per-frame entry point, and the owner of its static managers.</summary>
public sealed class MonetizationBehaviour : Component
{
    private const float InternetCheckDelay = 2;

    private readonly List<ITickable> _tickables = [];

    protected override void OnStart()
    {
        _tickables.Add(ThreadDispatcher.GetTickable());
        _tickables.Add(DelayedActionManager.GetTickable());
        Owner.KeepAcrossScenes();
        // The check is put off so that remote values arriving within the delay still count.
        DelayedActionManager.Add(CheckInternetPanelAvailability, InternetCheckDelay, "Create Internet Panel");
    }

    /// <summary>
    /// Ticks run in the order of adding. Count is read anew on each pass, so an entry added during
    /// the loop is ticked in the same frame, where a foreach would throw.
    /// </summary>
    protected override void OnUpdate()
    {
        // A delayed action may add to the list.
        for (int i = 0; i < _tickables.Count; i++)
            _tickables[i].Tick();
    }

    protected override void OnPause(bool paused)
    {
        Message.Log(Tag.AppCycle, $"OnApplicationPause: {paused}");
        Message.Log(Tag.AppCycle, $"OnApplicationFocus: {App.HasFocus}");
        OnAppStateChanged(paused ? AppState.Background : AppState.Foreground);
    }

    protected override void OnDestroy()
    {
        AdsManager.Dispose();
        ConsentManager.Dispose();
        AnalyticsManager.Dispose();
        RemoteConfigManager.Dispose();
    }

    private static void OnAppStateChanged(AppState state)
    {
        Message.Log(Tag.AdsNetwork, $"AppStateChanged: {state}");
        if (state == AppState.Foreground)
            ThreadDispatcher.Enqueue(AdsManager.ShowAppOpen);
    }

    private void CheckInternetPanelAvailability()
    {
        if (InternetPanelManager.Configuration.Visibility == PanelVisibility.UpdateLoop
            && RemoteConfigManager.Configuration.ShowInternetPopup)
            _tickables.Add(new InternetPanelManager());
    }
}
