/*
 * Models plants from a few shared parts: Foliage makes a leafy ball, Leaf a single loose leaf, and
 * LeafFinish shades both from deep green to the plant's own light colour. Trees and bushes are
 * made of such balls, hedges are a lattice with leaves strewn over it, and beds, planters and pots
 * are filled with bushes. Trees, conifers, bushes and hedges add no solid themselves, so whoever
 * places one must add a block where it should stop anyone; beds, planters and pots bring their
 * own.
 */
using Forecourt.Content.Scenes.Site;
using Forecourt.Game.Core.Stage;

namespace Forecourt.Content.Art.Site.Kit;

/// <summary>Trees, bushes, hedges and flower beds.</summary>
public static class Greenery
{
    private static readonly Color DeepGreen = Color.Hex(0x2c7a48);

    /// <param name="size">1 is about 6 m tall.</param>
    /// <param name="lush">Whether people come close enough to need a fuller crown.</param>
    public static void Tree(this Piece piece, Vector3 foot, float size, bool lush = false)
    {
        Random random = piece.Random;
        // Ends at 3.6 times the size, below the crown's middle at 4.2, so that the clumps hide its
        // cut top.
        Vector3[] trunk = [foot, foot + new Vector3(0.05f, 1.2f, 0) * size, foot + new Vector3(-0.1f, 3.6f, 0) * size];
        piece.Solid.Tube(trunk, 0.24f * size, 0x7d5638, lush ? 7 : 5, along => 1 - along * 0.55f);

        Vector3 crown = foot + Vector3.Up * 4.2f * size;
        Color light = random.Next(9) == 0 ? Color.Hex(0xe8c545) : Mix(0x8fcf3f, 0xbcd944, random.NextSingle());
        int clumps = lush ? 5 : 3;
        piece.Foliage(crown + Vector3.Up * 0.7f * size, 1.3f * size, crown, light, lush ? 90 : 36);
        for (int i = 0; i < clumps; i++)
        {
            // The foot's X turns the ring of clumps, so that trees at different places along X
            // show different sides without another random draw.
            var (sin, cos) = SinCos(Tau * i / clumps + foot.X);
            Vector3 offset = new Vector3(cos, random.Range(-0.7f, 0), sin) * (lush ? 1.1f : 0.85f);
            // A lush tree's balls reach at most 1.1 + 1.25 = 2.35 sizes from the crown's middle
            // line, and down to about 2.3 sizes above the foot. YardGrounds.Planting puts a block
            // 4.8 sizes wide, from 2.1 sizes up, round them, so larger clumps need a larger block
            // there.
            piece.Foliage(crown + offset * size, size * random.Range(1, 1.25f), crown, light, lush ? 70 : 30);
        }
    }

    public static void Conifer(this Piece piece, Vector3 foot, float size)
    {
        using Piece.Scope placed = piece.At(foot, piece.Random.Range(0, 90));
        // At the sizes Town plants, it ends inside the lowest tier, whose underside rises to 1.1
        // sizes + 0.2 at the middle.
        piece.Solid.Cylinder(default, 0.2f * size, 1.4f * size, 0x7d5638, 5);
        for (int tier = 0; tier < 4; tier++)
        {
            // Tiers narrow as they climb 1.25 sizes at a time, while each cone is 2.4 sizes tall,
            // so every tip is buried in the tier above, up to the last.
            float radius = (1.7f - tier * 0.33f) * size, height = (1.1f + tier * 1.25f) * size;
            piece.Solid.Lathe(
                Mix(0x2a7a4e, 0x58a850, tier / 3f),
                8,
                0,
                height + 0.2f,
                radius,
                height,
                radius,
                height,
                0,
                height + 2.4f * size);
        }
    }

    public static void Bush(this Piece piece, Vector3 centre, float radius)
    {
        // With the bush's own centre as the crown, the leaves are lit straight outwards from it.
        piece.Foliage(centre, radius, centre, Color.Hex(0x7cc443), 80);
        Finish bloom = new(piece.Random.OneOf(Color.Hex(0xff7fa6), Palette.Yellow, Color.White), Glow: 0.25f);
        for (int i = 0; i < 22; i++)
        {
            Vector3 direction = piece.Random.Direction();
            // Folds the lower half onto the upper, so that flowers grow only on top. They sit at
            // 1.04 radii, outside the leaves at 0.98.
            direction.Y = Abs(direction.Y);
            piece.Leaf(centre + direction * radius * 1.04f, direction, 0.04f, 1, bloom);
        }
    }

