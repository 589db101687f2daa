using Forecourt.Game.MiniGames;
using Forecourt.Game.MiniGames.Bolts;
using Forecourt.Game.MiniGames.Tyres;
using static Forecourt.Game.MiniGames.MiniGameType;

namespace Forecourt.Tests.Game.MiniGames;

public sealed class TyreFittingTests : MechanicTest
{
    // The car keeps its own wheel when the game ends. A new tyre that still looked as it did on the rack was bolted on,
    // and then the car showed its old wheel at that corner again.
    [Theory]
    [InlineData(TyreReplacementFL)]
    [InlineData(TyreReplacementRR)]
    public void The_wheel_that_is_bolted_on_is_the_one_that_the_car_drives_off_on(MiniGameType type)
    {
        var game = (TyreReplacementHandler)Prepare(type)[0];
        Renderer own = Car.Owner.FindInChildren<TyreDataManager>()!.TyreData(TyreReplacementHandler.GetPoint(type))!
            .TyreMain.Get<Renderer>();
        Bounds atRest = own.Bounds;
        PlayUntil(game, () => game.CurrentStep is TyreBoltPlacementStep);
        Seconds(1);

        Renderer fitted = Assert.Single(game.NewTyre.FindAllInChildren<Renderer>());
        Assert.Equal(own.Mesh!.Name, fitted.Mesh!.Name);
        Assert.Same(own.Mesh, fitted.Mesh);
        Assert.Same(own.FarMesh, fitted.FarMesh);
        Assert.Same(own.Material, fitted.Material);

        // Turned and sized as the car's own, and on its hub but for the little that the lifted hub hangs down.
        Assert.True(Vector3.Distance(atRest.Size, fitted.Bounds.Size) < 0.01f, $"{fitted.Bounds.Size} against {atRest.Size}");
        Assert.True(Vector3.Distance(atRest.Center, fitted.Bounds.Center) < 0.05f, $"{fitted.Bounds.Center} against {atRest.Center}");

        Play(game);
        Assert.True(own.Owner.IsActive);
        Assert.False(fitted.Owner.IsActive);
        Assert.Equal(atRest, own.Bounds);
    }
}
