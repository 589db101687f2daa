using Forecourt.Content.Templates.Workshop;
using Forecourt.Game.Dealership.Looks;
using Forecourt.Game.Workshop.Detailing;
using Forecourt.Game.Workshop.Rigs;
using Forecourt.Game.Workshop.Tools;

namespace Forecourt.Tests.Game.Workshop.Sprays;

/// <summary>A player's sweep with a gun: what it wets when it slips off the car, and where the view points.</summary>
public sealed class SweepTests : BayTest
{
    // At the game's first sensitivity a count of the mouse turns the view an eighth of a degree.
    private const float DegreesPerCount = 0.125f;

    // A sweep as a player makes one: uneven steps along the door, back, and a row lower.
    private static readonly Vector2[] Sweep =
        [new(20, 0), new(40, 0), new(80, 0), new(60, 0), new(-80, 0), new(-60, -20), new(-40, 0), new(30, 45)];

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

    /// <summary>
    /// A player who covers what they see, from two steps off each side and each end, or from two opposite corners a
    /// step further back: three rows across what is in front of them, once, foam and then water, or sanding and then
    /// paint. That ends each stage. When the foam wet only half a metre round the spray, the rows from the corners left
    /// stripes bare between them, and players went round the car again for them; with a sander and a paint gun a
    /// third of a metre across, bands of rust were left between them, and a car took five minutes to sand.
    /// </summary>
    [Theory]
    [InlineData("hatchback_1", false, WashBay)]
    [InlineData("sedan_1", false, WashBay)]
    [InlineData("suv_2", false, WashBay)]
    [InlineData("hatchback_1", true, WashBay)]
    [InlineData("sedan_1", true, WashBay)]
    [InlineData("suv_2", true, WashBay)]
    [InlineData("truck_4", false, WashBay)]
    [InlineData("truck_4", true, WashBay)]
    [InlineData("hatchback_1", false, BodyBay)]
    [InlineData("truck_4", false, BodyBay)]
    [InlineData("hatchback_1", true, BodyBay)]
    [InlineData("sedan_1", true, BodyBay)]
    [InlineData("suv_2", true, BodyBay)]
    [InlineData("truck_4", true, BodyBay)]
    public void Three_rows_from_each_side_or_from_two_corners_end_each_stage(string model, bool fromCorners, string bay)
    {
        // In the full atlas of its dirt, as a car bought at the market comes, or washed and showing its rust.
        CarDetailing car = Car(model: model, clean: bay == BodyBay ? 1 : 0);
        car.Owner.Root.FindInChildren<VehicleVisualController>()!.RefreshVisualState();
        var rig = (CarPaintHandler)Park(car, bay).CarPaintHandler!;
        Until(() => rig.Owner.Find<StandingReach>()?.IsKnown ?? true);
        var progress = (CarPaintProgress)rig.CarPaintProgress;

        DetailingToolCategory[] stages = bay == BodyBay
            ? [DetailingToolCategory.Rust, DetailingToolCategory.Paint]
            : [DetailingToolCategory.Foam, DetailingToolCategory.Wash];
        foreach (DetailingToolCategory stage in stages)
        {
            Until(() => !Hands.HasHoldable);
            ToolDockHandler dock = DockOf(bay, stage);
            dock.Pick();
            Seconds(1);
            bool done = InRows(rig, dock.DetailingTool, fromCorners, () => car.CarDetailingState != stage || !car.IsAtWorkShop);
            Assert.True(done, $"{model}, {stage}: {progress.ProgressPercent:F0} % by count at the end (the goal is "
                + $"{progress.RequiredPercentage:F0} %); {rig.Owner.Get<WorkLeftPointer>().LastStall}");
        }
    }

