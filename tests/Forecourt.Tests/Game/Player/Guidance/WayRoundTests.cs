using Forecourt.Game.Player.Guidance;

namespace Forecourt.Tests.Game.Player.Guidance;

public sealed class WayRoundTests
{
    // A car 1.8 m wide and 4.4 m long, nose along +Z, as it stands in the bay.
    private static readonly Bounds Car = Bounds.Around(new(0, 0.7f, 0), new(1.8f, 1.4f, 4.4f));

    // From behind the car to the rear wheel on its right, round the near corner; from beside its left flank to the
    // front wheel on the right, round the nose; and from the left flank's middle to the rear right, round the tail.
    [Theory]
    [InlineData(0.3f, -4, 0.9f, -1.3f, 1.4f, -2.7f, 3.1f)]
    [InlineData(-2.5f, 1, 0.9f, 1.3f, -1.4f, 2.7f, 6.2f)]
    [InlineData(-2.5f, -0.2f, 0.9f, -1.3f, -1.4f, -2.7f, 6.9f)]
    public void The_shorter_way_round_a_car_makes_for_the_corner_on_its_side(
        float fromX, float fromZ, float toX, float toZ, float turnX, float turnZ, float length)
    {
        WayRound.Way[] ways = WayRound.Find(new(fromX, 1.6f, fromZ), new(toX, 0.3f, toZ), Car, room: 0.5f);

        Assert.Equal(2, ways.Length);
        Assert.Equal(new Vector3(turnX, 0.3f, turnZ), ways[0].Turn);
        Assert.Equal(length, ways[0].Length, 0.1f);
        Assert.True(ways[1].Length > ways[0].Length + 1, $"the other way, {ways[1]}, about as short");
    }

    // Past its side, and to a point inside it near the side that faces the walker, as a bin's inside is.
    [Theory]
    [InlineData(-2, 5)]
    [InlineData(-0.6f, 0.5f)]
    public void There_is_no_way_round_a_box_that_does_not_stand_in_the_way(float toX, float toZ)
    {
        Assert.Empty(WayRound.Find(new(-3, 1.6f, 0), new(toX, 0.3f, toZ), Car, room: 0.5f));
    }
}
