using Forecourt.Content.Templates.Player;
using Forecourt.Game.Core.Stage;
using Forecourt.Game.Dealership.Looks;
using Forecourt.Game.Workshop.Aim;
using Forecourt.Game.Workshop.Detailing;
using Forecourt.Game.Workshop.Rigs;
using Forecourt.Game.Workshop.Tools;

namespace Forecourt.Tests.Game.Workshop.Rigs;

/// <summary>What of a car counts towards its foam and its wash, and how the player is shown what is left of each stage.</summary>
public sealed class WhatCountsTests : BayTest
{
    // A sedan's roof is just under the eye: seen from beside the car it is a sliver that players jumped to spray.
    [Theory]
    [InlineData("suv_4")]
    [InlineData("sedan_1")]
    public void The_top_of_a_roof_does_not_count_but_a_door_and_a_low_bonnet_do(string model)
    {
        CarPaintHandler rig = Rig(Park(Car(model: model), WashBay));
        Renderer body = rig.CarMeshPaintData.CarBody!;
        Bounds box = body.Mesh!.Bounds;
        var (skin, mask) = MaskOf(rig, body);

        Assert.False(IsCounted(skin, mask, box.Center with { Y = box.Max.Y }), "the middle of the roof");
        Assert.True(IsCounted(skin, mask, box.Center with { X = box.Min.X }), "the middle of a door");
        Assert.True(IsCounted(skin, mask, box.Center with { Y = box.Max.Y - 0.5f, Z = box.Max.Z }), "the bonnet's front");
    }

    // Panels are laid out on a car's texture at different sizes: in the plain skin the glass has more texels than all
    // the bodywork, and in the full one twice the doors' for its size, and the roof and bonnet more than the sides.
    // Counted by texels, a car foamed all over but its windows read 4 %.
    [Theory]
    [InlineData("sedan_1", false, "glass", 75, 90)]
    [InlineData("sedan_1", true, "glass", 75, 90)]
    [InlineData("sports_5", true, "glass", 75, 90)]
    [InlineData("sedan_1", true, "side", 70, 85)]
    [InlineData("sports_5", true, "top", 40, 55)]
    public void What_is_left_bare_counts_for_as_much_as_it_covers_of_the_car(
        string model, bool dirty, string bare, float least, float most)
    {
        CarDetailing car = Car(model: model);
        if (dirty)
            car.Owner.Root.FindInChildren<VehicleVisualController>()!.RefreshVisualState();
        CarPaintHandler rig = Rig(Park(car, WashBay));
        ToolDockHandler dock = DockOf(WashBay, DetailingToolCategory.Foam);
        var progress = (CarPaintProgress)rig.CarPaintProgress;
        progress.RequiredPercentage = 100;
        dock.Pick();
        dock.DetailingTool.SetValidTool(true);
        Renderer glass = rig.CarMeshPaintData.CarWindShield!;
        Vector3 facing = bare == "top" ? Vector3.UnitY : rig.CarMeshPaintData.CarMain.DirectionToWorld(-Vector3.UnitX);

        // A side or the top is all that faces that way, body and glass. The glass is about a sixth of what counts of a
        // car and a side a fifth; on a low sports car, what faces up is half.
        Cover(rig, dock, (surface, texel) => bare == "glass"
            ? surface.Owner != glass.Owner
            : Vector3.Dot(surface.Owner.DirectionToWorld(texel.Normal), facing) < 0.5f);
        Assert.InRange(progress.ProgressPercent, least, most);
    }

