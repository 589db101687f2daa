using Forecourt.Content.Scenes.Site;
using Forecourt.Game.Core.Stage;
using Forecourt.Game.Tutorial.Definitions;
using Forecourt.Game.Tutorial.Flow;

namespace Forecourt.Tests.Game.Dealership.Gates;

public sealed class GateTests : PremisesTest
{
    [Theory]
    [InlineData(0, false)]
    [InlineData(1, true)]
    [InlineData(2, true)]
    public void The_boom_answers_only_from_the_tutorials_opening_step_on(int stepsDone, bool opens)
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

    [Fact]
    public void The_boom_waits_for_a_car_under_it_and_once_down_is_not_lifted_by_one()
    {
        SceneObject boom = Gate.Boom.Owner;
        Gate.Boom.OpenGate();
        Seconds(2);
        SceneObject car = Blocks.Box(GatePlan.Middle + Vector3.Up * SitePlan.CarHeight, new(2, 1.46f, 4.5f), Layers.Car).Owner;

        Gate.Boom.CloseGate();
        Seconds(2);
        Assert.Equal(90, boom.Up.AngleTo(Vector3.Up), 1f);

        car.Active = false;
        Seconds(2);
        car.Active = true;
        Seconds(2);
        Assert.Equal(0, boom.Up.AngleTo(Vector3.Up), 1f);
    }
}
