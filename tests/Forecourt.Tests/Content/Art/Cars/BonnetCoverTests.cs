/*
 * Checks when the engine and the bonnet's lining count as shut in, on one car without a scoop and
 * one with, first with the bonnets shut and then open.
 */
using Forecourt.Content.Art.Cars;
using Forecourt.Content.Art.Cars.Designs;

namespace Forecourt.Tests.Content.Art.Cars;

public sealed class BonnetCoverTests : GameTest
{
    [Fact]
    public void Hides_what_a_shut_bonnet_covers_but_never_a_scoop_that_stands_through_it()
    {
        CarModel plain = Place(CarDesigns.All.First(design => !design.Has(Extras.Scoop)));
        CarModel scooped = Place(CarDesigns.All.First(design => design.Has(Extras.Scoop)));
        Frames();
        // In the order of ShutIn: engine and lining of the plain car, then of the scooped one.
        // Only the scooped lining stays unhidden under a shut bonnet.
        Assert.Equal([true, true, true, false], ShutIn());

        foreach (CarModel car in (CarModel[])[plain, scooped])
            car.Bonnet.Owner.LocalEuler = new(CarModel.BonnetOpenPitch, 0, 0);
        Frames();
        Assert.Equal([false, false, false, false], ShutIn());

        bool[] ShutIn() => [plain.Engine.IsShutIn, Lining(plain).IsShutIn, scooped.Engine.IsShutIn, Lining(scooped).IsShutIn];
    }

    private static CarModel Place(CarDesign design)
    {
        CarModel car = CarModel.Build(design.Id);
        Scene.Add(design.Id).AddChild(car.Root);
        return car;
    }

    private static Renderer Lining(CarModel car) => car.Bonnet.Owner.Children.Single(part => part.Name == "Lining").Get<Renderer>();
}
