using Forecourt.Autoplay.Staging;
using Forecourt.Content.Scenes.Site;
using Forecourt.Game.Player.Driving;

namespace Forecourt.Tests.Game.Core.Saves;

public sealed class PlayerPlaceTests : GameTest
{
    [Theory]
    [InlineData(9, 0)] // clear of the car: stays where it was
    [InlineData(5.6f, 0.4f)] // where the car now stands: steps out beside it
    public void The_player_comes_back_where_they_stood_unless_a_car_now_stands_there(float x, float z)
    {
        Blocks.Ground();
        DrivloVehicleController car = TestCars.Spawn("sedan_1", new(5, SitePlan.CarHeight, 0));
        Preferences.SetFloat("PlayerPos_X", x);
        Preferences.SetFloat("PlayerPos_Z", z);
        Preferences.SetInt("PlayerPos_Init", 1);

        SceneObject walker = PlayerStage.Load().Walker.Owner;
        Seconds(1);

        Vector3 fromCar = car.Owner.PointToLocal(walker.Position);
        bool clear = MathF.Abs(fromCar.X) > 1.1f || MathF.Abs(fromCar.Z) > 2.5f;
        Assert.True(clear, $"The player stands at {fromCar} in the car's own axes.");
        Assert.InRange(walker.Position.Y, -0.1f, 0.5f);
        if (x > 8)
            Assert.Equal(new Vector3(x, 0, z), walker.Position.Flat);
    }
}
