using Forecourt.Content.Art.Site.Grounds;
using Forecourt.Content.Art.Site.Kit;
using Forecourt.Content.Scenes.Site;
using Forecourt.Game.Core.Stage;
using static Forecourt.Content.Art.Palette;

namespace Forecourt.Content.Art.Site.Fixtures;

/// <summary>
/// What stands on a plot until it is bought: a closed building site for a bay, a coned-off patch for a lot.
/// </summary>
public static class Hoardings
{
    private const float Height = 2.2f;

    private static readonly Color Earth = Color.Hex(0xa98a62);

    public static SceneObject For(PlotPlan plot) =>
        Piece.Build("Hoarding", plot is BayPlan bay ? piece => BuildingSite(piece, bay) : BarePatch).ToObject();

    /// <summary>
    /// The way through a bay's site from the back road to the aisle, in the bay's space, between boards of its own: too
    /// narrow for a car, which meets it as a wall. Players behind the row were sent round it to the kiosk, down the back
    /// road to a hedge or all the way round the row's end, and lost minutes there. It comes out a step beside the kiosk,
    /// on the side that its face is turned to, not behind it.
    /// </summary>
    public static Bounds Footway { get; } = Bounds.Around(
        new(FootwayMiddle, Height / 2, 0), new(FootwayWidth, Height, BayPlan.Length));

    private const float FootwayMiddle = -1.7f, FootwayWidth = 1.8f;

    private static void BuildingSite(Piece piece, BayPlan bay)
    {
        const float Width = BayPlan.Width - 0.3f, Length = BayPlan.Length - 0.2f;
        float west = Footway.Min.X, east = Footway.Max.X;
        foreach (var (from, to) in ((float, float)[])[(-BayPlan.Width / 2, west), (east, BayPlan.Width / 2)])
        {
            piece.Block(new((from + to) / 2, 2, 0), new(to - from, 4, BayPlan.Length), Layers.Building);
            float inside = MathF.Max(from, -Width / 2), outside = MathF.Min(to, Width / 2);
            piece.Ground.Flat(new((inside + outside) / 2, Roadwork.Slab, 0), outside - inside, Length, Earth);
        }
        piece.Block(Footway.Center with { Y = 2 }, Footway.Size with { Y = 4 }, Layers.CarOnly);
        piece.Tiles(new(FootwayMiddle, 0, 0), FootwayWidth, Length, 0.9f, Paving);
        piece.Skirt(default, Width, Length);

        // The sides go round from the front, on the aisle, where the kiosk stands; the third is the back. The front and
        // the back are open where the footway passes; each board beside it says where that leads, and the sides point
        // along themselves towards the front, to the reader's right when it runs that way.
        (Vector3 From, Vector3 To)[] sides = [.. Roadwork.Sides(Width, Length)];
        for (int side = 0; side < sides.Length; side++)
        {
            var (from, to) = sides[side];
            if (side % 2 == 1)
            {
                bool toTheFront = Vector3.Dot(to - from, -Vector3.Forward) > 0;
                using (piece.Between(from, to))
                    Boards(piece, Vector3.Distance(from, to), bay.Kind, Signs.BoughtRoundTheCorner(toTheFront));
                continue;
            }

            // Along the side from its start, where the footway passes it, and the longer of the boards either side.
            Vector3 along = (to - from).Normalized;
            float[] gap = [.. ((float[])[west, east]).Select(x => (x - from.X) * along.X).Order()];
            float length = Vector3.Distance(from, to);
            (float Start, float End)[] boards = [(0, gap[0]), (gap[1], length)];
            var wide = boards.MaxBy(board => board.End - board.Start);
            foreach (var (start, end) in boards)
            {
                using (piece.Between(from + along * start, from + along * end))
                {
                    if (end - start < wide.End - wide.Start)
                    {
                        Panel(piece, end - start, bay.Kind);
                        piece.Paste(Signs.Safety, new(0, 1.3f, -0.06f), 0.75f);
                    }
                    else
                    {
                        bool gapToTheRight = gap[0] > start;
                        Sign howBought = side == 0 ? Signs.BoughtHere : Signs.BoughtThroughHere(gapToTheRight);
                        Boards(piece, end - start, bay.Kind, howBought, byTheGap: gapToTheRight ? 1 : -1);
                    }
                }
            }
            using (piece.Between(from + along * gap[0], from + along * gap[1]))
                Header(piece, gap[1] - gap[0], bay.Kind);
        }

        // Its own boards, set back into the solids either side so that a walker brushing along them stays clear.
        foreach (float x in (float[])[west - 0.04f, east + 0.04f])
        {
            using (piece.Between(new(x, 0, -Length / 2), new(x, 0, Length / 2)))
                Panel(piece, Length, bay.Kind);
        }

        using (piece.At(new Vector3(2.6f, 0, 1.5f)))
            piece.Solid.Lathe(0xe2c184, 10, 2.6f, 0, 1.5f, 1.5f, 0.5f, 2.7f, 0, 2.9f);
        piece.Pallet(new(new(-3.6f, 0, 3), 10), YardGrounds.Brick, 8);
        piece.Pallet(new(new(-4.4f, 0, 0.9f), -6), YardGrounds.Brick, 7);

        // Behind the front boards and off to the side, clear of the lines from the back road to the kiosk's lantern:
        // in the middle of the site, its poles and planks stood in front of it.
        using (piece.At(new Vector3(3.8f, 0, -3.4f)))
            Scaffold(piece);
    }

