/*
 * Walks a camera around the yard without adding anything to what the base class placed. IsBuiltUp
 * stays false here, so plots with an unlock id appear behind hoardings with their kiosks.
 */
using Forecourt.Autoplay.Harness;
using Forecourt.Content.Scenes.Site;

namespace Forecourt.Autoplay.Gallery.Art.Site;

/// <summary>The yard on the first day.</summary>
public sealed class YardExhibit : SiteExhibit
{
    public override string Name => "art-site-yard";

    protected override void Tour(Playtest play)
    {
        Shoot(play, "start", SitePlan.PlayerStart);
        // The numbers are x, z and yaw; the base class adds the eye height.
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