    /// <summary>Clipped, with a gently uneven top.</summary>
    public static void Hedge(this Piece piece, Vector3 from, Vector3 to, float height = 1.5f)
    {
        Vector2[] section =
        [
            new(-0.45f, 0), new(-0.5f, 0.72f), new(-0.3f, 1), new(0.3f, 1), new(0.5f, 0.72f), new(0.45f, 0),
        ];
        float half = Vector3.Distance(from, to) / 2;
        // The extra station beyond each end is where the section closes.
        float[] xs = [-half - 0.25f, .. Steps(-half, half, CeilingToInt(half / 1.6f)), half + 0.25f];
        using Piece.Scope along = piece.Between(from, to);
        piece.Solid.Lattice(xs.Length, section.Length, (station, corner) =>
        {
            bool isEnd = station == 0 || station == xs.Length - 1;
            // An end's corners all move to the middle line, which closes the hedge in an upright
            // edge at 0.8 of its height. Elsewhere only heights vary, and corners at height 0 stay
            // on the ground whatever the factor.
            Vector2 point = section[corner] * (isEnd ? new Vector2(0, 0.8f) : new(1, piece.Random.Range(0.96f, 1.04f)));
            Vector3 normal = new(isEnd ? SignOf(xs[station]) : 0, point.Y * 0.7f, section[corner].X * 2);
            piece.Solid.Add(
                new(xs[station], point.Y * height, point.X), normal, LeafFinish(point.Y * 0.8f, Color.Hex(0x7cc443)));
        });

        for (int i = 0; i < half * 26; i++)
        {
            float side = i % 2 * 2 - 1, up = piece.Random.Range(0.15f, 1.02f);
            // Follows the section's shoulder, just outside it: at 0.86 of the height a leaf lies
            // 0.405 out, where the section is 0.4 wide.
            Vector3 at = new(
                piece.Random.Range(-half, half), up * height, side * Lerp(0.53f, 0.28f, InverseLerp(0.72f, 1, up)));
            Finish finish = LeafFinish(up * 0.7f + piece.Random.Range(0, 0.3f), Color.Hex(0x8fd14a));
            piece.Leaf(at, Unit(new Vector3(0, up, side) + piece.Random.Direction() * 0.35f), 0.17f, 0.6f, finish);
        }
    }

    /// <summary>A kerbed bed of grass and flowering bushes, low enough to be driven over.</summary>
    public static void Bed(this Piece piece, Vector3 centre, float width, float length, int bushes)
    {
        using Piece.Scope placed = piece.At(centre);
        // Shifts each kerb along its side without lengthening it, so it starts 0.13 after one
        // corner and ends 0.13 past the next.
        foreach (var (from, to) in Roadwork.Sides(width, length))
            piece.Kerb(from + (to - from).Normalized * 0.13f, to + (to - from).Normalized * 0.13f, stone: 2);
        piece.Ground.Flat(Vector3.Up * 0.07f, width, length, Palette.Grass);
        piece.Block(Vector3.Up * RoadPlan.KerbHeight / 2, new(width, RoadPlan.KerbHeight, length), Layers.Ground);
        piece.Skirt(default, width, length, 0.5f);

        // Bushes stand in a row along the longer side, each in the middle of an equal share: four
        // in a bed 3.2 long stand at -1.2, -0.4, 0.4 and 1.2 before they are nudged.
        Vector3 reach = width > length ? Vector3.Right * width : Vector3.Forward * length;
        for (int i = 0; i < bushes; i++)
        {
            Vector3 at = reach * ((i + 0.5f) / bushes - 0.5f) + piece.Random.Direction().Flat * Min(width, length) * 0.14f;
            piece.Bush(at + Vector3.Up * 0.32f, piece.Random.Range(0.38f, 0.55f));
        }
    }

