/*
 * Photographs the site from fixed views, in four tours that share the base class SiteExhibit. Each
 * Tour runs its shots in order, and some add or hide objects between them, so moving a shot can
 * change what it shows. Most views come from the site's plans, so they follow when a plan changes;
 * those given as plain numbers do not.
 */
using Forecourt.Autoplay.Harness;
using Forecourt.Content.Art.Site.Fixtures;
using Forecourt.Content.Art.Site.Kit;
using Forecourt.Content.Scenes.Site;

namespace Forecourt.Autoplay.Gallery.Site;

/// <summary>The yard on the first day.</summary>
public sealed class YardExhibit : SiteExhibit
{
    public override string Name => "site-yard";

    protected override void Tour(Playtest play)
    {
        Shoot(play, "start", SitePlan.PlayerStart);
        Shoot(play, "briefcase", 2.6f, 11, 8);
        Shoot(play, "arrival", SitePlan.YardArrival);
        Shoot(play, "aisle-east", 8, -13, 65);
        Shoot(play, "aisle-west", 30, -10, -85);
        Shoot(play, "lots-west", -3, -9, -70);
        Shoot(play, "gate", 3, -8, 185);
        Shoot(play, "back-lane", 14, 13, 80);
        Shoot(play, "overview", SitePlan.YardView);
        Shoot(play, "boom", SitePlan.BoomShot);
        Shoot(play, "buyers", SitePlan.BuyersShot);
        Shoot(play, "name", SitePlan.NameView);
    }
}

/// <summary>Every bay, from outside and in.</summary>
public sealed class BaysExhibit : SiteExhibit
{
    public override string Name => "site-bays";

    protected override bool IsBuiltUp => true;

    protected override void Tour(Playtest play)
    {
        Shoot(play, "row", 52, -16, -35);
        Shoot(play, "behind", 62, 20, -115);
        Shoot(play, "lots", 2, -10, -75);
        // Takes the first bay of each kind, as others of that kind would only repeat the pictures.
        foreach (BayPlan bay in SitePlan.Bays.DistinctBy(bay => bay.Kind))
        {
            // Both views are set in the bay's own space, so they work for bays that face different
            // ways: one from 14 in front of the origin, the other from 3 and turned to the side.
            Shoot(play, $"{bay.Id}-door", bay.Origin.ToWorld(new Placement(new(-1, 0, -14), 4)));
            Shoot(play, $"{bay.Id}-inside", bay.Origin.ToWorld(new Placement(new(-3, 0, -3), 70)));
            Shoot(play, $"{bay.Id}-showcase", bay.ShowcaseView);
        }
    }
}

/// <summary>The drive to the market and back.</summary>
public sealed class TownExhibit : SiteExhibit
{
    public override string Name => "site-town";

    protected override void Tour(Playtest play)
    {
        // Spreads seven views evenly along the road. Multiplying before dividing keeps them even:
        // with 68 points the last is 6 * 68 / 7 = 58, where dividing first would give 54. The
        // index stays below the count for every leg.
        for (int leg = 0; leg < 7; leg++)
            Shoot(play, $"road-{leg}", RoadPlan.Line[leg * RoadPlan.Line.Count / 7]);

        SceneObject barrier = Add(MarketBarrier.Build(), MarketPlan.Entrance);
        Shoot(play, "market-closed", 4, -125, -14);
        // Only hidden after the picture of the closed market, so that the next shots show it open.
        barrier.Active = false;
        Shoot(play, "market", MarketPlan.Arrival);
        Shoot(play, "market-aisle", 1, -98, 5);
        Shoot(play, "market-exit", -2, -92, 170);
        Shoot(play, "above", new Viewpoint(new(30, 90, -150), new(10, 0, -50)));
    }
}

/// <summary>A bay and a lot from kiosk to bricks, and the open briefcase.</summary>
public sealed class BuildingExhibit : SiteExhibit
{
    public override string Name => "site-building";

    protected override void Tour(Playtest play)
    {
        // One plot for each class of plot is enough to show both the kiosk and the bricks.
        foreach (PlotPlan plot in SitePlan.BuildingSites.DistinctBy(plot => plot.GetType()))
        {
            SceneObject hologram = Add(Holograms.For(plot), plot.Origin);
            Shoot(play, $"{plot.Id}-kiosk", plot.Kiosk.ToWorld(new Placement(new(0.5f, 0, 3.5f), 195)));
            // The bricks go up on the same spot, so the hologram has to be out of sight first.
            hologram.Active = false;
            Add(Brickwork.For(plot), plot.Origin);
            Shoot(play, $"{plot.Id}-bricks", plot.BuildView);
        }

        BriefcaseModel briefcase = BriefcaseModel.Build();
        // Turns the lid back by 110 degrees, a little past upright, so the view from above looks
        // inside.
        briefcase.Lid.LocalEuler = new(-110, 0, 0);
        Add(briefcase.Root, SitePlan.PlayerStart);
        // Looks from 0.8 up and 1 ahead of the start back at a point 0.2 above it, where the
        // briefcase lies.
        Shoot(play, "briefcase", SitePlan.PlayerStart.ToWorld(new Viewpoint(new(0.4f, 0.8f, 1), Vector3.Up * 0.2f)));
    }
}
