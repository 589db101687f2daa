using Forecourt.Game.Dealership.Market;
using Forecourt.Tests.Game.Workshop;

namespace Forecourt.Tests.Game.Dealership.Market;

/// <summary>The bays that a car just bought may be sent to are those standing on the site, not those still for sale.</summary>
public sealed class BuiltBaysTests : BayTest
{
    [Fact]
    public void A_bay_counts_as_built_while_its_spot_is_switched_on()
    {
        Assert.Equal(BoughtCarHint.Built.All, BoughtCarHint.Built.Now);

        Spot(BodyBay).Owner.Active = false;
        Assert.Equal(new BoughtCarHint.Built(true, true, false), BoughtCarHint.Built.Now);
        Spot(MechanicBay).Owner.Active = false;
        Assert.Equal(new BoughtCarHint.Built(true, false, false), BoughtCarHint.Built.Now);
    }
}
