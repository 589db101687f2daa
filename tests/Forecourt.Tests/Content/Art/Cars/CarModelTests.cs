/*
 * Builds each car design and measures its meshes and textures directly, with no scene running.
 * Every test runs once for each id in Models, so a new design is held to all of these limits as
 * soon as it joins CarDesigns.All. Triangles unpacks a mesh for both the hole test and
 * SharedTexels, and the Triangle record answers whether a line of sight meets its front.
 */
using Forecourt.Content.Art.Cars;
using Forecourt.Content.Art.Cars.Designs;
using Forecourt.Content.Art.Cars.Looks;

namespace Forecourt.Tests.Content.Art.Cars;

public sealed class CarModelTests
{
    public static TheoryData<string> Models => [.. CarDesigns.All.Select(design => design.Id)];

    [Theory, MemberData(nameof(Models))]
    public void Stands_on_its_wheels_within_the_size_that_bays_and_lots_allow(string id)
    {
        CarModel car = CarModel.Build(id);
        Bounds whole = car.Trim.Bounds.Including(car.Skin.Bounds).Including(car.Bonnet.Bounds);

        Assert.InRange(whole.Size.Z, 3.8f, 5.2f);
        Assert.InRange(car.Skin.Bounds.Size.X, 1.6f, 2);
        // Heights in the model are counted from a point RideHeight above the ground, so adding it
        // gives the height over the road.
        Assert.InRange(whole.Max.Y + CarModel.RideHeight, 1.1f, 2);
        Assert.InRange(car.WheelRadius, 0.3f, 0.37f);
        Assert.InRange(car.EngineWellSize.Z, 0.7f, 1.25f);
        Assert.All(car.Corners, corner =>
        {
            // The lowest point of each wheel must lie on the ground, which is at minus RideHeight,
            // to within 0.005.
            Assert.Equal(-CarModel.RideHeight, corner.Wheel.Bounds.Min.Y, 0.005f);
            Assert.Same(corner.Wheel.Owner, corner.Pivot.Children[0]);
            // Side is 1 or -1, so the spawn point has to face straight out from its own side of
            // the car.
            Assert.Equal(corner.Side, corner.SpawnPoint.Forward.X, 0.001f);
        });
    }

    /// <summary>A player who has come to a wheel looks down at it over the pin, which must not stand in the way.</summary>
    [Theory, MemberData(nameof(Models))]
    public void A_wheels_fault_pin_stands_against_the_side_over_the_arch_and_clear_of_the_tyre_seen_from_beside_it(string id)
    {
        const float TipBelowMiddle = 0.2f, PinRadius = 0.22f;
        CarModel car = CarModel.Build(id);
        Assert.All(car.Corners, corner =>
        {
            Vector3 pin = corner.MarkerPoint.LocalPosition, hub = corner.Hub;
            // An eye 1.2 out from the hub and 1.6 above the ground, level with the wheel along the
            // car.
            Vector3 eye = new(hub.X + corner.Side * 1.2f, 1.6f - CarModel.RideHeight, hub.Z);
            Vector3 along = hub - eye;
            // Finds how far along the sight line the point nearest to the pin lies: 0 is the eye
            // and 1 the hub. The clamp keeps it between the two, so a pin behind the eye is
            // measured from the eye itself.
            float t = Clamp01(Vector3.Dot(pin - eye, along) / along.LengthSquared());
            Assert.True(Vector3.Distance(pin, eye + along * t) > PinRadius, $"the pin of {corner.Name} in front of its tyre");

            // The outermost skin close to the pin. Multiplying by Side makes outwards positive on
            // both flanks: on side -1, an X of -0.9 becomes 0.9. If no vertex is that near, Max
            // throws and the test fails.
            float side = car.Skin.Mesh!.Vertices
                .Where(vertex => MathF.Abs(vertex.Position.Y - pin.Y) < 0.25f && MathF.Abs(vertex.Position.Z - pin.Z) < 0.15f)
                .Max(vertex => vertex.Position.X * corner.Side);
            Assert.InRange(pin.X * corner.Side - side, 0, 0.12f);
            // The tip, 0.2 below the pin's middle, must clear the top of the tyre by 0.05 to 0.3.
            Assert.InRange(pin.Y - TipBelowMiddle - (hub.Y + car.WheelRadius), 0.05f, 0.3f);
        });
    }

