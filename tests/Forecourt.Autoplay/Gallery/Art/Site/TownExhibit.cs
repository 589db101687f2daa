/*
 * Follows the road line in seven shots, then looks at the market with its barrier up and again
 * with it gone.
 */
using Forecourt.Autoplay.Harness;
using Forecourt.Content.Art.Site.Fixtures;
using Forecourt.Content.Scenes.Site;

namespace Forecourt.Autoplay.Gallery.Art.Site;

/// <summary>The drive to the market and back.</summary>
public sealed class TownExhibit : SiteExhibit
{
    public override string Name => "art-site-town";

    protected override void Tour(Playtest play)
    {
        // Multiplying before dividing spreads the legs evenly: a line of 70 points gives 0, 10, up
        // to 60, within the list.
        for (int leg = 0; leg < 7; leg++)
            Shoot(play, $"road-{leg}", RoadPlan.Line[leg * RoadPlan.Line.Count / 7]);

        SceneObject barrier = Add(MarketBarrier.Build(), MarketPlan.Entrance);
        Shoot(play, "market-closed", 4, -125, -14);
        barrier.Active = false;
        Shoot(play, "market", MarketPlan.Arrival);
        Shoot(play, "market-aisle", 1, -98, 5);
        Shoot(play, "market-exit", -2, -92, 170);
        Shoot(play, "above", new Viewpoint(new(30, 90, -150), new(10, 0, -50)));
    }
}
