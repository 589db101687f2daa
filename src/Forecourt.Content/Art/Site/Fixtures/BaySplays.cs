using Forecourt.Content.Art.Site.Kit;
using Forecourt.Content.Scenes.Site;
using Forecourt.Game.Core.Stage;
using static Forecourt.Content.Art.Palette;

namespace Forecourt.Content.Art.Site.Fixtures;

/// <summary>
/// A striped kerb splayed out in front of each pier, from the jamb's guard out to the side wall's line: a car that meets
/// the pier with its nose beyond the guard, square on or turning in off the aisle, glances off into the doorway. The
/// flat pier stopped it dead, and drivers who turned in a little early or late had to back out. Between two bays wall
/// to wall the kerbs meet in a round nose that turns a car into one door or the other. At the end of the row it runs
/// flatter after the guard, so as to stand little proud of the wall across the way that cars come from the gate, and
/// turns back to the corner steeply just short of the side wall's line: a kerb that turned back from a point far out
/// towards the aisle held a car nose on to it, or turning in towards the door against its far face, whichever way it
/// was steered.
/// </summary>
public static class BaySplays
{
    /// <summary>
    /// Where the 45 degree line that the kerbs run along crosses the line of the guard's middle, just inside the doorway.
    /// Their faces start on it at the guard's outer corner.
    /// </summary>
    private const float Start = BayPlan.DoorWidth / 2 + BayModel.GuardPast - BayModel.GuardSize * 0.7071f;
    private const float Out = BayModel.GuardOut, Thickness = 0.4f, Height = 0.9f;

    /// <summary>
    /// Beside the yard's fence the kerb turns back to the corner after so much: run out to the wall's line, it left a gap
    /// to the fence that a car sliding along the fence was caught in.
    /// </summary>
    private const float EndReach = 1.2f;

    /// <summary>
    /// Between two bays the kerbs meet in a round nose centred on the wall's line, laid in short straight runs: a car
    /// turning in late glances off its 45 degree flank into the door, as off the point that stood there, and one backed
    /// out of the next door and swung round for this one slides round the nose. The point, nearly 3 m proud, caught
    /// that car's nose on the flank just short of it and held it there however it was steered; fewer, longer runs held
    /// a car turning in.
    /// </summary>
    private const float NoseRadius = 2.2f;

    private const int NoseSteps = 6;

    // Only cars meet them: the guard at the jamb is what a walker, and the way laid for a car, keep clear of.
    private const int Layer = Layers.CarOnly;

    /// <summary>
    /// At the open end of a row the kerb runs on along the guard's slope only so far, then flatter, and stops short of the
    /// side wall's line to turn steeply back to the bay's corner. Run out at 45 degrees it stood nearly 3 m proud across
    /// the way a car comes at the door from the gate's side, and a car cutting the corner met its end nose on. With its
    /// end on the wall's line and a block behind it, a car coming up along the side wall met that end with the middle of
    /// its nose and was held there however it was steered; the steep face back to the corner glances it off past it.
    /// </summary>
    private const float OpenBend = 0.8f, OpenSlope = 0.15f, OpenShort = 0.7f;

    /// <summary>
    /// The tip's point is taken off half way back to the wall's line, at so much of its reach: a car from the gate's side
    /// heading for the door at a slant, with its nose just short of the corner, was held on the sharp tip.
    /// </summary>
    /// <remarks>
    /// A car from the yard's side heading for the door nearly along the front, 50 to 80 degrees off the side wall with
    /// its flank in line with the corner, still meets the tip's slanted end square on and stands there with W down, as
    /// a car does against any face within about 35 degrees of square. Falling back from the bend to end on the wall's
    /// line lets most of those glance off along the front, but then the bend stands proudest and holds a car square on
    /// beside the door, and the end on the wall's line holds one coming up along that line and one clipping the corner
    /// at 30 to 40 degrees; ended a little past the line, it catches a car that turned early along the side wall.
    /// </remarks>
    private const float OpenBlunt = 0.6f;

    /// <summary>
    /// Along the side wall at the open end of a row runs a kerbed footway, its face so far off the wall, from near the
    /// front corner to where it tapers back in to the wall so far short of the back corner. Drivers follow the board on
    /// that wall round to the door: a car that drifted onto the bare wall lay flat along it, could not swing its nose off
    /// it, and ran its nose into the corner's kerb. Held off by the footway, it comes past the corner with room to turn.
    /// </summary>
    private const float SideOff = 1, SideTaper = 4.5f, SideShort = 0.4f;