    [Theory, MemberData(nameof(Models))]
    public void No_two_paintable_points_share_a_texel(string id)
    {
        CarModel car = CarModel.Build(id);

        // Skin and bonnet are counted together because they share one texture, so a clash between
        // the two also shows.
        Assert.Equal(0, SharedTexels(512, car.Skin.Mesh!, car.Bonnet.Mesh!));
        Assert.Equal(0, SharedTexels(256, car.Glass.Mesh!));
        Assert.Equal(0, SharedTexels(128, car.Corners[0].Wheel.Mesh!));
    }

    [Theory, MemberData(nameof(Models))]
    public void Shows_no_hole_or_flipped_face_from_any_side(string id)
    {
        CarModel car = CarModel.Build(id);
        Renderer[] parts = [car.Skin, car.Bonnet, car.Glass, car.Trim, car.FloorPan];
        // The fixed seed sends the same rays on each run, so a failure can be repeated.
        var random = new Random(1);

        foreach (bool far in (bool[])[false, true])
        {
            Triangle[] hull =
                [.. parts.SelectMany(part => Triangles(far ? part.FarMesh! : part.Mesh!, part.Owner.LocalPosition))];
            // Skin, bonnet and glass only. Their offsets are left out because comparing a face
            // with its normal does not depend on where it stands.
            Triangle[] panels = [.. parts[..3].SelectMany(part => Triangles(far ? part.FarMesh! : part.Mesh!, default))];
            // Slivers with hardly any area are passed over, as their direction means nothing.
            Assert.DoesNotContain(panels, panel => panel.Face.Length() > 1e-5f && Vector3.Dot(panel.Face, panel.A.Normal) < 0);

            // Whatever is aimed at the middle of the car must meet the front of some face before it gets there.
            for (int ray = 0; ray < 300; ray++)
            {
                Vector3 target = new(random.Range(-0.3f, 0.3f), -0.3f, random.Range(-0.4f, 0.4f) * car.Length);
                Vector3 eye = target + random.Direction() * 6;
                Assert.True(
                    hull.Any(triangle => triangle.Faces(eye, target)), $"Seen through from {eye} to {target}; far: {far}");
            }
        }
    }

    [Theory, MemberData(nameof(Models))]
    public void Rusts_only_inside_its_masks_and_never_on_the_roof(string id)
    {
        CarModel car = CarModel.Build(id);
        CarLook look = car.Look;
        uint[] patches = look.RustProgressionMask.Texels, rusty = look.CleanedWithRustTexture.Texels;
        var map = new SurfaceMap(512, (car.Skin.Mesh!, default), (car.Bonnet.Mesh!, car.Bonnet.Owner.LocalPosition));
        // Splits the texels by whether the progression mask is fully set there: true holds the
        // rust patches, false the rest.
        ILookup<bool, SurfaceTexel> skin = map.Tiles
            .SelectMany(tile => tile.Texels)
            .Where(texel => texel.Depth == 0)
            .ToLookup(texel => patches[texel.Index] == uint.MaxValue);

        // Rust patches must take up 28 to 38 percent of the texels looked at.
        Assert.InRange(skin[true].Count() / (float)skin.Sum(texels => texels.Count()), 0.28f, 0.38f);
        // Heights above the ground again; the upper limit of 1.41 is what keeps rust off the roof.
        Assert.DoesNotContain(skin[true], texel => texel.Position.Y + CarModel.RideHeight is < 0.29f or > 1.41f);
        // Outside the patches a single colour may be left, so one stray rusty texel there fails
        // the test.
        Assert.Single(skin[false].Select(texel => rusty[texel.Index]).Distinct());
        Assert.DoesNotContain(skin[true], texel => look.RustMask.Texels[texel.Index + 3] != uint.MaxValue);
        Assert.All(
            [look.FinalTexture, look.CleanedWithRustTexture, look.DirtyTextureWithRust, look.WindShieldDirtyMaterial.MainTexture!],
            texture => Assert.DoesNotContain(texture.Texels, texel => texel >> 24 != 255));
    }

