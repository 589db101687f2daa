using Forecourt.Content.Art.Site.Kit;
using Forecourt.Content.Scenes.Site;
using Forecourt.Game.Core.Stage;
using static Forecourt.Content.Art.Palette;

namespace Forecourt.Content.Art.Site.Fixtures;

/// <summary>
/// What tells the bays apart inside. All of it hugs the walls, clear of the docks, the rack and the showcase
/// camera.
/// </summary>
public static class BayFittings
{
    private static readonly Color[] Paints = [Coral, Yellow, Green, Teal, Blue, Violet];

    // From a roller brush's upright to where a walker's body stops, less the walker's radius; its bands reach 0.56.
    private const float BrushKeepOff = 0.9f;

    public static void Add(Piece piece, BayKind kind)
    {
        using (piece.At(Vector3.Right * BayModel.InnerX, 90))
        {
            Action<Piece> furnish = kind switch
            {
                BayKind.Wash => WashWall,
                BayKind.Mechanic => MechanicWall,
                _ => PaintWall,
            };
            furnish(piece);
        }

        using (piece.At(-Vector3.Right * BayModel.InnerX, -90))
        {
            piece.Board(Signs.Of(kind), new(0, 2.85f, 0), 4, BayLook.Of(kind).Trim);
            piece.Board(Signs.Safety, new(3.9f, 2.3f, -0.03f), 0.75f, Slate);
            piece.Drum(new(5.6f, 0, -0.45f), BayLook.Of(kind).Trim);
            piece.Drum(new(4.95f, 0, -0.4f), Coral);
            Shelves(piece, -4.7f, kind == BayKind.Wash ? [Blue, Teal, Color.White, Yellow] : Paints);
            if (kind != BayKind.Mechanic)
                SupplyBench(piece);
        }

        if (kind == BayKind.Wash)
            WashFloor(piece);
        else if (kind == BayKind.BodyShop)
            PaintFloor(piece);
        else
            MechanicFloor(piece);
    }

    // Each wall is drawn from its inner face, with the room towards -Z and the way in towards +X.
    private static void WashWall(Piece piece)
    {
        foreach (float x in Steps(-2.2f, 4.6f, 1))
            Brush(piece, new(x, 0, -0.65f));

        // Slid off a brush, a walker went on to the wall, into the gap by the tanks or towards the door, and stood with
        // the eye on it and nothing else in view: the wall keeps them off as far as the brushes do.
        piece.Block(new(-1.1f, 1, -0.5f), new(2.2f, 2, 1), Layers.WalkerOnly);

        // Between the last brush and the door's pier was a pocket a body wide, off the doorway: a player running in along
        // the pier slid into it and stood with walls on every side, and turning round met the brush's keep-off.
        piece.Block(new(5.35f, 1, -0.8f), new(1.5f, 2, 1.6f), Layers.WalkerOnly);
        piece.Rail(new(-6.1f, 1, -0.35f), new(6.1f, 1, -0.35f), 0.35f, Layers.WalkerOnly);

        for (int tank = 0; tank < 3; tank++)
        {
            using Piece.Scope placed = piece.At(new Vector3(0.2f + tank, 0, -0.45f));
            piece.Solid.Lathe(Lit(tank == 1 ? Color.Hex(0xff8fc0) : Teal), 12, 0.4f, 0, 0.4f, 1.5f, 0.3f, 1.72f, 0, 1.8f);
            piece.Solid.Lathe(Lit(Color.White), 12, 0.41f, 0.8f, 0.41f, 1.15f);
            piece.Detail.Tube([new(0, 1.75f, 0), new(0, 2.7f, 0), new(0, 2.9f, 0.35f)], 0.04f, Lit(Clutter.Steel));
        }
        piece.Detail.Tube([new(-5.8f, 2.9f, -0.1f), new(5.8f, 2.9f, -0.1f)], 0.07f, Lit(Blue));
        piece.Occupy(new(1.2f, 1, -0.45f), new(2.8f, 2, 0.9f));

        // The pipes over the tanks, which a chase camera behind a car standing across the bay came in among.
        piece.Block(new(1.2f, 2.35f, -0.3f), new(2.4f, 1.2f, 0.5f));
    }

