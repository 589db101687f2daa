/*
 * Checks how a route is read from a tree of scene objects and in which order routes are handed
 * out. Each test builds its own manager over the routes it names.
 */
using Forecourt.Game.Customers.Paths;

namespace Forecourt.Tests.Game.Customers.Paths;

public sealed class PathManagerTests : GameTest
{
    [Fact]
    public void A_route_is_its_root_and_the_active_objects_below_it_depth_first()
    {
        var root = new SceneObject("root");
        root.AddChild("a").AddChild("b");
        root.AddChild("off").Active = false;
        root.AddChild("c");
        Assert.Equal(["root", "a", "b", "c"], Manager(random: true, root).GetExitPath()!.Select(waypoint => waypoint.Name));
    }

    /// <summary>
    /// Over 24 draws, the first pattern wants 012 eight times. The second rejects exactly that
    /// sequence, and also any digit that comes twice in a row.
    /// </summary>
    [Theory]
    [InlineData(false, "^(012){8}$")]
    [InlineData(true, @"^(?!(012){8})(?!.*(.)\2)")]
    public void Routes_come_in_turn_or_at_random_without_repeats(bool random, string pattern)
    {
        PathManager paths = Manager(random, new("0"), new("1"), new("2"));
        Assert.Matches(pattern, string.Concat(Enumerable.Range(0, 24).Select(_ => paths.GetExitPath()![0].Name)));
    }

    private static PathManager Manager(bool random, params SceneObject[] routes) => Place(new PathManager
    {
        ExitPathProvider = Place(new ExitPathProvider { PathData = new(routes), UseRandomSelection = random }),
    });
}
