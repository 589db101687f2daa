/*
 * Chooses an advertisement for each format by walking the networks in list order and taking the
 * first loaded unit. Two timers hold back full-screen ads: interstitials wait on one and app open
 * ads on the other, and showing one kind can push back the other's timer. Rewarded ads wait on
 * neither, but need a connection. Banners and MRecs are pinned instead, shown from one network
 * while the others' are hidden, with a status kept for each format.
 */
using Forecourt.Game.Monetization.Analytics;
using Forecourt.Game.Monetization.Configuration;
using Forecourt.Game.Monetization.Connectivity;
using Forecourt.Game.Monetization.Outside;
using Forecourt.Game.Monetization.Remote;
using Forecourt.Game.Monetization.Runtime;

namespace Forecourt.Game.Monetization.Ads;

/// <summary>Shows advertisements from the first network that has one, and keeps them well apart.</summary>
public static class AdsManager
{
    private const float NextAppOpenDelay = 10;

    private static bool _firstInterstitialReported;
    /// <summary>
    /// Both timers hold the moment after which an ad may show, not a time left. This one is
    /// compared with Time.UnscaledNow and the next with Time.Now, so their values must not be
    /// mixed.
    /// </summary>
    private static float _interstitialTimer;
    private static float _appOpenTimer = NextAppOpenDelay;

    /// <summary>
    /// Tells what was last asked for, not what is on the screen: it turns true even when no network
    /// had a banner loaded.
    /// </summary>
    public static bool BannerStatus { get; private set; }
    public static bool MRecStatus { get; private set; }

    public static bool ReadyForNextInterstitial
    {
        get
        {
            bool ready = Time.UnscaledNow > _interstitialTimer;
            float left = Clamp(_interstitialTimer - Time.UnscaledNow, 0, 1000);
            Message.Log(Tag.SDK, $"ReadyForNextInterstitial : {ready}, TimeLeft : {left:F}");
            return ready;
        }
    }

    private static List<AdNetworkController> Networks => OutsideServices.Current.AdNetworks;

    public static void ShowBanner() => BannerStatus = Pin<BannerAdUnit>("BannerStatus");

    public static void HideBanner() => BannerStatus = Unpin<BannerAdUnit>(PinnedAdCall.Hide, "HideBanner");

    public static void DestroyBanner() => BannerStatus = Unpin<BannerAdUnit>(PinnedAdCall.Destroy, "DestroyBanner");

    public static void ShowMRec() => MRecStatus = Pin<MRecAdUnit>("MRecStatus");

    public static void HideMRec() => MRecStatus = Unpin<MRecAdUnit>(PinnedAdCall.Hide, "MRecStatus");

    public static void DestroyMRec() => MRecStatus = Unpin<MRecAdUnit>(PinnedAdCall.Destroy, "DestroyMRec");

    /// <param name="onAdClosed">Not called unless an ad was shown.</param>
    public static void ShowInterstitial(string placementName, Action? onAdClosed = null)
    {
        // The timer is checked first, so no network is asked, and none starts a request, while the
        // wait is still on.
        if (!ReadyForNextInterstitial || FindLoaded<IntersitialAdUnit>(out int network) is not { } unit)
            return;

        if (!_firstInterstitialReported)
        {
            _firstInterstitialReported = true;
            AnalyticsManager.SendEvent("Extras", new() { ["FirstInterstitialNetworkIndex"] = $"{network}" });
        }

        ExtendAppOpenTime();
        // The caller's callback runs first and then the wait restarts, so the delay counts from
        // the closing of the ad and not from its showing. With no callback given, the restart
        // alone is passed.
        unit.ShowInterstitial(placementName, onAdClosed + ExtendInterstitialTime);
    }

