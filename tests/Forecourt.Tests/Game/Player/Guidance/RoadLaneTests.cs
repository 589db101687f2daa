using Forecourt.Game.Player.Guidance;

namespace Forecourt.Tests.Game.Player.Guidance;

public sealed class RoadLaneTests : GameTest
{
    /// <summary>A square road 60 m a side, its middle every 3 m, 4 m from its middle to the back of its pavements.</summary>
    private static readonly Vector3[] Square =
    [
        .. Enumerable.Range(0, 20).Select(i => new Vector3(i * 3, 0, 0)),
        .. Enumerable.Range(0, 20).Select(i => new Vector3(60, 0, i * 3)),
        .. Enumerable.Range(0, 20).Select(i => new Vector3(60 - i * 3, 0, 60)),
        .. Enumerable.Range(0, 20).Select(i => new Vector3(0, 0, 60 - i * 3)),
    ];

    /// <summary>
    /// A way cut across the inside of a corner, from off the road to off the road, driven either way round: where it
    /// runs along the road it is laid 1.5 m to the right of the road's middle, the way it goes, and only slants there
    /// from where it joins the road and back to where it leaves it. Its ends stay where they were.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_way_along_the_road_keeps_to_the_right_hand_lane_whichever_way_it_goes(bool against)
    {
        Blocks.Ground();
        List<Vector3> way = [new(20, 0, -10), new(20, 0, -3), new(57, 0, 3), new(63, 0, 40), new(70, 0, 40)];
        if (against)
            way.Reverse();
        Vector3 start = way[0], end = way[^1];
        var lane = new RoadLane(Square, 1.5f, 4);

        lane.Follow(way, new GuidanceProbes());

        Assert.Equal(start.Flat, way[0].Flat);
        Assert.Equal(end.Flat, way[^1].Flat);
        var along = way.Zip(way.Skip(1), (from, to) => (Point: (from + to) / 2, Heading: (to - from).Flat.Normalized))
            .Where(leg => leg.Point.X is > 28 and < 57 || leg.Point.Z is > 8 and < 34 && leg.Point.X > 50).ToList();
        Assert.NotEmpty(along);
        Assert.All(along, leg =>
        {
            (float station, float off) = lane.Nearest(leg.Point);
            Vector3 right = new(leg.Heading.Z, 0, -leg.Heading.X), middle = lane.LaneAt(station, 0);
            Assert.Equal(1.5f, off, 0.2f);
            Assert.True(Vector3.Dot(leg.Point - middle, right) > 0, $"{leg.Point} is left of the middle");
        });
    }
}
