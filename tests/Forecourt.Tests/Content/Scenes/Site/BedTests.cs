using Forecourt.Content.Scenes.Site;
using Forecourt.Game.Player.Driving;
using Forecourt.Tests.Game.Workshop;

namespace Forecourt.Tests.Content.Scenes.Site;

/// <summary>A car driven over the bed along the fence east of the gate is stopped only by the fence.</summary>
public sealed class BedTests : BayTest
{
    /// <summary>
    /// The largest and the smallest car, driven from the aisle straight at the fence at walking pace anywhere along the
    /// bed, come to rest with the nose close by the fence: nothing on the bed holds a car out in the flowers.
    /// </summary>
    /// <remarks>With the trees two metres out, the rail led round the first stopped cars 2.2 m short of the fence.</remarks>
    [Theory]
    [InlineData("truck_4")]
    [InlineData("hatchback_1")]
    public void A_car_driven_across_the_bed_by_the_fence_gets_to_the_fence(string model)
    {
        const float Pace = 1.5f, Near = 1.3f;
        DrivloVehicleController car = OnTheSite(model);
        float fence = SitePlan.Yard.Min.Z + 0.2f, nose = car.BoxCollider.Size.Z / 2;
        List<string> held = [];

        foreach (float x in Enumerable.Range(0, 29).Select(step => 10 + 2f * step))
        {
            Lift(car, new Placement(new(x, SitePlan.CarHeight, -15), 180));
            Frames(2);
            using (var keys = new HeldKeys(Loop.Input))
            {
                float still = 0;
                for (float time = 0; time < 10 && still < 0.5f; time += FrameTime)
                {
                    float speed = car.Body.Velocity.Length();
                    keys.Hold(Key.W, speed < Pace);
                    still = time > 1 && speed < 0.2f ? still + FrameTime : 0;
                    Frames();
                }
            }

            float gap = car.Owner.Position.Z - nose - fence;
            if (gap > Near)
                held.Add($"from x {x:0}: stopped {gap:0.0} m short of the fence at {car.Owner.Position.X:0.0}");
        }

        Assert.True(held.Count == 0, string.Join("\n", held));
    }
}
