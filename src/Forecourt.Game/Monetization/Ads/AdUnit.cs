namespace Forecourt.Game.Monetization.Ads;

/// <summary>One format of advertisement at one network.</summary>
public abstract class AdUnit(string adUnitId)
{
    public string AdUnitId => adUnitId;
    public bool IsAdUnitEmpty => string.IsNullOrEmpty(adUnitId);

    /// <summary>Whether an ad is loaded. When none is, asking also requests one.</summary>
    public abstract bool HasAd();
}

public abstract class AppOpenAdUnit(string adUnitId) : AdUnit(adUnitId)
{
    public bool ShowAppOpenOnLoad { get; set; }

    public abstract void ShowAppOpen(string placementName);
}

public abstract class IntersitialAdUnit(string adUnitId) : AdUnit(adUnitId)
{
    public abstract void ShowInterstitial(string placementName, Action onClosed);
}

public abstract class RewardedAdUnit(string adUnitId) : AdUnit(adUnitId)
{
    public abstract void ShowRewarded(string placementName, Action? onRewardedCallback);
}

public enum PinnedAdCall { Show, Hide, Destroy }

/// <summary>An advertisement that stays on the screen until it is taken away.</summary>
public abstract class PinnedAdUnit(string adUnitId) : AdUnit(adUnitId)
{
    public abstract void Apply(PinnedAdCall call);
}

public abstract class BannerAdUnit(string adUnitId) : PinnedAdUnit(adUnitId);

public abstract class MRecAdUnit(string adUnitId) : PinnedAdUnit(adUnitId);
