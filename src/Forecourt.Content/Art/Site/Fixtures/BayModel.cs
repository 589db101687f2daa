using Forecourt.Content.Art.Site.Grounds;
using Forecourt.Content.Art.Site.Kit;
using Forecourt.Content.Scenes.Site;
using Forecourt.Game.Core.Stage;
using static Forecourt.Content.Art.Palette;
using static Forecourt.Content.Scenes.Site.BayPlan;

namespace Forecourt.Content.Art.Site.Fixtures;

/// <summary>The colours of one kind of bay.</summary>
/// <param name="Name">The colour of its name, and of its half of a kerb shared with a neighbour.</param>
public sealed record BayLook(Color Wall, Color Trim, Color Floor, Color Name, bool IsBrick = false)
{
    public static BayLook Of(BayKind kind) => kind switch
    {
        BayKind.Wash => new(Color.Hex(0xcfeaf7), Blue, Color.Hex(0x8fb4c9), Blue),
        BayKind.Mechanic => new(YardGrounds.Brick, Slate, Color.Hex(0xa5a39e), Coral, IsBrick: true),
        _ => new(Color.Hex(0xf6e6c8), Color.Hex(0x8a4fd1), Color.Hex(0xb9b3c4), Color.Hex(0x8a4fd1)),
    };
}

/// <summary>A finished bay with its fittings and colliders, without the tools that the player takes.</summary>
public static class BayModel
{
    /// <summary>The inner face of a side wall.</summary>
    public const float InnerX = Width / 2 - WallThickness;

    /// <summary>The walls throw a shadow only from here down, which keeps the car in the light.</summary>
    private const float ShadowHeight = 2.6f;

    /// <summary>How far the middle of a jamb's guard stands past the door's edge and out from the wall, and its side.</summary>
    internal const float GuardPast = 0.35f, GuardOut = 0.2f, GuardSize = 0.8f;

    /// <summary>
    /// How much further than 45 degrees the guard in front of a jamb is turned, so that its face towards the doorway
    /// stands 60 degrees off the wall. A car turned in at a crawl, its nose's corner just past the door's edge and a
    /// little turned for the door, met the 45 degree face and stood there with W held: the front wheels at full lock
    /// could not lead the nose along a face so square to it.
    /// </summary>
    private const float GuardTurn = 15;

    /// <summary>
    /// The outer guard's corner furthest out, on the +X side in the facade's space: so far past the door's edge, on the
    /// 45 degree line from the doorway along which the kerbs before the piers run, so that the guard stands nowhere proud
    /// of them (a car square on to a point standing proud was held there). Its face towards the doorway runs from there
    /// back to the door's edge: a large car's nose met the guard further out than its old face reached.
    /// </summary>
    internal static readonly Vector3 GuardFront = new(
        DoorWidth / 2 + GuardReach, 0, -GuardOut - (GuardReach - GuardPast + GuardSize * 0.7071f));

    private const float GuardReach = 0.4f;

    // The middle of the outer guard, in the facade's space on the +X side.
    private static readonly Vector3 OuterGuard = GuardFront - FrontCorner();

    private const float PierWidth = (Width - DoorWidth) / 2;

    private static readonly Lazy<Piece>[] Pieces =
    [
        .. Enum.GetValues<BayKind>().Select(kind => new Lazy<Piece>(() => Make(kind))),
    ];

    /// <summary>The name board on the outside of each side wall, at index 0 for -X and 1 for +X.</summary>
    private static readonly Lazy<Piece>[][] SideSigns =
    [
        .. Enum.GetValues<BayKind>().Select(kind => new[] { SideSign(kind, 180), SideSign(kind, 0) }),
    ];

    /// <summary>With its name on both side walls.</summary>
    public static SceneObject Build(BayKind kind) => Build(kind, signedLeft: true, signedRight: true);

    /// <summary>
    /// Named only on a side wall that faces open ground. Against a neighbour the board would be hidden once that
    /// bay stands, and before then it shows through the neighbour's see-through preview as if it were its name. With the
    /// kerbs splayed out in front of its piers, which meet a neighbour's.
    /// </summary>
    public static SceneObject Build(BayPlan plan)
    {
        SceneObject bay = Build(plan.Kind, !SitePlan.HasNeighbour(plan, -1), !SitePlan.HasNeighbour(plan, 1));
        foreach (SceneObject splay in BaySplays.For(plan))
            bay.AddChild(splay);
        return bay;
    }

