namespace Forecourt.Tests.Engine.Cameras;

public sealed class CameraFollowTests : GameTest
{
    private static readonly Vector3 Behind = new(0, 2.2f, -6.4f);

    private readonly SceneObject _car;

    public CameraFollowTests()
    {
        Camera camera = Place(new Camera());
        camera.Owner.Add(new CameraBrain { Camera = camera });
        _car = Place(new Body { IsKinematic = true }).Owner;
        _car.Add(new BoxCollider { Size = new(1.8f, 1.4f, 4.5f) });
    }

    private VirtualCamera Chase(LayerMask? obstacles = null) => Place(new VirtualCamera
    {
        Priority = 20,
        Follow = new CameraFollow { Target = _car, Offset = Behind, Binding = FollowBinding.Trailing, Obstacles = obstacles },
        LookAt = _car,
    });

    private void Drive(float speed, float seconds)
    {
        for (float driven = 0; driven < seconds; driven += FrameTime)
        {
            _car.Position += _car.Forward * speed * FrameTime;
            Frames();
        }
    }

    // Reversed with the wheel on lock against a hedge, or knocked round by a post, a car turns on the spot: a camera
    // that waited for it to travel before it swung ended up in front of the car, with left and right swapped on screen.
    [Theory]
    [InlineData(0, 60)]
    [InlineData(-0.1f, 60)]
    [InlineData(-0.4f, -40)]
    [InlineData(-2, 25)]
    public void A_car_backing_for_some_seconds_while_it_turns_keeps_the_trailing_camera_behind_its_tail(float speed, float turn)
    {
        VirtualCamera chase = Chase();
        Frames();
        float worst = 0;
        for (float backed = 0; backed < 4; backed += FrameTime)
        {
            _car.Euler += new Vector3(0, turn * FrameTime, 0);
            _car.Position += _car.Forward * speed * FrameTime;
            Frames();
            worst = MathF.Max(worst, DegreesOffBehind(chase));
        }

        Assert.True(worst < 15, $"{worst:0} degrees off the tail");
    }

    private float DegreesOffBehind(VirtualCamera chase) => (chase.Owner.Position - _car.Position).Flat.AngleTo(-_car.Forward);

    [Fact]
    public void A_trailing_camera_comes_round_behind_a_car_that_turned_within_a_second_even_at_a_crawl_but_not_while_it_stands()
    {
        VirtualCamera chase = Chase();
        Frames();

        _car.Euler = new(0, 90, 0);
        Drive(speed: 4, seconds: 0.3f);
        Assert.InRange(DegreesOffBehind(chase), 10, 60);
        Drive(speed: 4, seconds: 0.7f);
        Assert.True(DegreesOffBehind(chase) < 8, $"{DegreesOffBehind(chase)} degrees off");

        // Swung round by the player, it stays round while the car stands, and comes back once it drives.
        chase.Follow!.OrbitAngle = 120;
        Seconds(2);
        Assert.Equal(120, DegreesOffBehind(chase), 5f);
        Drive(speed: 8, seconds: 1.5f);
        Assert.True(DegreesOffBehind(chase) < 3);
    }

    [Fact]
    public void It_comes_in_at_once_in_front_of_a_fence_and_eases_back_out_once_the_fence_goes()
    {
        VirtualCamera chase = Chase(LayerMask.Of(0));
        Frames();
        Assert.True(Vector3.Distance(Behind, chase.Owner.Position) < 0.01f);
        float aimedDown = chase.Owner.Forward.Y;

        BoxCollider fence = Blocks.Box(new(0, 1, -4), new(8, 2, 0.1f));
        Frames();
        Vector3 pulledIn = chase.Owner.Position;
        Assert.InRange(pulledIn.Z, -3.95f + 0.3f, -3.3f);
        Assert.True(chase.Owner.Forward.Y > aimedDown, "Close in, it looks along the car's way, not down on it.");

        fence.Enabled = false;
        Frames();
        Assert.InRange(chase.Owner.Position.Z, -4.5f, pulledIn.Z);
        Seconds(2);
        Assert.Equal(Behind.Z, chase.Owner.Position.Z, 0.05f);
    }

    // Under a shop's awning a car's pivot stood inside the awning's solid, which the cast from there did not meet: the
    // camera went up through it into the shop front.
    [Fact]
    public void Under_a_slab_lower_than_its_pivot_it_keeps_beneath_the_slab()
    {
        VirtualCamera chase = Chase(LayerMask.Of(0));
        Blocks.Box(new(0, 1.6f, -2), new(4, 0.8f, 6));
        Frames();
        Assert.True(chase.Owner.Position.Y < 1.2f - 0.16f, $"The camera stands at {chase.Owner.Position}.");
    }
}
