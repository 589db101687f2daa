using Forecourt.Game.Core.Stage;
using Forecourt.Game.Player.Guidance;

namespace Forecourt.Tests.Game.Player.Guidance;

public sealed class GuidanceSearchTests : GameTest
{
    [Fact]
    public void A_detour_spread_over_frames_finds_the_same_way_as_one_searched_at_once()
    {
        Blocks.Ground();
        Blocks.Box(new(-4, 1, 10), new(16, 2, 1), Layers.Building);

        var (atOnce, framesAtOnce) = Detour(probesPerFrame: 100_000);
        var (spread, framesSpread) = Detour(probesPerFrame: 150);

        // Even unlimited, a detour waits three frames: after the failed straight look, for its new grid, and before
        // straightening the route.
        Assert.Equal(3, framesAtOnce);
        Assert.InRange(framesSpread, 3, 600);
        Assert.True(atOnce.Length > 2 && atOnce.Max(point => point.X) > 4);
        Assert.Equal(atOnce, spread);
    }

    /// <summary>
    /// Ground to keep out of, with nothing solid on it: a way past it goes round, and a way that starts or ends on it
    /// goes straight, or a car standing in a bay could never be led out, nor one outside led in.
    /// </summary>
    [Fact]
    public void A_way_keeps_out_of_a_zone_unless_it_starts_or_ends_there()
    {
        Blocks.Ground();
        Scene.Add(new SceneObject("Bay") { Position = new(0, 0, 10) }).Add(new NavKeepOut { Box = Bounds.Around(default, new(6, 4, 6)) });

        Vector3[] past = Detour(100_000).Path, outOf = Detour(100_000, from: new(0, 0, 9)).Path;
        Vector3[] into = Detour(100_000, to: new(0, 0, 11)).Path;

        Assert.True(past.Max(point => MathF.Abs(point.X)) > 3, string.Join(" ", past));
        Assert.All((Vector3[][])[outOf, into], path => Assert.True(path.Length == 2, string.Join(" ", path)));
    }

    private (Vector3[] Path, int Frames) Detour(int probesPerFrame, Vector3 from = default, Vector3? to = null)
    {
        SceneObject root = Scene.Add(new SceneObject("Guidance") { Position = from });
        SceneObject goal = Scene.Add(new SceneObject("Goal") { Position = to ?? new(0, 0, 20) });
        RuntimeSplineNavigator navigator = root.Add(new RuntimeSplineNavigator
        {
            Spline = root.AddChild("Spline").Add(new Spline()),
            Target = goal,
            Probes = new() { GroundMask = LayerMask.Of(Layers.Ground), ObstacleMask = LayerMask.Of(Layers.Building) },
            Search = new() { PhysicsCallsPerFrame = probesPerFrame },
        });

        int frames = 0;
        for (Frames(); navigator.IsBuilding; frames++)
            Frames();

        Vector3[] path = [.. navigator.PathPoints];
        root.DestroyNow();
        goal.DestroyNow();
        return (path, frames);
    }
}
