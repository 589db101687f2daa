/*
 * Sends a PathFollower over ground 20 m square and checks where it ends, how far it walks and what
 * it goes round. The constructor lays the grid with one closed strip in it; tests then set
 * Destination, some after adding boxes, and run frames until HasReached or for a set time.
 */
namespace Forecourt.Tests.Engine.Navigation;

public sealed class PathFollowerTests : GameTest
{
    /// <summary>
    /// Touches the grid's edge at z = -10, so the way past is round its end at z = 3.
    /// </summary>
    private static readonly Bounds Closed = new(new(4, 0, -10), new(6, 0, 3));

    private readonly PathFollower _follower;

    public PathFollowerTests()
    {
        Bounds area = Bounds.Around(Vector3.Zero, new(20, 0, 20));
        Place(new NavigationGrid { Area = area, Obstacles = LayerMask.Of(0), Unwalkable = [Closed] });
        _follower = Place(new PathFollower { MaxSpeed = 2 });
    }

    private Vector3 Position => _follower.Owner.Position;

    [Fact]
    public void It_goes_round_walls_and_closed_ground_by_a_short_way_and_steps_over_kerbs()
    {
        BoxCollider wall = Blocks.Box(new(2, 1, 3), new(0.2f, 2, 8));
        // Runs the whole depth of the grid, so it has to be stepped over.
        Blocks.Box(new(7, 0.06f, 0), new(0.3f, 0.12f, 20));
        _follower.Destination = new(8, 0, 0.3f);

        float walked = 0;
        Until(() =>
        {
            Assert.False(wall.Bounds.Grown(0.05f).Contains(Position) || Closed.Contains(Position), $"Walked through {Position}.");
            walked += _follower.Velocity.Length() * FrameTime;
            return _follower.HasReached;
        });

        Assert.Equal(_follower.Destination, Position);
        // Round the wall's end at z = -1 and the strip's at z = 3 it is about 2.2 + 4.5 + 2 + 3.4
        // = 12.1 m. Round the wall's other end it is over 16, so the upper limit rejects that way.
        Assert.InRange(walked, 12, 15.5f);
    }

    [Theory]
    [InlineData(-30, 0, -9.75f, 0)]
    [InlineData(4.3f, -5, 3.75f, -5)]
    [InlineData(0, 9, 0, 4.25f)]
    public void A_goal_off_the_grid_closed_or_cut_off_ends_at_the_nearest_point(float x, float z, float endX, float endZ)
    {
        // Wider than the grid, so the goal at z = 9 is cut off.
        Blocks.Box(new(0, 1, 5), new(30, 2, 0.2f));
        _follower.Destination = new(x, 0, z);
        Until(() => _follower.HasReached);
        Assert.InRange(Vector3.Distance(Position, new(endX, 0, endZ)), 0, 0.3f);
    }

    [Fact]
    public void Only_a_new_destination_clears_reached()
    {
        _follower.Destination = new(1, 0, 1);
        Until(() => _follower.HasReached);
        _follower.Destination = new(1, 0, 1);
        Assert.True(_follower.HasReached);
        _follower.Destination = new(2, 0, 1);
        Assert.False(_follower.HasReached);
    }

    [Fact]
    public void It_accepts_being_moved_and_leaves_its_object_alone_while_stopped()
    {
        _follower.Destination = new(0, 0, -5);
        Seconds(0.5f);
        _follower.IsStopped = true;
        _follower.Owner.Position = new(8, 0, -5);
        Seconds(1);
        Assert.Equal(new(8, 0, -5), Position);

        _follower.IsStopped = false;
        Frames();
        // Straight across is 8 m, but round the strip's end it is about 8.2 + 2 + 8.9 = 19.
        Assert.True(_follower.RemainingDistance > 16, "It should now go round the closed ground.");
    }

    [Fact]
    public void What_is_built_later_is_avoided_once_the_grid_has_gone_stale()
    {
        _follower.Destination = new(-6, 0, 0);
        Seconds(6);
        Blocks.Box(new(-3, 1, 0), new(1, 2, 8));
        _follower.Destination = Vector3.Zero;
        Frames();
        // Straight back is 6 m; round the end of the new box it is about 4.7 + 1 + 4.7 = 10.4.
        Assert.True(_follower.RemainingDistance > 10);
    }
}