    /// <param name="howBought">
    /// Under the name. From the back road players saw the lantern's "build here" over the boards, and nothing to say
    /// where or how, for the kiosk stood out of sight on the far side.
    /// </param>
    /// <param name="byTheGap">
    /// Which end of the boards the footway's mouth is at, if either, the reader's right (1) or left (-1): the signs stand
    /// up to it, clear of the kerbs at the far corner, which hid the foot of the lettering from the back road.
    /// </param>
    private static void Boards(Piece piece, float length, BayKind kind, Sign howBought, int byTheGap = 0)
    {
        const float NameWidth = 5.2f, Margin = 0.2f;
        float howWidth = howBought == Signs.BoughtHere ? 2.8f : 3.4f;
        float Across(float width) => byTheGap == 0 ? 0.8f : byTheGap * (length / 2 - Margin - width / 2);
        Panel(piece, length, kind);
        // Only the bay's name: whether it can be built yet is the kiosk's to say, and a board saying "coming soon"
        // beside a kiosk saying "build here" told players that the bay could not be had.
        piece.Paste(Signs.Of(kind), new(Across(NameWidth), 1.45f, -0.06f), NameWidth);
        piece.Paste(howBought, new(Across(howWidth), 0.6f, -0.06f), howWidth);
        if (byTheGap == 0)
            piece.Paste(Signs.Safety, new(length / 2 - 1.1f, 1.3f, -0.06f), 0.75f);
    }

    private static Color BoardColor(BayKind kind) => Lerp(BayLook.Of(kind).Trim, Navy, 0.25f);

    private static void Panel(Piece piece, float length, BayKind kind)
    {
        Color color = BoardColor(kind);
        piece.Solid.Striped(
            Vector3.Up * Height / 2,
            new(length, Height, 0.08f),
            new(color, Glow: 0.12f),
            new(color * 1.1f, Glow: 0.12f),
            10);
        piece.Solid.Striped(Vector3.Up * 0.14f, new(length + 0.1f, 0.28f, 0.14f), Yellow, Slate, 21);
        piece.Solid.Box(Vector3.Up * Height, new(length + 0.16f, 0.12f, 0.16f), Color.White);
    }

    /// <summary>
    /// Over the footway's mouth, so that the gap reads as a way in, not as a board missing: the cap runs on across it,
    /// with a board under it saying where it goes, read from either side.
    /// </summary>
    private static void Header(Piece piece, float length, BayKind kind)
    {
        const float Depth = 0.4f;
        piece.Solid.Box(Vector3.Up * (Height + Depth / 2), new(length + 0.16f, Depth, 0.1f), BoardColor(kind));
        piece.Solid.Box(Vector3.Up * (Height + Depth), new(length + 0.16f, 0.12f, 0.16f), Color.White);
        foreach (float yaw in (float[])[0, 180])
        {
            using (piece.At(Vector3.Up * (Height + Depth / 2), yaw))
                piece.Paste(Signs.WayThrough, new(0, 0, -0.06f), MathF.Min(length - 0.1f, 1.8f));
        }
    }

    private static void Scaffold(Piece piece)
    {
        foreach (var (from, to) in Roadwork.Sides(3.4f, 1.6f))
        {
            piece.Solid.Tube([from, from + Vector3.Up * 4.8f], 0.05f, Clutter.Steel, 4);
            piece.Solid.Tube([from + Vector3.Up * 4.5f, to + Vector3.Up * 4.5f], 0.04f, Coral, 4);
            piece.Solid.Tube([from + Vector3.Up * 1.4f, to + Vector3.Up * 3.4f], 0.04f, Clutter.Steel, 4);
        }
        piece.Solid.Box(Vector3.Up * 3.5f, new(3.8f, 0.14f, 1.6f), Clutter.Timber);
    }

    private static void BarePatch(Piece piece)
    {
        piece.Ground.Flat(Vector3.Up * Roadwork.Slab, LotPlan.Width, LotPlan.Length, Lerp(Earth, Asphalt, 0.45f));
        foreach (var (from, to) in Roadwork.Sides(LotPlan.Width, LotPlan.Length))
        {
            piece.Dashes(from, to, Roadwork.RoadPaint, 0.4f, 0.1f);
            piece.Cone(from);
        }
    }
}