    public static void ShowRewarded(string placementName, Action? userReward)
    {
        if (!InternetPanelManager.InternetAvailable)
        {
            MobileToast.Show("Sorry, No Internet Connection!", isLong: true);
            return;
        }

        if (FindLoaded<RewardedAdUnit>(out _) is not { } unit)
        {
            MobileToast.Show("Video Ad not Available!");
            return;
        }

        // The wait restarts when the reward callback runs, after the caller's own reward. If the
        // ad gives no reward, the interstitial timer stays as it was.
        if (RemoteConfigManager.Configuration.DelayInterstitialOnRewardedAd)
            userReward += ExtendInterstitialTime;
        ExtendAppOpenTime();
        unit.ShowRewarded(placementName, userReward);
    }

    public static void ShowAppOpen()
    {
        if (!MonetizationPreferences.HasUserConsentUmp.Get())
        {
            Message.LogWarning(Tag.SDK, "Cannot show appopen ad because user consent is not received!");
            return;
        }

        // The timer starts at NextAppOpenDelay, so no app open ad shows until Time.Now has passed
        // 10.
        bool ready = Time.Now > _appOpenTimer;
        Message.Log(Tag.SDK, $"AppOpen Left: {Clamp(_appOpenTimer - Time.Now, 0, NextAppOpenDelay):F2}s, isReady: {ready}");
        if (!ready || FindLoaded<AppOpenAdUnit>(out _) is not { } unit)
            return;

        unit.ShowAppOpen("on_app_pause");
        ExtendAppOpenTime();
    }

    /// <summary>It is never switched on without consent, or in the first session.</summary>
    public static void ShowAppOpenOnLoad(bool value)
    {
        // Only switching on is held back; false goes through whatever the consent or session.
        if (value && (!MonetizationPreferences.HasUserConsentUmp.Get() || MonetizationPreferences.SessionCount.Get() == 1))
            return;

        Message.Log(Tag.SDK, $"ShowAppOpenOnLoad : {value}");
        // Units without an id get the flag too, and so do networks that are not initialised yet.
        foreach (AdNetworkController network in Networks)
            network.GetAdType<AppOpenAdUnit>(evenWithoutId: true)?.ShowAppOpenOnLoad = value;
    }

    /// <summary>
    /// With a delay of 30, a call at 100 keeps interstitials back until the clock has passed 130.
    /// The delay is read at each call, so a changed configuration counts from the next one.
    /// </summary>
    public static void ExtendInterstitialTime() =>
        _interstitialTimer = Time.UnscaledNow + RemoteConfigManager.Configuration.NextInterstitialDelay;

    public static void ExtendAppOpenTime() => _appOpenTimer = Time.Now + NextAppOpenDelay;

    public static void Dispose() => Networks.Clear();

    /// <summary>
    /// List order is priority. HasAd also requests an ad where none is loaded, so a search sets off
    /// loading in the networks it passes over, while those after the chosen one are not asked. If
    /// nothing is found, the index equals the number of networks.
    /// </summary>
    private static T? FindLoaded<T>(out int network) where T : AdUnit
    {
        for (network = 0; network < Networks.Count; network++)
        {
            if (Networks[network].IsInitialized && Networks[network].GetAdType<T>() is { } unit && unit.HasAd())
                return unit;
        }

        return null;
    }

    /// <returns>The format's new status.</returns>
    private static bool Pin<T>(string label) where T : PinnedAdUnit
    {
        Message.Log(Tag.SDK, $"{label} = {true}");
        if (FindLoaded<T>(out _) is not { } chosen)
            return true;

        // The others are hidden before the chosen one shows, so that an ad pinned earlier from
        // another network does not stay up beside it.
        foreach (AdNetworkController network in Networks)
        {
            if (network.GetAdType<T>() is { } unit && unit != chosen)
                unit.Apply(PinnedAdCall.Hide);
        }

        chosen.Apply(PinnedAdCall.Show);
        return true;
    }

    /// <returns>The format's new status.</returns>
    private static bool Unpin<T>(PinnedAdCall call, string label) where T : PinnedAdUnit
    {
        Message.LogWarning(Tag.SDK, $"{label}, Status = false");
        // The call goes to each initialised network, since which of them is showing the ad is not
        // recorded.
        foreach (AdNetworkController network in Networks.Where(network => network.IsInitialized))
            network.GetAdType<T>()?.Apply(call);
        return false;
    }
}
