using System.Globalization;
using Forecourt.Content.Art.Site.Fixtures;
using Forecourt.Content.Art.Site.Grounds;
using Forecourt.Content.Art.Site.Kit;
using Forecourt.Content.Scenes.Site;
using Forecourt.Content.Screens.Kit;
using Forecourt.Content.Templates.Player;
using Forecourt.Content.Templates.Workshop;
using Forecourt.Game.Player.Guidance;
using Forecourt.Game.Tutorial.Anchors;

namespace Forecourt.Tests.Content.Scenes.Site;

/// <summary>Where a player who wants to build a bay can see its kiosk from.</summary>
public sealed class KioskSightTests : PremisesTest
{
    /// <summary>How far off a kiosk's notice is still read.</summary>
    private const float ReadFrom = 42;

    private const float EyeHeight = 1.6f;

    /// <summary>
    /// Where players stood looking for a bay's kiosk, in the bay's space: out on the aisle to either side, and on the
    /// back road behind it, where they came out of the built bays' far doors and met only the hoarding's back.
    /// </summary>
    private static readonly (string Where, Vector3 Spot)[] AroundTheBay =
    [
        ("on the aisle from the gate's side", new(-14, 0, -15)),
        ("on the aisle from the far end", new(8, 0, -15)),
        ("on the back road behind it", new(0, 0, 12)),
        ("on the back road behind its near corner", new(-8, 0, 12)),
        ("on the back road behind its far corner", new(8, 0, 12)),
        ("across the back road", new(0, 0, 20)),
    ];

    private static readonly (string Where, Vector3 Spot)[] AboutTheYard =
    [
        ("at the gate", new(0, 0, -20)),
        ("by the lots", new(10, 0, -8)),
    ];

    public KioskSightTests()
    {
        Scene.Add(Scenery.Build());
        Player.Walker.Owner.Position = new(300, 0, 300);
    }

    /// <summary>
    /// From each place about the yard and round each bay still to be built, the notice on its kiosk that says whether
    /// it can be built is in view, when it is near enough to be read: a face of it turned within 60° of the player,
    /// and nothing drawn between the player's eye and most of that face. With the car wash built alone, and with the
    /// mechanic's bay built beside it, as on the second day.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Every_unbuilt_bays_kiosk_can_be_seen_from_round_about_it(bool mechanicBuilt)
    {
        List<BayPlan> built =
            [.. SitePlan.Bays.Where(bay => bay.UnlockId is null || (mechanicBuilt && bay.Kind == BayKind.Mechanic))];
        foreach (BayPlan bay in built)
        {
            Scene.Add(BayModel.Build(bay).PlacedAt(bay.Origin));
            if (bay.UnlockId is not null)
                Site(bay).Active = false;
        }
        Frames(2);
        var drawn = new DrawnSurfaces(_ => false);
        List<string> unseen = [];

        foreach (BayPlan bay in SitePlan.Bays.Except(built))
        {
            SceneObject kiosk = Site(bay).FindNamed("Kiosk")!;
            List<SignSight.Face> faces = Faces(kiosk);
            IEnumerable<(string Where, Vector3 Spot)> places =
            [
                .. AroundTheBay.Select(place => (place.Where, bay.Origin.ToWorld(place.Spot))),
                .. AboutTheYard,
            ];
            foreach (var (where, spot) in places.Where(place => SitePlan.Yard.Grown(-1).Contains(place.Spot with { Y = 1 })))
            {
                Vector3 eye = spot + Vector3.Up * EyeHeight;
                if (Vector3.Distance(eye, kiosk.Position) > ReadFrom)
                    continue;

                string?[] why = [.. faces.Select(face => SignSight.Hidden(face, eye, drawn))];
                if (why.All(reason => reason is not null))
                    unseen.Add($"{bay.Id} {where}, {spot:0.#}: {string.Join("; ", why)}");
            }
        }

        Assert.True(unseen.Count == 0, string.Join("\n", unseen));
    }

