using Forecourt.Content.Art.Site.Kit;
using Forecourt.Content.Scenes.Site;
using static Forecourt.Content.Art.Palette;

namespace Forecourt.Content.Art.Site.Grounds;

/// <summary>
/// The yard's asphalt, markings, fence, planting and decorations. Its lanes are kept clear of anything solid.
/// </summary>
public static class YardGrounds
{
    public static readonly Color Brick = Color.Hex(0xc9694a), FencePaint = Color.Hex(0xf4f4f0);

    // The fence's solid, and the largest car's width and the top of its body, with a little to spare.
    private const float FenceDepth = 0.4f, CarWidth = 3.2f, CarTop = 1.3f;

    /// <summary>
    /// Where the yard's trees stand, in the beds along its edges. The one in the bed behind the car wash stands back by
    /// the fence and well to the west of its far door: the bar led round it reached out in line with that door, and a
    /// car driven out of the wash and turned late met the bar nose first and was held there. Those in the bed east of
    /// the gate stand at its back, by the fence: two metres out, the rail led round the first ran out under the
    /// billboard across the bed, and cars that swung wide on the way to the wash stopped dead in the flowers.
    /// </summary>
    public static IReadOnlyList<Vector3> Trees { get; } =
    [
        new(-17, 0, 23), new(-24, 0, 23.5f), new(-30.4f, 0, 18), new(-30.6f, 0, -3), new(-30.6f, 0, 8),
        new(13, 0, 24.4f), new(24, 0, SouthBedBack), new(36, 0, SouthBedBack), new(49, 0, SouthBedBack),
        new(60, 0, SouthBedBack),
    ];

    /// <summary>The foot of the sign that points incoming drivers to the car wash.</summary>
    public static Vector3 WashPointer { get; } = new(3.75f, 0, 1.4f);

    /// <summary>Just in front of the fence, in the bed east of the gate.</summary>
    public const float SouthBedBack = -23.3f;

    public static void Build(Piece piece)
    {
        Bounds yard = SitePlan.Yard;
        piece.Surface(yard, Asphalt);
        piece.Wear(yard.Grown(-2), Asphalt);
        Fences(piece, yard);
        int standing = piece.SolidCount;
        Markings(piece);
        Planting(piece);
        Decorations(piece);
        BackYard(piece);
        FenceLeads(piece, piece.SolidsSince(standing));
    }

    private static void Fences(Piece piece, Bounds yard)
    {
        float west = yard.Min.X, east = yard.Max.X, south = yard.Min.Z, north = yard.Max.Z;
        Vector3[] corners =
        [
            new(GatePlan.West - 0.6f, 0, south), new(west, 0, south), new(west, 0, north), new(east, 0, north),
            new(east, 0, south), new(GatePlan.FootwayX + GatePlan.FootwayWidth / 2 + 0.2f, 0, south),
        ];
        foreach (var (from, to) in corners.Zip(corners.Skip(1)))
            piece.Fence(from, to, FencePaint, Brick);
    }

    /// <summary>
    /// Leads a car that slides along the fence out round what stands in front of it, nearer than a car's width: the
    /// trees in the beds by the fence, the sails behind the lots and the back yard's clutter.
    /// </summary>
    private static void FenceLeads(Piece piece, IEnumerable<Bounds> solids)
    {
        // Inwards from each fence's face, and which way runs along it.
        Bounds inner = SitePlan.Yard.Grown(-FenceDepth / 2);
        (Vector3 Inwards, Vector3 Along)[] fences =
        [
            (Vector3.Forward, Vector3.Right), (-Vector3.Forward, Vector3.Right),
            (Vector3.Right, Vector3.Forward), (-Vector3.Right, Vector3.Forward),
        ];
        foreach (var (inwards, along) in fences)
        {
            Vector3 face = Vector3.Dot(inwards, Vector3.One) > 0 ? inner.Min : inner.Max;
            float level = Vector3.Dot(face, inwards);
            var near =
                from solid in solids
                where solid.Min.Y < CarTop && solid.Max.Y is > 0.3f and < 5
                let reach = MathF.Max(Vector3.Dot(solid.Min, inwards), Vector3.Dot(solid.Max, inwards)) - level
                let depth = MathF.Min(Vector3.Dot(solid.Min, inwards), Vector3.Dot(solid.Max, inwards)) - level
                where reach > 0.05f && depth < CarWidth
                let first = MathF.Min(Vector3.Dot(solid.Min, along), Vector3.Dot(solid.Max, along))
                let last = MathF.Max(Vector3.Dot(solid.Min, along), Vector3.Dot(solid.Max, along))
                orderby first
                select (From: first, To: last, Reach: reach);

            float start = Vector3.Dot(inner.Min, along), end = Vector3.Dot(inner.Max, along);
            piece.Lead(inwards * level, along, inwards, [.. near], start, end);
        }
    }

