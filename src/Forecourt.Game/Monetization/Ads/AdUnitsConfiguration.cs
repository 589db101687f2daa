/*
 * Holds advertising settings as plain data: two networks, each with an app key and a list of unit
 * ids by format, the placement of pinned ads, and two switches.
 */
namespace Forecourt.Game.Monetization.Ads;

public enum AdFormat { Interstitial, Rewarded, AppOpen, Banner, MRec, CollapsibleBanner }

public enum BannerSize { Adaptive, Simple320x50 }

public enum BannerPosition { Top, TopLeft, TopRight, Bottom, BottomLeft, BottomRight, Center }

public enum MRecPosition { Top, TopLeft, TopRight, Bottom, BottomLeft, BottomRight, Center, CenterLeft, CenterRight }

public sealed record BannerSettings(BannerSize BannerSize, BannerPosition BannerPosition, MRecPosition MrecPosition);

public sealed record AdUnitIdInfo(AdFormat AdType, string AdUnitId);

public sealed record AdNetworkInfo(string AppKey, IReadOnlyList<AdUnitIdInfo> AdUnitsInfo);

/// <summary>Keys and placements for advertising networks. None is connected.</summary>
public sealed class AdUnitsConfiguration : DataAsset
{
    public bool ShowAppopenOnLoad { get; init; } = true;
    public bool TestAds { get; init; }
    /// <summary>
    /// The defaults are the first member of each enum, so Adaptive, and Top for both positions;
    /// putting another member first would change them.
    /// </summary>
    public BannerSettings BannerSettings { get; init; } = new(default, default, default);
    public AdNetworkInfo MediationNetwork { get; init; } = new("", []);
    public AdNetworkInfo DirectNetwork { get; init; } = new("", []);
}