    // A player sprays what is in sight from the bay's floor round the car, from a step and from two steps off it, looking
    // no steeper than half way down; the brush takes in what lies within its core of where the spray lands. What counts
    // must all be had that way, or the last of a stage is hunted for under a car that looks covered all over.
    // In the body shop it is the rust that counts, low on the sills and the ends.
    [Theory]
    [InlineData("hatchback_1", WashBay)]
    [InlineData("sedan_3", WashBay)]
    [InlineData("sports_5", WashBay)]
    [InlineData("suv_2", WashBay)]
    [InlineData("truck_4", WashBay)]
    [InlineData("hatchback_1", BodyBay)]
    [InlineData("sedan_3", BodyBay)]
    [InlineData("suv_2", BodyBay)]
    [InlineData("truck_4", BodyBay)]
    public void All_that_counts_is_covered_by_a_player_spraying_what_they_see_from_where_they_stand(string model, string bay)
    {
        CarDetailing car = Car(model: model, clean: bay == BodyBay ? 1 : 0.2f);
        car.Owner.Root.FindInChildren<VehicleVisualController>()!.RefreshVisualState();
        CarPaintHandler rig = Rig(Park(car, bay));
        ToolDockHandler dock = DockOf(bay, car.CarDetailingState);
        var progress = (CarPaintProgress)rig.CarPaintProgress;

        // Held open, so that what is covered can be read.
        progress.RequiredPercentage = float.PositiveInfinity;
        dock.Pick();
        dock.DetailingTool.SetValidTool(true);

        List<MeshCollider> surfaces = rig.Owner.FindAllInChildren<MeshCollider>();
        LayerMask sprayed = LayerMask.Of(Layers.Paintable, Layers.Ground, Layers.Building);
        var landed = new Landings(dock.DetailingTool.DetailingBrush!.Components.OfType<Decal>().First().CoreRadius);
        foreach (Vector3 eye in PlacesOnTheFloorRound(rig, [1, 1.6f]))
        {
            for (float yaw = -180; yaw < 180; yaw += 1.5f)
            {
                for (float pitch = -45; pitch <= 30; pitch += 1.5f)
                {
                    var ray = new Ray(eye, Quaternion.FromEuler(new(-pitch, yaw, 0)) * Vector3.Forward);
                    if (Probe.Ray(ray, out Hit hit, 5, sprayed) && hit.Collider is MeshCollider surface && surfaces.Contains(surface))
                        landed.Add(hit.Point);
                }
            }
        }

        Cover(rig, dock, (surface, texel) => landed.IsNear(surface.Owner.PointToWorld(texel.Position)));
        Assert.InRange(progress.ProgressPercent, 99.5f, 100);
    }

    // One car of a model comes to the wash in a plain skin of a few texels, the next in the full atlas of its dirt. What
    // is reached of the model is worked out once, but for each size of skin.
    [Fact]
    public void A_model_washed_in_skins_of_two_sizes_counts_what_is_reached_in_each()
    {
        CarPaintHandler plain = Rig(Park(Car(model: "truck_2"), WashBay));
        CarDetailing dirty = Car(model: "truck_2");
        dirty.Owner.Root.FindInChildren<VehicleVisualController>()!.RefreshVisualState();
        CarPaintHandler atlas = Rig(Park(dirty, "bay_wash_2"));

        foreach (CarPaintHandler rig in (CarPaintHandler[])[plain, atlas])
        {
            Renderer body = rig.CarMeshPaintData.CarBody!;
            var (skin, mask) = MaskOf(rig, body);
            Assert.True(IsCounted(skin, mask, body.Mesh!.Bounds.Center with { X = body.Mesh.Bounds.Min.X }), $"a door at {skin.Buffer!.Size}");
        }
        Assert.NotEqual(MaskOf(plain, plain.CarMeshPaintData.CarBody!).Mask.Width, MaskOf(atlas, atlas.CarMeshPaintData.CarBody!).Mask.Width);
    }

    [Fact]
    public void Docking_spreads_the_work_of_finding_what_is_reached_over_many_frames()
    {
        CarDetailing car = Park(Car(model: "suv_4"), WashBay);
        var reach = ((CarPaintHandler)car.CarPaintHandler!).Owner.Get<StandingReach>();
        int frames = 0;
        for (; !reach.IsKnown; frames++)
            Frames();

        Assert.True(frames > 10, $"known after {frames} frames");
        Assert.InRange(reach.MostInAFrame, 1, StandingReach.BlocksPerFrame);
    }

