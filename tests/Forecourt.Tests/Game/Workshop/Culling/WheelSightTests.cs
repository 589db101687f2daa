using Forecourt.Content.Scenes.Site;
using Forecourt.Game.Core.Stage;
using Forecourt.Game.Workshop.Culling;

namespace Forecourt.Tests.Game.Workshop.Culling;

/// <summary>The wheels that the culler switches off, against what a ray from the camera reaches of the real car.</summary>
public sealed class WheelSightTests : GameTest
{
    private static readonly string[] Corners = ["FL", "FR", "RL", "RR"];

    // Out from the car's box, and at a crouch, a standing eye and the chase camera's height.
    private static readonly float[] Margins = [0.5f, 1.5f, 4, 10], Heights = [1, 1.65f, 2.9f];

    // From afar and low down the bottom of a far tyre shows under the body, which is all that the culler's fixed
    // angles give away: on the tall cars up to a tenth of the tyre, all of it lower than the hub.
    [Theory]
    [InlineData("sedan_1")]
    [InlineData("hatchback_1")]
    [InlineData("suv_2")]
    [InlineData("truck_2")]
    [InlineData("sports_3")]
    public void No_hidden_wheel_shows_in_its_arch_from_anywhere_round_the_car(string model)
    {
        FrameTime = 0.1f;
        Blocks.Ground();
        SceneObject eye = Scene.Add(new SceneObject("Camera") { Tag = Tags.MainCamera }).Add(new Camera()).Owner;
        SceneObject car = TestCars.Spawn(model, new(0, SitePlan.CarHeight, 0)).Owner;
        Seconds(1);
        TyreSideCuller culler = car.FindInChildren<TyreSideCuller>()!;
        Vector3 box = car.Get<BoxCollider>().Size;
        Triangle[] body = [.. car.FindAllInChildren<Renderer>().Where(IsSolid).SelectMany(Triangles)];
        Dictionary<string, Vector3[]> arches = Corners.ToDictionary(corner => corner, corner => ArchOf(car, corner));

        List<string> seen = [];
        int hidden = 0;
        foreach (float margin in Margins)
        {
            foreach (float height in Heights)
            {
                for (int degrees = 0; degrees < 360; degrees += 10)
                {
                    Vector3 way = new(MathF.Sin(Radians(degrees)), 0, MathF.Cos(Radians(degrees)));
                    float toEdge = MathF.Min(box.X / 2 / MathF.Max(MathF.Abs(way.X), 1e-4f), box.Z / 2 / MathF.Max(MathF.Abs(way.Z), 1e-4f));
                    eye.Position = car.Position.Flat + way * (toEdge + margin) + Vector3.Up * height;
                    Seconds(0.4f);
                    foreach (string corner in Corners.Where(corner => !culler.IsCornerVisible(corner)))
                    {
                        hidden++;
                        if (arches[corner].Any(point => InSight(body, eye.Position, point)))
                            seen.Add($"{corner} from {degrees}° at {margin} m out, {height} m up");
                    }
                }
            }
        }

        Assert.True(hidden > 0, "The culler hid nothing.");
        Assert.True(seen.Count == 0, $"Hidden, with its arch in sight: {string.Join("; ", seen.Take(5))} ({seen.Count} in all)");
    }

    // Glass is seen through, and the shadow lies on the ground.
    private static bool IsSolid(Renderer renderer) =>
        renderer.GetType() == typeof(Renderer) && renderer.Mesh is not null && renderer.Owner.Name is not ("Glass" or "Shadow");

    private static IEnumerable<Triangle> Triangles(Renderer renderer)
    {
        Mesh mesh = renderer.Mesh!;
        for (int i = 0; i < mesh.Indices.Count; i += 3)
            yield return new(Corner(i), Corner(i + 1), Corner(i + 2));

        Vector3 Corner(int index) => renderer.Owner.PointToWorld(mesh.Vertices[mesh.Indices[index]].Position);
    }

    /// <summary>Points of the wheel's tyre and rim from the hub up.</summary>
    private static Vector3[] ArchOf(SceneObject car, string corner)
    {
        Renderer wheel = car.FindNamed($"Wheel_{corner}")!.Get<Renderer>();
        float hub = car.FindNamed($"Pivot_{corner}")!.Position.Y;
        return [.. wheel.Mesh!.Vertices.Where((_, i) => i % 5 == 0).Select(v => wheel.Owner.PointToWorld(v.Position)).Where(p => p.Y >= hub)];
    }

    // A hair short of the point, so that the face that it lies on does not count against it.
    private static bool InSight(Triangle[] body, Vector3 eye, Vector3 point)
    {
        Vector3 way = point - eye;
        float length = way.Length() - 0.01f;
        way = Vector3.Normalize(way);
        Vector3 low = Vector3.Min(eye, point), high = Vector3.Max(eye, point);
        foreach (Triangle triangle in body)
        {
            if (triangle.Overlaps(low, high) && triangle.Hit(eye, way) < length)
                return false;
        }
        return true;
    }

    private readonly record struct Triangle(Vector3 A, Vector3 B, Vector3 C)
    {
        private readonly Vector3 _low = Vector3.Min(A, Vector3.Min(B, C)), _high = Vector3.Max(A, Vector3.Max(B, C));

        public bool Overlaps(Vector3 low, Vector3 high) =>
            _high.X >= low.X && _low.X <= high.X && _high.Y >= low.Y && _low.Y <= high.Y && _high.Z >= low.Z && _low.Z <= high.Z;

        /// <summary>How far along the ray it is met, or infinity.</summary>
        public float Hit(Vector3 origin, Vector3 way)
        {
            Vector3 side = B - A, other = C - A, p = Vector3.Cross(way, other);
            float determinant = Vector3.Dot(side, p);
            if (MathF.Abs(determinant) < 1e-9f)
                return float.PositiveInfinity;

            Vector3 t = origin - A, q = Vector3.Cross(t, side);
            float u = Vector3.Dot(t, p) / determinant, v = Vector3.Dot(way, q) / determinant;
            float distance = Vector3.Dot(other, q) / determinant;
            return u >= 0 && v >= 0 && u + v <= 1 && distance > 0 ? distance : float.PositiveInfinity;
        }
    }
}