    /// <summary>
    /// Against the wall behind the two carts, where the hoses come from. The carts stood a metre off the wall, and
    /// players stepping round one with a gun walked in behind it and stood facing its back with the car out of sight.
    /// </summary>
    private static void SupplyBench(Piece piece)
    {
        Vector3 centre = new(0, 0.45f, -0.4f), size = new(3.4f, 0.9f, 0.8f);
        piece.Solid.Box(centre, size, Lit(Slate), 0.04f);
        piece.Solid.Box(new(0, 0.91f, -0.4f), new(3.3f, 0.03f, 0.7f), Lit(Clutter.Steel));
        piece.Occupy(centre, size);
    }

    private static void Brush(Piece piece, Vector3 foot)
    {
        using Piece.Scope placed = piece.At(foot);
        piece.Solid.Cylinder(default, 0.07f, 3.3f, Lit(Clutter.Steel), 6);
        piece.Solid.Box(new(0, 3.3f, 0.25f), new(0.3f, 0.2f, 0.8f), Lit(Slate));
        for (int band = 0; band < 6; band++)
        {
            float y = 0.25f + band * 0.47f;
            piece.Solid.Lathe(
                Lit(band % 2 == 0 ? Blue : Yellow), 10, 0.1f, y, 0.56f, y + 0.05f, 0.5f, y + 0.4f, 0.1f, y + 0.5f);
        }
        piece.Occupy(Vector3.Up * 1.6f, new(1, 3.2f, 1.1f));

        // Stopped at the box round its bands, a player circling the car had the eye a hand's width off them and saw
        // nothing but one band's face: a walker is kept far enough off to see the brush as a brush.
        piece.Rail(default, Vector3.Up * 3.3f, BrushKeepOff, Layers.WalkerOnly);
    }

    private static void WashFloor(Piece piece)
    {
        piece.Ground.Flat(Vector3.Up * Roadwork.Paint, 0.5f, 5, Slate);
        foreach (float z in Steps(-2.35f, 2.35f, 22))
            piece.Ground.Flat(new(0, Roadwork.Paint + Roadwork.Patch, z), 0.42f, 0.1f, Clutter.Steel);
        Splashes(piece, [Blue], 0.22f);

        // A spray arch over each door, and soap bubbles on the roof.
        foreach (float z in Steps(-5.7f, 5.7f, 1))
        {
            piece.Overhead.Tube(
                [
                    new(-3.5f, 0, z), new(-3.5f, 3.9f, z), new(-3.1f, 4.3f, z),
                    new(3.1f, 4.3f, z), new(3.5f, 3.9f, z), new(3.5f, 0, z),
                ],
                0.06f,
                Lit(Teal));
            foreach (float x in Steps(-3.5f, 3.5f, 1))
                piece.Rail(new(x, 0, z), new(x, 3.9f, z), 0.06f, Layers.WalkerOnly);
            for (int bubble = 0; bubble < 6; bubble++)
            {
                Vector3 at = new(
                    SignOf(bubble % 2 - 0.5f) * (4.1f + bubble / 2 * 0.55f), 5.7f + bubble / 2 % 2 * 0.75f, z * 1.12f);
                piece.Overhead.Ball(at, new(0.58f - bubble / 2 * 0.11f), new(0xeaf7ff, Glow: 0.3f), 10);
            }
        }
    }