    [Fact]
    public void Once_most_is_foamed_a_pointer_shows_the_patch_that_is_left()
    {
        var (car, rig, dock, pointer) = FoamingADockedCar();
        Renderer body = rig.CarMeshPaintData.CarBody!;
        Vector3 door = body.Owner.PointToWorld(body.Mesh!.Bounds.Center with { X = body.Mesh.Bounds.Min.X });

        // Where each cell lies was worked out a little each frame, while the car docked.
        Assert.True(pointer.IsLaidOut);
        Assert.InRange(pointer.MostInAFrame, 1, WorkLeftPointer.CellsPerFrame);

        // All but a patch round the middle of a door is foamed, some rows first and then the rest. The patch is less
        // than a side, within the stage's goal: the stage stays open until all is done.
        ((CarPaintProgress)rig.CarPaintProgress).RequiredPercentage = 100;
        Foam(rig, dock, share: 0.1f, radius: 1.1f, door);
        Assert.InRange(((CarPaintProgress)rig.CarPaintProgress).NormalizedProgress, 0.05f, pointer.PointsFrom);
        Assert.False(pointer.IsPointing, "nothing to point at while much of the car is still to do");
        Foam(rig, dock, share: 1, radius: 1.1f, door);
        Assert.Equal(DetailingToolCategory.Foam, car.CarDetailingState);
        Assert.True(pointer.IsPointing);
        Assert.InRange(Vector3.Distance(pointer.Spot.Position, door), 0, 1.2f);

        // Letting go of the trigger to look round for it keeps the pointer; putting the gun back takes it away.
        dock.DetailingTool.SetValidTool(false);
        Seconds(0.5f);
        Assert.True(pointer.IsPointing);
        Hands.Drop(null);
        Seconds(0.5f);
        Assert.False(pointer.IsPointing);
    }

    // When the bar stops rising the log says where what is left lies, so that the last share of a stage is found from
    // a player's own play. A patch round the middle of the -X door is left: it is all on that side.
    [Fact]
    public void A_bar_that_stands_still_logs_where_what_is_left_lies()
    {
        var (_, rig, dock, pointer) = FoamingADockedCar();
        Renderer body = rig.CarMeshPaintData.CarBody!;
        Vector3 door = body.Owner.PointToWorld(body.Mesh!.Bounds.Center with { X = body.Mesh.Bounds.Min.X });
        ((CarPaintProgress)rig.CarPaintProgress).RequiredPercentage = 100;
        Foam(rig, dock, share: 1, radius: 0.5f, door);
        Assert.Null(pointer.LastStall);

        Seconds(WorkLeftPointer.StallSeconds + 0.5f);
        Assert.Matches(@"^\d+ cells: left 100 %; the nearest \d+\.\d m from the eye$", pointer.LastStall);
    }

    // Standing at one side, looking over the roof: a patch on the far door lies nearer the aim than one further along
    // this side, but the car hides it, and the pointer put over the near side's clean paint leads nowhere.
    [Fact]
    public void The_pointer_shows_a_patch_in_sight_before_a_nearer_one_hidden_behind_the_car()
    {
        var (rig, dock, pointer, box, at) = FoamingADockedCarsBody();
        Vector3 farDoor = at(box.Center with { X = box.Max.X }), nearRearDoor = at(box.Center with { X = box.Min.X, Z = box.Center.Z - 1 });
        Vector3 beside = at(box.Center with { X = box.Min.X - 1, Y = box.Min.Y });
        StandAt(beside);
        Player.Walker.Owner.Rotation = Quaternion.Facing((at(box.Center) - beside) with { Y = 0 });
        Player.Walker.SetLookPitch(0);

        // Two small patches alone would be within the stage's goal: the stage stays open until all is done.
        ((CarPaintProgress)rig.CarPaintProgress).RequiredPercentage = 100;
        Foam(rig, dock, share: 1, radius: 0.5f, farDoor, nearRearDoor);
        Assert.True(pointer.IsPointing);
        Assert.InRange(Vector3.Distance(pointer.Spot.Position, nearRearDoor), 0, 0.6f);

        // From the far side it is the far door's patch that is in sight.
        Vector3 across = at(box.Center with { X = box.Max.X + 1, Y = box.Min.Y });
        StandAt(across);
        Player.Walker.Owner.Rotation = Quaternion.Facing((at(box.Center) - across) with { Y = 0 });
        Seconds(0.5f);
        Assert.InRange(Vector3.Distance(pointer.Spot.Position, farDoor), 0, 0.6f);
    }

