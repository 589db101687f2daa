using Forecourt.Game.Workshop.Detailing;
using Forecourt.Game.Workshop.Rigs;
using Forecourt.Game.Workshop.Tools;

namespace Forecourt.Tests.Game.Workshop.Rigs;

public sealed class StageCompletionTests : BayTest
{
    [Theory]
    [InlineData(WashBay, "cleaning")]
    [InlineData(BodyBay, "painting")]
    public void A_job_is_reported_once_at_each_end_even_across_a_restart(string bay, string gameType)
    {
        Park(Car(), bay);
        Restart();
        Load();
        Seconds(0.2f);
        CarDetailing car = Scene.FindAll<CarDetailing>().Single(car => car.IsAtWorkShop);
        ((CarPaintProgress)car.CarPaintHandler!.CarPaintProgress).PaintProgress = 0;

        for (int stage = 0; stage < 2; stage++)
        {
            ToolDockHandler dock = DockOf(bay, car.CarDetailingState);
            dock.Pick();
            dock.DetailingTool.SetValidTool(true);
            Seconds(1);
        }

        // No blob was sprayed, so the foam had nothing to wrap.
        Assert.All(TakeLog(LogLevel.Error), error => Assert.Contains("no car root found", error));
        Assert.Collection(
            TakeLog(LogLevel.Info).Where(line => line.Contains("minigame_action")),
            line => Assert.Contains($"game_type: {gameType}, action: start, playtime: ", line),
            line => Assert.Contains($"game_type: {gameType}, action: complete, playtime: ", line));
        Assert.False(car.IsAtWorkShop || Hands.HasHoldable || car.CarPaintHandler is not null);
    }
}