    /// <summary>A long box of clipped bushes from one end to the other, knee high: too tall for a car to drive over.</summary>
    public static void Planter(this Piece piece, Vector3 from, Vector3 to)
    {
        float length = Vector3.Distance(from, to);
        using Piece.Scope along = piece.Between(from, to);
        piece.Solid.Box(new(0, 0.22f, 0), new(length, 0.44f, 0.5f), new(Palette.Cream, Glow: 0.1f), 0.04f);
        piece.Solid.Box(new(0, 0.45f, 0), new(length + 0.06f, 0.06f, 0.56f), Palette.Slate, 0.02f);
        piece.Ground.Flat(Vector3.Up * 0.47f, length - 0.1f, 0.44f, 0x6b4a32);
        // At least one, however short the planter. One 2 long gets four, half a metre apart.
        int bushes = RoundToInt(Max(length / 0.55f, 1));
        for (int i = 0; i < bushes; i++)
            piece.Bush(new(length * ((i + 0.5f) / bushes - 0.5f), 0.62f, 0), piece.Random.Range(0.24f, 0.27f));
        piece.Skirt(default, length, 0.5f, 0.4f);

        // Out to the tips of the leaves, as round a potted bush.
        piece.Block(Vector3.Up * 0.5f, new(length, 1, 0.7f));
    }

    public static void PottedBush(this Piece piece, Vector3 foot)
    {
        using Piece.Scope placed = piece.At(foot);
        piece.Solid.Lathe(0xd9774a, 10, 0.26f, 0, 0.38f, 0.6f, 0.38f, 0.6f, 0, 0.6f);
        // Reaches down to about 0.54, below the pot's rim at 0.6, so no gap shows between them.
        piece.Bush(Vector3.Up, 0.5f);
        piece.Blot(default, 0.7f);

        // Out to the tips of the leaves, not only round the pot: the walker's eye stood inside the bush.
        piece.Block(Vector3.Up * 0.7f, new(1.1f, 1.4f, 1.1f));
    }

    /// <summary>
    /// A ball with loose leaves on it, all lit as if they faced away from the crown's middle: soft, never faceted.
    /// </summary>
    private static void Foliage(this Piece piece, Vector3 centre, float radius, Vector3 crown, Color light, int leaves)
    {
        const int Sides = 7, Rings = 4;
        // The last column repeats the first one's angle to close the ball, and the rings run from
        // its bottom to its top.
        piece.Solid.Lattice(Sides + 1, Rings + 1, (side, ring) =>
        {
            float around = Tau * side / Sides, up = PI * ring / Rings;
            Vector3 at = centre + new Vector3(Sin(up) * Cos(around), -Cos(up) * 0.92f, Sin(up) * Sin(around)) * radius;
            piece.Solid.Add(at, Outward(at), LeafFinish(Outward(at).Y * 0.55f + 0.5f, light));
        });

        for (int i = 0; i < leaves; i++)
        {
            Vector3 at = centre + piece.Random.Direction() * radius * 0.98f;
            Vector3 facing = Unit(Outward(at) + piece.Random.Direction() * 0.5f);
            // Leaves shrink as their number grows, so that together they cover the same area: on a
            // ball of radius 1.3, 36 leaves get size 0.39 and 90 get 0.25.
            piece.Leaf(at, facing, radius * 1.8f / Sqrt(leaves), 0.6f, LeafFinish(facing.Y * 0.55f + 0.55f, light));
        }

        // Halfway between away from this ball and away from the whole crown, so that neighbouring
        // clumps shade into each other.
        Vector3 Outward(Vector3 at) => Unit(Unit(at - centre) + Unit(at - crown));
    }

    private static void Leaf(this Piece piece, Vector3 at, Vector3 facing, float size, float breadth, Finish finish)
    {
        // At right angles to the facing, turned at random about it. The facing must have length 1,
        // or the leaf's breadth is scaled with it.
        Vector3 along = Unit(Vector3.Cross(facing, piece.Random.Direction())) * size;
        Vector3 across = Vector3.Cross(facing, along) * breadth;
        piece.Detail.Fan(facing, finish, at - along, at - across, at + along, at + across);
    }

    /// <summary>
    /// A sunniness of 0 gives the deep green and 1 the light colour; callers raise it with height
    /// or with how far a leaf faces up.
    /// </summary>
    private static Finish LeafFinish(float sunniness, Color light) => new(Lerp(DeepGreen, light, sunniness), Glow: 0.08f);
}
