using Forecourt.Autoplay.Skills;
using Forecourt.Content.Scenes.Site;
using Forecourt.Game.Workshop.Rigs;

namespace Forecourt.Tests.Game.Workshop.Rigs;

/// <summary>What a car's bodywork is counted and pointed at in, once it is docked in the wash.</summary>
public sealed class SkinInTheBayTests : PlayedTest
{
    private static readonly BayPlan Wash = SitePlan.Bay("bay_wash_1");

    // A clean car that needs no paint is drawn in a plain skin of 64 texels, which holds a dozen cells of the bonnet and
    // some fifty of the rest: counted in that, the bar moves in jumps of half a square metre and the pointer shows the
    // middle of a panel. A car that comes to the wash is dirty, and must be worked in the full atlas of its dirt, some
    // two thousand cells of the body; so must the same car when the game is opened again on it.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_docked_car_is_washed_in_the_full_atlas_of_its_dirt_and_again_after_a_restart(bool inTutorial)
    {
        DockInTheWash(inTutorial, Wash);

        Assert.Equal(["Skin 512", "Bonnet 512"], BodyworkSizes());
        StartGame();
        Play.Seconds(2);
        Assert.Equal(["Skin 512", "Bonnet 512"], BodyworkSizes());
    }

    private static string[] BodyworkSizes()
    {
        var rig = (CarPaintHandler)Spraying.CarIn(Wash)!.CarPaintHandler!;
        return [.. rig.PaintData.Where(row => row.Part == PaintPart.Body)
            .Select(row => $"{row.PaintPrefab.Name} {row.PaintPrefab.Get<Paintable>().Buffer?.Size}")];
    }
}
