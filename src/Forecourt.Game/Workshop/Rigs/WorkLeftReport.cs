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

    // The places the line names, round the car, and the roof.
    private const int Front = 0, Back = 1, LowX = 2, HighX = 3, Roof = 4;

    /// <summary>
    /// Where most of what is left lies, in words that hold while the player walks round: the car's own ends, and its
    /// sides by the gun's cart, which stands against the bay's wall. Named from the eye, one side was "the far side",
    /// then "the left side", then "this side" in a single walk round it. The weights are how much of the car is left at
    /// each place, as the bar counts it: glass has twice the cells of a door for its size and the bonnet more, and
    /// counted by cells, a window across the car outweighed more of the bar left by the carts. The bottom of a side or
    /// an end is part of it, and only said to be low down when most of what is left there is: the sills and the lips
    /// under the bumpers all round together outweighed a side left whole. The cart is in the body's frame.
    /// </summary>
    public static string Where(IEnumerable<(Vector3 Local, float Area)> left, Bounds body, float eyeHeight, Vector3 cart)
    {
        var (all, low) = (new float[Roof + 1], new float[Roof + 1]);
        foreach (var (local, area) in left)
        {
            bool isLow = local.Y < body.Min.Y + Low;
            int place = !isLow && local.Y > eyeHeight ? Roof
                : local.Z > body.Max.Z - End ? Front
                : local.Z < body.Min.Z + End ? Back
                : local.X < body.Center.X ? LowX : HighX;
            all[place] += area;
            if (isLow)
                low[place] += area;
        }

        int most = Array.IndexOf(all, all.Max());
        string where = most switch
        {
            Front => "the front",
            Back => "the back",
            Roof => "the roof",
            _ => (most == LowX) == (cart.X < body.Center.X) ? "the side by the carts" : "the side away from the carts",
        };
        return most != Roof && low[most] > all[most] / 2 ? $"{where}, low down" : where;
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
