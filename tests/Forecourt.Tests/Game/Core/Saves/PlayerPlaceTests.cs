using Forecourt.Autoplay.Staging;
using Forecourt.Content.Scenes.Site;
using Forecourt.Game.Player.Driving;

namespace Forecourt.Tests.Game.Core.Saves;

public sealed class PlayerPlaceTests : GameTest
{
    /// <summary>
    /// The body stands a step clear of any car: left against the driver's door, as on getting out, the player came back
    /// with the eye over the roof, looking down across it.
    /// </summary>
    [Theory]
    [InlineData(9, 0)] // clear of the car: stays where it was
    [InlineData(5.6f, 0.4f)] // where the car now stands: steps out beside it
    [InlineData(6.3f, 0.4f)] // against its side
    [InlineData(5, 2.6f)] // against its tail
    public void The_player_comes_back_where_they_stood_unless_a_car_stands_there_or_close_by(float x, float z)
    {
        Blocks.Ground();
        DrivloVehicleController car = TestCars.Spawn("sedan_1", new(5, SitePlan.CarHeight, 0));
        Preferences.SetFloat("PlayerPos_X", x);
        Preferences.SetFloat("PlayerPos_Z", z);
        Preferences.SetInt("PlayerPos_Init", 1);

        SceneObject walker = PlayerStage.Load().Walker.Owner;
        Seconds(1);

        Vector3 fromCar = car.BoxCollider.Owner.PointToLocal(walker.Position) - car.BoxCollider.Center;
        Vector3 half = car.BoxCollider.Size / 2;
        float gap = MathF.Max(MathF.Abs(fromCar.X) - half.X, MathF.Abs(fromCar.Z) - half.Z) - 0.3f;
        Assert.True(gap > 0.9f, $"The player stands {gap:0.##} m from the car, at {fromCar:0.##} in its own axes.");
        Assert.InRange(walker.Position.Y, -0.1f, 0.5f);
        if (x > 8)
            Assert.Equal(new Vector3(x, 0, z), walker.Position.Flat);
    }
}
