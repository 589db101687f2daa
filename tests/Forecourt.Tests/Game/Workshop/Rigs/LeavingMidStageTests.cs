using Forecourt.Content.Scenes.Site;
using Forecourt.Game.Core.Stage;
using Forecourt.Game.Workshop.Aim;
using Forecourt.Game.Workshop.Bays;
using Forecourt.Game.Workshop.Detailing;
using Forecourt.Game.Workshop.Foam;

namespace Forecourt.Tests.Game.Workshop.Rigs;

public sealed class LeavingMidStageTests : BayTest
{
    // As tall as a cell of the counters, so that a band changes whole cells.
    private const int Band = 8;

    /// <summary>
    /// Strafing out of the door with the gun puts it back on its cart. What was laid on the car stays there, and the gun
    /// picked up again carries on from it.
    /// </summary>
    [Theory]
    [InlineData(WashBay, "hatchback_1")]
    [InlineData(BodyBay, "sedan_1")]
    public void Work_laid_before_walking_out_of_the_bay_is_still_on_the_car_when_the_gun_is_picked_again(string bay, string model)
    {
        var (car, rig, dock) = Rigged(bay, model);
        DetailingToolCategory stage = car.CarDetailingState;
        Placement origin = SitePlan.Bay(bay).Origin;
        StandAt(origin.ToWorld(new Vector3(2.5f, 0, 0)));
        Player.Walker.Owner.Rotation = Quaternion.FromYaw(origin.Yaw - 90);
        dock.Pick();
        Frames();

        // A band in every four across each surface sprayed, and a blob of foam on the body.
        var brushes = dock.DetailingTool.DetailingBrush!.Components.OfType<Decal>().ToList();
        var surfaces = rig.PaintData.Select(row => row.PaintPrefab.Get<Paintable>())
            .Where(surface => surface.SharesWith is null).ToList();
        Spray(0);
        FoamMeshSpawner? foam = dock.DetailingTool.FoamSpawner;
        dock.DetailingTool.Play();
        Assert.True(Probe.Ray(new(surfaces[0].Owner.Position + Vector3.Up * 3, Vector3.Down), out Hit roof, 5,
            LayerMask.Of(Layers.Paintable), Triggers.Ignore));
        foam?.HandleHitPoint(new(roof.Point, Vector3.Down, 0));
        dock.DetailingTool.Stop();
        dock.DetailingTool.SetValidTool(true);
        Seconds(1);
        float laid = rig.CarPaintProgress.ProgressPercent;
        uint[][] texels = [.. surfaces.Select(surface => surface.Buffer!.Texture.Texels.ToArray())];
        int blobs = foam?.FoamCount ?? 0;
        Assert.Equal(foam is not null, blobs > 0);
        var bar = Scene.Find<CleaningFillBarHandler>()!;
        string shown = bar.PercentText.Text;
        Assert.InRange(laid, 5, 60);

        Loop.Input.Post(InputEvent.KeyDown(Key.D));
        // Held at the doorway first, as a hose would, and let through on pushing on.
        Until(() => !Hands.HasHoldable, withinSeconds: 5 + HoseReach.HoldSeconds);
        Seconds(2);
        Loop.Input.Post(InputEvent.KeyUp(Key.D));
        Seconds(1);
        StandAt(origin.ToWorld(new Vector3(2.5f, 0, 0)));
        dock.OnInteract();
        Frames();
        dock.DetailingTool.SetValidTool(true);
        Frames(3);

        Assert.Same(rig, car.CarPaintHandler);
        Assert.Equal(stage, car.CarDetailingState);
        Assert.Equal(laid, rig.CarPaintProgress.ProgressPercent, 0.01f);
        Assert.Equal(texels, surfaces.Select(surface => surface.Buffer!.Texture.Texels.ToArray()));
        Assert.Equal(blobs, foam?.FoamCount ?? 0);
        Assert.Equal((true, shown), (bar.Content.Active, bar.PercentText.Text));

        // The next stroke adds to what was there, rather than counting from it.
        Spray(Band);
        Frames(3);
        Assert.InRange(rig.CarPaintProgress.ProgressPercent, laid * 1.5f, 100);

        void Spray(int firstRow)
        {
            foreach (Paintable surface in surfaces)
            {
                PaintBuffer buffer = surface.Buffer!;
                var mask = new Texture(buffer.Size, buffer.Size);
                for (int row = firstRow; row < buffer.Size; row += 4 * Band)
                    mask.Texels.AsSpan(row * buffer.Size, Band * buffer.Size).Fill(uint.MaxValue);
                buffer.Fill(brushes.First(brush => brush.Group == surface.Group).FillTexture, Color.White, mask, 128);
            }
        }
    }
}
