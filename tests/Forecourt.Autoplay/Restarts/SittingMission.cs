/*
 * Runs one sitting and reports to its parent process through standard output. Play starts the
 * game, prints the holdings at once and lets Newcomer follow the tutorial, while handlers on
 * FramePlayed print each change and then ask the Interruption whether to stop. With no step given
 * there is no Interruption, and the sitting plays to the end.
 */
using System.CommandLine;
using Forecourt.Autoplay.Harness;
using Forecourt.Autoplay.Skills;
using Forecourt.Autoplay.Tutorial;
using Forecourt.Game.Core.Services;
using Forecourt.Game.Core.Wallet;
using Forecourt.Game.Tutorial.Flow;

namespace Forecourt.Autoplay.Restarts;

/// <summary>Takes up the tutorial where the data folder has it, and prints what the player holds whenever that changes.</summary>
public sealed class SittingMission() : Mission("sitting", "One process of 'restarts': plays the tutorial as far as a step.")
{
    private static readonly Option<int?> StopAt = new("--stop-at") { Description = "A step's index; else the end." };
    private static readonly Option<Ending> How = new("--ending") { Description = "How it stops there." };

    protected override IEnumerable<Option> Options => [StopAt, How];

    protected override void Play(Outing outing, ParseResult arguments)
    {
        using Playtest play = outing.Start("sitting");
        var newcomer = new Newcomer(play);
        newcomer.StartGame();
        play.Until(() => Newcomer.HasFinished || FTUEBootstrap.Instance!.CurrentStep is not null, withinSeconds: 1);
        PrintHoldings(play);

        using Interruption? interruption = arguments.GetValue(StopAt) is { } step
            ? new(step, arguments.GetValue(How), new Random(outing.Options.Seed))
            : null;
        // Subscribed after PrintHoldings, so a frame's holdings are printed before that same frame
        // can end the sitting.
        play.FramePlayed += () => interruption?.Consider();
        try
        {
            newcomer.Follow();
            play.CollectLevelUps(withinSeconds: 2);
            play.Expect(Walking.IsFree, "the player to be left free to play");
        }
        catch (OperationCanceledException)
        {
            // Disposing of the run closes the game as its window would.
        }
    }

    private static void PrintHoldings(Playtest play)
    {
        string printed = "";
        int takings = 0;
        play.FramePlayed += Print;
        // Prints the state resumed from, and fills the text that the wallet handler below has to
        // parse.
        Print();

        // A kill may come before the frame of the sale is over.
        ServiceLocator.Get<PlayerWallet>().OnCashChanged += (amount, type) =>
        {
            if (type != CashType.Car || amount <= 0)
                return;

            takings = amount;
            // The remembered text is left as it was, so the next frame still sees a difference and
            // prints the full holdings after the sale.
            Console.WriteLine(Holdings.Parse(printed)! with { Takings = takings });
        };

        void Print()
        {
            string now = $"{Holdings.Now() with { Takings = takings }}";
            if (now != printed)
                Console.WriteLine(printed = now);
        }
    }
}
