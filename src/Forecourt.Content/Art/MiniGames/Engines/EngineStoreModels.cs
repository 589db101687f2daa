/*
 * Builds the meshes of a stand and of a skip with scrap heaped in it, each on first use, after
 * which the same mesh is handed out. The shape methods place most parts relative to StandSize and
 * SkipSize, and Shaded then runs over the finished geometry. The scrap includes the clip and bolt
 * meshes of EngineMountModels, so building the skip reads those as well.
 */
using Forecourt.Content.Art.Site.Kit;

namespace Forecourt.Content.Art.MiniGames.Engines;

/// <summary>Where a new engine waits, and where an old one ends. Both have their origin on the floor.</summary>
public static class EngineStoreModels
{
    public static readonly Vector3 StandSize = new(0.8f, 0.8f, 0.56f), SkipSize = new(1.3f, 0.62f, 0.95f);

    /// <summary>The top of the scrap that is in the skip already.</summary>
    public const float ScrapHeight = 0.42f;

    private static readonly Lazy<Mesh> Trolley =
        new(() => MeshBuilder.Build("Engine stand", StandShape).Shaded(0.04f, onGround: true));
    private static readonly Lazy<Mesh> Crate =
        new(() => MeshBuilder.Build("Scrap skip", SkipShape).Shaded(0.05f, onGround: true));

    public static Mesh Stand => Trolley.Value;
    public static Mesh Skip => Crate.Value;

    private static void StandShape(MeshBuilder mesh)
    {
        Finish enamel = PropFinishes.Enamel(Palette.Blue);
        Vector3 size = StandSize;
        foreach (float y in (float[])[0.2f, size.Y - 0.035f])
            mesh.Box(Vector3.Up * y, size with { Y = 0.05f }, enamel, bevel: 0.012f);

        // The mat's centre is half its thickness below size.Y, so its top lands exactly on
        // StandSize.Y, 0.8, just above the shelf's own top at 0.79.
        mesh.Box(Vector3.Up * (size.Y - 0.006f), new(size.X - 0.08f, 0.012f, size.Z - 0.08f), PropFinishes.Rubber);
        mesh.Box(new(-0.1f, 0.31f, 0), new(0.4f, 0.17f, 0.24f), PropFinishes.Enamel(Palette.Coral), bevel: 0.02f);
        mesh.Cylinder(new(0.22f, 0.22f, 0.05f), 0.07f, 0.2f, PropFinishes.Enamel(Palette.Yellow));
        foreach (Vector2 corner in (Vector2[])[new(-1, -1), new(-1, 1), new(1, -1), new(1, 1)])
        {
            using var leg = mesh.At(new(corner.X * (size.X / 2 - 0.05f), 0, corner.Y * (size.Z / 2 - 0.05f)));
            mesh.Box(Vector3.Up * (size.Y / 2 + 0.04f), new(0.05f, size.Y - 0.14f, 0.05f), enamel * 0.85f, bevel: 0.008f);
            mesh.Box(Vector3.Up * 0.09f, new(0.05f, 0.07f, 0.056f), PropFinishes.Zinc, bevel: 0.01f);
            mesh.Ball(Vector3.Up * 0.055f, new(0.055f, 0.055f, 0.022f), PropFinishes.Rubber);
        }
    }

    private static void SkipShape(MeshBuilder mesh)
    {
        Finish paint = PropFinishes.Enamel(Color.Hex(0xe8862a));
        Vector3 size = SkipSize;
        foreach (float yaw in Steps(0, 270, 3))
        {
            // Each wall is drawn facing +Z and then turned. At 0 and 180 degrees it is 1.3 wide
            // and 0.475 out from the middle; at 90 and 270 it is 0.95 wide and 0.65 out.
            var (width, reach) = yaw % 180 == 0 ? (size.X, size.Z / 2) : (size.Z, size.X / 2);
            using var wall = mesh.At(default, yaw);
            mesh.Box(new(0, size.Y / 2 + 0.03f, reach - 0.03f), new(width - 0.02f, size.Y - 0.1f, 0.04f), paint, cell: 0.2f);
            mesh.Striped(
                new(0, size.Y - 0.035f, reach - 0.02f), new(width + 0.036f, 0.07f, 0.08f), Palette.Yellow, Palette.Navy, 9);
            // One foot for each wall is enough, as the quarter turns carry it to a different
            // corner each time.
            mesh.Box(new(width / 2 - 0.08f, 0.04f, reach - 0.08f), new(0.14f, 0.08f, 0.14f), PropFinishes.Iron);
            foreach (float x in Steps(0.04f - width / 2, width / 2 - 0.04f, 3))
                mesh.Box(new(x, size.Y / 2, reach), new(0.05f, size.Y - 0.14f, 0.03f), paint * 0.85f);
        }

        mesh.Box(Vector3.Up * (ScrapHeight - 0.08f), new(size.X - 0.08f, 0.04f, size.Z - 0.08f), PropFinishes.Iron * 0.6f);
        // The fixed seed makes the heap repeatable. Draws are taken in order, so adding or
        // removing one rearranges the pieces after it.
        var random = new Random(5);
        for (int piece = 0; piece < 14; piece++)
        {
            // These ranges stop about 0.17 short of the walls' inner faces, because the bent tube
            // reaches about 0.16 from this point.
            Vector3 at = new(random.Range(-0.42f, 0.42f), ScrapHeight - 0.05f, random.Range(-0.25f, 0.25f));
            using var thrown = mesh.At(at, random.Range(0f, 360), random.Range(-15f, 15));
            mesh.Add(piece % 3 == 0 ? EngineMountModels.Clip : EngineMountModels.Bolt);
            mesh.Tube(
                [new(-0.14f, 0.02f, 0), new(0.04f, 0.03f, 0.02f), new(0.12f, 0.02f, 0.1f)], 0.025f, new(0x9a5c36, Glow: 0.08f));
        }
    }
}
