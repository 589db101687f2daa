using Forecourt.Autoplay.Skills;
using Forecourt.Content.Templates.MiniGames;
using Forecourt.Game.MiniGames.Framework;
using Forecourt.Game.MiniGames.Tyres;
using static Forecourt.Game.MiniGames.MiniGameType;

namespace Forecourt.Tests.Game.MiniGames;

public sealed class TyreErrandTests : MechanicTest
{
    [Fact]
    public void From_a_wheel_on_the_far_side_the_way_is_pointed_to_the_rack_and_with_a_new_tyre_back_to_the_hub()
    {
        // The rack stands on the left, and the flat is at the front on the right.
        SceneObject rack = Scene.Add(TyreSupplies.Rack());
        rack.SetPose(new(-5, 0, 0), Quaternion.FromYaw(90));
        MiniGameHandler game = Prepare(TyreReplacementFR)[0];
        PlayUntil(game, () => game.CurrentStep is TyrePlacementStep);
        var step = (TyrePlacementStep)game.CurrentStep!;
        Walking.Walker.Owner.SetPose(game.Owner.Position + new Vector3(1.3f, -0.35f, 0), Quaternion.FromYaw(-90));
        Frames(3);

        Assert.Same(rack, step.Pointer!.Target);
        Assert.True(step.Pointer.ArrowRect.Active, "the rack, behind the car, to be pointed at");

        Carry(TyreSupplies.NewTyre);
        Frames(2);
        Assert.Same(step.Hologram.Owner, step.Pointer.Target);

        step.Hologram.OnInteract();
        Frames();
        Assert.False(step.Pointer.Owner.Active);
    }
}