    /// <summary>
    /// The footway stops so far short of the front corner, its end slanting in to the wall, and the front's kerb turns the
    /// corner as it did. Run on to the corner and slanted from there out to its face, it stood square to a car from the
    /// gate's side cutting the corner, and held it; cut back to the wall just behind the corner, it left a notch that the
    /// nose of a car coming up from the aisle along the wall's line spanned and stayed on.
    /// </summary>
    private const float SideShortOfCorner = 2;

    /// <summary>
    /// The front end slants out from the wall to the face over so much, at about 27 degrees to the wall. A car that
    /// clipped the front corner from the yard's side was swung along the wall by the corner's kerb and met the end next:
    /// at 45 degrees it swung the nose on round towards the showroom and held it there, nose on, however it was steered.
    /// Slanted more gently than this, it led a car coming the other way along the footway, turned in towards the wall,
    /// back in to the bare wall and onto the corner's kerb.
    /// </summary>
    private const float SideLead = 2;

    // What stands beyond that side of the bay: another bay wall to wall, the yard's fence, or open yard.
    private enum Kind { Neighbour, Fence, Open }

    // By the bay's kind, which end (0 for the door on the aisle), which side in the facade's own space (0 for -X) and
    // what stands beyond that side.
    private static readonly Lazy<Piece>[,,,] Pieces = new Lazy<Piece>[Enum.GetValues<BayKind>().Length, 2, 2, 3];

    static BaySplays()
    {
        foreach (BayKind bay in Enum.GetValues<BayKind>())
        {
            for (int end = 0; end < 2; end++)
            {
                for (int side = 0; side < 2; side++)
                {
                    for (int kind = 0; kind < 3; kind++)
                    {
                        var (e, s, k) = (end, side, (Kind)kind);
                        Pieces[(int)bay, end, side, kind] = new(() => Make(bay, e, s == 0 ? -1 : 1, k));
                    }
                }
            }
        }
    }

    /// <summary>The kerbs in front of the four piers of a bay, in its own space.</summary>
    public static IEnumerable<SceneObject> For(BayPlan plan)
    {
        for (int end = 0; end < 2; end++)
        {
            for (int side = 0; side < 2; side++)
            {
                // The far end's facade is turned round, so its -X is the bay's +X.
                float facing = side == 0 ? -1 : 1, inBay = end == 0 ? facing : -facing;
                Vector3 wall = plan.Origin.ToWorld(Vector3.Right * inBay * BayPlan.Width / 2);
                bool byFence = wall.X > SitePlan.Yard.Max.X - 4 || wall.X < SitePlan.Yard.Min.X + 4;
                Kind kind = byFence ? Kind.Fence : SitePlan.HasNeighbour(plan, inBay) ? Kind.Neighbour : Kind.Open;
                yield return Pieces[(int)plan.Kind, end, side, (int)kind].Value.ToObject();
            }
        }
    }

    private static Piece Make(BayKind bay, int end, float side, Kind kind)
    {
        var piece = new Piece($"{bay} bay splay {end} {side} {kind}");
        using Piece.Scope turned = piece.At(default, end * 180);
        using Piece.Scope facade = piece.At(-Vector3.Forward * BayPlan.Length / 2);
        // Its face starts at the guard's outer corner: between there and the doorway the guard's own face, turned further
        // towards the bay's line than the kerb, is what a car's nose meets.
        Vector3 inside = new(side * Start, 0, -Out), point = BayModel.GuardFront with { X = side * BayModel.GuardFront.X };
        if (kind == Kind.Open)
        {
            Open(piece, inside, point, side, end == 0);
            return piece;
        }
        if (kind == Kind.Fence)
        {
            Vector3 bend = inside + new Vector3(side * EndReach, 0, -EndReach), corner = new(side * BayPlan.Width / 2, 0, 0);
            Kerb(piece, point, bend);
            Kerb(piece, bend, corner);
            return piece;
        }

        // On along the guard's slope, and round to meet the neighbour's square across the wall's line. Past the guard,
        // whose stripes its first run shares face to face, each half is striped in its own bay's colour: all in yellow,
        // the nose read as one barrier between two doors that were anybody's.
        (Color, Color) paint = (BayLook.Of(bay).Name, Color.White);
        float wall = BayPlan.Width / 2;
        Vector3 centre = new(side * wall, 0, Start - wall - Out + NoseRadius * MathF.Sqrt(2));
        Vector3 from = point;
        for (int step = 0; step <= NoseSteps; step++)
        {
            float angle = (45 + 45f * step / NoseSteps) * MathF.PI / 180;
            Vector3 on = centre + new Vector3(-side * MathF.Cos(angle), 0, -MathF.Sin(angle)) * NoseRadius;
            Kerb(piece, from, on, step == 0 ? null : paint);
            from = on;
        }
        return piece;
    }

