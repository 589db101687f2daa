using Forecourt.Content.Scenes.Site;
using Forecourt.Game.Player.Driving;
using Forecourt.Tests.Game.Workshop;

namespace Forecourt.Tests.Content.Scenes.Site;

/// <summary>A car at walking pace that touches something with a corner of its nose is led off it, not held there.</summary>
public sealed class GlanceTests : BayTest
{
    // Out in the open, away from the bays.
    private static readonly Vector3 Middle = new(300, 0, 300);

    /// <summary>
    /// The largest car, at walking pace and heading past an obstacle at a slant, meets it with a front corner: a thin post,
    /// a tree's trunk, a door's guard block and the gate's pier, from either side and a little or well into its nose.
    /// </summary>
    [Theory]
    [InlineData("post", 0.1f, 0)]
    [InlineData("trunk", 0.22f, 0)]
    [InlineData("guard", 0.3f, 1)]
    [InlineData("pier", 0.85f, 2.6f)]
    public void A_car_glancing_an_obstacle_with_a_corner_of_its_nose_keeps_moving(string obstacle, float width, float height)
    {
        var car = Car(clean: 1, paint: 1, model: "truck_4").Owner.Root.Get<DrivloVehicleController>();
        float half = car.BoxCollider.Size.X / 2, nose = car.BoxCollider.Size.Z / 2;
        var solid = new SceneObject(obstacle) { LocalPosition = Middle };
        if (height == 0)
            solid.Add(new CapsuleCollider { Radius = width, Height = 3, Center = Vector3.Up * 1.5f });
        else
            solid.Add(new BoxCollider { Size = new(width, height, width), Center = Vector3.Up * height / 2 });
        Scene.Add(solid);
        List<string> stopped = [];

        var runs =
            from side in (float[])[1, -1]
            from slant in (float[])[15, 25, 35]
            from overlap in (float[])[0.1f, 0.3f]
            select (side, slant, overlap);
        foreach (var (side, slant, overlap) in runs)
        {
            // Turned towards the obstacle's side, with the corner on that side running into its near edge.
            var heading = new Placement(Vector3.Zero, side * slant);
            Vector3 offset = heading.ToWorld(new Vector3(side * (half + width / 2 - overlap), 0, nose + width / 2 + 2.5f));
            car.DisableControl();
            car.Owner.PlacedAt(new Placement((Middle - offset) with { Y = SitePlan.CarHeight }, heading.Yaw));
            car.EnableControl();
            Frames(2);

            Vector3 early = car.Owner.Position;
            Cruise(car, 5);
            Vector3 late = car.Owner.Position;
            Cruise(car, 2);
            Loop.Input.Post(InputEvent.KeyUp(Key.W));
            Frames(2);
            float moved = Vector3.Distance(late, car.Owner.Position);
            if (moved < 1)
                stopped.Add($"{side * slant} degrees, {overlap} m in: {moved:F2} m in the last 2 s, {Vector3.Distance(early, late):F1} before");
        }

        Assert.Empty(stopped);
    }

    /// <summary>Keeps W down while slower than walking pace, for so many seconds.</summary>
    private void Cruise(DrivloVehicleController car, float seconds)
    {
        bool pressed = false;
        for (int frame = 0; frame < RoundToInt(seconds / FrameTime); frame++)
        {
            if (pressed != car.Body.Velocity.Length() < 1.4f)
                Loop.Input.Post((pressed = !pressed) ? InputEvent.KeyDown(Key.W) : InputEvent.KeyUp(Key.W));
            Frames();
        }
    }
}
