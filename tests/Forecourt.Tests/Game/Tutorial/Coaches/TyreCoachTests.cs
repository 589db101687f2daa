/*
 * Plays the tyre replacement with its tutorial coach listening and checks what the player is told
 * and shown. One test follows the events and the hint when the new tyre is fetched early; the
 * other measures where the tutorial's real arrows stand against the car's body. Coach places the
 * listener and enters the step, and the events made by Heard write their names to a shared list.
 */
using Forecourt.Autoplay.Skills;
using Forecourt.Content.Art.Cars.Designs;
using Forecourt.Content.Data;
using Forecourt.Content.Templates.MiniGames;
using Forecourt.Game.Core.Events;
using Forecourt.Game.MiniGames.Framework;
using Forecourt.Game.MiniGames.Tyres;
using Forecourt.Game.Tutorial.Anchors;
using Forecourt.Game.Tutorial.Coaches;
using Forecourt.Game.Tutorial.Definitions;
using Forecourt.Game.Tutorial.Flow;
using Forecourt.Tests.Game.MiniGames;
using static Forecourt.Game.MiniGames.MiniGameType;

namespace Forecourt.Tests.Game.Tutorial.Coaches;

public sealed class TyreCoachTests : MechanicTest
{
    private readonly List<string> _heard = [];

    [Fact]
    public void A_new_tyre_taken_while_the_old_one_fades_is_sent_on_to_the_hub()
    {
        // The listener is in place before the game is prepared, so the list covers the game from
        // its start.
        Coach();
        MiniGameHandler game = Prepare(TyreReplacementFL)[0];
        PlayUntil(game, () => game.CurrentStep is OldTyrePickStep);
        // The new tyre is taken while the game is still at the step for the old one.
        Carry(TyreSupplies.NewTyre);
        Until(() => game.CurrentStep is TyrePlacementStep);

        Assert.Equal("Place the tyre on the car", FTUEBootstrap.MechBayHoverHint);
        ((TyrePlacementStep)game.CurrentStep!).Hologram.OnInteract();
        Until(() => game.CurrentStep is not TyrePlacementStep);
        // Comparing the whole list also fails on an event that is repeated or out of order.
        Assert.Equal(["tyreGameStarted", "tyreBoltsRemoved", "tyrePickedFromRack", "tyreNewPlaced"], _heard);
    }

    [Fact]
    public void The_arrows_at_the_flat_and_at_the_bare_hub_stand_out_beside_the_car_and_show_over_its_roof()
    {
        MiniGameHandler game = Prepare(TyreReplacementRR)[0];
        Coach();
        Walking.Walker.Owner.SetPose(new(0, 0, 20), Quaternion.Identity);
        Frames();
        CarDesign design = CarDesigns.Get("sedan_1");
        Quaternion facing = Car.Owner.Rotation;

        foreach (FTUESubStepDefinition stage in TutorialData.Flow.Steps.Single(step => step.StepId == "do_tyre").SubSteps
            .Where(stage => stage.StepId is "tyreGameStarted" or "tyreNewPlaced"))
        {
            SceneObject? anchor = WorldAnchorRegistry.Resolve(stage.WorldAnchorId).OrNull();
            Assert.True(anchor is not null, $"{stage.StepId}: no anchor '{stage.WorldAnchorId}'");
            // Undoing the car's rotation puts the tip in the car's own axes, where X runs across
            // the body however the car is parked.
            Vector3 tip = anchor.Position + stage.ArrowOffset, onCar = Quaternion.Inverse(facing) * (tip - Car.Owner.Position);
            // The sign of the hub's side makes one comparison serve left and right. With a half
            // width of 0.9 and a hub at negative X, a tip at -1.2 gives 1.2 and passes, while one
            // at 1.2 gives -1.2 and fails.
            float side = SignOf((Quaternion.Inverse(facing) * (game.Owner.Position - Car.Owner.Position)).X);

            // Over the hub it stood in the wing, and from the door on the far side it was lost behind the roof.
            Assert.True(onCar.X * side > design.Width / 2, $"{stage.StepId}: the tip at {onCar}, within the body");
            // The eye stands 0.8 outside the opposite side of the car, level with the tip along
            // its length and 1.6 high, so the line to the tip has to clear the roof.
            Vector3 eye = Car.Owner.Position + facing * new Vector3(-side * (design.Width / 2 + 0.8f), 0, onCar.Z);
            eye.Y = 1.6f;
            Assert.False(Probe.Line(eye, tip, out Hit hit, triggers: Triggers.Ignore), $"{stage.StepId}: hidden by {hit.Collider?.Owner.Name}");
        }
    }

    private void Coach()
    {
        Place(new GameBootstrap());
        var enter = new GameEventId("do_tyre.enter");
        Place(new TyreFTUEListener
        {
            StepEnterEvent = enter,
            GameStartedEvent = Heard("tyreGameStarted"),
            TyreBoltsRemovedEvent = Heard("tyreBoltsRemoved"),
            TyrePickedFromRackEvent = Heard("tyrePickedFromRack"),
            TyreNewPlacedEvent = Heard("tyreNewPlaced"),
        });
        // A frame runs first, so that the listener has started when the step is entered.
        Frames();
        enter.Publish();
    }

    /// <summary>
    /// Subscribes before handing the event out, so the name is noted from the first publish on.
    /// </summary>
    private GameEventId Heard(string name)
    {
        var id = new GameEventId(name);
        id.Subscribe(_ => _heard.Add(name));
        return id;
    }
}
