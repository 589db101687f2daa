using Forecourt.Autoplay.Harness;
using Forecourt.Autoplay.Skills;
using Forecourt.Content.Scenes.Site;
using Forecourt.Game.Core.Stage;
using Forecourt.Game.Player.Driving;

namespace Forecourt.Tests.Autoplay;

/// <summary>The autoplayer's driving, on the real scene.</summary>
public sealed class DrivingTests : PlayedTest
{
    [Fact]
    public void A_car_that_a_customer_has_stepped_in_front_of_backs_away_instead_of_pushing_on()
    {
        ReturningPlayer.FinishTutorial();
        StartGame();
        foreach (LotPlan lot in SitePlan.Lots.Take(2))
            Stand("Parked", Layers.Car, lot.Origin.AtHeight(SitePlan.CarHeight)).Add(new BoxCollider { Size = new(1.9f, 1.4f, 4.6f) });

        // Nosed into the gap between those two, with a customer's shape against the bumper, near its corner.
        var start = new Placement(new(3.89f, SitePlan.CarHeight, 0.2f), 202);
        DrivloVehicleController car = Listing.OwnCars.Single().Owner.PlacedAt(start).Root.FindInChildren<DrivloVehicleController>()!;
        Vector3 box = car.BoxCollider.Size with { Y = 1 };
        Stand("Customer", Layers.Interactable, start.ToWorld(new Placement(new(0.67f, -SitePlan.CarHeight, box.Z / 2 + 0.41f))))
            .Add(new CapsuleCollider { Center = new(0, 0.95f, 0), Radius = 0.4f, Height = 1.9f });

        Play.GoNear(car.Owner.Position);
        Play.GetIn(car.Owner);
        // It starts touching them; pushing on into them would hold it there for seconds.
        int touching = 0;
        Play.FramePlayed += () =>
            touching += Probe.AnyInBox(car.Owner.Position, box / 2 + new Vector3(0.02f), car.Owner.Rotation, LayerMask.Of(Layers.Interactable), Triggers.Ignore) ? 1 : 0;
        Play.DriveTo(new Placement(new(-5, 0, -14), 270));

        Assert.InRange(touching, 0, 30);
    }

    private static SceneObject Stand(string name, int layer, Placement spot) =>
        Scene.Add(new SceneObject(name) { Layer = layer }.PlacedAt(spot));
}
