using Forecourt.Game.Monetization.Runtime;

namespace Forecourt.Game.Monetization.Ads;

/// <summary>What the buttons of the ads test panel do, where they do more than call the facade.</summary>
public sealed class TestAds : Component
{
    private int _rewardCount;

    public required Label RewardCounter { get; init; }

    public void ShowInterstitial() => AdsManager.ShowInterstitial("test_ads");

    public void ShowRewarded() =>
        AdsManager.ShowRewarded("TestAds_Count", () => RewardCounter.Text = $"Reward Count : {++_rewardCount}");

    public void ReloadScene() => Scene.Load(Scene.Index);

    public void ShowShortToastMessage() => MobileToast.Show("Shot Test Toast is showing");

    public void ShowLongToastMessage() => MobileToast.Show("Long Test Toast is showing", isLong: true);
}
