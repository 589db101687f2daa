/*
 * Works out the car's facing while the rest of the class moves it. Steer smooths the path's
 * tangent, adds a lead towards the bend's exit during a drift, and turns the car gradually.
 * MeasureYawRate derives the turning speed from that smoothed tangent, so it must run after Steer.
 * ResetHeading has to seed the shared directions before the path is followed, or the first frames
 * would blend from stale ones.
 */
namespace Forecourt.Game.Dealership.Waypoints;

// Which way the car points: along its travel, or in a drift towards the way out of the bend.
public sealed partial class CarWaypointMover
{
    private const float YawRateSmoothSpeed = 12;

    private Vector3 _smoothedTangentDir, _smoothedDriftDir;
    private float _prevSmoothedTangentYaw, _filteredAngularVel;

    public float RotationSmoothSpeed { get; init; } = 10;

    public float DriftRotSmoothSpeed { get; init; } = 14;

    public float TangentSmoothTime { get; init; } = 0.06f;

    public float DriftDirSmoothTime { get; init; } = 0.08f;

    /// <summary>The most that the nose points away from the travel, in degrees.</summary>
    public float DriftLeadAngle { get; init; } = 35;

    private static Vector3 Turned(Vector3 direction, float degrees) => Quaternion.FromYaw(degrees) * direction;

    /// <summary>
    /// 0 along the Z axis and 90 along the X axis.
    /// </summary>
    private static float YawOf(Vector3 direction) => Degrees(MathF.Atan2(direction.X, direction.Z));

    private static Vector3 Blend(Vector3 from, Vector3 to, float seconds)
    {
        // The exponential makes the smoothing depend on elapsed time, not on the number of frames:
        // with 0.06 seconds, a frame of 0.02 covers about 28% of the way.
        Vector3 blended = Lerp(from, to, 1 - MathF.Exp(-Time.Delta / MathF.Max(seconds, 0.001f))).Flat;
        // Opposite directions can cancel out and leave nothing to normalize, so the target is
        // taken instead.
        return blended.Length() > Tiny ? blended.Normalized : to;
    }

    private void ResetHeading(Vector3 direction)
    {
        _smoothedTangentDir = _smoothedDriftDir = direction;
        (_prevSmoothedTangentYaw, _filteredAngularVel) = (YawOf(direction), 0);
    }

    private void Face(Vector3 direction, float rate) =>
        Owner.Rotation = Slerp(Owner.Rotation, Quaternion.Facing(direction), 1 - MathF.Exp(-rate * Time.Delta));

    private void Steer(CarWaypointPath path, float drift)
    {
        Vector3 travel = path.TangentOn(CurrentSegment, SegmentProgress).Flat;
        // Without a tangent, as where waypoints coincide, the car keeps its heading.
        if (travel.Length() < Tiny)
            return;

        _smoothedTangentDir = Blend(_smoothedTangentDir, travel.Normalized, TangentSmoothTime);
        if (drift > 0 && path.GetWaypoint(CurrentSegment + 1) is { } bend)
        {
            float toExit = _smoothedTangentDir.SignedAngleTo(WayOutOf(bend, path), Vector3.Up);
            // With the exit at 60 degrees and an intensity of 0.75, a half-built drift leads by
            // 22.5 degrees; a full one would give 45 and is held to 35.
            float lead = Clamp(toExit * MathF.Min(bend.DriftIntensity * drift, 1), -DriftLeadAngle, DriftLeadAngle);
            _smoothedDriftDir = Blend(_smoothedDriftDir, Turned(_smoothedTangentDir, lead), DriftDirSmoothTime);
            Face(_smoothedDriftDir, DriftRotSmoothSpeed);
        }
        else
        {
            // Keeps following the travel outside drifts, so that the next drift starts from the
            // present heading.
            _smoothedDriftDir = Blend(_smoothedDriftDir, _smoothedTangentDir, DriftDirSmoothTime);
            Face(_smoothedTangentDir, RotationSmoothSpeed);
        }
    }

    // Past the end of an open path the index clamps to the bend itself, which leaves its own forward axis.
    private Vector3 WayOutOf(CarWaypoint bend, CarWaypointPath path)
    {
        Vector3 onward = (path.GetPosition(CurrentSegment + 2) - bend.Owner.Position).Flat;
        return onward.Length() > Tiny ? onward : bend.Owner.Forward.Flat;
    }

    /// <returns>Degrees a second, positive to the right.</returns>
    private float MeasureYawRate()
    {
        float yaw = YawOf(_smoothedTangentDir);
        // A turn of 1.8 degrees in 0.02 seconds gives 90. The floor avoids dividing by a zero
        // frame time.
        float rate = AngleDifference(_prevSmoothedTangentYaw, yaw) / MathF.Max(Time.Delta, 0.001f);
        // Call this once a frame, as a second call would measure no turn.
        _prevSmoothedTangentYaw = yaw;
        return _filteredAngularVel = Lerp(_filteredAngularVel, rate, YawRateSmoothSpeed * Time.Delta);
    }
}
