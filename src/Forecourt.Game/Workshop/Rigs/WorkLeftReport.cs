namespace Forecourt.Game.Workshop.Rigs;

/// <summary>
/// Says in words where on a car the cells still to do lie, and how far the eye is from the nearest, for the log when a
/// player's bar stops rising: the last of a stage is then found from the player's own play, and not guessed at.
/// </summary>
public static class WorkLeftReport
{
    // A sill and the lip under a bumper lie this close to the bottom of the body; an end is its last stretch.
    private const float Low = 0.3f, End = 0.6f;

    public static readonly string[] Regions = ["low", "above the eye", "front", "rear", "left", "right"];

    /// <summary>Which of <see cref="Regions"/> a place lies in, in the body's own frame, its front along +Z.</summary>
    public static int RegionOf(Vector3 local, Bounds body, float eyeHeight)
    {
        if (local.Y < body.Min.Y + Low)
            return 0;
        if (local.Y > eyeHeight)
            return 1;
        if (local.Z > body.Max.Z - End)
            return 2;
        if (local.Z < body.Min.Z + End)
            return 3;
        return local.X < body.Center.X ? 4 : 5;
    }

    /// <summary>
    /// Where most of what is left lies, in words that hold while the player walks round: the car's own ends, and its
    /// sides by the gun's cart, which stands against the bay's wall. Named from the eye, one side was "the far side",
    /// then "the left side", then "this side" in a single walk round it. The weights are how many cells are left at each
    /// place; the cart is in the body's frame.
    /// </summary>
    public static string Where(IEnumerable<(Vector3 Local, int Cells)> left, Bounds body, float eyeHeight, Vector3 cart)
    {
        var counts = new int[Regions.Length];
        foreach (var (local, cells) in left)
            counts[RegionOf(local, body, eyeHeight)] += cells;

        int most = Array.IndexOf(counts, counts.Max());
        return most switch
        {
            0 => "low down, along the sills",
            1 => "the roof",
            2 => "the front",
            3 => "the back",
            _ => (most == 4) == (cart.X < body.Center.X) ? "the side by the carts" : "the side away from the carts",
        };
    }

    /// <summary>The share of the cells in each region, largest first, and how far the nearest is.</summary>
    public static string Describe(IReadOnlyList<Vector3> left, Bounds body, float eyeHeight, float nearest)
    {
        if (left.Count == 0)
            return "nothing left";

        var counts = new int[Regions.Length];
        foreach (Vector3 place in left)
            counts[RegionOf(place, body, eyeHeight)]++;
        IEnumerable<string> shares = Enumerable.Range(0, Regions.Length).Where(region => counts[region] > 0)
            .OrderByDescending(region => counts[region])
            .Select(region => $"{Regions[region]} {100f * counts[region] / left.Count:F0} %");
        return $"{left.Count} cells: {string.Join(", ", shares)}; the nearest {nearest:F1} m from the eye";
    }
}
