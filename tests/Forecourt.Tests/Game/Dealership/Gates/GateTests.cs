using Forecourt.Content.Scenes.Site;
using Forecourt.Game.Tutorial.Definitions;
using Forecourt.Game.Tutorial.Flow;

namespace Forecourt.Tests.Game.Dealership.Gates;

public sealed class GateTests : PremisesTest
{
    [Theory]
    [InlineData(0, false)]
    [InlineData(1, true)]
    [InlineData(2, true)]
    public void TheBoomAnswersOnlyFromTheTutorialsOpeningStepOn(int stepsDone, bool opens)
    {
        // Disabled, it answers questions about the progress but runs no step.
        Preferences.SetInt(FTUEProgress.Key(FTUEFlowDefinition.GameFlowId), stepsDone);
        Place(new FTUEBootstrap
        {
            Enabled = false,
            FlowDefinition = new()
            {
                Id = FTUEFlowDefinition.GameFlowId,
                Steps =
                    [new() { StepId = "dealership_naming" }, new() { StepId = "open_dealership" }, new() { StepId = "sell_car" }],
            },
            UiRenderer = null!,
            WorldRenderer = null!,
            CameraRenderer = null!,
        });

        Player.Walker.Owner.PlacedAt(new Placement(GatePlan.Middle + Vector3.Forward * 3, 180));
        Player.Walker.SetLookPitch(12);
        Seconds(0.2f);
        Tap(Key.E);
        Frames(2);

        Assert.Equal(opens, Gate.Dealership.IsOpen);
    }
}
