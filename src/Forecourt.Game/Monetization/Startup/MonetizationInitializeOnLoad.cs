/*
 * Starts the monetization layer in two stages. Activate counts the session and creates analytics;
 * OnGameInitialized then calls Initialize unless the configuration turns automatic start off.
 * Initialize adds the persistent behaviour, seeds the remote defaults and, after a short wait,
 * sets SDKsFlag and begins the dependency check, which is handed the analytics start as its
 * callback.
 */
using Forecourt.Game.Monetization.Ads;
using Forecourt.Game.Monetization.Analytics;
using Forecourt.Game.Monetization.Configuration;
using Forecourt.Game.Monetization.Consent;
using Forecourt.Game.Monetization.Outside;
using Forecourt.Game.Monetization.Remote;
using Forecourt.Game.Monetization.Runtime;

namespace Forecourt.Game.Monetization.Startup;

/// <summary>The two load hooks through which the layer starts, with no object placed in any scene.</summary>
public static class MonetizationInitializeOnLoad
{
    private const string Version = "5.5.0";
    private const float ServicesDelay = 1;

    /// <summary>True from the moment when the outside services may be started.</summary>
    public static bool SDKsFlag { get; private set; }

    /// <summary>Before the first scene loads.</summary>
    public static void Activate()
    {
        int session = MonetizationPreferences.SessionCount.Get() + 1;
        MonetizationPreferences.SessionCount.Set(session);
        Message.Log(Tag.SDK, $"Session Count : {session}");
        AnalyticsManager.Create();
    }

    /// <summary>When the first scene has woken.</summary>
    public static void OnGameInitialized()
    {
        if (MonetizationResources.Load<SDKConfiguration>(MonetizationConfigurationsPath.Sdk).AutoInitialize)
            Initialize();
    }

    public static void Initialize()
    {
        // Cleared first, because the delayed part stops early when it finds the flag set.
        SDKsFlag = false;
        Message.Announce(Tag.SDK, $"Initializing QVMonetization v{Version}", closing: "]");
        MonetizationBehaviour behaviour = Scene.Add("MonetizationObject").Add(new MonetizationBehaviour());
        App.KeepScreenAwake = true;
        InitializeRemoteConfig();
        OnAccepted(behaviour).Forget();
    }

    public static void VisitPrivacyPolicy()
    {
        // Extended before the link opens, since coming back from the browser is a return to the
        // foreground, which asks for an app-open ad.
        AdsManager.ExtendAppOpenTime();
        var privacy = MonetizationResources.Load<PrivacyConfiguration>(MonetizationConfigurationsPath.Privacy);
        OutsideServices.Current.Device.OpenLink(privacy.PrivacyPolicyLink);
    }

    private static void InitializeRemoteConfig()
    {
        var defaults = MonetizationResources.Load<RemoteConfiguration>(MonetizationConfigurationsPath.Remote);
        // The whole ads configuration is stored as one JSON value under one key.
        RemoteConfigManager.AddOrUpdateValue(RemoteConfigManager.AdsSettingsKey, defaults.ToJson());
        RemoteConfigManager.AddOrUpdateValue("Taichi_Enabled", false);
        RemoteConfigManager.AddOrUpdateValue("Taichi_MaxValue", 0.15f);
        RemoteConfigManager.AddOrUpdateValue("Taichi_AdImpressionCount", 20);
    }

    private static async Task OnAccepted(MonetizationBehaviour behaviour)
    {
        Message.Announce(Tag.SDK, "On Privacy Policy panel accepted.");
        await Wait.RealSeconds(ServicesDelay).For(behaviour);
        // If Initialize is called twice within the delay, two waits are running: the first to end
        // sets the flag and the second returns here, so the check starts once.
        if (SDKsFlag)
            return;

        SDKsFlag = true;
        await AppAnalyticsNetwork.CheckAndFixDependenciesAsync(AnalyticsManager.Initialize);
    }
}
