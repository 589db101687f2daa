/*
 * Checks where the wash gun's water lands and what it does there, and that both guns reach a car
 * from across the bay. Each test takes a gun from its dock, plays it directly without a trigger
 * press, and reads the spray's hit distance. Bare foam blobs are then placed along the eye's ray
 * at that distance, so the aim must have settled before they are added.
 */
using Forecourt.Content.Scenes.Site;
using Forecourt.Game.Workshop.Detailing;
using Forecourt.Game.Workshop.Foam;
using Forecourt.Game.Workshop.Rigs;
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
        // The landing point is rebuilt from the ray. Right is perpendicular to it, so a blob's
        // offset along it is its whole distance from the landing.
        Vector3 landing = eye.Position + eye.Forward * spray.CurrentHitDistance, across = eye.Right;
        // The two blobs bracket the radius, one 1 cm inside and the other 1 cm outside on the
        // opposite side.
        FoamRemovable near = Blob(landing + across * (spray.RemovalRadius - 0.01f));
        FoamRemovable far = Blob(landing - across * (spray.RemovalRadius + 0.01f));
        Frames();
        Assert.Same(spray, RaycastWaterStepVFX.ActiveInstance);
        Assert.Equal((true, false), (near.IsRemoving, far.IsRemoving));

        dock.DetailingTool.Stop();
        Frames();
        // The active instance is static, so a released gun must clear it; a distance of -1 stands
        // for no hit.
        Assert.Equal((null, -1f), (RaycastWaterStepVFX.ActiveInstance, spray.CurrentHitDistance));
    }

    // The guns work from across the bay: a player 5.5 m off the bumper, the crosshair on it, paints the body, and the
    // water washes the foam off where it lands.
    [Theory]
    [InlineData(DetailingToolCategory.Foam)]
    [InlineData(DetailingToolCategory.Wash)]
    public void A_gun_works_from_across_the_bay(DetailingToolCategory gun)
    {
        CarDetailing car = Park(Car(clean: 0), WashBay);
        Renderer body = ((CarPaintHandler)car.CarPaintHandler!).CarMeshPaintData.CarBody!;
        Vector3 front = body.Owner.PointToWorld(body.Mesh!.Bounds.Center with { Z = body.Mesh.Bounds.Max.Z });
        // Height is dropped before normalizing, which makes the 5.5 m a distance along the floor.
        Vector3 outwards = ((front - car.Owner.Root.Position) with { Y = 0 }).Normalized;
        StandAt((front + outwards * 5.5f) with { Y = 0 });
        Player.Walker.Owner.Rotation = Quaternion.Facing(-outwards);
        Player.Walker.SetLookPitch(7);

        ToolDockHandler dock = DockOf(WashBay, gun);
        dock.Pick();
        dock.DetailingTool.SetValidTool(true);
        Seconds(1);
        dock.DetailingTool.Play();
        Frames(2);

        Assert.True(dock.DetailingTool.DetailingInput!.IsPainting, "the gun paints the bumper");
        // What follows reads the water spray, so the foam case ends here.
        if (gun == DetailingToolCategory.Foam)
            return;
        RaycastWaterStepVFX spray = dock.DetailingTool.Owner.Get<RaycastWaterStepVFX>();
        Assert.InRange(spray.CurrentHitDistance, 5.5f, 7);
        SceneObject eye = spray.RayOrigin!;
        FoamRemovable blob = Blob(eye.Position + eye.Forward * spray.CurrentHitDistance);
        Frames();
        Assert.True(blob.IsRemoving, "the water washes off the foam where it lands");
    }

    /// <summary>
    /// The blob has no parent, so only its position ties it to the spray.
    /// </summary>
    private static FoamRemovable Blob(Vector3 at) => Scene.Add(new SceneObject("Blob") { Position = at }).Add(new FoamRemovable());
}
