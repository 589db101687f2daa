using Forecourt.Content.Scenes.Site;
using Forecourt.Game.Core.Services;
using Forecourt.Game.Core.Stage;
using Forecourt.Game.Dealership.Looks;
using Forecourt.Game.Player.Prompts;
using Forecourt.Game.Workshop.Aim;
using Forecourt.Game.Workshop.Detailing;
using Forecourt.Game.Workshop.Panels;
using Forecourt.Game.Workshop.Rigs;
using Forecourt.Game.Workshop.Tools;
using Forecourt.Tests.Game.Workshop;

namespace Forecourt.Tests.Content.Screens.Workshop;

/// <summary>Where the stage's bar and the prompt sit while the player sprays a car.</summary>
public sealed class SprayingHudTests : BayTest
{
    private static readonly LayerMask Sprayed = LayerMask.Of(Layers.Paintable, Layers.Ground, Layers.Building);

    // Looking at a car's middle from a step off it, the last patches left were on its lower half, under the bar and the
    // prompt: a bumper's lower lip, the sills, under the number plate.
    [Theory]
    [InlineData(1280, 720, "rear", 1.1f)]
    [InlineData(1280, 720, "side", 1.5f)]
    [InlineData(854, 480, "rear", 1.5f)]
    [InlineData(854, 480, "front", 1.1f)]
    public void Neither_the_bar_nor_the_prompt_lies_over_the_lower_half_of_the_car_looked_at(
        int width, int height, string from, float away)
    {
        Loop.ScreenSize = new(width, height);
        CarDetailing car = Car(model: "hatchback_1");
        car.Owner.Root.FindInChildren<VehicleVisualController>()!.RefreshVisualState();
        var rig = (CarPaintHandler)Park(car, WashBay).CarPaintHandler!;
        Until(() => rig.Owner.Get<StandingReach>().IsKnown);
        Renderer body = rig.CarMeshPaintData.CarBody!;
        Bounds box = body.Mesh!.Bounds;
        Vector3 middle = body.Owner.PointToWorld(box.Center);
        Vector3 face = body.Owner.PointToWorld(from switch
        {
            "rear" => box.Center with { Z = box.Min.Z },
            "front" => box.Center with { Z = box.Max.Z },
            _ => box.Center with { X = box.Min.X },
        });
        Vector3 outwards = (face - middle).Flat.Normalized;
        StandAt(face.Flat + outwards * away);
        Player.Walker.Owner.Rotation = Quaternion.Facing(-outwards);
        Vector3 eye = Player.Walker.CameraTarget.Position;
        Player.Walker.SetLookPitch(Degrees(MathF.Atan2(eye.Y - face.Y, Vector3.Distance(eye.Flat, face.Flat))));
        DockOf(WashBay, DetailingToolCategory.Foam).Pick();
        Seconds(1);

        var bar = Scene.Find<CleaningFillBarHandler>()!;
        UiRect prompt = Player.Hud.Toast.ToastRt;
        Assert.True(bar.Content.Active, "no bar");
        Assert.Equal("Interact to foam the car", Player.Hud.Toast.ToastText.Text);
        List<MeshCollider> surfaces = rig.Owner.FindAllInChildren<MeshCollider>();
        Camera view = Player.Cameras.MainCam;
        UiRect hint = bar.Arrows.Cast<UiRect>().Single(arrow => arrow.Active);
        List<string> over = [];
        foreach (var (name, piece) in (IEnumerable<(string, UiRect)>)[("the bar", (UiRect)bar.Content), ("its hint", hint), ("the prompt", prompt)])
        {
            foreach (Vector3 point in CarUnder(piece, view, surfaces, reach: 8))
            {
                if (point.Y < middle.Y)
                    over.Add($"{name} {middle.Y - point.Y:0.00} m below");
            }
        }
        Assert.Empty(over.Distinct());
    }

