/*
 * Builds a bare car from named, empty-meshed parts and checks which renderers are off for a given
 * camera position. The constructor sets up the camera, the car and both cullers for each test; a
 * test then moves the eye, lets time pass and compares Hidden() with a list of names.
 */
using Forecourt.Game.Core.Stage;
using Forecourt.Game.Workshop.Culling;

namespace Forecourt.Tests.Game.Workshop.Culling;

public sealed class WheelCullingTests : GameTest
{
    private static readonly string[] Parts =
        ["Wheel_FL", "Wheel_FR", "Brakes_RL", "RR_tyre", "Bonnet", "Brake_FR", "Bolts_FL", "Bolts_FR"];

    private readonly SceneObject _eye, _car;

    public WheelCullingTests()
    {
        Blocks.Ground();
        _eye = Scene.Add(new SceneObject("Camera") { Tag = Tags.MainCamera }).Add(new Camera()).Owner;
        _car = Scene.Add(new SceneObject("Car") { Position = Vector3.Up });
        foreach (string part in Parts)
            _car.AddChild(part).Add(new Renderer { Material = new Material() });
        _car.Add(new TyreSideCuller());
        _car.Add(new BoltProximityToggle());
    }

    /// <summary>
    /// The car faces +Z, so z = -3 is behind it and the front wheels go, while the bonnet goes too
    /// unless the car is the player's. At z = 9 the front wheels stay but their bolts do not.
    /// </summary>
    [Theory]
    [InlineData(-3, 0, false, 0, "Wheel_FR RR_tyre Bolts_FR")]
    [InlineData(0, -3, false, 0, "Wheel_FL Wheel_FR Bonnet Bolts_FL Bolts_FR")]
    [InlineData(0, -3, true, 0, "Wheel_FL Wheel_FR Bolts_FL Bolts_FR")]
    [InlineData(0, 9, false, 0, "Brakes_RL RR_tyre Bolts_FL Bolts_FR")]
    [InlineData(0, -3, false, 90, "")]
    public void Parts_that_cannot_be_seen_are_off(float x, float z, bool isPlayers, float roll, string hidden)
    {
        (_eye.Position, _car.Tag, _car.Euler) = (new(x, 1.6f, z), isPlayers ? Tags.PlayerCar : "", new(0, 0, roll));
        Seconds(0.6f);

        Assert.Equal(hidden, Hidden());
    }

    // Swung from behind the car round to its front-left corner, the chase camera showed an empty arch until the next check.
    [Fact]
    public void A_wheel_that_comes_into_view_is_shown_at_once_with_its_bolts_and_one_that_goes_waits_for_the_next_check()
    {
        _eye.Position = new(0, 1.6f, -3);
        Seconds(0.55f);

        _eye.Position = new(-3, 1.6f, 3);
        Frames();
        // RR_tyre is already out of sight from here, but only showing is immediate.
        Assert.Equal("", Hidden());

        Seconds(0.3f);
        Assert.Equal("RR_tyre", Hidden());
    }

    [Fact]
    public void While_suppressed_it_hides_nothing_and_leaves_hidden_what_others_hid()
    {
        TyreSideCuller culler = _car.Get<TyreSideCuller>();
        _eye.Position = new(-3, 1.6f, 0);
        Seconds(0.4f);

        culler.SetSuppressed(true);
        // This wheel faces the eye, so the culler had left it on; suppression must not turn it
        // back on.
        _car.FindNamed("Wheel_FL")!.Get<Renderer>().Enabled = false;
        Seconds(1);

        Assert.Equal("Wheel_FL", Hidden());
    }

    /// <summary>
    /// Names come in the order of Parts, so expected strings must keep that order.
    /// </summary>
    private string Hidden() => string.Join(' ', Parts.Where(part => !_car.FindNamed(part)!.Get<Renderer>().IsRunning));
}
