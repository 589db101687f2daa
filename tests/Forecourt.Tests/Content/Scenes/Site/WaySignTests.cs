using Forecourt.Content.Art.Site.Fixtures;
using Forecourt.Content.Art.Site.Grounds;
using Forecourt.Content.Art.Site.Kit;
using Forecourt.Content.Scenes.Site;

namespace Forecourt.Tests.Content.Scenes.Site;

/// <summary>
/// What a player who has never seen the yard reads of the way to a bay, from the places they come from: the gate, the
/// lots, the bays' doors and the back road.
/// </summary>
public sealed class WaySignTests : PremisesTest
{
    public WaySignTests()
    {
        Scene.Add(Scenery.Build());
        Player.Walker.Owner.Position = new(300, 0, 300);

        // The second day: the car wash and the mechanic's bay stand, the body shop is still to be built.
        foreach (BayPlan bay in SitePlan.Bays.Where(bay => bay.Kind != BayKind.BodyShop && bay.Id != "bay_wash_2"))
        {
            Scene.Add(BayModel.Build(bay).PlacedAt(bay.Origin));
            if (bay.UnlockId is not null)
                Scene.Roots.Select(root => root.FindNamed($"Site {bay.Id}")).OfType<SceneObject>().First().Active = false;
        }
        Frames(2);
    }

    /// <summary>A face is read from no further off than this many times its height.</summary>
    private const float ReadFromHeights = 40;

    private const float EyeHeight = 1.6f;

    public static TheoryData<string, Vector3, string> Places => new()
    {
        // Coming home through the gate, the car wash shows its blank side wall, its door round the corner.
        { "in at the gate", new(1.8f, 0, -21), "to the wash" },
        { "on the aisle by the gate", new(1.8f, 0, -13), "to the wash" },
        { "on the first lot", new(7.5f, 0, 0), "to the wash" },
        { "on the aisle in front of the mechanic's bay", new(36, 0, -12), "to the wash" },
        { "on the aisle in front of the car wash", new(24, 0, -12), "to the mechanic" },
        { "backed out of the car wash", new(24, 0, -9), "to the mechanic" },

        // The body shop's site: what it is from the aisle either way along it, and how it is had from behind it.
        { "on the aisle from the car wash", new(40, 0, -13), "body shop" },
        { "on the aisle from the far end", new(56, 0, -13), "body shop" },
        { "on the back road behind the body shop", new(48, 0, 12), "body shop from behind" },
        { "across the back road from the body shop", new(48, 0, 20), "body shop from behind" },
    };

    /// <summary>
    /// From each place, at least one of the signs that tell the way is turned to the player, near enough for its
    /// height to be read, and not hidden behind anything drawn.
    /// </summary>
    [Theory]
    [MemberData(nameof(Places))]
    public void A_sign_that_shows_the_way_can_be_read_from_where_players_come(string where, Vector3 spot, string what)
    {
        Sign[] signs = what switch
        {
            "to the wash" => [Signs.ToWashRight, Signs.ToWashLeft, Signs.WayInRight, .. Entrances(BayKind.Wash)],
            "to the mechanic" => Entrances(BayKind.Mechanic),
            "body shop" => [Signs.PlaqueOf(BayKind.BodyShop)],
            _ => [Signs.BoughtThroughHere(toTheRight: false), Signs.BoughtThroughHere(toTheRight: true)],
        };
        Vector3 eye = spot + Vector3.Up * EyeHeight;
        var drawn = new DrawnSurfaces(_ => false);
        List<SignSight.Face> faces = [.. signs.SelectMany(SignSight.FacesOf)];

        List<string> why = [];
        foreach (SignSight.Face face in faces)
        {
            float height = face.Corners.Max(corner => corner.Y) - face.Corners.Min(corner => corner.Y);
            float distance = Vector3.Distance(eye, face.Centre);
            if (distance > height * ReadFromHeights)
                why.Add($"{face.Centre:0.#} too far off at {distance:0} m");
            else if (SignSight.Hidden(face, eye, drawn) is { } hidden)
                why.Add($"{face.Centre:0.#} {hidden}");
            else
                return;
        }

        Assert.Fail($"{where}, {what}: no sign read of {faces.Count}: {string.Join("; ", why)}");
    }

    private static Sign[] Entrances(BayKind kind) =>
        [Signs.EntranceOf(kind, toTheRight: false), Signs.EntranceOf(kind, toTheRight: true)];

    /// <summary>
    /// Each sign on the piers of a way in names the bay whose door it points at. The car wash's and the mechanic's ways
    /// in stand side by side, and the same "ENTRANCE" either side of the wall between them named neither.
    /// </summary>
    [Fact]
    public void Each_way_in_is_named_by_the_signs_that_point_at_it()
    {
        BayPlan[] built = [SitePlan.Bay("bay_wash_1"), SitePlan.Bay("bay_mechanic")];
        List<string> seen = [];
        foreach (BayKind kind in Enum.GetValues<BayKind>())
        {
            foreach (bool toTheRight in (bool[])[false, true])
            {
                foreach (SignSight.Face face in SignSight.FacesOf(Signs.EntranceOf(kind, toTheRight)))
                {
                    // To the reader's right as they face the sign.
                    Vector3 right = Vector3.Cross(face.Outwards, Vector3.Up).Normalized;
                    Vector3 door = face.Centre + right * (toTheRight ? 1 : -1) * (BayPlan.Width + BayPlan.DoorWidth) / 4;
                    BayPlan? bay = built.SingleOrDefault(bay => Vector3.Distance(
                        bay.Origin.ToWorld(new Vector3(0, 0, -BayPlan.Length / 2)).Flat, door.Flat) < 1);
                    Assert.True(bay?.Kind == kind, $"{kind} at {face.Centre:0.#} points at {bay?.Id ?? "no door"}");
                    seen.Add(bay!.Id);
                }
            }
        }

        Assert.Equal(["bay_mechanic", "bay_mechanic", "bay_wash_1", "bay_wash_1"], seen.Order());
    }
}
