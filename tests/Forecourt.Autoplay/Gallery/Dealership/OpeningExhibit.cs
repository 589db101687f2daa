/*
 * Takes a dealership through its first day: naming, opening, one sale and the day's end, with a
 * level-up at the start of the next. The car goes on sale before the opening, so that a buyer has
 * something to come for. The gate is used once to open and once more to close, before the day is
 * ended. The name is checked on the sign itself, not in the dialog.
 */
using Forecourt.Autoplay.Harness;
using Forecourt.Autoplay.Skills;
using Forecourt.Autoplay.Staging;
using Forecourt.Content.Scenes.Site;
using Forecourt.Game.Core.Progression;
using Forecourt.Game.Core.Services;
using Forecourt.Game.Customers;
using Forecourt.Game.Customers.Visits;
using Forecourt.Game.Dealership.Days;
using Forecourt.Game.Dealership.Gates;
using Forecourt.Game.Dealership.Naming;

namespace Forecourt.Autoplay.Gallery.Dealership;

/// <summary>A new dealership is named, opened to its cut-scene, and sees the end of its first day.</summary>
public sealed class OpeningExhibit : IExhibit
{
    public string Name => "dealership-opening";
    public bool HasBackdrop => false;

    /// <summary>
    /// Looked up afresh at each read, so it gives the text that the sign shows at that moment.
    /// </summary>
    private static string Sign => Scene.Find<DealerShipNameUIBinder>()!.DealershipName.Text;

    public void Show(Playtest play)
    {
        FreePlay.Begin(play);
        play.Expect(Sign == "Starter Motors");
        play.Shot("new-game");

        play.PutOnSale(Listing.OwnCars.Single(), SitePlan.Lots[0]);
        ChooseName(play);
        Open(play);
        EndDay(play);

        ServiceLocator.Get<PlayerProgression>().CheatLevelUp();
        play.CollectLevelUps();
        play.WaitUntilFree();
    }

    private static void ChooseName(Playtest play)
    {
        ServiceLocator.Get<IDealershipNameHandler>().InitializeAndOpen();
        play.ShotAfter(0.6f, "naming");
        play.Type("WWWWWWWWWWWW");
        // Twelve letters are typed and ten must remain, the widest the sign has to hold.
        play.Expect(Sign == "WWWWWWWWWW");
        play.Shot("widest-name");
        play.NameDealership("Jig & Quayy");
        // The name given has eleven characters, so its last "y" must be cut off.
        play.Expect(Sign == "Jig & Quay");
    }

    private static void Open(Playtest play)
    {
        DealershipGateController boom = Scene.Find<DealershipGateController>()!;
        play.Approach(boom.Owner);
        play.ShotAfter(0.4f, "boom");
        play.UseGate();
        (float, string)[] moments =
            [(1.2f, "boom-rising"), (2, "boom-up"), (1, "buyer"), (2, "way-in"), (1.5f, "sign"), (1.8f, "zoom")];
        // The times are pauses since the previous shot, not since the start: "buyer" comes 1.2 + 2
        // + 1 = 4.2 seconds after the first wait begins. A changed pause moves the shots behind it
        // too.
        foreach (var (seconds, moment) in moments)
        {
            play.ShotAfter(seconds, moment);
        }

        // The cut-scene is left to play, as the shots above are taken from it; the walker must
        // then stand within 0.2 of the planned spot.
        play.OpenDealership(skipCutscene: false);
        play.Expect(boom.IsOpen && Vector3.Distance(Walking.Walker.Owner.Position, SitePlan.AfterOpening.Position) < 0.2f);
        play.ShotAfter(0.7f, "open");

        // Single demands that exactly one buyer is about at this point.
        play.SellTo(Scene.FindAll<CustomerAgent>().Single(agent => agent.Type == CustomerType.Buyer));
        play.CollectLevelUps(withinSeconds: 8);
        play.UseGate();
        play.Expect(!boom.IsOpen);
        play.AimAt(SitePlan.NameSign.Position);
    }

    private static void EndDay(Playtest play)
    {
        ServiceLocator.Get<IDayEndButtonHandler>().InitializeAndOpen();
        play.ShotAfter(0.5f, "end-day");
        play.OpenDaySummary();
        play.ShotAfter(0.8f, "summary");
        play.LeaveDaySummary();
        play.Seconds(0.4f);
        // The day must already have moved on once the summary is left.
        play.Expect(Scene.Find<DayEndHudUI>()!.DayEndTxt.Text == "DAY 2");
        play.Shot("day-2");
    }
}