    /// <summary>
    /// Along the guard's slope to the bend, then flatter towards the wall's line, and short of it, round a blunted tip,
    /// steeply back to the bay's corner, with nothing standing proud of the front wall on the wall's line.
    /// </summary>
    private static void Open(Piece piece, Vector3 inside, Vector3 point, float side, bool front)
    {
        Vector3 bend = inside + new Vector3(side * OpenBend, 0, -OpenBend);
        float wall = BayPlan.Width / 2, endX = wall - OpenShort;
        Vector3 tip = new(side * endX, 0, bend.Z - (endX - MathF.Abs(bend.X)) * OpenSlope);
        Vector3 blunt = new(side * (endX + OpenShort / 2), 0, tip.Z * OpenBlunt);
        Kerb(piece, point, bend);
        Kerb(piece, bend, tip);
        Kerb(piece, tip, blunt);
        Kerb(piece, blunt, new Vector3(side * wall, 0, 0));
        if (front)
            Footway(piece, side);
    }

    /// <summary>
    /// Short of the front corner its end slants out from the wall to its face; at the back it slants in to the wall short
    /// of the corner, so that a car coming along from there glances onto it. Paved between its kerb and the wall.
    /// </summary>
    private static void Footway(Piece piece, float side)
    {
        float wall = BayPlan.Width / 2, face = wall + SideOff, taper = BayPlan.Length - SideShort - SideTaper;
        float front = SideShortOfCorner + SideLead;
        Vector3 wallSide = new(-side, 0, 0), start = new(side * face, 0, front), ends = start with { Z = taper };
        Kerb(piece, new Vector3(side * wall, 0, SideShortOfCorner), start, back: wallSide + Vector3.Forward);
        Kerb(piece, start, ends, back: wallSide);
        Kerb(piece, ends, new Vector3(side * wall, 0, BayPlan.Length - SideShort), back: wallSide);

        // The paving between the kerb's back and the wall.
        float width = SideOff - Thickness;
        using Piece.Scope paving = piece.At(new Vector3(side * (wall + width / 2), 0, (front + taper) / 2));
        piece.Ground.Box(new(0, 0.06f, 0), new(width, 0.12f, taper - front), Slate);
    }

    /// <summary>
    /// A striped kerb whose face runs from one point to another, with its back towards the wall: the front wall, or the
    /// way given.
    /// </summary>
    private static void Kerb(
        Piece piece, Vector3 from, Vector3 to, (Color Odd, Color Even)? paint = null, Vector3? back = null)
    {
        var (odd, even) = paint ?? (Yellow, Slate);
        const float Bands = 4;

        // Its back lies on the left of the way from the first point to the second.
        Vector3 way = to - from, wall = back ?? Vector3.Forward;
        if (way.X * wall.Z - way.Z * wall.X < 0)
            (from, to) = (to, from);
        float length = Vector3.Distance(from, to);
        using Piece.Scope along = piece.Between(from, to);
        piece.Solid.Box(new(0, 0.05f, Thickness / 2), new(length + 0.06f, 0.1f, Thickness + 0.06f), Slate);
        for (int band = 0; band < Bands; band++)
        {
            float height = (Height - 0.1f) / Bands;
            piece.Solid.Box(
                new(0, 0.1f + (band + 0.5f) * height, Thickness / 2), new(length, height, Thickness), band % 2 == 0 ? odd : even);
        }
        piece.Block(new(0, Height / 2, Thickness / 2), new(length, Height, Thickness), Layer);
    }
}
