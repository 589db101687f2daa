/*
 * Plays the first task with the work done in the bay: the player's own car is docked, detailed,
 * put on sale and sold to a buyer who is waited for. The task card is held from the start, as its
 * tick ends the haggling and its text must then name the next task.
 */
using Forecourt.Autoplay.Harness;
using Forecourt.Autoplay.Skills;
using Forecourt.Autoplay.Staging;
using Forecourt.Content.Scenes.Site;
using Forecourt.Game.Core.Entities;
using Forecourt.Game.Tutorial.Rendering;
using Forecourt.Game.Tutorial.Tasks;

namespace Forecourt.Autoplay.Gallery.Tutorial;

/// <summary>The first task in the real game: a wash and a sale complete it, and the next slides in.</summary>
public sealed class TasksExhibit : IExhibit
{
    public string Name => "tutorial-tasks";
    public bool HasBackdrop => false;

    public void Show(Playtest play)
    {
        FreePlay.Begin(play);
        // Single throws unless exactly one car is owned, so this also checks how free play begins.
        EntityBinder car = Listing.OwnCars.Single();
        UIPopupView card = Scene.Find<TaskPopupController>()!.PopupView;
        play.ShotAfter(1, "first");

        BayPlan bay = SitePlan.Bay("bay_wash_1");
        play.Dock(car.Owner, bay);
        play.ShotAfter(1, "in-the-bay");
        play.DetailCar(bay);
        play.PutOnSale(car);
        play.OpenDealership();
        play.SpeakTo(play.AwaitBuyer(car));
        // The loop stops on the tick or when no further turn comes; a haggling customer only sends
        // it round again.
        while (!card.TickIcon.Active && play.AwaitTurn(Dealing.SellingCard))
        {
            play.ClickOn(Dealing.SellingCard.Card.DealButton);
            play.Until(() => card.TickIcon.Active || Dealing.SellingCard.IsHaggling);
        }

        play.ShotAfter(0.6f, "sold");
        play.CollectLevelUps(withinSeconds: 4);
        play.WaitUntilFree();
        play.Expect(card.InstructionText.Text == "Spend $30,000");
        play.Shot("second");
    }
}
