using Forecourt.Content.Art.Site.Kit;
using Forecourt.Content.Scenes.Site;
using Forecourt.Game.Core.Stage;
using static Forecourt.Content.Scenes.Site.RoadPlan;

namespace Forecourt.Content.Art.Site.Grounds;

/// <summary>The road with its kerbs and pavements, and the hedges behind them that keep everyone in town.</summary>
public static class RingRoad
{
    /// <summary>
    /// How far the hedge steps back behind a bench, how much deeper than a pavement the apron is, how far either way
    /// from the market's gate it runs at full depth and then tapers, and how thick the hedge's solid is, with how far its
    /// tall box stands back from the bar that cars meet.
    /// </summary>
    /// <remarks>
    /// West of the gate, the way home, the apron runs on twice as far and tapers over as long again: a car that had
    /// turned right out of the gate for only a second met the short taper's slant nose first, about square on, and
    /// stood there even with the wheel on full lock. Along the full depth it meets the hedge aslant and slides on round.
    /// </remarks>
    private const float Inside = -1, Outside = 1, Recess = 0.7f, ApronDepth = 4, EastFlat = 8, EastTaper = 9,
        WestFlat = 16, WestTaper = 16, HedgeDepth = 1, Setback = 0.1f;

    // How high the road's hedge is grown, and its solid with the leaves that stand a little over that here and there.
    private const float HedgeHeight = 1.25f, HedgeSolid = HedgeHeight * 1.05f;

    /// <summary>
    /// How much further back still the hedge stands straight across from the market's gate, how far either way from the
    /// gate's middle it stands there, and how long it takes to come forward again to the apron's line.
    /// </summary>
    /// <remarks>
    /// A driver who came out of the gate at 27 km/h and held on straight for a couple of seconds before turning for
    /// home met the hedge square on, the largest car's nose against it, with no room left to come round; with the bay
    /// 3.5 m deep, so did the smallest car too once it ran on for two and a half seconds at 30 km/h. West of the gate
    /// the hedge comes forward again in a long slant, for a car swinging round for home met a short one nose first; the
    /// deeper bay comes forward over longer slants either way, the western one ending where the road turns north.
    /// </remarks>
    private const float BayDepth = 8, BayEastFlat = 5, BayEastTaper = 16, BayWestFlat = 10, BayWestTaper = 20;

    private static readonly Color Tarmac = Palette.Asphalt * 0.9f;

    // How far the road turns over four stations where its outside is marked as a bend: painted kerbs, or chevrons.
    private const float BendTurnAtKerb = 10;

