/*
 * Plays each lesson by reading its id from Signposts.Lesson, doing the one action that the id
 * stands for, then waiting for the id to change. Follow is strict and lets the first failure out,
 * while CatchUp gets the player ready before acting and puts up with two failures running at one
 * lesson. Both add the id to Lessons before they call Do, because Picture, Practise and Aim take
 * the last entry as the lesson in hand. Do itself does not check that its action worked: the wait
 * after it does.
 */
using Forecourt.Autoplay.Harness;
using Forecourt.Autoplay.Skills;
using Forecourt.Content.Scenes;
using Forecourt.Content.Scenes.Site;
using Forecourt.Game.Customers.Bargaining;
using Forecourt.Game.Customers.Interaction;
using Forecourt.Game.Customers.Visits;
using Forecourt.Game.Dealership.Building;
using Forecourt.Game.MiniGames.Framework;
using Forecourt.Game.MiniGames.Parts;
using Forecourt.Game.MiniGames.Tyres;
using Forecourt.Game.Monetization.Startup;
using Forecourt.Game.Tutorial.Flow;
using Forecourt.Game.Tutorial.Switches;
using Forecourt.Game.Workshop.Detailing;
using Forecourt.Game.Workshop.Tools;

namespace Forecourt.Autoplay.Tutorial;

/// <summary>Plays the tutorial from wherever it stands, doing only what it asks and going only where it points.</summary>
public sealed class Newcomer(Playtest play)
{
    private const float ReadingSeconds = 1;

    /// <summary>
    /// Counts on through the whole run and goes up before use, so names begin at 01 and sort in the
    /// order that the pictures were taken.
    /// </summary>
    private int _pictures;

    /// <summary>The lessons that were asked of it, in order.</summary>
    public List<string> Lessons { get; } = [];

    /// <summary>
    /// Also false while there is no bootstrap yet, so a game that is still starting is not taken
    /// for a finished tutorial.
    /// </summary>
    public static bool HasFinished => FTUEBootstrap.Instance is { IsFlowDone: true };

    /// <summary>Starts the whole game on the run's data folder, and sits through the title.</summary>
    public void StartGame()
    {
        play.Loop.Begin(ForecourtGame.Definition);
        play.Until(() => FTUEBootstrap.Instance is not null && !SplashScreenManager.IsLoading);
    }

    /// <summary>Goes on to the end, or until a lesson that it is told to stop at is showing.</summary>
    public void Follow(Func<string, bool>? stopAt = null)
    {
        // The lesson to stop at is neither done nor added to Lessons. With no stopAt the call
        // gives null, which is not true, so the loop goes on.
        while (NextLesson() is { } lesson && stopAt?.Invoke(lesson) != true)
        {
            Lessons.Add(lesson);
            Picture();
            Do(lesson);
            // The id also counts as changed when it turns null between two steps; NextLesson then
            // sits out the gap.
            Await(() => Signposts.Lesson != lesson, $"{lesson} to be ticked off");
        }
    }

    /// <summary>
    /// Goes on to the end from wherever the player has strayed. Strays also come across lessons that move on by themselves,
    /// so it takes three failures at the same one to fail the run.
    /// </summary>
    public void CatchUp()
    {
        // The header counts nothing: failures goes up in the catch filter, and only there.
        for (int failures = 0; !HasFinished;)
        {
            Await(() => HasFinished || Signposts.Lesson is not null, "the next instruction");
            play.CollectLevelUps(ReadingSeconds);
            // Collecting level-ups takes time, in which the lesson may have ended, so it is read
            // afresh here. With none showing, the round starts again and HasFinished is looked at
            // first.
            if (Signposts.Lesson is not { } lesson)
                continue;

            // The last entry is still the previous round's lesson. Two failures at one lesson and
            // then a new id bring the count back to 0, while the same id again keeps it at 2.
            failures = Lessons.LastOrDefault() == lesson ? failures : 0;
            Lessons.Add(lesson);
            try
            {
                // Getting ready can be enough to tick the lesson off, so it is compared again
                // before Do acts on it.
                play.GetReadyFor(lesson);
                if (Signposts.Lesson == lesson)
                    Do(lesson);
                Await(() => Signposts.Lesson != lesson, $"{lesson} to be ticked off");
            }
            catch (PlaytestFailedException failure) when (++failures < 3)
            {
                // The filter counts before it compares: the first two failures make 1 and 2 and
                // are logged here, while the third makes 3 and leaves the method as it was thrown.
                Log.Info($"[Newcomer] At {lesson}: {failure.Message}");
            }
        }
    }

