/*
 * Casts rays and spheres and tests volumes against each collider shape, checking distances,
 * normals, UVs, filters and skipping. The mesh tests need many rays: one compares hits with the
 * geometry of a perfect ball, the other with NearestFront, which tries each triangle without a
 * tree. Ball and Wedge build the meshes, and fixed random seeds make a failing ray repeatable.
 */
namespace Forecourt.Tests.Engine.Physics;

public sealed class ProbeTests : GameTest
{
    /// <summary>
    /// Serves as a place 20 m away and, in some tests, as the direction towards it.
    /// </summary>
    private static readonly Vector3 Ahead = new(0, 0, 20);

    [Theory]
    [InlineData("box")]
    [InlineData("sphere")]
    [InlineData("capsule")]
    [InlineData("hull")]
    [InlineData("triangles")]
    public void Every_shape_is_met_at_its_surface_and_follows_its_object_at_once(string kind)
    {
        Collider shape = Place<Collider>(kind switch
        {
            "box" => new BoxCollider(),
            "sphere" => new SphereCollider(),
            "capsule" => new CapsuleCollider(),
            _ => new MeshCollider { Mesh = Wedge(), Convex = kind == "hull" },
        });
        // Probes before the move, when the shape is still at the origin, so the later hits show
        // that it has followed. No frame runs in between.
        Assert.False(Probe.AnyInSphere(Ahead, 2));
        shape.Owner.Position = Ahead;
        // Doubling the scale puts each shape's near surface 1 m before its centre, at z = 19.
        shape.Owner.LocalScale = new Vector3(2);

        Assert.True(Probe.Ray(Vector3.Zero, Vector3.Forward, out Hit ray));
        Assert.True(Probe.Sphere(Vector3.Zero, 0.25f, Vector3.Forward, out Hit ball));

        Assert.Equal(19, ray.Distance, 0.002f);
        // The ball's centre stops its radius short of the surface: 19 - 0.25.
        Assert.Equal(18.75f, ball.Distance, 0.002f);
        Assert.All([ray, ball], hit => Assert.Equal((19f, -1f), (MathF.Round(hit.Point.Z, 2), MathF.Round(hit.Normal.Z, 2))));
        Assert.False(Probe.Line(Vector3.Zero, new(0, 0, 18.9f), out _));
        // A cast that starts inside a shape, or already touching it as the sphere below does,
        // reports no hit; overlap tests are the way to find it.
        Assert.False(Probe.Ray(Ahead, Vector3.Forward, out _));
        Assert.False(Probe.Sphere(new(0, 0, 18.9f), 0.25f, Vector3.Forward, out _));
        Assert.True(Probe.AnyInSphere(new(0, 0, 18.9f), 0.15f));
        // The sizes are half extents. Turned by 90 degrees, the long side reaches z = 18 + 1.1 =
        // 19.1 and meets the shape; unturned, the box reaches 18.1 and misses.
        Assert.True(Probe.AnyInBox(new(0, 0, 18), new(1.1f, 0.1f, 0.1f), Quaternion.FromYaw(90)));
        Assert.False(Probe.AnyInBox(new(0, 0, 18), new(1.1f, 0.1f, 0.1f), Quaternion.Identity));
    }

    [Theory]
    [InlineData(0, false, false, Triggers.Ignore, true)]
    [InlineData(0, true, false, Triggers.Hit, true)]
    [InlineData(0, true, false, Triggers.Ignore, false)]
    [InlineData(2, true, false, Triggers.Hit, false)]
    [InlineData(2, true, true, Triggers.Hit, true)]
    [InlineData(0, false, true, Triggers.Hit, false)]
    public void Masks_and_the_trigger_choice_decide_what_is_met(
        int layer, bool trigger, bool volumesOnly, Triggers triggers, bool met)
    {
        Blocks.Box(Ahead, Vector3.One, layer).IsTrigger = trigger;
        // A null mask means the default choice of layers, which leaves out layer 2: a trigger
        // there is missed even with Triggers.Hit until the mask names that layer.
        LayerMask? mask = volumesOnly ? LayerMask.Of(2) : null;

        Assert.Equal(met, Probe.Ray(Vector3.Zero, Ahead, out _, 30, mask, triggers));
        Assert.Equal(met, Probe.AllInBox(Ahead, Vector3.One, Quaternion.Identity, [], mask, triggers));
    }

