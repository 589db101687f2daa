/*
 * Builds the town's houses, flats and shops into a piece whose origin is already the middle of the
 * front. Each public method picks storeys and colours, has Body raise the windowed walls, then
 * adds door, roof and details in the same coordinates, so their heights agree only through Storey.
 * Houses, flats and the goods in shop windows draw from the piece's Random in sequence: a draw
 * added or moved changes those after it. A scope held to the end of a method shifts everything
 * placed after it.
 */
using Forecourt.Content.Art.Site.Kit;
using Forecourt.Game.Core.Stage;
using static Forecourt.Content.Art.Palette;

namespace Forecourt.Content.Art.Site.Grounds;

/// <summary>The town's buildings. Each has the middle of its front at the origin and faces -Z.</summary>
public static class Buildings
{
    public const float Depth = 8;

    private const float Storey = 2.9f;

    /// <summary>
    /// A shop's number indexes this list directly, so it has to lie from 0 to 7, and reordering the
    /// list repaints the shops.
    /// </summary>
    private static readonly uint[] Walls = [0xf6d9a8, 0xf2a98c, 0xa8d8d0, 0xf6eedd, 0xb4c8f0, 0xf5cf6a, 0xd98a68, 0xe9bdd0];
    private static readonly uint[] Roofs = [0xc8553d, 0x4f5f80, 0xd97b4a, 0x8a4f45];
    private static readonly Color[] Accents = [Coral, Teal, Navy, Green, Blue];
    private static readonly Finish Frame = new(Color.White, Glow: 0.2f);

    public static void House(this Piece piece)
    {
        Random random = piece.Random;
        float width = random.Range(7.6f, 9), eaves = 2 * Storey;
        Color accent = random.OneOf(Accents);
        Finish wall = Body(piece, width, 2, random.OneOf(Walls), accent);
        Door(piece, accent);
        piece.Solid.Box(new(0, 2.55f, -0.45f), new(2, 0.14f, 0.9f), Frame);
        piece.Ground.Flat(new(0, 0, -1.4f), 1.4f, 2.8f, Palette.Paving);

        // The roof is a triangle across span, pushed along run. With the gable in front it spans
        // the width; otherwise it spans the depth and the scope below turns it by 90 degrees.
        bool gableFront = random.Next(2) == 0;
        float span = (gableFront ? width : Depth) / 2;
        float run = gableFront ? Depth : width;
        float rise = span * random.Range(0.6f, 0.8f);
        // Carries the slope on past the wall, so the overhang lies in line with the roof: a span
        // of 4 and a rise of 2.8 give a tip at 4.55 and a drop of -0.385, still 0.7 down for each
        // 1 out.
        float tip = span + 0.55f, drop = -0.55f * rise / span;
        using Piece.Scope roof = piece.At(new(0, eaves, Depth / 2), gableFront ? 0 : 90);
        // From here on, heights count from the eaves and z from the middle of the house.
        piece.Solid.Extrude([new(-span, 0), new(span, 0), new(0, rise)], run, wall);
        piece.Solid.Extrude(
            [new(-tip, drop), new(0, rise), new(tip, drop), new(tip, drop + 0.3f), new(0, rise + 0.34f), new(-tip, drop + 0.3f)],
            run + 0.9f,
            new(random.OneOf(Roofs), Glow: 0.08f));
        // The roof here is at 0.55 of the rise and the chimney's foot at 0.8 of it less 1 m. The
        // foot stays sunk in the roof because the rise is at most 4.5 * 0.8 = 3.6; from about 4 it
        // would begin to float.
        piece.Solid.Box(new(span * 0.45f, rise * 0.8f, 1.5f), new(0.7f, 2, 0.9f), YardGrounds.Brick);
        Window(piece, new(0, rise * 0.36f, -run / 2), 0.7f, 0.8f);
    }

    public static void Flats(this Piece piece)
    {
        int storeys = piece.Random.Next(3, 5);
        Color accent = piece.Random.OneOf(Accents);
        Body(piece, 9, storeys, piece.Random.OneOf(Walls), shutters: null);
        Door(piece, accent);
        FlatRoof(piece, 9, storeys);
        // A balcony front for each upper storey, under the middle window: its top is 0.9 m above
        // the floor, and the panes begin at 0.925.
        for (int storey = 1; storey < storeys; storey++)
            piece.Solid.Box(new(0, storey * Storey + 0.45f, -0.5f), new(2.8f, 0.9f, 1), new(accent, Glow: 0.12f));
    }

