/*
 * Builds small yard props as extension methods, nearly all on a Piece, each from a few primitive
 * shapes. A prop either enters a scope with At, so that its shapes are placed from its own foot
 * until the method returns, or adds the foot to each shape by hand. What is seen goes into the
 * Solid and Detail meshes, while Block separately adds the plain box that stops things. The two
 * share no measurements, so a shape that changes size needs its block changed too.
 */
using Forecourt.Content.Scenes.Site;
using static Forecourt.Content.Art.Palette;

namespace Forecourt.Content.Art.Site.Kit;

/// <summary>The odds and ends that lie about a motor trader's.</summary>
public static class Clutter
{
    public static readonly Color Rubber = Color.Hex(0x34363c), Steel = Color.Hex(0xb4bcc8), Timber = Color.Hex(0xcf9d62);

    public static void Cone(this Piece piece, Vector3 foot)
    {
        using Piece.Scope placed = piece.At(foot, piece.Random.Range(0, 90));
        piece.Solid.Box(new(0, 0.025f, 0), new(0.38f, 0.05f, 0.38f), 0xff6a22);
        // Each band starts at the radius and height where the last one ended: 0.15 to 0.105, then
        // to 0.06, then to 0.015 at 0.63 up.
        for (int band = 0; band < 3; band++)
            piece.Solid.Lathe(
                band == 1 ? 0xffffff : 0xff6a22,
                10,
                0.15f - band * 0.045f,
                band * 0.21f,
                0.105f - band * 0.045f,
                band * 0.21f + 0.21f);
        piece.Blot(default, 0.4f);
    }

    public static void Tyres(this Piece piece, Vector3 foot, int count)
    {
        for (int i = 0; i < count; i++)
        {
            using (piece.At(foot + Vector3.Up * i * 0.24f + piece.Random.Direction().Flat * 0.04f))
                piece.Solid.Lathe(Rubber, 10, 0.28f, 0, 0.36f, 0.06f, 0.36f, 0.18f, 0.28f, 0.24f, 0.2f, 0.21f, 0.2f, 0);
        }
        piece.Blot(foot, 0.65f);
        // Centred at half the stack's height, so that it starts at the foot: four tyres give a box
        // 0.96 tall about 0.48. YardGrounds.FenceLeads passes over solids no higher than 0.3, as a
        // single tyre would be.
        piece.Block(foot + Vector3.Up * count * 0.12f, new(0.66f, count * 0.24f, 0.66f));
    }

    public static void Drum(this Piece piece, Vector3 foot, Color color)
    {
        piece.Solid.Cylinder(foot, 0.29f, 0.9f, color);
        // A hair wider than the drum's 0.29, so that the band shows outside its wall.
        piece.Detail.Cylinder(foot + Vector3.Up * 0.36f, 0.296f, 0.2f, Cream);
        piece.Detail.Cylinder(foot + new Vector3(0.14f, 0.9f, 0), 0.045f, 0.025f, Steel, 6);
        piece.Blot(foot, 0.55f);
        piece.Block(foot + Vector3.Up * 0.45f, new(0.55f, 0.9f, 0.55f));
    }

    /// <summary>A pallet with a load of this colour.</summary>
    public static void Pallet(this Piece piece, Placement spot, Color load, int courses)
    {
        using Piece.Scope placed = piece.At(spot);
        piece.Solid.Box(new(0, 0.08f, 0), new(1.25f, 0.16f, 1.25f), Timber);
        for (int i = 0; i < courses * 2; i++)
        {
            // Whole-number division gives the course and the remainder its left or right box, so
            // two boxes share a height and each course lies across the one below.
            using (piece.At(Vector3.Up * (0.33f + i / 2 * 0.34f), i / 2 * 90))
                piece.Solid.Box(
                    new(i % 2 * 0.56f - 0.28f, 0, 0), new(0.53f, 0.32f, 1.1f), load * piece.Random.Range(0.86f, 1.05f));
        }
        piece.Skirt(default, 1.2f, 1.2f, 0.4f);
        // Three courses make a box 1.18 tall about 0.59, from the ground to just over the load.
        piece.Block(Vector3.Up * (0.08f + courses * 0.17f), new(1.25f, 0.16f + courses * 0.34f, 1.25f));
    }

    public static void Skip(this Piece piece, Placement spot, Color color)
    {
        using Piece.Scope placed = piece.At(spot);
        piece.Solid.Extrude([new(-1.2f, 0), new(1.2f, 0), new(1.8f, 1.2f), new(-1.8f, 1.2f)], 1.6f, color);
        piece.Solid.Box(new(0, 1.2f, 0), new(3.7f, 0.1f, 1.72f), color * 0.8f);
        for (int i = 0; i < 6; i++)
        {
            // Centred at the rim's top, so that half the rubbish shows and the rest sinks into the
            // skip.
            using (piece.Solid.At(new(i * 0.5f - 1.25f, 1.25f, i % 2 * 0.5f - 0.25f), i * 50, 20))
                piece.Solid.Box(default, new(0.8f, 0.35f, 0.5f), piece.Random.OneOf(Timber, Steel, Slate));
        }
        piece.Skirt(default, 2.4f, 1.6f);
        // As wide as the rim all the way down, so it also fills the room under the sloping ends.
        piece.Block(Vector3.Up * 0.65f, new(3.6f, 1.3f, 1.7f));
    }

    public static void Bollard(this Piece piece, Vector3 foot)
    {
        using Piece.Scope placed = piece.At(foot);
        piece.Solid.Lathe(Yellow, 8, 0.09f, 0, 0.09f, 0.88f, 0.06f, 0.95f, 0, 0.97f);
        piece.Solid.Lathe(Slate, 8, 0.095f, 0.55f, 0.095f, 0.72f);
    }

    /// <summary>A bar along X in bands of two colours.</summary>
    public static void Striped(this MeshBuilder mesh, Vector3 centre, Vector3 size, Finish first, Finish second, int bands)
    {
        for (int band = 0; band < bands; band++)
        {
            // The middle of each band, measured from the bar's: four bands on a bar 2 long lie at
            // -0.75, -0.25, 0.25 and 0.75.
            Vector3 offset = Vector3.Right * size.X * ((band + 0.5f) / bands - 0.5f);
            mesh.Box(centre + offset, size with { X = size.X / bands }, band % 2 == 0 ? first : second);
        }
    }

    /// <summary>A few proud bricks on a wall that faces -Z, which read as a whole brick wall.</summary>
    public static void Bricks(this Piece piece, Vector3 centre, float width, float height, Color wall)
    {
        // Only whole courses count: a wall 1 high gets five, and its top 0.1 stays bare.
        for (int course = 0; course < (int)(height / 0.18f); course++)
        {
            // Odd courses start half a brick's step further along, for a running bond.
            for (float x = 0.25f + course % 2 * 0.21f; x < width - 0.2f; x += 0.42f)
            {
                if (piece.Random.Next(4) == 0)
                {
                    Vector3 at = centre + new Vector3(x - width / 2, (course + 0.5f) * 0.18f - height / 2, -0.012f);
                    piece.Detail.Panel(at, 0.38f, 0.14f, wall * piece.Random.OneOf(0.84f, 0.9f, 1.12f));
                }
            }
        }
    }
}
