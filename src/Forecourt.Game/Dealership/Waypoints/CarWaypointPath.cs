namespace Forecourt.Game.Dealership.Waypoints;

/// <summary>A point of a <see cref="CarWaypointPath"/>.</summary>
public sealed class CarWaypoint : Component
{
    public bool IsDriftPoint { get; init; }

    /// <summary>The share of the segment leading here over which a drift builds up.</summary>
    public float DriftZoneLength { get; init; } = 0.55f;

    /// <summary>How far the nose turns towards the way out of the bend, 0..1.</summary>
    public float DriftIntensity { get; init; } = 0.75f;
}

/// <summary>A route for a car that drives itself: a smooth curve through its waypoints.</summary>
public sealed class CarWaypointPath : Component
{
    public IReadOnlyList<CarWaypoint?> Waypoints { get; init; } = [];

    public bool IsLooping { get; init; }

    public int Count => Waypoints.Count;

    public static Vector3 CatmullRom(Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3, float t) =>
        0.5f * (2 * p1 + t * (p2 - p0 + t * (2 * p0 - 5 * p1 + 4 * p2 - p3 + t * (3 * (p1 - p2) + p3 - p0))));

    public static Vector3 CatmullRomTangent(Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3, float t) =>
        0.5f * (p2 - p0 + t * (2 * (2 * p0 - 5 * p1 + 4 * p2 - p3) + 3 * t * (3 * (p1 - p2) + p3 - p0)));

    public int ClampOrWrap(int index) =>
        Count == 0 ? 0 : IsLooping ? (index % Count + Count) % Count : Clamp(index, 0, Count - 1);

    public bool IsValidIndex(int index) => index >= 0 && index < Count;

    public CarWaypoint? GetWaypoint(int index) => Count == 0 ? null : Waypoints[ClampOrWrap(index)].OrNull();

    public Vector3 GetPosition(int index) => GetWaypoint(index)?.Owner.Position ?? Vector3.Zero;

    /// <summary>Measured straight, not along the curve.</summary>
    public float GetSegmentLength(int fromIndex) => Vector3.Distance(GetPosition(fromIndex), GetPosition(fromIndex + 1));

    public Vector3 PointOn(int segment, float t) =>
        CatmullRom(GetPosition(segment - 1), GetPosition(segment), GetPosition(segment + 1), GetPosition(segment + 2), t);

    public Vector3 TangentOn(int segment, float t) =>
        CatmullRomTangent(GetPosition(segment - 1), GetPosition(segment), GetPosition(segment + 1), GetPosition(segment + 2), t);
}
