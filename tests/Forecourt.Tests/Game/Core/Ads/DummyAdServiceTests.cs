/*
 * Checks that two overlapping rewarded ads each keep their own wait of one second.
 */
using Forecourt.Game.Core.Ads;
using Forecourt.Game.Core.Services;

namespace Forecourt.Tests.Game.Core.Ads;

public sealed class DummyAdServiceTests : GameTest
{
    [Fact]
    public void Ads_that_overlap_are_each_rewarded_a_second_after_they_began()
    {
        Place(new DummyAdService());
        IAdService ads = ServiceLocator.Get<IAdService>();
        List<bool> rewards = [];

        ads.ShowRewardedAd(rewards.Add);
        Seconds(0.5f);
        ads.ShowRewardedAd(rewards.Add);
        Seconds(0.6f);
        // The first ad began 1.1 seconds ago, the second only 0.6.
        Assert.Equal([true], rewards);
        Seconds(0.5f);
        Assert.Equal([true, true], rewards);
    }
}