    /// <summary>
    /// Standing back in the doorway to see what is left, the player saw the bay's bar and the gun's over the roof, where
    /// the last patches were; none of the car is under them, nor under the words beneath them.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, -1)]
    [InlineData(854, 480, 1)]
    public void From_the_doorway_neither_bar_lies_over_the_car(int width, int height, int end)
    {
        Loop.ScreenSize = new(width, height);
        CarDetailing car = Car(model: "hatchback_1");
        var rig = (CarPaintHandler)Park(car, WashBay).CarPaintHandler!;
        Until(() => rig.Owner.Get<StandingReach>().IsKnown);
        Placement origin = SitePlan.Bay(WashBay).Origin;
        DockOf(WashBay, DetailingToolCategory.Foam).Pick();
        StandAt(origin.ToWorld(new Vector3(0.5f, 0, end * (BayPlan.Length / 2 - 1))));
        Player.Walker.Owner.Rotation = Quaternion.FromYaw(origin.Yaw + (end < 0 ? 0 : 180));
        Player.Walker.SetLookPitch(8);
        Seconds(1);

        var bar = Scene.Find<CleaningFillBarHandler>()!;
        UiRect bayBar = (UiRect)Scene.Find<BayProgressPanelHandler>()!.StepClean.Group.Owner;
        Assert.True(bar.Content.Active && bayBar.Active, "no bars");
        List<MeshCollider> surfaces = rig.Owner.FindAllInChildren<MeshCollider>();
        UiRect hint = bar.Arrows.Cast<UiRect>().Single(arrow => arrow.Active);
        Assert.True(Probe.Ray(Player.Cameras.MainCam.RayThrough(Screen.Size / 2), out Hit aimed, 10, Sprayed)
            && aimed.Collider is MeshCollider seen && surfaces.Contains(seen), "not looking at the car");
        foreach (var (name, piece) in (IEnumerable<(string, UiRect)>)[("the bar", (UiRect)bar.Content), ("its hint", hint), ("the bay's bar", bayBar)])
            Assert.True(!CarUnder(piece, Player.Cameras.MainCam, surfaces, reach: 10).Any(), $"{name} over the car");
    }

    /// <summary>
    /// With a gun in hand the prompt keeps to the top right corner, under the money. Put back each frame where it rests
    /// without one, measured from that corner, it stood above the top of the view, and nothing said while a gun was in
    /// hand was seen: the doorway's "Tools stay in the bay" left players pressing S for three seconds with no word of why.
    /// </summary>
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(854, 480)]
    public void With_a_gun_in_hand_the_prompt_stands_in_the_top_right_corner_and_without_one_at_the_bottom(int width, int height)
    {
        Loop.ScreenSize = new(width, height);
        Park(Car(), WashBay);
        ToolDockHandler foam = DockOf(WashBay, DetailingToolCategory.Foam);
        StandAt(SitePlan.Bay(WashBay).Origin.ToWorld(new Vector3(3, 0, -3)));
        IInteractionUIHandler prompts = ServiceLocator.Get<IInteractionUIHandler>();
        UiRect prompt = Player.Hud.Toast.ToastRt;

        foam.Pick();
        prompts.ShowToast("In hand", ToastType.Warning);
        Seconds(0.5f);
        var (low, high) = OnScreen(prompt);
        Assert.True(Hands.IsHolding(foam.DetailingTool), "no gun");
        Assert.True(
            low.X > width / 2f && low.Y > height / 2f && high.X <= width && high.Y <= height,
            $"In hand: {low} to {high} on {width}x{height}");

        foam.OnInteract();
        prompts.ShowToast("Put back", ToastType.Warning);
        Seconds(0.5f);
        (low, high) = OnScreen(prompt);
        Assert.False(Hands.HasHoldable, "still in hand");
        Assert.True(
            low.X < width / 2f && high.X > width / 2f && low.Y >= 0 && high.Y < height / 2f,
            $"Put back: {low} to {high} on {width}x{height}");
    }

    private static (Vector2 Low, Vector2 High) OnScreen(UiRect piece) =>
        (piece.LocalToScreen(piece.Area.Min), piece.LocalToScreen(piece.Area.Max));

    private static IEnumerable<Vector3> CarUnder(UiRect piece, Camera view, List<MeshCollider> surfaces, float reach)
    {
        UiArea area = piece.Area;
        for (float u = 0; u <= 1; u += 0.1f)
        {
            for (float v = 0; v <= 1; v += 0.25f)
            {
                Vector2 point = piece.LocalToScreen(area.Min + (area.Max - area.Min) * new Vector2(u, v));
                if (Probe.Ray(view.RayThrough(point), out Hit hit, reach, Sprayed) && hit.Collider is MeshCollider surface
                    && surfaces.Contains(surface))
                    yield return hit.Point;
            }
        }
    }
}