    /// <summary>From behind, a hatchback is told from a saloon by its small upright lamps beside the tailgate.</summary>
    [Theory, MemberData(nameof(Models))]
    public void Only_a_hatchbacks_tail_lamps_stand_taller_than_they_are_wide(string id)
    {
        CarModel car = CarModel.Build(id);
        // The top byte is masked off here and in the vertices, so only the colour itself is
        // compared.
        uint red = Color.Hex(0xd0101a).Packed & 0xffffff;

        // One lens, on the right of the tail: clear of the brakes, and of any light strip across the middle.
        Vector3[] lens =
        [
            .. car.Trim.Mesh!.Vertices
                .Where(vertex => (vertex.Color & 0xffffff) == red)
                .Select(vertex => vertex.Position)
                .Where(point => point.Z < 0.6f - car.Length / 2 && point.X > 0.52f),
        ];
        // Aggregate throws on an empty array, so a car without a red lens in that place fails as
        // well.
        Vector3 size = lens.Aggregate(Vector3.Max) - lens.Aggregate(Vector3.Min);

        bool upright = size.Y > MathF.Max(size.X, size.Z);
        // The equality works both ways: a hatchback with wide lamps fails, and so does any other
        // style with upright ones.
        Assert.True(upright == (car.Design.Style == BodyStyle.Hatchback), $"A tail lamp {size} across, up and along");
    }

    /// <summary>
    /// Counts the texels whose centre lies inside more than one triangle, and also fails if no more
    /// than a third of the texture is used.
    /// </summary>
    private static int SharedTexels(int size, params Mesh[] meshes)
    {
        var owners = new int[size * size];
        foreach (Triangle triangle in meshes.SelectMany(mesh => Triangles(mesh, default)))
        {
            Vector2 a = triangle.A.Uv * size, b = triangle.B.Uv * size, c = triangle.C.Uv * size;
            Vector2 min = Vector2.Min(a, Vector2.Min(b, c)), max = Vector2.Max(a, Vector2.Max(b, c));
            // The bounds may reach one texel past the edge when a coordinate is exactly 1, but the
            // centre there lies outside the triangle, so nothing is written.
            for (int y = (int)min.Y; y <= max.Y; y++)
            {
                for (int x = (int)min.X; x <= max.X; x++)
                {
                    Vector2 centre = new(x + 0.5f, y + 0.5f);
                    Vector3 sides =
                        new(Vector2.Cross(b - a, centre - a), Vector2.Cross(c - b, centre - b), Vector2.Cross(a - c, centre - c));
                    // The sign of the first side lets both windings pass. The margin leaves out
                    // centres on an edge, so neighbours do not count as sharing. For corners
                    // (0,0), (4,0) and (0,4), centre (1.5,1.5) gives 6, 4 and 6 and is inside;
                    // (1.5,2.5) gives a 0 and is not.
                    if (Vector3.GreaterThanAll(sides * SignOf(sides.X), new(1e-3f)))
                        owners[y * size + x]++;
                }
            }
        }

        Assert.True(owners.Count(count => count > 0) > owners.Length / 3, "Most of the texture is wasted");
        return owners.Count(count => count > 1);
    }

    private static IEnumerable<Triangle> Triangles(Mesh mesh, Vector3 offset) => mesh.Indices
        .Select(index => mesh.Vertices[index] with { Position = mesh.Vertices[index].Position + offset })
        .Chunk(3)
        .Select(corners => new Triangle(corners[0], corners[1], corners[2]));

    private sealed record Triangle(Vertex A, Vertex B, Vertex C)
    {
        /// <summary>
        /// Points out of the front, and is twice as long as the triangle's area.
        /// </summary>
        public Vector3 Face { get; } = Vector3.Cross(B.Position - A.Position, C.Position - A.Position);

        /// <summary>Whether the line from the eye to the target passes through its front.</summary>
        public bool Faces(Vector3 eye, Vector3 target)
        {
            Vector3 line = target - eye, a = A.Position - eye, b = B.Position - eye, c = C.Position - eye;
            // The eye must be in front of the plane and the target on or behind it, and the line
            // must pass inside all three edges. A line exactly through an edge counts, so the seam
            // between two neighbours is not taken for a hole.
            return Vector3.Dot(Face, a) < 0 && Vector3.Dot(Face, a - line) >= 0 && Passes(a, b) && Passes(b, c) && Passes(c, a);

            bool Passes(Vector3 from, Vector3 to) => Vector3.Dot(Vector3.Cross(from, to - from), line) <= 0;
        }
    }
}
