/*
 * Lays the ground and the distant scenery round the town. Lawns puts down one solid slab and a
 * grid of grass with holes for the yard and the market; Build adds rings of mounds and towers,
 * drawn only, into the piece's overhead mesh. Both work from Middle, so moving it shifts the slab
 * and the scenery, but not the grid's fixed outer edges.
 */
using Forecourt.Content.Art.Site.Kit;
using Forecourt.Content.Scenes.Site;
using Forecourt.Game.Core.Stage;

namespace Forecourt.Content.Art.Site.Grounds;

/// <summary>The grass under the whole town, and the woods, hills and towers that ring it.</summary>
public static class Horizon
{
    public const float Radius = 300;

    private static readonly Vector3 Middle = new(10, 0, -48);
    private static readonly uint[] TowerWalls = [0x6f9bd6, 0xf0d5b0, 0x4f86c9, 0xdfe8f5, 0x8f9fd9];

    public static void Lawns(Piece piece)
    {
        piece.Block(Middle + Vector3.Down, new(400, 2, 400), Layers.Ground);

        // Cut round the yard and the market, so that their ground is not drawn twice.
        Bounds yard = SitePlan.Yard, market = MarketPlan.Area;
        // Both lists must stay ascending, or a strip gets a negative size. The edges of yard and
        // market are among the cuts, so each cell lies wholly inside or outside them and testing
        // its centre is enough.
        float[] xs = [-Radius, -120, -70, yard.Min.X, market.Min.X, market.Max.X, 40, yard.Max.X, 130, Radius];
        float[] zs = [-Radius - 60, -170, market.Min.Z, market.Max.Z, -52, yard.Min.Z, yard.Max.Z, 80, Radius];
        foreach (var (west, east) in xs.Zip(xs.Skip(1)))
        {
            foreach (var (south, north) in zs.Zip(zs.Skip(1)))
            {
                Vector3 centre = new((west + east) / 2, Roadwork.Lawn, (south + north) / 2);
                if (!yard.Contains(centre.Flat) && !market.Contains(centre.Flat))
                    piece.Ground.Flat(centre, east - west, north - south, Palette.Grass);
            }
        }
    }

    public static void Build(Piece piece)
    {
        Random random = piece.Random;
        MeshBuilder far = piece.Overhead;
        using MeshBuilder.Scope centred = far.At(Middle);
        // Neighbours stand about 7 m apart and the narrowest is some 9 m across, so they close up
        // into an unbroken wood.
        for (int i = 0; i < 110; i++)
        {
            using (far.At(default, i * 360f / 110))
                Mound(
                    far,
                    random.Range(118, 130),
                    new(random.Range(5, 8), random.Range(7, 12), 6),
                    Mix(0x276e48, 0x559a40, random.NextSingle()));
        }

        // The hills run from 75 to 284 degrees and the towers below from -62 to 70, so each fills
        // the arc the other leaves.
        for (int i = 0; i < 12; i++)
        {
            using (far.At(default, 75 + i * 19))
                Mound(
                    far,
                    random.Range(215, 240),
                    new(random.Range(55, 80), random.Range(24, 44), 45),
                    Mix(0x4f9a48, 0x86b850, random.NextSingle()),
                    12);
        }

        for (int i = 0; i < 34; i++)
        {
            using (far.At(default, i * 4 - 62))
            using (far.At(Vector3.Forward * random.Range(195, 245), random.Range(-25, 25)))
                Tower(far, random, downtown: Smooth(16, 3, Abs(i - 18)));
        }
    }

    private static void Mound(MeshBuilder far, float distance, Vector3 size, Color color, int sides = 7)
    {
        // Scaling has to come first: the other way round, it would stretch the distance as well.
        using (far.With(Matrix4x4.CreateScale(size) * Place(Vector3.Forward * distance)))
            far.Lathe(color, sides, 0.95f, 0, 0.92f, 0.45f, 0.58f, 0.85f, 0, 1);
    }

    private static void Tower(MeshBuilder far, Random random, float downtown)
    {
        // Downtown is 1 for the towers nearest the eighteenth step and fades to 0 sixteen steps
        // away. Squaring keeps tall ones rare: a draw of 0.5 adds 10.5 m of the possible 42.
        Vector3 size = new(random.Range(11, 18), random.Range(24, 38) + 42 * Square(random.NextSingle()) * downtown, 14);
        uint wall = random.OneOf(TowerWalls);
        far.Box(Vector3.Up * size.Y / 2, size, wall);
        far.Box(Vector3.Up * size.Y, size * new Vector3(0.55f, 0.14f, 0.5f), wall);
        // Only the side towards the town gets windows. Their z of -7.4 stands just clear of the
        // face at -7, so it has to follow the fixed depth of 14.
        for (float y = 12; y < size.Y - 3; y += 3.6f)
            far.Panel(new(0, y, -7.4f), size.X * 0.8f, 1.7f, 0x2a5aa0);
    }
}
