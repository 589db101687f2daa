/*
 * Walks a CharacterCapsule over steps, slopes, walls and corners and checks where its feet end up.
 * Walk turns a velocity into one Move a frame, with a constant downward pull added, and the tests
 * read the owner's position and the capsule's resulting Velocity.
 */
namespace Forecourt.Tests.Engine.Physics;

public sealed class CharacterCapsuleTests : GameTest
{
    private readonly CharacterCapsule _walker = new();

    public CharacterCapsuleTests()
    {
        Blocks.Ground();
        Place(_walker);
    }

    private Vector3 Feet => _walker.Owner.Position;

    [Theory]
    [InlineData(0.12f, 20, true)]
    [InlineData(0.12f, 144, true)]
    [InlineData(0.29f, 20, true)]
    [InlineData(0.29f, 144, true)]
    [InlineData(0.35f, 20, false)]
    [InlineData(0.35f, 144, false)]
    public void It_steps_onto_what_is_low_enough_without_slowing(float height, int framesPerSecond, bool climbs)
    {
        FrameTime = 1f / framesPerSecond;
        // The near face stands at z = 1, so a walker that can't climb stops at 0.7, its radius
        // short of it. The two frame rates make single moves of 0.2 m and about 0.03 m.
        Blocks.Box(new(0, height / 2, 6), new(10, height, 10));

        Walk(Vector3.Forward * 4, seconds: 1);

        Assert.Equal(climbs ? height : 0, Feet.Y, 0.002f);
        Assert.Equal(climbs ? 4 : 0.7f, Feet.Z, 0.02f);
        Assert.True(_walker.IsGrounded);
    }

    [Theory]
    [InlineData(30, true)]
    [InlineData(60, false)]
    public void It_climbs_gentle_slopes_only_and_stands_still_on_them(float slope, bool climbs)
    {
        Blocks.Box(new(0, 0, 2), new(10, 0.1f, 20), euler: new(-slope, 0, 0));

        Walk(Vector3.Forward * 4, seconds: 1.5f);
        // Walk still pulls down here, so a capsule that slid on the slope would show a velocity.
        Walk(Vector3.Zero, seconds: 0.2f);

        Assert.Equal(climbs, Feet.Y > 0.01f);
        Assert.True(_walker.Velocity.Length() < 1e-3f);
    }

    [Fact]
    public void It_keeps_its_pace_along_a_wall_of_many_pieces()
    {
        for (int piece = 0; piece < 20; piece++)
            Blocks.Box(new(1, 1, piece), new(0.1f, 2, 1));

        Walk(new(3, 0, 3), seconds: 4);

        // The wall's face is at x = 0.95, and 0.3 less is 0.65. The sideways push is lost, but 3
        // m/s along the wall for 4 s must give the full 12 m, with no catching on the seams.
        Assert.True(Vector3.Distance(Feet, new(0.65f, 0, 12)) < 0.02f, $"{Feet}");
        Assert.True(Vector3.Distance(_walker.Velocity, new(0, 0, 3)) < 0.01f);
    }

    [Theory]
    [InlineData(20)]
    [InlineData(45)]
    [InlineData(70)]
    public void It_comes_to_rest_in_a_corner_and_can_leave_it(float halfAngle)
    {
        // Moving the centre back half the length makes each wall end at z = 2, so the two form a V
        // with its point ahead of the walker.
        Blocks.Box(new(0, 1, 2), new(0.1f, 2, 20), euler: new(0, halfAngle, 0)).Center = new(0, 0, -10);
        Blocks.Box(new(0, 1, 2), new(0.1f, 2, 20), euler: new(0, -halfAngle, 0)).Center = new(0, 0, -10);
        Walk(new(0.5f, 0, 4), seconds: 2);
        Vector3 corner = Feet;

        Walk(new(0.5f, 0, 4), seconds: 0.25f);
        // More pushing must neither creep nor jitter.
        Assert.True(corner.Z < 2 && Vector3.Distance(corner, Feet) < 1e-3f && _walker.Velocity.Length() < 0.01f);

        Walk(Vector3.Forward * -4, seconds: 1);
        Assert.Equal(corner.Z - 4, Feet.Z, 0.01f);
    }

    [Theory]
    [InlineData(0.6f)]
    [InlineData(0.4f)]
    public void Put_inside_a_wall_it_comes_out_on_the_near_side(float x)
    {
        // The face is at x = 0.5, so the way out ends at 0.8. At 0.6 the capsule only overlaps the
        // wall; at 0.4 its axis is already inside.
        Blocks.Box(new(0, 2, 0), new(1, 4, 10));
        _walker.Owner.Position = new(x, 0, 0);

        Walk(Vector3.Zero, seconds: 0.1f);

        Assert.True(Vector3.Distance(Feet, new(0.8f, 0, 0)) < 0.02f, $"{Feet}");
    }

    private void Walk(Vector3 velocity, float seconds)
    {
        // Rounds because seconds / FrameTime may land just under a whole number, and cutting it
        // off would lose a step.
        for (int i = 0; i < RoundToInt(seconds / FrameTime); i++)
        {
            Frames();
            _walker.Move((velocity + Vector3.Down * 2) * FrameTime);
        }
    }
}
