/*
 * Plays a whole career against goals given on the command line. The options become a number of
 * cars and a level, Newcomer brings the game through its opening, and Dealer.Trade then works
 * chore by chore, asking WantsMore before each. The Ledger links the two: the dealer records what
 * it buys, sells and uses, and WantsMore reads that back to decide whether to go on.
 */
using System.CommandLine;
using Forecourt.Autoplay.Harness;
using Forecourt.Autoplay.Skills;
using Forecourt.Autoplay.Tutorial;
using Forecourt.Content.Scenes.Site;
using Forecourt.Game.Core.Vehicles;
using Forecourt.Game.Dealership.Market;

namespace Forecourt.Autoplay.Career;

/// <summary>A working life, from whatever the data folder holds. An unfinished tutorial is played first.</summary>
public sealed class CareerMission() : Mission("career", "Buys, repairs and sells cars, building bays and lots as they open.")
{
    private static readonly Option<int?> Cars = new("--cars") { Description = "Buys so many; 3 if no level is given." };

    private static readonly Option<int?> Level = new("--level")
    {
        Description = "Goes on to this level, until every class and building that opened on the way has been bought and used.",
    };

    protected override IEnumerable<Option> Options => [Cars, Level];

    protected override void Play(Outing outing, ParseResult arguments)
    {
        // With neither option this is level 0 and 3 cars; with only a level of 10 the car count is
        // 0, so the level and the sought models and plots decide.
        int level = arguments.GetValue(Level) ?? 0, cars = arguments.GetValue(Cars) ?? (level == 0 ? 3 : 0);
        using Playtest play = outing.Start("career");
        var newcomer = new Newcomer(play);
        newcomer.StartGame();
        newcomer.CatchUp();

        // One is taken off the dealer's level so that models which opened at the current level
        // still count: from level 4 to 6, whatever is in the mix at 6 but not at 3.
        IEnumerable<VehicleStaticDataSO> ahead =
            MarketMix.UnlockedAt(level).Except(MarketMix.UnlockedAt(Dealer.Level - 1));
        var ledger = new Ledger { SoughtModels = [.. ahead.Select(model => model.Id)] };
        ledger.Open();
        // Listed before trading starts, so a plot stays in the list once it is built and must
        // still be used.
        PlotPlan[] plots =
            [.. SitePlan.BuildingSites.Where(site => !Valet.IsBuilt(site) && Managing.Kiosk(site.UnlockId!).UnlockLevel <= level)];

        try
        {
            new Dealer(play, ledger).Trade(WantsMore);
            play.Shot("finished");
            play.Expect(ledger.HasLevelledOff(), "memory and the number of live objects to level off");
        }
        finally
        {
            // Runs even when an expectation fails, so a broken career still leaves its figures.
            ledger.Report(outing.Figures);
        }

        // Asked before every chore, so a career that stalls fails instead of running on: for level
        // 10 alone, the 51st car breaks the limit of 50. Once this turns false, Trade still sells
        // the remaining stock.
        bool WantsMore()
        {
            // A career takes about three cars a level.
            play.Expect(ledger.CarsBought <= cars + 5 * level, "to have met every class and building by now");
            return ledger.CarsBought < cars || Dealer.Level < level
                || ledger.SoughtModels.Any(ledger.IsLookingFor) || plots.Any(plot => ledger.UsesOf(plot) == 0);
        }
    }
}
