/*
 * Checks that the walker and the car come back where the last session left them. The constructor
 * opens a first session; a test then changes a pose or the save itself, calls Restart, builds the
 * scene again with Open and compares. Control, Walker and Car look up their objects on each use,
 * so after a reopening they give those of the new session.
 */
using Forecourt.Content.Scenes;
using Forecourt.Content.Scenes.Site;
using Forecourt.Content.Screens;
using Forecourt.Game.Core.Saves;
using Forecourt.Game.Player.Control;
using Forecourt.Game.Player.Driving;

namespace Forecourt.Tests.Game.Core.Saves;

/// <summary>Closes and reopens the real cars and the real walker, on flat ground.</summary>
public class ReopeningTests : GameTest
{
    public ReopeningTests() => Open();

    private static PlayerControlManager Control => PlayerControlManager.Instance!;

    private static SceneObject Walker => Control.CharacterTransform;

    /// <summary>
    /// Fails unless there is exactly one car, so a lost or doubled car shows in any test that uses
    /// it.
    /// </summary>
    private static DrivloVehicleController Car => Assert.Single(Scene.FindAll<DrivloVehicleController>());

    [Fact]
    public void The_player_stands_where_the_game_was_closed_even_if_it_was_closed_again_at_once()
    {
        Walker.SetPose(new(3, 0, 7), Quaternion.FromYaw(270));
        Frames();

        Restart();
        // With a single frame before closing again, a start pose saved too early in place of the
        // loaded one would show.
        Open(frames: 1);
        Restart();
        Open();

        Assert.Equal(0, Vector3.Distance(new(3, 0, 7), Walker.Position), 0.1f);
        Assert.Equal(270, Walker.Euler.Y, 0.1f);
    }

    [Fact]
    public void A_player_who_was_driving_stands_beside_the_car()
    {
        Control.SwitchToVehicle(Car);
        Car.Owner.Position += new Vector3(20, 0, 5);
        Seconds(1);
        // Both are read before Restart, because afterwards Car is the reopened one.
        var (door, parked) = (Car.DriverExitPoint.Position, Car.Owner.Position);

        Restart();
        Open();

        Assert.True(Control.IsCharacterController);
        Assert.Equal(0, Vector3.Distance(door with { Y = 0 }, Walker.Position with { Y = 0 }), 0.1f);
        Assert.Equal(0, Vector3.Distance(parked, Car.Owner.Position), 0.1f);
    }

    // A NaN or an infinity makes the reader refuse the save, and a fresh start brings the first car; a huge but finite
    // number reads, and the car is put back in the yard.
    [Theory]
    [InlineData(float.NaN, 1)]
    [InlineData(3e38f, 1)]
    [InlineData(0, float.NaN)]
    [InlineData(0, float.PositiveInfinity)]
    public void A_car_saved_in_an_impossible_pose_comes_back_in_the_yard_and_leaves_the_physics_whole(float x, float w)
    {
        // The session is closed first, so the save is edited with no scene open and the Open below
        // loads it.
        Restart();
        var save = new VehicleSaveService();
        save.TrackEntity(
            save.Load(EconomyScene.SaveIds).Vehicles[0] with { LastWorldPosition = new(x, 0.73f, 0), LastWorldRotation = new(0, 0, 0, w) });
        save.Flush();

        Open(frames: 60);

        Assert.Equal(0, Vector3.Distance(SitePlan.StarterCar.Position, Car.Owner.Position), 0.2f);
        Assert.True(Probe.Ray(new Vector3(1, 5, 1), -Vector3.UnitY, out _, 10), "The ground can no longer be found.");
    }

    /// <summary>
    /// The ground comes first, for the car and walker to stand on, and the root joins the scene
    /// only once all its parts are built.
    /// </summary>
    private void Open(int frames = 10)
    {
        Blocks.Ground();
        var root = new SceneObject("Game");
        ScreenStack screens = ScreenStack.Build(root);
        EconomyScene.Build(root);
        VehicleScene.Build(root);
        PlayerScene.Build(root, screens);
        Scene.Add(root);
        Frames(frames);
    }
}
