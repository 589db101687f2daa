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

    private static void BuildingSite(Piece piece, BayPlan bay)
    {
        const float Width = BayPlan.Width - 0.3f, Length = BayPlan.Length - 0.2f;
        piece.Block(Vector3.Up * 2, new(BayPlan.Width, 4, BayPlan.Length), Layers.Building);
        piece.Skirt(default, Width, Length);
        piece.Ground.Flat(Vector3.Up * Roadwork.Slab, Width, Length, Earth);

        // The sides go round from the front, on the aisle, where the kiosk stands; the third is the back. Each board
        // off the front points along itself, to the reader's right when it runs that way (its ends run from left to
        // right as it is read), towards the front, or from the back towards the end of the row that is open.
        Vector3 roundTheRow = Quaternion.FromYaw(-bay.Origin.Yaw) * SitePlan.RoundTheRow;
        (Vector3 From, Vector3 To)[] sides = [.. Roadwork.Sides(Width, Length)];
        for (int side = 0; side < sides.Length; side++)
        {
            var (from, to) = sides[side];
            bool toTheRight = Vector3.Dot(to - from, side == 2 ? roundTheRow : -Vector3.Forward) > 0;
            Sign howBought = side switch
            {
                0 => Signs.BoughtHere,
                2 => Signs.BoughtOnTheOtherSide(toTheRight),
                _ => Signs.BoughtRoundTheCorner(toTheRight),
            };
            using (piece.Between(from, to))
                Boards(piece, Vector3.Distance(from, to), bay.Kind, howBought);
        }

        using (piece.At(new Vector3(2.6f, 0, 1.5f)))
            piece.Solid.Lathe(0xe2c184, 10, 2.6f, 0, 1.5f, 1.5f, 0.5f, 2.7f, 0, 2.9f);
        piece.Pallet(new(new(-3.6f, 0, 3), 10), YardGrounds.Brick, 8);
        piece.Pallet(new(new(-2, 0, 2.8f), -6), YardGrounds.Brick, 7);

        // Behind the front boards and off to the side, clear of the lines from the back road to the kiosk's lantern:
        // in the middle of the site, its poles and planks stood in front of it.
        using (piece.At(new Vector3(-3.8f, 0, -3.4f)))
            Scaffold(piece);
    }

    /// <param name="howBought">
    /// Under the name. From the back road players saw the lantern's "build here" over the boards, and nothing to say
    /// where or how, for the kiosk stood out of sight on the far side.
    /// </param>
    private static void Boards(Piece piece, float length, BayKind kind, Sign howBought)
    {
        Color color = Lerp(BayLook.Of(kind).Trim, Navy, 0.25f);
        piece.Solid.Striped(
            Vector3.Up * Height / 2,
            new(length, Height, 0.08f),
            new(color, Glow: 0.12f),
            new(color * 1.1f, Glow: 0.12f),
            10);
        piece.Solid.Striped(Vector3.Up * 0.14f, new(length + 0.1f, 0.28f, 0.14f), Yellow, Slate, 21);
        piece.Solid.Box(Vector3.Up * Height, new(length + 0.16f, 0.12f, 0.16f), Color.White);
        // Only the bay's name: whether it can be built yet is the kiosk's to say, and a board saying "coming soon"
        // beside a kiosk saying "build here" told players that the bay could not be had.
        piece.Paste(Signs.Of(kind), new(0.8f, 1.45f, -0.06f), 5.2f);
        piece.Paste(howBought, new(0.8f, 0.6f, -0.06f), howBought == Signs.BoughtHere ? 2.8f : 3.4f);
        piece.Paste(Signs.Safety, new(length / 2 - 1.1f, 1.3f, -0.06f), 0.75f);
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
