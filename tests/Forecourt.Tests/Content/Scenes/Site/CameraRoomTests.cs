using Forecourt.Content.Art.Site.Grounds;
using Forecourt.Content.Scenes.Site;
using Forecourt.Game.Player.Driving;
using Forecourt.Game.Workshop.Detailing;
using Forecourt.Tests.Game.Workshop;

namespace Forecourt.Tests.Content.Scenes.Site;

/// <summary>Where the cameras that follow the player come to stand among the scenery.</summary>
public sealed class CameraRoomTests : BayTest
{
    public CameraRoomTests() => Scene.Add(Scenery.Build());

    /// <summary>
    /// A car in front of the showroom, facing away from it as one does on the way round to the lots, has its chase
    /// camera behind it towards the showroom. The camera stays out from under the canopy, whose underside covered the
    /// top of the view.
    /// </summary>
    [Fact]
    public void A_car_facing_away_from_the_showroom_keeps_its_camera_out_from_under_the_canopy()
    {
        CarDetailing car = Car(clean: 1, paint: 1, model: "truck_4");
        DrivloVehicleController driving = car.Owner.Root.Get<DrivloVehicleController>();
        // Half a metre in under its front edge, the underside is still well above the top of the view.
        Bounds under = Showroom.Canopy with { Min = Showroom.Canopy.Min with { Y = 0, Z = Showroom.Canopy.Min.Z + 0.5f } };
        List<string> beneath = [];
        TakeTheWheel(car);

        var poses = from x in (float[])[-9, -3, 3, 9]
                    from z in (float[])[10, 12, 14]
                    from yaw in (float[])[135, 180, 225]
                    select new Placement(new(x, SitePlan.CarHeight, z), yaw);
        foreach (Placement pose in poses)
        {
            Lift(driving, pose);
            Seconds(1.2f);
            if (under.Contains(Camera.Main!.Owner.Position))
                beneath.Add($"{pose}: {Camera.Main.Owner.Position:0.##}");
        }

        Assert.Empty(beneath);
    }

    /// <summary>
    /// A player under one of the yard's trees, close by its trunk where the lowest boughs hang, jumps. The eye stays
    /// below the lowest leaves, so the view never comes up inside the crown.
    /// </summary>
    [Fact]
    public void A_player_who_jumps_under_a_tree_keeps_the_view_out_of_its_leaves()
    {
        List<string> inLeaves = [];
        foreach (Vector3 foot in YardGrounds.Trees)
        {
            float leaves = LowestLeaves(foot);
            foreach (Vector3 beside in (Vector3[])[Vector3.Right, -Vector3.Right, Vector3.Forward, -Vector3.Forward])
            {
                StandAt(foot + beside * 0.9f);
                Loop.Input.Post(InputEvent.KeyDown(Key.Space));
                float highest = 0;
                for (int frame = 0; frame < RoundToInt(1 / FrameTime); frame++)
                {
                    Frames();
                    highest = MathF.Max(highest, Camera.Main!.Owner.Position.Y);
                }
                Loop.Input.Post(InputEvent.KeyUp(Key.Space));
                Seconds(0.5f);

                // The near plane stands a tenth of a metre in front of the eye.
                if (highest + 0.1f > leaves)
                    inLeaves.Add($"{foot + beside * 0.9f}: eye {highest:0.##}, leaves from {leaves:0.##}");
            }
        }

        Assert.Empty(inLeaves);
    }

    /// <summary>The lowest green drawn over a tree's foot, clear of its trunk and above the bushes of its bed.</summary>
    private static float LowestLeaves(Vector3 foot) => Scene.FindAll<Renderer>()
        .Where(renderer => renderer.Mesh is not null && renderer.Owner.Root.Name == "Scenery")
        .SelectMany(renderer => renderer.Mesh!.Vertices
            .Where(vertex => IsLeafy(vertex.Color))
            .Select(vertex => Vector3.Transform(vertex.Position, renderer.Owner.Matrix)))
        .Where(at => at.Y > 1.2f && (at - foot).Flat.Length() is > 0.5f and < 2.5f)
        .Min(at => at.Y);

    /// <summary>Green outweighs red and blue, in a colour packed a byte a channel from red up.</summary>
    private static bool IsLeafy(uint packed) =>
        (packed >> 8 & 0xff) > (packed & 0xff) && (packed >> 8 & 0xff) > (packed >> 16 & 0xff);
}