    // A player who has swept the side they stand at sees a car that looks done; the line under the bar says which way
    // round it the rest is. Named from where they stood, one side was "the far side", then "the left side", then "this
    // side" as they walked round to it: it keeps one name, by the cart that the gun came from.
    [Fact]
    public void Once_the_pointer_shows_the_line_under_the_bar_names_the_side_left_the_same_from_all_round()
    {
        var (rig, dock, _, box, at) = FoamingADockedCarsBody();
        Renderer body = rig.CarMeshPaintData.CarBody!;
        Label line = Scene.Find<WorkLeftHint>()!.Line;
        Assert.Equal("Go over the whole car", line.Text);

        void LookFrom(Vector3 local)
        {
            Vector3 feet = at(local) with { Y = 0 };
            StandAt(feet);
            Player.Walker.Owner.Rotation = Quaternion.Facing((at(box.Center) - feet) with { Y = 0 });
            Player.Walker.SetLookPitch(10);
            Seconds(0.5f);
        }

        // All is foamed but the middle of the +X side.
        ((CarPaintProgress)rig.CarPaintProgress).RequiredPercentage = 100;
        LookFrom(box.Center with { X = box.Min.X - 1.5f });
        Foam(rig, dock, share: 1, radius: 1.2f, at(box.Center with { X = box.Max.X }));
        Vector3 cart = dock.Owner.Position;
        bool byTheCarts = Vector3.Distance(at(box.Center with { X = box.Max.X }), cart)
            < Vector3.Distance(at(box.Center with { X = box.Min.X }), cart);
        string words = $"Still to do: the side {(byTheCarts ? "by" : "away from")} the carts";
        Assert.Equal(words, line.Text);

        foreach (Vector3 place in (Vector3[])[
            box.Center with { X = box.Max.X + 1.5f }, box.Center with { Z = box.Min.Z - 2 }, box.Center with { Z = box.Max.Z + 2 }])
        {
            LookFrom(place);
            Assert.Equal(words, line.Text);
        }

        Hands.Drop(null);
        Seconds(0.5f);
        Assert.Equal("Go over the whole car", line.Text);
    }