    /// <summary>
    /// A stage is not to be had from where the gun is picked up: rows from one corner, where a side and an end both
    /// fill the view, leave the foam short of its goal, and the player walks round for the rest.
    /// </summary>
    [Theory]
    [InlineData("hatchback_1")]
    [InlineData("sedan_1")]
    [InlineData("truck_4")]
    public void Three_rows_from_one_corner_do_not_end_the_foam(string model)
    {
        CarDetailing car = Car(model: model, clean: 0);
        car.Owner.Root.FindInChildren<VehicleVisualController>()!.RefreshVisualState();
        var rig = (CarPaintHandler)Park(car, WashBay).CarPaintHandler!;
        Until(() => rig.Owner.Get<StandingReach>().IsKnown);
        ToolDockHandler dock = DockOf(WashBay, DetailingToolCategory.Foam);
        dock.Pick();
        Seconds(1);

        bool done = InRows(rig, dock.DetailingTool, fromCorners: true, () => car.CarDetailingState != DetailingToolCategory.Foam, places: 1);
        Assert.False(done, $"{model}: the foam ended from one corner");
        Assert.InRange(rig.CarPaintProgress.ProgressPercent, 10, PaintRigs.RequiredPercentage);
    }

    /// <summary>Rows a few degrees of pitch apart, swept at a hand's pace across the car from each place in turn.</summary>
    private bool InRows(CarPaintHandler rig, DetailingToolHandler gun, bool fromCorners, Func<bool> isDone, int places = int.MaxValue)
    {
        const float DegreesPerSecond = 40;
        Renderer body = rig.CarMeshPaintData.CarBody!;
        Bounds box = body.Mesh!.Bounds;
        Vector3 middle = body.Owner.PointToWorld(box.Center) with { Y = 0 };
        Vector2 half = new(box.Extents.X + (fromCorners ? 3 : 2), box.Extents.Z + (fromCorners ? 3 : 2));
        Vector2[] round = fromCorners ? [-half * 0.75f, half * 0.75f] : [new(-half.X, 0), new(0, half.Y), new(half.X, 0), new(0, -half.Y)];

        // From a corner the side and the end together fill the view.
        float across = fromCorners ? 70 : 40;
        foreach (Vector2 at in round.Take(places))
        {
            Vector3 feet = body.Owner.PointToWorld(box.Center + new Vector3(at.X, 0, at.Y)) with { Y = 0 };
            StandAt(feet);
            Quaternion facing = Quaternion.Facing((middle - feet).Normalized);
            float way = 1;
            foreach (float pitch in (float[])[10, 25, 40])
            {
                gun.Play();
                for (float yaw = -across; yaw <= across; yaw += DegreesPerSecond * FrameTime)
                {
                    Player.Walker.Owner.Rotation = Quaternion.FromYaw(way * yaw) * facing;
                    Player.Walker.SetLookPitch(pitch);
                    gun.SetValidTool(true);
                    Frames();
                    if (isDone())
                    {
                        gun.Stop();
                        return true;
                    }
                }
                gun.Stop();
                way = -way;
            }
        }
        Seconds(WorkLeftPointer.StallSeconds + 1);
        return isDone();
    }