    internal static void Prepare(BayKind kind)
    {
        _ = Pieces[(int)kind].Value;
        Array.ForEach(SideSigns[(int)kind], sign => _ = sign.Value);
    }

    private static SceneObject Build(BayKind kind, bool signedLeft, bool signedRight)
    {
        SceneObject bay = Pieces[(int)kind].Value.ToObject();
        if (signedLeft)
            bay.AddChild(SideSigns[(int)kind][0].Value.ToObject());
        if (signedRight)
            bay.AddChild(SideSigns[(int)kind][1].Value.ToObject());
        return bay;
    }

    /// <summary>The four walls' pieces beside and between the doors, as centre and size on the ground.</summary>
    public static IEnumerable<(Vector3 Centre, Vector3 Size)> Walls()
    {
        foreach (float side in Steps(-1, 1, 1))
        {
            yield return (new(side * (Width - WallThickness) / 2, 0, 0), new(WallThickness, 0, Length - 2 * WallThickness));
            foreach (float end in Steps(-1, 1, 1))
                yield return (
                    new(side * (Width - PierWidth) / 2, 0, end * (Length - WallThickness) / 2),
                    new(PierWidth, 0, WallThickness));
        }
    }

    private static Piece Make(BayKind kind)
    {
        var piece = new Piece($"{kind} bay");
        BayLook look = BayLook.Of(kind);
        Shell(piece, look);
        Floor(piece, look);
        foreach (float yaw in Steps(0, 180, 1))
        {
            using Piece.Scope turned = piece.At(default, yaw);
            using (piece.At(-Vector3.Forward * Length / 2))
                Facade(piece, kind, look, wayIn: yaw == 0);
            using (piece.At(Vector3.Right * InnerX, 90))
                SideWall(piece, look);
        }

        BayFittings.Add(piece, kind);
        Roof(piece, look);
        piece.BakeShade(cell: 0.2f, steps: 8);
        return piece;
    }

    private static void Shell(Piece piece, BayLook look)
    {
        Finish wall = new(look.Wall, Glow: 0.13f);
        foreach (var (centre, size) in Walls())
        {
            piece.Solid.Box(centre with { Y = ShadowHeight / 2 }, size with { Y = ShadowHeight }, wall, cell: 1.5f);
            piece.Overhead.Box(
                centre with { Y = (RoofHeight + ShadowHeight) / 2 },
                size with { Y = RoofHeight - ShadowHeight },
                wall,
                cell: 1.5f);
            piece.Solid.Box(centre with { Y = 0.3f }, size + new Vector3(0.06f, 0.6f, 0.06f), look.Trim);
            piece.Block(centre with { Y = RoofHeight / 2 }, size with { Y = RoofHeight }, Layers.Building);
            piece.Skirt(centre, size.X, size.Z, 0.8f);
        }
    }

    private static void Floor(Piece piece, BayLook look)
    {
        piece.Tiles(default, Width - 0.1f, Length, 1.3f, look.Floor);
        ParkingLines(piece);

        // The room ends at the apron's line: a tool carried across it goes back to its dock.
        const float Reach = Length / 2 + Apron;
        foreach (float end in Steps(-1, 1, 1))
        {
            piece.Tiles(new(0, 0, end * (Length + Apron) / 2), Width - 0.1f, Apron, 0.75f, look.Floor * 0.92f);
            piece.Dashes(new(-Width / 2 + 0.1f, 0, end * Reach), new(Width / 2 - 0.1f, 0, end * Reach), look.Trim, 0.5f, 0.12f);
        }
        foreach (LaneArrow arrow in Arrows)
            piece.Arrow(arrow, Roadwork.RoadPaint);
    }

