namespace Forecourt.Content.Scenes.Site;

/// <summary>The fenced car market on the far side of town: two rows of four, entered from the south.</summary>
public static class MarketPlan
{
    public const float EntranceWidth = 10;

    /// <summary>Half the width of each square foot of the arch, which stand either side of the entrance.</summary>
    public const float ArchFootHalf = 0.3f;

    private const float RowX = 6.3f, FirstZ = -106, Spacing = 7;

    /// <summary>
    /// From a place's middle back to the boards along the fence: room behind the longest car for the chase camera, and
    /// for backing out.
    /// </summary>
    public static float Backing => Area.Max.X - 0.3f - RowX;

    public static Bounds Area { get; } = new(new(-13.5f, 0, -112.5f), new(13.5f, 4, -77));

    /// <summary>The middle of the entrance, on the ground, facing in: where the barrier stands.</summary>
    public static Placement Entrance { get; } = new(new(0, 0, Area.Min.Z));

    /// <summary>Where the map sets the player down.</summary>
    public static Placement Arrival { get; } = new(new(0, 0, -110), -25);

    /// <summary>Just inside the entrance, from fence to fence; reaching below the ground, so feet on it are inside.</summary>
    public static Bounds EntranceTrigger { get; } = Bounds.Around(new(0, 1, -109.5f), new(Area.Size.X - 1, 4, 4));

    /// <summary>At a car's height, facing the aisle; nearest the entrance first.</summary>
    public static IReadOnlyList<Placement> Places { get; } = [.. Enumerable.Range(0, 8).Select(PlaceNumber)];

    private static Placement PlaceNumber(int index)
    {
        float side = index % 2 == 0 ? -1 : 1;
        return new(new(side * RowX, SitePlan.CarHeight, FirstZ + index / 2 * Spacing), -90 * side);
    }
}
