using Forecourt.Content.Art.MiniGames;
using Forecourt.Content.Scenes;
using Forecourt.Game.Core.Entities;
using Forecourt.Game.Core.Saves;
using Forecourt.Game.Core.Services;
using Forecourt.Game.Core.Vehicles;
using Forecourt.Game.Dealership.Looks;
using Forecourt.Game.MiniGames;
using Forecourt.Game.MiniGames.Bolts;
using Forecourt.Game.MiniGames.Tyres;
using static Forecourt.Game.MiniGames.MiniGameType;

namespace Forecourt.Tests.Game.MiniGames;

public sealed class TyreFittingTests : MechanicTest
{
    // The tyre carried from the rack keeps its look on the hub, and the car then draws that tyre at that corner, after a
    // restart too. The car took its own old wheel back when the game ended, and nothing showed that a tyre was changed.
    [Theory]
    [InlineData(TyreReplacementFL)]
    [InlineData(TyreReplacementRR)]
    public void The_wheel_that_is_bolted_on_is_the_one_that_the_car_keeps(MiniGameType type)
    {
        var game = (TyreReplacementHandler)Prepare(type)[0];
        var position = (TyrePosition)TyreReplacementHandler.GetPoint(type);
        Renderer[] wheels = Wheels(Car);
        string[] expected = [.. wheels.Select((wheel, i) => i == (int)position ? TyreModels.New.Name : wheel.Mesh!.Name)];
        Mesh?[] others = [.. wheels.Select(wheel => wheel.Mesh)];

        PlayUntil(game, () => game.CurrentStep is TyreBoltPlacementStep);
        Renderer fitted = Assert.Single(game.NewTyre.FindAllInChildren<Renderer>());
        Assert.Same(TyreModels.New, fitted.Mesh);

        Play(game);
        Assert.False(fitted.Owner.IsActive);
        Assert.Equal(expected, Shapes(wheels));
        Assert.All(Enumerable.Range(0, 4).Where(i => i != (int)position), i => Assert.Same(others[i], wheels[i].Mesh));

        // Where the tyre stood on the lowered hub, the car's wheel stands, face out.
        Renderer own = wheels[(int)position];
        foreach (int i in (int[])[0, fitted.Mesh!.Vertices.Count / 3, fitted.Mesh.Vertices.Count - 1])
        {
            Vector3 was = Vector3.Transform(fitted.Mesh.Vertices[i].Position, fitted.Owner.Matrix);
            Vector3 now = Vector3.Transform(own.Mesh!.Vertices[i].Position, own.Owner.Matrix);
            Assert.True(Vector3.Distance(was, now) < 0.01f, $"Vertex {i} at {now}, on the hub at {was}");
        }

        Car.Entity.Get<VehicleRuntimeData>().Ownership.State = VehicleOwnershipState.PlayerOwned;
        var saves = ServiceLocator.Get<VehicleSaveController>();
        saves.RegisterVehicle(Car);
        saves.Flush();
        int id = Car.Entity.RuntimeId;
        Restart();
        var root = new SceneObject("Game");
        EconomyScene.Build(root);
        TestCars.AddSpawner(root);
        Scene.Add(root);
        Frames(2);

        EntityBinder back = Scene.FindAll<EntityBinder>().Single(car => car.Entity.RuntimeId == id);
        Assert.Equal(expected, Shapes(Wheels(back)));
    }

    private static Renderer[] Wheels(EntityBinder car) => [.. car.Owner.Get<TyreVisualController>().TyreRenderers];

    private static string[] Shapes(IEnumerable<Renderer> wheels) => [.. wheels.Select(wheel => wheel.Mesh!.Name)];
}