    /// <summary>
    /// Read from a chase camera behind the car, which hides the floor ahead of it: the stop bars across each end run
    /// out past the side lines, so a bar still shows beside the car while its nose or tail is over it.
    /// </summary>
    private static void ParkingLines(Piece piece)
    {
        const float Bar = 0.34f, Stripe = 0.42f;
        float x = BayPlan.ParkingBox.X / 2, z = BayPlan.ParkingBox.Y / 2;
        foreach (float side in Steps(-1, 1, 1))
            piece.Line(new(side * x, 0, -z), new(side * x, 0, z), Yellow, 0.16f);

        float reach = x + 0.45f;
        int stripes = RoundToInt(2 * reach / Stripe);
        foreach (float end in Steps(-1, 1, 1))
        {
            float middle = end * (z - Bar / 2);
            for (int i = 0; i < stripes; i++)
            {
                float from = -reach + 2 * reach * i / stripes, to = -reach + 2 * reach * (i + 1) / stripes;
                piece.Line(new(from, 0, middle), new(to, 0, middle), i % 2 == 0 ? Yellow : Slate, Bar);
            }
        }
    }

    /// <param name="wayIn">For the door on the aisle, whose piers say that it is the way in.</param>
    private static void Facade(Piece piece, BayKind kind, BayLook look, bool wayIn)
    {
        Sign sign = Signs.Of(kind);
        const float Lintel = RoofHeight - DoorHeight;
        MeshBuilder high = piece.Overhead;
        Vector3 lintel = new(0, DoorHeight + Lintel / 2, WallThickness / 2);
        high.Box(lintel, new(DoorWidth, Lintel, WallThickness), new(look.Wall, Glow: 0.13f));
        piece.Block(lintel, new(DoorWidth, Lintel, WallThickness), Layers.Building);
        high.Striped(new(0, DoorHeight, 0.17f), new(DoorWidth, 0.2f, 0.52f), Yellow, Slate, 15);

        // The sign is drawn with the roof, or it would lay its shadow across the car.
        high.Box(new(0, 5.3f, -0.3f), new(7.5f, 1.6f, 0.3f), look.Trim, 0.12f);
        piece.Paste(sign, new(0, 5.3f, -0.465f), 7.1f);

        if (wayIn)
            Named(piece, look, sign);

        // The piers' insides, between the door and the side walls, dressed as the side walls are: a player carrying a
        // tyre to the bin beside one ran up against a face of one flat colour that filled the view, and took it for the
        // inside of the wall.
        using (piece.At(Vector3.Forward * WallThickness, 180))
        {
            foreach (float side in Steps(-1, 1, 1))
                InnerFace(high, Vector3.Right * side * (DoorWidth / 2 + InnerX) / 2, InnerX - DoorWidth / 2, look);
        }

        foreach (float side in Steps(-1, 1, 1))
        {
            float x = side * (DoorWidth + PierWidth) / 2;
            high.Box(new(side * (DoorWidth / 2 + 0.08f), DoorHeight / 2, 0.17f), new(0.24f, DoorHeight, 0.54f), look.Trim);
            high.Box(new(x, 3.75f, -0.14f), new(0.6f, 0.1f, 0.3f), Slate);
            high.Box(new(x, 3.67f, -0.12f), new(0.45f, 0.07f, 0.2f), StreetFurniture.Bulb);
            JambGuard(piece, side, OuterGuard.Z, OuterGuard.X - DoorWidth / 2, 45 + side * GuardTurn);

            // Cars leave by either door, turned round in the bay or backed in, and one leaving at a slant met the square
            // inside of the jamb nose first. Inside the door on the aisle the guard's point stops at the jamb's edge: one
            // that reached into the doorway caught the nose of a car cutting in across the door from the gate's side.
            JambGuard(piece, side, WallThickness + GuardOut, wayIn ? GuardSize * 0.7071f : GuardPast, 45);
            if (look.IsBrick)
                piece.Bricks(new(x, 2.8f, 0), PierWidth - 0.3f, 4.2f, look.Wall);

            if (wayIn)
            {
                EntranceSign(piece, kind, look, x, side);
                continue;
            }

            high.Panel(new(x, 2.35f, -0.03f), 1.5f, 1.7f, Color.White);
            high.Panel(new(x, 2.35f, -0.05f), 1.3f, 1.5f, new(0x5fa8dc, Glow: 0.25f));
            high.Panel(new(x, 2.35f, -0.06f), 0.06f, 1.5f, Color.White);
            high.Panel(new(x, 2.35f, -0.06f), 1.3f, 0.06f, Color.White);
        }
    }

