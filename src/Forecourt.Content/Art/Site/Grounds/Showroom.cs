using Forecourt.Content.Art.Site.Kit;
using Forecourt.Content.Scenes.Site;
using Forecourt.Game.Core.Stage;
using static Forecourt.Content.Art.Palette;

namespace Forecourt.Content.Art.Site.Grounds;

/// <summary>The glass-fronted showroom, with a blank board for the dealership's name.</summary>
public static class Showroom
{
    private const float Width = 20, Depth = 8.8f, Height = 4, DoorX = 6.75f;

    /// <summary>Above a walking player's head and below any car camera's, under the canopy.</summary>
    private const float CanopyFloor = 2.8f;

    /// <summary>
    /// Where the planters stand along the terrace, where they end at either side, and how wide their gaps are: a
    /// person's, not a car's.
    /// </summary>
    private const float TerraceFront = -3.7f, TerraceEnd = 10.95f, OpenEnd = 8.6f, PlanterGap = 0.8f;

    /// <summary>The flat roof, which reaches out over the terrace in front, in the world.</summary>
    public static Bounds Canopy { get; } = Bounds.Around(new(0, 4.47f, 3.7f), new(Width + 1.7f, 1.25f, Depth + 2.1f))
        .Transformed(SitePlan.Showroom.Matrix);

    public static void Build(Piece piece)
    {
        using (piece.At(SitePlan.Showroom))
        {
            Shell(piece);
            Front(piece);
            piece.BakeShade(cell: 0.3f, steps: 6);
            Interior(piece);
            Terrace(piece);
        }

        using (piece.At(SitePlan.NameSign))
            NameBoard(piece);
        piece.CafeTable(SitePlan.Briefcase.Position.Flat, Coral);
    }

    private static void Shell(Piece piece)
    {
        MeshBuilder solid = piece.Solid;
        piece.Block(new(0, 3, Depth / 2), new(Width + 0.4f, 6, Depth + 0.3f), Layers.Building);
        piece.Skirt(new(0, 0, Depth / 2), Width + 0.4f, Depth + 0.3f);
        solid.Box(new(0, 2, Depth - 0.2f), new(Width, Height, 0.3f), new(0xffe2b0, Glow: 0.5f), cell: 2);
        solid.Box(new(0, 4.45f, 3.7f), new(Width + 1.4f, 1, Depth + 1.8f), Teal, 0.14f, 2.4f);
        solid.Box(new(0, 5, 3.7f), new(Width + 1.7f, 0.18f, Depth + 2.1f), Color.White, 0.06f);
        solid.Box(new(0, 3.95f, 3.7f), new(Width + 1.2f, 0.12f, Depth + 1.6f), new(0xffe9c4, Glow: 0.35f), cell: 2.4f);
        solid.Box(new(-6.5f, 5.5f, 5.5f), new(2.2f, 0.9f, 1.6f), Clutter.Steel, 0.08f);

        // A chase camera behind a car in front of the showroom came in under the canopy, whose underside then covered
        // the top of the view. Solid from above a walker's head, it keeps the camera out in front.
        piece.Block(
            new(0, (CanopyFloor + Canopy.Max.Y) / 2, 3.7f), new(Width + 1.7f, Canopy.Max.Y - CanopyFloor, Depth + 2.1f), Layers.Building);

        foreach (float side in Steps(-1, 1, 1))
        {
            using Piece.Scope wall = piece.At(new(side * (Width / 2 - 0.3f), 0, Depth / 2), -90 * side);
            solid.Box(new(0, 2, 0), new(Depth + 0.3f, Height, 0.9f), new(Cream, Glow: 0.1f), 0.05f, 1.2f);
            solid.Box(new(0, 0.35f, 0), new(Depth + 0.4f, 0.7f, 1), Slate, 0.03f);
            piece.Board(Signs.Billboard, new(0, 2.3f, -0.45f), 5.6f, Color.White);
        }
    }

    private static void Front(Piece piece)
    {
        MeshBuilder solid = piece.Solid;
        piece.Glass.Panel(new(0, 2.05f, 0), Width - 1.4f, 3.8f, new(0x2a86b8, Glow: 0.9f));
        foreach (float x in Steps(-9, 9, 8))
        {
            solid.Box(new(x, x == DoorX ? 3.4f : 2, 0), new(0.1f, x == DoorX ? 1.1f : 3.9f, 0.14f), Slate);
            foreach (float z in Steps(-0.9f, 6.6f, 3))
                piece.Detail.Box(new(x, 3.87f, z), new(0.5f, 0.04f, 0.3f), StreetFurniture.Bulb);
        }
        solid.Box(new(0, 0.12f, 0), new(Width - 1.4f, 0.24f, 0.16f), Slate);
        solid.Box(new(0, 2.85f, 0), new(Width - 1.4f, 0.12f, 0.12f), Slate);

        foreach (float x in Steps(-0.95f, 0.95f, 2))
            solid.Box(new(DoorX + x, 1.4f, -0.06f), new(0.14f, 2.8f, 0.16f), Coral);
        foreach (float x in Steps(-0.18f, 0.18f, 1))
            solid.Box(new(DoorX + x, 1.2f, -0.1f), new(0.05f, 0.6f, 0.05f), Color.White);
        solid.Box(new(DoorX, 2.85f, -0.3f), new(2.6f, 0.2f, 0.8f), Coral, 0.05f);

        // Reaching a little below the door's canopy, so that a player jumping under it keeps the near plane out of it.
        piece.Block(new(DoorX, 2.8f, -0.3f), new(2.6f, 0.3f, 0.8f));
        piece.Board(Signs.Showroom, new(DoorX, 3.28f, -0.5f), 2.3f, Color.White);
        piece.Paste(Signs.Sale, new(1.12f, 1.75f, -0.05f), 1.1f);
        piece.Paste(Signs.TopPrices, new(-7.9f, 1.75f, -0.05f), 1.1f);
    }

