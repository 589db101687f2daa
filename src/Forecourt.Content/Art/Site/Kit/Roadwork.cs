using Forecourt.Content.Scenes.Site;

namespace Forecourt.Content.Art.Site.Kit;

/// <summary>What lies flat on the ground: surfaces, paint, wear and contact shade.</summary>
public static class Roadwork
{
    /// <summary>Heights of the ground's coats, far enough apart not to flicker.</summary>
    public const float Lawn = -0.03f, Patch = 0.004f, Slab = 0.008f, Paint = 0.013f, Stain = 0.02f;

    public static readonly Color RoadPaint = Color.Hex(0xf0eee6);

    private static readonly Color ShadeColor = Color.Hex(0x141c33);

    /// <summary>A level rectangle.</summary>
    public static void Flat(this MeshBuilder mesh, Vector3 centre, float width, float length, Finish finish) => mesh.Lattice(
        2, 2, (x, z) => mesh.Add(centre + new Vector3((x - 0.5f) * width, 0, (z - 0.5f) * length), Vector3.Up, finish));

    /// <summary>An upright rectangle that faces -Z.</summary>
    /// <param name="cell">Cuts it into pieces of this size, so that it can hold baked occlusion.</param>
    public static void Panel(
        this MeshBuilder mesh, Vector3 centre, float width, float height, Finish finish, float cell = 1e3f)
    {
        float[] xs = Steps(-width / 2, width / 2, CeilingToInt(width / cell));
        float[] ys = Steps(-height / 2, height / 2, CeilingToInt(height / cell));
        mesh.Lattice(
            xs.Length, ys.Length, (x, y) => mesh.Add(centre + new Vector3(xs[x], ys[y], 0), -Vector3.Forward, finish));
    }

    /// <summary>The colour, a little lighter or darker from place to place.</summary>
    public static Color Weathered(Color color, Vector3 at) =>
        color * (0.9f + 0.2f * Noise.Clouds(at * 0.16f + new Vector3(50)));

    /// <summary>Covers an area at ground level.</summary>
    public static void Surface(this Piece piece, Bounds area, Color color)
    {
        float[] xs = Steps(area.Min.X, area.Max.X, CeilingToInt(area.Size.X / 4));
        float[] zs = Steps(area.Min.Z, area.Max.Z, CeilingToInt(area.Size.Z / 4));
        piece.Ground.Lattice(xs.Length, zs.Length, (column, row) =>
        {
            Vector3 at = new(xs[column], 0, zs[row]);
            piece.Ground.Add(at, Vector3.Up, Weathered(color, at));
        });
    }

    /// <summary>Slabs of uneven colour with dark joints.</summary>
    public static void Tiles(this Piece piece, Vector3 centre, float width, float length, float tile, Color color)
    {
        piece.Ground.Flat(centre with { Y = Patch }, width, length, color * 0.68f);
        int columns = RoundToInt(width / tile), rows = RoundToInt(length / tile);
        for (int i = 0; i < columns * rows; i++)
        {
            Vector3 at = new(((i / rows + 0.5f) / columns - 0.5f) * width, Slab, ((i % rows + 0.5f) / rows - 0.5f) * length);
            piece.Ground.Flat(
                centre + at, width / columns - 0.035f, length / rows - 0.035f, color * piece.Random.Range(0.9f, 1));
        }
    }

    public static void Line(this Piece piece, Vector3 from, Vector3 to, Color color, float width = 0.14f)
    {
        using (piece.Between(from, to))
            piece.Ground.Flat(Vector3.Up * Paint, Vector3.Distance(from, to), width, color);
    }

    public static void Dashes(this Piece piece, Vector3 from, Vector3 to, Color color, float dash, float width = 0.14f)
    {
        int marks = RoundToInt(Vector3.Distance(from, to) / dash / 2) * 2 + 1;
        for (float mark = 0; mark < marks; mark += 2)
            piece.Line(Lerp(from, to, mark / marks), Lerp(from, to, (mark + 1) / marks), color, width);
    }

    /// <summary>The corners of a rectangle about the origin, each with the next one round.</summary>
    public static IEnumerable<(Vector3 From, Vector3 To)> Sides(float width, float length)
    {
        float x = width / 2, z = length / 2;
        Vector3[] corners = [new(-x, 0, -z), new(x, 0, -z), new(x, 0, z), new(-x, 0, z), new(-x, 0, -z)];
        return corners.Zip(corners.Skip(1));
    }

