/*
 * Checks that a briefcase built locked opens once a building is bought. The listener and the
 * unlocker sit on the same holder and are tied together by one event id, which the first has as
 * its purchase event and the second as its completion event.
 */
using Forecourt.Autoplay.Harness;
using Forecourt.Autoplay.Skills;
using Forecourt.Autoplay.Staging;
using Forecourt.Content.Scenes.Site;
using Forecourt.Content.Templates.Tutorial;
using Forecourt.Game.Core.Events;
using Forecourt.Game.Tutorial.Switches;
using Forecourt.Spare.Tutorial;

namespace Forecourt.Autoplay.Gallery.Tutorial.Spare;

/// <summary>A briefcase that stays locked until the body shop has been bought, by the two spare tutorial components.</summary>
public sealed class UnlockerExhibit : IExhibit
{
    public string Name => "tutorial-spare-unlocker";
    public bool HasBackdrop => false;

    public void Show(Playtest play)
    {
        FreePlay.Begin(play);
        var bought = new GameEventId("bought");
        BriefCase prize = BriefcaseTemplate.Build(new("collected"), new("hovered"));
        Collider reach = prize.Owner.Get<Collider>();
        // Shuts off interaction, the collider and the component before the case enters the scene,
        // so there is no moment when it could be used.
        prize.CanInteract = reach.Enabled = prize.Enabled = false;
        SceneObject holder = Scene.Add(prize.Owner).PlacedAt(SitePlan.Briefcase);
        holder.Add(new RepairBayFTUEListener { PurchasedEvent = bought });
        holder.Add(new FTUEInteractableUnlocker { Target = prize, TargetCollider = reach, StepCompleteEvent = bought });

        play.Seconds(1);
        // Without this check, a case that was never locked would pass the last one too.
        play.Expect(!prize.CanInteract);
        play.BuyBuilding("bay_body");
        play.Approach(holder);
        play.Expect(prize.CanInteract);
        play.Shot("unlocked");
    }
}