    [Fact]
    public void The_nearest_collider_is_reported_unless_its_body_is_skipped()
    {
        Body body = Place(new Body { IsKinematic = true });
        // The collider sits on a child 10 m out and belongs to the body on its parent, so skipping
        // that body must skip it too and let the cast reach the wall.
        SceneObject part = body.Owner.AddChild("Part", Ahead / 2);
        part.Add(new BoxCollider());
        BoxCollider wall = Blocks.Box(Ahead, Vector3.One);

        Probe.Sphere(Vector3.Zero, 0.1f, Ahead, out Hit nearest);
        Probe.Sphere(Vector3.Zero, 0.1f, Ahead, out Hit beyond, skip: body);

        Assert.Equal((part, body), (nearest.Owner, nearest.Collider.Body));
        Assert.Same(wall, beyond.Collider);
    }

    [Fact]
    public void A_ray_reads_the_uv_of_a_concave_mesh()
    {
        Place(new MeshCollider { Mesh = Wedge() });

        Probe.Ray(new(0.2f, -0.3f, -5), Vector3.Forward, out Hit hit);

        // Wedge stores x and y as UVs, so the answer is the ray's own x and y. Here the corners
        // weigh 0.225, 0.35 and 0.425, which gives u = -0.225 + 0.425 = 0.2.
        Assert.True(Vector2.Distance(hit.Uv, new(0.2f, -0.3f)) < 1e-4f);
    }

    [Fact]
    public void A_ray_finds_the_nearest_of_a_meshs_many_triangles()
    {
        Place(new MeshCollider { Mesh = Ball(rings: 24, segments: 48) });
        var random = new Random(7);
        for (int i = 0; i < 300; i++)
        {
            // From 4 m away at random, towards a random point inside the unit ball or just outside it.
            Vector3 from = Direction(random) * 4, towards = Direction(random) * (float)random.NextDouble() * 1.1f;
            var ray = new Ray(from, (towards - from).Normalized);
            // How far along the ray it passes closest to the ball's centre, and how wide of the
            // centre it passes there.
            float along = -Vector3.Dot(ray.Origin, ray.Direction), miss = (ray.Origin + ray.Direction * along).Length();
            bool hits = Probe.Ray(ray, out Hit hit);

            if (miss < 0.9f)
                Assert.True(hits && MathF.Abs(hit.Distance - (along - MathF.Sqrt(1 - miss * miss))) < 0.03f, $"ray {i}");
            else if (miss > 1.001f)
                Assert.False(hits, $"ray {i}");
        }
    }

    [Fact]
    public void A_ray_meets_the_same_triangle_as_one_that_tries_them_all()
    {
        // Balls inside and across each other, so that rays pass through some boxes of the tree to reach nearer ones.
        var mesh = new Mesh();
        foreach (var (centre, size) in new[] { (Vector3.Zero, 1f), (new Vector3(0.8f, 0.2f, 0), 0.6f), (new(0, 0, 0.3f), 0.4f) })
        {
            Mesh ball = Ball(rings: 16, segments: 32);
            int first = mesh.Vertices.Count;
            mesh.Vertices.AddRange(ball.Vertices.Select(vertex => vertex with { Position = centre + vertex.Position * size }));
            // Indices of the added ball count from its own first vertex, so they are shifted past
            // those already in the mesh.
            mesh.Indices.AddRange(ball.Indices.Select(index => first + index));
        }

        Place(new MeshCollider { Mesh = mesh });
        var random = new Random(11);
        for (int i = 0; i < 400; i++)
        {
            // From outside, from inside a ball, and short enough now and then to stop before the surface.
            Vector3 from = Direction(random) * (float)random.NextDouble() * 3;
            var ray = new Ray(from, ((Direction(random) * 0.8f) - from).Normalized);
            // Every fourth ray is shorter than 2 m; the others are long enough to cross the whole
            // mesh.
            float length = i % 4 == 0 ? (float)random.NextDouble() * 2 : 10;

            bool hits = Probe.Ray(ray, out Hit hit, length);
            (float Distance, Vector2 Uv)? expected = NearestFront(mesh, ray, length);

            // Whether anything is hit must agree first; distance and UV are then compared for rays
            // that do hit.
            Assert.Equal(expected is not null, hits);
            if (expected is { } nearest)
                Assert.True(MathF.Abs(hit.Distance - nearest.Distance) < 1e-4f && Vector2.Distance(hit.Uv, nearest.Uv) < 1e-3f, $"ray {i}");
        }
    }

