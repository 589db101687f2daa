/*
 * Plays free play from the start until the task card asks for $30,000 to be spent, taking
 * screenshots on the way. The car is marked as washed directly, with no spraying, then listed on
 * the first lot and sold to a buyer. The card is looked up once and held throughout, since its
 * tick ends the haggling and its text shows which task is current.
 */
namespace Forecourt.Autoplay.Gallery.Tasks;

/// <summary>The first three tasks, played in the real game: a sale, a building and a drive.</summary>
public sealed class TasksExhibit : IExhibit
{
    public string Name => "tasks";
    public bool HasBackdrop => false;

    public void Show(Playtest play)
    {
        FreePlay.Begin(play);
        SceneObject car = FreePlay.OwnCar;
        UIPopupView card = Scene.Find<TaskPopupController>()!.PopupView;
        play.Seconds(1);
        play.Shot("first");

        Docking.WorkshopStateOf(car).IsWashingComplete = true;
        FreePlay.List(play, car, SitePlan.Lots[0]);
        play.OpenDealership();
        play.Until(() => Buyer() is not null);
        play.SpeakTo(Buyer()!);
        // One click may only lead to more haggling, so each pass waits for its turn, clicks, and
        // then waits for the tick or another round.
        while (!card.TickIcon.Active && play.AwaitTurn(Dealing.SellingCard))
        {
            play.ClickOn(Dealing.SellingCard.Card.DealButton);
            play.Until(() => card.TickIcon.Active || Dealing.SellingCard.IsHaggling);
        }

        play.Seconds(0.6f);
        play.Shot("sold");
        play.Seconds(0.6f);
        play.Shot("sold2");
        play.Seconds(0.6f);
        play.Shot("sold3");
        play.CollectLevelUps(withinSeconds: 4);
        play.WaitUntilFree();
        play.Expect(card.InstructionText.Text == "Spend $30,000");
        play.Shot("second");
    }

    private static CustomerAgent? Buyer() => Scene.FindAll<CustomerAgent>().Find(agent => agent.Type == CustomerType.Buyer);
}
