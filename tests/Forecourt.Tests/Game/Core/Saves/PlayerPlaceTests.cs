using Forecourt.Autoplay.Staging;
using Forecourt.Content.Scenes.Site;
using Forecourt.Game.Player.Driving;

namespace Forecourt.Tests.Game.Core.Saves;

public sealed class PlayerPlaceTests : GameTest
{
    /// <summary>
    /// One who faces a car close by stands a step clear of it: left facing the car by the driver's door, the player came
    /// back with the eye over the roof, looking down across it. One who looks along it stays put.
    /// </summary>
    [Theory]
    [InlineData(9, 0, 270)] // clear of the car: stays where it was
    [InlineData(5.6f, 0.4f, 90)] // where the car now stands: steps out beside it, and back from it
    [InlineData(6.3f, 0.4f, 270)] // against its side, facing it
    [InlineData(5, 2.6f, 180)] // against its tail, facing it
    [InlineData(6.3f, 0.4f, 0)] // against its side, looking along it: stays where it was
    public void The_player_comes_back_where_they_stood_unless_a_car_stands_there_or_fills_the_view(float x, float z, float yaw)
    {
        Blocks.Ground();
        DrivloVehicleController car = TestCars.Spawn("sedan_1", new(5, SitePlan.CarHeight, 0));
        Preferences.SetFloat("PlayerPos_X", x);
        Preferences.SetFloat("PlayerPos_Z", z);
        Preferences.SetFloat("PlayerPos_RotY", yaw);
        Preferences.SetInt("PlayerPos_Init", 1);

        SceneObject walker = PlayerStage.Load().Walker.Owner;
        Seconds(1);

        Vector3 fromCar = car.BoxCollider.Owner.PointToLocal(walker.Position) - car.BoxCollider.Center;
        Vector3 half = car.BoxCollider.Size / 2;
        float gap = MathF.Max(MathF.Abs(fromCar.X) - half.X, MathF.Abs(fromCar.Z) - half.Z) - 0.3f;
        Assert.InRange(walker.Position.Y, -0.1f, 0.5f);
        if (x > 8 || yaw == 0)
            Assert.Equal(new Vector3(x, 0, z), walker.Position.Flat);
        else
            Assert.True(gap > 1.4f, $"The player stands {gap:0.##} m from the car, at {fromCar:0.##} in its own axes.");
    }
}