    /// <summary>
    /// Returns a lesson only if it was readable, stood through the collecting of level-ups, and is
    /// still the same and readable after it. If it changed meanwhile, the next round reads the new
    /// one. Null means that the tutorial is done.
    /// </summary>
    private string? NextLesson()
    {
        for (string? read = null; !HasFinished;)
        {
            // A step whose goal already holds ticks itself off while it is being read.
            if (read is not null && read == Signposts.Lesson && Signposts.CanBeRead)
                return read;

            Await(() => HasFinished || (Signposts.Lesson is not null && Signposts.CanBeRead), "the next instruction");
            read = Signposts.Lesson;
            play.CollectLevelUps(ReadingSeconds);
        }

        return null;
    }

    /// <summary>
    /// Waits up to 30 seconds. A level-up can come up during any wait, so it is cleared away before
    /// each look at the condition.
    /// </summary>
    private void Await(Func<bool> condition, string what) => play.Until(
        () =>
        {
            if (Managing.IsLevelUpShowing)
                play.CollectLevelUps();
            return condition();
        },
        withinSeconds: 30,
        what);

    /// <summary>
    /// Needs at least one entry in Lessons. The third picture, taken at collect_briefcase with the
    /// moment "-burst", is named 03-collect_briefcase-burst.
    /// </summary>
    private void Picture(string moment = "") => play.Shot($"{++_pictures:00}-{Lessons[^1]}{moment}");

    private void Do(string lesson)
    {
        switch (lesson)
        {
            case "intro_story":
                play.Click(Screen.Size / 4);
                break;
            case "look_around":
                // Both waves swing back through zero, so the view sways instead of turning round.
                // The sideways one takes 2 seconds a cycle, the upright one about 1.26.
                Practise(() => play.Look(new(12 * MathF.Cos(Time.Now * MathF.PI), 2 * MathF.Sin(Time.Now * 5))));
                break;
            case "move_around":
                Practise(() => play.Press(Key.W, 0.5f));
                break;
            case "drive_accelerate":
                Practise(() => Rock(steering: null));
                break;
            case "drive_steer":
                Practise(() => Rock(Key.D));
                break;
            case "collect_briefcase":
                Use<BriefCase>();
                play.Seconds(0.7f);
                Picture("-burst");
                break;
            case "car_enter":
                Use<VehicleInteract>();
                break;
            case "carWashBayReached" or "carMechBayArrived" or "lot1.saleParkingReached" or "lot2.saleParkingReached":
                play.DriveTo(play.PlotUnderArrow().Origin);
                break;
            case "wash.bayExited" or "mech.bayExited" or "saleParkingExit":
                play.GetOut();
                break;
            case "foamGunPicked" or "washGunPicked":
                Use<ToolDockHandler>();
                break;
            case "foamCarComplete" or "washCarComplete":
                // The cast holds only while the arrow stands for a bay; over a sale lot it would
                // throw.
                Spray((BayPlan)play.PlotUnderArrow());
                break;
            case "panelOpened" or "put_on_sale_2":
                // Both lessons press F at the car, but the second is also given its asking price
                // before the wait for it begins.
                Aim<VehicleInteract>();
                play.Press(Key.F);
                if (lesson == "put_on_sale_2")
                    play.SetAskingPrice();
                break;
            case "salePriceSet":
                play.Slide(play.UnderHand().Get<Slider>(), 0.3f);
                break;
            case "dealership_naming":
                play.NameDealership("Newcomers");
                break;
            case "open_dealership":
                play.AimAt(play.ArrowTarget().Position);
                play.OpenDealership(skipCutscene: false);
                break;
            case "greet_customer":
                play.SpeakTo(play.ArrowTarget().FindInParents<CustomerAgent>()!);
                break;
            case "sell.sliderMoved":
                Haggle(Dealing.SellingCard);
                break;
            case "buy.sliderMoved":
                // Here the customer has to be spoken to first, and the card is pictured before the
                // slider moves; the selling lesson goes straight to its slider.
                play.SpeakTo(play.UnderArrow<CustomerAgent>());
                play.Seconds(ReadingSeconds);
                Picture("-card");
                Haggle(Dealing.BuyingCard);
                break;
            case "carPutOnSale" or "sellClicked" or "buyClicked" or "mechBayOwned" or "carMarketClicked":
                play.ClickOn(play.UnderHand());
                break;
            case "mechBayInteracted":
                Use<BayUnlockerInteraction>();
                break;
            case "mapOpened":
                play.PressKeyUnderHand();
                break;
            case "marketSellerHovered":
                play.Approach(play.UnderArrow<CustomerInteraction>().Owner);
                break;
            case "sparkPlugGameStarted" or "tyreGameStarted":
                Use<MiniGameInteraction>();
                break;
            case "sparkPlugRemovalDone" or "sparkPlugPlacedDone" or "tyreBoltsRemoved" or "tyreGameComplete":
                // One mini-game spans several lessons, so play stops as soon as the id changes and
                // the next lesson picks the same game up. It must have been started by an earlier
                // lesson.
                play.PlayUntil(Recovering.StartedGame!, () => Signposts.Lesson != lesson);
                break;
            case "tyrePickedFromRack":
                play.TakePart(play.UnderArrow<TyrePartInteract>());
                break;
            case "tyreNewPlaced":
                Use<TyrePlacementInteraction>();
                break;
            case "tyreDumped" or "oldTyreCleared":
                play.BinOldTyre();
                break;
            case "end_day":
                play.PressKeyUnderHand();
                play.Seconds(ReadingSeconds);
                Picture("-summary");
                play.LeaveDaySummary();
                break;
            default:
                // The rest, such as a spin or a showcase, end by themselves.
                break;
        }
    }

