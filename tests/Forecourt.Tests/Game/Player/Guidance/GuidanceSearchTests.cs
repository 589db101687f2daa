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

    private (Vector3[] Path, int Frames) Detour(int probesPerFrame)
    {
        SceneObject root = Scene.Add("Guidance"), goal = Scene.Add(new SceneObject("Goal") { Position = new(0, 0, 20) });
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
