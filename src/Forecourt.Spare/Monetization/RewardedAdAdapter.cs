using Forecourt.Game.Monetization.Ads;

namespace Forecourt.Spare.Monetization;

/// <summary>Lets a button show a rewarded ad, with the reward left to the wiring.</summary>
public sealed class RewardedAdAdapter : Component
{
    public required string PlacementName { get; init; }
    public Signal OnRewardComplete { get; } = new();

    public void CallRewardedAd() => AdsManager.ShowRewarded(PlacementName, OnRewardComplete.Raise);
}