    public static void Shop(this Piece piece, float width, int number)
    {
        // The number alone settles storeys, accent and walls, so a shop keeps its look whatever
        // Random yields. Number 3 has three storeys and the green accent.
        int storeys = 2 + number % 2;
        Color accent = Accents[number % Accents.Length];
        Body(piece, width, storeys, Walls[number], shutters: null, hasShopFront: true);
        FlatRoof(piece, width, storeys);
        piece.Solid.Box(new(0, 1.5f, 0), new(width - 0.5f, 3, 0.16f), new(accent, Glow: 0.2f));

        // The goods on the shelves stand out of the window over the pavement: a player pressed up to the glass had them
        // inside the near plane.
        piece.Block(new(0, 1.5f, -0.1f), new(width - 0.5f, 3, 0.2f), Layers.WalkerOnly);
        piece.Awning(new(0, 3, -0.08f), width - 0.7f, 1.2f, accent);
        piece.Board(Signs.Shops[number], new(0, 3.45f, -0.05f), 3.8f, Frame);

        using Piece.Scope front = piece.At(new Vector3(0, 0, -0.08f));
        Door(piece, Color.Hex(0x3d3442));
        // The window frames are fixed in size and reach 3.65 m to each side, so the accent front,
        // 0.5 m narrower than the shop, holds them only from a width of 7.8 m.
        foreach (float x in Steps(-2.3f, 2.3f, 1))
        {
            piece.Solid.Panel(new(x, 1.45f, -0.03f), 2.7f, 1.8f, Frame);
            piece.Solid.Panel(new(x, 1.45f, -0.06f), 2.5f, 1.6f, new(0xffe2b0, Glow: 0.55f));
            foreach (float y in Steps(0.85f, 1.5f, 1))
            {
                piece.Detail.Panel(new(x, y - 0.04f, -0.08f), 2.5f, 0.06f, new(Clutter.Timber, Glow: 0.3f));
                foreach (float along in Steps(-1, 1, 5))
                {
                    float height = piece.Random.Range(0.2f, 0.45f);
                    piece.Detail.Panel(
                        new(x + along, y + height / 2, -0.08f),
                        0.28f,
                        height,
                        new(piece.Random.OneOf(Accents), Glow: 0.45f));
                }
            }
        }
    }

    /// <summary>Walls with windows all round; returns the walls' finish.</summary>
    private static Finish Body(Piece piece, float width, int storeys, uint color, Color? shutters, bool hasShopFront = false)
    {
        // A little glow keeps the sides that never see the sun cheerful.
        Finish wall = new(color, Glow: 0.14f);
        // A shop's extra 0.7 m all goes to the ground floor, since the windows below are measured
        // down from the top: on two storeys the upper ones centre at 5.2 m instead of 4.5.
        float height = storeys * Storey + (hasShopFront ? 0.7f : 0);
        using Piece.Scope middle = piece.At(Vector3.Forward * Depth / 2);
        piece.Solid.Box(Vector3.Up * height / 2, new(width, height, Depth), wall);
        piece.Solid.Box(Vector3.Up * 0.2f, new(width + 0.1f, 0.5f, Depth + 0.1f), wall * 0.72f);
        piece.Skirt(default, width, Depth);

        for (int side = 0; side < 4; side++)
        {
            using Piece.Scope turned = piece.At(default, side * 90);
            // Each turn brings another side round to face -Z. Sides 0 and 2 lie half the depth
            // from the middle, 1 and 3 half the width.
            float face = -(side % 2 == 0 ? Depth : width) / 2;
            for (int storey = hasShopFront ? 1 : 0; storey < storeys; storey++)
            {
                foreach (float x in side == 0 ? Steps(-width * 0.32f, width * 0.32f, 2) : Steps(-1.9f, 1.9f, 1))
                {
                    // Leaves out the middle window of the front's ground floor, where the door
                    // goes.
                    if (storey > 0 || side > 0 || Abs(x) > 1)
                        Window(
                            piece,
                            new(x, height - (storeys - storey) * Storey + 1.6f, face),
                            1.1f,
                            1.35f,
                            side == 0 ? shutters : null);
                }
            }
        }
        return wall;
    }

    private static void FlatRoof(Piece piece, float width, int storeys)
    {
        // The slab suits both heights of wall. On three storeys it runs from 8.65 to 9.45 m, which
        // overlaps the top of plain walls at 8.7 and just covers a shop's at 9.4.
        float top = storeys * Storey + 0.35f;
        piece.Solid.Box(new(0, top, Depth / 2), new(width + 0.3f, 0.8f, Depth + 0.5f), new(Cream, Glow: 0.14f));
        piece.Solid.Box(new(width * 0.2f, top + 0.8f, Depth * 0.6f), new(2, 1.2f, 2), Clutter.Steel);
    }

    private static void Door(Piece piece, Color color)
    {
        piece.Solid.Panel(new(0, 1.2f, -0.07f), 1.4f, 2.4f, Frame);
        piece.Solid.Panel(new(0, 1.12f, -0.1f), 1.1f, 2.24f, new(color, Glow: 0.15f));
        piece.Detail.Panel(new(0, 1.65f, -0.12f), 0.6f, 0.7f, new(0x9fd4f0, Glow: 0.3f));
        piece.Detail.Panel(new(0.4f, 1.05f, -0.12f), 0.08f, 0.16f, Yellow);
    }

    private static void Window(Piece piece, Vector3 centre, float width, float height, Color? shutters = null)
    {
        // One step out from the wall. Shutters, frame, panes and bars lie at growing multiples of
        // it, so that none shares a plane with another and flickers. The shutters are a single
        // panel behind the frame, showing 0.38 m at either side.
        Vector3 proud = -Vector3.Forward * 0.03f;
        if (shutters is { } color)
            piece.Solid.Panel(centre + proud, width + 1, height + 0.1f, new(color, Glow: 0.12f));
        piece.Solid.Panel(centre + proud * 2, width + 0.24f, height + 0.24f, Frame);
        piece.Solid.Lattice(2, 2, (x, y) => piece.Solid.Add(
            centre + proud * 3 + new Vector3((x - 0.5f) * width, (y - 0.5f) * height, 0),
            -Vector3.Forward,
            new Finish(Mix(0x27568f, 0x8fcdf2, x * 0.3f + y * 0.7f), Glow: 0.25f)));
        piece.Detail.Panel(centre + proud * 3.5f, 0.06f, height, Frame);
        piece.Detail.Panel(centre + proud * 3.5f, width, 0.06f, Frame);
    }
}
