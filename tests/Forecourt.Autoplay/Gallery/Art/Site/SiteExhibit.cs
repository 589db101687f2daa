/*
 * Builds the site once for the gallery and leaves the camera work to subclasses. Show adds the
 * scenery, boom, briefcase, lots and bays, then calls Tour, so a tour can rely on them and add its
 * own objects on top. The Shoot overloads feed one another: ground coordinates become a standing
 * placement, which becomes an eye and a target.
 */
using Forecourt.Autoplay.Harness;
using Forecourt.Content.Art.Site.Fixtures;
using Forecourt.Content.Art.Site.Grounds;
using Forecourt.Content.Scenes.Site;

namespace Forecourt.Autoplay.Gallery.Art.Site;

/// <summary>The site with its fixtures in place, but none of the game's logic.</summary>
public abstract class SiteExhibit : IExhibit
{
    private const float EyeHeight = 1.6f;

    public abstract string Name { get; }
    public bool HasBackdrop => false;

    /// <summary>Whether every plot has been bought.</summary>
    protected virtual bool IsBuiltUp => false;

    public void Show(Playtest play)
    {
        Scene.Add(Scenery.Build());
        Add(BoomModel.Build(), GatePlan.BoomPivot);
        Add(BriefcaseModel.Build().Root, SitePlan.Briefcase);
        // Lot models are numbered from 1, while the list counts from 0.
        for (int i = 0; i < SitePlan.Lots.Count; i++)
            AddPlot(SitePlan.Lots[i], LotModel.Build(i + 1));
        foreach (BayPlan bay in SitePlan.Bays)
            AddPlot(bay, BayModel.Build(bay));
        Tour(play);
    }

    protected abstract void Tour(Playtest play);

    protected static SceneObject Add(SceneObject draft, Placement spot)
    {
        Scene.Add(draft.PlacedAt(spot));
        return draft;
    }

    protected static void Shoot(Playtest play, string moment, Viewpoint view)
    {
        play.View(view.Eye, view.Target, view.FieldOfView);
        play.Shot(moment);
    }

    /// <summary>
    /// Looks level from eye height: the target is one unit ahead in the placement's own frame, at
    /// the same 1.6 as the eye.
    /// </summary>
    protected static void Shoot(Playtest play, string moment, Placement standing) =>
        Shoot(play, moment, standing.ToWorld(new Viewpoint(Vector3.Up * EyeHeight, new(0, EyeHeight, 1))));

    protected static void Shoot(Playtest play, string moment, float x, float z, float yaw) =>
        Shoot(play, moment, new Placement(new(x, 0, z), yaw));

    private void AddPlot(PlotPlan plot, SceneObject finished)
    {
        // A plot without an unlock id needs no purchase, so it is finished even on an unbuilt
        // site.
        if (IsBuiltUp || plot.UnlockId is null)
        {
            Add(finished, plot.Origin);
            return;
        }

        Add(Hoardings.For(plot), plot.Origin);
        // A kiosk carries two signs and one is switched off: a bay loses its locked sign, any
        // other plot its available one.
        KioskModel kiosk = KioskModel.Build(plot);
        (plot is BayPlan ? kiosk.LockedSign : kiosk.AvailableSign).Active = false;
        Add(kiosk.Root, plot.Kiosk);
    }
}
