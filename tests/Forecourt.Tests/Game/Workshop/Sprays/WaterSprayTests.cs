using Forecourt.Content.Scenes.Site;
using Forecourt.Game.Workshop.Detailing;
using Forecourt.Game.Workshop.Foam;
using Forecourt.Game.Workshop.Sprays;
using Forecourt.Game.Workshop.Tools;

namespace Forecourt.Tests.Game.Workshop.Sprays;

public sealed class WaterSprayTests : BayTest
{
    [Fact]
    public void The_wash_gun_washes_off_the_foam_round_where_it_lands_and_lets_go_when_released()
    {
        ToolDockHandler dock = DockOf(WashBay, DetailingToolCategory.Wash);
        RaycastWaterStepVFX spray = dock.DetailingTool.Owner.Get<RaycastWaterStepVFX>();
        StandAt(SitePlan.Bay(WashBay).Origin.ToWorld(new Vector3(3, 0, 0)));
        Player.Walker.SetLookPitch(50);
        dock.Pick();
        dock.DetailingTool.Play();

        // The view glides down to the floor.
        Seconds(1);

        SceneObject eye = spray.RayOrigin!;
        Vector3 landing = eye.Position + eye.Forward * spray.CurrentHitDistance, across = eye.Right;
        FoamRemovable near = Blob(landing + across * (spray.RemovalRadius - 0.01f));
        FoamRemovable far = Blob(landing - across * (spray.RemovalRadius + 0.01f));
        Frames();
        Assert.Same(spray, RaycastWaterStepVFX.ActiveInstance);
        Assert.Equal((true, false), (near.IsRemoving, far.IsRemoving));

        dock.DetailingTool.Stop();
        Frames();
        Assert.Equal((null, -1f), (RaycastWaterStepVFX.ActiveInstance, spray.CurrentHitDistance));
    }

    private static FoamRemovable Blob(Vector3 at) => Scene.Add(new SceneObject("Blob") { Position = at }).Add(new FoamRemovable());
}
