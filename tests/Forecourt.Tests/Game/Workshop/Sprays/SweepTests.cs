using Forecourt.Game.Dealership.Looks;
using Forecourt.Game.Workshop.Detailing;
using Forecourt.Game.Workshop.Rigs;
using Forecourt.Game.Workshop.Tools;

namespace Forecourt.Tests.Game.Workshop.Sprays;

/// <summary>What of a car the foam and the water wet when a player's sweep slips off it.</summary>
public sealed class SweepTests : BayTest
{
    // Sweeping along a side, the crosshair slips off the sill onto the floor. Just short of the car the spray is still
    // drawn on the door, and the door is foamed or rinsed there; a step further out there is nothing of the car to wet.
    [Theory]
    [InlineData(DetailingToolCategory.Foam, 0.25f, true)]
    [InlineData(DetailingToolCategory.Foam, 1.2f, false)]
    [InlineData(DetailingToolCategory.Wash, 0.25f, true)]
    public void A_spray_landing_on_the_floor_just_short_of_a_door_still_wets_it(DetailingToolCategory gun, float metresShort, bool wets)
    {
        // In the full atlas of its dirt, as a car bought at the market comes.
        CarDetailing car = Car(clean: 0);
        car.Owner.Root.FindInChildren<VehicleVisualController>()!.RefreshVisualState();
        var rig = (CarPaintHandler)Park(car, WashBay).CarPaintHandler!;
        Until(() => rig.Owner.Get<StandingReach>().IsKnown);
        var progress = (CarPaintProgress)rig.CarPaintProgress;
        Bounds box = rig.CarMeshPaintData.CarBody!.Mesh!.Bounds;
        Vector3 floor = rig.CarMeshPaintData.CarBody.Owner.PointToWorld(box.Center with { X = box.Min.X }) with { Y = 0 };
        Vector3 outwards = rig.CarMeshPaintData.CarMain.DirectionToWorld(-Vector3.UnitX).Flat.Normalized;
        StandAt(floor + outwards * 3);
        Player.Walker.Owner.Rotation = Quaternion.Facing(-outwards);
        Player.Walker.SetLookPitch(MathF.Atan2(1.6f, 3 - metresShort) * 180 / MathF.PI);
        ToolDockHandler dock = DockOf(WashBay, DetailingToolCategory.Foam);
        if (gun == DetailingToolCategory.Wash)
        {
            // The foam stage is ended almost at once, and the rest of the car wrapped.
            progress.RequiredPercentage = 0.5f;
            dock.Pick();
            Seconds(1);
            Spray(dock, 1);
            Seconds(3);
            Hands.Drop(null);
            dock = DockOf(WashBay, gun);
        }

        progress.RequiredPercentage = 100;
        dock.Pick();
        Seconds(1);
        Spray(dock, 1.5f);

        Assert.Equal(gun, car.CarDetailingState);
        Assert.Equal(wets, progress.ProgressPercent > 1);
        if (gun == DetailingToolCategory.Foam)
            Assert.Equal(wets, dock.DetailingTool.FoamSpawner!.FoamCount > 0);
    }

    private void Spray(ToolDockHandler dock, float seconds)
    {
        dock.DetailingTool.Play();
        for (float t = 0; t < seconds; t += 1 / 60f)
        {
            dock.DetailingTool.SetValidTool(true);
            Frames();
        }
        dock.DetailingTool.Stop();
        Seconds(0.5f);
    }
}