    // The trigger held by the mouse, as a player holds it, so that the car's own gate decides what is painted. From
    // 6.5 m off an end, within the gun's reach but beyond the crosshair's usual one, the foam landed and never counted;
    // and a sweep that ran off the car and back onto it painted nothing until the button's next repeat.
    [Theory]
    [InlineData(6.5f, false)]
    [InlineData(2.5f, true)]
    public void The_trigger_held_paints_where_the_spray_lands_from_across_the_bay_and_back_onto_the_car(float metres, bool offAndOn)
    {
        CarDetailing car = Car(clean: 0);
        var rig = (CarPaintHandler)Park(car, WashBay).CarPaintHandler!;
        Until(() => rig.Owner.Get<StandingReach>().IsKnown);
        var progress = (CarPaintProgress)rig.CarPaintProgress;
        progress.RequiredPercentage = 100;
        // Beside the car for the sweep off it and back, and off its end, out towards the door, for the reach.
        Bounds box = rig.CarMeshPaintData.CarBody!.Mesh!.Bounds;
        Vector3 side = rig.CarMeshPaintData.CarMain.DirectionToWorld(offAndOn ? -Vector3.UnitX : -Vector3.UnitZ).Flat.Normalized;
        float half = offAndOn ? box.Extents.X : box.Extents.Z;
        StandAt(rig.CarMeshPaintData.CarMain.Position with { Y = 0 } + side * (half + metres));
        Player.Walker.Owner.Rotation = Quaternion.Facing(-side);
        Player.Walker.SetLookPitch(MathF.Atan2(1, metres) * 180 / MathF.PI);
        ToolDockHandler dock = DockOf(WashBay, DetailingToolCategory.Foam);
        dock.Pick();
        Seconds(1);

        Loop.Input.Post(InputEvent.MouseDown());
        if (offAndOn)
        {
            // Off over the bonnet onto the floor, and straight back: the gate opens again at once.
            Frames(3);
            Player.Walker.Owner.Rotation = Quaternion.FromYaw(80) * Quaternion.Facing(-side);
            Frames(3);
            Assert.False(dock.DetailingTool.DetailingInput!.IsValidTool);
            Player.Walker.Owner.Rotation = Quaternion.Facing(-side);
            Frames(2);
            Assert.True(dock.DetailingTool.DetailingInput.IsValidTool, "the gate stayed shut back on the car");
        }
        else
        {
            Seconds(1.5f);
        }
        Loop.Input.Post(InputEvent.MouseUp());
        Seconds(0.5f);
        Assert.True(progress.ProgressPercent > 1, $"the foam counted {progress.ProgressPercent:F1} % from {metres} m");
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

    [Theory]
    [InlineData(20, false)]
    [InlineData(144, false)]
    [InlineData(20, true)]
    [InlineData(144, true)]
    public void The_view_turns_by_the_mouse_alone_and_stays_put_while_held(int framesPerSecond, bool byKey)
    {
        CarDetailing car = Car(clean: 0);
        var rig = (CarPaintHandler)Park(car, WashBay).CarPaintHandler!;
        Until(() => rig.Owner.Get<StandingReach>().IsKnown);
        Vector3 side = rig.CarMeshPaintData.CarMain.DirectionToWorld(-Vector3.UnitX).Flat.Normalized;
        StandAt(rig.CarMeshPaintData.CarMain.Position with { Y = 0 } + side * 1.6f);
        Player.Walker.Owner.Rotation = Quaternion.Facing(-side);
        Player.Walker.SetLookPitch(20);
        ToolDockHandler dock = DockOf(WashBay, DetailingToolCategory.Foam);
        dock.Pick();
        Seconds(1);

        FrameTime = 1f / framesPerSecond;
        Loop.Input.Post(byKey ? InputEvent.KeyDown(Key.E) : InputEvent.MouseDown());
        Seconds(0.5f);
        (float yaw, float pitch, Vector3 place) = Aim();
        foreach (Vector2 step in Sweep)
        {
            Loop.Input.Post(InputEvent.MouseMove(default, step));
            Seconds(0.1f);
        }

        Vector2 swept = Sweep.Aggregate(Vector2.Zero, (sum, step) => sum + step) * DegreesPerCount;
        (float sweptYaw, float sweptPitch, Vector3 sweptPlace) = Aim();
        Assert.Equal(yaw + swept.X, sweptYaw, 0.01f);
        Assert.Equal(pitch - swept.Y, sweptPitch, 0.01f);
        Assert.True(Vector3.Distance(place, sweptPlace) < 0.001f, $"moved from {place} to {sweptPlace}");

        Seconds(5);
        Assert.True(((CarPaintProgress)rig.CarPaintProgress).ProgressPercent > 1, "the foam never reached the car");
        Assert.Equal((sweptYaw, sweptPitch, sweptPlace), Aim());
    }

    private (float Yaw, float Pitch, Vector3 Place) Aim() =>
        (Player.Walker.Owner.Euler.Y, Player.Walker.CameraTargetPitch, Player.Walker.Owner.Position);
}