    /// <summary>
    /// The bay's name on a board that stands out from the wall over the near edge of the door on the aisle, face on to
    /// drivers coming along the aisle from the gate, and its name painted across the floor in the doorway. The name over
    /// the door faced the aisle, and drivers coming from the gate saw it so aslant that they took the first door they
    /// came to for the one that the arrows pointed at beyond it.
    /// </summary>
    private static void Named(Piece piece, BayLook look, Sign sign)
    {
        // As high as the name over the door: at the piers' lamps it stood between the yard and the next bay's kiosk.
        const float Board = 3.2f, Out = 0.55f, Height = 4.75f;
        float x = -(DoorWidth / 2 + 0.35f);
        using (piece.At(new(x, Height, -Out - Board / 2), yaw: 90))
            piece.Board(sign, default, Board, look.Trim, sign);
        piece.Overhead.Box(new(x, Height + Board * sign.Aspect / 2 + 0.1f, -(Out + Board) / 2), new(0.08f, 0.08f, Out + Board), Slate);

        using (piece.At(new(0, 0.02f, -Apron / 2), pitch: 90))
            piece.Paste(sign, default, DoorWidth - 1.4f);
    }

    /// <summary>
    /// On a pier of the door on the aisle, the bay's name pointing at the door, at a driver's eye from along the aisle. On
    /// the blank side wall, under the name, an entrance sign drew drivers from the gate straight at the wall.
    /// </summary>
    private static void EntranceSign(Piece piece, BayKind kind, BayLook look, float x, float side)
    {
        // Seen from the aisle the door is to the right of the pier on the bay's -X side.
        MeshBuilder high = piece.Overhead;
        high.Panel(new(x, 2.2f, -0.03f), PierWidth - 0.2f, 0.74f, look.Trim);
        piece.Paste(Signs.EntranceOf(kind, toTheRight: side < 0), new(x, 2.2f, -0.05f), PierWidth - 0.34f);
    }

    /// <summary>
    /// A striped block in front of a jamb, turned on its corner: its slope runs from just inside the doorway out past
    /// the jamb's edge, so that a car meeting the jamb with the edge of its nose glances off into the doorway, and one
    /// running along the front is turned away. The square jamb stopped either dead.
    /// </summary>
    /// <param name="z">Its middle, in front of the wall's outside face or behind the inside one.</param>
    /// <param name="past">How far its middle stands past the door's edge.</param>
    private static void JambGuard(Piece piece, float side, float z, float past, float turn)
    {
        // Its back corner stays inside the wall.
        const float Size = GuardSize, Height = 0.9f, Bands = 4;
        using Piece.Scope turned = piece.At(new(side * (DoorWidth / 2 + past), 0, z), turn);
        piece.Solid.Box(new(0, 0.05f, 0), new(Size + 0.06f, 0.1f, Size + 0.06f), Slate);
        for (int band = 0; band < Bands; band++)
        {
            float height = (Height - 0.1f) / Bands;
            piece.Solid.Box(new(0, 0.1f + (band + 0.5f) * height, 0), new(Size, height, Size), band % 2 == 0 ? Yellow : Slate);
        }
        piece.Block(new(0, Height / 2, 0), new(Size, Height, Size));
    }

    /// <summary>Where the turned guard's corner furthest out lies from its middle.</summary>
    private static Vector3 FrontCorner()
    {
        float half = GuardSize / 2, turn = (45 + GuardTurn) * MathF.PI / 180;
        return new(half * (MathF.Cos(turn) - MathF.Sin(turn)), 0, -half * (MathF.Sin(turn) + MathF.Cos(turn)));
    }

    /// <summary>Drawn from the wall's inner face, with the room towards -Z.</summary>
    private static void SideWall(Piece piece, BayLook look)
    {
        const float Run = Length - 2 * WallThickness;
        MeshBuilder high = piece.Overhead;
        InnerFace(high, Vector3.Zero, Run, look);
        foreach (float x in Steps(-4.6f, 4.6f, 4))
        {
            high.Panel(new(x, 3.95f, -0.02f), 1.9f, 0.95f, new(look.Trim, Glow: 0.2f));
            high.Panel(new(x, 3.95f, -0.035f), 1.74f, 0.79f, new(0xbfe6fb, Glow: 0.7f));
        }

        using Piece.Scope outside = piece.At(Vector3.Forward * WallThickness, 180);
        high.Panel(new(0, 4.3f, -0.01f), Length, 0.3f, look.Trim);
        if (look.IsBrick)
            piece.Bricks(new(0, 2.4f, 0), Run, 3.5f, look.Wall);
        else
            Cladding(high, Run, look);
    }