    private static void Markings(Piece piece)
    {
        Color white = Roadwork.RoadPaint;
        piece.Dashes(new(8, 0, -11), new(62, 0, -11), white, 1.6f);
        piece.Dashes(new(-4, 0, -9.5f), new(-28, 0, -9.5f), white, 1.6f);
        piece.Dashes(new(14, 0, 15), new(62, 0, 15), white, 1.6f);
        foreach (LaneArrow arrow in SitePlan.LaneArrows)
            piece.Arrow(arrow, white);

        // The customers' walk, from the footway to the lots.
        foreach (float z in Steps(-17.5f, -5.5f, 10))
            piece.Line(new(GatePlan.FootwayX - 0.9f, 0, z), new(GatePlan.FootwayX + 0.9f, 0, z), white, 0.5f);
        piece.Tiles(new(GatePlan.FootwayX, 0, -21.2f), 1.8f, 5.6f, 0.9f, Palette.Paving);

        foreach (Vector3 at in (Vector3[])[new(2.4f, 0, 6), new(-7, 0, -11.5f), new(30, 0, -13.5f), new(41, 0, 17.5f)])
            piece.Manhole(at);
    }

    private static void Planting(Piece piece)
    {
        foreach (float x in (float[])[-19.6f, -11.25f, -3.75f, 3.75f])
            piece.Bed(new(x, 0, 1.4f), 1.3f, 3.2f, 4);

        // Either side of the gate, the beds along the fence stop short of its piers.
        piece.Bed(new(39.25f, 0, -21.3f), 56.5f, 4.6f, 19);
        piece.Bed(new(-20.25f, 0, -22.8f), 22.7f, 1.6f, 8);
        piece.Bed(new(-21.2f, 0, 21), 20.8f, 9.2f, 6);
        piece.Bed(new(-30.6f, 0, 2), 2, 28, 9);
        piece.Bed(new(16.8f, 0, 22.8f), 12, 5.6f, 5);

        foreach (Vector3 foot in Trees)
        {
            float size = piece.Random.Range(1, 1.3f);
            piece.Tree(foot, size, lush: true);
            piece.Block(foot + Vector3.Up * 2, new(0.5f, 4, 0.5f));

            // Above people's heads, but under the lowest leaves and out to the crown's reach: a player who jumped under
            // the tree came up with the eye inside the leaves, and it keeps a chase camera out of them too.
            piece.Block(foot + Vector3.Up * 3.95f * size, new Vector3(4.8f, 3.7f, 4.8f) * size);
        }
    }

