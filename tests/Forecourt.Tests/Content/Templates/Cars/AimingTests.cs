using Forecourt.Content.Art.Cars;
using Forecourt.Content.Art.Cars.Designs;
using Forecourt.Game.Core.Stage;
using Forecourt.Game.Player.Driving;

namespace Forecourt.Tests.Content.Templates.Cars;

/// <summary>What the player's aim meets of a car, and what it meets beyond one.</summary>
public sealed class AimingTests : GameTest
{
    private static readonly LayerMask Aim = LayerMask.Of(Layers.Default, Layers.Ground, Layers.Building, Layers.Interactable);

    public static TheoryData<string> Models => [.. CarDesigns.All.Select(design => design.Id)];

    [Theory, MemberData(nameof(Models))]
    public void The_aim_meets_a_car_wherever_its_body_is_seen(string model)
    {
        DrivloVehicleController car = TestCars.Spawn(model, Vector3.Up * CarModel.RideHeight);
        Frames();
        Collider hull = car.Owner.FindNamed("Interact")!.Get<Collider>();
        Renderer skin = car.Owner.FindNamed("Skin")!.Get<Renderer>();

        Vector3[] outside = [.. skin.Mesh!.Vertices
            .Select(vertex => Vector3.Transform(vertex.Position, skin.Owner.Matrix))
            .Where(point => Vector3.Distance(hull.ClosestPoint(point), point) > 0.002f)];

        Assert.Empty(outside);
    }

    /// <summary>
    /// The car's box stood out past its round corners, and aimed at the floor beside a bumper's end the crosshair went
    /// green with the car's hint and a lit button, over nothing.
    /// </summary>
    [Theory, MemberData(nameof(Models))]
    public void The_aim_meets_nothing_of_a_car_past_the_round_corners_of_its_body(string model)
    {
        DrivloVehicleController car = TestCars.Spawn(model, Vector3.Up * CarModel.RideHeight);
        Frames();
        Collider hull = car.Owner.FindNamed("Interact")!.Get<Collider>();
        Bounds box = car.Owner.FindNamed("Skin")!.Get<Renderer>().Bounds;

        // The corners of the body's box, at the height of the bumpers: out in the air, past the rounding.
        float low = box.Min.Y + 0.3f;
        Vector3[] met = [.. ((ReadOnlySpan<Vector3>)[
                new(box.Min.X, low, box.Min.Z), new(box.Max.X, low, box.Min.Z),
                new(box.Min.X, low, box.Max.Z), new(box.Max.X, low, box.Max.Z)]).ToArray()
            .Where(corner => Vector3.Distance(hull.ClosestPoint(corner), corner) < 0.05f)];

        Assert.Empty(met);
    }

    [Theory]
    [InlineData("the buyer's chest", "the buyer")]
    [InlineData("the boot lid", "the car")]
    public void Someone_who_stands_beyond_a_car_is_aimed_at_over_its_boot(string aimedAt, string met)
    {
        DrivloVehicleController car = TestCars.Spawn("sedan_1", Vector3.Up * CarModel.RideHeight);
        float acrossTheBoot = car.Owner.FindNamed("Skin")!.Get<Renderer>().Bounds.Min.Z + 0.6f;
        SceneObject buyer = Scene.Add(new SceneObject("Buyer") { Layer = Layers.Interactable, Position = new(-1.5f, 0, acrossTheBoot) });
        buyer.Add(new CapsuleCollider { Center = new(0, 0.95f, 0), Radius = 0.4f, Height = 1.9f });
        Frames();

        Vector3 eye = new(1.5f, 1.6f, acrossTheBoot);
        Vector3 aimed = aimedAt == "the boot lid" ? new(0, 0.95f, acrossTheBoot) : buyer.Position + Vector3.Up * 1.3f;
        Assert.True(Probe.Ray(eye, aimed - eye, out Hit hit, 10, Aim));
        Assert.Equal(met, hit.Collider.Owner == buyer ? "the buyer"
            : hit.Collider.Owner.FindInParents<DrivloVehicleController>() == car ? "the car" : $"{hit.Collider.Owner}");
    }
}
