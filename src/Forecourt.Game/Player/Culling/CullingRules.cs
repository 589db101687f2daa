/*
 * Decides whether a mesh is drawn from its offset to the eye and, depending on its kind, the view
 * direction and its radius. Distances are compared squared, which saves a square root.
 */
namespace Forecourt.Game.Player.Culling;

/// <summary>How far away, and how far behind the camera, each kind of mesh is still drawn.</summary>
public sealed record CullingRules
{
    public float LargeDist { get; init; } = 350;
    public float MediumDist { get; init; } = 250;
    public float SmallDist { get; init; } = 100;
    public float TinyDist { get; init; } = 75;
    public float ViewHalfAngle { get; init; } = 100;
    public float BuildingMaxDist { get; init; } = 250;
    public float BuildingNearDist { get; init; } = 40;
    public float CarViewHalfAngle { get; init; } = 90;
    public float CarMaxDist { get; init; } = 150;
    public float CarSmallPartMaxRadius { get; init; } = 1;

    /// <summary>
    /// A part with a radius above 1 is shown at any distance and angle; only smaller ones are
    /// tested.
    /// </summary>
    public bool ShowsCarPart(Vector3 offset, Vector3 forward, float radius) =>
        radius > CarSmallPartMaxRadius || (Within(offset, CarMaxDist) && InCone(offset, forward, CarViewHalfAngle));

    public bool ShowsBuilding(Vector3 offset, Vector3 forward) =>
        Within(offset, BuildingNearDist) || (Within(offset, BuildingMaxDist) && InCone(offset, forward, ViewHalfAngle));

    /// <summary>
    /// The bounds are exclusive: a radius of 4 gets 250, and 0.25 gets 75.
    /// </summary>
    public bool ShowsScenery(Vector3 offset, float radius) =>
        Within(offset, radius switch { > 4 => LargeDist, > 1 => MediumDist, > 0.25f => SmallDist, _ => TinyDist });

    private static bool Within(Vector3 offset, float distance) => offset.LengthSquared() <= distance * distance;

    /// <summary>
    /// Forward must have unit length. The cosine of 100° is about -0.17, so a building slightly
    /// behind the camera's side still passes.
    /// </summary>
    private static bool InCone(Vector3 offset, Vector3 forward, float halfAngle) =>
        Vector3.Dot(offset.Normalized, forward) >= MathF.Cos(Radians(halfAngle));
}