    /// <summary>
    /// On the first day, with the car wash built: behind the row of building sites, on the back road, the player looks at
    /// the mechanic's kiosk through its hoarding. The arrows lead through the site by its footway, not through its boards
    /// or another bay; the pin points the way they go and says how far that walk is.
    /// </summary>
    [Theory]
    [InlineData(42, 12)]
    [InlineData(36, 11)]
    [InlineData(48, 12)]
    public void Behind_the_row_the_pin_and_the_arrows_lead_through_the_site_to_the_kiosk(float x, float z)
    {
        Scene.Add(BayTemplate.Build(SitePlan.Bay("bay_wash_1")));
        Frames(2);
        SceneObject kiosk = WorldAnchorRegistry.Resolve("mech_kiosk")!;
        ScreenEdgeIndicator pin = Wayfinding.EdgeIndicator(Icons.Pin, targetRadius: 3);
        Scene.Add(pin.Owner);
        pin.Target = kiosk;
        Vector3 at = new(x, 0, z);
        Player.Walker.Owner.SetPose(at, Quaternion.Facing((kiosk.Position - at).Flat));
        RuntimeSplineNavigator navigator = Scene.Find<RuntimeSplineNavigator>()!;
        Scene.Find<NavigationPathActivator>()!.ActivatePlayerPath(kiosk);
        Seconds(2);

        IReadOnlyList<Vector3> way = navigator.PathPoints;
        Assert.True(way.Count > 2 && Vector3.Distance(way[^1].Flat, kiosk.Position.Flat) < 1, "no way to the kiosk");
        string[] through = [.. way.Where(point => !IsOpenGround(point)).Select(point => $"{point:0.#}")];
        Assert.True(through.Length == 0, $"the way crosses a bay or a site's boards at {string.Join(", ", through)}");

        float walk = Length(way);
        float arrow = pin.ArrowRect.LocalToScreen(Vector2.Zero).X - Screen.Width / 2;
        float onward = Camera.Main!.WorldToScreen(WayInTests.Along(way, at, 6)).X - Screen.Width / 2;
        Assert.True(pin.ArrowRect.Active);
        Assert.Equal(walk, float.Parse(pin.DistanceText!.Text.TrimEnd('m'), CultureInfo.InvariantCulture), 1.5f);
        Assert.True(arrow * onward >= 0, $"the arrow at {arrow:0} from the middle, the way on at {onward:0}");
    }

    /// <summary>
    /// On the first day, with the car wash built: on the back road, the board on the back of each site points along
    /// itself the way to its kiosk, and that way is short and can be walked. The bays stand wall to wall, and the arrow
    /// that sent players round the row's end to the aisle was a walk of 60 to 90 m; the nearer end was a hedge.
    /// </summary>
    [Fact]
    public void The_board_on_the_back_of_each_site_points_a_short_walk_to_its_kiosk()
    {
        Scene.Add(BayTemplate.Build(SitePlan.Bay("bay_wash_1")));
        Frames(2);
        RuntimeSplineNavigator navigator = Scene.Find<RuntimeSplineNavigator>()!;
        List<string> wrong = [], read = [];
        foreach (bool toTheRight in (bool[])[false, true])
        {
            foreach (SignSight.Face face in SignSight.FacesOf(Signs.BoughtThroughHere(toTheRight)))
            {
                BayPlan bay = SitePlan.Bays.MinBy(bay => Vector3.Distance(bay.Origin.Position.Flat, face.Centre.Flat))!;
                SceneObject kiosk = Site(bay).FindNamed("Kiosk")!;
                read.Add(bay.Id);
                Vector3 reader = (face.Centre + face.Outwards * 3).Flat;
                NavigationPathActivator guidance = Scene.Find<NavigationPathActivator>()!;
                guidance.DeactivatePlayerPath();
                Player.Walker.Owner.SetPose(reader, Quaternion.Facing(-face.Outwards));
                Frames(2);
                guidance.ActivatePlayerPath(kiosk);
                Seconds(1);

                IReadOnlyList<Vector3> way = [.. navigator.PathPoints];
                Assert.True(Vector3.Distance(way[0].Flat, reader) < 1, $"the way to {bay.Id} starts at {way[0]:0.#}");
                Assert.True(way.Count > 2 && Vector3.Distance(way[^1].Flat, kiosk.Position.Flat) < 1, $"no way to {bay.Id}");
                // To the reader's right as they face the sign.
                Vector3 right = Vector3.Cross(face.Outwards, Vector3.Up).Normalized;
                float onward = Vector3.Dot(WayInTests.Along(way, reader, 6) - reader, right);
                if (MathF.Sign(onward) != (toTheRight ? 1 : -1))
                    wrong.Add($"{bay.Id}: the arrow points to the {(toTheRight ? "right" : "left")}, the way goes {onward:0.#} m");

                const float Short = BayPlan.Length + BayPlan.Width;
                if (Length(way) > Short)
                    wrong.Add($"{bay.Id}: {Length(way):0} m from its back board to its kiosk");
                else if (WalkAlong(way, kiosk.Position) is { } stopped)
                {
                    float left = Vector3.Distance(stopped.Flat, kiosk.Position.Flat);
                    wrong.Add($"{bay.Id}: walking that way stopped at {stopped:0.#}, {left:0.#} m from the kiosk");
                }
            }
        }

        Assert.True(wrong.Count == 0, string.Join("\n", wrong));
        Assert.Equal(SitePlan.Bays.Where(bay => bay.UnlockId is not null).Select(bay => bay.Id).Order(), read.Order());
    }

