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

    private VirtualCamera Chase(
        LayerMask? obstacles = null,
        LayerMask? lookedPast = null,
        float aimLead = 0,
        float liftOver = 0,
        LayerMask? passedUnder = null) => Place(new VirtualCamera
        {
            Priority = 20,
            Follow = new CameraFollow
            {
                Target = _car,
                Offset = Behind,
                Binding = FollowBinding.Trailing,
                Obstacles = obstacles,
                LookedPast = lookedPast,
                AimLead = aimLead,
                LiftOver = liftOver,
                PassedUnder = passedUnder,
            },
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

    /// <summary>The most that the camera is off the tail while the car turns a quarter round, driving on.</summary>
    private float WorstOffBehindTurningAQuarter(VirtualCamera chase, float speed, float turn)
    {
        float worst = 0;
        for (float turned = 0; turned < 90; turned += MathF.Abs(turn) * FrameTime)
        {
            _car.Euler += new Vector3(0, turn * FrameTime, 0);
            _car.Position += _car.Forward * speed * FrameTime;
            Frames();
            worst = MathF.Max(worst, DegreesOffBehind(chase));
        }

        return worst;
    }

    private float DegreesOffBehind(VirtualCamera chase) => (chase.Owner.Position - _car.Position).Flat.AngleTo(-_car.Forward);

    // A camera that swung only while the car travelled lagged nearly twenty degrees behind one turning briskly, and
    // stayed there once the car stopped mid-turn against a fence, or backed round out of a bay and braked: the player
    // could not tell which way the nose pointed.
    [Theory]
    [InlineData(4, 60)]
    [InlineData(1.4f, 30)]
    [InlineData(-1.4f, -45)]
    public void A_trailing_camera_keeps_close_behind_a_turning_car_and_settles_behind_it_once_it_stops(float speed, float turn)
    {
        VirtualCamera chase = Chase();
        Frames();
        float worst = WorstOffBehindTurningAQuarter(chase, speed, turn);

        Seconds(0.5f);
        float stopped = DegreesOffBehind(chase);
        Assert.True(worst < 12 && stopped < 2, $"{worst:0} degrees off the tail while turning, {stopped:0} half a second after stopping");
    }

    // Kept square behind the car round a bend, the camera turned with it, and the car looked straight while it was
    // already turning; aimed at the car from behind its turn, the view looked at the outside of the bend, and the road
    // round it came into view late. Standing behind the turn, it looks along the car's way, a little into the bend.
    [Theory]
    [InlineData(8, 35)]
    [InlineData(6, -45)]
    public void Round_a_bend_the_trailing_camera_shows_the_car_turning_and_looks_along_its_way(float speed, float turn)
    {
        VirtualCamera chase = Chase(aimLead: 0.05f);
        Frames();
        Drive(speed, 1);
        for (float turning = 0; turning < 1.2f; turning += FrameTime)
        {
            _car.Euler += new Vector3(0, turn * FrameTime, 0);
            _car.Position += _car.Forward * speed * FrameTime;
            Frames();
        }

        float shown = DegreesOffBehind(chase), intoTheBend = AngleDifference(_car.Euler.Y, chase.Owner.Euler.Y) * MathF.Sign(turn);
        Assert.True(
            shown > 3 && intoTheBend is > -0.5f and < 10,
            $"The car turned {shown:0.#} degrees from the camera, which looks {intoTheBend:0.#} degrees into the bend");
    }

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

    // Kept apart from the heading, what the player had swung it round by stayed once the camera was bound to the
    // heading, as it is a second after the player gets out and back in: a car backing off a fence was seen from its
    // front.
    [Fact]
    public void A_camera_swung_round_by_the_player_comes_back_behind_once_bound_to_the_heading()
    {
        VirtualCamera chase = Chase();
        Frames();
        chase.Follow!.OrbitAngle = 120;
        Seconds(1);
        chase.Follow.Binding = FollowBinding.HeadingLocked;
        Seconds(1);
        Assert.True(DegreesOffBehind(chase) < 3, $"{DegreesOffBehind(chase):0} degrees off the tail");
    }

    [Fact]
    public void It_comes_in_at_once_in_front_of_a_fence_and_eases_back_out_once_the_fence_goes()
    {
        VirtualCamera chase = Chase(LayerMask.Of(0));
        Frames();
        Assert.True(Vector3.Distance(Behind, chase.Owner.Position) < 0.01f);
        float aimedDown = chase.Owner.Forward.Y;

        // Taller than the camera stands, so that it meets the face and not the top edge.
        BoxCollider fence = Blocks.Box(new(0, 1.5f, -4), new(8, 3, 0.1f));
        Frames();
        Vector3 pulledIn = chase.Owner.Position;
        Assert.InRange(pulledIn.Z, -3.95f + 0.3f, -3.3f);
        Assert.True(chase.Owner.Forward.Y > aimedDown - 0.01f, "Close in, it looks along the car's way, not down on it.");

        fence.Enabled = false;
        Frames();
        Assert.InRange(chase.Owner.Position.Z, -4.5f, pulledIn.Z);
        Seconds(2);
        Assert.Equal(Behind.Z, chase.Owner.Position.Z, 0.05f);
    }

    // Backed up to a wall, the car was seen from just over the edge of its roof, which filled the lower half of the
    // view: the camera came in along a line that dived from its own height to just over the roof.
    [Theory]
    [InlineData(-2.6f)]
    [InlineData(-3.2f)]
    public void A_car_backed_against_a_wall_keeps_its_camera_in_front_of_the_wall_at_its_own_height(float wall)
    {
        VirtualCamera chase = Chase(LayerMask.Of(0));
        Blocks.Box(new(0, 2, wall - 0.1f), new(8, 4, 0.2f));
        Seconds(0.5f);
        Vector3 at = chase.Owner.Position;
        Assert.True(at.Z > wall + 0.3f && at.Y > Behind.Y - 0.05f, $"The camera stands at {at:0.##}, the wall at {wall}.");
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

    // A lamp post or a bunch of balloons behind a car on a lot brought the camera in over the roof. Beyond a slender
    // one of the kind looked past it stays out; a wall, or a fence, or anything long, still brings it in.
    [Theory]
    [InlineData(0, 0.3f, true)]
    [InlineData(1, 0.3f, false)]
    [InlineData(0, 8, false)]
    public void Beyond_a_slender_post_of_the_kind_looked_past_it_stays_out_but_a_wall_or_a_fence_brings_it_in(
        int layer, float width, bool staysOut)
    {
        VirtualCamera chase = Chase(LayerMask.Of(0, 1), lookedPast: LayerMask.Of(0));
        Blocks.Box(new(0, 3, -3.2f), new(width, 6, 0.4f), layer);
        Seconds(0.5f);
        Assert.Equal(staysOut, chase.Owner.Position.Z < Behind.Z + 0.05f);
        Assert.True(staysOut || chase.Owner.Position.Z > -3 + 0.3f, $"The camera stands at {chase.Owner.Position:0.##}.");

        // Standing in one is never allowed.
        Blocks.Box(new(0, 3, Behind.Z), new(0.3f, 6, 0.3f), 0);
        Seconds(0.5f);
        Assert.True(chase.Owner.Position.Z > -3 + 0.3f, $"The camera stands at {chase.Owner.Position:0.##}.");
    }

    // A parasol by a café, or a board over a fence, at the camera's height behind the car brought the camera in to just
    // over the roof, from where players took the view along the car for the camera swung round to the nose. It rises
    // over what it may, and stays back; what is too tall to rise over still brings it in. A wall just lower than the
    // camera's way, close behind the tail, hid the car from a camera looking over it: it rises until it sees the car.
    [Theory]
    [InlineData(1.5f, true)]
    [InlineData(2.6f, true)]
    [InlineData(2.9f, true)]
    [InlineData(5, false)]
    public void It_rises_over_something_low_behind_the_car_and_stays_back_but_comes_in_for_a_tall_wall(float top, bool staysBack)
    {
        VirtualCamera chase = Chase(LayerMask.Of(0), liftOver: 1.2f);
        Frames();
        BoxCollider low = Blocks.Box(new(0, top / 2, top < 2 ? -3.2f : -4), new(3, top, 0.4f));
        Seconds(0.5f);
        Vector3 at = chase.Owner.Position;
        Assert.True(staysBack == at.Z < Behind.Z + 0.05f, $"The camera stands at {at:0.##}, over a thing {top} m high.");
        if (staysBack)
            Assert.InRange(at.Y, MathF.Max(top + 0.35f, Behind.Y + 0.25f), Behind.Y + 1.21f);
        else
            Assert.True(at.Z > -3.8f + 0.3f && at.Y < Behind.Y + 0.05f, $"The camera stands at {at:0.##}, in front of the wall.");

        // Once past, it comes back down to its own height.
        low.Enabled = false;
        Seconds(2);
        Assert.Equal(Behind.Y, chase.Owner.Position.Y, 0.05f);
    }

    // On the pavement under the boughs of the trees over the yard's fence, the camera stood just over the roof: from
    // beneath the boughs its line rose to its own height behind the car, and met them at once. It stays back, level
    // beneath them, and comes up again gently once the car is out from under.
    [Fact]
    public void Under_boughs_over_the_car_it_stays_back_beneath_them_and_comes_up_gently_after()
    {
        VirtualCamera chase = Chase(LayerMask.Of(0, 1), liftOver: 1.2f, passedUnder: LayerMask.Of(0));
        Frames();
        BoxCollider boughs = Blocks.Box(new(0, 2.6f, 0.5f), new(5, 1.2f, 6));
        Seconds(0.5f);
        Vector3 under = chase.Owner.Position;
        Assert.True(under.Z < Behind.Z + 0.3f && under.Y < 2 - 0.35f, $"The camera stands at {under:0.##}.");

        boughs.Enabled = false;
        Frames();
        Assert.InRange(chase.Owner.Position.Y, under.Y, under.Y + 0.2f);
        Seconds(2);
        Assert.Equal(Behind.Y, chase.Owner.Position.Y, 0.05f);

        // Under a canopy, on a layer not passed under, it stays out from beneath it as before.
        Blocks.Box(new(0, 2.6f, -1), new(5, 1.2f, 8), layer: 1);
        Seconds(0.5f);
        Assert.True(chase.Owner.Position.Z > -5 + 0.3f, $"The camera stands at {chase.Owner.Position:0.##}, under the canopy.");
    }
}
