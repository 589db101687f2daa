/*
 * Tests the entrance boom: when the player may open it, how it treats a car beneath it, and where
 * it stops a player on foot. The first test goes through the interact key and the tutorial's
 * progress, the others call OpenGate and CloseGate on the boom itself. Movement takes real game
 * time, so each change is followed by a wait before the angle or position is read.
 */
using Forecourt.Content.Scenes.Site;
using Forecourt.Game.Core.Stage;
using Forecourt.Game.Tutorial.Definitions;
using Forecourt.Game.Tutorial.Flow;

namespace Forecourt.Tests.Game.Dealership.Gates;

public sealed class GateTests : PremisesTest
{
    /// <summary>
    /// The number of steps done is also the index of the current step: 0 is still the naming, 1 is
    /// open_dealership, 2 is past it.
    /// </summary>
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

        // Three units forward of the gate and turned by 180 degrees, the player faces back towards
        // it.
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
        // The angle is between the boom's up axis and the world's: 90 is raised, 0 is down. With
        // the car beneath, it must still be raised two seconds after the call to close.
        Assert.Equal(90, boom.Up.AngleTo(Vector3.Up), 1f);

        car.Active = false;
        Seconds(2);
        car.Active = true;
        Seconds(2);
        Assert.Equal(0, boom.Up.AngleTo(Vector3.Up), 1f);
    }

    /// <summary>
    /// A player runs at the closed boom from either side, and stops where its arm still shows in the lower part of the
    /// view: pressed against its solid, the arm was under the bottom of the view and players took the street beyond for
    /// where they stood. Raised, it lets them through.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(180)]
    public void A_player_running_at_the_closed_boom_stops_in_sight_of_its_arm_and_passes_once_it_is_up(float facing)
    {
        LayerRules.Apply();
        // Facing 0 runs towards positive Z and so starts 5 units on the negative side; facing 180
        // is the mirror image.
        float side = facing == 0 ? -1 : 1, start = GatePlan.BoomPivot.Position.Z + side * 5;
        foreach (float x in (float[])[-5, 0, 5])
        {
            Player.Walker.Owner.PlacedAt(new Placement(new(x, 0, start), facing));
            Player.Walker.SetLookPitch(0);
            Frames(2);
            Run(1.5f);

            Vector3 eye = Camera.Main!.Owner.Position;
            // Height of the eye above the arm and level distance to it give the angle at which the
            // arm appears below the horizon. With the pitch at 0, the view ends half the field of
            // view down: for a field of 60 the arm must lie less than 25 degrees down, and 0.6
            // below at 1.5 ahead gives about 22.
            float below = eye.Y - (GatePlan.BoomPivot.Position.Y + 0.1f), ahead = MathF.Abs(eye.Z - GatePlan.BoomPivot.Position.Z) - 0.06f;
            float angle = Degrees(MathF.Atan2(below, ahead));
            Assert.True(angle < Camera.Main.Lens.FieldOfView / 2 - 5, $"From {x} facing {facing}: the arm is {angle:0.#}° below the eye.");
            Assert.Equal(side, MathF.Sign(Player.Walker.Owner.Position.Z - GatePlan.BoomPivot.Position.Z));
        }

        // The player goes on from where the last run was stopped, so a change of sign means the
        // line of the boom was crossed.
        Gate.Boom.OpenGate();
        Seconds(2);
        Run(1.5f);
        Assert.Equal(-side, MathF.Sign(Player.Walker.Owner.Position.Z - GatePlan.BoomPivot.Position.Z));
    }

    private void Run(float seconds)
    {
        Loop.Input.Post(InputEvent.KeyDown(Key.LeftShift));
        Loop.Input.Post(InputEvent.KeyDown(Key.W));
        Seconds(seconds);
        Loop.Input.Post(InputEvent.KeyUp(Key.W));
        Loop.Input.Post(InputEvent.KeyUp(Key.LeftShift));
        // Lets the key releases be handled before the next run places the player again.
        Frames(2);
    }
}
