using Forecourt.Autoplay.Harness;
using Forecourt.Content.Scenes.Site;

namespace Forecourt.Autoplay.Gallery.Art.Site;

/// <summary>Every bay, from outside and in.</summary>
public sealed class BaysExhibit : SiteExhibit
{
    public override string Name => "art-site-bays";

    protected override bool IsBuiltUp => true;

    protected override void Tour(Playtest play)
    {
        Shoot(play, "row", 52, -16, -35);
        Shoot(play, "behind", 62, 20, -115);
        Shoot(play, "lots", 2, -10, -75);

        // As a driver sees the doors on the aisle, from behind the car just in through the gate and again at the turn.
        Shoot(play, "from-the-gate", new Viewpoint(new(0, 3, -22), new(28, 1.5f, -6)));
        Shoot(play, "along-the-aisle", new Viewpoint(new(8, 3, -11), new(30, 2, -5)));
        foreach (BayPlan bay in SitePlan.Bays.DistinctBy(bay => bay.Kind))
        {
            Shoot(play, $"{bay.Id}-door", bay.Origin.ToWorld(new Placement(new(-1, 0, -14), 4)));
            Shoot(play, $"{bay.Id}-inside", bay.Origin.ToWorld(new Placement(new(-3, 0, -3), 70)));
            Shoot(play, $"{bay.Id}-showcase", bay.ShowcaseView);
        }
    }
}