    private static void Decorations(Piece piece)
    {
        // Those by the fence stand in its line, inside its solid: a metre in front of it, a car that crept into the fence
        // at a slant slid along it into the post and was held there, however it was steered. The one at the car wash's
        // corner stands in its wall for the same reason: a hand's width out, it made a notch that held a car's nose.
        Vector3[] lamps =
        [
            new(-32, 0, -11), new(-19.6f, 0, 1.4f), new(-11.25f, 0, 1.4f), new(18.15f, 0, -4.3f), new(16, 0, -24),
            new(-14.8f, 0, -24), new(-17.5f, 0, 17), new(42.5f, 0, -24), new(68, 0, -12),
            new(30, 0, 26), new(54, 0, 26),
        ];
        foreach (Vector3 foot in lamps)
            piece.Lamp(foot);

        Vector3 up = Vector3.Up * 5.6f;
        foreach (var (from, to) in ((int, int)[])[(0, 1), (1, 2), (1, 6), (3, 4), (4, 7), (5, 0), (2, 5), (2, 3)])
            piece.Bunting(lamps[from] + up, lamps[to] + up);
        piece.Bunting(lamps[2] + up, new(-10.6f, 4.9f, 15.4f));
        piece.Bunting(lamps[3] + up, new(10.6f, 4.9f, 15.4f));

        piece.Balloons(new(-3.75f, 0.1f, 1.4f));
        piece.Balloons(new(-11.1f, 0.6f, 1.2f));
        // Those behind the lots fly along the fence, their poles against it, and leave the lots their room behind, and
        // the gate's pier its own: the lead round the nearest sail came out as far as the pier.
        for (int i = 0; i < 4; i++)
            piece.Sail(new(-12 - i * 6, 0, SitePlan.Yard.Min.Z + FenceDepth / 2 + 0.12f), i, yaw: 0);

        // The row by the showroom, with the lamp among it, is led round as one: a car that glanced off one sail was led
        // into the next, and held there. Its sails fly along the row, so that the lead keeps close by them, and it ends
        // far enough from the tree by the fence for a car to pass between.
        int row = piece.SolidCount;
        for (int i = 0; i < 3; i++)
            piece.Sail(new(-14 - i * 4.5f, 0, 17.4f), i + 1, yaw: 0);
        Bounds lamp = Bounds.Around(lamps[6], new(0.26f, 1, 0.26f));
        piece.LeadRound(piece.SolidsSince(row).Aggregate(lamp, (all, sail) => all.Including(sail)));
        piece.Signpost(Signs.Totem, new(new(16.5f, 0, 20.8f), 12), 2.8f, 7.4f);

        // Straight ahead of a driver in at the gate, over the bed between the first two lots: from there the car wash
        // showed only its blank side wall, and drivers went straight on at it. Narrow enough for its posts to stand in
        // the bed, and high enough to be read over the cars on the lots and to keep clear of a player jumping in the bed.
        piece.Signpost(Signs.ToWashRight, new(WashPointer), 2, 4.3f, back: Signs.ToWashLeft);
    }

    private static void BackYard(Piece piece)
    {
        piece.Skip(new(new(62.5f, 0, 24.8f)), Yellow);

        // The second skip and the tyres stand in the corner by the east fence, out of line with the car wash's and the
        // mechanic's far doors: behind those, with the bar led round them, they stood where a car driven straight out
        // and turned late met them nose first, and held it there.
        piece.Skip(new(new(66.1f, 0, 24.8f)), Teal);
        for (int i = 0; i < 4; i++)
        {
            piece.Drum(new(44 + i * 0.64f, 0, 25.4f), i % 2 == 0 ? Blue : Coral);
            piece.Tyres(new(67.3f, 0, 16 + i * 0.78f), 3 + i % 3);
            piece.Tyres(new(67.3f - i % 2 * 0.3f, 0, 19.3f + i * 0.78f), 5 - i % 3);
        }
        piece.Pallet(new(new(48.5f, 0, 25.1f)), Clutter.Timber, 3);
        piece.Pallet(new(new(50, 0, 25.1f), 6), Clutter.Steel, 2);

        Vector3[] cones = [new(17.5f, 0, -3.2f), new(17.5f, 0, 9), new(58, 0, 24), new(33, 0, 24.5f), new(66, 0, -16)];
        foreach (Vector3 foot in cones)
            piece.Cone(foot);

        // The slot between the last bay and the fence is too narrow for a car, so it is closed: filled with hedge from the
        // bay to the fence, flush with the bay's ends. With one hedge down its middle it showed a path either side from
        // the back road and the aisle, and players walked in and found it ended in leaves.
        foreach (float x in (float[])[66.5f, 67.35f])
            piece.Hedge(new(x, 0, -4.2f), new(x, 0, 8.2f), 1.9f);
        piece.Block(new(67, Piece.Unclimbable / 2, 2), new(2, Piece.Unclimbable, BayPlan.Length));
    }
}
