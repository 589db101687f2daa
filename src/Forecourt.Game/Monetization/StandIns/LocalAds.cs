/*
 * Builds an ad network that needs no outside service: its units write each showing to the
 * ServiceRecord in place of displaying an ad. Network gives one record to all of them, so their
 * lines land in the same file. Callbacks run inside the Show call itself, and nothing is loaded or
 * waited for.
 */
using Forecourt.Game.Monetization.Ads;

namespace Forecourt.Game.Monetization.StandIns;

/// <summary>A network whose every unit has an ad, records being shown, and is over at once.</summary>
internal static class LocalAds
{
    private const string Service = "ads", UnitId = "test";

    /// <summary>
    /// The network is marked as initialized at once, since there is no start-up here that could
    /// report its end.
    /// </summary>
    public static AdNetworkController Network(ServiceRecord record) =>
        new(new Interstitial(record), new Rewarded(record), new AppOpen(record), new Banner(record), new MRec(record))
        {
            IsInitialized = true,
        };

    private sealed class Interstitial(ServiceRecord record) : IntersitialAdUnit(UnitId)
    {
        public override bool HasAd() => true;

        public override void ShowInterstitial(string placementName, Action onClosed)
        {
            record.Write(Service, "interstitial", placementName);
            // Runs before ShowInterstitial returns, so a caller must have its own state ready
            // before it makes the call.
            onClosed();
        }
    }

    private sealed class Rewarded(ServiceRecord record) : RewardedAdUnit(UnitId)
    {
        public override bool HasAd() => true;

        public override void ShowRewarded(string placementName, Action? onRewardedCallback)
        {
            record.Write(Service, "rewarded", placementName);
            // The reward follows each showing at once; unlike the interstitial's callback, this
            // one may be null.
            onRewardedCallback?.Invoke();
        }
    }

    private sealed class AppOpen(ServiceRecord record) : AppOpenAdUnit(UnitId)
    {
        public override bool HasAd() => true;

        public override void ShowAppOpen(string placementName) => record.Write(Service, "app_open", placementName);
    }

    private sealed class Banner(ServiceRecord record) : BannerAdUnit(UnitId)
    {
        public override bool HasAd() => true;

        /// <summary>
        /// No placement name comes with a pinned ad, so the call itself is recorded as data and the
        /// name stays null.
        /// </summary>
        public override void Apply(PinnedAdCall call) => record.Write(Service, "banner", data: call);
    }

    private sealed class MRec(ServiceRecord record) : MRecAdUnit(UnitId)
    {
        public override bool HasAd() => true;

        public override void Apply(PinnedAdCall call) => record.Write(Service, "mrec", data: call);
    }
}