    // A car's glass has twice the texels of its doors for its size, and the bonnet more. Weighed by texels, a window left
    // on the far side outweighed a door's worth left by the carts: the line sent the player round the car, while the foam
    // in sight was the larger share of the bar's rest. Weighed by surface, the bottoms of all sides and ends together
    // outweighed a side left whole. A car in the full atlas of its dirt, as from the market, foamed all over but:
    [Theory]
    [InlineData("the far side", "the side away from the carts")]
    [InlineData("a door by the carts and a window across", "the side by the carts")]
    [InlineData("the sill by the carts", "the side by the carts, low down")]
    public void The_line_under_the_bar_names_where_most_of_the_surface_is_left(string left, string words)
    {
        CarDetailing car = Car();
        car.Owner.Root.FindInChildren<VehicleVisualController>()!.RefreshVisualState();
        CarPaintHandler rig = Rig(Park(car, WashBay));
        ToolDockHandler dock = DockOf(WashBay, DetailingToolCategory.Foam);
        dock.Pick();
        dock.DetailingTool.SetValidTool(true);
        Renderer body = rig.CarMeshPaintData.CarBody!, glass = rig.CarMeshPaintData.CarWindShield!;
        Bounds box = body.Mesh!.Bounds, panes = glass.Mesh!.Bounds;
        Assert.True(body.Owner.PointToLocal(dock.Owner.Position).X < box.Min.X, "the carts stand off the body's -X side");
        Vector3 door = body.Owner.PointToWorld(box.Center with { X = box.Min.X, Y = box.Center.Y + 0.15f });
        Vector3 window = glass.Owner.PointToWorld(panes.Center with { X = panes.Max.X });

        // Half the car left is short of a goal of all of it for the pointer to show.
        ((CarPaintProgress)rig.CarPaintProgress).RequiredPercentage = left == "the far side" ? 70 : 100;
        Cover(rig, dock, (surface, texel) =>
        {
            Vector3 at = surface.Owner.PointToWorld(texel.Position), local = body.Owner.PointToLocal(at);
            return left switch
            {
                "the far side" => local.X < box.Center.X,
                "the sill by the carts" => !(local.X < box.Center.X && local.Y < box.Min.Y + 0.35f && MathF.Abs(local.Z - box.Center.Z) < 1.5f),
                _ => Vector3.Distance(at, surface.Owner == glass.Owner ? window : door) > 0.6f,
            };
        });
        if (left.Contains("window"))
        {
            var (byCarts, across) = (new SideLeft(), new SideLeft());
            foreach (TextureDiffCounter counter in rig.Owner.FindAllInChildren<TextureDiffCounter>())
            {
                List<int> cells = [];
                counter.CollectUnchanged(cells);
                float[] areas = SurfaceMap.Of(counter.Owner.Get<Renderer>().Mesh!, counter.Owner.Get<Paintable>().Buffer!.Size).CellAreas;
                foreach (int cell in cells)
                {
                    if (counter.PlaceOfCell(cell) is { } place)
                        (body.Owner.PointToLocal(place).X < box.Center.X ? byCarts : across).Add(areas[cell]);
                }
            }
            Assert.True(across.Cells > byCarts.Cells && byCarts.Area > across.Area, $"by the carts {byCarts}, across {across}");
        }
        Assert.Equal($"Still to do: {words}", Scene.Find<WorkLeftHint>()!.Line.Text);
    }

    private sealed class SideLeft
    {
        public int Cells { get; private set; }
        public float Area { get; private set; }

        public void Add(float area) => (Cells, Area) = (Cells + 1, Area + area);

        public override string ToString() => $"{Cells} cells, {Area:F2} m²";
    }

    // The last patches of rust and of primer lie anywhere round a car that looks done, as a few grey bits on a bumper.
    [Theory]
    [InlineData(DetailingToolCategory.Rust)]
    [InlineData(DetailingToolCategory.Paint)]
    public void Once_most_is_sanded_or_painted_a_pointer_shows_the_patch_that_is_left(DetailingToolCategory stage)
    {
        var (rig, progress, dock) = InTheBodyShop(stage);
        var pointer = rig.Owner.Get<WorkLeftPointer>();
        Assert.True(pointer.IsLaidOut);

        // Of the patches still to do, the one nearest the rear of the car is left and the rest done.
        TextureDiffCounter counter = rig.PaintData.Select(row => row.Counter).OfType<TextureDiffCounter>().First();
        List<int> cells = [];
        counter.CollectUnchanged(cells);
        Vector3 rear = rig.CarMeshPaintData.CarMain.PointToWorld(-5 * Vector3.UnitZ);
        Vector3 left = cells.Select(counter.PlaceOfCell).OfType<Vector3>().MinBy(place => Vector3.Distance(place, rear));
        Assert.False(pointer.IsPointing, "nothing to point at while the whole stage is to do");
        Cover(rig, dock, (surface, texel) => Vector3.Distance(surface.Owner.PointToWorld(texel.Position), left) > 0.3f);
        Assert.InRange(progress.NormalizedProgress, pointer.PointsFrom, 0.99f);
        Assert.True(pointer.IsPointing);
        Assert.InRange(Vector3.Distance(pointer.Spot.Position, left), 0, 0.5f);
    }

