namespace Forecourt.Game.Player.Guidance;

/// <summary>How finely the guidance works: the settings that a zone, or being high up, replaces.</summary>
/// <param name="HistorySize">How many positions of the player are averaged.</param>
/// <param name="DeviationThreshold">Metres off the path at which it is built anew.</param>
/// <param name="RebuildMoveThreshold">Metres that the target must move for the same.</param>
/// <param name="RefineSubdivisions">Points put between two corners, so that the path follows the ground.</param>
public sealed record GuidanceProfile(
    float CellSize = 0.35f,
    int HistorySize = 8,
    float DeviationThreshold = 2,
    float RebuildMoveThreshold = 0.5f,
    int RefineSubdivisions = 2)
{
    public static readonly GuidanceProfile Coarse = new(0.7f, 4, 4, 1, 6);
}

/// <summary>A sphere inside which the guidance takes other settings.</summary>
public sealed class NavOverrideZone : Component
{
    private static readonly List<NavOverrideZone> AllZones = [];

    public float Radius { get; init; } = 20;
    public GuidanceProfile Profile { get; init; } = GuidanceProfile.Coarse;

    /// <summary>0 keeps the navigator's own, as for <see cref="CheckHeight"/>.</summary>
    public float AgentRadius { get; init; }

    public float CheckHeight { get; init; }

    /// <summary>A road whose lane the path keeps to, where it runs along it.</summary>
    public RoadLane? Lane { get; init; }

    /// <summary>Of the zones that hold the point, the one whose middle is nearest; on a tie, the newest.</summary>
    public static NavOverrideZone? GetZoneFor(Vector3 position)
    {
        (NavOverrideZone? Zone, float Distance) best = (null, float.MaxValue);
        foreach (NavOverrideZone zone in AllZones)
        {
            float distance = Vector3.Distance(zone.Owner.Position, position);
            if (distance <= zone.Radius && distance <= best.Distance)
                best = (zone, distance);
        }

        return best.Zone;
    }

    protected override void OnEnable() => AllZones.Add(this);

    protected override void OnDisable() => AllZones.Remove(this);
}
