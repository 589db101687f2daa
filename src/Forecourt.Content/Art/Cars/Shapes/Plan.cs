using Forecourt.Content.Art.Site.Kit;

namespace Forecourt.Content.Art.Cars.Shapes;

/// <summary>
/// The right half of an outline seen from above (rounded nose, straight flank, rounded tail), by distance round it.
/// </summary>
internal sealed class Plan
{
    private const int CornerSteps = 200;

    private readonly List<PlanPoint> _points = [];
    private readonly List<float> _distances = [0];

    public Plan(float halfWidth, float front, float rear, float noseDepth, float tailDepth, float squareness)
    {
        foreach (Vector2 corner in Steps(0, PI / 2, CornerSteps).Select(OnCorner))
            _points.Add(new(corner.X * halfWidth, front - noseDepth * (1 - corner.Y), Square(corner.Y), 0));
        foreach (Vector2 corner in Steps(PI / 2, 0, CornerSteps).Select(OnCorner))
            _points.Add(new(corner.X * halfWidth, rear + tailDepth * (1 - corner.Y), 0, Square(corner.Y)));
        foreach (var (from, to) in _points.Zip(_points.Skip(1)))
            _distances.Add(Length + float.Hypot(to.X - from.X, to.Z - from.Z));

        Vector2 OnCorner(float angle)
        {
            var (sin, cos) = SinCos(angle);
            return new Vector2(sin, cos) / Pow(Pow(Abs(sin), squareness) + Pow(Abs(cos), squareness), 1 / squareness);
        }
    }

    public float Length => _distances[^1];

    /// <summary>Past either end the outline continues on the left.</summary>
    public PlanPoint At(float distance)
    {
        if (distance < 0 || distance > Length)
        {
            PlanPoint mirrored = At(distance < 0 ? -distance : 2 * Length - distance);
            return mirrored with { X = -mirrored.X };
        }

        int found = _distances.BinarySearch(distance), next = Clamp(found < 0 ? ~found : found, 1, _points.Count - 1);
        var (from, to) = (_points[next - 1], _points[next]);
        float t = InverseLerp(_distances[next - 1], _distances[next], distance);
        return new(Lerp(from.X, to.X, t), Lerp(from.Z, to.Z, t), Lerp(from.Nose, to.Nose, t), Lerp(from.Tail, to.Tail, t));
    }

    /// <summary>The distance round the outline to where it passes a place along the car.</summary>
    public float DistanceTo(float z)
    {
        int next = _points.FindIndex(1, point => point.Z <= z);
        return next < 0
            ? Length
            : Lerp(_distances[next - 1], _distances[next], InverseLerp(_points[next - 1].Z, _points[next].Z, z));
    }
}

/// <summary>A point of a plan, and how squarely (0..1) it belongs to the nose or the tail.</summary>
internal readonly record struct PlanPoint(float X, float Z, float Nose, float Tail);
