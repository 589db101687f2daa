using Forecourt.Game.Workshop.Aim;
using Forecourt.Game.Workshop.Detailing;
using Forecourt.Game.Workshop.Rigs;
using Forecourt.Game.Workshop.Tools;

namespace Forecourt.Tests.Game.Workshop.Rigs;

/// <summary>What the stage's bar reads, against what the car shows of the stage.</summary>
public sealed class ReadingTheBarTests : BayTest
{
    // Foam moves a texel's alpha from opaque half way down, and water back.
    private const float Opaque = 255, Foamed = 128;

    /// <summary>
    /// A player sweeps the gun along the car from the floor round it, stopping now and then to read the bar. The foam
    /// drawn over what counts is as much of it as the bar reads while foaming, and as much as is left while rinsing:
    /// a bar that read 95 % with a third of the car still white sent players round it again for nothing.
    /// </summary>
    [Theory]
    [InlineData("hatchback_1")]
    [InlineData("sedan_1")]
    [InlineData("suv_2")]
    public void The_bar_reads_as_much_as_the_car_shows_done_in_the_foam_and_in_the_rinse(string model)
    {
        // In the full atlas of its dirt, as a car bought at the market comes.
        CarDetailing car = Car(model: model);
        car.VehicleVisualController.RefreshVisualState();
        Park(car, WashBay);
        Seconds(0.3f);
        var rig = (CarPaintHandler)car.CarPaintHandler!;
        Until(() => rig.Owner.Get<StandingReach>().IsKnown);
        var bar = Scene.Find<CleaningFillBarHandler>()!;

        foreach (DetailingToolCategory stage in (DetailingToolCategory[])[DetailingToolCategory.Foam, DetailingToolCategory.Wash])
        {
            Until(() => !Hands.HasHoldable);
            ToolDockHandler dock = DockOf(WashBay, stage);
            dock.Pick();
            Frames();
            List<(int Shown, float Drawn)> readings = [];
            Sweep(rig, dock.DetailingTool, () => car.CarDetailingState != stage || car.IsWashingComplete, () =>
            {
                float foamed = FoamedShareOfWhatCounts(rig);
                readings.Add((int.Parse(bar.PercentText.Text.TrimEnd('%')), stage == DetailingToolCategory.Foam ? foamed : 100 - foamed));
            });

            Assert.True(readings.Count >= 3, $"{stage}: read the bar {readings.Count} times");
            Assert.All(readings, reading => Assert.InRange(reading.Drawn, reading.Shown - 15, reading.Shown + 15));

            // The rest is filled in as the stage ends, and the bar with it.
            Assert.Equal("100%", bar.PercentText.Text);
        }
    }

    /// <summary>
    /// From a step off the car all round it, rows of sweeps from its shoulder down to its sills. At each of a few shares
    /// by count the spray stops a moment, as a player who looks at the bar.
    /// </summary>
    private void Sweep(CarPaintHandler rig, DetailingToolHandler gun, Func<bool> isDone, Action read)
    {
        var progress = (CarPaintProgress)rig.CarPaintProgress;
        Renderer body = rig.CarMeshPaintData.CarBody!;
        Bounds box = body.Mesh!.Bounds;
        Vector3 middle = body.Owner.PointToWorld(box.Center);
        Vector2 half = new(box.Extents.X + 1.1f, box.Extents.Z + 1.1f);
        float[] stops = [30, 45, 60];
        int next = 0;
        for (float x = -1; x <= 1; x += 0.5f)
        {
            foreach (Vector2 at in (Vector2[])[new(-half.X, x * half.Y), new(x * half.X, half.Y), new(half.X, -x * half.Y), new(-x * half.X, -half.Y)])
            {
                Vector3 feet = body.Owner.PointToWorld(box.Center + new Vector3(at.X, 0, at.Y)) with { Y = 0 };
                StandAt(feet);
                Quaternion facing = Quaternion.Facing(((middle - feet) with { Y = 0 }).Normalized);
                for (float pitch = 10; pitch <= 45; pitch += 12)
                {
                    for (float yaw = -50; yaw <= 50; yaw += 1.5f)
                    {
                        Player.Walker.Owner.Rotation = Quaternion.FromYaw(yaw) * facing;
                        Player.Walker.SetLookPitch(pitch);
                        gun.Play();
                        gun.SetValidTool(true);
                        Frames();
                        if (isDone())
                        {
                            gun.Stop();
                            Frames(3);
                            return;
                        }

                        if (next < stops.Length && progress.ProgressPercent >= stops[next])
                        {
                            next++;
                            gun.Stop();
                            Seconds(0.5f);
                            read();
                        }
                    }
                    gun.Stop();
                }
            }
        }
        Assert.Fail($"the stage is still open at {progress.ProgressPercent:F0} % by count");
    }

    /// <summary>How much of what counts of the car is drawn in foam, by the surface that each texel covers.</summary>
    private static float FoamedShareOfWhatCounts(CarPaintHandler rig)
    {
        double counted = 0, foamed = 0;
        foreach (PaintData row in rig.PaintData)
        {
            if (row.Counter is not { MaskTexture: { } reached })
                continue;

            Paintable surface = row.PaintPrefab.Get<Paintable>();
            int size = surface.Buffer!.Size, cells = size / 8;
            var map = SurfaceMap.Of(surface.Owner.Get<Renderer>().Mesh!, size);
            uint[] texels = surface.Buffer.Texture.Texels;
            foreach (SurfaceTexel texel in map.Tiles.SelectMany(tile => tile.Texels))
            {
                if (texel.Depth != 0 || (reached.Texels[texel.Index] & 255) < 128)
                    continue;

                float area = map.CellAreas[texel.Index / size / 8 * cells + texel.Index % size / 8];
                counted += area;
                foamed += area * Clamp01((Opaque - (texels[texel.Index] >> 24)) / (Opaque - Foamed));
            }
        }
        return (float)(100 * foamed / counted);
    }
}
