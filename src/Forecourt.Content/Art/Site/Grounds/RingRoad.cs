using Forecourt.Content.Art.Site.Kit;
using Forecourt.Content.Scenes.Site;
using Forecourt.Game.Core.Stage;
using static Forecourt.Content.Scenes.Site.RoadPlan;

namespace Forecourt.Content.Art.Site.Grounds;

/// <summary>The road with its kerbs and pavements, and the hedges behind them that keep everyone in town.</summary>
public static class RingRoad
{
    private const float Inside = -1, Outside = 1;

    private static readonly Color Tarmac = Palette.Asphalt * 0.9f;

    public static void Build(Piece piece)
    {
        float[] lanes = Steps(-HalfWidth, HalfWidth, 2);
        piece.Ground.Lattice(Line.Count + 1, lanes.Length, (station, lane) =>
        {
            Vector3 at = Beside(station, lanes[lane]);
            piece.Ground.Add(at, Vector3.Up, Roadwork.Weathered(Tarmac, at));
        });

        for (int station = 0; station < Line.Count; station++)
        {
            if (!IsCrossing(Beside(station + 0.25f, 0)))
                piece.Line(Beside(station, 0), Beside(station + 0.5f, 0), Roadwork.RoadPaint, 0.16f);
            foreach (float side in (float[])[Inside, Outside])
            {
                Pavement(piece, station, side);
                Boundary(piece, station, side);
            }
            Furnish(piece, station);
        }
        Junctions(piece);
    }

    /// <summary>A point to the right of the road's middle, at or between two stations.</summary>
    public static Vector3 Beside(float station, float offset)
    {
        int before = FloorToInt(station);
        Vector3 across = Vector3.Right * offset;
        return Lerp(
            Line[before % Line.Count].ToWorld(across), Line[(before + 1) % Line.Count].ToWorld(across), station - before);
    }

    private static void Pavement(Piece piece, int station, float side)
    {
        Vector3 from = Beside(station, side * HalfWidth), to = Beside(station + 1, side * HalfWidth);
        if (IsDriveway((from + to) / 2, side))
        {
            Slab(piece, station, 1, side * HalfWidth, side * Reach, Palette.Asphalt * 1.15f);
            return;
        }

        for (int slab = 0; slab < 4; slab++)
        {
            float inner = HalfWidth + slab % 2 * PavementWidth / 2;
            Color color = Palette.Paving * piece.Random.Range(0.88f, 1);
            Slab(piece, station + slab / 2 * 0.5f, 0.5f, side * inner, side * (inner + PavementWidth / 2), color);
        }

        piece.Kerb(from, to, stone: 4);
        piece.Line(
            Beside(station, side * (HalfWidth - 0.45f)),
            Beside(station + 1, side * (HalfWidth - 0.45f)),
            Palette.Yellow,
            0.1f);
        using (piece.Between(from, to))
            piece.Block(Vector3.Up * KerbHeight / 2, new(Vector3.Distance(from, to), KerbHeight, 0.24f), Layers.Ground);
    }

    private static void Slab(Piece piece, float station, float length, float inner, float outer, Color color) =>
        piece.Ground.Fan(
        Vector3.Up, color, Beside(station, inner), Beside(
            station + length, inner), Beside(station + length, outer), Beside(station, outer));

    private static void Boundary(Piece piece, int station, float side)
    {
        Vector3 from = Beside(station, side * (Reach + 0.5f)), to = Beside(station + 1, side * (Reach + 0.5f));
        float marketEdge = MarketPlan.Area.Max.X + 0.3f, yardFence = SitePlan.Yard.Min.Z;
        if (side == Inside && Max(from.Z, to.Z) < MarketPlan.Area.Min.Z + 2)
        {
            // The market's own fence takes over.
            if (Max(Abs(from.X), Abs(to.X)) < marketEdge)
                return;
            from.X = CopySign(Max(Abs(from.X), marketEdge), from.X);
            to.X = CopySign(Max(Abs(to.X), marketEdge), to.X);
        }
        if (Min(from.Z, to.Z) > yardFence - 0.2f)
            return;

        using (piece.Between(from, to))
            piece.Block(Vector3.Up * Piece.Unclimbable / 2, new(Vector3.Distance(from, to) + 0.3f, Piece.Unclimbable, 1));
        if (!Town.IsHighStreet((from + to) / 2))
            piece.Hedge(from, to, 1.25f);
    }

    private static void Furnish(Piece piece, int station)
    {
        Placement here = Line[station];
        if (station % 9 == 4 && Abs(here.Position.X) > 8)
            piece.Lamp(Beside(station, Inside * (Reach - 0.3f)), here.Yaw);
        if (station % 13 == 7)
            piece.Manhole(Beside(station, station % 2 * 4 - 2));
        if (station % 23 == 17)
            piece.Bench(here.ToWorld(new Placement(Vector3.Right * (Reach - 0.4f), 90)));

        // Signs face those who drive from the gate with the stations, and from the market against them.
        bool towardsMarket = station < Line.Count / 2;
        if (station % (Line.Count / 5) == 14)
        {
            // The nearer post stands in the hedge, for on the pavement it stopped any car that strayed there dead. By the
            // yard there is no hedge, only the yard's fence, and a post pushed back would stand in the yard.
            const float Width = 3.8f;
            float across = IsByTheYard(here.Position) ? Reach + 0.6f : Reach + 0.5f + Signs.PostSpread * Width;
            Placement post = here.ToWorld(new Placement(Vector3.Right * across));
            Sign ahead = towardsMarket ? Signs.MarketAhead : Signs.YardAhead;
            Sign behind = towardsMarket ? Signs.YardAhead : Signs.MarketAhead;
            piece.Signpost(ahead, post, Width, 3.2f, behind, solidPosts: true);
        }
    }

    private static void Junctions(Piece piece)
    {
        float north = Line[0].Position.Z;
        foreach (float z in Steps(-3.4f, 3.4f, 6))
            piece.Line(
                new(GatePlan.FootwayX - 1.2f, 0, north + z),
                new(GatePlan.FootwayX + 1.2f, 0, north + z),
                Roadwork.RoadPaint,
                0.6f);

        piece.Signpost(Signs.MarketEitherWay, new(new(-0.6f, 0, north - Reach + 1.9f), 180), 3.6f, 2.9f);
        piece.Signpost(
            Signs.YardEitherWay, new(MarketPlan.Entrance.ToWorld(new Vector3(0, 0, -2 * Reach - 0.6f)), 180), 4.6f, 2.9f);
    }

    private static bool IsByTheYard(Vector3 onTheRoad) => onTheRoad.Z > SitePlan.Yard.Min.Z - Reach - 2;

    private static bool IsCrossing(Vector3 at) => at.Z > -40 && Abs(at.X - GatePlan.FootwayX) < 2.2f;

    private static bool IsDriveway(Vector3 at, float side) => side == Outside
        ? at.Z > -40 && Abs(at.X) < GatePlan.Width / 2 + 2.5f
        : at.Z < -100 && Abs(at.X) < MarketPlan.EntranceWidth / 2 + 1.5f;
}
