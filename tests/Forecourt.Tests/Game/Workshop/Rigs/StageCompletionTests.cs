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

    /// <summary>The share of the car that the design asks for; the test must not follow the code's constant.</summary>
    private const float AuthoredShare = 66;

    [Theory]
    [InlineData(WashBay)]
    [InlineData(BodyBay)]
    public void A_stage_ends_as_its_authored_share_is_reached_and_not_before(string bay)
    {
        var (car, rig, dock) = Rigged(bay);
        DetailingToolCategory stage = car.CarDetailingState;
        dock.Pick();
        dock.DetailingTool.SetValidTool(true);

        // The gun's own look is laid on the car a few rows of texels at a time, as if a stroke went down it.
        var brushes = dock.DetailingTool.DetailingBrush!.Components.OfType<Decal>().ToList();
        var surfaces = rig.PaintData.Select(row => row.PaintPrefab.Get<Paintable>())
            .Where(surface => surface.SharesWith is null).ToList();
        float before = 0;
        for (int row = 0; car.CarDetailingState == stage && row <= 512; row += 2)
        {
            before = rig.CarPaintProgress.ProgressPercent;
            foreach (Paintable surface in surfaces)
            {
                PaintBuffer buffer = surface.Buffer!;
                var mask = new Texture(buffer.Size, buffer.Size);
                mask.Texels.AsSpan(0, Math.Min(row * buffer.Size / 512, buffer.Size) * buffer.Size).Fill(uint.MaxValue);
                buffer.Fill(brushes.First(brush => brush.Group == surface.Group).FillTexture, Color.White, mask, 128);
            }
            Frames();
        }

        // No blob was sprayed, so the foam had nothing to wrap.
        TakeLog(LogLevel.Error);
        Assert.NotEqual(stage, car.CarDetailingState);
        // A step of the fill can add a whole row of the counters' cells at once, and in a plain skin of few texels such
        // a row covers nearly 8 % of the body.
        Assert.InRange(before, AuthoredShare - 8, AuthoredShare);
    }
}