    /// <summary>Every triangle in turn, facing the ray, by the textbook's sum.</summary>
    private static (float Distance, Vector2 Uv)? NearestFront(Mesh mesh, Ray ray, float length)
    {
        (float, Vector2)? nearest = null;
        for (int i = 0; i < mesh.Indices.Count; i += 3)
        {
            var (a, b, c) = (mesh.Vertices[mesh.Indices[i]], mesh.Vertices[mesh.Indices[i + 1]], mesh.Vertices[mesh.Indices[i + 2]]);
            // The Möller–Trumbore test: two edges from corner a, and cross products shared by the
            // sums below.
            Vector3 along = b.Position - a.Position, across = c.Position - a.Position, p = Vector3.Cross(ray.Direction, across);
            float det = Vector3.Dot(along, p);
            // The front is the side that the cross product of the edges points to. Triangles seen
            // from behind or edge on are passed over, which also keeps det from dividing by nearly
            // zero.
            if (Vector3.Dot(ray.Direction, Vector3.Cross(along, across)) >= 0 || MathF.Abs(det) < 1e-9f)
                continue;

            Vector3 s = ray.Origin - a.Position, q = Vector3.Cross(s, along);
            float u = Vector3.Dot(s, p) / det, v = Vector3.Dot(ray.Direction, q) / det, t = Vector3.Dot(across, q) / det;
            // Inside the triangle u, v and 1 - u - v are all at least 0. The hit must also lie
            // ahead, within length, and nearer than the best so far; with none yet, MaxValue lets
            // the first one in.
            if (u >= 0 && v >= 0 && u + v <= 1 && t > 0 && t <= length && t < (nearest?.Item1 ?? float.MaxValue))
                nearest = (t, a.Uv * (1 - u - v) + b.Uv * u + c.Uv * v);
        }

        return nearest;
    }

    private static Vector3 Direction(Random random) =>
        new Vector3((float)random.NextDouble() - 0.5f, (float)random.NextDouble() - 0.5f, (float)random.NextDouble() - 0.5f).Normalized;

    /// <summary>A unit ball of triangles facing out, with its points in ring order rather than by place.</summary>
    private static Mesh Ball(int rings, int segments)
    {
        var mesh = new Mesh();
        for (int ring = 0; ring <= rings; ring++)
        {
            // Runs one past the last segment, so the seam has two vertices in the same place with
            // u = 0 and u = 1 and the UVs don't wrap back across a triangle.
            for (int segment = 0; segment <= segments; segment++)
            {
                float down = MathF.PI * ring / rings, round = 2 * MathF.PI * segment / segments;
                Vector3 at = new(MathF.Sin(down) * MathF.Cos(round), MathF.Cos(down), MathF.Sin(down) * MathF.Sin(round));
                mesh.Vertices.Add(new Vertex(at, at, new((float)segment / segments, (float)ring / rings), 0));
            }
        }

        for (int ring = 0; ring < rings; ring++)
        {
            for (int segment = 0; segment < segments; segment++)
            {
                // A ring holds segments + 1 vertices. With 48 segments, ring 1 and segment 2 give
                // corner 49 + 2 = 51, with 100 below it.
                int corner = ring * (segments + 1) + segment, below = corner + segments + 1;
                // Two triangles to a patch, wound to face outwards. At the poles a ring shrinks to
                // a point, so one of the two has no area.
                mesh.Indices.AddRange([corner, corner + 1, below, corner + 1, below + 1, below]);
            }
        }

        return mesh;
    }

    /// <summary>A triangle facing -Z at z = -0.5 and a speck behind it, with x and y for UVs.</summary>
    private static Mesh Wedge()
    {
        var mesh = new Mesh();
        Vector3[] corners = [new(-1, -1, -0.5f), new(0, 1, -0.5f), new(1, -1, -0.5f), Vector3.Forward];
        mesh.Vertices.AddRange(corners.Select(at => new Vertex(at, default, new(at.X, at.Y), 0)));
        // The last triangle uses corner 3 three times and has no area. That corner lies off the
        // plane of the others and so gives the points depth for a convex hull.
        mesh.Indices.AddRange([0, 1, 2, 3, 3, 3]);
        return mesh;
    }
}