    private static void Interior(Piece piece)
    {
        MeshBuilder solid = piece.Solid;
        solid.Flat(new(0, 0.03f, Depth / 2), Width - 1, Depth, new(0xf0e2cc, Glow: 0.4f));
        solid.Panel(new(0, 2.9f, Depth - 0.4f), Width - 1, 0.7f, new(Teal, Glow: 0.45f));
        solid.Panel(new(0, 2.35f, Depth - 0.4f), Width - 1, 0.18f, new(Coral, Glow: 0.45f));
        piece.Paste(Signs.Welcome, new(5.5f, 1.75f, Depth - 0.42f), 3.6f);

        solid.Box(new(5.5f, 0.52f, 5.6f), new(3.2f, 1, 0.8f), new(Color.White, Glow: 0.45f), 0.08f);
        solid.Box(new(5.5f, 1.05f, 5.6f), new(3.4f, 0.07f, 0.95f), new(0xd9964f, Glow: 0.4f));
        solid.Box(new(6.2f, 1.35f, 5.7f), new(0.6f, 0.4f, 0.05f), new(Navy, Glow: 0.3f));
        solid.Box(new(2.2f, 0.28f, 3), new(2.2f, 0.5f, 0.9f), new(Yellow, Glow: 0.4f), 0.14f);
        solid.Box(new(2.2f, 0.62f, 3.4f), new(2.2f, 0.7f, 0.3f), new(Yellow, Glow: 0.3f), 0.12f);
        piece.PottedBush(new(8.4f, 0, 6.8f));
        piece.PottedBush(new(-8.3f, 0, 7));

        // The star of the show, which is not for sale.
        using Piece.Scope turntable = piece.At(new(-3.9f, 0, 4), 18);
        Finish paint = new(0xf03a2c, Glow: 0.3f), ribbon = new(Yellow, Glow: 0.5f);
        solid.Cylinder(default, 3, 0.22f, new(Navy, Glow: 0.4f), 28);
        solid.Ball(new(0, 0.8f, 0), new(2.15f, 0.36f, 0.9f), paint, 18, 0.45f);
        solid.Ball(new(-0.3f, 1.15f, 0), new(1.25f, 0.47f, 0.78f), new(0x9fd8f5, Glow: 0.4f), 18, 0.65f);
        solid.Ball(new(-0.35f, 1.56f, 0), new(0.88f, 0.1f, 0.62f), paint, 12, 0.6f);
        solid.Ball(new(-0.35f, 1.12f, 0), new(0.09f, 0.56f, 0.9f), ribbon, 12, 0.55f);
        foreach (float side in Steps(-1, 1, 1))
        {
            solid.Ball(new(-0.35f + side * 0.3f, 1.82f, 0), new(0.3f, 0.18f, 0.12f), ribbon, 8);
            solid.Ball(new(side * 1.3f, 0.58f, -0.82f), new(0.37f, 0.37f, 0.15f), Clutter.Rubber, 14, 0.9f);
            solid.Ball(new(side * 1.3f, 0.58f, -0.93f), new(0.22f, 0.22f, 0.07f), new(Color.White, Glow: 0.4f), 12);
            solid.Ball(new(2.06f, 0.88f, side * 0.55f), new(0.1f, 0.11f, 0.19f), StreetFurniture.Bulb, 8);
        }
    }

    private static void Terrace(Piece piece)
    {
        piece.Tiles(new(0, 0, -2), Width + 2, 4, 1, Palette.Paving);
        piece.Ground.Flat(new(DoorX, Roadwork.Paint, -0.7f), 2, 1.1f, Navy);
        foreach (float x in (float[])[-9.6f, -0.4f, 5.1f, 8.4f])
            piece.PottedBush(new(x, 0, -0.65f));
        piece.Bench(new(new(-7.9f, 0, -0.55f)));
        piece.Balloons(new(9.7f, 0.7f, -0.3f));

        // Planters along the terrace's edge, with gaps a person walks through and no car fits: a car backed onto the
        // terrace stood with its tail under the canopy or the café's parasol, and its chase camera, with no room behind,
        // came in over the roof. Gaps before the bench, the café's table and the door. The east end stays open, for a
        // long car turned late out of the far door of the wash comes round over it; one more planter on the café's
        // east side keeps a car that drives in there along the terrace out from under the parasol.
        float cafe = SitePlan.Briefcase.Position.X - SitePlan.Showroom.Position.X;
        float[] gaps = [-7.9f, -2.2f, cafe, DoorX];
        float from = -TerraceEnd;
        foreach (float gap in gaps.Append(OpenEnd + PlanterGap / 2))
        {
            piece.Planter(new(from, 0, TerraceFront), new(gap - PlanterGap / 2, 0, TerraceFront));
            from = gap + PlanterGap / 2;
        }
        piece.Planter(new(-TerraceEnd + 0.35f, 0, TerraceFront + 0.35f), new(-TerraceEnd + 0.35f, 0, -0.6f));
        piece.Planter(new(cafe + 2.1f, 0, TerraceFront + 0.35f), new(cafe + 2.1f, 0, -1.4f));
    }

    private static void NameBoard(Piece piece)
    {
        Vector2 size = SitePlan.NameSignSize;
        piece.Solid.Box(new(0, 0, 0.28f), new(size.X + 0.5f, size.Y + 0.5f, 0.44f), Color.White, 0.16f);
        piece.Solid.Panel(new(0, 0, 0.04f), size.X + 0.1f, size.Y + 0.1f, new(Navy, Glow: 0.15f));
    }
}