    public static void Build(Piece piece)
    {
        float[] lanes = Steps(-HalfWidth, HalfWidth, 2);
        piece.Ground.Lattice(Line.Count + 1, lanes.Length, (station, lane) =>
        {
            Vector3 at = Beside(station, lanes[lane] / HalfWidth * KerbAt(station, Sign(lanes[lane])));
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
        MarketFront(piece);
        Junctions(piece);
    }

    /// <summary>From the market's gate over the road to the hedge, and round the outside of the bend west of it.</summary>
    public static Bounds Apron { get; } = new(
        new(
            -Max(WestFlat + WestTaper, BayWestFlat + BayWestTaper) - BayDepth,
            0,
            MarketPlan.Entrance.Position.Z - 2 * Reach - ApronDepth - BayDepth - 1),
        new(Max(EastFlat + EastTaper, BayEastFlat + BayEastTaper), 4, MarketPlan.Entrance.Position.Z));

    /// <summary>A point so far beyond the kerb on one side of the road, at or between two stations.</summary>
    public static Vector3 PastKerb(float station, float side, float distance) =>
        Beside(station, side * (KerbAt(station, side) + distance));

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
        Vector3 from = PastKerb(station, side, 0), to = PastKerb(station + 1, side, 0);
        if (IsDriveway((from + to) / 2, side))
        {
            Slab(piece, station, 1, side, 0, PavementWidth, Palette.Asphalt * 1.15f);
            return;
        }
        if (IsApron(station, side))
        {
            piece.Ground.Fan(
                Vector3.Up,
                Roadwork.Weathered(RoadEdge.Gravel, (from + to) / 2),
                from,
                to,
                PastKerb(station + 1, side, PavementWidth + ApronDepthAt(station + 1, side)),
                PastKerb(station, side, PavementWidth + ApronDepthAt(station, side)));
            piece.Line(
                PastKerb(station, side, -RoadEdge.LineInset),
                PastKerb(station + 1, side, -RoadEdge.LineInset),
                Roadwork.RoadPaint,
                RoadEdge.LineWidth);
            if (Abs(TurnAt(station, 2)) >= BendTurnAtKerb && station % 2 == 0)
            {
                float hedge = PavementWidth + ApronDepthAt(station, side) + RoadEdge.ChevronSetback;
                RoadEdge.Chevrons(piece, PastKerb(station, side, hedge), Line[station].Yaw);
            }
            return;
        }

        for (int slab = 0; slab < 4; slab++)
        {
            float inner = slab % 2 * PavementWidth / 2;
            Color color = Palette.Paving * piece.Random.Range(0.88f, 1);
            Slab(piece, station + slab / 2 * 0.5f, 0.5f, side, inner, inner + PavementWidth / 2, color);
        }

        piece.Kerb(from, to, stone: 4, BendKerb(station));
        piece.Line(
            PastKerb(station, side, -0.45f),
            PastKerb(station + 1, side, -0.45f),
            Palette.Yellow,
            0.1f);
        using (piece.Between(from, to))
            piece.Block(Vector3.Up * KerbHeight / 2, new(Vector3.Distance(from, to), KerbHeight, 0.24f), Layers.Ground);
    }

    /// <summary>
    /// Round the bends the kerb is painted in red and white blocks. Its weathered stone is the pavement's colour, and
    /// drivers cutting a bend, or swinging wide out of it, did not see the kerb until the car was over it.
    /// </summary>
    private static Color? BendKerb(int station) =>
        Abs(TurnAt(station, 2)) < BendTurnAtKerb ? null : station % 2 == 0 ? Palette.Coral : Palette.Cream;

    /// <summary>A stretch of ground between two distances past the kerb.</summary>
    private static void Slab(
        Piece piece, float station, float length, float side, float inner, float outer, Color color) =>
        piece.Ground.Fan(
            Vector3.Up,
            color,
            PastKerb(station, side, inner),
            PastKerb(station + length, side, inner),
            PastKerb(station + length, side, outer),
            PastKerb(station, side, outer));

    private static void Boundary(Piece piece, int station, float side)
    {
        // The hedge stands in a long slant opposite the market's gate, so that a car swinging out of it has room to come
        // round and is led back onto the road. Behind a bench it steps back into a nook; its solid runs straight on past
        // the nook, so that a car running along the hedge slides past the bench as past any other stretch of it.
        if (!Ends(station, side, 0, out Vector3 from, out Vector3 to))
            return;

        // A round bar at a car's height meets the car, and turns it along however the hedge bends: boxes met it with an
        // edge at every join. The tall wall that keeps people from climbing over stands just behind the bar; the chase
        // camera looks over its unseen top, which brought it in to just over the roof of a car on the pavement beside it.
        Vector3 carHeight = Vector3.Up * SitePlan.CarHeight;
        piece.Rail(from + carHeight, to + carHeight, HedgeDepth / 2);
        using (piece.Between(from, to))
            piece.Wall(new(0, 0, -side * Setback / 2), Vector3.Distance(from, to) + 0.3f, HedgeDepth - Setback, HedgeSolid);

        YardEnd(piece, station, side, from, to);

        if (side == Outside && HasBench(station))
        {
            foreach (int end in (int[])[station, station + 1])
            {
                float hedge = PavementWidth + 0.5f;
                piece.Hedge(PastKerb(end, side, hedge), PastKerb(end, side, hedge + Recess), HedgeHeight);
            }
            Ends(station, side, Recess, out from, out to);
        }
        if (!Town.IsHighStreet((from + to) / 2))
            piece.Hedge(from, to, HedgeHeight);
    }

    /// <summary>
    /// Where the hedge begins, out in front of the yard's fence, a thin bar along the fence's street face leans out to
    /// meet the hedge's bar, so that a car running along the fence is led out onto the hedge.
    /// </summary>
    private static void YardEnd(Piece piece, int station, float side, Vector3 from, Vector3 to)
    {
        const float Radius = 0.2f, Lean = 4;
        float fence = SitePlan.Yard.Min.Z;
        foreach (var (neighbour, end) in ((int, Vector3)[])[(station - 1, from), (station + 1, to)])
        {
            if (side != Outside || end.Z < fence - 1 || Ends(neighbour, side, 0, out _, out _))
                continue;

            Vector3 onTheFence = new(end.X - Sign(end.X) * Lean, SitePlan.CarHeight, fence);
            Vector3 atTheHedge = new(end.X, SitePlan.CarHeight, end.Z - HedgeDepth / 2 + Radius);
            piece.Rail(onTheFence, atTheHedge, Radius);
        }
    }

    /// <summary>Where a stretch of hedge between two stations begins and ends, if there is one.</summary>
    private static bool Ends(int station, float side, float recess, out Vector3 from, out Vector3 to)
    {
        float line = PavementWidth + 0.5f + recess;
        from = PastKerb(station, side, line + ApronDepthAt(station, side));
        to = PastKerb(station + 1, side, line + ApronDepthAt(station + 1, side));
        float marketEdge = MarketPlan.Area.Max.X + 0.3f, yardFence = SitePlan.Yard.Min.Z;
        if (side == Inside && Max(from.Z, to.Z) < MarketPlan.Area.Min.Z + 2)
        {
            // The market's own fence takes over.
            if (Max(Abs(from.X), Abs(to.X)) < marketEdge)
                return false;
            from.X = CopySign(Max(Abs(from.X), marketEdge), from.X);
            to.X = CopySign(Max(Abs(to.X), marketEdge), to.X);
        }

        return Min(from.Z, to.Z) <= yardFence - 0.2f;
    }

    /// <summary>
    /// Before the market's fence takes over from the hedge, the hedge's bar leans out, and runs on to the gate just in
    /// front of the fence and the feet of its arch, which stand proud of the hedge.
    /// </summary>
    private static void MarketFront(Piece piece)
    {
        const float Clearance = 0.05f, Lean = 1.8f;
        Bounds market = MarketPlan.Area;
        float hedge = market.Min.Z + 0.5f, bar = market.Min.Z - MarketPlan.ArchFootHalf - Clearance + HedgeDepth / 2;
        foreach (float side in (float[])[-1, 1])
        {
            Vector3 hedgeSide = new(side * (market.Max.X + 0.3f + Lean), SitePlan.CarHeight, hedge);
            Vector3 corner = new(side * (market.Max.X + 0.3f), SitePlan.CarHeight, bar);
            Vector3 gate = new(side * (MarketPlan.EntranceWidth / 2 + HedgeDepth / 2), SitePlan.CarHeight, bar);
            piece.Rail(hedgeSide, corner, HedgeDepth / 2);
            piece.Rail(corner, gate, HedgeDepth / 2);
        }
    }

    private static void Furnish(Piece piece, int station)
    {
        // Lamps stand in the hedge and benches in a nook of it, for on the pavement they stopped a straying car dead.
        // Shops have their own lights.
        Placement here = Line[station];
        Vector3 lamp = PastKerb(station, Inside, PavementWidth + 0.25f);
        if (station % 9 == 4 && Abs(here.Position.X) > 8 && !Town.IsHighStreet(lamp))
            piece.Lamp(lamp, here.Yaw);
        if (station % 13 == 7)
            piece.Manhole(Beside(station, station % 2 * 4 - 2));
        if (HasBench(station))
            piece.Bench(new(PastKerb(station + 0.5f, Outside, PavementWidth + 0.3f), here.Yaw + 90));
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

        foreach (LaneArrow arrow in GatePlan.TurnArrows)
            piece.Arrow(arrow, Roadwork.RoadPaint);
        foreach (RoadSign sign in Signposts)
            piece.Signpost(sign);
    }

    /// <summary>
    /// The way between the yard and the market, one way round: west of the market, which is a little the shorter, and
    /// the way that the first drive home is led. Both junctions say which way to turn, and the signs along the way say
    /// to go on. Further round, the road still leads home, and its signs say so.
    /// </summary>
    public static IReadOnlyList<RoadSign> Signposts { get; } =
    [
        Opposite(new(new(-0.6f, 0, Line[0].Position.Z - Reach + 1.9f), 180), 3.6f, new(ToYard: false, Bearing.Right)),
        Opposite(
            new(MarketPlan.Entrance.ToWorld(new Vector3(0, 0, -2 * Reach - ApronDepth - BayDepth - 0.6f)), 180),
            4.6f,
            new(ToYard: true, Bearing.Right)),

        // Coming home along the front of the yard, the road runs on past the gate; the sign stands before the shops.
        Roadside(6, new(ToYard: false, Bearing.Ahead), new(ToYard: true, Bearing.Left)),

        // Every fifth of the way round, each face naming the place that lies ahead by the shorter way round, save along
        // the front of the market, where the sign across from its gate says all: one east of the gate told one who had
        // turned the wrong way out to drive on round, and one west of it, read aslant from the gate beside the sign
        // there, said to drive straight on into the hedge.
        .. ((int[])[14, 36, 80, 102]).Select(station => Roadside(station, frontToYard: station >= Line.Count / 2)),
    ];

    /// <summary>The box round the board of each signpost, for the HUD to fade over.</summary>
    public static IReadOnlyList<Bounds> SignBoards { get; } = [.. Signposts.Select(Signs.BoardOf)];

    /// <summary>How many stations either side of a sign the road's bend is measured over, and how far it must turn.</summary>
    private const int BendSpan = 5;

    private const float BendTurn = 45;

    /// <summary>Faces those who drive with the stations, and on its back those who come against them.</summary>
    private static RoadSign Roadside(int station, bool frontToYard) =>
        Roadside(station, new(frontToYard, WayOn(station, 1)), new(!frontToYard, WayOn(station, -1)));

    /// <summary>
    /// Which way the road goes on past a station for one driving with the stations (1) or against them (-1). A sign on
    /// a bend points round it: on the corner north-west of the yard an arrow straight on stood over the hedge on the
    /// bend's outside, and drivers coming home took it and ran into the hedge.
    /// </summary>
    private static Bearing WayOn(int station, int way)
    {
        float turn = way * TurnAt(station, BendSpan);
        return Abs(turn) < BendTurn ? Bearing.Ahead : turn > 0 ? Bearing.Right : Bearing.Left;
    }

    /// <summary>Across a junction from where the road is joined, on posts that only stop the player on foot.</summary>
    private static RoadSign Opposite(Placement spot, float width, Waymark waymark) => new(spot, width, 2.9f, waymark);

    /// <summary>Faces those who drive with the stations, and on its back those who come against them.</summary>
    private static RoadSign Roadside(int station, Waymark front, Waymark back)
    {
        // The nearer post stands in the hedge, for on the pavement, or on the apron, it stopped any car that strayed
        // there dead. By the yard there is no hedge, only the yard's fence, so there the sign stands across the road.
        const float Width = 3.8f;
        Placement here = Line[station];
        float side = IsByTheYard(here.Position) ? Inside : Outside;
        float hedge = KerbAt(station, side) + PavementWidth + 0.5f + ApronDepthAt(station, side);
        Placement post = here.ToWorld(new Placement(Vector3.Right * side * (hedge + Signs.PostSpread * Width)));
        return new(post, Width, 3.2f, front, back, SolidPosts: true);
    }

    private static bool HasBench(int station) =>
        station % 23 == 17 && !IsByTheYard(Line[station].Position) && !Town.IsHighStreet(Beside(station, Reach));

    /// <summary>The far side of the road from the market's gate, where the verge gives way to a wide apron.</summary>
    public static bool IsApron(int station, float side) =>
        ApronDepthAt(station, side) > 0 || ApronDepthAt(station + 1, side) > 0;

    /// <summary>How much deeper than the pavement the apron is at a station: full across from the gate, then tapering.</summary>
    private static float ApronDepthAt(int station, float side)
    {
        if (side != Outside || Line[station % Line.Count].Position is not { Z: < -100 } at)
            return 0;

        var (flat, taper, bayFlat, bayTaper) = at.X < 0
            ? (WestFlat, WestTaper, BayWestFlat, BayWestTaper)
            : (EastFlat, EastTaper, BayEastFlat, BayEastTaper);
        return ApronDepth * Clamp01((flat + taper - Abs(at.X)) / taper)
            + BayDepth * Clamp01((bayFlat + bayTaper - Abs(at.X)) / bayTaper);
    }

    private static bool IsByTheYard(Vector3 onTheRoad) => onTheRoad.Z > SitePlan.Yard.Min.Z - Reach - 2;

    private static bool IsCrossing(Vector3 at) => at.Z > -40 && Abs(at.X - GatePlan.FootwayX) < 2.2f;

    private static bool IsDriveway(Vector3 at, float side) => side == Outside
        ? at.Z > -40 && at.X > GatePlan.West - 2.5f && at.X < GatePlan.East + 2.5f
        : at.Z < -100 && Abs(at.X) < MarketPlan.EntranceWidth / 2 + 1.5f;
}