    /// <summary>
    /// Repeats the exercise until the lesson changes or 15 seconds have gone. Running out of time
    /// throws nothing here; the caller's wait then decides whether the lesson failed.
    /// </summary>
    private void Practise(Action exercise)
    {
        for (float until = Time.Now + 15; Signposts.Lesson == Lessons[^1] && Time.Now < until;)
            exercise();
    }

    /// <summary>Forward and back again, so that it stays clear of everything.</summary>
    private void Rock(Key? steering)
    {
        // The steering key stays down through both the forward and the backward stretch. Without
        // one, the release below falls to S, the key pressed last.
        if (steering is { } key)
            play.Hold(key);
        play.Press(Key.W, 0.6f);
        play.Press(Key.S, 0.9f);
        play.Release(steering ?? Key.S);
        play.Press(Key.Space, 0.5f);
    }

    private void Aim<T>() where T : Component
    {
        play.Approach(play.UnderArrow<T>().Owner);
        // Walking up can itself end the lesson, and then there is nothing left to picture.
        if (Signposts.Lesson == Lessons[^1])
        {
            play.Seconds(0.4f);
            Picture("-aimed");
        }
    }

    private void Use<T>() where T : Component
    {
        Aim<T>();
        play.Press(Key.E);
    }

    private void Spray(BayPlan bay)
    {
        // The callback comes again as the stage goes on, so this keeps it to one picture: at 48,
        // 53 and 60 percent, only 53 takes it.
        bool pictured = false;
        play.SprayStage(bay, percent =>
        {
            if (percent < 50 || pictured)
                return;

            pictured = true;
            Picture("-half");
        });
    }

    private void Haggle(NegotiationPanel panel)
    {
        // Has to come before the slide. A deal button that already worked would mean that the
        // lesson does not hold the player to the slider.
        play.Expect(!panel.Card.DealButton.Interactable, "the deal to wait for the slider");
        play.Slide(play.UnderHand().Get<Slider>(), 0.5f);
    }
}