    // The bench keeps to the way-in end, clear of the rack and the bin that the wall shares with the other side's.
    private static void MechanicWall(Piece piece)
    {
        MeshBuilder solid = piece.Solid;
        solid.Box(new(4, 0.9f, -0.42f), new(3.6f, 0.09f, 0.8f), Lit(Clutter.Timber));
        Drawers(piece, new(2.8f, 0, -0.4f), 1.1f, 0.85f, Blue);
        Drawers(piece, new(5.2f, 0, -0.4f), 1.1f, 0.85f, Coral);
        solid.Box(new(2.7f, 1.05f, -0.6f), new(0.3f, 0.2f, 0.16f), Lit(Slate), 0.03f);
        solid.Box(new(4.9f, 1.07f, -0.4f), new(0.6f, 0.25f, 0.28f), Lit(Coral), 0.04f);
        piece.Occupy(new(4, 0.6f, -0.42f), new(3.6f, 1.2f, 0.84f));

        solid.Box(new(4, 2.15f, -0.04f), new(3.6f, 1.2f, 0.05f), Lit(Navy));
        for (int tool = 0; tool < 11; tool++)
        {
            float x = tool * 0.3f + 2.5f, length = 0.35f + tool % 6 * 0.09f;
            piece.Detail.Panel(new(x, 2.55f - length / 2, -0.08f), 0.055f, length, Lit(tool < 6 ? Clutter.Steel : Yellow));
            piece.Detail.Panel(new(x, 2.55f, -0.085f), tool < 6 ? 0.14f : 0.22f, 0.11f, Lit(Clutter.Steel));
        }

        piece.Tyres(new(-5.5f, 0, -0.5f), 5);
        piece.Tyres(new(-4.8f, 0, -0.45f), 3);
        Compressor(piece, new(-3.8f, 0, -0.4f));
    }

    private static void MechanicFloor(Piece piece)
    {
        Splashes(piece, [Slate], 0.3f);
        piece.Overhead.Box(new(0, 4.55f, 2.3f), new(11.2f, 0.26f, 0.2f), Lit(Yellow));
        piece.Overhead.Box(new(3.4f, 4.25f, 2.3f), new(0.5f, 0.4f, 0.35f), Lit(Coral), 0.06f);
        piece.Overhead.Tube(
            [
                new(3.4f, 4.1f, 2.3f), new(3.4f, 3.2f, 2.3f), new(3.52f, 3.05f, 2.3f),
                new(3.4f, 2.92f, 2.3f), new(3.28f, 3.02f, 2.3f),
            ],
            0.025f,
            Lit(Slate));
    }

    private static void PaintWall(Piece piece)
    {
        Shelves(piece, 4.7f, Paints);
        Compressor(piece, new(2.7f, 0, -0.4f));
        for (int i = 0; i < Paints.Length * 3; i++)
        {
            Color swatch = Lerp(Paints[i / 3], Color.White, i % 3 * 0.28f);
            piece.Detail.Panel(new(i / 3 * 0.55f - 0.9f, 2.9f - i % 3 * 0.45f, -0.04f), 0.48f, 0.38f, Lit(swatch));
        }

        // A spare door, drying on its stand.
        using (piece.Solid.At(new(0.4f, 0.25f, -0.45f), pitch: 12))
        {
            piece.Solid.Extrude(
                [new(-0.6f, 0), new(0.6f, 0), new(0.6f, 1.15f), new(-0.1f, 1.15f), new(-0.6f, 0.65f)], 0.07f, Lit(Coral));
            piece.Solid.Extrude(
                [new(-0.42f, 0.68f), new(0.52f, 0.68f), new(0.52f, 1.07f), new(-0.06f, 1.07f)],
                0.09f,
                Lit(Color.Hex(0xbfe6fb)));
        }
        piece.Solid.Box(new(0.4f, 0.13f, -0.4f), new(1.5f, 0.26f, 0.5f), Lit(Clutter.Timber));
        piece.Occupy(new(0.4f, 0.7f, -0.35f), new(1.5f, 1.4f, 0.7f));

        // Standing out from the wall at head height, where a player pressed against the wall had the view in its blades.
        piece.Block(new(-2.7f, 2.3f, -0.12f), new(1.44f, 1.44f, 0.24f));
        using Piece.Scope fan = piece.At(new(-2.7f, 2.3f, -0.02f), pitch: -90);
        piece.Solid.Cylinder(default, 0.72f, 0.1f, Lit(Clutter.Steel), 18);
        piece.Solid.Cylinder(default, 0.62f, 0.11f, Slate, 18);
        for (int blade = 0; blade < 5; blade++)
        {
            using (piece.Solid.At(default, blade * 72))
                piece.Solid.Fan(
                    Vector3.Up, Lit(Clutter.Steel), new(0, 0.13f, 0), new(0.55f, 0.13f, -0.15f), new(0.52f, 0.13f, 0.22f));
        }
    }