    /// <summary>
    /// Walks the way with W held, turned at each step towards the next of its points, until the walker is within reach of
    /// the goal; where it stood when it stopped getting nearer, if it never got there.
    /// </summary>
    private Vector3? WalkAlong(IReadOnlyList<Vector3> way, Vector3 goal)
    {
        const float Reach = 1.6f;
        SceneObject walker = Player.Walker.Owner;
        int next = 0;
        Loop.Input.Post(InputEvent.KeyDown(Key.W));
        try
        {
            for (int step = 0; step < 30 * 60 && Vector3.Distance(walker.Position.Flat, goal.Flat) > Reach; step++)
            {
                while (next < way.Count - 1 && Vector3.Distance(walker.Position.Flat, way[next].Flat) < 0.8f)
                    next++;
                walker.Rotation = Quaternion.Facing((way[next] - walker.Position).Flat);
                Vector3 was = walker.Position;
                Frames();
                if (step > 30 && step % 60 == 0 && Vector3.Distance(was, walker.Position) < 0.001f)
                    return walker.Position;
            }
        }
        finally
        {
            Loop.Input.Post(InputEvent.KeyUp(Key.W));
            Frames();
        }

        return Vector3.Distance(walker.Position.Flat, goal.Flat) > Reach ? walker.Position : null;
    }

    private static float Length(IReadOnlyList<Vector3> way) =>
        way.Zip(way.Skip(1)).Sum(pair => Vector3.Distance(pair.First.Flat, pair.Second.Flat));

    /// <summary>Outside every bay and site, or on the footway through a site.</summary>
    private static bool IsOpenGround(Vector3 point) => SitePlan.Bays.All(bay =>
        !NavKeepOut.HoldsFlat(bay.Footprint, point) || (bay.UnlockId is not null
            && Hoardings.Footway.Contains(Quaternion.FromYaw(-bay.Origin.Yaw) * (point - bay.Origin.Position) with { Y = 1 })));

    private static SceneObject Site(BayPlan bay) =>
        Scene.Roots.Select(root => root.FindNamed($"Site {bay.Id}")).OfType<SceneObject>().First();

    /// <summary>The faces of whichever notice the kiosk shows now.</summary>
    private static List<SignSight.Face> Faces(SceneObject kiosk)
    {
        List<SignSight.Face> faces = [];
        IEnumerable<Renderer> lettering = kiosk.FindAllInChildren<Renderer>()
            .Where(renderer => renderer.Material == Signs.Material && renderer.Owner.Parent != kiosk);
        foreach (Renderer renderer in lettering)
        {
            Mesh mesh = renderer.Mesh!;
            for (int i = 0; i + 5 < mesh.Indices.Count; i += 6)
            {
                Vector3[] corners = [.. mesh.Indices.Skip(i).Take(6)
                    .Select(index => Vector3.Transform(mesh.Vertices[index].Position, renderer.Owner.Matrix)).Distinct()];
                Vector3 centre = corners.Aggregate(Vector3.Zero, (sum, corner) => sum + corner) / corners.Length;
                faces.Add(new(centre, corners, (centre - kiosk.Position).Flat.Normalized));
            }
        }

        Assert.NotEmpty(faces);
        return faces;
    }
}
