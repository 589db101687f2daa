using Forecourt.Autoplay.Harness;
using Forecourt.Game.Customers.Bargaining;

namespace Forecourt.Tests.Autoplay;

/// <summary>Each run starts from the statics that a new process has, those that a generic base holds included.</summary>
public sealed class GameStaticsTests
{
    [Fact]
    public void Each_haggling_card_keeps_its_own_switch_and_both_are_reset()
    {
        // The first reset learns what a new process has.
        GameStatics.Reset();
        try
        {
            BuyingPanel.FtueForceSuccess = true;
            Assert.False(SellingPanel.FtueForceSuccess);

            GameStatics.Reset();

            Assert.False(BuyingPanel.FtueForceSuccess);
        }
        finally
        {
            BuyingPanel.FtueForceSuccess = false;
        }
    }
}