    public static void Arrow(this Piece piece, LaneArrow arrow, Color color)
    {
        const float Width = 0.3f;
        if (arrow.Turns)
        {
            // On past the bend by half its width, so that the corner is filled.
            using Piece.Scope along = piece.At(arrow.Spot.AtHeight(Paint));
            piece.Ground.Flat(new(0, 0, (Width / 2 - LaneArrow.Stem) / 2), Width, LaneArrow.Stem + Width / 2, color);
        }

        // From the bend, or a straight one's tail, to the point.
        const float HeadLength = 1.2f, Neck = LaneArrow.Reach - HeadLength;
        using Piece.Scope placed = piece.At(new Placement(arrow.Bend, arrow.Heading).AtHeight(Paint));
        piece.Ground.Flat(new(0, 0, Neck / 2), Width, Neck, color);
        piece.Ground.Fan(Vector3.Up, color, new(-0.6f, 0, Neck), new(0.6f, 0, Neck), new(0, 0, LaneArrow.Reach));
    }

    /// <summary>A sign painted on the ground, read by someone who looks along the spot's +Z.</summary>
    public static void Stencil(this Piece piece, Sign sign, Placement spot, float width)
    {
        using (piece.At(spot.Position with { Y = Paint + Patch }, spot.Yaw, pitch: 90))
            piece.Paste(sign, default, width);
    }

    /// <param name="paint">The stones' one colour, where they are painted, instead of weathered stone.</param>
    public static void Kerb(this Piece piece, Vector3 from, Vector3 to, float stone = 1.2f, Color? paint = null)
    {
        float length = Vector3.Distance(from, to);
        int stones = CeilingToInt(length / stone);
        using Piece.Scope along = piece.Between(from, to);
        for (int i = 0; i < stones; i++)
        {
            Vector3 size = new(length / stones - 0.02f, RoadPlan.KerbHeight, 0.24f);
            Color weathered = Mix(0xe4e0d6, 0xc8c4ba, piece.Random.NextSingle());
            piece.Solid.Box(new(((i + 0.5f) / stones - 0.5f) * length, size.Y / 2, 0), size, paint ?? weathered);
        }
    }

    /// <summary>A soft dark blot: under a tree or a post, or a stain.</summary>
    public static void Blot(this Piece piece, Vector3 at, float radius, float strength = 0.3f, Color? color = null) =>
        piece.Shade.Lattice(11, 3, (spoke, ring) =>
        {
            var (sin, cos) = SinCos(Tau * spoke / 10);
            Color tint = (color ?? ShadeColor) with { A = strength * (1 - Square(ring / 2f)) };
            piece.Shade.Add(at + new Vector3(cos * ring * radius / 2, Stain, sin * ring * radius / 2), Vector3.Up, tint);
        });

    /// <summary>The shade that gathers round the foot of something with a rectangular base.</summary>
    public static void Skirt(this Piece piece, Vector3 centre, float width, float length, float reach = 0.9f)
    {
        (Vector3 From, Vector3 To)[] inner = [.. Sides(width, length)];
        (Vector3 From, Vector3 To)[] outer = [.. Sides(width + 2 * reach, length + 2 * reach)];
        piece.Shade.Lattice(5, 2, (corner, ring) => piece.Shade.Add(
            centre + (ring == 0 ? inner : outer)[corner % 4].From + Vector3.Up * Stain,
            Vector3.Up,
            ShadeColor with { A = ring == 0 ? 0.34f : 0 }));
    }

    public static void Manhole(this Piece piece, Vector3 at)
    {
        using Piece.Scope placed = piece.At(at, yaw: 30);
        piece.Ground.Cylinder(default, 0.42f, Slab, 0x8d8f94, 18);
        piece.Ground.Cylinder(default, 0.36f, Paint, 0x3f4149, 18);
        foreach (float x in Steps(-0.27f, 0.27f, 6))
            piece.Ground.Flat(new(x, Paint + Patch, 0), 0.055f, 2 * Sqrt(0.1f - x * x), 0x65676f);
    }

    /// <summary>Small marks that give bare asphalt a scale: repairs, cracks and oil.</summary>
    public static void Wear(this Piece piece, Bounds area, Color surface)
    {
        Random random = piece.Random;
        for (int mark = 0; mark < area.Size.X * area.Size.Z / 16; mark++)
        {
            Vector3 at = new(random.Range(area.Min.X, area.Max.X), 0, random.Range(area.Min.Z, area.Max.Z));
            using Piece.Scope placed = piece.At(at, random.Range(0, 360));
            if (mark % 12 == 0)
                piece.Ground.Flat(Vector3.Up * Patch / 2, random.Range(1, 2.4f), random.Range(0.7f, 1.3f), surface * 0.88f);
            else if (mark % 5 == 0)
                piece.Blot(default, random.Range(0.3f, 0.9f), 0.16f);
            else
                piece.Crack(surface * 0.68f);
        }
    }

    private static void Crack(this Piece piece, Color color)
    {
        const int Bends = 7;
        float[] wander = [.. Enumerable.Range(0, Bends).Select(_ => piece.Random.Range(-0.13f, 0.13f))];
        piece.Ground.Lattice(Bends, 2, (bend, edge) => piece.Ground.Add(
            new(bend * 0.22f, Patch, wander[bend] + edge * 0.028f * Sin(PI * bend / (Bends - 1))), Vector3.Up, color));
    }
}
