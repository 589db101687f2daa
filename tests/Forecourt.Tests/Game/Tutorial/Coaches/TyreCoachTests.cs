using Forecourt.Content.Templates.MiniGames;
using Forecourt.Game.Core.Events;
using Forecourt.Game.MiniGames.Framework;
using Forecourt.Game.MiniGames.Tyres;
using Forecourt.Game.Tutorial.Coaches;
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
        Coach();
        MiniGameHandler game = Prepare(TyreReplacementFL)[0];
        PlayUntil(game, () => game.CurrentStep is OldTyrePickStep);
        Carry(TyreSupplies.NewTyre);
        Until(() => game.CurrentStep is TyrePlacementStep);

        Assert.Equal("Place the tyre on the car", FTUEBootstrap.MechBayHoverHint);
        ((TyrePlacementStep)game.CurrentStep!).Hologram.OnInteract();
        Until(() => game.CurrentStep is not TyrePlacementStep);
        Assert.Equal(["tyreGameStarted", "tyreBoltsRemoved", "tyrePickedFromRack", "tyreNewPlaced"], _heard);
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
        Frames();
        enter.Publish();
    }

    private GameEventId Heard(string name)
    {
        var id = new GameEventId(name);
        id.Subscribe(_ => _heard.Add(name));
        return id;
    }
}