    // The bonnet is a mesh of its own on the body's texture, with rust of its own. Counted by the surface that the body's
    // mesh covers, it counted for nothing: a player painted a bright patch over it and the bar read 1 %.
    [Theory]
    [InlineData(DetailingToolCategory.Rust)]
    [InlineData(DetailingToolCategory.Paint)]
    public void The_bonnet_counts_in_the_body_shop_for_the_surface_it_covers(DetailingToolCategory stage)
    {
        var (rig, progress, dock) = InTheBodyShop(stage);
        SceneObject bonnet = rig.CarMeshPaintData.CarBonnet!.Owner;
        progress.RequiredPercentage = float.PositiveInfinity;

        Cover(rig, dock, (surface, texel) => surface.Owner == bonnet && texel.Depth == 0);
        Assert.InRange(progress.ProgressPercent, 10, 30);
        Cover(rig, dock, (_, _) => true);
        Assert.InRange(progress.ProgressPercent, 99.5f, 100);
    }

    /// <summary>
    /// A car in the full atlas of its rust, as a car bought at the market comes, docked in the body shop with the gun of
    /// the stage in hand; for the paint, the rust is sanded at once first. The stage is held open.
    /// </summary>
    private (CarPaintHandler, CarPaintProgress, ToolDockHandler) InTheBodyShop(DetailingToolCategory stage)
    {
        CarDetailing car = Car(clean: 1);
        car.Owner.Root.FindInChildren<VehicleVisualController>()!.RefreshVisualState();
        Park(car, BodyBay);
        Seconds(0.3f);
        var rig = (CarPaintHandler)car.CarPaintHandler!;
        var progress = (CarPaintProgress)rig.CarPaintProgress;
        ToolDockHandler dock = DockOf(BodyBay, DetailingToolCategory.Rust);
        if (stage == DetailingToolCategory.Paint)
        {
            progress.RequiredPercentage = 0.5f;
            dock.Pick();
            dock.DetailingTool.SetValidTool(true);
            Cover(rig, dock, (_, _) => true);
            Seconds(3);
            Hands.Drop(null);
            dock = DockOf(BodyBay, stage);
        }

        progress.RequiredPercentage = 100;
        dock.Pick();
        dock.DetailingTool.SetValidTool(true);
        Seconds(0.5f);
        Assert.Equal(stage, car.CarDetailingState);
        return (rig, progress, dock);
    }

    /// <summary>Eyes round the body's box, as far off it as asked, where the bay's walls leave room to stand.</summary>
    private static IEnumerable<Vector3> PlacesOnTheFloorRound(CarPaintHandler rig, float[] offs)
    {
        Renderer body = rig.CarMeshPaintData.CarBody!;
        Bounds box = body.Mesh!.Bounds;
        Vector3 middle = body.Owner.PointToWorld(box.Center) with { Y = WalkerTemplate.EyeHeight };
        foreach (float off in offs)
        {
            Vector2 half = new(box.Extents.X + off, box.Extents.Z + off);
            for (float x = -1; x <= 1; x += 0.25f)
            {
                foreach (Vector2 at in (Vector2[])[new(x * half.X, -half.Y), new(x * half.X, half.Y), new(-half.X, x * half.Y), new(half.X, x * half.Y)])
                {
                    Vector3 eye = body.Owner.PointToWorld(box.Center + new Vector3(at.X, 0, at.Y)) with { Y = WalkerTemplate.EyeHeight };
                    if (!Probe.Line(middle, eye, out _, LayerMask.Of(Layers.Building)))
                        yield return eye;
                }
            }
        }
    }

    private (CarDetailing, CarPaintHandler, ToolDockHandler, WorkLeftPointer) FoamingADockedCar()
    {
        CarDetailing car = Park(Car(), WashBay);
        CarPaintHandler rig = Rig(car);
        ToolDockHandler dock = DockOf(WashBay, DetailingToolCategory.Foam);
        dock.Pick();
        dock.DetailingTool.SetValidTool(true);
        return (car, rig, dock, rig.Owner.Get<WorkLeftPointer>());
    }