    private static void PaintFloor(Piece piece)
    {
        Splashes(piece, Paints, 0.4f);
        foreach (float z in Steps(-6.52f, 6.52f, 1))
        {
            for (int band = 0; band < Paints.Length; band++)
            {
                foreach (float x in Steps(-4.7f, 4.7f, 1))
                    piece.Overhead.Box(
                        new(x - 1.05f + band * 0.42f, 4.6f - band % 3 * 0.12f, z),
                        new(0.42f, 0.8f + band % 3 * 0.24f, 0.04f),
                        Paints[band]);
            }
        }
    }

    private static void Shelves(Piece piece, float x, Color[] goods)
    {
        using Piece.Scope placed = piece.At(new Vector3(x, 0, -0.3f));
        foreach (float side in Steps(-0.95f, 0.95f, 1))
            piece.Solid.Box(new(side, 1.1f, 0), new(0.06f, 2.2f, 0.5f), Lit(Slate));
        foreach (float y in Steps(0.25f, 1.85f, 3))
        {
            piece.Solid.Box(new(0, y, 0), new(1.9f, 0.05f, 0.5f), Lit(Clutter.Steel));
            foreach (float along in Steps(-0.7f, 0.7f, 4))
                piece.Detail.Cylinder(
                    new(along, y, -0.05f),
                    piece.Random.Range(0.08f, 0.14f),
                    piece.Random.Range(0.2f, 0.38f),
                    Lit(piece.Random.OneOf(goods)),
                    7);
        }
        piece.Occupy(Vector3.Up * 1.1f, new(2, 2.2f, 0.6f));
    }

    private static void Drawers(Piece piece, Vector3 foot, float width, float height, Color color)
    {
        piece.Solid.Box(foot + Vector3.Up * height / 2, new(width, height, 0.7f), Lit(color), 0.03f);
        for (float y = 0.22f; y < height - 0.05f; y += 0.22f)
            piece.Detail.Box(foot + new Vector3(0, y, -0.36f), new(width * 0.7f, 0.035f, 0.03f), Lit(Color.White));
    }

    private static void Compressor(Piece piece, Vector3 foot)
    {
        piece.Solid.Ball(foot + Vector3.Up * 0.38f, new(0.65f, 0.3f, 0.3f), Lit(Yellow), 12, 0.65f);
        piece.Solid.Box(foot + Vector3.Up * 0.78f, new(0.55f, 0.3f, 0.34f), Lit(Slate), 0.05f);
        piece.Solid.Box(foot + Vector3.Up * 0.06f, new(0.9f, 0.12f, 0.5f), Slate);
        piece.Occupy(foot + Vector3.Up * 0.45f, new(1.3f, 0.9f, 0.7f));
    }

    private static void Splashes(Piece piece, Color[] colors, float strength)
    {
        for (int i = 0; i < 12; i++)
        {
            Vector3 at = new(piece.Random.Range(-3.6f, 3.6f), 0, piece.Random.Range(-5, 5));
            piece.Blot(at, piece.Random.Range(0.25f, 0.8f), strength, colors[i % colors.Length]);
        }
    }

    /// <summary>Makes a fitting solid and seats it on the floor.</summary>
    private static void Occupy(this Piece piece, Vector3 centre, Vector3 size)
    {
        piece.Block(centre, size);
        piece.Skirt(centre.Flat, size.X - 0.2f, size.Z - 0.2f, 0.5f);
    }

    /// <summary>As if under the bay's lamps.</summary>
    private static Finish Lit(Color color) => new(color, Glow: 0.14f);
}
