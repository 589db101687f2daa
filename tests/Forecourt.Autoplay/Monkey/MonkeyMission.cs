/*
 * Three helpers drive one shared Playtest in turn: Newcomer starts the game and later catches up
 * with the tutorial, Romp gives the random input, and Dealer trades in between. The same Romp
 * serves both halves, so its counts run on across the break and are read once, at the end. Its
 * choices are drawn from the seed in the options.
 */
using System.CommandLine;
using Forecourt.Autoplay.Career;
using Forecourt.Autoplay.Harness;
using Forecourt.Autoplay.Tutorial;

namespace Forecourt.Autoplay.Monkey;

/// <summary>Half of its time from where the data folder stands, and half after a spell of honest work. It quits anywhere.</summary>
public sealed class MonkeyMission() : Mission("monkey", "Gives random input, from the start and from mid-career.")
{
    private static readonly Option<float> Minutes = new("--minutes")
    {
        Description = "Game minutes of random input.",
        DefaultValueFactory = _ => 5,
    };

    protected override IEnumerable<Option> Options => [Minutes];

    protected override void Play(Outing outing, ParseResult arguments)
    {
        float half = arguments.GetValue(Minutes) / 2;
        using Playtest play = outing.Start("monkey");
        var newcomer = new Newcomer(play);
        var romp = new Romp(play, new Random(outing.Options.Seed));
        newcomer.StartGame();
        romp.Play(half);
        play.Shot("half-way");

        newcomer.CatchUp();
        // A ledger apart from Romp's own, so cars bought on errands in the first half do not count
        // towards this one purchase.
        var ledger = new Ledger();
        new Dealer(play, ledger).Trade(() => ledger.CarsBought < 1);

        romp.Play(half);
        play.Shot("finished");
        foreach (var (place, frames) in romp.FramesSpent)
            outing.Figures[$"seconds_{place}"] = RoundToInt(frames * Playtest.FrameTime);
        outing.Figures["restarts"] = romp.Restarts;
        outing.Figures["errands_failed"] = romp.ErrandsFailed;
        outing.Figures["level"] = Dealer.Level;
    }
}