    /// <summary>As <see cref="FoamingADockedCar"/>, with the body's box and the way from its frame to the world.</summary>
    private (CarPaintHandler, ToolDockHandler, WorkLeftPointer, Bounds, Func<Vector3, Vector3>) FoamingADockedCarsBody()
    {
        var (_, rig, dock, pointer) = FoamingADockedCar();
        Renderer body = rig.CarMeshPaintData.CarBody!;
        return (rig, dock, pointer, body.Mesh!.Bounds, body.Owner.PointToWorld);
    }

    /// <summary>The car's rig, once its counters count only what a standing player can reach: that takes some frames.</summary>
    private CarPaintHandler Rig(CarDetailing car)
    {
        Seconds(0.3f);
        var rig = (CarPaintHandler)car.CarPaintHandler!;
        Until(() => rig.Owner.Find<StandingReach>()?.IsKnown ?? true);
        return rig;
    }

    private static (Paintable Skin, Texture Mask) MaskOf(CarPaintHandler rig, Renderer surface) =>
        (surface.Owner.Get<Paintable>(), rig.PaintData.First(row => row.PaintPrefab == surface.Owner).Counter!.MaskTexture!);

    private static bool IsCounted(Paintable skin, Texture mask, Vector3 local)
    {
        SurfaceTexel nearest = SurfaceMap.Of(skin.Owner.Get<Renderer>().Mesh!, skin.Buffer!.Size).Tiles
            .SelectMany(tile => tile.Texels).Where(texel => texel.Depth == 0)
            .MinBy(texel => Vector3.DistanceSquared(texel.Position, local));
        return (mask.Texels[nearest.Index] & 255) > 127;
    }

    /// <summary>Lays the foam gun's look on the texels of a share of the rows, all but those near some points.</summary>
    private void Foam(CarPaintHandler rig, ToolDockHandler dock, float share, float radius, params Vector3[] spared) =>
        Cover(rig, dock, (surface, texel) => texel.Index < share * surface.Buffer!.Size * surface.Buffer.Size
            && spared.All(point => Vector3.Distance(surface.Owner.PointToWorld(texel.Position), point) > radius));

    /// <summary>Lays the gun's look on the texels that it picks.</summary>
    private void Cover(CarPaintHandler rig, ToolDockHandler dock, Func<Paintable, SurfaceTexel, bool> picks)
    {
        var brushes = dock.DetailingTool.DetailingBrush!.Components.OfType<Decal>().ToList();
        foreach (Paintable surface in rig.PaintData.Select(row => row.PaintPrefab.Get<Paintable>()))
        {
            int size = surface.Buffer!.Size;
            var mask = new Texture(size, size);
            foreach (SurfaceTexel texel in SurfaceMap.Of(surface.Owner.Get<Renderer>().Mesh!, size).Tiles.SelectMany(tile => tile.Texels))
            {
                if (picks(surface, texel))
                    mask.Texels[texel.Index] = uint.MaxValue;
            }
            surface.Buffer.Fill(brushes.First(brush => brush.Group == surface.Group).FillTexture, Color.White, mask, 128);
        }
        Seconds(0.5f);
    }

    /// <summary>Where sprays landed, binned so that whether one landed near a point is quick to tell.</summary>
    private sealed class Landings(float within)
    {
        private readonly Dictionary<(int, int, int), List<Vector3>> _bins = [];

        public void Add(Vector3 point)
        {
            if (!_bins.TryGetValue(Bin(point), out List<Vector3>? bin))
                _bins[Bin(point)] = bin = [];
            bin.Add(point);
        }

        public bool IsNear(Vector3 point)
        {
            var (x, y, z) = Bin(point);
            for (int i = -1; i <= 1; i++)
            {
                for (int j = -1; j <= 1; j++)
                {
                    for (int k = -1; k <= 1; k++)
                    {
                        if (_bins.TryGetValue((x + i, y + j, z + k), out List<Vector3>? bin)
                            && bin.Exists(landed => Vector3.Distance(landed, point) <= within))
                            return true;
                    }
                }
            }
            return false;
        }

        private (int, int, int) Bin(Vector3 point) =>
            ((int)MathF.Floor(point.X / within), (int)MathF.Floor(point.Y / within), (int)MathF.Floor(point.Z / within));
    }
}