    /// <summary>The inside of a wall, facing -Z, with a band at hip height, so that one close up still sees a wall.</summary>
    private static void InnerFace(MeshBuilder high, Vector3 middle, float run, BayLook look)
    {
        high.Panel(middle + new Vector3(0, 2.8f, -0.01f), run, 4.4f, new(0xf0e4cc, Glow: 0.2f), cell: 0.7f);
        high.Panel(middle + new Vector3(0, 1, -0.02f), run, 0.8f, new(Lerp(look.Trim, Color.White, 0.45f), Glow: 0.18f), cell: 0.5f);
        high.Panel(middle + new Vector3(0, 1.46f, -0.02f), run, 0.12f, new(Yellow, Glow: 0.25f));
    }

    // Sheets laid along the outside, their joints close enough that one is always in view: a player who ran up to a
    // plain face saw one flat colour from edge to edge, and took it for the inside of the wall.
    private static void Cladding(MeshBuilder mesh, float run, BayLook look)
    {
        var joint = new Finish(Lerp(look.Wall, look.Trim, 0.22f), Glow: 0.13f);
        foreach (float y in Steps(0.75f, 4, 10))
            mesh.Panel(new(0, y, -0.012f), run, 0.035f, joint);
    }

    /// <param name="yaw">0 for the wall at +X, 180 for the one at -X.</param>
    private static Lazy<Piece> SideSign(BayKind kind, float yaw) => new(() =>
    {
        var piece = new Piece($"{kind} bay side sign");
        using Piece.Scope turned = piece.At(default, yaw);
        using Piece.Scope outside = piece.At(Vector3.Right * (InnerX + WallThickness), -90);

        // High up, out of a driver's eye: an entrance sign under the name, at that height, drew drivers from the gate
        // and the lots nose on to the wall. With the name alone they still drove at it, for it was all they saw of the
        // bay from there, so the name stands back from the front corner and beside it an arrow leads round that
        // corner. Read from outside, the front lies to the right on the wall at -X and to the left on the one at +X.
        float front = yaw == 180 ? 1 : -1;
        piece.Overhead.Panel(new(-front * 2.3f, 3.2f, -0.02f), 7.8f, 1.66f, BayLook.Of(kind).Trim);
        piece.Paste(Signs.Of(kind), new(-front * 2.3f, 3.2f, -0.035f), 7.5f);
        piece.Overhead.Panel(new(front * 3.75f, 3.2f, -0.02f), 4.2f, 1.5f, Navy);
        piece.Paste(front > 0 ? Signs.WayInRight : Signs.WayInLeft, new(front * 3.75f, 3.2f, -0.035f), 4);
        return piece;
    });

    private static void Roof(Piece piece, BayLook look)
    {
        MeshBuilder high = piece.Overhead;
        high.Box(new(0, RoofHeight + 0.2f, 0), new(Width, 0.4f, Length + 0.5f), look.Trim, 0.06f);
        high.Box(new(0, RoofHeight, 0), new(Width - 0.7f, 0.06f, Length - 0.7f), new(0xe6e0d6, Glow: 0.38f));
        high.Box(new(-4, RoofHeight + 0.8f, 1.5f), new(1.5f, 0.8f, 2), Clutter.Steel);
        piece.Block(new(0, RoofHeight + 0.2f, 0), new(Width, 0.4f, Length), Layers.Building);
        foreach (float z in Steps(-4.6f, 4.6f, 4))
            high.Box(new(0, RoofHeight - 0.16f, z), new(Width - 0.8f, 0.28f, 0.16f), new(look.Trim, Glow: 0.18f));
        foreach (float z in Steps(-3.45f, 3.45f, 3))
        {
            high.Box(new(0, RoofHeight - 0.03f, z), new(4.6f, 0.05f, 1.7f), new(0xcdeeff, Glow: 0.9f));
            foreach (float x in Steps(-3.9f, 3.9f, 1))
                high.Box(new(x, RoofHeight - 0.1f, z), new(0.22f, 0.1f, 1.5f), StreetFurniture.Bulb);
        }
    }
}
