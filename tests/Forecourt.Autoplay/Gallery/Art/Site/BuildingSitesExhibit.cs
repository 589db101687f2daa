/*
 * Takes one building site of each plot type through two shots, first a hologram seen by the kiosk
 * and then brickwork, and ends on an open briefcase at the player's start. The base class has
 * placed the scenery and the plots before Tour runs.
 */
using Forecourt.Autoplay.Harness;
using Forecourt.Content.Art.Site.Fixtures;
using Forecourt.Content.Scenes.Site;

namespace Forecourt.Autoplay.Gallery.Art.Site;

/// <summary>A bay and a lot from kiosk to bricks, and the open briefcase.</summary>
public sealed class BuildingSitesExhibit : SiteExhibit
{
    public override string Name => "art-site-building-sites";

    protected override void Tour(Playtest play)
    {
        // Keeps the first plot of each runtime type, so bays and lots get one round each.
        foreach (PlotPlan plot in SitePlan.BuildingSites.DistinctBy(plot => plot.GetType()))
        {
            SceneObject hologram = Add(Holograms.For(plot), plot.Origin);
            Shoot(play, $"{plot.Id}-kiosk", plot.Kiosk.ToWorld(new Placement(new(0.5f, 0, 3.5f), 195)));
            // Hidden first, so the bricks are not shot through the hologram.
            hologram.Active = false;
            Add(Brickwork.For(plot), plot.Origin);
            Shoot(play, $"{plot.Id}-bricks", plot.BuildView);
        }

        BriefcaseModel briefcase = BriefcaseModel.Build();
        briefcase.Lid.LocalEuler = new(BriefcaseModel.OpenPitch, 0, 0);
        Add(briefcase.Root, SitePlan.PlayerStart);
        Shoot(play, "briefcase", SitePlan.PlayerStart.ToWorld(new Viewpoint(new(0.4f, 0.8f, 1), Vector3.Up * 0.2f)));
    }
}
